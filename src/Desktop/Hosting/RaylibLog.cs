using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Ricochet.Engine.Diagnostics;

namespace Ricochet.Desktop.Hosting;

/// <summary>
/// raylib's own lines go through the game's log: its info lines become debug lines, its
/// warnings and errors stay. While the window opens, raylib's complaints are held back: when it
/// cannot create the window it does not stop but goes on to use the missing window and crashes,
/// so a fatal complaint ends the program there with one clear message and exit code 2.
/// </summary>
public static unsafe class RaylibLog
{
    const string PlatformFailed = "GLFW: Failed to initialize";
    const string GlfwError = "Description: ";
    /// <summary>
    /// GLFW errors after which no window exists: out of memory, no OpenGL API, no OpenGL 3.3,
    /// no pixel format, no display. Others (a feature the platform lacks) are only warnings.
    /// </summary>
    static readonly string[] FatalErrors =
        ["GLFW: Error: 65541 ", "GLFW: Error: 65542 ", "GLFW: Error: 65543 ", "GLFW: Error: 65545 ", "GLFW: Error: 65550 "];

    /// <summary>
    /// Complaints the game reports itself in its own words (a missing sound device: "the game
    /// runs silent"), so raylib's line is only a debug line.
    /// </summary>
    static readonly string[] ToldByTheGame = ["AUDIO: Failed to "];

    static readonly List<string> held = new();
    static bool opening;
    // workers (fonts, sound) log while the window opens; only the window's own lines are held
    static int openingThread;

    public static void Install(bool verbose)
    {
        Raylib.SetTraceLogLevel(verbose ? TraceLogLevel.Info : TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&Write);
    }

    /// <summary>Runs raylib's window opening; returns only when a window is up.</summary>
    public static void OpenWindow(Action open)
    {
        openingThread = Environment.CurrentManagedThreadId;
        opening = true;
        try
        {
            open();
        }
        finally
        {
            opening = false;
            foreach (string line in held) Log.Warning(line);
            held.Clear();
        }
    }

    /// <summary>The one line for a window that could not open, from raylib's held complaints.</summary>
    public static string FailureLine(IReadOnlyList<string> complaints)
    {
        string reason = complaints.LastOrDefault(line => line.Contains(GlfwError, StringComparison.Ordinal));
        reason = reason?[(reason.IndexOf(GlfwError, StringComparison.Ordinal) + GlfwError.Length)..].TrimEnd('.');
        return reason == null
            ? "The game window could not be opened (is there a display with OpenGL 3.3?)."
            : $"The game window could not be opened: {reason}.";
    }

    public static bool IsFatal(string line) =>
        line.StartsWith(PlatformFailed, StringComparison.Ordinal) ||
        FatalErrors.Any(error => line.StartsWith(error, StringComparison.Ordinal));

    public static bool IsToldByTheGame(string line) =>
        ToldByTheGame.Any(prefix => line.StartsWith(prefix, StringComparison.Ordinal));

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    static void Write(int level, sbyte* format, sbyte* args)
    {
        string line = Logging.GetLogMessage(new IntPtr(format), new IntPtr(args));
        var kind = (TraceLogLevel)level;
        if (opening && kind >= TraceLogLevel.Warning && Environment.CurrentManagedThreadId == openingThread)
        {
            held.Add(line);
            if (IsFatal(line))
            {
                FailureNotice.Tell(FailureLine(held));
                Environment.Exit(GameHost.ExitNoWindow);
            }
            return;
        }
        if (IsToldByTheGame(line)) Log.Debug(line);
        else if (kind >= TraceLogLevel.Error) Log.Error(line);
        else if (kind == TraceLogLevel.Warning) Log.Warning(line);
        else Log.Debug(line);
    }
}
