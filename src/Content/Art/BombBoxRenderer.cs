/*
 * Paints a crate of explosives from flat shapes, back to front, so the order of calls in Render is
 * the layering: fuse, box, stripes, then the mark. Update only advances the phase of the fuse's
 * flicker, which Render reads. Every other measure comes from the transform and size through
 * SizedFrame, so the bands and bolt keep their proportions when the crate is resized.
 */
using System.Numerics;
using Ricochet.Engine.Rendering;
using Ricochet.Engine.Timing;
using Ricochet.Game.Hazards;

namespace Ricochet.Content.Art;

/// <summary>A red crate of explosives: hazard stripes, a lightning mark, and a fizzing fuse on top. Gone once it blows.</summary>
public sealed class BombBoxRenderer : Renderer
{
    public Vector2 size = new(1.2f, 1.2f);
    /// <summary>
    /// Phase of the fuse's flicker in radians; at 18 a second of game time the spark pulses nearly
    /// three times a second.
    /// </summary>
    float fizz;

    protected override void Update() => fizz += Time.deltaTime * 18f;

    public override void Render(WorldCanvas canvas)
    {
        if (DisabledLayer.Holds(gameObject)) return;
        var f = new SizedFrame(transform, size);
        float w = f.Width, h = f.Height;
        // Fuse first, so the box covers its root.
        var fuseBase = f.At(w * 0.18f, h / 2f);
        var fuseBend = f.At(w * 0.26f, h / 2f + 0.22f);
        var fuseTip = f.At(w * 0.38f, h / 2f + 0.3f);
        canvas.Line(fuseBase, fuseBend, Palette.Ink, 0.06f);
        canvas.Line(fuseBend, fuseTip, Palette.Ink, 0.06f);
        // Swings between 0.055 and 0.125, so the spark shrinks but never vanishes.
        float flicker = 0.09f + 0.035f * MathF.Sin(fizz);
        canvas.Circle(fuseTip, flicker * 1.6f, Palette.Bumper.Fade(0.6f));
        canvas.Circle(fuseTip, flicker, Palette.Gold);

        canvas.RoundedBox(f.Frame, w, h, 0.08f, Palette.Ink);
        canvas.RoundedBox(f.Frame, w - 0.08f, h - 0.08f, 0.06f, Palette.Red);
        // Yellow and black stripes along the top and bottom.
        float band = h * 0.16f;
        // Allocated once outside the loops, as stack memory is only given back when the method
        // returns.
        Span<Vector2> stripe = stackalloc Vector2[4];
        for (int side = -1; side <= 1; side += 2)
        {
            float y = side * (h / 2f - 0.04f - band / 2f);
            canvas.RoundedBox(f.Part(0f, y), w - 0.08f, band, 0.02f, Palette.Gold);
            float step = band * 1.2f;
            for (float x = -w / 2f + 0.08f; x + band * 0.5f < w / 2f - 0.08f; x += step)
            {
                stripe[0] = new Vector2(x, -band / 2f);
                stripe[1] = new Vector2(x + band * 0.5f, -band / 2f);
                // Each stripe leans right by half a band; the clamp keeps the last one's top
                // corner inside the box.
                stripe[2] = new Vector2(MathF.Min(x + band, w / 2f - 0.05f), band / 2f);
                stripe[3] = new Vector2(x + band * 0.5f, band / 2f);
                canvas.Polygon(f.Part(0f, y), stripe, Palette.Ink);
            }
        }
        // The mark: a lightning bolt on a cream disc.
        float r = MathF.Min(w, h) * 0.24f;
        canvas.Circle(f.At(0f, 0f), r, Palette.Cream, 0.04f, Palette.Ink);
        // Two overlapping wedges make the zigzag.
        Span<Vector2> bolt = stackalloc Vector2[3];
        bolt[0] = new Vector2(r * 0.3f, r * 0.9f);
        bolt[1] = new Vector2(-r * 0.45f, -r * 0.12f);
        bolt[2] = new Vector2(r * 0.12f, -r * 0.02f);
        canvas.Polygon(f.Frame, bolt, Palette.Ink);
        // The first wedge with every coordinate negated, which is a half turn about the centre.
        bolt[0] = new Vector2(-r * 0.3f, -r * 0.9f);
        bolt[1] = new Vector2(r * 0.45f, r * 0.12f);
        bolt[2] = new Vector2(-r * 0.12f, r * 0.02f);
        canvas.Polygon(f.Frame, bolt, Palette.Ink);
    }
}
