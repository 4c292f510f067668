using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Ricochet.Desktop.Inputs;

namespace Ricochet.Desktop.Native;

/// <summary>
/// On macOS raylib's library keeps GLFW to itself, so the clicks are taken from the window's
/// content view (GLFW's) through the Objective-C runtime: its mouseDown: and mouseUp: methods are
/// replaced by these, which note the press or release and then run GLFW's own method.
/// </summary>
public static unsafe class CocoaMouseHook
{
    const string ObjC = "/usr/lib/libobjc.A.dylib";
    static delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr, void> oldDown, oldUp;

    public static bool Installed { get; private set; }

    /// <summary>Puts the methods on raylib's window (its NSWindow); false when the runtime does not let it.</summary>
    public static bool Install(IntPtr nsWindow)
    {
        if (Installed) return true;
        if (nsWindow == IntPtr.Zero || !NativeLibrary.TryLoad(ObjC, out IntPtr objc)) return false;
        if (!NativeLibrary.TryGetExport(objc, "objc_msgSend", out IntPtr msgSend)
            || !NativeLibrary.TryGetExport(objc, "sel_registerName", out IntPtr registerName)
            || !NativeLibrary.TryGetExport(objc, "object_getClass", out IntPtr getClass)
            || !NativeLibrary.TryGetExport(objc, "class_getMethodImplementation", out IntPtr getImplementation)
            || !NativeLibrary.TryGetExport(objc, "class_replaceMethod", out IntPtr replaceMethod)) return false;
        var selector = (delegate* unmanaged[Cdecl]<byte*, IntPtr>)registerName;
        var send = (delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr>)msgSend;
        var classOf = (delegate* unmanaged[Cdecl]<IntPtr, IntPtr>)getClass;
        var implementation = (delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr>)getImplementation;
        var replace = (delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr, byte*, IntPtr>)replaceMethod;

        IntPtr Sel(ReadOnlySpan<byte> name) { fixed (byte* p = name) return selector(p); }
        IntPtr view = send(nsWindow, Sel("contentView"u8));
        if (view == IntPtr.Zero) return false;
        IntPtr viewClass = classOf(view);
        IntPtr down = Sel("mouseDown:"u8), up = Sel("mouseUp:"u8);
        IntPtr oldDownAt = implementation(viewClass, down), oldUpAt = implementation(viewClass, up);
        if (oldDownAt == IntPtr.Zero || oldUpAt == IntPtr.Zero) return false;
        Attach(oldDownAt, oldUpAt);
        // "v@:@": returns void, takes self, the selector and the event
        fixed (byte* types = "v@:@"u8)
        {
            replace(viewClass, down, (IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr, void>)&MouseDown, types);
            replace(viewClass, up, (IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr, void>)&MouseUp, types);
        }
        Installed = true;
        return true;
    }

    /// <summary>Sets the methods that run after these (GLFW's; a test gives its own).</summary>
    public static void Attach(IntPtr mouseDown, IntPtr mouseUp)
    {
        oldDown = (delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr, void>)mouseDown;
        oldUp = (delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr, void>)mouseUp;
    }

    /// <summary>The replacing methods, for a test to call with made-up events.</summary>
    public static (IntPtr Down, IntPtr Up) Methods =>
        ((IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr, void>)&MouseDown,
         (IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr, void>)&MouseUp);

    // GLFW's method runs first: it reports the click to raylib, whose cursor is where the
    // last move left it, as on the other systems
    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    static void MouseDown(IntPtr self, IntPtr selector, IntPtr nsEvent)
    {
        oldDown(self, selector, nsEvent);
        MouseButtonHook.Add(new MouseButtonHook.ButtonEvent(true, Raylib.GetMousePosition()));
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    static void MouseUp(IntPtr self, IntPtr selector, IntPtr nsEvent)
    {
        oldUp(self, selector, nsEvent);
        MouseButtonHook.Add(new MouseButtonHook.ButtonEvent(false, Raylib.GetMousePosition()));
    }
}
