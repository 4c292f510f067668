using System.Numerics;
using Ricochet.Engine.Inputs;

namespace Ricochet.Desktop.Inputs;

/// <summary>
/// The window's input events in the order they came, handed to game frames one step at a time,
/// so no press is lost however short it was and however slow the frame. A frame takes a press,
/// a release, or a press with the release right after it (a quick click); a release followed by
/// a new press waits for the next frame, as does every further click and back key. Events wait
/// while no game frame runs, and no frame sees one twice.
/// </summary>
public sealed class WindowInputQueue : IInputSource
{
    readonly Queue<(bool down, Vector2 at)> buttons = new();
    readonly Queue<KeyCode> keys = new();
    bool held;
    Vector2 pointer;

    /// <summary>The pointer button went down or up at this point (window pixels).</summary>
    public void Button(bool down, Vector2 at) => buttons.Enqueue((down, at));

    /// <summary>Where the pointer is now (window pixels).</summary>
    public void MoveTo(Vector2 at) => pointer = at;

    public void BackPressed() => KeyPressed(KeyCode.Escape);

    /// <summary>A key went down; each press reaches a frame of its own.</summary>
    public void KeyPressed(KeyCode key) => keys.Enqueue(key);

    public PointerFrame Read()
    {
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
