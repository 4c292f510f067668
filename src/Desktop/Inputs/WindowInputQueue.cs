using System.Numerics;
using Ricochet.Content.Editor;
using Ricochet.Engine.Inputs;

namespace Ricochet.Desktop.Inputs;

/// <summary>
/// The window's input events in the order they came, handed to game frames one step at a time,
/// so no press is lost however short it was and however slow the frame. A frame takes a press,
/// a release, or a press with the release right after it (a quick click); a release followed by
/// a new press waits for the next frame, as does every further click and back key. Events wait
/// while no game frame runs, and no frame sees one twice. The editor's commands and the wheel's
/// notches go the same way: each reaches one game frame, a notch a frame.
/// </summary>
public sealed class WindowInputQueue : IInputSource, IEditorKeySource
{
    readonly Queue<(bool down, Vector2 at)> buttons = new();
    readonly Queue<KeyCode> keys = new();
    readonly Queue<EditorKey[]> commands = new();
    readonly Queue<float> notches = new();
    bool held;
    // the button as the window's events left it, and whether the next release is the focus's
    bool downAtWindow, focusTakesRelease;
    Vector2 pointer;
    float wheelRest;
    EditorKey[] frameCommands = [];
    float frameNotch;

    /// <summary>The pointer button went down or up at this point (window pixels).</summary>
    public void Button(bool down, Vector2 at)
    {
        bool madeUp = !down && focusTakesRelease;
        focusTakesRelease = false;
        if (madeUp) return;
        downAtWindow = down;
        buttons.Enqueue((down, at));
    }

    /// <summary>
    /// The window lost focus. Its library lets go of every button then, of its own accord; that
    /// release of a held button is not the player's and is not passed on, or a held aim would
    /// throw and a held button would click. The player's own release still comes to the window.
    /// </summary>
    public void FocusLost() => focusTakesRelease = downAtWindow;

    /// <summary>Where the pointer is now (window pixels).</summary>
    public void MoveTo(Vector2 at) => pointer = at;

    public void BackPressed() => KeyPressed(KeyCode.Escape);

    /// <summary>A key went down; each press reaches a frame of its own.</summary>
    public void KeyPressed(KeyCode key) => keys.Enqueue(key);

    /// <summary>The editor's commands of one key press; they reach the same game frame.</summary>
    public void EditorKeysPressed(IReadOnlyList<EditorKey> pressed)
    {
        if (pressed.Count > 0) commands.Enqueue(pressed.ToArray());
    }

    /// <summary>The wheel turned this far since the last poll; each whole notch is queued, a part waits for the rest.</summary>
    public void Wheel(float move)
    {
        wheelRest += move;
        for (; wheelRest >= 1f; wheelRest -= 1f) notches.Enqueue(1f);
        for (; wheelRest <= -1f; wheelRest += 1f) notches.Enqueue(-1f);
    }

    /// <summary>Shift as it was held at the last poll.</summary>
    public bool Shift { get; set; }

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

    /// <summary>Starts a game frame: its pointer and keys, and the next editor command and wheel notch in line.</summary>
    public PointerFrame Read()
    {
        frameCommands = commands.TryDequeue(out var pressed) ? pressed : [];
        frameNotch = notches.TryDequeue(out var notch) ? notch : 0f;
        var frame = new PointerFrame { Position = pointer };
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
            if (key == KeyCode.Escape) frame.Back = true;
            else frame.Keys = PointerFrame.Bit(key);
        }
        return frame;
    }
}
