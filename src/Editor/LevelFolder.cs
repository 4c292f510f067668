using Ricochet.Content.Plans;

namespace Ricochet.Editor;

/// <summary>
/// Where an edited level lives: the folder it was given, the level file inside it, and the key its
/// plan has in the folder's Solutions.json. Every write goes through <see cref="PathInside"/>, so
/// nothing written can land outside the folder, whatever the names hold.
/// </summary>
public sealed class LevelFolder
{
    public const string PlansFile = LevelSolutions.FileName;

    LevelFolder(string root, string levelFile, string planKey, string source, int number)
    {
        Root = Path.GetFullPath(root);
        LevelFile = levelFile;
        PlanKey = planKey;
        Source = source;
        Number = number;
    }

    /// <summary>The folder given; all writes stay inside it.</summary>
    public string Root { get; }
    /// <summary>The level file, relative to <see cref="Root"/>.</summary>
    public string LevelFile { get; }
    public string PlanKey { get; }
    /// <summary>The file the level is read from when the editor opens it; may lie outside <see cref="Root"/> (a shipped level).</summary>
    public string Source { get; }
    /// <summary>The level number for play (a shipped level's own number, else 1).</summary>
    public int Number { get; }

    public string LevelPath => PathInside(LevelFile);
    public string PlansPath => PathInside(PlansFile);

    /// <summary>
    /// A shipped level: with a source tree (<paramref name="contentRoot"/>) the edit replaces it there;
    /// otherwise it goes to the player's own levels folder, starting from the player's copy when there is one.
    /// </summary>
    public static LevelFolder ForShipped(int level, string shippedRoot, string contentRoot, string playerLevels)
    {
        string name = level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (contentRoot != null)
            return new LevelFolder(contentRoot, Path.Combine("Maps", name + ".json"), name, Path.Combine(contentRoot, "Maps", name + ".json"), level);
        var folder = new LevelFolder(playerLevels, name + ".json", name, null, level);
        string own = folder.LevelPath;
        return new LevelFolder(playerLevels, name + ".json", name, File.Exists(own) ? own : Path.Combine(shippedRoot, "Maps", name + ".json"), level);
    }

    /// <summary>A level file anywhere: its own folder is the one given.</summary>
    public static LevelFolder ForFile(string path)
    {
        string full = Path.GetFullPath(path);
        string file = Path.GetFileName(full);
        return new LevelFolder(Path.GetDirectoryName(full), file, Path.GetFileNameWithoutExtension(file), full, 1);
    }

    /// <summary>The full path of <paramref name="relative"/>, refused when it would leave the folder.</summary>
    public string PathInside(string relative)
    {
        string full = Path.GetFullPath(Path.Combine(Root, relative));
        string root = Root.EndsWith(Path.DirectorySeparatorChar) ? Root : Root + Path.DirectorySeparatorChar;
        if (!full.StartsWith(root, StringComparison.Ordinal))
            throw new UnauthorizedAccessException($"\"{relative}\" lies outside {Root}");
        // a link inside the folder could still point out of it
        for (var at = new FileInfo(full) as FileSystemInfo; at != null && at.FullName.Length >= root.Length; at = Parent(at))
            if (at.Exists && at.LinkTarget != null)
                throw new UnauthorizedAccessException($"\"{relative}\" goes through a link ({at.FullName})");
        return full;
    }

    static FileSystemInfo Parent(FileSystemInfo at) => at switch
    {
        FileInfo f => f.Directory,
        DirectoryInfo d => d.Parent,
        _ => null,
    };
}
