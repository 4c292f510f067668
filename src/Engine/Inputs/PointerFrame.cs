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
    /// <summary>The F3 key went down (it switches the frame-time overlay).</summary>
    public bool F3;
}

/// <summary>Where a frame's input comes from: the window, or a script.</summary>
public interface IInputSource
{
    PointerFrame Read();
}
