using System.Numerics;

namespace Ricochet.Engine.Inputs;

/// <summary>
/// This frame's pointer, keys and pad. A UI element that takes a press claims the pointer
/// until its release, so the play field does not see it; a key the UI acts on is used up, so
/// game code does not act on it a second time.
/// </summary>
public sealed class InputState
{
    PointerFrame frame;

    public bool PointerDown => frame.Pressed;
    public bool PointerHeld => frame.Held;
    public bool PointerUp => frame.Released;
    public Vector2 PointerPosition => frame.Position;
    public bool BackPressed => frame.Back;
    public bool KeyPressed(KeyCode key) => key == KeyCode.Escape ? frame.Back : (frame.Keys & PointerFrame.Bit(key)) != 0;
    public bool KeyHeld(KeyCode key) => (frame.HeldKeys & PointerFrame.Bit(key)) != 0;
    public bool Shift => frame.Shift;
    public Vector2 PadAim => frame.PadAim;
    public float PadFine => frame.PadFine;
    public IReadOnlyList<string> DroppedFiles => frame.Dropped ?? Array.Empty<string>();
    public int ScreenWidth { get; private set; }
    public int ScreenHeight { get; private set; }

    /// <summary>The device the player used last (the mouse until anything else is used).</summary>
    public InputDevice LastDevice { get; private set; } = InputDevice.Mouse;

    /// <summary>True in the frame the player went over to another device.</summary>
    public bool DeviceChanged { get; private set; }

    /// <summary>True while the current press (or this frame's release) belongs to the UI.</summary>
    public bool PointerOverUI { get; set; }

    /// <summary>Set by the UI when it takes the press; cleared the frame after the release.</summary>
    public bool PointerClaimed { get; private set; }
    bool releaseSeen;

    public void ClaimPointer() => PointerClaimed = true;

    /// <summary>The key has been acted on: it reads as not pressed for the rest of the frame.</summary>
    public void UseKey(KeyCode key)
    {
        if (key == KeyCode.Escape) frame.Back = false;
        else frame.Keys &= ~PointerFrame.Bit(key);
    }

    internal void BeginFrame(PointerFrame next, int screenWidth, int screenHeight)
    {
        if (releaseSeen) PointerClaimed = false;
        frame = next;
        releaseSeen = next.Released;
        ScreenWidth = screenWidth;
        ScreenHeight = screenHeight;
        PointerOverUI = false;
        DeviceChanged = next.Device != InputDevice.None && next.Device != LastDevice;
        if (next.Device != InputDevice.None) LastDevice = next.Device;
    }
}
