/*
 * Drives a throw of the triple weapon with a simulated finger and measures the velocities of the
 * shurikens it creates. Both tests start the same open room, press and release at one point, then
 * compare each entry of weaponThrowed with the aim plus that entry's offset. AngleOf and
 * Difference do the comparison in degrees, so results near the ±180° seam still compare correctly.
 */
using System.Numerics;
using Ricochet.Engine.Physics;
using Ricochet.Game.Play;

namespace Ricochet.Game.Tests.Play;

/// <summary>The triple throw: the middle shuriken along the aim, the others at ± the spread angle, however far the finger is.</summary>
public class TripleSpreadTests : PlayFixture
{
    /// <summary>The ninja in the middle of the room, far from every wall.</summary>
    static LevelFile OpenRoom => LevelFile.Room().Spawn(0f, 0f).Hostage(12f, -7f).Pickups("TS");

    static float AngleOf(Vector2 v) => MathF.Atan2(v.Y, v.X) * 180f / MathF.PI;

    /// <summary>
    /// Smallest angle between two directions, 0 to 180. Adding 540 keeps the second remainder's
    /// operand positive, since % keeps the sign in C#. For 179 and -179: 358 + 540 = 898, which
    /// leaves 178, and 178 - 180 gives 2 after Abs, not 358.
    /// </summary>
    static float Difference(float a, float b) => MathF.Abs(((a - b) % 360f + 540f) % 360f - 180f);

    [Theory]
    [InlineData(30f, 0.5f)]
    [InlineData(30f, 3f)]
    [InlineData(30f, 7f)]
    [InlineData(150f, 1.5f)]
    [InlineData(-60f, 5f)]
    [InlineData(-179f, 6f)]
    public void Middle_flies_along_the_aim_and_the_sides_at_plus_and_minus_the_spread(float degrees, float fingerDistance)
    {
        var gc = Play(5, OpenRoom);
        Assert.Equal(12f, gc._3ShurikenAngle);
        var at = Aim(degrees, fingerDistance);
        Finger.Press(at).Hold(at, 1).Release(at);
        Run(3);

        Assert.Equal(3, gc.weaponThrowed.Count);
        Assert.Equal("S+", Row()); // the three count as one weapon
        // The side shots are checked against the direction the game took, not the finger's angle,
        // so the tight 1e-3 tolerance tests the spread alone.
        float aim = AngleOf(new Vector2(gc.aimDir.X, gc.aimDir.Y));
        Assert.True(Difference(aim, degrees) < 0.05f, $"aimed at {aim}°, finger at {degrees}°");

        // Middle, counter-clockwise side, clockwise side, in throw order.
        float[] offsets = { 0f, gc._3ShurikenAngle, -gc._3ShurikenAngle };
        for (int i = 0; i < 3; i++)
        {
            var shuriken = gc.weaponThrowed[i].GetComponent<PlayerShuriken>();
            var v = gc.weaponThrowed[i].GetComponent<Rigidbody2D>().velocity;
            Assert.True(Difference(AngleOf(v), aim + offsets[i]) < 1e-3f, $"shuriken {i} flies at {AngleOf(v)}°, expected {aim + offsets[i]}°");
            Assert.Equal(shuriken.throwForce, v.Length(), 3);
        }
    }

    [Fact]
    public void A_release_on_the_throwing_point_spreads_the_three_about_the_fallback_direction()
    {
        var gc = Play(5, OpenRoom);
        var at = ScreenOf(gc.playerPosition.position);
        Finger.Press(at).Hold(at, 1).Release(at);
        Run(3);

        // A zero aim has no angle, so the expected values are the bare offsets 0, 12 and -12: the
        // fallback points along positive x.
        Assert.Equal(Vector3.Zero, gc.aimDir);
        Assert.Equal(3, gc.weaponThrowed.Count);
        float[] offsets = { 0f, gc._3ShurikenAngle, -gc._3ShurikenAngle };
        for (int i = 0; i < 3; i++)
        {
            var v = gc.weaponThrowed[i].GetComponent<Rigidbody2D>().velocity;
            Assert.True(Difference(AngleOf(v), offsets[i]) < 1e-3f, $"shuriken {i} flies at {AngleOf(v)}°, expected {offsets[i]}°");
        }
    }
}
