using System.Numerics;
using Ricochet.Engine.Rendering;
using Ricochet.Game.Hazards;

namespace Ricochet.Content.Art;

/// <summary>A block of ice: see-through blue with a frosted rim, two streaks of shine and a hairline crack. Its shards take over once broken.</summary>
public sealed class IceRenderer : Renderer
{
    public Vector2 size = new(1.2f, 1.2f);

    public override void Render(WorldCanvas canvas)
    {
        if (DisabledLayer.Holds(gameObject)) return;
        var f = new SizedFrame(transform, size);
        float w = f.Width, h = f.Height;
        canvas.RoundedBox(f.Frame, w, h, 0.14f, Palette.Ice, 0.05f, Palette.IceDeep);
        canvas.RoundedBox(f.Part(0f, -h * 0.06f), w - 0.22f, h - 0.34f, 0.1f, Palette.IceDeep.Fade(0.25f));
        canvas.RoundedBox(f.Part(0f, h / 2f - 0.1f), w - 0.18f, 0.08f, 0.04f, Palette.IceLight.Fade(0.8f));
        // Shine: two slanted streaks near the top-left corner.
        canvas.RoundedBox(f.Part(-w * 0.22f, h * 0.12f, 45f), h * 0.5f, 0.09f, 0.045f, Palette.IceLight.Fade(0.9f));
        canvas.RoundedBox(f.Part(-w * 0.06f, h * 0.2f, 45f), h * 0.22f, 0.06f, 0.03f, Palette.IceLight.Fade(0.75f));
        // A crack from the lower right.
        canvas.Line(f.At(w * 0.42f, -h * 0.3f), f.At(w * 0.2f, -h * 0.12f), Palette.IceLight.Fade(0.7f), 0.025f);
        canvas.Line(f.At(w * 0.2f, -h * 0.12f), f.At(w * 0.24f, h * 0.05f), Palette.IceLight.Fade(0.7f), 0.02f);
        canvas.Line(f.At(w * 0.2f, -h * 0.12f), f.At(w * 0.02f, -h * 0.2f), Palette.IceLight.Fade(0.6f), 0.02f);
    }
}
