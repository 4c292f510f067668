using System.Diagnostics;
using System.Runtime.InteropServices;
using Ricochet.Engine.Diagnostics;

namespace Ricochet.Desktop.Hosting;

/// <summary>
/// A message box for an error the player must see, whatever started the game: Windows' own, a
/// macOS alert, on Linux zenity's or kdialog's when one is installed and there is a display.
/// Returns once the player has closed it.
/// </summary>
public static unsafe class ErrorDialog
{
    public static void Show(string title, string text)
    {
        try
        {
            if (OperatingSystem.IsWindows()) ShowOnWindows(title, text);
            else if (Command(title, text, OperatingSystem.IsMacOS(), FindProgram, HasDisplay()) is { } command) Run(command);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or IOException or DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Debug($"The error could not be shown in a dialog: {e.Message}");
        }
    }

    /// <summary>
    /// The program and arguments that show the dialog on macOS or Linux, or null when there is
    /// none. The texts go as arguments of their own, never into a script or markup.
    /// </summary>
    public static (string Program, string[] Args)? Command(string title, string text, bool macOS, Func<string, string> findProgram, bool hasDisplay)
    {
        if (macOS)
            return ("/usr/bin/osascript", ["-e", "on run argv", "-e", "display alert (item 1 of argv) message (item 2 of argv) as critical", "-e", "end run", title, text]);
        if (!hasDisplay) return null;
        if (findProgram("zenity") is { } zenity) return (zenity, ["--error", "--no-markup", "--title", title, "--text", text]);
        if (findProgram("kdialog") is { } kdialog) return (kdialog, ["--title", title, "--error", text]);
        return null;
    }

    static bool HasDisplay() =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    /// <summary>The program's full path from PATH's folders, or null.</summary>
    static string FindProgram(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Where(Path.IsPathRooted).Select(folder => Path.Combine(folder, name)).FirstOrDefault(File.Exists);

    static void Run((string Program, string[] Args) command)
    {
        var info = new ProcessStartInfo(command.Program) { UseShellExecute = false };
        foreach (string arg in command.Args) info.ArgumentList.Add(arg);
        using var process = Process.Start(info);
        process?.WaitForExit();
    }

    static void ShowOnWindows(string title, string text)
    {
        const uint MB_OK_ICONERROR = 0x10;
        IntPtr user32 = NativeLibrary.Load("user32.dll");
        var messageBox = (delegate* unmanaged[Stdcall]<IntPtr, char*, char*, uint, int>)NativeLibrary.GetExport(user32, "MessageBoxW");
        fixed (char* t = text, c = title) messageBox(IntPtr.Zero, t, c, MB_OK_ICONERROR);
    }
}
