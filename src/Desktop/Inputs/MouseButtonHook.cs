using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Ricochet.Desktop.Native;

namespace Ricochet.Desktop.Inputs;

/// <summary>
/// Hears every press and release of the left mouse button as the window system delivers it.
/// raylib only keeps the button's state at each poll, so a click whose down and up arrive in
/// one poll leaves no trace there. On Linux its window library (GLFW) is found in raylib's
/// library (see <see cref="Glfw"/>) and this hook goes in front of raylib's button callback;
/// on Windows the window's messages are taken (<see cref="Win32WindowProc"/>), on macOS its
/// content view's methods (<see cref="CocoaMouseHook"/>). On Linux the window losing focus goes
/// in line with the buttons' events, since GLFW then lets go of every held button of its own
/// accord; the other two see the system's own events only, where that release does not appear.
/// </summary>
public static unsafe class MouseButtonHook
{
    /// <summary>A press or a release where it happened, or (<see cref="FocusLost"/>) the window losing focus.</summary>
    public readonly record struct ButtonEvent(bool Down, Vector2 Position, bool FocusLost = false);

    static readonly List<ButtonEvent> events = new();
    static delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void> raylibCallback;
    static delegate* unmanaged[Cdecl]<IntPtr, int, void> raylibFocusCallback;

    public static bool Installed { get; private set; }

    /// <summary>Puts the hook on the open window; null when it is in, else why it cannot be.</summary>
    public static string Install()
    {
        if (Installed) return null;
        if (OperatingSystem.IsWindows())
        {
            Installed = Win32WindowProc.Install((IntPtr)Raylib.GetWindowHandle());
            return Installed ? null : "the window's procedure could not be replaced";
        }
        if (OperatingSystem.IsMacOS())
        {
            Installed = CocoaMouseHook.Install((IntPtr)Raylib.GetWindowHandle());
            return Installed ? null : "the window's content view could not be hooked";
        }
        Installed = InstallGlfw();
        return Installed ? null : "GLFW's functions are not in raylib's library";
    }

    /// <summary>A press or a release the window system delivered, in its order.</summary>
    public static void Add(ButtonEvent e) => events.Add(e);

    static bool InstallGlfw()
    {
        IntPtr setCallback = Glfw.Find("glfwSetMouseButtonCallback");
        IntPtr setFocusCallback = Glfw.Find("glfwSetWindowFocusCallback");
        IntPtr window = Glfw.Window();
        if (setCallback == IntPtr.Zero || setFocusCallback == IntPtr.Zero || window == IntPtr.Zero) return false;
        var set = (delegate* unmanaged[Cdecl]<IntPtr, delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>, delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>>)setCallback;
        raylibCallback = set(window, &OnButton);
        var setFocus = (delegate* unmanaged[Cdecl]<IntPtr, delegate* unmanaged[Cdecl]<IntPtr, int, void>, delegate* unmanaged[Cdecl]<IntPtr, int, void>>)setFocusCallback;
        raylibFocusCallback = setFocus(window, &OnFocus);
        return true;
    }

    /// <summary>The left button's events since the last call, in order, positions in raylib's mouse pixels.</summary>
    public static void TakeEvents(List<ButtonEvent> into)
    {
        into.AddRange(events);
        events.Clear();
    }

    // GLFW calls this before it lets go of the buttons that were down
    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    static void OnFocus(IntPtr window, int focused)
    {
        if (raylibFocusCallback != null) raylibFocusCallback(window, focused);
        if (focused == 0) events.Add(new ButtonEvent(false, Raylib.GetMousePosition(), FocusLost: true));
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    static void OnButton(IntPtr window, int button, int action, int mods)
    {
        if (raylibCallback != null) raylibCallback(window, button, action, mods);
        // GLFW_MOUSE_BUTTON_LEFT; actions GLFW_RELEASE 0, GLFW_PRESS 1. raylib has read the
        // cursor's callbacks before this event, so its position is where the button went.
        if (button == 0 && action is 0 or 1) events.Add(new ButtonEvent(action == 1, Raylib.GetMousePosition()));
    }
}
