namespace Ricochet.Game.Tests.Play;

/// <summary>Two throws must be at least the shoot delay of game time apart; the first needs no wait.</summary>
public class ShootDelayTests : PlayFixture
{
    [Theory]
    [InlineData(2, false)]
    [InlineData(27, false)] // 0.45 s of the 0.5 s delay
    [InlineData(33, true)]  // 0.55 s
    public void A_release_sooner_than_the_delay_throws_nothing_and_keeps_the_weapon(int framesAfterFirstRelease, bool throws)
    {
        var gc = Play(5, LevelFile.StraightShot("SSS"));
        Assert.Equal(0.5f, gc.shootDelay);

        // The first throw goes at once after start.
        Session.Throw(90f);
        Assert.Single(gc.weaponThrowed);
        Assert.Equal("SS+", Row());

        var at = Aim(90f);
        Run(framesAfterFirstRelease - 2);
        Finger.Press(at).Release(at);
        Run(2);

        Assert.Equal(throws ? 2 : 1, gc.weaponThrowed.Count);
        Assert.Equal(throws ? "S+" : "SS+", Row());
        // Thrown or not, the release ends the aim.
        Assert.False(gc.isTouchedDown);
        Assert.False(gc.aimSign.activeSelf || gc.aimPoint.activeSelf);
    }

    [Fact]
    public void A_refused_release_queues_nothing_the_next_release_after_the_delay_throws_once()
    {
        var gc = Play(5, LevelFile.StraightShot("SSS"));
        Session.Throw(90f);
        Session.Throw(90f);
        Assert.Single(gc.weaponThrowed);

        WaitOutShootDelay();
        Assert.Single(gc.weaponThrowed);
        Session.Throw(90f);
        Assert.Equal(2, gc.weaponThrowed.Count);
        Assert.Equal("S+", Row());
    }
}
