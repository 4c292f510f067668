using System.Numerics;
using Ricochet.Engine.Rendering;

namespace Ricochet.Content.Art;

/// <summary>A wooden bar at its true size: grain, nail heads at the ends, and as asked steel bands or a centre bolt.</summary>
public sealed class PlankRenderer : Renderer
{
    public Vector2 size = Vector2.One;
    /// <summary>Steel bands near both ends (the reinforced bar).</summary>
    public bool steelBands;
    /// <summary>A bolt at the centre (the spinning bar turns on it).</summary>
    public bool pivot;

    public override void Render(WorldCanvas canvas)
    {
        var f = new SizedFrame(transform, size);
        float w = f.Width, h = f.Height;
        canvas.RoundedBox(f.Frame, w, h, MathF.Min(0.1f, h * 0.3f), Palette.WoodDark);
        canvas.RoundedBox(f.Frame, w - 0.07f, h - 0.07f, MathF.Min(0.08f, h * 0.25f), Palette.Wood);
        canvas.RoundedBox(f.Part(0f, h * 0.2f), w - 0.16f, h * 0.22f, h * 0.1f, Palette.WoodLight);
        // Grain: broken lines along the bar.
        for (int row = -1; row <= 1; row += 2)
        {
            float y = row * h * 0.16f;
            for (float x = -w / 2f + 0.25f + (row + 1) * 0.2f; x < w / 2f - 0.45f; x += 1.1f)
                canvas.Line(f.At(x, y), f.At(x + 0.55f, y), Palette.WoodDark.Fade(0.5f), 0.025f);
        }
        if (steelBands)
        {
            foreach (float x in (ReadOnlySpan<float>)stackalloc[] { -w / 2f + 0.35f, w / 2f - 0.35f })
            {
                canvas.RoundedBox(f.Part(x, 0f), 0.26f, h + 0.06f, 0.05f, Palette.SteelDark, 0.03f, Palette.Iron);
                Rivets.Dot(canvas, f.At(x, h * 0.22f), 0.045f);
                Rivets.Dot(canvas, f.At(x, -h * 0.22f), 0.045f);
            }
        }
        else
        {
            Rivets.Dot(canvas, f.At(-w / 2f + 0.16f, 0f), 0.05f);
            Rivets.Dot(canvas, f.At(w / 2f - 0.16f, 0f), 0.05f);
        }
        if (pivot)
        {
            canvas.Circle(f.At(0f, 0f), h * 0.42f, Palette.SteelDark, 0.04f, Palette.Iron);
            Rivets.Dot(canvas, f.At(0f, 0f), h * 0.18f);
        }
    }
}
