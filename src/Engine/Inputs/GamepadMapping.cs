using System.Numerics;

namespace Ricochet.Engine.Inputs;

/// <summary>
/// Turns successive gamepad readings into the game's keys and aim: A is Enter (press, throw),
/// B is the back key, Start pauses (P), Select is Tab, the d-pad is the arrow keys. The left
/// stick aims past its dead zone; the right stick's x and the shoulders turn the aim finely.
/// A button counts once, when it goes down.
/// </summary>
public sealed class GamepadMapping
{
    /// <summary>How far a stick must lean before it counts.</summary>
    public const float DeadZone = 0.25f;

    static readonly (PadButton pad, KeyCode key)[] Keys =
    [
        (PadButton.A, KeyCode.Enter), (PadButton.B, KeyCode.Escape), (PadButton.Start, KeyCode.P),
        (PadButton.Select, KeyCode.Tab), (PadButton.DpadUp, KeyCode.Up), (PadButton.DpadDown, KeyCode.Down),
        (PadButton.DpadLeft, KeyCode.Left), (PadButton.DpadRight, KeyCode.Right),
    ];

    int lastButtons;

    /// <summary>The keys whose buttons went down since the last reading, in a fixed order.</summary>
    public void Pressed(in GamepadState now, List<KeyCode> into)
    {
        int buttons = now.Connected ? now.Buttons : 0;
        int down = buttons & ~lastButtons;
        lastButtons = buttons;
        foreach (var (pad, key) in Keys)
            if ((down & GamepadState.Bit(pad)) != 0) into.Add(key);
    }

    /// <summary>The keys whose buttons are down now (the d-pad held turns the aim on).</summary>
    public static int HeldKeys(in GamepadState now)
    {
        if (!now.Connected) return 0;
        int held = 0;
        foreach (var (pad, key) in Keys)
            if (now.IsDown(pad)) held |= PointerFrame.Bit(key);
        return held;
    }

    /// <summary>The aim stick, y turned up, or zero inside the dead zone.</summary>
    public static Vector2 Aim(in GamepadState now)
    {
        if (!now.Connected) return Vector2.Zero;
        var v = new Vector2(now.LeftStick.X, -now.LeftStick.Y);
        return v.Length() < DeadZone ? Vector2.Zero : v;
    }

    /// <summary>The fine turn: the right stick's lean to the left counter-clockwise, the left shoulder likewise.</summary>
    public static float Fine(in GamepadState now)
    {
        if (!now.Connected) return 0f;
        float stick = MathF.Abs(now.RightStick.X) < DeadZone ? 0f : -now.RightStick.X;
        float shoulders = (now.IsDown(PadButton.LeftShoulder) ? 1f : 0f) - (now.IsDown(PadButton.RightShoulder) ? 1f : 0f);
        return Math.Clamp(stick + shoulders, -1f, 1f);
    }

    /// <summary>True when the pad was used in this reading: a button went down or a stick leans.</summary>
    public static bool Used(in GamepadState now, int pressedCount) => now.Connected
        && (pressedCount > 0 || Aim(now) != Vector2.Zero || Fine(now) != 0f);
}
