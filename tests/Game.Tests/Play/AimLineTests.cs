using Ricochet.Content.Art;

namespace Ricochet.Game.Tests.Play;

/// <summary>The aim line reaches from the throwing point to the first solid thing along the aim, and no further.</summary>
public class AimLineTests : PlayFixture
{
    [Theory]
    // a pillar 6 units right of the throwing point, its near face 0.5 closer
    [InlineData(0f, 5.5f)]
    // straight up to the ceiling: its bottom is at y 6.75, the throwing point at y -5.5
    [InlineData(90f, 12.25f)]
    // left to the side wall's inner face at x -15.5
    [InlineData(180f, 3.5f)]
    public void Line_ends_at_the_first_surface(float degrees, float expected)
    {
        Play(7, LevelFile.StraightShot("SS").Put("wall", -6f, -3f, 1f, 8f));
        var finger = Aim(degrees, 2f);
        Finger.Press(finger).Hold(finger, 3);
        Run(3);
        var line = Gc.aimSign.GetComponent<AimArrowRenderer>();
        Assert.True(Gc.aimSign.activeSelf);
        Assert.Equal(expected, line.SurfaceDistance, 0.05f);
    }

    [Fact]
    public void Hit_zones_and_other_triggers_do_not_stop_the_line()
    {
        // a standing enemy in the way: its hit zones are triggers, its body is what stops the line
        Play(7, LevelFile.StraightShot("SS").Put("enemy", 0f, -7f));
        var finger = Aim(0f, 2f);
        Finger.Press(finger).Hold(finger, 3);
        Run(3);
        float d = Gc.aimSign.GetComponent<AimArrowRenderer>().SurfaceDistance;
        Assert.InRange(d, 1f, 27.6f);
    }
}
