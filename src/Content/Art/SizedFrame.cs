using System.Numerics;
using Ricochet.Engine.Core;

namespace Ricochet.Content.Art;

/// <summary>
/// Where and how big an object is drawn: its position and turn without the scale, and a base size
/// stretched by the scale. Detail drawn in this frame keeps its true size on long or big objects.
/// </summary>
public readonly struct SizedFrame
{
    public SizedFrame(Transform transform, Vector2 baseSize)
    {
        var m = transform.localToWorldMatrix;
        var p = transform.position;
        var scale = transform.lossyScale;
        Width = baseSize.X * MathF.Abs(scale.X);
        Height = baseSize.Y * MathF.Abs(scale.Y);
        // both axes, so an object turned round about the upright axis is drawn mirrored, not upside down
        var right = Unit(m.M11, m.M12, Vector2.UnitX);
        var up = Unit(m.M21, m.M22, new Vector2(-right.Y, right.X));
        Frame = new Matrix3x2(right.X, right.Y, up.X, up.Y, p.X, p.Y);
    }

    static Vector2 Unit(float x, float y, Vector2 fallback)
    {
        var v = new Vector2(x, y);
        return v.LengthSquared() > 1e-12f ? Vector2.Normalize(v) : fallback;
    }

    public Matrix3x2 Frame { get; }
    public float Width { get; }
    public float Height { get; }

    /// <summary>A point given in the frame, in the world.</summary>
    public Vector2 At(float x, float y) => Vector2.Transform(new Vector2(x, y), Frame);

    /// <summary>The frame moved by (x, y) and turned by <paramref name="degrees"/>, for drawing a part there.</summary>
    public Matrix3x2 Part(float x, float y, float degrees = 0f)
        => Matrix3x2.CreateRotation(degrees * MathF.PI / 180f) * Matrix3x2.CreateTranslation(x, y) * Frame;
}
