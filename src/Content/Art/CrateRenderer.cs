using System.Numerics;
using Ricochet.Engine.Rendering;
using Ricochet.Game.Hazards;

namespace Ricochet.Content.Art;

/// <summary>A wooden crate: a frame of boards around planks with a diagonal brace and nails. Once broken its splinters take over.</summary>
public sealed class CrateRenderer : Renderer
{
    public Vector2 size = new(1.2f, 1.2f);

    public override void Render(WorldCanvas canvas)
    {
        if (DisabledLayer.Holds(gameObject)) return;
        var f = new SizedFrame(transform, size);
        float w = f.Width, h = f.Height, rim = MathF.Min(w, h) * 0.14f;
        canvas.RoundedBox(f.Frame, w, h, 0.06f, Palette.WoodDark);
        canvas.RoundedBox(f.Frame, w - 0.06f, h - 0.06f, 0.05f, Palette.Wood);
        // Planks across the face, grain lines on each.
        int planks = 3;
        float inner = h - 2f * rim, ph = inner / planks;
        for (int i = 0; i < planks; i++)
        {
            float y = -inner / 2f + ph * (i + 0.5f);
            canvas.RoundedBox(f.Part(0f, y), w - 2f * rim, ph - 0.04f, 0.02f, i % 2 == 0 ? Palette.WoodLight : Palette.Wood);
            canvas.Line(f.At(-w / 2f + rim + 0.08f, y + ph * 0.12f), f.At(w / 2f - rim - 0.2f, y + ph * 0.12f), Palette.WoodDark.Fade(0.45f), 0.02f);
        }
        // The brace, corner to corner inside the frame.
        float diag = MathF.Sqrt((w - 2f * rim) * (w - 2f * rim) + (h - 2f * rim) * (h - 2f * rim));
        float angle = MathF.Atan2(h - 2f * rim, w - 2f * rim) * 180f / MathF.PI;
        canvas.RoundedBox(f.Part(0f, 0f, angle), diag, rim * 1.1f, 0.03f, Palette.Wood, 0.03f, Palette.WoodDark);
        // The frame boards over the planks.
        canvas.RoundedBox(f.Part(0f, h / 2f - rim / 2f), w, rim, 0.04f, Palette.Wood, 0.03f, Palette.WoodDark);
        canvas.RoundedBox(f.Part(0f, -h / 2f + rim / 2f), w, rim, 0.04f, Palette.Wood, 0.03f, Palette.WoodDark);
        canvas.RoundedBox(f.Part(-w / 2f + rim / 2f, 0f), rim, h, 0.04f, Palette.Wood, 0.03f, Palette.WoodDark);
        canvas.RoundedBox(f.Part(w / 2f - rim / 2f, 0f), rim, h, 0.04f, Palette.Wood, 0.03f, Palette.WoodDark);
        for (int sx = -1; sx <= 1; sx += 2)
            for (int sy = -1; sy <= 1; sy += 2)
                canvas.Circle(f.At(sx * (w / 2f - rim / 2f), sy * (h / 2f - rim / 2f)), rim * 0.18f, Palette.Iron);
    }
}
