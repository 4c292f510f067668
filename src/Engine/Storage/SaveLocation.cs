using Ricochet.Engine.Diagnostics;
using Ricochet.Engine.Platform;

namespace Ricochet.Engine.Storage;

/// <summary>Where the player's save file lives.</summary>
public static class SaveLocation
{
    /// <summary>The environment variable that points the game at another save file.</summary>
    public const string EnvironmentVariable = "RICOCHET_SAVE";

    /// <summary>The name the command line's save path goes by in messages and to <c>notUtf8</c>.</summary>
    public const string OptionName = "--save";

    const string AppFolder = "RicochetRescue";
    const string FileName = "save.json";

    /// <summary>
    /// The save file's full path: <paramref name="overridePath"/> (from the command line) when
    /// given, else $RICOCHET_SAVE, else the user's data folder (XDG on Linux). Null when the path
    /// that applies came in bytes that are not UTF-8 text: any path the game could give the system
    /// for it would be another file's. <paramref name="refused"/> then shows it, its other bytes as \xNN.
    /// </summary>
    public static string Resolve(string overridePath, out string refused) =>
        Resolve(overridePath, Environment.GetEnvironmentVariable, OperatingSystem.IsLinux(), AccountHome, NotUtf8, out refused);

    // without HOME, .NET asks the system's user database for the account's home
    static string AccountHome() => Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);

    static byte[] NotUtf8(string source, string value) =>
        source == OptionName ? RawText.NotUtf8Argument(value) : RawText.NotUtf8Environment(source);

    /// <param name="notUtf8">the bytes a source (the option's name or a variable's) came in when they are not UTF-8 text, else null</param>
    internal static string Resolve(string overridePath, Func<string, string> env, bool linux, Func<string> accountHome,
        Func<string, string, byte[]> notUtf8, out string refused)
    {
        refused = null;
        if (!string.IsNullOrWhiteSpace(overridePath))
            return Usable(OptionName, overridePath, "", notUtf8, ref refused) ? Path.GetFullPath(overridePath) : null;
        string fromEnv = env(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(fromEnv))
            return Usable(EnvironmentVariable, fromEnv, "", notUtf8, ref refused) ? Path.GetFullPath(fromEnv) : null;
        var (source, data) = DataFolder(env, linux, accountHome);
        if (data != null)
        {
            string path = Path.Combine(data, AppFolder, FileName);
            // the variable's bytes, then the rest of the path as the game goes on from it
            string rest = source == null ? null : path[env(source).Length..];
            return source == null || Usable(source, env(source), rest, notUtf8, ref refused) ? path : null;
        }
        // no folder of the app's name here: on Linux and macOS that is the program itself
        Log.Warning($"No user data folder is known; keeping the save file beside the program in {AppContext.BaseDirectory}.");
        return Path.Combine(AppContext.BaseDirectory, FileName);
    }

    static bool Usable(string source, string value, string rest, Func<string, string, byte[]> notUtf8, ref string refused)
    {
        if (notUtf8(source, value) is not byte[] raw) return true;
        refused = RawText.Show(raw) + rest;
        Log.Warning($"The save file's path from {source} (\"{refused}\") is not UTF-8 text, and the game can only name " +
                    "another file by it; progress will not be saved this run.");
        return false;
    }

    /// <summary>The user's data folder and the variable it came from (null for a folder the system gave).</summary>
    static (string Source, string Folder) DataFolder(Func<string, string> env, bool linux, Func<string> accountHome)
    {
        if (linux)
        {
            // XDG says a relative XDG_DATA_HOME is invalid and must be ignored
            string xdg = env("XDG_DATA_HOME");
            if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return ("XDG_DATA_HOME", xdg);
            string home = env("HOME");
            if (!string.IsNullOrEmpty(home) && Path.IsPathRooted(home)) return ("HOME", Path.Combine(home, ".local", "share"));
            home = accountHome();
            if (!string.IsNullOrEmpty(home) && Path.IsPathRooted(home)) return (null, Path.Combine(home, ".local", "share"));
            return (null, null);
        }
        string local = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
        return (null, string.IsNullOrEmpty(local) ? null : local);
    }
}
