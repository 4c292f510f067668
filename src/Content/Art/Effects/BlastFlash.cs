using System.Numerics;
using Ricochet.Engine.Rendering;
using Ricochet.Game.Play;

namespace Ricochet.Content.Art.Effects;

/// <summary>A blast's flash: a white-hot disc for a few frames, then a shock ring running out past the blast's reach.</summary>
public sealed class BlastFlash : Renderer
{
    public float radius = 2.4f;
    public float flashSeconds = 0.1f;
    public float ringSeconds = 0.4f;
    float age;

    protected override void Update() => age += UnscaledTimeParticle.EffectDeltaTime;

    public override void Render(WorldCanvas canvas)
    {
        var p = transform.position;
        var c = new Vector2(p.X, p.Y);
        if (age < flashSeconds)
        {
            float f = 1f - age / flashSeconds;
            canvas.Circle(c, radius * 1.35f, Palette.Gold.Fade(0.55f * f));
            canvas.Circle(c, radius * 0.9f, Palette.Cream.Fade(0.95f * f));
        }
        if (age < ringSeconds)
        {
            float t = age / ringSeconds;
            float eased = 1f - (1f - t) * (1f - t);
            canvas.Circle(c, radius * (0.4f + 1.2f * eased), Color.Clear, 0.35f * (1f - t) + 0.03f, Palette.Cream.Fade(0.8f * (1f - t)));
        }
        // the scorch the blast leaves, fading with the smoke
        float scorch = Math.Clamp(1.4f - age, 0f, 1f);
        if (scorch > 0f) canvas.Circle(c, radius * 0.45f, Palette.Ink.Fade(0.28f * scorch));
    }
}
