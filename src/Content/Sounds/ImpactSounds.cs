using Ricochet.Engine.Audio;
using Ricochet.Engine.Platform;
using static Ricochet.Content.Sounds.Synth;

namespace Ricochet.Content.Sounds;

/// <summary>Things hitting and breaking: metal, wood, glass, blasts, thuds and the star stamp.</summary>
internal static class ImpactSounds
{
    // Inharmonic partials are what make it ring like a blade rather than a note.
    static readonly float[] bladeRatios = { 1f, 1.59f, 2.76f, 3.93f };
    static readonly float[] bladeAmps = { 1f, 0.6f, 0.35f, 0.2f };

    /// <summary>A shuriken glancing off something: a bright ring over a tick; each variant rings at its own pitch.</summary>
    public static AudioClip Bounce(string name, RandomSource r, int variant)
    {
        var t = new Track(0.45f);
        float baseHz = (new[] { 2100f, 2550f, 1780f })[variant % 3] * r.Range(0.97f, 1.03f);
        Span<float> decays = stackalloc float[] { 0.4f, 0.25f, 0.14f, 0.08f };
        Partials(t, 0f, 0.45f, baseHz, bladeRatios, bladeAmps, decays, 0.5f);
        Partials(t, 0.002f, 0.3f, baseHz * 1.013f, bladeRatios, bladeAmps, decays, 0.25f);
        Noise(t, r, 0f, 0.03f, Pass.High, 3000f, 2000f, 0.8f, 0.6f, Envelope.Perc(0.0005f, 0.02f));
        return t.ToClip(name, 0.7f);
    }

    /// <summary>A heavy knock: a falling low sine under a puff of dull noise.</summary>
    public static AudioClip Thud(string name, RandomSource r)
    {
        var t = new Track(0.3f);
        Tone(t, 0f, 0.3f, Wave.Sine, 140f, 50f, 1f, Envelope.Perc(0.002f, 0.22f));
        Noise(t, r, 0f, 0.08f, Pass.Low, 900f, 200f, 0.8f, 0.6f, Envelope.Perc(0.001f, 0.06f));
        Tone(t, 0f, 0.06f, Wave.Triangle, 320f, 180f, 0.25f, Envelope.Perc(0.001f, 0.04f));
        return t.ToClip(name, 0.8f);
    }

    /// <summary>A blast: a roar of noise closing down from bright to dark over a sub drop, with crackle.</summary>
    public static AudioClip Blast(string name, RandomSource r, float seconds, float depth)
    {
        var t = new Track(seconds);
        Noise(t, r, 0f, seconds, Pass.Low, 4000f, 150f, 0.9f, 1f, Envelope.Perc(0.004f, seconds * 0.8f));
        Tone(t, 0f, seconds * 0.7f, Wave.Sine, 90f * depth, 32f * depth, 0.9f, Envelope.Perc(0.003f, seconds * 0.5f));
        Noise(t, r, 0f, 0.06f, Pass.High, 5000f, 2000f, 0.7f, 0.7f, Envelope.Perc(0.0005f, 0.05f));
        int crackles = (int)(seconds * 18f);
        for (int i = 0; i < crackles; i++)
        {
            float at = r.Range(0.05f, seconds * 0.7f);
            Noise(t, r, at, 0.02f, Pass.Band, r.Range(1200f, 3500f), 900f, 2f, r.Range(0.15f, 0.35f) * (1f - at / seconds), Envelope.Perc(0.0005f, 0.015f));
        }
        return t.ToClip(name, 0.95f);
    }

    /// <summary>A cannon: a short hard boom with a hollow body.</summary>
    public static AudioClip CannonShot(string name, RandomSource r)
    {
        var t = new Track(0.6f);
        Noise(t, r, 0f, 0.5f, Pass.Low, 2500f, 250f, 1.2f, 1f, Envelope.Perc(0.002f, 0.35f));
        Tone(t, 0f, 0.45f, Wave.Sine, 110f, 42f, 1f, Envelope.Perc(0.002f, 0.3f));
        Noise(t, r, 0.01f, 0.45f, Pass.Band, 600f, 300f, 3f, 0.25f, Envelope.Perc(0.01f, 0.4f));
        return t.ToClip(name, 0.9f);
    }

