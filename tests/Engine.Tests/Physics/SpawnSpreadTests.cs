using System.Numerics;

namespace Ricochet.Engine.Tests.Physics;

/// <summary>Dynamic bodies made at one point are moved apart, at any distance from the origin.</summary>
public class SpawnSpreadTests
{
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(-7.5f, 3f)]
    [InlineData(40000f, 0f)]        // a millimetre is lost to rounding out here
    [InlineData(-1000000f, 12f)]
    public void Bodies_made_at_one_point_each_get_their_own(float x, float y)
    {
        _ = new PhysicsScene(gravity: false);
        var at = new Vector2(x, y);
        var balls = Enumerable.Range(0, 5).Select(i => PhysicsScene.Ball("ball" + i, at)).ToList();


        var spots = balls.Select(b => b.Body.Position.X).ToList();
        Assert.Equal(spots.Count, spots.Distinct().Count());
        Assert.All(balls, b => Assert.Equal(y, b.Body.Position.Y));
        Assert.All(spots, s => Assert.InRange(s, x, x + 1f));
    }
}
