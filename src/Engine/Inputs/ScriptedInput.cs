using System.Numerics;

namespace Ricochet.Engine.Inputs;

/// <summary>
/// Input for tests and tools, frame by frame: queue presses, drags, releases, key taps, pad
/// readings and waits; when the queue is empty the pointer, the keys held and the pad's
/// sticks rest where they were.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    readonly Queue<PointerFrame> frames = new();
    readonly GamepadMapping pad = new();
    readonly List<KeyCode> padKeys = new();
    PointerFrame last, tail;

    public int Pending => frames.Count;

    public PointerFrame Read()
    {
        if (frames.Count > 0) last = frames.Dequeue();
        else last = Resting(last);
        return last;
    }

    static PointerFrame Resting(in PointerFrame f) => new()
    {
        Held = f.Held, Position = f.Position, HeldKeys = f.HeldKeys, PadAim = f.PadAim, PadFine = f.PadFine,
    };

    public ScriptedInput Enqueue(PointerFrame frame) { frames.Enqueue(frame); tail = frame; return this; }

    public ScriptedInput Press(Vector2 at) => Enqueue(new PointerFrame { Held = true, Pressed = true, Position = at, Device = InputDevice.Mouse });

    /// <summary>Moves the held pointer in a straight line over the given number of frames.</summary>
    public ScriptedInput Drag(Vector2 from, Vector2 to, int frames)
    {
        for (int i = 1; i <= frames; i++)
            Enqueue(new PointerFrame { Held = true, Position = Vector2.Lerp(from, to, i / (float)frames), Device = InputDevice.Mouse });
        return this;
    }

    public ScriptedInput Hold(Vector2 at, int frames)
    {
        for (int i = 0; i < frames; i++) Enqueue(new PointerFrame { Held = true, Position = at });
        return this;
    }

    public ScriptedInput Release(Vector2 at) => Enqueue(new PointerFrame { Released = true, Position = at, Device = InputDevice.Mouse });

    /// <summary>A press and release on the same spot, a frame apart.</summary>
    public ScriptedInput Tap(Vector2 at) => Press(at).Release(at);

    public ScriptedInput Wait(int frameCount)
    {
        for (int i = 0; i < frameCount; i++) Enqueue(Resting(tail) with { Held = false });
        return this;
    }

    public ScriptedInput Back() => Key(KeyCode.Escape);

    /// <summary>Files dropped onto the window in one frame; the pointer stays where it was.</summary>
    public ScriptedInput Drop(params string[] paths) => Enqueue(Resting(tail) with { Dropped = paths, Device = InputDevice.Mouse });

    /// <summary>A key tap in one frame; the pointer stays where it was.</summary>
    public ScriptedInput Key(KeyCode key, bool shift = false) => Enqueue(Resting(tail) with
    {
        Back = key == KeyCode.Escape,
        Keys = key == KeyCode.Escape ? 0 : PointerFrame.Bit(key),
        Shift = shift,
        Device = InputDevice.Keys,
    });

    /// <summary>A key held down for some frames: pressed in the first, held in all of them, let go after.</summary>
    public ScriptedInput HoldKey(KeyCode key, int frameCount, bool shift = false)
    {
        for (int i = 0; i < frameCount; i++)
            Enqueue(Resting(tail) with { Keys = i == 0 ? PointerFrame.Bit(key) : 0, HeldKeys = PointerFrame.Bit(key), Shift = shift, Device = InputDevice.Keys });
        return Enqueue(Resting(tail) with { HeldKeys = 0 });
    }

    /// <summary>The pad reads <paramref name="state"/> for some frames, through the game's pad mapping.</summary>
    public ScriptedInput Pad(GamepadState state, int frameCount = 1)
    {
        for (int i = 0; i < frameCount; i++)
        {
            padKeys.Clear();
            pad.Pressed(state, padKeys);
            var frame = Resting(tail) with
            {
                HeldKeys = GamepadMapping.HeldKeys(state),
                PadAim = GamepadMapping.Aim(state),
                PadFine = GamepadMapping.Fine(state),
                Device = GamepadMapping.Used(state, padKeys.Count) ? InputDevice.Pad : InputDevice.None,
            };
            foreach (var key in padKeys)
            {
                if (key == KeyCode.Escape) frame.Back = true;
                else frame.Keys |= PointerFrame.Bit(key);
            }
            Enqueue(frame);
        }
        return this;
    }

    /// <summary>A pad button pressed in one frame and let go in the next.</summary>
    public ScriptedInput PadTap(PadButton button) => Pad(GamepadState.With(button)).Pad(GamepadState.With());
}
