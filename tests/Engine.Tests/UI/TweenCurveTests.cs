/*
 * Checks how AnimationCurve evaluates between, at and beyond its keys. A key is given as time,
 * value, incoming slope and outgoing slope, and a segment is shaped by the outgoing slope of its
 * left key and the incoming slope of its right one. Pop builds a new curve on each access and also
 * drives the scale tweens in TweenTests, whose expected values depend on its keys.
 */
using Ricochet.Engine.Timing;

namespace Ricochet.Engine.Tests.UI;

public class TweenCurveTests
{
    /// <summary>Grows past full size to 1.2 at 70 % and settles at 1.</summary>
    public static AnimationCurve Pop => new(new Keyframe(0f, 0f, 0f, 1f), new Keyframe(0.7f, 1.2f, 1f, 1f), new Keyframe(1f, 1f, 1f, 0f));

    /// <summary>
    /// At 0.85, the middle of the second segment, both slopes are 1 and cancel out again, leaving
    /// the average of 1.2 and 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.35f, 0.6f)]   // middle of the first segment: the two slopes cancel out
    [InlineData(0.7f, 1.2f)]
    [InlineData(0.85f, 1.1f)]
    [InlineData(1f, 1f)]
    [InlineData(-1f, 0f)]       // flat before the first key
    [InlineData(3f, 1f)]        // and after the last
    public void Pop_curve_overshoots_to_1_2_at_70_percent_and_ends_at_1(float t, float expected)
        => Assert.Equal(expected, Pop.Evaluate(t), 4);

    [Fact]
    public void Slopes_shape_the_segment_between_keys()
    {
        var flat = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(1f, 1f));
        var steep = new AnimationCurve(new Keyframe(0f, 0f, 0f, 3f), new Keyframe(1f, 1f, 0f, 0f));
        Assert.Equal(0.5f, flat.Evaluate(0.5f), 4);
        // With both slopes zero the curve gives about 0.156 at a quarter of the way. The start
        // slope of 3 lifts that to about 0.578.
        Assert.True(flat.Evaluate(0.25f) < 0.25f, "zero slopes ease in");
        Assert.True(steep.Evaluate(0.25f) > 0.25f, "a steep start leaves quickly");
        Assert.Equal(0.3f, AnimationCurve.Linear(0f, 0f, 2f, 1.2f).Evaluate(0.5f), 4);
    }

    [Fact]
    public void Keys_are_kept_in_time_order_and_an_infinite_slope_steps()
    {
        var curve = new AnimationCurve(new Keyframe(1f, 5f), new Keyframe(0f, 2f, 0f, float.PositiveInfinity));
        Assert.Equal(new[] { 0f, 1f }, curve.keys.Select(k => k.time));
        // An infinite outgoing slope holds the left key's value until the next key's time is
        // reached.
        Assert.Equal(2f, curve.Evaluate(0.99f));
        Assert.Equal(5f, curve.Evaluate(1f));
        Assert.Equal(0f, new AnimationCurve().Evaluate(0.5f));
    }
}
