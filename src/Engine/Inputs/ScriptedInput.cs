using System.Numerics;

namespace Ricochet.Engine.Inputs;

/// <summary>
/// Input for tests and tools, frame by frame: queue presses, drags, releases and waits;
/// when the queue is empty the pointer rests where it was.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    readonly Queue<PointerFrame> frames = new();
    PointerFrame last;

    public int Pending => frames.Count;

    public PointerFrame Read()
    {
        if (frames.Count > 0) last = frames.Dequeue();
        else last = new PointerFrame { Held = last.Held, Position = last.Position };
        return last;
    }

    public ScriptedInput Enqueue(PointerFrame frame) { frames.Enqueue(frame); return this; }

    public ScriptedInput Press(Vector2 at) => Enqueue(new PointerFrame { Held = true, Pressed = true, Position = at });

    /// <summary>Moves the held pointer in a straight line over the given number of frames.</summary>
    public ScriptedInput Drag(Vector2 from, Vector2 to, int frames)
    {
        for (int i = 1; i <= frames; i++)
            Enqueue(new PointerFrame { Held = true, Position = Vector2.Lerp(from, to, i / (float)frames) });
        return this;
    }

    public ScriptedInput Hold(Vector2 at, int frames)
    {
        for (int i = 0; i < frames; i++) Enqueue(new PointerFrame { Held = true, Position = at });
        return this;
    }

    public ScriptedInput Release(Vector2 at) => Enqueue(new PointerFrame { Released = true, Position = at });

    /// <summary>A press and release on the same spot, a frame apart.</summary>
    public ScriptedInput Tap(Vector2 at) => Press(at).Release(at);

    public ScriptedInput Wait(int frameCount)
    {
        for (int i = 0; i < frameCount; i++) Enqueue(new PointerFrame { Position = last.Position });
        return this;
    }

    public ScriptedInput Back() => Key(KeyCode.Escape);

    /// <summary>A key press in one frame; the pointer stays where it was.</summary>
    public ScriptedInput Key(KeyCode key) => Enqueue(new PointerFrame
    {
        Back = key == KeyCode.Escape,
        Keys = key == KeyCode.Escape ? 0 : PointerFrame.Bit(key),
        Held = last.Held,
        Position = last.Position,
    });
}
