using System.Numerics;
using Ricochet.Engine.Core;

namespace Ricochet.Engine.Inputs;

/// <summary>Static view of the current frame's input, as game code expects it.</summary>
public static class Input
{
    static InputState State => Runtime.Current.Input;

    /// <summary>Button 0 is the pointer (mouse or finger).</summary>
    public static bool GetMouseButtonDown(int button) => button == 0 && State.PointerDown;
    public static bool GetMouseButton(int button) => button == 0 && State.PointerHeld;
    public static bool GetMouseButtonUp(int button) => button == 0 && State.PointerUp;

    /// <summary>Pointer position in window pixels, origin at the top left.</summary>
    public static Vector3 mousePosition => new(State.PointerPosition, 0f);

    /// <summary>True in the frame the key was pressed; Escape is the back key.</summary>
    public static bool GetKeyDown(KeyCode key) => key == KeyCode.Escape ? State.BackPressed : State.KeyPressed(key);

    /// <summary>True while the key is down (not for Escape).</summary>
    public static bool GetKey(KeyCode key) => State.KeyHeld(key);

    /// <summary>Shift was down with this frame's key.</summary>
    public static bool shiftHeld => State.Shift;

    /// <summary>True when the pointer's current press or release belongs to a UI element.</summary>
    public static bool IsPointerOverUI => State.PointerOverUI || State.PointerClaimed;

    /// <summary>The pad's aim stick past its dead zone (zero inside it), y up.</summary>
    public static Vector2 padAim => State.PadAim;

    /// <summary>The pad's fine turn, -1 (clockwise) to 1 (counter-clockwise).</summary>
    public static float padFine => State.PadFine;

    /// <summary>The files dropped onto the window this frame (full paths), none most frames.</summary>
    public static IReadOnlyList<string> droppedFiles => State.DroppedFiles;

    /// <summary>The device the player used last: mouse, keys or pad.</summary>
    public static InputDevice lastDevice => State.LastDevice;
}

/// <summary>
/// The keys the game reads: Escape is the back key, F3 switches the frame-time overlay, the
/// arrows and Tab move the focus of menus and turn the aim in play. A gamepad's buttons arrive
/// as these keys too (see <see cref="GamepadMapping"/>).
/// </summary>
public enum KeyCode { Escape, F3, R, P, Space, Enter, Left, Right, Up, Down, Tab }
