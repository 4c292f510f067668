namespace Ricochet.Content.ScriptedPlay;

/// <summary>Where the level tools write: the content folder of the source tree they are run in.</summary>
public static class SourceTree
{
    /// <summary>src/Content/content of the nearest folder up from the working one that holds the solution; null outside a checkout.</summary>
    public static string ContentFolder()
    {
        for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "RicochetRescue.slnx"))) return Path.Combine(dir.FullName, "src", "Content", "content");
        return null;
    }
}
