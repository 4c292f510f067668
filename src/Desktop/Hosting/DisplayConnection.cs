using System.Runtime.InteropServices;

namespace Ricochet.Desktop.Hosting;

/// <summary>
/// A connection to the X display, held while raylib opens the window. raylib carries on into
/// OpenGL calls when it cannot reach the display and crashes, so the display is tried first.
/// The connection must stay open until the window is up: an X server resets when its last
/// client leaves and refuses new clients meanwhile, so a check that closed its connection at
/// once would race that reset and now and then make the window fail. A server that is just
/// resetting is waited for a moment.
/// </summary>
public sealed partial class DisplayConnection : IDisposable
{
    public const int Attempts = 20;
    public static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(100);

    IntPtr display;

    DisplayConnection(IntPtr display) => this.display = display;

    /// <summary>
    /// Opens the display, or gives why no window can open. On platforms other than X11 there is
    /// nothing to hold and the connection is empty.
    /// </summary>
    public static DisplayConnection Open(out string problem)
    {
        problem = null;
        if (!OperatingSystem.IsLinux()) return new DisplayConnection(IntPtr.Zero);
        string name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name))
        {
            problem = "There is no display (DISPLAY is not set); run the game on a desktop or under xvfb-run.";
            return null;
        }
        try
        {
            for (int attempt = 1; attempt <= Attempts; attempt++)
            {
                IntPtr connection = XOpenDisplay(null);
                if (connection != IntPtr.Zero) return new DisplayConnection(connection);
                if (attempt < Attempts) Thread.Sleep(Pause);
            }
            problem = $"The display \"{name}\" does not answer.";
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            problem = "The X11 client library (libX11) is missing; install it to open the game window.";
            return null;
        }
    }

    public void Dispose()
    {
        if (display == IntPtr.Zero) return;
        XCloseDisplay(display);
        display = IntPtr.Zero;
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
