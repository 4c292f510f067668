using System.Diagnostics;
using System.Numerics;
using Ricochet.Editor;
using Ricochet.Engine.Inputs;

namespace Ricochet.Desktop.Inputs;

/// <summary>
/// The window's input events in the order they came, handed to game frames one step at a time,
/// so no quick press is lost however short it was. A frame takes every move (the pointer is where
/// it is now), and a press, a release, or a press with the release right after it (a quick click);
/// a release followed by a new press waits for the next frame, as does every further click and
/// key. The editor's commands and the wheel's notches go the same way, a notch a frame.
/// What waits too long is stale and dropped: an event older than <see cref="StaleSeconds"/>, or
/// beyond the few a queue keeps, so a storm of clicks stops acting soon after it stops. A
/// release of a press a frame has taken is never dropped, or the button would stay down.
/// </summary>
public sealed class WindowInputQueue : IInputSource, IEditorKeySource
{
    /// <summary>How long (real seconds) an event may wait for a game frame before it is dropped.</summary>
    public const double StaleSeconds = 0.5;
    /// <summary>How many events of each kind wait at most: eight clicks, sixteen keys.</summary>
    public const int MaxWaiting = 16;
    /// <summary>Window pixels the pointer must move to count as the mouse being used.</summary>
    const float MouseUseDistance = 3f;
    /// <summary>Real seconds after the window moved or changed size in which the pointer's new place in it is not the mouse's doing.</summary>
    const double WindowSettleSeconds = 0.5;

    readonly Func<double> clock;
    readonly Queue<(bool down, Vector2 at, double when)> buttons = new();
    readonly Queue<(KeyCode key, bool shift, InputDevice from, double when)> keys = new();
    readonly Queue<(EditorKey[] keys, double when)> commands = new();
    readonly Queue<(float notch, double when)> notches = new();
    /// <summary>Drops wait for a frame however long it takes: a file let go on the window is never lost.</summary>
    readonly Queue<IReadOnlyList<string>> drops = new();
    readonly GamepadMapping padMapping = new();
    readonly List<KeyCode> padPressed = new();
    bool held;
    // the button as the window's events left it, and whether the next release is the focus's
    bool downAtWindow, focusTakesRelease;
    Vector2 pointer;
    bool pointerKnown;
    float wheelRest;
    EditorKey[] frameCommands = [];
    float frameNotch;
    int keysHeld, padKeysHeld;
    bool shiftHeld;
    Vector2 padAim;
    float padFine;
    InputDevice used;
    double windowChangedAt = double.NegativeInfinity;

    /// <summary>Real time in seconds; the window's clock unless a test gives its own.</summary>
    public WindowInputQueue(Func<double> clock = null)
    {
        this.clock = clock ?? (() => Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency);
    }

    /// <summary>The pointer button went down or up at this point (window pixels).</summary>
    public void Button(bool down, Vector2 at)
    {
        bool madeUp = !down && focusTakesRelease;
        focusTakesRelease = false;
        if (madeUp) return;
        downAtWindow = down;
        buttons.Enqueue((down, at, clock()));
        used = InputDevice.Mouse;
        if (buttons.Count > MaxWaiting) DropStale(double.NegativeInfinity);
    }

    /// <summary>
    /// The window lost focus. Its library lets go of every button then, of its own accord; that
    /// release of a held button is not the player's and is not passed on, or a held aim would
    /// throw and a held button would click. The player's own release still comes to the window.
    /// </summary>
    public void FocusLost() => focusTakesRelease = downAtWindow;

    /// <summary>
    /// The window moved or changed size (fullscreen, a drag of its frame): the still pointer's place
    /// in it jumps, a poll or two later, and that is no mouse use (a keys player keeps the focus).
    /// </summary>
    public void WindowChanged() => windowChangedAt = clock();

    /// <summary>Where the pointer is now (window pixels).</summary>
    public void MoveTo(Vector2 at)
    {
        bool settling = clock() - windowChangedAt < WindowSettleSeconds;
        if (pointerKnown && !settling && Vector2.Distance(at, pointer) >= MouseUseDistance) used = InputDevice.Mouse;
        pointer = at;
        pointerKnown = true;
    }

    public void BackPressed() => KeyPressed(KeyCode.Escape);

    /// <summary>A key went down (with Shift or not); each press reaches a frame of its own.</summary>
    public void KeyPressed(KeyCode key, bool shift = false, InputDevice from = InputDevice.Keys)
    {
        keys.Enqueue((key, shift, from, clock()));
        used = from;
        while (keys.Count > MaxWaiting) keys.Dequeue();
    }

    /// <summary>The keys down at this poll (one bit per <see cref="KeyCode"/>) and whether Shift is.</summary>
    public void KeysHeld(int bits, bool shift)
    {
        keysHeld = bits;
        shiftHeld = shift;
    }

