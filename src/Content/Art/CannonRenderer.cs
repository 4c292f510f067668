using System.Numerics;
using Ricochet.Engine.Rendering;

namespace Ricochet.Content.Art;

/// <summary>The cannon: its carriage (a wooden base on two wheels with an iron turret), or its barrel, drawn along +x from the pivot.</summary>
public sealed class CannonRenderer : Renderer
{
    public enum Part { Carriage, Barrel }

    public Part part;
    public float barrelLength = 1.3f;
    /// <summary>
    /// Drawn wholly at the object's scale, as a picture of it shrunk to fit (the editor's palette)
    /// must be; in play the carriage keeps its true size and only the barrel's length follows the scale.
    /// </summary>
    public bool scalesWhole;

    public override void Render(WorldCanvas canvas)
    {
        var f = new SizedFrame(transform, Vector2.One);
        float k = scalesWhole ? MathF.Abs(transform.lossyScale.Y) : 1f;
        if (part == Part.Barrel) Barrel(canvas, f, k);
        else Carriage(canvas, f, k);
    }

    /// <summary>The barrel, its length following the scale, its thickness <paramref name="k"/> times its own.</summary>
    void Barrel(WorldCanvas canvas, SizedFrame f, float k)
    {
        float len = barrelLength * f.Width;
        Span<Vector2> tube = stackalloc Vector2[4];
        tube[0] = new Vector2(0f, -0.3f * k);
        tube[1] = new Vector2(len, -0.24f * k);
        tube[2] = new Vector2(len, 0.24f * k);
        tube[3] = new Vector2(0f, 0.3f * k);
        canvas.Polygon(f.Frame, tube, Palette.StoneDark, 0.05f * k, Palette.Iron);
        canvas.RoundedBox(f.Part(len * 0.5f, 0.1f * k), len * 0.8f, 0.07f * k, 0.035f * k, Palette.StoneLight.Fade(0.7f));
        canvas.RoundedBox(f.Part(len - 0.08f * k, 0f), 0.2f * k, 0.62f * k, 0.06f * k, Palette.Iron);
        canvas.RoundedBox(f.Part(len * 0.42f, 0f), 0.12f * k, 0.6f * k, 0.04f * k, Palette.Gold, 0.03f * k, Palette.GoldDark);
    }

    /// <summary>The carriage, <paramref name="k"/> times its own size.</summary>
    static void Carriage(WorldCanvas canvas, SizedFrame f, float k)
    {
        // The turret dome the barrel turns in, then the base, then the wheels in front.
        canvas.Circle(f.At(0f, 0.45f * k), 0.5f * k, Palette.Stone, 0.05f * k, Palette.Iron);
        canvas.Circle(f.At(-0.12f * k, 0.58f * k), 0.16f * k, Palette.StoneLight.Fade(0.8f));
        canvas.RoundedBox(f.Part(0f, 0f), 1.4f * k, 0.6f * k, 0.12f * k, Palette.WoodDark, 0.05f * k, Palette.Iron);
        canvas.RoundedBox(f.Part(0f, 0.08f * k), 1.26f * k, 0.18f * k, 0.06f * k, Palette.Wood);
        for (float x = -0.42f; x < 0.5f; x += 0.84f) // the two wheels
        {
            var c = f.At(x * k, -0.3f * k);
            canvas.Circle(c, 0.26f * k, Palette.Iron);
            canvas.Circle(c, 0.18f * k, Palette.WoodDark);
            Rivets.Dot(canvas, c, 0.07f * k);
        }
        Rivets.Dot(canvas, f.At(0f, 0.45f * k), 0.1f * k);
    }
}
