using System.Numerics;
using Ricochet.Engine.Rendering;

namespace Ricochet.Content.Art;

/// <summary>The cannon: its carriage (a wooden base on two wheels with an iron turret), or its barrel, drawn along +x from the pivot.</summary>
public sealed class CannonRenderer : Renderer
{
    public enum Part { Carriage, Barrel }

    public Part part;
    public float barrelLength = 1.3f;

    public override void Render(WorldCanvas canvas)
    {
        var f = new SizedFrame(transform, Vector2.One);
        if (part == Part.Barrel) Barrel(canvas, f);
        else Carriage(canvas, f);
    }

    void Barrel(WorldCanvas canvas, SizedFrame f)
    {
        float len = barrelLength * f.Width;
        Span<Vector2> tube = stackalloc Vector2[4];
        tube[0] = new Vector2(0f, -0.3f);
        tube[1] = new Vector2(len, -0.24f);
        tube[2] = new Vector2(len, 0.24f);
        tube[3] = new Vector2(0f, 0.3f);
        canvas.Polygon(f.Frame, tube, Palette.StoneDark, 0.05f, Palette.Iron);
        canvas.RoundedBox(f.Part(len * 0.5f, 0.1f), len * 0.8f, 0.07f, 0.035f, Palette.StoneLight.Fade(0.7f));
        canvas.RoundedBox(f.Part(len - 0.08f, 0f), 0.2f, 0.62f, 0.06f, Palette.Iron);
        canvas.RoundedBox(f.Part(len * 0.42f, 0f), 0.12f, 0.6f, 0.04f, Palette.Gold, 0.03f, Palette.GoldDark);
    }

    static void Carriage(WorldCanvas canvas, SizedFrame f)
    {
        // The turret dome the barrel turns in, then the base, then the wheels in front.
        canvas.Circle(f.At(0f, 0.45f), 0.5f, Palette.Stone, 0.05f, Palette.Iron);
        canvas.Circle(f.At(-0.12f, 0.58f), 0.16f, Palette.StoneLight.Fade(0.8f));
        canvas.RoundedBox(f.Part(0f, 0f), 1.4f, 0.6f, 0.12f, Palette.WoodDark, 0.05f, Palette.Iron);
        canvas.RoundedBox(f.Part(0f, 0.08f), 1.26f, 0.18f, 0.06f, Palette.Wood);
        for (float x = -0.42f; x < 0.5f; x += 0.84f) // the two wheels
        {
            var c = f.At(x, -0.3f);
            canvas.Circle(c, 0.26f, Palette.Iron);
            canvas.Circle(c, 0.18f, Palette.WoodDark);
            Rivets.Dot(canvas, c, 0.07f);
        }
        Rivets.Dot(canvas, f.At(0f, 0.45f), 0.1f);
    }
}
