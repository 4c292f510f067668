using System.Diagnostics;
using System.Globalization;
using Ricochet.Editor;
using Ricochet.Content.Plans;
using Ricochet.Desktop.Hosting;
using Ricochet.Engine.Diagnostics;
using Ricochet.Engine.Platform;
using Ricochet.Engine.Resources;
using Ricochet.Game.Play;

namespace Ricochet.Desktop.Editor;

/// <summary>What --editor and --level-file set up before the first scene: the level, its folder, the keys and the solver's workers.</summary>
public static class EditorLaunch
{
    /// <summary>The player's own levels: beside the save file (its full path), in the data folder.</summary>
    public static string PlayerLevels(string saveFile) => Path.Combine(Path.GetDirectoryName(saveFile) ?? ".", "levels");

    /// <summary>The folder the editor opens for --editor's value: a shipped level's number or a file path.</summary>
    public static LevelFolder FolderFor(string value, string contentRoot, string playerLevels)
    {
        if (int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) && n is >= 1 and <= LaunchOptions.LevelCount)
            return LevelFolder.ForShipped(n, ContentFiles.Root, contentRoot, playerLevels);
        return LevelFolder.ForFile(value);
    }

    /// <summary>Opens the editor's session when --editor asks for it; false when it does not.</summary>
    public static bool OpenEditor(LaunchOptions options, IEditorKeySource keys, string saveFile)
    {
        EditorKeys.Source = keys;
        Device.CloseGuard = EditorClose.MayClose;
        string playerLevels = PlayerLevels(saveFile);
        MyLevels.Folder = Path.Combine(playerLevels, "mine");
        LevelTileEditKey.ShippedFolder = n => LevelFolder.ForShipped(n, ContentFiles.Root, options.ContentRoot, playerLevels);
        if (options.Editor == null) return false;
        var folder = FolderFor(options.Editor, options.ContentRoot, playerLevels);
        // a file that does not load still opens the editor, on an empty room, with the loader's message on screen
        if (!EditorSession.OpenOrEmpty(folder)) Log.Error(EditorSession.Message);
        return true;
    }

    /// <summary>
    /// --level-file: the play scene takes that file instead of a shipped level, with the plan the
    /// editor kept beside it. A file that does not load is handed over as it is: the play scene
    /// logs its message and shows it.
    /// </summary>
    public static void UseLevelFile(string path)
    {
        var (plan, planError) = LevelSolutions.Beside(path);
        LevelSource.Use(PlayPolicy.LevelFile(LevelDataFile.LoadFile(path), path, plan));
        if (planError != null) Log.Warning(planError);
    }
}
