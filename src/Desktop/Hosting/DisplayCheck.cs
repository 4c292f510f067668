using System.Runtime.InteropServices;

namespace Ricochet.Desktop.Hosting;

/// <summary>
/// raylib crashes inside InitWindow when it cannot reach a display, so on Linux the X display is
/// tried first and a missing one becomes a clear message and an exit code instead of a crash.
/// </summary>
public static partial class DisplayCheck
{
    /// <summary>Why no window can open, or null when a display answers (or the platform is not X11).</summary>
    public static string Problem()
    {
        if (!OperatingSystem.IsLinux()) return null;
        string display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
            return "There is no display (DISPLAY is not set); run the game on a desktop or under xvfb-run.";
        try
        {
            IntPtr connection = XOpenDisplay(null);
            if (connection == IntPtr.Zero) return $"The display \"{display}\" does not answer.";
            XCloseDisplay(connection);
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return "The X11 client library (libX11) is missing; install it to open the game window.";
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
