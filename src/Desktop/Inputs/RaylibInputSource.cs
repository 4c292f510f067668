using System.Numerics;
using Raylib_cs;
using Ricochet.Editor;
using Ricochet.Desktop.Editor;
using Ricochet.Engine.Diagnostics;
using Ricochet.Engine.Inputs;
using System.Runtime.InteropServices;

namespace Ricochet.Desktop.Inputs;

/// <summary>
/// Mouse, keys and the first gamepad from the window, read once per loop into a <see cref="WindowInputQueue"/> that
/// game frames read from. Presses come from queued events, never from comparing this poll's
/// state with the last one: button events from <see cref="MouseButtonHook"/>, keys from raylib's
/// key-press queue, so a tap whose down and up fall between two polls still counts.
/// </summary>
public sealed class RaylibInputSource : IInputSource
{
    readonly WindowInputQueue queue = new();
    readonly List<MouseButtonHook.ButtonEvent> events = new();
    readonly bool hooked;
    readonly List<KeyboardKey> pressed = new();
    /// <summary>Ctrl and Shift as they were at the last poll.</summary>
    (bool Ctrl, bool Shift) modifiers;
    bool wasHeld;
    (Vector2 Place, int Width, int Height) lastWindow;

    /// <summary>The editor's commands and the wheel, from the same queue, so each reaches one game frame.</summary>
    public IEditorKeySource EditorKeys => queue;

    /// <summary>Needs the open window.</summary>
    public RaylibInputSource()
    {
        string why = MouseButtonHook.Install();
        hooked = why == null;
        if (!hooked) Log.Debug($"No mouse button hook ({why}): the button is polled, so a click shorter than a frame may be lost.");
    }

    /// <summary>Reads the window's input for this loop; true when fullscreen was asked for.</summary>
    public bool Poll()
    {
        var scale = PixelScale();
        if (hooked)
        {
            MouseButtonHook.TakeEvents(events);
            foreach (var e in events)
            {
                if (e.FocusLost) queue.FocusLost();
                else queue.Button(e.Down, e.Position * scale);
            }
            events.Clear();
        }
        else
        {
            bool held = Raylib.IsMouseButtonDown(MouseButton.Left);
            if (held != wasHeld) queue.Button(held, Raylib.GetMousePosition() * scale);
            wasHeld = held;
        }
        var window = (Raylib.GetWindowPosition(), Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        if (window != lastWindow) queue.WindowChanged();
        lastWindow = window;
        queue.MoveTo(Raylib.GetMousePosition() * scale);
        queue.Wheel(Raylib.GetMouseWheelMove());
        if (Raylib.IsFileDropped()) queue.Dropped(DroppedFiles());

        bool alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        // the key queue keeps taps shorter than a poll; Alt+Enter is the fullscreen key, not Enter
        pressed.Clear();
        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed()) pressed.Add(key);
        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            if (c is > 31 and < 0xD800) queue.Typed((char)c);
        var modifiersHeld = RaylibEditorKeys.HeldModifiers();
        bool shift = modifiersHeld.Shift, shiftBefore = modifiers.Shift;
        queue.Shift = shift;
        queue.Panning = Raylib.IsKeyDown(KeyboardKey.Space) || Raylib.IsMouseButtonDown(MouseButton.Middle);
        RaylibEditorKeys.Poll(pressed, modifiersHeld, ref modifiers, queue.EditorKeysPressed);
        bool fullscreen = QueueKeys(pressed, alt, shift, shiftBefore, queue);
        int keysDown = 0;
        foreach (var (key, game) in HeldKeys)
            if (Raylib.IsKeyDown(key)) keysDown |= PointerFrame.Bit(game);
        queue.KeysHeld(keysDown, shift);
        queue.Pad(RaylibGamepad.Read());
        return fullscreen;
    }

    public PointerFrame Read() => queue.Read();

    /// <summary>
    /// Hands one poll's queued presses to the game's keys; true when one asks for fullscreen. Shift
    /// counts for a key when it is held now, was held (or pressed) at the last poll, or was pressed
    /// before the key in this queue: a quick Shift+Tab can be down and up again between two polls.
    /// </summary>
    public static bool QueueKeys(IReadOnlyList<KeyboardKey> pressed, bool alt, bool shiftHeld, bool shiftBefore, WindowInputQueue queue)
    {
        bool fullscreen = false, shift = shiftHeld || shiftBefore;
        foreach (var key in pressed)
        {
            shift |= key is KeyboardKey.LeftShift or KeyboardKey.RightShift;
            if (GameKey(key, alt) is { } game) queue.KeyPressed(game, shift);
            fullscreen |= key == KeyboardKey.F11 || (alt && key is KeyboardKey.Enter or KeyboardKey.KpEnter);
        }
        return fullscreen;
    }

    static KeyCode? GameKey(KeyboardKey key, bool alt) => key switch
    {
        KeyboardKey.Escape or KeyboardKey.Back => KeyCode.Escape,
        KeyboardKey.F3 => KeyCode.F3,
        KeyboardKey.R => KeyCode.R,
        KeyboardKey.P => KeyCode.P,
        KeyboardKey.Space => KeyCode.Space,
        KeyboardKey.Enter or KeyboardKey.KpEnter when !alt => KeyCode.Enter,
        KeyboardKey.Left => KeyCode.Left,
        KeyboardKey.Right => KeyCode.Right,
        KeyboardKey.Up => KeyCode.Up,
        KeyboardKey.Down => KeyCode.Down,
        KeyboardKey.Tab => KeyCode.Tab,
        _ => null,
    };

    // the keys whose holding turns the aim on
    static readonly (KeyboardKey key, KeyCode game)[] HeldKeys =
    [
        (KeyboardKey.Left, KeyCode.Left), (KeyboardKey.Right, KeyCode.Right),
        (KeyboardKey.Up, KeyCode.Up), (KeyboardKey.Down, KeyCode.Down),
    ];

    /// <summary>The paths raylib holds for the files just dropped, copied out before it lets them go.</summary>
    static unsafe List<string> DroppedFiles()
    {
        var list = Raylib.LoadDroppedFiles();
        var paths = new List<string>((int)list.Count);
        try
        {
            for (uint i = 0; i < list.Count; i++)
                if (Marshal.PtrToStringUTF8((nint)list.Paths[i]) is { Length: > 0 } path) paths.Add(path);
        }
        finally { Raylib.UnloadDroppedFiles(list); }
        return paths;
    }

    /// <summary>
    /// Where the framebuffer is larger than the window (high-DPI), raylib reports positions in
    /// framebuffer pixels; this scales them back to the window's.
    /// </summary>
    static Vector2 PixelScale() => new(
        Raylib.GetRenderWidth() > 0 ? (float)Raylib.GetScreenWidth() / Raylib.GetRenderWidth() : 1f,
        Raylib.GetRenderHeight() > 0 ? (float)Raylib.GetScreenHeight() / Raylib.GetRenderHeight() : 1f);
}
