/*
 * Checks the arithmetic of parented transforms: mirroring, reparenting and conversion between
 * Euler angles and quaternions. The transform tests create a HeadlessHost first, so that a current
 * runtime exists for their game objects, while the Euler test uses EulerMath alone.
 */
using System.Numerics;
using Ricochet.Engine.Core;
using Ricochet.Engine.Hosting;

namespace Ricochet.Engine.Tests.Core;

public class TransformTests
{
    /// <summary>
    /// Compares by distance, since composed rotations seldom give exact floats.
    /// </summary>
    static void Near(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
    }

    /// <summary>
    /// The hand sits 2 to the right of a parent at x = 10, so at 12. A half turn about y negates
    /// that offset and gives 10 - 2 = 8. For the same reason a child angle of 30 appears as 180 -
    /// 30 = 150.
    /// </summary>
    [Fact]
    public void Mirroring_by_y_180_flips_children_left_to_right()
    {
        _ = new HeadlessHost();
        var ninja = new GameObject("ninja");
        var hand = new GameObject("hand");
        hand.transform.SetParent(ninja.transform, false);
        hand.transform.localPosition = new Vector3(2f, 1f, 0f);
        ninja.transform.position = new Vector3(10f, 0f, 0f);
        Near(new Vector3(12f, 1f, 0f), hand.transform.position);

        ninja.transform.localEulerAngles = new Vector3(0f, 180f, 0f);
        Near(new Vector3(8f, 1f, 0f), hand.transform.position);
        Assert.True(hand.transform.IsMirrored);
        Assert.Equal(new Vector3(0f, 180f, 0f), ninja.transform.localEulerAngles);

        // A z rotation of the child turns the other way on screen once mirrored.
        hand.transform.localEulerAngles = new Vector3(0f, 0f, 30f);
        Assert.Equal(150f, hand.transform.Angle2D, 3);
    }

    [Fact]
    public void World_placement_survives_reparenting_and_setters_round_trip()
    {
        _ = new HeadlessHost();
        var a = new GameObject("a");
        a.transform.position = new Vector3(3f, 4f, 0f);
        a.transform.localEulerAngles = new Vector3(0f, 0f, 90f);
        a.transform.localScale = new Vector3(2f, 2f, 1f);
        var b = new GameObject("b");
        b.transform.position = new Vector3(5f, 4f, 0f);
        b.transform.SetParent(a.transform, true);
        Near(new Vector3(5f, 4f, 0f), b.transform.position);
        // The world offset from a is (2, 0). Undoing its 90 degree turn gives (0, -2), and
        // dividing by its scale of 2 gives (0, -1).
        Near(new Vector3(0f, -1f, 0f), b.transform.localPosition);
        b.transform.position = new Vector3(1f, 1f, 0f);
        Near(new Vector3(1f, 1f, 0f), b.transform.position);
        // b was unrotated before it was parented, and must still be so in world terms under a
        // turned parent.
        Near(new Vector3(0f, 0f, 0f), b.transform.eulerAngles);
        // b is already a child of a, so this would close a loop in the hierarchy.
        Assert.Throws<InvalidOperationException>(() => a.transform.SetParent(b.transform));
    }

    /// <summary>
    /// One rotation can be written as different angle triples, so the test compares where both
    /// quaternions send a vector and not the angles themselves. The vector has three different
    /// components, so that swapped axes show up.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 45f)]
    [InlineData(0f, 180f, 30f)]
    [InlineData(10f, 20f, 30f)]
    public void Euler_angles_round_trip_as_the_same_rotation(float x, float y, float z)
    {
        var q = EulerMath.FromEuler(new Vector3(x, y, z));
        var back = EulerMath.FromEuler(EulerMath.ToEuler(q));
        var v = new Vector3(1f, 2f, 3f);
        Near(Vector3.Transform(v, q), Vector3.Transform(v, back));
    }
}
