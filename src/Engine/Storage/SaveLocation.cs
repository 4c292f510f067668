using Ricochet.Engine.Diagnostics;

namespace Ricochet.Engine.Storage;

/// <summary>Where the player's save file lives.</summary>
public static class SaveLocation
{
    /// <summary>The environment variable that points the game at another save file.</summary>
    public const string EnvironmentVariable = "RICOCHET_SAVE";

    const string AppFolder = "RicochetRescue";
    const string FileName = "save.json";

    /// <summary>
    /// The save file's full path: <paramref name="overridePath"/> (from the command line) when
    /// given, else $RICOCHET_SAVE, else the user's data folder (XDG on Linux).
    /// </summary>
    public static string Resolve(string overridePath) =>
        Resolve(overridePath, Environment.GetEnvironmentVariable, OperatingSystem.IsLinux(), AccountHome);

    // without HOME, .NET asks the system's user database for the account's home
    static string AccountHome() => Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);

    internal static string Resolve(string overridePath, Func<string, string> env, bool linux, Func<string> accountHome)
    {
        if (!string.IsNullOrWhiteSpace(overridePath)) return Path.GetFullPath(overridePath);
        string fromEnv = env(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(fromEnv)) return Path.GetFullPath(fromEnv);
        string data = DataFolder(env, linux, accountHome);
        if (data != null) return Path.Combine(data, AppFolder, FileName);
        // no folder of the app's name here: on Linux and macOS that is the program itself
        Log.Warning($"No user data folder is known; keeping the save file beside the program in {AppContext.BaseDirectory}.");
        return Path.Combine(AppContext.BaseDirectory, FileName);
    }

    static string DataFolder(Func<string, string> env, bool linux, Func<string> accountHome)
    {
        if (linux)
        {
            // XDG says a relative XDG_DATA_HOME is invalid and must be ignored
            string xdg = env("XDG_DATA_HOME");
            if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return xdg;
            string home = env("HOME");
            if (string.IsNullOrEmpty(home) || !Path.IsPathRooted(home)) home = accountHome();
            if (!string.IsNullOrEmpty(home) && Path.IsPathRooted(home)) return Path.Combine(home, ".local", "share");
            return null;
        }
        string local = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
        return string.IsNullOrEmpty(local) ? null : local;
    }
}
