/*
 * Checks how rotation keys are blended over time, by swapping the figure's idle animation for one
 * with a chosen curve and sampling the arm at a single moment.
 */
using Ricochet.Engine.Animation;

namespace Ricochet.Engine.Tests.Animation;

public class TimelineTests
{
    /// <summary>
    /// Puts two arm keys into idle, angle 0 at time 1 and angle 100 at time 3, so the result reads
    /// as a percentage of the way between them.
    /// </summary>
    static float ArmAt(string curveJson, float time)
    {
        string json = TestFigure.Json.Replace(
            "\"idle\": { \"bones\": { \"body\": { \"rotate\": [ { \"time\": 0, \"angle\": 0 }, { \"time\": 0.5, \"angle\": 5 } ] } } }",
            $"\"idle\": {{ \"bones\": {{ \"arm\": {{ \"rotate\": [ {{ \"time\": 1, \"angle\": 0, \"curve\": {curveJson} }}, {{ \"time\": 3, \"angle\": 100 }} ] }} }} }}");
        var data = SkeletonJson.Read(json, "curves.json");
        var skeleton = new Skeleton(data);
        data.FindAnimation("idle").Apply(skeleton, time);
        // Key angles are offsets from the setup pose, so the arm's own -90 is taken off again.
        return skeleton.FindBone("arm").Rotation - -90f;
    }

    /// <summary>
    /// Time 1.5 is a quarter of the way: linear gives 25, inOutQuad 2 * 0.25 * 0.25 = 12.5 percent.
    /// For the Bezier [0, 1, 0, 1] at halfway, s cubed = 0.5 gives s = 0.794, and 1 - (1 - s) cubed
    /// = 0.991. The tolerance of 0.15 leaves room for an approximate curve solver.
    /// </summary>
    [Theory]
    [InlineData("\"linear\"", 1.5f, 25f)]
    [InlineData("\"linear\"", 2f, 50f)]
    [InlineData("\"stepped\"", 2.9f, 0f)]
    [InlineData("\"stepped\"", 3f, 100f)]
    [InlineData("\"inQuad\"", 2f, 25f)]
    [InlineData("\"outQuad\"", 2f, 75f)]
    [InlineData("\"inOutQuad\"", 1.5f, 12.5f)]
    [InlineData("\"inOutQuad\"", 2.5f, 87.5f)]
    [InlineData("[0.33, 0.33, 0.67, 0.67]", 2f, 50f)]
    [InlineData("[0, 1, 0, 1]", 2f, 99.1f)]
    [InlineData("\"linear\"", 5f, 100f)]
    public void Keys_interpolate_along_their_curve_and_hold_after_the_last(string curve, float time, float expected)
        => Assert.Equal(expected, ArmAt(curve, time), 0.15);

    [Fact]
    public void Before_the_first_key_the_property_keeps_the_setup_pose()
        => Assert.Equal(0f, ArmAt("\"linear\"", 0.5f), 3);
}
