using System.Numerics;
using Ricochet.Engine.Rendering;
using Ricochet.Game.Play;

namespace Ricochet.Content.Art.Effects;

/// <summary>The flash of a hit: a white disc with rays that shoot out and fade in a fifth of a second.</summary>
public sealed class ImpactStar : Renderer
{
    public float size = 0.9f;
    public float seconds = 0.2f;
    float age;

    protected override void Update() => age += UnscaledTimeParticle.EffectDeltaTime;

    public override void Render(WorldCanvas canvas)
    {
        if (age >= seconds) return;
        float t = age / seconds, fade = 1f - t;
        var p = transform.position;
        var c = new Vector2(p.X, p.Y);
        canvas.Circle(c, size * (0.35f + 0.2f * t), Palette.Cream.Fade(0.9f * fade));
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4f + 0.3f;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            float inner = size * (0.3f + 0.5f * t), outer = size * (0.7f + 0.7f * t) * (i % 2 == 0 ? 1f : 0.7f);
            canvas.Line(c + d * inner, c + d * outer, Palette.Gold.Fade(fade), 0.09f * fade + 0.02f);
        }
    }
}
