/*
 * Draws a star from one pair of triangles per point, turned by an angle that Update advances and
 * Render turns into a rotation. The transform supplies the position alone, so size comes from
 * radius, and the object's own turn and scale have no effect.
 */
using System.Numerics;
using Ricochet.Engine.Rendering;
using Ricochet.Engine.Timing;

namespace Ricochet.Content.Art;

/// <summary>A spinning throwing star; the super shuriken is bigger and golden.</summary>
public sealed class ShurikenRenderer : Renderer
{
    public float radius = 0.3f;
    public int points = 4;
    public Color blade = Palette.Steel;
    public Color edge = Palette.SteelDark;
    public float spinDegreesPerSecond = 900f;
    float spin;

    protected override void Update() => spin += spinDegreesPerSecond * Time.deltaTime;

    public override void Render(WorldCanvas canvas)
    {
        var p = transform.position;
        var frame = Matrix3x2.CreateRotation(spin * MathF.PI / 180f) * Matrix3x2.CreateTranslation(p.X, p.Y);
        Span<Vector2> tri = stackalloc Vector2[3];
        // With points at 0 the loop is skipped, so the division by points isn't reached and just
        // the hub is drawn.
        for (int i = 0; i < points; i++)
        {
            float a = i * MathF.Tau / points;
            var tip = new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
            var side = new Vector2(MathF.Cos(a + MathF.PI / 2f), MathF.Sin(a + MathF.PI / 2f)) * radius * 0.28f;
            // Half a step round from the tip: 45 degrees when there are 4 points. The darker
            // triangle it forms shades one side of the blade.
            var back = new Vector2(MathF.Cos(a + MathF.PI / points), MathF.Sin(a + MathF.PI / points)) * radius * 0.2f;
            tri[0] = tip; tri[1] = side; tri[2] = -side;
            canvas.Polygon(frame, tri, blade, 0.03f, edge);
            tri[0] = tip; tri[1] = back; tri[2] = Vector2.Zero;
            canvas.Polygon(frame, tri, edge);
        }
        canvas.Circle(new Vector2(p.X, p.Y), radius * 0.16f, Palette.Ink);
    }
}
