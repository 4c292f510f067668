namespace Ricochet.Game.Platform;

/// <summary>The game's scenes by the names they are registered and loaded under.</summary>
public static class SceneNames
{
    public const string Splash = "Splash";
    public const string MainMenu = "MainMenu";
    public const string StageSelect = "StageSelect";
    public const string LevelSelect = "LevelSelect";
    public const string GamePlay = "GamePlay";
    /// <summary>The editor's scenes: the level select opens My levels, the game's own content does not build them.</summary>
    public const string MyLevels = "MyLevels";
    public const string LevelEditor = "LevelEditor";
}
