using System.Numerics;

namespace Ricochet.Engine.Inputs;

/// <summary>What the pointer and keys did during one frame, in window pixels (origin top left).</summary>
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

    public static int Bit(KeyCode key) => 1 << (int)key;
}

/// <summary>Where a frame's input comes from: the window, or a script.</summary>
public interface IInputSource
{
    PointerFrame Read();
}
