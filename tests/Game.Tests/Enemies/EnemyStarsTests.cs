using Ricochet.Engine.Core;
using Ricochet.Game.Enemies;

namespace Ricochet.Game.Tests.Enemies;

/// <summary>A won level rates by the enemies still alive; a dead one counts as dead while its body lingers.</summary>
public class EnemyStarsTests : EnemyFixture
{
    [Theory]
    [InlineData(false, false, 2, 1)]
    [InlineData(true, false, 1, 2)]
    [InlineData(false, true, 1, 2)]
    [InlineData(true, true, 0, 3)]
    public void Dead_enemies_do_not_count_as_alive(bool killStanding, bool killFlying, int alive, int stars)
    {
        Play(Level, OpenGround().Put("enemy", 2f, Ground).Put("flyEnemyHover", 6f, 0f).Hostage(10f, Ground));
        var standing = GameObject.Find("enemy");
        var flying = GameObject.Find("flyEnemyHover");
        if (killStanding) Standing(standing).killedByObject();
        if (killFlying) Flying(flying).killedByObject();
        Run(1);

        // The last hostage freed: the level is won and rated 2 s later, before the bodies go.
        foreach (var hostage in GameObject.FindGameObjectsWithTag(Hostage.TAG)) hostage.GetComponent<Hostage>().winAnimation();
        RunToResult();

        Assert.True(Gc.isWin);
        Assert.True(standing.IsAlive() && flying.IsAlive());
        Assert.Equal(2, Gc.totalEnemyCount);
        Assert.Equal(alive, Gc.winGameEnemyCount);
        Assert.Equal(stars, Gc.starCount);
    }
}
