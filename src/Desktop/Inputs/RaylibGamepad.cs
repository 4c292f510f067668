/*
 * Takes one snapshot of the pad per call and keeps nothing between calls; RaylibInputSource.Poll
 * reads it once per loop and hands it to WindowInputQueue.Pad, which derives presses, held keys
 * and aim from it.
 */
using System.Numerics;
using Raylib_cs;
using Ricochet.Engine.Inputs;

namespace Ricochet.Desktop.Inputs;

/// <summary>Reads the first gamepad through raylib into the game's pad state; no pad reads as disconnected.</summary>
public static class RaylibGamepad
{
    const int Pad = 0;

    /// <summary>
    /// Read checks only the buttons paired here, so one left out, such as LeftTrigger2, never
    /// reaches the game.
    /// </summary>
    static readonly (GamepadButton raylib, PadButton game)[] Buttons =
    [
        (GamepadButton.RightFaceDown, PadButton.A), (GamepadButton.RightFaceRight, PadButton.B),
        (GamepadButton.RightFaceLeft, PadButton.X), (GamepadButton.RightFaceUp, PadButton.Y),
        (GamepadButton.MiddleRight, PadButton.Start), (GamepadButton.MiddleLeft, PadButton.Select),
        (GamepadButton.LeftTrigger1, PadButton.LeftShoulder), (GamepadButton.RightTrigger1, PadButton.RightShoulder),
        (GamepadButton.LeftFaceUp, PadButton.DpadUp), (GamepadButton.LeftFaceDown, PadButton.DpadDown),
        (GamepadButton.LeftFaceLeft, PadButton.DpadLeft), (GamepadButton.LeftFaceRight, PadButton.DpadRight),
    ];

    public static GamepadState Read()
    {
        // The default value has zero sticks and no button bits, so the caller can pass it on
        // without a check.
        if (!Raylib.IsGamepadAvailable(Pad)) return default;
        var state = new GamepadState
        {
            Connected = true,
            LeftStick = new Vector2(Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftX), Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftY)),
            RightStick = new Vector2(Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.RightX), Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.RightY)),
        };
        // This tests for held, not newly pressed; bits are OR-ed, so A and Start held together
        // give Bit(A) | Bit(Start).
        foreach (var (raylib, game) in Buttons)
            if (Raylib.IsGamepadButtonDown(Pad, raylib)) state.Buttons |= GamepadState.Bit(game);
        return state;
    }
}
