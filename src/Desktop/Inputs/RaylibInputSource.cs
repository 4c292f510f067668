using System.Numerics;
using Raylib_cs;
using Ricochet.Engine.Inputs;

namespace Ricochet.Desktop.Inputs;

/// <summary>
/// Mouse, touch and keys from the window. The window is polled once per loop while game frames
/// run at 60 per second, so edges (press, release, back, fullscreen) are latched at
/// <see cref="Poll"/> and handed to the first game frame that reads them: none is lost when a
/// loop runs no frame, and none is seen twice when it runs several.
/// </summary>
public sealed class RaylibInputSource : IInputSource
{
    PointerFrame latched;
    bool wasHeld;

    /// <summary>Reads the window's input for this loop; true when fullscreen was asked for.</summary>
    public bool Poll()
    {
        var (held, position) = ReadPointer();
        // raylib's own edges also catch a click that went down and up between two polls
        if ((held && !wasHeld) || Raylib.IsMouseButtonPressed(MouseButton.Left)) latched.Pressed = true;
        if ((!held && wasHeld) || Raylib.IsMouseButtonReleased(MouseButton.Left)) latched.Released = true;
        wasHeld = held;
        latched.Held = held;
        latched.Position = position;

        if (Raylib.IsKeyPressed(KeyboardKey.Escape) || Raylib.IsKeyPressed(KeyboardKey.Back)) latched.Back = true;

        bool alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        // the key queue keeps taps shorter than a poll; Alt+Enter is the fullscreen key, not Enter
        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
        {
            switch (key)
            {
                case KeyboardKey.R: latched.Keys |= PointerFrame.Bit(KeyCode.R); break;
                case KeyboardKey.P: latched.Keys |= PointerFrame.Bit(KeyCode.P); break;
                case KeyboardKey.Space: latched.Keys |= PointerFrame.Bit(KeyCode.Space); break;
                case KeyboardKey.Enter or KeyboardKey.KpEnter when !alt: latched.Keys |= PointerFrame.Bit(KeyCode.Enter); break;
            }
        }
        bool fullscreen = Raylib.IsKeyPressed(KeyboardKey.F11) ||
                          (alt && (Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter)));
        latched.ToggleFullscreen |= fullscreen;
        return fullscreen;
    }

    public PointerFrame Read()
    {
        var frame = latched;
        latched.Pressed = latched.Released = latched.Back = latched.ToggleFullscreen = false;
        latched.Keys = 0;
        return frame;
    }

    /// <summary>
    /// The first touch, else the left mouse button, in window pixels. Where the framebuffer is
    /// larger than the window (high-DPI), raylib reports positions in framebuffer pixels, so they
    /// are scaled back to the window's.
    /// </summary>
    static (bool held, Vector2 position) ReadPointer()
    {
        var scale = new Vector2(
            Raylib.GetRenderWidth() > 0 ? (float)Raylib.GetScreenWidth() / Raylib.GetRenderWidth() : 1f,
            Raylib.GetRenderHeight() > 0 ? (float)Raylib.GetScreenHeight() / Raylib.GetRenderHeight() : 1f);
        if (Raylib.GetTouchPointCount() > 0) return (true, Raylib.GetTouchPosition(0) * scale);
        return (Raylib.IsMouseButtonDown(MouseButton.Left), Raylib.GetMousePosition() * scale);
    }
}
