using Ricochet.Engine.Core;

namespace Ricochet.Game.Play;

/// <summary>
/// Lost tries of the same level in a row, for the free hint. A win or another level starts over.
/// Level files keep a streak of their own, so trying one never touches a shipped level's.
/// </summary>
public static class LossStreak
{
    public const int LossesForHint = 3;

    /// <summary>Starts the key of a level file (see PlayPolicy.StreakKey); a shipped level's key is its number.</summary>
    public const string FilePrefix = "file ";

    sealed class Streaks
    {
        public (string Level, int Losses) shipped, files;
    }

    static readonly RuntimeLocal<Streaks> streaks = new(() => new());
    static ref (string Level, int Losses) SlotOf(string key)
    {
        var s = streaks.Value;
        if (key.StartsWith(FilePrefix, StringComparison.Ordinal)) return ref s.files;
        return ref s.shipped;
    }

    public static void Lost(string playedLevel)
    {
        ref var slot = ref SlotOf(playedLevel);
        if (playedLevel != slot.Level) slot = (playedLevel, 0);
        slot.Losses++;
    }

    public static void Won(string playedLevel) => SlotOf(playedLevel) = (playedLevel, 0);

    public static int LossesOf(string playedLevel)
    {
        var slot = SlotOf(playedLevel);
        return playedLevel == slot.Level ? slot.Losses : 0;
    }

    public static bool HintFor(string playedLevel) => LossesOf(playedLevel) >= LossesForHint;

    /// <summary>Forgets the streaks (a fresh process, or a test).</summary>
    public static void Reset() => streaks.Value = new Streaks();
}
