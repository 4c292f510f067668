using System.Numerics;
using Ricochet.Engine.Core;

namespace Ricochet.Engine.Rendering;

/// <summary>
/// Orthographic 2D camera. <see cref="orthographicSize"/> is half the visible height in world
/// units; <see cref="rect"/> is the viewport in fractions of the window (origin top left).
/// </summary>
public sealed class Camera : Behaviour
{
    public float orthographicSize = 5f;
    /// <summary>x, y, width, height as fractions of the window.</summary>
    public Vector4 rect = new(0f, 0f, 1f, 1f);
    public Color backgroundColor = new(30, 30, 40);
    /// <summary>Cameras draw in ascending depth.</summary>
    public float depth;
    /// <summary>
    /// World units around the view that the static layer is drawn with, so a camera that moves
    /// that little (a shake) shows the layer shifted instead of drawing it again.
    /// </summary>
    public float StaticLayerMargin = 0.5f;

    /// <summary>The active camera tagged "MainCamera".</summary>
    public static Camera main => GameObject.FindWithTag(Tags.MainCamera)?.GetComponent<Camera>();

    protected override void OnEnable() => gameObject.Runtime.GetSystem<WorldRenderSystem>().AddCamera(this);
    protected override void OnDisable() => gameObject.Runtime.GetSystem<WorldRenderSystem>().RemoveCamera(this);

    /// <summary>Viewport in window pixels: x, y, width, height.</summary>
    public Vector4 pixelRect
    {
        get
        {
            var rt = gameObject.Runtime;
            return new Vector4(rect.X * rt.ScreenWidth, rect.Y * rt.ScreenHeight, rect.Z * rt.ScreenWidth, rect.W * rt.ScreenHeight);
        }
    }

    /// <summary>Window pixels per world unit.</summary>
    public float PixelsPerUnit => pixelRect.W / (2f * orthographicSize);

    /// <summary>Width / height of the viewport.</summary>
    public float aspect { get { var p = pixelRect; return p.W <= 0f ? 1f : p.Z / p.W; } }

    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var p = pixelRect;
        float s = PixelsPerUnit;
        var c = transform.position;
        return new Vector3(c.X + (screen.X - (p.X + p.Z / 2f)) / s, c.Y - (screen.Y - (p.Y + p.W / 2f)) / s, 0f);
    }

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var p = pixelRect;
        float s = PixelsPerUnit;
        var c = transform.position;
        return new Vector3(p.X + p.Z / 2f + (world.X - c.X) * s, p.Y + p.W / 2f - (world.Y - c.Y) * s, 0f);
    }

    /// <summary>Whether a window point lies inside the viewport.</summary>
    public bool ContainsScreenPoint(Vector2 screen)
    {
        var p = pixelRect;
        return screen.X >= p.X && screen.X <= p.X + p.Z && screen.Y >= p.Y && screen.Y <= p.Y + p.W;
    }
}
