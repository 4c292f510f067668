using Ricochet.Engine.Platform;

namespace Ricochet.Content.Sounds;

/// <summary>
/// The voices every clip is built from, each mixed into a track at a start time: tones with
/// pitch glides, filtered noise with moving cutoffs, struck partials (metal, glass, bells) and
/// a formant voice for shouts.
/// </summary>
internal static class Synth
{
    const float Dt = 1f / Track.Rate;

    /// <summary>Moving filters retune this often (in samples): far faster than any glide is heard.</summary>
    const int RetuneEvery = 8;

    /// <summary>A tone gliding exponentially from <paramref name="fromHz"/> to <paramref name="toHz"/>, with optional vibrato.</summary>
    public static void Tone(Track track, float start, float length, Wave wave, float fromHz, float toHz, float amp, Envelope env,
                            float vibratoHz = 0f, float vibratoDepth = 0f, float lowpassHz = 0f)
    {
        int first = (int)(start * Track.Rate), n = track.Fit(first, (int)(length * Track.Rate));
        float phase = 0f, ratio = toHz / fromHz;
        bool glides = ratio != 1f;
        var filter = new Svf();
        if (lowpassHz > 0f) filter.Tune(lowpassHz, 0.7f);
        for (int i = 0; i < n; i++)
        {
            float t = i * Dt;
            float f = glides ? fromHz * MathF.Pow(ratio, t / length) : fromHz;
            if (vibratoDepth > 0f) f *= 1f + vibratoDepth * MathF.Sin(MathF.Tau * vibratoHz * t);
            phase += f * Dt;
            phase -= MathF.Floor(phase);
            float s = Oscillator.Sample(wave, phase);
            if (lowpassHz > 0f) { filter.Run(s); s = filter.Low; }
            track.Add(first + i, s * amp * env.At(t, length));
        }
    }

    public enum Pass { Low, Band, High }

    /// <summary>Noise through a filter whose cutoff moves from <paramref name="fromHz"/> to <paramref name="toHz"/> (through <paramref name="midHz"/> when given).</summary>
    public static void Noise(Track track, RandomSource random, float start, float length, Pass pass, float fromHz, float toHz, float q, float amp, Envelope env,
                             float midHz = 0f, float flutterHz = 0f)
    {
        int first = (int)(start * Track.Rate), n = track.Fit(first, (int)(length * Track.Rate));
        var filter = new Svf();
        for (int i = 0; i < n; i++)
        {
            float t = i * Dt, k = t / length;
            if (i % RetuneEvery == 0)
                filter.Tune(midHz > 0f
                    ? (k < 0.5f ? fromHz * MathF.Pow(midHz / fromHz, k * 2f) : midHz * MathF.Pow(toHz / midHz, k * 2f - 1f))
                    : fromHz * MathF.Pow(toHz / fromHz, k), q);
            filter.Run(random.Range(-1f, 1f));
            float s = pass switch { Pass.Low => filter.Low, Pass.Band => filter.Band, _ => filter.High };
            if (flutterHz > 0f) s *= 0.55f + 0.45f * MathF.Sin(MathF.Tau * flutterHz * t);
            track.Add(first + i, s * amp * env.At(t, length));
        }
    }

    /// <summary>A struck body: sine partials at <paramref name="ratios"/> of the base pitch, each dying away at its own rate.</summary>
    public static void Partials(Track track, float start, float length, float baseHz, ReadOnlySpan<float> ratios, ReadOnlySpan<float> amps,
                                ReadOnlySpan<float> decays, float amp)
    {
        int first = (int)(start * Track.Rate), n = track.Fit(first, (int)(length * Track.Rate));
        for (int p = 0; p < ratios.Length; p++)
        {
            float f = baseHz * ratios[p];
            if (f >= Track.Rate / 2f) continue;
            var env = Envelope.Perc(0.001f, decays[p]);
            float step = MathF.Tau * f * Dt, a = amp * amps[p];
            // A rotating phasor: one multiply-add per sample instead of a sine.
            float c = MathF.Cos(step), s = MathF.Sin(step), x = 1f, y = 0f;
            for (int i = 0; i < n; i++)
            {
                track.Add(first + i, y * a * env.At(i * Dt, length));
                float nx = x * c - y * s;
                y = x * s + y * c;
                x = nx;
            }
        }
    }

    /// <summary>The first three formants of a vowel, in Hz.</summary>
    public readonly record struct Vowel(float F1, float F2, float F3 = 2500f);

    /// <summary>
    /// A voice: a buzzing saw and breath noise through three formant filters that glide from one
    /// vowel to another while the pitch glides too, like a short shout.
    /// </summary>
    public static void Voice(Track track, RandomSource random, float start, float length, float fromHz, float toHz, Vowel from, Vowel to,
                             float amp, Envelope env, float breath = 0.15f)
    {
        int first = (int)(start * Track.Rate), n = track.Fit(first, (int)(length * Track.Rate));
        Svf f1 = new(), f2 = new(), f3 = new();
        float phase = 0f;
        for (int i = 0; i < n; i++)
        {
            float t = i * Dt, k = t / length;
            float pitch = fromHz * MathF.Pow(toHz / fromHz, k) * (1f + 0.012f * MathF.Sin(MathF.Tau * 5.5f * t));
            phase += pitch * Dt;
            phase -= MathF.Floor(phase);
            float src = (2f * phase - 1f) + breath * random.Range(-1f, 1f);
            if (i % RetuneEvery == 0)
            {
                f1.Tune(Lerp(from.F1, to.F1, k), 6f);
                f2.Tune(Lerp(from.F2, to.F2, k), 8f);
                f3.Tune(Lerp(from.F3, to.F3, k), 10f);
            }
            f1.Run(src);
            f2.Run(src);
            f3.Run(src);
            float s = f1.Band + 0.6f * f2.Band + 0.25f * f3.Band;
            track.Add(first + i, s * amp * env.At(t, length));
        }
    }

    static float Lerp(float a, float b, float t) => a + (b - a) * t;

    /// <summary>Equal-tempered pitch of a MIDI note number (69 = A4 = 440 Hz).</summary>
    public static float Note(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);
}
