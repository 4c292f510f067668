/*
 * Checks the bounds, spread and repeatability of RandomSource. Fixed seeds make each run draw the
 * same numbers, so a statistical check cannot pass one day and fail the next.
 */
using Ricochet.Engine.Platform;

namespace Ricochet.Engine.Tests.Platform;

public class RandomSourceTests
{
    [Theory]
    [InlineData(0, 4)]
    [InlineData(0, 100)]
    [InlineData(-3, 2)]
    [InlineData(0, 1)]
    public void IntRangeReachesTheLowerEndButNeverTheUpper(int min, int max)
    {
        var random = new RandomSource(7);
        var seen = new HashSet<int>();
        for (int i = 0; i < 20000; i++) seen.Add(random.Range(min, max));
        // Comparing whole sets tests both ends at once: for (-3, 2) the draws must be exactly -3
        // to 1. With 20000 draws over at most 100 values, a missing one points to a wrong range,
        // not bad luck.
        Assert.Equal(Enumerable.Range(min, max - min).ToHashSet(), seen);
    }

    [Theory]
    [InlineData(5, 5)]
    [InlineData(5, 3)]
    public void AnEmptyIntRangeGivesItsLowerEnd(int min, int max)
    {
        Assert.Equal(min, new RandomSource(1).Range(min, max));
    }

    [Fact]
    public void FloatRangeStaysInside()
    {
        var random = new RandomSource(3);
        for (int i = 0; i < 10000; i++)
        {
            float f = random.Range(-0.5f, 2f);
            Assert.InRange(f, -0.5f, 2f);
        }
    }

    [Fact]
    public void PointsFillTheUnitSphereAndNeverLeaveIt()
    {
        var random = new RandomSource(11);
        var points = Enumerable.Range(0, 5000).Select(_ => random.InsideUnitSphere()).ToList();
        Assert.All(points, p => Assert.True(p.LengthSquared() <= 1f));
        // not squeezed onto an axis or a shell: every octant is used and some points lie near the centre
        Assert.Equal(8, points.Select(p => (p.X > 0, p.Y > 0, p.Z > 0)).Distinct().Count());
        // A uniform fill puts 0.3 cubed, about 2.7 percent, of the points this near the centre, or
        // some 135 of 5000.
        Assert.Contains(points, p => p.Length() < 0.3f);
    }

    [Fact]
    public void TheSameSeedRepeatsTheSameDraws()
    {
        // The three kinds of draw are interleaved, so each must also use up the same amount of the
        // sequence.
        static string Draws(RandomSource r) =>
            string.Join(",", Enumerable.Range(0, 20).Select(_ => $"{r.Range(0, 100)}/{r.Range(0f, 1f)}/{r.InsideUnitSphere()}"));
        Assert.Equal(Draws(new RandomSource(42)), Draws(new RandomSource(42)));
        Assert.NotEqual(Draws(new RandomSource(42)), Draws(new RandomSource(43)));
    }
}
