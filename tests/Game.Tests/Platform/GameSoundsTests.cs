/*
 * Checks the synthesised clips by encoding them to WAV bytes and by scanning their samples. The
 * shared set must match a fresh one built from the default seed, clip by clip and by name, while
 * the next seed must change at least one clip.
 */
using Ricochet.Content.Sounds;
using Ricochet.Engine.Audio;

namespace Ricochet.Game.Tests.Platform;

public class GameSoundsTests
{
    static byte[] Bytes(AudioClip c) => WavFile.Encode(c);

    [Fact]
    public void Clips_are_a_pure_function_of_the_seed()
    {
        var again = GameSounds.Create(GameSounds.DefaultSeed);
        var other = GameSounds.Create(GameSounds.DefaultSeed + 1);
        var shared = GameSounds.Shared.All.ToDictionary(c => c.name);

        Assert.All(again.All, c => Assert.Equal(Bytes(shared[c.name]), Bytes(c)));
        Assert.Contains(other.All, c => !Bytes(shared[c.name]).AsSpan().SequenceEqual(Bytes(c)));
    }

    [Fact]
    public void Every_clip_sounds_and_none_clips()
    {
        Assert.All(GameSounds.Shared.All, c =>
        {
            Assert.Equal(1, c.channels);
            Assert.InRange(c.length, 0.05f, 12f);
            int peak = 0;
            // The cast to int matters: Math.Abs on a short of -32768 throws, since +32768 does not
            // fit.
            foreach (short s in c.Pcm) peak = Math.Max(peak, Math.Abs((int)s));
            Assert.InRange(peak, 32767 / 4, 32767 * 96 / 100);
        });
    }
}
