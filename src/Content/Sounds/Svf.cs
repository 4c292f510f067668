namespace Ricochet.Content.Sounds;

/// <summary>
/// A state-variable filter in trapezoidal form: low, band and high pass at once, stable at any
/// cutoff below Nyquist and any resonance, with a cutoff that may change every sample, which
/// is what sweeps and formants need.
/// </summary>
internal struct Svf
{
    float ic1, ic2, k, a1, a2, a3;

    /// <summary>Sets cutoff and resonance; cheap to keep, so sweeps retune only every few samples.</summary>
    public void Tune(float cutoffHz, float q)
    {
        float g = MathF.Tan(MathF.PI * Math.Clamp(cutoffHz, 20f, Track.Rate * 0.45f) / Track.Rate);
        k = 1f / Math.Max(0.1f, q);
        a1 = 1f / (1f + g * (g + k));
        a2 = g * a1;
        a3 = g * a2;
    }

    /// <summary>Feeds one sample; the outputs are read from <see cref="Low"/>, <see cref="Band"/>, <see cref="High"/>.</summary>
    public void Run(float input)
    {
        float v3 = input - ic2;
        float v1 = a1 * ic1 + a2 * v3;
        float v2 = ic2 + a2 * ic1 + a3 * v3;
        ic1 = 2f * v1 - ic1;
        ic2 = 2f * v2 - ic2;
        Low = v2;
        Band = v1;
        High = input - k * v1 - v2;
    }

    public float Low { get; private set; }
    public float Band { get; private set; }
    public float High { get; private set; }
}
