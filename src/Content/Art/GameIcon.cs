using Ricochet.Content.Art.Stages;
using System.Numerics;
using Ricochet.Engine.Rendering;

namespace Ricochet.Content.Art;

/// <summary>
/// The game's icon for the window and the desktop menu: a throwing star that has just
/// ricocheted off the edge of a dusk-sky tile. Bold shapes, so it still reads at 32 pixels.
/// </summary>
public static class GameIcon
{
    /// <summary>Side in pixels of the icon file a desktop menu gets.</summary>
    public const int Size = 256;

    /// <summary>Paints the icon into the largest square centred in <paramref name="rect"/>.</summary>
    public static void Paint(DrawList l, Vector4 rect)
    {
        float s = MathF.Min(rect.Z, rect.W);
        var origin = new Vector2(rect.X + (rect.Z - s) / 2f, rect.Y + (rect.W - s) / 2f);
        Vector2 At(float x, float y) => origin + new Vector2(x, y) * s;

        var dusk = StageLook.For(1);
        var tile = At(0.04f, 0.04f);
        l.RoundedRect(tile.X, tile.Y, s * 0.92f, s * 0.92f, s * 0.2f, dusk.SkyTop);
        l.Circle(At(0.5f, 0.7f), s * 0.3f, dusk.SkyBottom);
        var hills = At(0.04f, 0.68f);
        l.RoundedRect(hills.X, hills.Y, s * 0.92f, s * 0.28f, s * 0.2f, dusk.Near);
        l.RoundedRect(tile.X, tile.Y, s * 0.92f, s * 0.92f, s * 0.2f, Palette.Ink.Fade(0f), s * 0.035f, Palette.Ink);

        // the throw: up from the ninja's corner, off the right edge, back into the star
        int trail = l.BeginPoints();
        l.AddPoint(At(0.14f, 0.84f));
        l.AddPoint(At(0.84f, 0.52f));
        l.AddPoint(At(0.44f, 0.36f));
        l.EndLineStrip(trail, Palette.Cream.Fade(0.75f), s * 0.04f, false);
        l.Circle(At(0.84f, 0.52f), s * 0.055f, Palette.Gold, s * 0.015f, Palette.Ink);

        Star(l, At(0.4f, 0.34f), s * 0.25f, s);
    }

    static void Star(DrawList l, Vector2 c, float radius, float s)
    {
        const int Blades = 4;
        float turn = 0.35f; // a tilt so it looks thrown, not placed
        for (int i = 0; i < Blades; i++)
        {
            float a = turn + i * MathF.Tau / Blades;
            var tip = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
            var side = new Vector2(MathF.Cos(a + MathF.PI / 2f), MathF.Sin(a + MathF.PI / 2f)) * radius * 0.3f;
            int blade = l.BeginPoints();
            l.AddPoint(tip); l.AddPoint(c + side); l.AddPoint(c - side);
            l.EndPolygon(blade, Palette.Steel);
            int shade = l.BeginPoints();
            l.AddPoint(tip); l.AddPoint(c - side); l.AddPoint(c);
            l.EndPolygon(shade, Palette.SteelDark);
            int edge = l.BeginPoints();
            l.AddPoint(tip); l.AddPoint(c + side); l.AddPoint(c - side);
            l.EndLineStrip(edge, Palette.Ink, s * 0.018f, true);
        }
        l.Circle(c, radius * 0.2f, Palette.Ink, s * 0.015f, Palette.Steel);
    }
}
