using Ricochet.Editor;

namespace Ricochet.Game.Tests.Editor;

public class SolverVerdictTests
{
    /// <summary>The stars of a full-circle sweep, one digit per angle from 0 up by <paramref name="step"/>.</summary>
    static SolverVerdict Sweep(string stars, float step)
    {
        var map = new Dictionary<float, int>();
        for (int i = 0; i < stars.Length; i++) map[i * step] = stars[i] - '0';
        return new SolverVerdict(step, map);
    }

    [Theory]
    [InlineData("0033300033333000", 22.5f, 3, 225f, 112.5f)] // the widest of two 3-star windows
    [InlineData("3300000000000033", 22.5f, 3, 337.5f, 90f)] // a window across 0 degrees
    [InlineData("0012210000000000", 22.5f, 2, 67.5f, 45f)]  // no 3 stars: the best there is
    public void The_plan_is_the_middle_of_the_widest_best_window(string stars, float step, int best, float plan, float width)
    {
        var v = Sweep(stars, step);
        Assert.Equal(best, v.Best);
        Assert.Equal(plan, v.PlanAngle);
        Assert.Equal(width, v.WindowWidth);
    }

    [Fact]
    public void No_winning_throw_offers_no_plan()
    {
        var v = Sweep("0000", 90f);
        Assert.Equal(0, v.Best);
        Assert.Null(v.Plan);
    }
}
