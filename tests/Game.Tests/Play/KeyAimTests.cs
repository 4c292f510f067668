/*
 * Checks that arrow keys and pad sticks aim a throw just as a finger does, and that the key aim
 * shows, turns and hides when it should. Each test loads a level through PlayFixture, queues input
 * on Finger, and then calls Run so that the frames consume it; nothing queued takes effect before
 * that. Results are read from the controller: keyAimAngle, aimSign and the first entry of
 * weaponThrowed. The finger's throw is the yardstick for the other two devices.
 */
using System.Numerics;
using Ricochet.Engine.Inputs;
using Ricochet.Engine.Physics;
using Ricochet.Game.Play;

namespace Ricochet.Game.Tests.Play;

/// <summary>Aiming by the arrow keys and by a pad's sticks: the same throw as a finger's at the same angle.</summary>
public class KeyAimTests : PlayFixture
{
    static float Degrees(Vector2 v) => MathF.Atan2(v.Y, v.X) * 180f / MathF.PI;

    Vector2 FirstThrowVelocity() => Gc.weaponThrowed[0].GetComponent<Rigidbody2D>().velocity;

    /// <summary>
    /// Returns the velocity by value, so it outlives the session, which the next call to Play
    /// replaces.
    /// </summary>
    Vector2 ThrowByFinger(float degrees)
    {
        Play(7, LevelFile.StraightShot("SS"));
        Session.Throw(degrees);
        return FirstThrowVelocity();
    }

    /// <summary>Steps the key aim from where it starts to <paramref name="degrees"/>: whole steps, then fine ones with Shift.</summary>
    void StepTo(float degrees)
    {
        // Counts the way to go in tenths of a degree, since a whole step is 1° and a Shift step
        // 0.1°. From 40° to 37.5° gives 25: Down twice, then Down with Shift five times. Rounding
        // keeps float error from dropping a step.
        float tenths = MathF.Round((Gc.keyAimAngle - degrees) * 10f);
        var key = tenths > 0 ? KeyCode.Down : KeyCode.Up;
        tenths = MathF.Abs(tenths);
        for (int i = 0; i < (int)(tenths / 10); i++) Finger.Key(key);
        for (int i = 0; i < (int)(tenths % 10); i++) Finger.Key(key, shift: true);
        Run(Finger.Pending + 1);
    }

    /// <summary>
    /// The key angles are whole tenths, the finest the steps can reach; the pad also gets 137.25°,
    /// which points to the left and lies between two tenths.
    /// </summary>
    public static TheoryData<float, string> Angles => new()
    {
        { 0f, "keys" }, { -3.1f, "keys" }, { 37.5f, "keys" },
        { 0f, "pad" }, { -3.1f, "pad" }, { 137.25f, "pad" },
    };

    [Theory]
    [MemberData(nameof(Angles))]
    public void Keys_and_pad_throw_as_the_finger_does_at_the_same_angle(float degrees, string by)
    {
        var finger = ThrowByFinger(degrees);

        Play(7, LevelFile.StraightShot("SS"));
        Run(1);
        if (by == "keys")
        {
            // Brings up the aim line. It may also move the angle, which does no harm because
            // StepTo measures from the current keyAimAngle.
            Finger.Key(KeyCode.Down);
            Run(2);
            Assert.True(Gc.aimSign.activeSelf, "the aim line shows while aiming by keys");
            StepTo(degrees);
            Finger.Key(KeyCode.Space);
        }
        else
        {
            float r = degrees * MathF.PI / 180f;
            // pads report y downwards
            Finger.Pad(new GamepadState { Connected = true, LeftStick = new Vector2(MathF.Cos(r), -MathF.Sin(r)) }, 3);
            Finger.Pad(new GamepadState { Connected = true }, 1); // let go: the aim stays
            Finger.PadTap(PadButton.A);
        }
        Run(Finger.Pending + 2);

        Assert.Single(Gc.weaponThrowed);
        var v = FirstThrowVelocity();
        Assert.Equal(finger.Length(), v.Length(), 3);
        Assert.Equal(Degrees(finger), Degrees(v), 2);
        // The two checks above only compare devices with each other; this one ties both to the
        // angle asked for, so an error they share would still fail.
        Assert.Equal(degrees, Degrees(v), 1);
    }

