using System.Numerics;

namespace Ricochet.Engine.Rendering;

public enum DrawKind
{
    /// <summary>Convex polygon: <see cref="DrawCommand.Count"/> points from the list's point buffer.</summary>
    Polygon,
    Circle,
    /// <summary>Open or closed line strip through points of the buffer.</summary>
    LineStrip,
    /// <summary>Axis-aligned rounded rectangle (Rect, Radius in pixels).</summary>
    RoundedRect,
    Text,
    /// <summary>A texture region drawn into a rotated rectangle.</summary>
    Texture,
    /// <summary>A baked layer (TextureId) drawn pixel for pixel with its top-left corner at Position, Size its size; its colours are premultiplied.</summary>
    Layer,
    /// <summary>Start clipping to Rect (nests by intersection).</summary>
    PushClip,
    PopClip,
}

/// <summary>One thing to draw, in window pixels (origin top left). Kept flat so lists reuse their memory.</summary>
public struct DrawCommand
{
    public DrawKind Kind;
    public Color Color;
    /// <summary>Polygon/LineStrip: first point in the list's buffer; Text: index of the string.</summary>
    public int First;
    public int Count;
    public bool Closed;
    /// <summary>Circle: centre; Text: anchor; Texture: centre of the destination.</summary>
    public Vector2 Position;
    /// <summary>RoundedRect/PushClip: x, y, width, height; Texture: source region in the texture.</summary>
    public Vector4 Rect;
    /// <summary>Circle radius, corner radius, text size.</summary>
    public float Radius;
    /// <summary>Line thickness, outline thickness (0 = none).</summary>
    public float Thickness;
    public Color OutlineColor;
    /// <summary>Texture destination size and rotation in degrees.</summary>
    public Vector2 Size;
    public float Rotation;
    public int TextureId;
    public int FontId;
}