    /// <summary>Ice shattering: a crack, then shards of glass ringing high and short, scattered in time.</summary>
    public static AudioClip Glass(string name, RandomSource r)
    {
        var t = new Track(0.7f);
        Noise(t, r, 0f, 0.12f, Pass.High, 6000f, 2500f, 0.8f, 0.8f, Envelope.Perc(0.0005f, 0.09f));
        Tone(t, 0f, 0.08f, Wave.Sine, 260f, 120f, 0.35f, Envelope.Perc(0.001f, 0.06f));
        Span<float> ratios = stackalloc float[] { 1f, 1.58f, 2.31f };
        Span<float> amps = stackalloc float[] { 1f, 0.7f, 0.4f };
        Span<float> decays = stackalloc float[] { 0.12f, 0.09f, 0.06f };
        for (int i = 0; i < 11; i++)
        {
            float at = i == 0 ? 0.005f : r.Range(0.01f, 0.42f);
            float len = 0.22f;
            Partials(t, at, len, r.Range(2200f, 5200f), ratios, amps, decays, r.Range(0.15f, 0.35f) * (1f - at));
            Noise(t, r, at, 0.02f, Pass.High, 7000f, 5000f, 0.7f, 0.12f, Envelope.Perc(0.0005f, 0.015f));
        }
        return t.ToClip(name, 0.75f);
    }

    /// <summary>A wooden box giving way: a dry crack and hollow knocks of the planks.</summary>
    public static AudioClip WoodBreak(string name, RandomSource r)
    {
        var t = new Track(0.6f);
        Noise(t, r, 0f, 0.05f, Pass.Band, 2500f, 1500f, 1.5f, 1f, Envelope.Perc(0.0005f, 0.035f));
        for (int i = 0; i < 6; i++)
        {
            float at = i * 0.045f + r.Range(0f, 0.03f);
            float body = r.Range(260f, 650f);
            Noise(t, r, at, 0.14f, Pass.Band, body, body * 0.9f, 12f, r.Range(1.2f, 2f) * (1f - at * 1.2f), Envelope.Perc(0.001f, 0.1f));
            Noise(t, r, at, 0.015f, Pass.High, 3500f, 2500f, 0.8f, 0.35f, Envelope.Perc(0.0005f, 0.01f));
        }
        Tone(t, 0.02f, 0.2f, Wave.Saw, 180f, 120f, 0.08f, Envelope.Perc(0.01f, 0.15f), lowpassHz: 900f);
        return t.ToClip(name, 0.85f);
    }

    /// <summary>A star stamped on the result card: a firm knock with a paper slap on top.</summary>
    public static AudioClip Stamp(string name, RandomSource r)
    {
        var t = new Track(0.35f);
        Tone(t, 0f, 0.25f, Wave.Sine, 180f, 60f, 1f, Envelope.Perc(0.002f, 0.16f));
        Noise(t, r, 0f, 0.07f, Pass.Band, 1400f, 700f, 1.2f, 0.9f, Envelope.Perc(0.0008f, 0.05f));
        Tone(t, 0.005f, 0.1f, Wave.Triangle, 720f, 660f, 0.2f, Envelope.Perc(0.001f, 0.07f));
        return t.ToClip(name, 0.8f);
    }

    /// <summary>A heavy metal clang: low inharmonic partials that hum on.</summary>
    public static AudioClip Clang(string name, RandomSource r)
    {
        var t = new Track(0.9f);
        Span<float> ratios = stackalloc float[] { 1f, 1.47f, 2.09f, 2.56f, 3.14f, 4.2f };
        Span<float> amps = stackalloc float[] { 1f, 0.8f, 0.6f, 0.45f, 0.3f, 0.2f };
        Span<float> decays = stackalloc float[] { 0.85f, 0.6f, 0.45f, 0.35f, 0.25f, 0.18f };
        Partials(t, 0f, 0.9f, 380f * r.Range(0.97f, 1.03f), ratios, amps, decays, 0.4f);
        Noise(t, r, 0f, 0.04f, Pass.Band, 2500f, 1500f, 1f, 0.5f, Envelope.Perc(0.0005f, 0.03f));
        return t.ToClip(name, 0.75f);
    }
}
