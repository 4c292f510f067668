using Ricochet.Engine.Audio;

namespace Ricochet.Content.Sounds;

/// <summary>
/// A mono float buffer that synthesised voices are mixed into. A looping track wraps whatever
/// sounds past its end back to its start, so a loop's last notes ring on into its first bar
/// and the seam cannot be heard.
/// </summary>
internal sealed class Track
{
    public const int Rate = 22050;

    public readonly float[] Samples;
    readonly bool loops;

    public Track(float seconds, bool loops = false)
    {
        Samples = new float[Math.Max(1, (int)(seconds * Rate))];
        this.loops = loops;
    }

    public int Length => Samples.Length;
    public float Seconds => (float)Length / Rate;

    /// <summary>How many of <paramref name="count"/> samples from <paramref name="start"/> land in the track.</summary>
    public int Fit(int start, int count) => loops ? count : Math.Max(0, Math.Min(count, Length - start));

    public void Add(int index, float value)
    {
        if (loops) index %= Length;
        Samples[index] += value;
    }

    /// <summary>16-bit clip scaled so its loudest sample reaches <paramref name="peak"/>, ends faded against clicks.</summary>
    public AudioClip ToClip(string name, float peak)
    {
        if (!loops) FadeEnds();
        float max = 0f;
        foreach (var s in Samples) max = Math.Max(max, Math.Abs(s));
        float gain = max > 1e-6f ? peak / max : 0f;
        var pcm = new short[Length];
        for (int i = 0; i < pcm.Length; i++) pcm[i] = (short)Math.Clamp(Samples[i] * gain * 32767f, -32767f, 32767f);
        return new AudioClip(name, pcm, 1, Rate);
    }

    void FadeEnds()
    {
        int n = Math.Min(Length / 2, 64);
        for (int i = 0; i < n; i++)
        {
            float g = (float)i / n;
            Samples[i] *= g;
            Samples[Length - 1 - i] *= g;
        }
    }
}
