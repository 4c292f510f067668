using System.ComponentModel;
using System.Diagnostics;
using Ricochet.Engine.Diagnostics;

namespace Ricochet.Engine.Platform;

/// <summary>
/// Starts the desktop's own opener with the address as its single argument. No shell is
/// involved, so nothing in the address can be read as a command.
/// </summary>
public sealed class SystemUrlLauncher : IUrlLauncher
{
    public bool Launch(string url)
    {
        ProcessStartInfo start = CreateStartInfo(url);
        try
        {
            using Process process = Process.Start(start);
            return process != null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Log.Warning($"Could not open {url}: {start.FileName} failed ({e.Message})");
            return false;
        }
    }

    internal static ProcessStartInfo CreateStartInfo(string url)
    {
        var start = new ProcessStartInfo(Opener()) { UseShellExecute = false };
        start.ArgumentList.Add(url);
        return start;
    }

    static string Opener()
    {
        if (OperatingSystem.IsWindows()) return "explorer.exe";
        if (OperatingSystem.IsMacOS()) return "open";
        return "xdg-open";
    }
}
