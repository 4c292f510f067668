namespace Ricochet.Engine.Resources;

/// <summary>
/// Read-only access to the game's data files ("Maps/12", "Localization/DefaultLanguage").
/// Paths are resource paths relative to one content root; nothing outside the root is ever read.
/// </summary>
public static class ContentFiles
{
    static string root = Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>The folder that holds the data files; tests and tools may point it elsewhere.</summary>
    public static string Root
    {
        get => root;
        set => root = Path.GetFullPath(value);
    }

    /// <summary>
    /// Full path of a resource, or null when the path would leave the content root
    /// (an absolute path, "..", or a rooted drive).
    /// </summary>
    public static string Resolve(string resourcePath)
    {
        if (string.IsNullOrEmpty(resourcePath) || Path.IsPathRooted(resourcePath)) return null;
        string full = Path.GetFullPath(Path.Combine(Root, resourcePath));
        string rootWithSep = Root.EndsWith(Path.DirectorySeparatorChar) ? Root : Root + Path.DirectorySeparatorChar;
        return full.StartsWith(rootWithSep, StringComparison.Ordinal) ? full : null;
    }

    /// <summary>Text of "resourcePath" + extension, or null when it is missing or outside the root.</summary>
    public static string ReadText(string resourcePath, string extension)
    {
        string path = Resolve(resourcePath + extension);
        if (path == null || !File.Exists(path)) return null;
        return File.ReadAllText(path, System.Text.Encoding.UTF8);
    }
}
