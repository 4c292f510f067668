/*
 * Draws the crate back to front in a single pass, each part measured from the width and height
 * that SizedFrame yields, so the brace, glint and rivets lie over the plate.
 */
using System.Numerics;
using Ricochet.Engine.Rendering;

namespace Ricochet.Content.Art;

/// <summary>A steel crate: a riveted frame around a plate with a cross brace.</summary>
public sealed class SteelBoxRenderer : Renderer
{
    public Vector2 size = new(1.2f, 1.2f);

    public override void Render(WorldCanvas canvas)
    {
        var f = new SizedFrame(transform, size);
        // The rim follows the shorter side, so a flat crate still keeps a plate: 1.2 by 1.2 gives
        // a 0.18 rim and a 0.84 plate.
        float w = f.Width, h = f.Height, rim = MathF.Min(w, h) * 0.15f;
        canvas.RoundedBox(f.Frame, w, h, 0.08f, Palette.SteelDark, 0.04f, Palette.Iron);
        canvas.RoundedBox(f.Frame, w - 2f * rim, h - 2f * rim, 0.04f, Palette.Steel);
        // The brace spans the plate's diagonal: 0.84 by 0.84 gives about 1.19 at 45 degrees.
        float diag = MathF.Sqrt((w - 2f * rim) * (w - 2f * rim) + (h - 2f * rim) * (h - 2f * rim));
        float angle = MathF.Atan2(h - 2f * rim, w - 2f * rim) * 180f / MathF.PI;
        canvas.RoundedBox(f.Part(0f, 0f, angle), diag, rim * 0.7f, 0.03f, Palette.SteelDark);
        canvas.RoundedBox(f.Part(0f, 0f, -angle), diag, rim * 0.7f, 0.03f, Palette.SteelDark);
        canvas.RoundedBox(f.Part(-w * 0.12f, h * 0.18f, 30f), w * 0.3f, 0.05f, 0.025f, Palette.Cream.Fade(0.6f));
        Rivets.Around(canvas, f, rim / 2f, rim * 0.2f);
    }
}
