namespace Ricochet.Game.progress;

public partial class LevelSelectController
{
    /// <summary>The chosen level as a global number, 1 to 240. Lives for the whole run and is never saved.</summary>
    public static int selectedLevel = 1;

    /// <summary>The page (1-based) shown on level select; 0 until level select first starts.</summary>
    public static int currentPage = 0;
}
