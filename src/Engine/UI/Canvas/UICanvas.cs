using System.Numerics;

namespace Ricochet.Engine.UI;

/// <summary>
/// The UI's virtual canvas: 1920×1080 units, origin at the centre, y up, scaled uniformly to
/// fit the window and centred in it (letterboxed: bars at the sides or at top and bottom).
/// </summary>
public readonly struct UICanvas
{
    public const float Width = 1920f;
    public const float Height = 1080f;

    /// <summary>Window pixels per canvas unit.</summary>
    public float Scale { get; }

    /// <summary>Window pixel of the canvas's top-left corner.</summary>
    public Vector2 Offset { get; }

    public UICanvas(int windowWidth, int windowHeight)
    {
        float w = Math.Max(1, windowWidth), h = Math.Max(1, windowHeight);
        Scale = Math.Min(w / Width, h / Height);
        Offset = new Vector2((w - Width * Scale) / 2f, (h - Height * Scale) / 2f);
    }

    /// <summary>Window pixel (origin top left, y down) to canvas units.</summary>
    public Vector2 WindowToCanvas(Vector2 pixel)
        => new((pixel.X - Offset.X) / Scale - Width / 2f, Height / 2f - (pixel.Y - Offset.Y) / Scale);

    public Vector2 CanvasToWindow(Vector2 canvas)
        => new(Offset.X + (canvas.X + Width / 2f) * Scale, Offset.Y + (Height / 2f - canvas.Y) * Scale);

    /// <summary>Canvas units to window pixels as a matrix (row vectors, like the transforms).</summary>
    public Matrix3x2 ToWindow => new(Scale, 0f, 0f, -Scale, Offset.X + Width / 2f * Scale, Offset.Y + Height / 2f * Scale);
}
