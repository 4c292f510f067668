/*
 * Jitters camTransform around the position saved on enable while shakeDuration runs down, and
 * otherwise writes that position back every frame, undoing moves made elsewhere.
 */
using System.Numerics;
using Ricochet.Engine.Core;
using Ricochet.Engine.Platform;
using Ricochet.Engine.Rendering;
using Ricochet.Engine.Timing;

namespace Ricochet.Game.play;

/// <summary>A longer, gentler shake in game time for scenes that bind it.</summary>
public sealed class CameraController : Behaviour
{
    public Transform camTransform;
    public float shakeDuration;
    public float shakeAmount = 0.01f;
    public float decreaseFactor = 1f;
    public new Camera camera;
    public Vector3 originalPos;

    protected override void Awake() => camTransform ??= transform;

    protected override void OnEnable() => originalPos = camTransform.position;

    protected override void Start() => camera = camTransform.gameObject.GetComponent<Camera>();

    public void ShakeCamera()
    {
        // Needs the Camera found in Start; a repeat call restarts the countdown instead of
        // extending it.
        if (camera != null) shakeDuration = 2f;
    }

    protected override void Update()
    {
        if (shakeDuration > 0f)
        {
            // Offsetting from originalPos keeps the jitter from drifting; the defaults give a
            // 0.004 radius (0.01 * 0.4).
            camTransform.position = originalPos + Device.Random.InsideUnitSphere() * shakeAmount * 0.4f;
            // A decreaseFactor of 2 halves the shake to one second.
            shakeDuration -= Time.deltaTime * decreaseFactor;
        }
        else
        {
            shakeDuration = 0f;
            camTransform.position = originalPos;
        }
    }
}