    /// <summary>The pad as read at this poll: its buttons' presses join the keys, its sticks aim.</summary>
    public void Pad(in GamepadState state)
    {
        padPressed.Clear();
        padMapping.Pressed(state, padPressed);
        foreach (var key in padPressed) KeyPressed(key, false, InputDevice.Pad);
        padKeysHeld = GamepadMapping.HeldKeys(state);
        padAim = GamepadMapping.Aim(state);
        padFine = GamepadMapping.Fine(state);
        if (GamepadMapping.Used(state, padPressed.Count)) used = InputDevice.Pad;
    }

    /// <summary>The editor's commands of one key press; they reach the same game frame.</summary>
    public void EditorKeysPressed(IReadOnlyList<EditorKey> pressed)
    {
        if (pressed.Count == 0) return;
        commands.Enqueue((pressed.ToArray(), clock()));
        while (commands.Count > MaxWaiting) commands.Dequeue();
    }

    /// <summary>The wheel turned this far since the last poll; each whole notch is queued, a part waits for the rest.</summary>
    public void Wheel(float move)
    {
        wheelRest += move;
        for (; wheelRest >= 1f; wheelRest -= 1f) notches.Enqueue((1f, clock()));
        for (; wheelRest <= -1f; wheelRest += 1f) notches.Enqueue((-1f, clock()));
        while (notches.Count > MaxWaiting) notches.Dequeue();
    }

    /// <summary>Files were dropped onto the window; they reach one game frame together.</summary>
    public void Dropped(IReadOnlyList<string> paths)
    {
        if (paths.Count > 0) drops.Enqueue(paths);
    }

    /// <summary>Shift as it was held at the last poll.</summary>
    public bool Shift { get; set; }

    /// <summary>Space or the middle button as held at the last poll.</summary>
    public bool Panning { get; set; }

    readonly System.Text.StringBuilder typed = new();

    /// <summary>A character typed (the window's text input, after the keyboard layout).</summary>
    public void Typed(char c) => typed.Append(c);

    public string ReadTyped()
    {
        string taken = typed.ToString();
        typed.Clear();
        return taken;
    }

    /// <summary>The commands the current game frame took; handed out once.</summary>
    public IReadOnlyList<EditorKey> ReadPressed()
    {
        var taken = frameCommands;
        frameCommands = [];
        return taken;
    }

    /// <summary>The notch the current game frame took (1, -1 or 0); handed out once.</summary>
    public float ReadWheel()
    {
        float taken = frameNotch;
        frameNotch = 0f;
        return taken;
    }

    /// <summary>Starts a game frame: its pointer, keys and pad, and the next editor command and wheel notch in line.</summary>
    public PointerFrame Read()
    {
        double staleBefore = clock() - StaleSeconds;
        DropStale(staleBefore);
        while (keys.TryPeek(out var k) && k.when < staleBefore) keys.Dequeue();
        while (commands.TryPeek(out var c) && c.when < staleBefore) commands.Dequeue();
        while (notches.TryPeek(out var n) && n.when < staleBefore) notches.Dequeue();

        frameCommands = commands.TryDequeue(out var pressed) ? pressed.keys : [];
        frameNotch = notches.TryDequeue(out var notch) ? notch.notch : 0f;
        var frame = new PointerFrame
        {
            Position = pointer, HeldKeys = keysHeld | padKeysHeld, Shift = shiftHeld,
            PadAim = padAim, PadFine = padFine, Device = used,
            Dropped = drops.TryDequeue(out var dropped) ? dropped : null,
        };
        used = InputDevice.None;
        if (buttons.TryDequeue(out var first))
        {
            frame.Position = first.at;
            frame.Pressed = first.down;
            frame.Released = !first.down;
            if (first.down && buttons.TryPeek(out var next) && !next.down)
            {
                buttons.Dequeue();
                frame.Released = true;
                frame.Position = next.at;
            }
            held = frame.Pressed && !frame.Released;
        }
        frame.Held = held;
        if (keys.TryDequeue(out var key))
        {
            if (key.key == KeyCode.Escape) frame.Back = true;
            else frame.Keys = PointerFrame.Bit(key.key);
            frame.Shift = key.shift;
        }
        return frame;
    }

    /// <summary>
    /// Drops button events from the front while they are older than <paramref name="before"/> or
    /// more wait than a queue keeps; a press goes with its release, and the release of the press a
    /// frame holds always stays.
    /// </summary>
    void DropStale(double before)
    {
        while (buttons.TryPeek(out var e) && (e.when < before || buttons.Count > MaxWaiting))
        {
            if (!e.down && held) break;
            buttons.Dequeue();
        }
        // the release of a press that was dropped
        while (buttons.TryPeek(out var e) && !e.down && !held) buttons.Dequeue();
    }
}
