namespace Ricochet.Game.Tests.Play;

/// <summary>The level is judged only once the row is empty and nothing thrown is left.</summary>
public class ResultCheckTests : PlayFixture
{
    [Fact]
    public void A_missed_throw_with_a_weapon_left_in_the_row_never_loses_the_level()
    {
        var gc = Play(5, LevelFile.StraightShot("SS"));
        Session.Throw(90f); // straight up and down, far from the hostage
        Run(60 * 12);
        Assert.False(gc.isGameOver);
        Assert.Equal(1, gc.countCurrentWeapon());

        Session.Throw(0f);
        RunToResult();
        Assert.True(gc.isWin);
    }
}
