using System.Numerics;

namespace Ricochet.Engine.Rendering;

/// <summary>Outlines of the shapes characters and props are drawn with.</summary>
public static class ShapeMath
{
    public const int CornerSegments = 5;
    public const int MaxRoundedPoints = 4 * (CornerSegments + 1);

    /// <summary>Writes a rounded box (counter-clockwise, centred on the origin) into <paramref name="into"/>; returns the point count.</summary>
    public static int RoundedBox(Span<Vector2> into, float w, float h, float radius)
    {
        float hw = w / 2f, hh = h / 2f;
        float r = Math.Clamp(radius, 0f, Math.Min(hw, hh));
        if (r <= 0.0001f)
        {
            into[0] = new(-hw, -hh); into[1] = new(hw, -hh); into[2] = new(hw, hh); into[3] = new(-hw, hh);
            return 4;
        }
        var arc = CornerArc;
        int n = 0;
        for (int c = 0; c < 4; c++)
        {
            var centre = new Vector2(c < 2 ? hw - r : -hw + r, c is 1 or 2 ? hh - r : -hh + r);
            for (int s = 0; s <= CornerSegments; s++, n++) into[n] = centre + arc[n] * r;
        }
        return n;
    }

    // Shapes are rebuilt every frame; the corner directions are the same for every box.
    static readonly Vector2[] CornerArc = BuildCornerArc();

    static Vector2[] BuildCornerArc()
    {
        var arc = new Vector2[MaxRoundedPoints];
        for (int c = 0, n = 0; c < 4; c++)
        {
            float start = -MathF.PI / 2f + c * MathF.PI / 2f;
            for (int s = 0; s <= CornerSegments; s++)
            {
                float a = start + s * (MathF.PI / 2f) / CornerSegments;
                arc[n++] = new Vector2(MathF.Cos(a), MathF.Sin(a));
            }
        }
        return arc;
    }

    /// <summary>2D affine matrix of a position, rotation in degrees and scale (scale applied first).</summary>
    public static Matrix3x2 Affine(Vector2 position, float degrees, Vector2 scale)
        => Matrix3x2.CreateScale(scale) * Matrix3x2.CreateRotation(degrees * MathF.PI / 180f) * Matrix3x2.CreateTranslation(position);

    /// <summary>The xy part of a transform's world matrix, mirroring included.</summary>
    public static Matrix3x2 To2D(Matrix4x4 m) => new(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
}
