namespace Ricochet.Engine.Diagnostics;

/// <summary>
/// The engine's log. Lines go to standard error and to any listener (tests watch warnings).
/// </summary>
public static class Log
{
    public enum Level { Info, Warning, Error }

    /// <summary>Called for every line; replaced or extended by hosts and tests.</summary>
    public static event Action<Level, string> Written;

    /// <summary>When false (tests), lines reach only the listeners.</summary>
    public static bool ToConsole { get; set; } = true;

    public static void Info(string message) => Write(Level.Info, message);
    public static void Warning(string message) => Write(Level.Warning, message);
    public static void Error(string message) => Write(Level.Error, message);

    static void Write(Level level, string message)
    {
        if (ToConsole) Console.Error.WriteLine(level == Level.Info ? message : $"{level}: {message}");
        Written?.Invoke(level, message);
    }
}
