using Ricochet.Engine.Core;
using Ricochet.Engine.Platform;

namespace Ricochet.Game.Play;

/// <summary>
/// The play scene's random numbers start from the level each time it is loaded, so the same
/// throw gives the same result on every try, in the window as in a headless run.
/// </summary>
public static class LevelRandom
{
    static readonly RuntimeLocal<int?> seedOverrideSlot = new();
    /// <summary>A seed used in place of the level's own (the level tools try a level under several); null for the level's.</summary>
    public static int? SeedOverride { get => seedOverrideSlot.Value; set => seedOverrideSlot.Value = value; }

    public static int SeedFor(int level) => SeedOverride ?? level;

    /// <summary>Starts the game's random numbers from the level's seed.</summary>
    public static void Seed(int level) => Device.Random = new RandomSource(SeedFor(level));
}
