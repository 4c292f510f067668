using System.Numerics;
using Ricochet.Engine.Core;
using Ricochet.Engine.Inputs;
using Ricochet.Engine.Platform;
using Ricochet.Engine.Rendering;
using Ricochet.Engine.Timing;
using Ricochet.Game.Platform;

namespace Ricochet.Game.Play;

/// <summary>
/// The main camera: shows the 16:9 play field whole in any window, over the whole window (a
/// window of another shape sees more around the field, never bars), and shakes in unscaled
/// time so a shake finishes even while the game is frozen.
/// </summary>
public sealed class CameraScript : Behaviour
{
    public Vector3 originalPos;
    public Camera camera;
    public float shakeDuration;
    public float shakeAmount = 0.25f;
    /// <summary>Half the field's height in world units, as the scene set the camera: the field is 16:9 around it.</summary>
    public float fieldHalfHeight;
    int fittedWidth, fittedHeight;

    public const float FieldAspect = 16f / 9f;

    protected override void Awake()
    {
        camera = GetComponent<Camera>();
        fieldHalfHeight = camera != null ? camera.orthographicSize : 9f;
        Fit();
        originalPos = transform.position;
    }

    /// <summary>
    /// Half the visible height that shows a 16:9 field of <paramref name="fieldHalfHeight"/> whole
    /// on a window of this size: the field's own in a wider window, more in a narrower one.
    /// </summary>
    public static float HalfHeightFor(float width, float height, float fieldHalfHeight)
    {
        if (!(width > 0f) || !(height > 0f)) return fieldHalfHeight;
        return fieldHalfHeight * MathF.Max(1f, FieldAspect / (width / height));
    }

    void Fit()
    {
        fittedWidth = Screen.width;
        fittedHeight = Screen.height;
        if (camera == null || fittedHeight <= 0) return;
        camera.rect = new Vector4(0f, 0f, 1f, 1f);
        camera.orthographicSize = HalfHeightFor(fittedWidth, fittedHeight, fieldHalfHeight);
    }

    public void shakeCam() => shakeDuration = 0.2f;

    protected override void Update()
    {
        // A desktop window can change shape at any time; a phone's screen could not.
        if (Screen.width != fittedWidth || Screen.height != fittedHeight) Fit();
        if (shakeDuration > 0f)
        {
            // drawn with shake off too, so the setting changes no other random draw
            var offset = Device.Random.InsideUnitSphere() * shakeAmount;
            transform.position = originalPos + (GameSettings.ScreenShake ? offset : Vector3.Zero);
            shakeDuration -= Time.unscaledDeltaTime;
        }
        if (shakeDuration < 0f)
        {
            shakeDuration = 0f;
            transform.position = originalPos;
        }
    }
}
