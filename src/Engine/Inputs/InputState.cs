using System.Numerics;

namespace Ricochet.Engine.Inputs;

/// <summary>
/// This frame's pointer and back key. A UI element that takes a press claims the pointer
/// until its release, so the play field does not see it.
/// </summary>
public sealed class InputState
{
    PointerFrame frame;

    public bool PointerDown => frame.Pressed;
    public bool PointerHeld => frame.Held;
    public bool PointerUp => frame.Released;
    public Vector2 PointerPosition => frame.Position;
    public bool BackPressed => frame.Back;
    public bool KeyPressed(KeyCode key) => (frame.Keys & PointerFrame.Bit(key)) != 0;
    public int ScreenWidth { get; private set; }
    public int ScreenHeight { get; private set; }

    /// <summary>True while the current press (or this frame's release) belongs to the UI.</summary>
    public bool PointerOverUI { get; set; }

    /// <summary>Set by the UI when it takes the press; cleared the frame after the release.</summary>
    public bool PointerClaimed { get; private set; }
    bool releaseSeen;

    public void ClaimPointer() => PointerClaimed = true;

    internal void BeginFrame(PointerFrame next, int screenWidth, int screenHeight)
    {
        if (releaseSeen) PointerClaimed = false;
        frame = next;
        releaseSeen = next.Released;
        ScreenWidth = screenWidth;
        ScreenHeight = screenHeight;
        PointerOverUI = false;
    }
}
