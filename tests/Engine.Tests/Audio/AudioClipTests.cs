/*
 * Checks that a clip derives its length from its sample data, channel count and rate, and that its
 * constructor rejects inconsistent input.
 */
using Ricochet.Engine.Audio;

namespace Ricochet.Engine.Tests.Audio;

public class AudioClipTests
{
    /// <summary>
    /// The array holds 22050 values throughout. With two channels that is 11025 frames, which last
    /// 0.5 s at 22050 Hz and 0.25 s at 44100 Hz.
    /// </summary>
    [Theory]
    [InlineData(1, 22050, 22050, 1f)]
    [InlineData(2, 22050, 11025, 0.5f)]
    [InlineData(2, 44100, 11025, 0.25f)]
    public void Length_counts_frames_not_samples(int channels, int rate, int frames, float seconds)
    {
        var clip = new AudioClip("c", new short[22050], channels, rate);
        Assert.Equal(frames, clip.samples);
        Assert.Equal(seconds, clip.length, 5);
    }

    /// <summary>
    /// In turn: three channels, a zero rate, five values that cannot be split into stereo frames,
    /// and no data. Assert.Throws wants the exact exception type, so a derived one would fail.
    /// </summary>
    [Fact]
    public void Malformed_clips_are_refused_when_made()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new AudioClip("c", new short[4], 3, 22050));
        Assert.Throws<ArgumentOutOfRangeException>(() => new AudioClip("c", new short[4], 1, 0));
        Assert.Throws<ArgumentException>(() => new AudioClip("c", new short[5], 2, 22050));
        Assert.Throws<ArgumentNullException>(() => new AudioClip("c", null, 1, 22050));
    }
}
