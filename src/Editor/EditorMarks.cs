using System.Numerics;
using Ricochet.Content.Art;
using Ricochet.Engine.Physics;
using Ricochet.Engine.Rendering;
using Ricochet.Game.Enemies;

namespace Ricochet.Editor;

/// <summary>
/// The pictures of what play never draws: the throwing point's facing arrow, the patrol turn of
/// walking enemies, and the walker's stride under its feet (standing still, it looks like the
/// standing enemy). The editor draws them over the room and in the palette.
/// </summary>
public static class EditorMarks
{
    const string Walker = "enemyWalking";

    public static bool Has(string template) => PaletteEntry.IsThrowingPoint(template) || template is EnemyBody.MOVING_RANGE_TAG or Walker;

    /// <summary>What the mark covers around the object's origin, at unit size.</summary>
    public static Bounds2D Box(string template) => PaletteEntry.IsThrowingPoint(template)
        ? new Bounds2D(new Vector2(-0.25f, -0.4f), new Vector2(0.8f, 0.4f))
        : template == Walker ? new Bounds2D(new Vector2(-0.75f, -0.45f), new Vector2(0.75f, -0.05f))
        : new Bounds2D(new Vector2(-0.5f), new Vector2(0.5f));

    /// <summary>Draws the mark at <paramref name="at"/>, <paramref name="size"/> times its own size; <paramref name="side"/> -1 mirrors it.</summary>
    public static void Draw(WorldCanvas canvas, string template, Vector2 at, Vector2 size, float side)
    {
        if (PaletteEntry.IsThrowingPoint(template)) Facing(canvas, Matrix3x2.CreateScale(side * size.X, size.X) * Matrix3x2.CreateTranslation(at), at, size.X);
        else if (template == Walker) Stride(canvas, at, size.X);
        else PatrolTurn(canvas, at, size);
    }

    /// <summary>A double arrow at the walker's feet: it walks to and fro.</summary>
    static void Stride(WorldCanvas canvas, Vector2 at, float size)
    {
        var m = Matrix3x2.CreateScale(size) * Matrix3x2.CreateTranslation(at + new Vector2(0f, -0.25f * size));
        canvas.Line(Vector2.Transform(new Vector2(-0.45f, 0f), m), Vector2.Transform(new Vector2(0.45f, 0f), m), Palette.Gold, 0.1f * size);
        Span<Vector2> head = stackalloc Vector2[3];
        foreach (float s in new[] { -1f, 1f })
        {
            head[0] = new(0.72f * s, 0f);
            head[1] = new(0.4f * s, 0.18f);
            head[2] = new(0.4f * s, -0.18f);
            canvas.Polygon(m, head, Palette.Gold, 0.03f, Palette.Ink);
        }
    }

    /// <summary>An arrow the way the ninja will face, from a dot on the point.</summary>
    static void Facing(WorldCanvas canvas, Matrix3x2 m, Vector2 at, float size)
    {
        Span<Vector2> arrow = stackalloc Vector2[] { new(0.2f, 0.35f), new(0.2f, -0.35f), new(0.75f, 0f) };
        canvas.Polygon(m, arrow, Palette.Gold, 0.04f, Palette.Ink);
        canvas.Circle(at, 0.18f * size, Palette.Gold, 0.04f * size, Palette.Ink);
    }

    /// <summary>The turn's area, at its size, with arrows both ways that fit inside it: a walker that reaches it turns about.</summary>
    static void PatrolTurn(WorldCanvas canvas, Vector2 at, Vector2 size)
    {
        float k = MathF.Min(size.X, size.Y);
        var place = Matrix3x2.CreateTranslation(at);
        canvas.RoundedBox(place, size.X, size.Y, 0.1f * k, Palette.Red.Fade(0.25f), 0.06f * k, Palette.Red);
        var m = Matrix3x2.CreateScale(k) * place;
        canvas.Line(Vector2.Transform(new Vector2(-0.2f, 0f), m), Vector2.Transform(new Vector2(0.2f, 0f), m), Palette.Cream, 0.08f * k);
        Span<Vector2> head = stackalloc Vector2[3];
        foreach (float s in new[] { -1f, 1f })
        {
            head[0] = new(0.4f * s, 0f);
            head[1] = new(0.15f * s, 0.18f);
            head[2] = new(0.15f * s, -0.18f);
            canvas.Polygon(m, head, Palette.Cream, 0.03f, Palette.Ink);
        }
    }
}
