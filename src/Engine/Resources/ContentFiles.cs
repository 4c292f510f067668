using Ricochet.Engine.Storage;

namespace Ricochet.Engine.Resources;

/// <summary>
/// Read-only access to the game's data files ("Maps/12", "Localization/DefaultLanguage").
/// Paths are resource paths relative to one content root; nothing outside the root is ever read,
/// not even through a link inside it.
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
    /// Full path of a resource with its links resolved, or null when the path would leave the
    /// content root (an absolute path, "..", a link that points out, a rooted drive) or cannot be
    /// a path at all (a NUL character, say).
    /// </summary>
    public static string Resolve(string resourcePath) => Resolve(resourcePath, out _);

    /// <summary>As <see cref="Resolve(string)"/>; when it gives null, <paramref name="loop"/> tells a loop of links from a path that leads out.</summary>
    public static string Resolve(string resourcePath, out bool loop)
    {
        loop = false;
        if (string.IsNullOrEmpty(resourcePath) || resourcePath.Contains('\0') || Path.IsPathRooted(resourcePath)) return null;
        try
        {
            string realRoot = RealPath.Of(Root);
            string full = RealPath.Of(Path.Combine(Root, resourcePath), out loop);
            if (realRoot == null || full == null) return null;
            string rootWithSep = realRoot.EndsWith(Path.DirectorySeparatorChar) ? realRoot : realRoot + Path.DirectorySeparatorChar;
            return full.StartsWith(rootWithSep, StringComparison.Ordinal) ? full : null;
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return null;
        }
    }

    /// <summary>Far more than any shipped data file: a bigger one is not read into memory.</summary>
    public const int MaxFileBytes = 4 << 20;

    /// <summary>
    /// Text of "resourcePath" + extension, or null when it is missing or outside the root. Only a
    /// regular file of at most <paramref name="maxBytes"/> is read (a FIFO dropped into the folder
    /// would block for ever); anything else is an <see cref="IOException"/> saying what it is.
    /// </summary>
    public static string ReadText(string resourcePath, string extension, int maxBytes = MaxFileBytes)
    {
        string path = Resolve(resourcePath + extension);
        if (path == null || !File.Exists(path) && !Directory.Exists(path)) return null;
        return BoundedFile.ReadAllText(path, maxBytes);
    }
}
