using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Ricochet.Desktop.Hosting;
using Ricochet.Desktop.Inputs;

namespace Ricochet.Desktop.Native;

/// <summary>
/// On Windows raylib's library keeps GLFW to itself, so the window's messages are taken where
/// Windows hands them out: the window's procedure is swapped for this one, which notes each
/// press and release of the left button and then lets the old procedure (GLFW's) handle the
/// message as before. The close button's message stops here when the game asks first.
/// </summary>
public static unsafe class Win32WindowProc
{
    public const uint WM_CLOSE = 0x0010, WM_LBUTTONDOWN = 0x0201, WM_LBUTTONUP = 0x0202, WM_LBUTTONDBLCLK = 0x0203;
    const int GWLP_WNDPROC = -4;

    static IntPtr previous;
    // CallWindowProcW's shape: (procedure, window, message, wParam, lParam)
    static delegate* unmanaged[Stdcall]<IntPtr, IntPtr, uint, UIntPtr, IntPtr, IntPtr> callPrevious;

    public static bool Installed { get; private set; }

    /// <summary>Puts the procedure on raylib's window (its HWND); false when Windows refuses.</summary>
    public static bool Install(IntPtr window)
    {
        if (Installed) return true;
        if (window == IntPtr.Zero || !NativeLibrary.TryLoad("user32.dll", out IntPtr user32)) return false;
        if (!NativeLibrary.TryGetExport(user32, "SetWindowLongPtrW", out IntPtr setLong)
            || !NativeLibrary.TryGetExport(user32, "CallWindowProcW", out IntPtr callProc)) return false;
        var set = (delegate* unmanaged[Stdcall]<IntPtr, int, IntPtr, IntPtr>)setLong;
        // the old procedure is kept before the new one can be called
        Attach(IntPtr.Zero, (delegate* unmanaged[Stdcall]<IntPtr, IntPtr, uint, UIntPtr, IntPtr, IntPtr>)callProc);
        IntPtr old = set(window, GWLP_WNDPROC, (IntPtr)(delegate* unmanaged[Stdcall]<IntPtr, uint, UIntPtr, IntPtr, IntPtr>)&Procedure);
        if (old == IntPtr.Zero) return false;
        previous = old;
        Installed = true;
        return true;
    }

    /// <summary>Sets the procedure that runs after this one and how it is called (a test gives its own).</summary>
    public static void Attach(IntPtr previousProcedure, delegate* unmanaged[Stdcall]<IntPtr, IntPtr, uint, UIntPtr, IntPtr, IntPtr> caller)
    {
        previous = previousProcedure;
        callPrevious = caller;
    }

    /// <summary>This procedure, for a test to call with made-up messages.</summary>
    public static delegate* unmanaged[Stdcall]<IntPtr, uint, UIntPtr, IntPtr, IntPtr> Address => &Procedure;

    /// <summary>The left button's press or release a message carries, at its client-area pixel; null for any other message.</summary>
    public static MouseButtonHook.ButtonEvent? ButtonOf(uint message, IntPtr lParam)
    {
        if (message is not (WM_LBUTTONDOWN or WM_LBUTTONUP or WM_LBUTTONDBLCLK)) return null;
        // the low and high words are signed: a captured pointer left or above the window is negative
        long bits = (long)lParam;
        var at = new Vector2((short)(bits & 0xFFFF), (short)((bits >> 16) & 0xFFFF));
        return new MouseButtonHook.ButtonEvent(message != WM_LBUTTONUP, at);
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvStdcall) })]
    static IntPtr Procedure(IntPtr window, uint message, UIntPtr wParam, IntPtr lParam)
    {
        if (ButtonOf(message, lParam) is { } e) MouseButtonHook.Add(e);
        // the loop asks the game whether to close; the message goes no further
        else if (message == WM_CLOSE && WindowCloseHook.Installed)
        {
            WindowCloseHook.Press();
            return IntPtr.Zero;
        }
        return callPrevious(previous, window, message, wParam, lParam);
    }
}
