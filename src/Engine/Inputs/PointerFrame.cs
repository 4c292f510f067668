using System.Numerics;

namespace Ricochet.Engine.Inputs;

/// <summary>What the pointer, keys and gamepad did during one frame, in window pixels (origin top left).</summary>
public struct PointerFrame
{
    public bool Held;
    /// <summary>Went down this frame (a press and release inside one frame sets both).</summary>
    public bool Pressed;
    public bool Released;
    public Vector2 Position;
    public bool Back;
    /// <summary>Keys pressed this frame, one bit per <see cref="KeyCode"/> (see <see cref="Bit"/>).</summary>
    public int Keys;
    /// <summary>Keys held down now, the same bits; turning the aim goes on while one is held.</summary>
    public int HeldKeys;
    /// <summary>Shift was down with this frame's key (fine steps; Shift+Tab goes back).</summary>
    public bool Shift;
    /// <summary>The pad's aim stick, past its dead zone (zero inside it); y up.</summary>
    public Vector2 PadAim;
    /// <summary>The pad's fine turn, -1 (clockwise) to 1 (counter-clockwise): the right stick or the shoulders.</summary>
    public float PadFine;
    /// <summary>The device this frame's input came from; <see cref="InputDevice.None"/> leaves the last one.</summary>
    public InputDevice Device;
    /// <summary>The files dropped onto the window with this frame (full paths), or null for none.</summary>
    public IReadOnlyList<string> Dropped;

    public static int Bit(KeyCode key) => 1 << (int)key;
}

/// <summary>Where the player's input came from last; hints show that device's buttons.</summary>
public enum InputDevice { None, Mouse, Keys, Pad }

/// <summary>Where a frame's input comes from: the window, or a script.</summary>
public interface IInputSource
{
    PointerFrame Read();
}
