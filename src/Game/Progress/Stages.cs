using Ricochet.Game.Localization;
using Ricochet.Game.Play;

namespace Ricochet.Game.Progress;

/// <summary>
/// How levels are numbered and grouped: 240 levels numbered from 1, four stages of 60 in a
/// row, each stage's stars, and the rule that opens the next stage. Every screen and rule
/// that counts levels or stages asks here.
/// </summary>
public static class Stages
{
    public const int Count = 4;
    public const int LevelsPerStage = 60;
    public const int LevelCount = Count * LevelsPerStage;
    public const int StarsPerStage = 3 * LevelsPerStage;

    /// <summary>The stage a level belongs to: levels 1 to 60 are stage 1, 61 to 120 stage 2, and so on.</summary>
    public static int StageOf(int level) => (level - 1) / LevelsPerStage + 1;

    /// <summary>A level's number within its stage, 1 to 60.</summary>
    public static int NumberInStage(int level) => (level - 1) % LevelsPerStage + 1;

    /// <summary>The global number of level <paramref name="number"/> (1 to 60) of a stage.</summary>
    public static int Level(int stage, int number) => (stage - 1) * LevelsPerStage + number;

    public static int FirstLevel(int stage) => Level(stage, 1);

    public static bool IsLastOfStage(int level) => NumberInStage(level) == LevelsPerStage;

    public static bool IsLastLevel(int level) => level >= LevelCount;

    /// <summary>
    /// "Level 2-1": the stage as the screen holds it, then the level's number within its stage, in
    /// the words of the table's "LevelTitle" ("{0}" the stage, "{1}" the number); "Level " + stage + "-" + number without it.
    /// </summary>
    public static string Title(int stage, int level)
    {
        int n = NumberInStage(level);
        string pattern = Localizations.Get("LevelTitle");
        if (pattern == "LevelTitle" || !pattern.Contains("{0}") || !pattern.Contains("{1}")) return "Level " + stage + "-" + n;
        return pattern.Replace("{0}", stage.ToString()).Replace("{1}", n.ToString());
    }

    /// <summary>The stars won in a stage's levels (a locked or unwon level adds none).</summary>
    public static int Stars(int stage)
    {
        int stars = 0;
        int first = FirstLevel(stage);
        for (int level = first; level < first + LevelsPerStage; level++)
            stars += Math.Max(0, GameConstant.getLevelStatus(level));
        return stars;
    }

    /// <summary>The stage after <paramref name="stage"/> opens once this one holds more than <see cref="GameController.STAR_TO_UNLOCK"/> stars.</summary>
    public static bool OpensNext(int stage) => stage < Count && Stars(stage) > GameController.STAR_TO_UNLOCK;

    /// <summary>The unlocking rule: opens the stage after <paramref name="stage"/> when it has earned it, and says whether it is open.</summary>
    public static bool TryOpenNext(int stage)
    {
        if (!OpensNext(stage)) return false;
        GameConstant.setStageStatus(stage + 1, 0);
        return true;
    }
}
