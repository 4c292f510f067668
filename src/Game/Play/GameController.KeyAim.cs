using System.Numerics;
using Ricochet.Engine.Core;
using Ricochet.Engine.Inputs;
using Ricochet.Engine.Timing;
using Ricochet.Game.Platform;

namespace Ricochet.Game.Play;

// Aiming with the keys or a gamepad: the same aim objects and the same throw as the finger's,
// at an angle the player turns instead of a point the finger holds.
public sealed partial class GameController
{
    /// <summary>Degrees one press of an arrow key turns the aim, and with Shift held.</summary>
    public const float KeyStep = 1f, FineKeyStep = 0.1f;
    /// <summary>Degrees a second an arrow key held past <see cref="KeyRepeatDelay"/> turns the aim, and with Shift.</summary>
    public const float KeyTurnSpeed = 45f, FineKeyTurnSpeed = 4.5f;
    public const float KeyRepeatDelay = 0.3f;
    /// <summary>Degrees a second of the pad's fine turn at full lean.</summary>
    public const float PadFineSpeed = 8f;
    /// <summary>How far out (world units) the aim's marker stands when no finger holds it.</summary>
    const float KeyAimReach = 4f;

    /// <summary>The aim the keys and the pad turn, in degrees counter-clockwise from the right.</summary>
    public float keyAimAngle = float.NaN;
    float keyHeldFor;
    bool keyAimShown;

    bool KeyGateOpen => !AdCover.TakesInput && isStarted && !isWin && !isGameOver && !isPaused && !isOpenShop && !isTouchedDown && Time.timeScale > 0f
        && playerPosition != null && aimSign != null;

    /// <summary>Turns and throws by keys and pad; the aim shows while one of them leads.</summary>
    void AimByKeysAndPad()
    {
        if (!KeyGateOpen)
        {
            if (keyAimShown && !isTouchedDown) HideAim();
            keyAimShown = false;
            return;
        }
        if (float.IsNaN(keyAimAngle)) keyAimAngle = playerPosition.position.X <= 0f ? 20f : 160f;
        bool turned = TurnByKeys() | TurnByPad();
        bool throwKey = Input.GetKeyDown(KeyCode.Space) || Input.GetKeyDown(KeyCode.Enter);
        // with the row spent there is nothing left to aim
        bool leads = Input.lastDevice != InputDevice.Mouse && hasWeapon();
        if (!(leads || turned || throwKey))
        {
            if (keyAimShown) HideAim();
            keyAimShown = false;
            return;
        }
        ShowKeyAim();
        if (throwKey) Release();
    }

    /// <summary>The aim objects at the key aim, turned and placed as a finger there would place them.</summary>
    void ShowKeyAim()
    {
        keyAimShown = true;
        aimSign.SetActive(true);
        aimPoint.SetActive(true);
        float r = keyAimAngle * MathF.PI / 180f;
        var dir = new Vector3(MathF.Cos(r), MathF.Sin(r), 0f);
        aimSign.transform.position = playerPosition.position;
        aimPoint.transform.position = playerPosition.position + dir * KeyAimReach;
        aimDir = dir * KeyAimReach;
        aimSign.transform.localEulerAngles = new Vector3(0f, 0f, keyAimAngle);
        FaceToward(playerPosition.position.X + dir.X);
    }

    static readonly (KeyCode key, Vector2 toward)[] AimKeys =
    [
        (KeyCode.Left, -Vector2.UnitX), (KeyCode.Right, Vector2.UnitX), (KeyCode.Up, Vector2.UnitY), (KeyCode.Down, -Vector2.UnitY),
    ];

    /// <summary>
    /// An arrow key pushes the aim that way: Up raises it, Left swings it to the left, each press
    /// a step, a key held on turning it smoothly; it stops where it points the key's way.
    /// </summary>
    bool TurnByKeys()
    {
        bool turned = false, anyHeld = false;
        bool fine = Input.shiftHeld;
        foreach (var (key, toward) in AimKeys)
        {
            bool pressed = Input.GetKeyDown(key), held = Input.GetKey(key);
            anyHeld |= held;
            float turn = 0f;
            if (pressed) turn = fine ? FineKeyStep : KeyStep;
            else if (held && keyHeldFor >= KeyRepeatDelay) turn = (fine ? FineKeyTurnSpeed : KeyTurnSpeed) * Time.unscaledDeltaTime;
            if (turn <= 0f) continue;
            keyAimAngle = TurnToward(keyAimAngle, MathF.Atan2(toward.Y, toward.X) * 180f / MathF.PI, turn);
            turned = true;
        }
        keyHeldFor = anyHeld ? keyHeldFor + Time.unscaledDeltaTime : 0f;
        return turned;
    }

    /// <summary>The stick points the aim where it leans; the fine turn nudges it round.</summary>
    bool TurnByPad()
    {
        bool turned = false;
        var stick = Input.padAim;
        if (stick != Vector2.Zero)
        {
            keyAimAngle = MathF.Atan2(stick.Y, stick.X) * 180f / MathF.PI;
            turned = true;
        }
        float fine = Input.padFine;
        if (fine != 0f)
        {
            keyAimAngle = Wrap(keyAimAngle + fine * PadFineSpeed * Time.unscaledDeltaTime);
            turned = true;
        }
        return turned;
    }

    /// <summary><paramref name="angle"/> turned by at most <paramref name="step"/> degrees the short way toward <paramref name="target"/>.</summary>
    public static float TurnToward(float angle, float target, float step)
    {
        float gap = Wrap(target - angle);
        // pointing straight away from the key: swing counter-clockwise
        if (MathF.Abs(gap) >= 179.999f) gap = 180f;
        return Wrap(angle + Math.Clamp(gap, -step, step));
    }

    /// <summary>Degrees into (-180, 180].</summary>
    static float Wrap(float degrees)
    {
        degrees %= 360f;
        if (degrees > 180f) degrees -= 360f;
        if (degrees <= -180f) degrees += 360f;
        return degrees;
    }

    void FaceToward(float x)
    {
        var player = playerObject?.GetComponent<PlayerController>();
        if (player == null) return;
        if (x > playerPosition.position.X) player.faceRight();
        else player.faceLeft();
    }

    /// <summary>A finger's aim becomes the keys' aim too, so a key picks up where the mouse left off.</summary>
    void KeepKeyAimFromFinger()
    {
        if (aimDir.LengthSquared() > 1e-12f) keyAimAngle = MathF.Atan2(aimDir.Y, aimDir.X) * 180f / MathF.PI;
    }
}
