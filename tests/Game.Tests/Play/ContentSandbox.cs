using Ricochet.Engine.Resources;

namespace Ricochet.Game.Tests.Play;

/// <summary>
/// A copy of the content folder without its levels, made the content root while a test runs,
/// so the only levels are those the test writes; the previous root comes back on dispose.
/// </summary>
public sealed class ContentSandbox : IDisposable
{
    readonly string previous = ContentFiles.Root;
    readonly TempFolder folder = new();

    public ContentSandbox()
    {
        foreach (var file in Directory.GetFiles(previous, "*", SearchOption.AllDirectories))
        {
            string relative = Path.GetRelativePath(previous, file);
            if (relative.StartsWith("Maps" + Path.DirectorySeparatorChar, StringComparison.Ordinal)) continue;
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(Folder, relative)));
            File.Copy(file, Path.Combine(Folder, relative));
        }
        Directory.CreateDirectory(Path.Combine(Folder, "Maps"));
        ContentFiles.Root = Folder;
    }

    public string Folder => folder.Path;

    /// <summary>Writes the text as the level file of <paramref name="level"/> ("Maps/12.json").</summary>
    public void WriteLevel(int level, string text) => File.WriteAllText(Path.Combine(Folder, "Maps", level + ".json"), text);

    /// <summary>Makes the level file of <paramref name="level"/> a link to <paramref name="target"/>.</summary>
    public void LinkLevel(int level, string target) => File.CreateSymbolicLink(Path.Combine(Folder, "Maps", level + ".json"), target);

    public void Dispose()
    {
        ContentFiles.Root = previous;
        folder.Dispose();
    }
}