    [Fact]
    public void The_key_aim_shows_again_for_the_next_weapon_and_goes_with_the_last()
    {
        Play(7, LevelFile.StraightShot("SS"));
        Finger.Key(KeyCode.Up).Key(KeyCode.Space);
        Run(4);
        Assert.Single(Gc.weaponThrowed);
        Assert.True(Gc.aimSign.activeSelf);
        // A second throw is only accepted once the shoot delay has passed.
        WaitOutShootDelay();
        Finger.Key(KeyCode.Space);
        Run(3);
        Assert.Equal(2, Gc.weaponThrowed.Count);
        Assert.False(Gc.aimSign.activeSelf);
    }

    [Fact]
    public void A_held_key_turns_on_smoothly_and_stops_where_it_points_the_keys_way()
    {
        Play(7, LevelFile.StraightShot("SS"));
        float start = Gc.keyAimAngle;
        Finger.HoldKey(KeyCode.Up, 30);
        Run(32);
        // one step, then 45° a second once held past 0.3 s
        float turned = Gc.keyAimAngle - start;
        // 30 frames are 0.5 s, so the key turns for 0.2 s beyond the first 0.3 s: 1° + 45 × 0.2 =
        // 10°, with 1° of slack on either side.
        Assert.InRange(turned, 1f + 45f * 0.2f - 1f, 1f + 45f * 0.2f + 1f);

        // Five seconds would turn far more than 90° if nothing stopped the aim at straight up.
        Finger.HoldKey(KeyCode.Up, 300);
        Run(302);
        Assert.Equal(90f, Gc.keyAimAngle, 3);
        Finger.HoldKey(KeyCode.Left, 300);
        Run(302);
        // Straight left may be held as 180° or −180°, so the sign is dropped.
        Assert.Equal(180f, MathF.Abs(Gc.keyAimAngle), 3);
    }

    [Fact]
    public void The_pad_fine_turn_nudges_and_a_stick_inside_its_dead_zone_does_nothing()
    {
        Play(7, LevelFile.StraightShot("SS"));
        Run(1);
        float start = Gc.keyAimAngle;
        Finger.Pad(new GamepadState { Connected = true, LeftStick = new Vector2(0.1f, -0.15f) }, 30);
        Run(31);
        Assert.Equal(start, Gc.keyAimAngle, 4);
        Finger.Pad(GamepadState.With(PadButton.LeftShoulder), 60).Pad(GamepadState.With());
        Run(62);
        // 60 frames are one second, so the turn equals the speed in degrees per second.
        Assert.Equal(start + GameController.PadFineSpeed, Gc.keyAimAngle, 1);
    }

    [Fact]
    public void No_key_aims_or_throws_while_paused_or_before_the_start_and_the_mouse_hides_the_key_aim()
    {
        Open(7, LevelFile.StraightShot("SS"));
        Finger.Key(KeyCode.Space);
        Run(3);
        Assert.True(Gc.isStarted); // Space pressed the start button, it threw nothing
        Assert.Empty(Gc.weaponThrowed);

        Finger.Key(KeyCode.P);
        Run(2);
        float angle = Gc.keyAimAngle;
        Finger.Key(KeyCode.Up).Key(KeyCode.Space);
        Run(4);
        Assert.Equal(angle, Gc.keyAimAngle);
        Assert.Empty(Gc.weaponThrowed);
        Assert.False(Gc.aimSign.activeSelf);

        Finger.Key(KeyCode.P);
        Run(2);
        Assert.True(Gc.aimSign.activeSelf);
        var away = Aim(180f, 6f);
        // A mouse position without a press is enough to hide the key aim.
        Finger.Enqueue(new PointerFrame { Position = away, Device = InputDevice.Mouse });
        Run(2);
        Assert.False(Gc.aimSign.activeSelf);
    }
}
