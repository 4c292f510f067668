using System.Numerics;
using Ricochet.Engine.Core;
using Ricochet.Engine.Rendering;
using Ricochet.Game.Play;

namespace Ricochet.Content.Art.Effects;

/// <summary>
/// A popup that pops: it grows past its size and settles in its first quarter second, then
/// fades out over its last half second while it rises. Like the other effects it plays out
/// behind a dialog that stopped the game, so none is left standing there.
/// </summary>
public sealed class PopupMotion : Behaviour
{
    public float life = 1.5f;
    float age;
    TextRenderer text;

    protected override void OnEnable()
    {
        age = 0f;
        text ??= GetComponent<TextRenderer>();
        Apply();
    }

    protected override void Update()
    {
        age += UnscaledTimeParticle.EffectDeltaTime;
        Apply();
    }

    void Apply()
    {
        float s = age < 0.12f ? 0.3f + 1.05f * EaseOut(age / 0.12f)
                : age < 0.25f ? 1.35f - 0.35f * EaseOut((age - 0.12f) / 0.13f)
                : 1f;
        transform.localScale = new Vector3(s, s, 1f);
        if (text != null) text.alpha = Math.Clamp((life - age) / 0.5f, 0f, 1f);
    }

    static float EaseOut(float t) => 1f - (1f - t) * (1f - t);
}
