using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Ricochet.Desktop.Native;
using Ricochet.Engine.Platform;

namespace Ricochet.Desktop.Hosting;

/// <summary>
/// Hears the window's close button before raylib does. GLFW calls its close callback as the
/// button is pressed and then marks the window to close; the hook takes the mark back at once
/// and keeps the press, so the loop can ask <see cref="Device.AskToClose"/> whether to close.
/// On Windows the window's close message is kept back instead (<see cref="Win32WindowProc"/>).
/// Without either there is no hook and raylib closes the window as it always did.
/// </summary>
public static unsafe class WindowCloseHook
{
    static delegate* unmanaged[Cdecl]<IntPtr, int, void> setShouldClose;
    static delegate* unmanaged[Cdecl]<IntPtr, void> raylibCallback;
    static bool pressed;

    public static bool Installed { get; private set; }

    /// <summary>Puts the hook on the open window; false when it cannot.</summary>
    public static bool Install()
    {
        if (Installed) return true;
        if (OperatingSystem.IsWindows()) return Installed = Win32WindowProc.Installed;
        IntPtr setCallback = Glfw.Find("glfwSetWindowCloseCallback");
        IntPtr setClose = Glfw.Find("glfwSetWindowShouldClose");
        IntPtr window = Glfw.Window();
        if (setCallback == IntPtr.Zero || setClose == IntPtr.Zero || window == IntPtr.Zero) return false;
        setShouldClose = (delegate* unmanaged[Cdecl]<IntPtr, int, void>)setClose;
        var set = (delegate* unmanaged[Cdecl]<IntPtr, delegate* unmanaged[Cdecl]<IntPtr, void>, delegate* unmanaged[Cdecl]<IntPtr, void>>)setCallback;
        raylibCallback = set(window, &OnClose);
        Installed = true;
        return true;
    }

    /// <summary>Whether the close button was pressed since the last call.</summary>
    public static bool TakePress()
    {
        bool was = pressed;
        pressed = false;
        return was;
    }

    /// <summary>The close button was pressed (the Windows path reports it here).</summary>
    public static void Press() => pressed = true;

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    static void OnClose(IntPtr window)
    {
        if (raylibCallback != null) raylibCallback(window);
        pressed = true;
        setShouldClose(window, 0); // GLFW_FALSE: the loop decides
    }
}
