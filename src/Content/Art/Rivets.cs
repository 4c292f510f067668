using Ricochet.Engine.Rendering;

namespace Ricochet.Content.Art;

/// <summary>Rivet heads: a dark dot with a bright speck.</summary>
public static class Rivets
{
    public static void Dot(WorldCanvas canvas, System.Numerics.Vector2 at, float radius)
    {
        canvas.Circle(at, radius, Palette.Iron);
        canvas.Circle(at + new System.Numerics.Vector2(-radius * 0.3f, radius * 0.3f), radius * 0.35f, Palette.Steel);
    }

    /// <summary>Rivets along the edges of a frame, <paramref name="inset"/> inside it, about one every 0.4 units.</summary>
    public static void Around(WorldCanvas canvas, SizedFrame f, float inset, float radius)
    {
        float w = f.Width / 2f - inset, h = f.Height / 2f - inset;
        int nx = System.Math.Max(1, (int)(2f * w / 0.4f)), ny = System.Math.Max(1, (int)(2f * h / 0.4f));
        for (int i = 0; i <= nx; i++)
        {
            float x = -w + 2f * w * i / nx;
            Dot(canvas, f.At(x, h), radius);
            Dot(canvas, f.At(x, -h), radius);
        }
        for (int i = 1; i < ny; i++)
        {
            float y = -h + 2f * h * i / ny;
            Dot(canvas, f.At(w, y), radius);
            Dot(canvas, f.At(-w, y), radius);
        }
    }
}
