/*
 * Paints a stick of dynamite in its object's own frame, so position, turn and scale all carry
 * over. Update advances the phase that makes the spark at the fuse tip pulse.
 */
using System.Numerics;
using Ricochet.Engine.Rendering;
using Ricochet.Engine.Timing;

namespace Ricochet.Content.Art;

/// <summary>A red stick with a fizzing fuse; it follows its body's turn.</summary>
public sealed class DynamiteRenderer : Renderer
{
    float fizz;

    protected override void Update() => fizz += Time.deltaTime * 20f;

    public override void Render(WorldCanvas canvas)
    {
        var frame = ShapeMath.To2D(transform.localToWorldMatrix);
        canvas.RoundedBox(frame, 0.32f, 0.72f, 0.08f, Palette.Red, 0.03f, Palette.Ink);
        // The shift stands left of the frame, so it applies first, along the stick's own axis, and
        // the band turns with it.
        canvas.RoundedBox(Matrix3x2.CreateTranslation(0f, 0.15f) * frame, 0.34f, 0.08f, 0.02f, Palette.Cream);
        canvas.RoundedBox(Matrix3x2.CreateTranslation(0f, -0.15f) * frame, 0.34f, 0.08f, 0.02f, Palette.Cream);
        var fuseBase = Vector2.Transform(new Vector2(0f, 0.36f), frame);
        var fuseTip = Vector2.Transform(new Vector2(0.08f, 0.5f), frame);
        canvas.Line(fuseBase, fuseTip, Palette.Ink, 0.04f);
        // Pulses between 0.04 and 0.1.
        float flicker = 0.07f + 0.03f * MathF.Sin(fizz);
        canvas.Circle(fuseTip, flicker, Palette.Gold);
    }
}
