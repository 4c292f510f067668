using System.Numerics;
using Ricochet.Engine.Rendering;
using Ricochet.Game.Play;

namespace Ricochet.Content.Art;

/// <summary>A blast's flash: a bright disc and a ring that grow and fade over its short life.</summary>
public sealed class BlastRenderer : Renderer
{
    public float radius = 2f;
    public float lifetime = 0.35f;
    float age;

    // A blast caught by a dialog that stops the game still plays out.
    protected override void Update() => age += UnscaledTimeParticle.EffectDeltaTime;

    public override void Render(WorldCanvas canvas)
    {
        float t = Math.Clamp(age / lifetime, 0f, 1f);
        var p = transform.position;
        var c = new Vector2(p.X, p.Y);
        float grow = 0.35f + 0.65f * MathF.Sqrt(t);
        canvas.Circle(c, radius * grow, Palette.Gold.Fade(1f - t));
        canvas.Circle(c, radius * grow * 0.6f, Palette.Cream.Fade(1f - t));
        canvas.Circle(c, radius * (0.5f + t), Color.Clear, 0.25f * (1f - t) + 0.02f, Palette.Bumper.Fade(1f - t));
    }
}
