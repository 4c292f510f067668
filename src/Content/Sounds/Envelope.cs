namespace Ricochet.Content.Sounds;

/// <summary>Loudness over a voice's life.</summary>
internal readonly record struct Envelope(float Attack, float Decay, float Sustain = 0f, float Release = 0.01f)
{
    /// <summary>A strike: quick rise, then a fall of 60 dB over <paramref name="decay"/> seconds.</summary>
    public static Envelope Perc(float attack, float decay) => new(attack, decay);

    /// <summary>A held note: rise, settle at <paramref name="sustain"/> and fade out at the end.</summary>
    public static Envelope Held(float attack, float decay, float sustain, float release) => new(attack, decay, sustain, release);

    /// <summary>The level at <paramref name="t"/> seconds into a voice <paramref name="length"/> seconds long.</summary>
    public float At(float t, float length)
    {
        float a = t < Attack ? t / Attack : Sustain + (1f - Sustain) * MathF.Exp(-(t - Attack) * 6.9f / Math.Max(1e-3f, Decay));
        float toEnd = length - t;
        return toEnd < Release ? a * Math.Max(0f, toEnd / Release) : a;
    }
}
