using System.Numerics;

namespace Ricochet.Engine.Inputs;

/// <summary>The buttons of a gamepad the game reads, by their place on an Xbox-style pad.</summary>
public enum PadButton { A, B, X, Y, Start, Select, LeftShoulder, RightShoulder, DpadUp, DpadDown, DpadLeft, DpadRight }

/// <summary>One reading of a gamepad: its buttons down and its sticks (x right, y down, -1 to 1, as pads report them).</summary>
public struct GamepadState
{
    public bool Connected;
    /// <summary>One bit per <see cref="PadButton"/> (see <see cref="Bit"/>).</summary>
    public int Buttons;
    public Vector2 LeftStick;
    public Vector2 RightStick;

    public static int Bit(PadButton button) => 1 << (int)button;

    public readonly bool IsDown(PadButton button) => (Buttons & Bit(button)) != 0;

    public static GamepadState With(params PadButton[] down)
    {
        var s = new GamepadState { Connected = true };
        foreach (var b in down) s.Buttons |= Bit(b);
        return s;
    }
}
