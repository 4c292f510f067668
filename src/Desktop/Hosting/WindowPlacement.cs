using System.Numerics;
using Raylib_cs;
using Ricochet.Engine.Platform;
using Ricochet.Game.Platform;

namespace Ricochet.Desktop.Hosting;

/// <summary>
/// The window's size, place and fullscreen state across runs: the size asked for on the command
/// line, else the one the last run ended with; the last place when it is still on a screen; and
/// fullscreen as the settings say. The windowed size and place are followed while the game runs
/// and kept when it ends.
/// </summary>
public static class WindowPlacement
{
    static (int w, int h, int x, int y)? lastWindowed;

    /// <summary>
    /// The size to open the window with, hidden (see <see cref="Restore"/>): the asked one. The
    /// save opens on a worker while the window opens, so the kept size comes once both are done.
    /// </summary>
    public static (int width, int height) OpeningSize(LaunchOptions options) => (options.WindowWidth, options.WindowHeight);

    /// <summary>
    /// Once the window is open, hidden, and the save is read: the fullscreen switch for the game,
    /// the last size and place, then the window shown, fullscreen when kept so.
    /// </summary>
    public static void Restore(LaunchOptions options)
    {
        GameWindow.Host = (IsFullscreen, SetFullscreen);
        if (!options.WindowGiven && GameSettings.windowSize is { } kept
            && (kept.width, kept.height) != (Raylib.GetScreenWidth(), Raylib.GetScreenHeight()))
            Raylib.SetWindowSize(kept.width, kept.height);
        if (!options.WindowGiven) FitToMonitor();
        if (!options.WindowGiven && GameSettings.windowPosition is { } at && OnSomeMonitor(at.x, at.y))
            Raylib.SetWindowPosition(at.x, at.y);
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        Follow();
        if (GameSettings.Fullscreen) SetFullscreen(true);
    }

    static bool IsFullscreen() => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    static void SetFullscreen(bool on)
    {
        if (IsFullscreen() != on) Raylib.ToggleBorderlessWindowed();
    }

    /// <summary>The fullscreen key: switches, and keeps the choice for the next run.</summary>
    public static void ToggleFullscreen()
    {
        SetFullscreen(!IsFullscreen());
        GameSettings.Fullscreen = IsFullscreen();
    }

    /// <summary>Notes the windowed size and place; called every loop, cheap.</summary>
    public static void Follow()
    {
        if (IsFullscreen() || Raylib.IsWindowMinimized()) return;
        Vector2 at = Raylib.GetWindowPosition();
        lastWindowed = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), (int)at.X, (int)at.Y);
    }

    /// <summary>Keeps the last windowed size and place for the next run.</summary>
    public static void Keep()
    {
        if (lastWindowed is { } l) GameSettings.KeepWindow(l.w, l.h, l.x, l.y);
    }

    // a size kept on a bigger screen than this one is cut to this one
    static void FitToMonitor()
    {
        int m = Raylib.GetCurrentMonitor();
        int mw = Raylib.GetMonitorWidth(m), mh = Raylib.GetMonitorHeight(m);
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        if (mw <= 0 || mh <= 0 || (w <= mw && h <= mh)) return;
        Raylib.SetWindowSize(Math.Min(w, mw), Math.Min(h, mh));
    }

    static bool OnSomeMonitor(int x, int y)
    {
        for (int i = 0; i < Raylib.GetMonitorCount(); i++)
        {
            Vector2 p = Raylib.GetMonitorPosition(i);
            int w = Raylib.GetMonitorWidth(i), h = Raylib.GetMonitorHeight(i);
            // the title bar's start must be on the screen, or the player could not move the window back
            if (x + 40 >= p.X && x + 40 < p.X + w && y >= p.Y && y + 20 < p.Y + h) return true;
        }
        return false;
    }
}
