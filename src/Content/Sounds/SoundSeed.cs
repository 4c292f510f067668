using Ricochet.Engine.Platform;

namespace Ricochet.Content.Sounds;

/// <summary>
/// The random stream of one clip: the bank's seed mixed with the clip's name by a fixed hash,
/// so every clip is the same on every run and no clip's randomness depends on another's.
/// </summary>
internal static class SoundSeed
{
    public static RandomSource For(int seed, string clipName)
    {
        uint h = 2166136261u ^ (uint)seed;
        foreach (char c in clipName) h = (h ^ c) * 16777619u;
        return new RandomSource((int)(h & 0x7fffffff));
    }
}
