namespace Ricochet.Engine.Resources;

/// <summary>
/// A path as the system walks it: every link met on the way replaced by its target, and ".."
/// taken after the link it follows, not before. Comparing such paths is what keeps a check
/// "inside this folder" honest.
/// </summary>
static class RealPath
{
    const int MaxLinks = 40;

    /// <summary>The resolved absolute path, or null for a loop of links.</summary>
    public static string Of(string path) => Of(path, out _);

    /// <summary>The resolved absolute path, or null with <paramref name="loop"/> set for a loop of links.</summary>
    public static string Of(string path, out bool loop)
    {
        loop = false;
        // not GetFullPath: it would take ".." before the links are known
        if (!Path.IsPathRooted(path)) path = Path.Combine(Directory.GetCurrentDirectory(), path);
        string current = Path.GetPathRoot(path);
        var pending = new List<string>(Parts(path.Substring(current.Length)));
        int links = 0;
        for (int i = 0; i < pending.Count; i++)
        {
            string part = pending[i];
            if (part == ".") continue;
            if (part == "..")
            {
                current = Path.GetDirectoryName(current) ?? current;
                continue;
            }
            string next = Path.Join(current, part);
            string target = LinkTarget(next);
            if (target == null)
            {
                current = next;
                continue;
            }
            if (++links > MaxLinks)
            {
                loop = true;
                return null;
            }
            // the link's own parts are walked next, from the link's folder or from its root
            if (Path.IsPathRooted(target)) current = Path.GetPathRoot(Path.GetFullPath(target));
            pending.InsertRange(i + 1, Parts(Path.IsPathRooted(target) ? target.Substring(Path.GetPathRoot(target).Length) : target));
        }
        return current;
    }

    static string[] Parts(string path) =>
        path.Split(new[] { Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar }, StringSplitOptions.RemoveEmptyEntries);

    static string LinkTarget(string path)
    {
        try
        {
            return new FileInfo(path).LinkTarget;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
