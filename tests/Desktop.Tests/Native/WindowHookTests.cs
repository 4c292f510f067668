/*
 * Drives the Windows window procedure and the macOS mouse methods directly through their function
 * pointers. Each test attaches a hook to fake handlers, calls it as the system would, then
 * compares what the handlers received with the button events the hook noted. The hooks, the noted
 * events and the two record lists are static, so a test empties those it compares before it
 * starts. One test also feeds the noted events to a WindowInputQueue, to follow a click through to
 * a game frame.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Ricochet.Desktop.Inputs;
using Ricochet.Desktop.Native;

namespace Ricochet.Desktop.Tests.Native;

/// <summary>
/// The Windows and macOS hooks, driven with made-up messages in place of the system's: each
/// press and release must be noted in order and the system's own handler must still get
/// every message, unchanged.
/// </summary>
public unsafe class WindowHookTests
{
    /// <summary>
    /// Static because methods marked UnmanagedCallersOnly must be static and can reach no test
    /// instance.
    /// </summary>
    static readonly List<(IntPtr Procedure, uint Message, UIntPtr WParam, IntPtr LParam)> passedOn = new();
    static readonly List<(string Method, IntPtr Self, IntPtr Selector, IntPtr Event)> methodsRun = new();

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvStdcall) })]
    static IntPtr FakeCallWindowProc(IntPtr procedure, IntPtr window, uint message, UIntPtr wParam, IntPtr lParam)
    {
        passedOn.Add((procedure, message, wParam, lParam));
        // An answer that depends on the message shows that the hook returns the old procedure's
        // result: 0x0201 is 513 and gives 1513.
        return (IntPtr)(message + 1000);
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    static void FakeMouseDown(IntPtr self, IntPtr selector, IntPtr nsEvent) => methodsRun.Add(("down", self, selector, nsEvent));

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    static void FakeMouseUp(IntPtr self, IntPtr selector, IntPtr nsEvent) => methodsRun.Add(("up", self, selector, nsEvent));

    /// <summary>
    /// Packs a point as Windows does in lParam, y in the high 16 bits and x in the low. The masks
    /// keep a negative x out of y's half: -5 becomes 0xFFFB, which the hook has to read back as
    /// signed.
    /// </summary>
    static IntPtr Point(int x, int y) => (IntPtr)(((y & 0xFFFF) << 16) | (x & 0xFFFF));

    /// <summary>
    /// Taking the events also removes them from the hook, so a bare call clears what an earlier
    /// test left.
    /// </summary>
    static List<MouseButtonHook.ButtonEvent> Taken()
    {
        var events = new List<MouseButtonHook.ButtonEvent>();
        MouseButtonHook.TakeEvents(events);
        return events;
    }

    [Fact]
    public void TheWindowProcedureNotesTheLeftButtonInOrderAndPassesEveryMessageOn()
    {
        const uint WM_MOUSEMOVE = 0x0200, WM_RBUTTONDOWN = 0x0204;
        var oldProcedure = (IntPtr)0x1234;
        Win32WindowProc.Attach(oldProcedure, &FakeCallWindowProc);
        passedOn.Clear();
        Taken();
        var messages = new (uint Message, IntPtr LParam)[]
        {
            (WM_MOUSEMOVE, Point(5, 6)),
            (Win32WindowProc.WM_LBUTTONDOWN, Point(10, 20)),
            (Win32WindowProc.WM_LBUTTONUP, Point(-5, 700)), // released left of the window, captured
            (WM_RBUTTONDOWN, Point(30, 40)),
            (Win32WindowProc.WM_LBUTTONDBLCLK, Point(11, 21)),
            (Win32WindowProc.WM_CLOSE, IntPtr.Zero), // no close hook here: GLFW gets it as ever
        };

        var procedure = Win32WindowProc.Address;
        foreach (var (message, lParam) in messages)
            Assert.Equal((IntPtr)(message + 1000), procedure((IntPtr)1, message, (UIntPtr)7, lParam));

        // All six messages arrive with their arguments untouched, those the hook noted as well as
        // those it ignored.
        Assert.Equal(messages.Select(m => (oldProcedure, m.Message, (UIntPtr)7, m.LParam)), passedOn);
        // The double-click message counts as a press: Windows sends it in place of the second
        // button-down.
        Assert.Equal(new MouseButtonHook.ButtonEvent[]
        {
            new(true, new Vector2(10, 20)), new(false, new Vector2(-5, 700)), new(true, new Vector2(11, 21)),
        }, Taken());
    }

    [Fact]
    public void AClickWhoseMessagesCameInOnePollIsOneGameFrame()
    {
        // The fake only records the old procedure and does not call it, so zero will do.
        Win32WindowProc.Attach(IntPtr.Zero, &FakeCallWindowProc);
        Taken();
        var procedure = Win32WindowProc.Address;
        procedure(IntPtr.Zero, Win32WindowProc.WM_LBUTTONDOWN, UIntPtr.Zero, Point(320, 240));
        procedure(IntPtr.Zero, Win32WindowProc.WM_LBUTTONUP, UIntPtr.Zero, Point(320, 240));

        var queue = new WindowInputQueue();
        // Both events are queued before the first Read, so they meet in a single frame.
        foreach (var e in Taken()) queue.Button(e.Down, e.Position);
        var frame = queue.Read();
        Assert.True(frame.Pressed && frame.Released && !frame.Held);
        Assert.Equal(new Vector2(320, 240), frame.Position);
    }

    [Fact]
    public void TheContentViewsMethodsNoteTheClickAndRunTheOldMethodsWithTheSameArguments()
    {
        // The casts turn the fakes' addresses into plain pointers, the form in which Attach takes
        // the old methods. Each takes self, selector and event, as an Objective-C method with one
        // argument does.
        CocoaMouseHook.Attach((IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr, void>)&FakeMouseDown,
            (IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr, void>)&FakeMouseUp);
        methodsRun.Clear();
        Taken();
        // Methods gives the hook's own two functions. The numbers 11 to 15 mark each argument, so
        // a swapped or lost one would show in the record.
        var (down, up) = CocoaMouseHook.Methods;
        ((delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr, void>)down)((IntPtr)11, (IntPtr)12, (IntPtr)13);
        ((delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr, void>)up)((IntPtr)11, (IntPtr)14, (IntPtr)15);

        Assert.Equal(new[] { ("down", (IntPtr)11, (IntPtr)12, (IntPtr)13), ("up", (IntPtr)11, (IntPtr)14, (IntPtr)15) }, methodsRun);
        // Only the order of down and up is compared, since 13 and 15 are no real events with a
        // position to check.
        Assert.Equal(new[] { true, false }, Taken().Select(e => e.Down));
    }
}
