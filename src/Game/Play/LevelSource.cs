using Ricochet.Engine.Core;
using Ricochet.Game.Platform;

namespace Ricochet.Game.Play;

/// <summary>
/// Where the play scene takes its level from: the shipped file of the chosen number, or a level
/// handed over from outside (a level file from anywhere, the editor's layout). A handed-over
/// level is played as in the game, but its results are not recorded against a shipped level.
/// </summary>
public static class LevelSource
{
    static readonly RuntimeLocal<LevelDataFile.Result> customSlot = new();
    static LevelDataFile.Result custom { get => customSlot.Value; set => customSlot.Value = value; }
    static readonly RuntimeLocal<string> customPathSlot = new();
    static string customPath { get => customPathSlot.Value; set => customPathSlot.Value = value; }
    static readonly RuntimeLocal<bool> watchingSlot = new();
    static bool watching { get => watchingSlot.Value; set => watchingSlot.Value = value; }

    public static bool IsCustom => custom != null;

    static readonly RuntimeLocal<string> CustomPlanSlot = new();
    /// <summary>The winning plan kept with a handed-over level (the hint shows its first throw), or null.</summary>
    public static string CustomPlan { get => CustomPlanSlot.Value; private set => CustomPlanSlot.Value = value; }

    static readonly RuntimeLocal<Action> CustomBackSlot = new();
    /// <summary>Where the menu button of play leads instead of the level select (the editor, for test play), or null.</summary>
    public static Action CustomBack { get => CustomBackSlot.Value; private set => CustomBackSlot.Value = value; }

    /// <summary>The loss streak's key: a handed-over level counts its own lost tries, never a shipped level's.</summary>
    public static string StreakKey(int level) => custom != null ? LossStreak.FilePrefix + (customPath ?? custom.FileName) : level.ToString();

    static readonly RuntimeLocal<Action<int, int>> CustomWonSlot = new();
    /// <summary>Told the stars and score of each win of a handed-over level, which keeps its own record (the player's own levels do), or null.</summary>
    public static Action<int, int> CustomWon { get => CustomWonSlot.Value; private set => CustomWonSlot.Value = value; }

    /// <summary>
    /// Plays <paramref name="level"/> until the game leaves play (a menu, another level): then the shipped levels are back.
    /// <paramref name="path"/> is the file it came from, so two files of one name in different folders keep streaks of their own.
    /// </summary>
    public static void Use(LevelDataFile.Result level, string plan = null, Action back = null, string path = null, Action<int, int> won = null)
    {
        custom = level ?? throw new ArgumentNullException(nameof(level));
        customPath = path == null ? null : Path.GetFullPath(path);
        CustomPlan = plan;
        CustomBack = back;
        CustomWon = won;
        if (watching) return;
        watching = true;
        SceneManager.sceneLoaded += name => { if (name != SceneNames.GamePlay) UseShipped(); };
    }

    public static void UseShipped()
    {
        custom = null;
        customPath = null;
        CustomPlan = null;
        CustomBack = null;
        CustomWon = null;
    }

    public static LevelDataFile.Result Load(int level) => custom ?? LevelDataFile.Load(level);
}
