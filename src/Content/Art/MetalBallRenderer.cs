using System.Numerics;
using Ricochet.Engine.Rendering;

namespace Ricochet.Content.Art;

/// <summary>A steel ball: shaded from a fixed light, with a riveted band that turns with the ball so it shows the roll.</summary>
public sealed class MetalBallRenderer : Renderer
{
    public float radius = 0.6f;

    public override void Render(WorldCanvas canvas)
    {
        var f = new SizedFrame(transform, new Vector2(radius * 2f));
        float r = f.Width / 2f;
        var c = f.At(0f, 0f);
        canvas.Circle(c, r, Palette.SteelDark, 0.05f, Palette.Iron);
        canvas.Circle(c + new Vector2(-r * 0.12f, r * 0.12f), r * 0.78f, Palette.Steel.Fade(0.85f));
        // The band through the middle, turning with the body.
        canvas.RoundedBox(f.Frame, r * 1.9f, r * 0.28f, r * 0.1f, Palette.SteelDark);
        for (int i = -2; i <= 2; i++) Rivets.Dot(canvas, f.At(i * r * 0.36f, 0f), r * 0.07f);
        canvas.Circle(c + new Vector2(-r * 0.38f, r * 0.42f), r * 0.16f, Palette.Cream.Fade(0.85f));
    }
}
