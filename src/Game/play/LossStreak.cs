namespace Ricochet.Game.Play;

/// <summary>Lost tries of the same level in a row, for the free hint. A win or another level starts over.</summary>
public static class LossStreak
{
    public const int LossesForHint = 3;

    static int level, losses;

    public static void lost(int playedLevel)
    {
        if (playedLevel != level) { level = playedLevel; losses = 0; }
        losses++;
    }

    public static void won(int playedLevel)
    {
        level = playedLevel;
        losses = 0;
    }

    public static int lossesOf(int playedLevel) => playedLevel == level ? losses : 0;

    public static bool hintFor(int playedLevel) => lossesOf(playedLevel) >= LossesForHint;

    /// <summary>Forgets the streak (a fresh process, or a test).</summary>
    public static void reset() => level = losses = 0;
}
