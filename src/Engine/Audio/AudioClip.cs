namespace Ricochet.Engine.Audio;

/// <summary>
/// A sound in memory: 16-bit PCM, mono or stereo (interleaved left, right), at one sample rate.
/// Clips are immutable, so any number of sources and backends may share one.
/// </summary>
public sealed class AudioClip
{
    readonly short[] pcm;

    /// <param name="data">Interleaved samples; its length must be a whole number of frames.</param>
    public AudioClip(string name, short[] data, int channels, int frequency)
    {
        if (data == null) throw new ArgumentNullException(nameof(data));
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels), channels, "A clip is mono or stereo.");
        if (frequency <= 0) throw new ArgumentOutOfRangeException(nameof(frequency), frequency, "The sample rate must be positive.");
        if (data.Length % channels != 0) throw new ArgumentException("The data does not hold a whole number of frames.", nameof(data));
        this.name = name ?? "";
        pcm = data;
        this.channels = channels;
        this.frequency = frequency;
    }

    public string name { get; }
    public int channels { get; }

    /// <summary>Sample rate in Hz.</summary>
    public int frequency { get; }

    /// <summary>Length in frames (samples per channel).</summary>
    public int samples => pcm.Length / channels;

    /// <summary>Length in seconds.</summary>
    public float length => (float)samples / frequency;

    /// <summary>The interleaved samples.</summary>
    public ReadOnlySpan<short> Pcm => pcm;

    public override string ToString() => $"{name} ({length:0.###} s, {channels} ch, {frequency} Hz)";
}
