using System.Numerics;

namespace Ricochet.Engine.Rendering;

/// <summary>Draws its object as one filled shape: a rounded box, a circle or a convex polygon.</summary>
public sealed class ShapeRenderer : Renderer
{
    public enum Kind { Box, Circle, Polygon }

    public Kind shape = Kind.Box;
    /// <summary>Box size, or circle diameter in x, in local units.</summary>
    public Vector2 size = Vector2.One;
    public Vector2 offset;
    public float cornerRadius;
    public Vector2[] points;
    public Color color = Color.White;
    public float outline;
    public Color outlineColor = Color.Black;

    public override void Render(WorldCanvas canvas)
    {
        var m = ShapeMath.To2D(transform.localToWorldMatrix);
        switch (shape)
        {
            case Kind.Box:
                canvas.RoundedBox(Matrix3x2.CreateTranslation(offset) * m, size.X, size.Y, cornerRadius, color, outline, outlineColor);
                break;
            case Kind.Circle:
                var centre = Vector2.Transform(offset, m);
                float r = size.X / 2f * new Vector2(m.M11, m.M12).Length();
                canvas.Circle(centre, r, color, outline, outlineColor);
                break;
            case Kind.Polygon when points != null && points.Length >= 3:
                canvas.Polygon(Matrix3x2.CreateTranslation(offset) * m, points, color, outline, outlineColor);
                break;
        }
    }
}
