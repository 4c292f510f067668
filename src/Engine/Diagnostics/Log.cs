using Ricochet.Engine.Core;

namespace Ricochet.Engine.Diagnostics;

/// <summary>
/// The engine's log. Lines go to standard error and to any listener (tests watch warnings).
/// Debug lines trace what the game does (throws, scores, triggers); they are for whoever
/// chases a fault, so hosts show them only when asked.
/// </summary>
public static class Log
{
    public enum Level { Debug, Info, Warning, Error }

    static readonly RuntimeLocal<Action<Level, string>> WrittenSlot = new();
    /// <summary>Called for every line, whatever reaches the console; replaced or extended by hosts and tests.</summary>
    public static event Action<Level, string> Written { add => WrittenSlot.Value += value; remove => WrittenSlot.Value -= value; }

    static readonly RuntimeLocal<bool> ToConsoleSlot = new(() => true);
    /// <summary>When false (tests), lines reach only the listeners.</summary>
    public static bool ToConsole { get => ToConsoleSlot.Value; set => ToConsoleSlot.Value = value; }

    static readonly RuntimeLocal<Level> ConsoleLevelSlot = new(() => Level.Info);
    /// <summary>Lines below this level stay off the console.</summary>
    public static Level ConsoleLevel { get => ConsoleLevelSlot.Value; set => ConsoleLevelSlot.Value = value; }

    public static void Debug(string message) => Write(Level.Debug, message);
    public static void Info(string message) => Write(Level.Info, message);
    public static void Warning(string message) => Write(Level.Warning, message);
    public static void Error(string message) => Write(Level.Error, message);

    static void Write(Level level, string message)
    {
        if (ToConsole && level >= ConsoleLevel)
            Console.Error.WriteLine(level is Level.Info or Level.Debug ? message : $"{level}: {message}");
        WrittenSlot.Value?.Invoke(level, message);
    }
}
