using System.Numerics;
using Ricochet.Engine.Core;
using Ricochet.Engine.Inputs;
using Ricochet.Engine.Platform;
using Ricochet.Engine.Rendering;
using Ricochet.Engine.Timing;
using Ricochet.Game.Platform;

namespace Ricochet.Game.Play;

/// <summary>
/// The main camera: fits the 16:9 play field into any window with bars, and shakes in
/// unscaled time so a shake finishes even while the game is frozen.
/// </summary>
public sealed class CameraScript : Behaviour
{
    public Vector3 originalPos;
    public Camera camera;
    public float shakeDuration;
    public float shakeAmount = 0.25f;
    int fittedWidth, fittedHeight;

    protected override void Awake()
    {
        camera = GetComponent<Camera>();
        Fit();
        originalPos = transform.position;
    }

    /// <summary>The viewport that shows a 16:9 field whole and centred on a window of this size.</summary>
    public static Vector4 ViewportFor(float width, float height)
    {
        float a = width / height / 1.7777778f;
        return a < 1f ? new Vector4(0f, (1f - a) / 2f, 1f, a) : new Vector4((1f - 1f / a) / 2f, 0f, 1f / a, 1f);
    }

    void Fit()
    {
        fittedWidth = Screen.width;
        fittedHeight = Screen.height;
        if (camera != null && fittedHeight > 0) camera.rect = ViewportFor(fittedWidth, fittedHeight);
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
            transform.position = originalPos + (GameSettings.screenShake ? offset : Vector3.Zero);
            shakeDuration -= Time.unscaledDeltaTime;
        }
        if (shakeDuration < 0f)
        {
            shakeDuration = 0f;
            transform.position = originalPos;
        }
    }
}
