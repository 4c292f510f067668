using System.Runtime;

namespace Ricochet.Desktop.Hosting;

/// <summary>
/// The runtime's start-up profile: it notes which methods each run compiles, and the next run
/// of the same kind compiles them again on other cores ahead of need, mostly while the window
/// opens, instead of on the main thread. Kept in the user's cache folder; without one (or when
/// it cannot be written) the game starts as it would without a profile. Each build keeps its own
/// (a profile names the methods of one build) and clears away those of the builds before it.
/// </summary>
public static class JitProfile
{
    const string AppFolder = "RicochetRescue";

    /// <summary>Starts the profile named <paramref name="kind"/> (runs of one kind compile the same methods).</summary>
    public static void Start(string kind)
    {
        string folder = Folder(Environment.GetEnvironmentVariable, OperatingSystem.IsLinux(),
            Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData));
        if (folder == null) return;
        string name = $"{kind}-{typeof(JitProfile).Assembly.ManifestModule.ModuleVersionId:N}.jitprofile";
        try
        {
            Directory.CreateDirectory(folder);
            foreach (string old in Directory.EnumerateFiles(folder, kind + "-*.jitprofile"))
                if (Path.GetFileName(old) != name) File.Delete(old);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return; }
        ProfileOptimization.SetProfileRoot(folder);
        ProfileOptimization.StartProfile(name);
    }

    /// <summary>$XDG_CACHE_HOME (when absolute) or ~/.cache on Linux, the local application data folder elsewhere; with the game's folder under it. Null when there is none.</summary>
    public static string Folder(Func<string, string> env, bool linux, string localAppData)
    {
        string cache;
        if (linux)
        {
            cache = env("XDG_CACHE_HOME");
            if (string.IsNullOrEmpty(cache) || !Path.IsPathRooted(cache))
            {
                string home = env("HOME");
                cache = !string.IsNullOrEmpty(home) && Path.IsPathRooted(home) ? Path.Combine(home, ".cache") : null;
            }
        }
        else cache = string.IsNullOrEmpty(localAppData) ? null : localAppData;
        return cache == null ? null : Path.Combine(cache, AppFolder);
    }
}
