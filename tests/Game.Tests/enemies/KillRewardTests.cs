/*
 * Kills enemies in a running level and checks the gold, the score and the popups that follow. The
 * theory fells one enemy with a shuriken for each row of Rewards; the fact kills the same enemy
 * three ways and expects a single payment. Standing and flying enemies carry different components
 * and body heights, so the template's name picks which are used.
 */
using Ricochet.Engine.Core;
using Ricochet.Game.enemies;
using Ricochet.Game.play;

namespace Ricochet.Game.Tests.enemies;

/// <summary>A kill pays 30 gold (60 and a gold popup with the GOLDEN ninja) and the enemy's score, with a popup only for the amounts that have one.</summary>
public class KillRewardTests : EnemyFixture
{
    /// <summary>
    /// GOLDEN doubles the gold from 30 to 60 and leaves the score as it is. The score popup depends
    /// on the amount alone: 1000, 2400 and 3600 show one, while 500, 1100 and 1500 are paid
    /// without.
    /// </summary>
    public static TheoryData<string, PlayerController.PlayerAbility, int, int, bool, bool> Rewards => new()
    {
        // enemy, ability, score, gold, gold popup, score popup
        { "enemy", PlayerController.PlayerAbility.NORMAL, 1000, 30, false, true },
        { "enemy", PlayerController.PlayerAbility.GOLDEN, 1000, 60, true, true },
        { "enemy", PlayerController.PlayerAbility.BOMB, 2400, 30, false, true },
        { "enemy", PlayerController.PlayerAbility.NORMAL, 1500, 30, false, false },
        { "enemy", PlayerController.PlayerAbility.GOLDEN, 500, 60, true, false },
        { "flyEnemyHover", PlayerController.PlayerAbility.GOLDEN, 3600, 60, true, true },
        { "flyEnemyHover", PlayerController.PlayerAbility.NORMAL, 1100, 30, false, false },
    };

    [Theory]
    [MemberData(nameof(Rewards))]
    public void A_kill_pays_gold_and_score(string template, PlayerController.PlayerAbility ability, int score, int gold, bool goldPopup, bool scorePopup)
    {
        bool flying = template.StartsWith("fly");
        var enemy = PlayWith(template, 0f, flying ? -3f : Ground);
        // The row's score overwrites the enemy's own, so amounts without a popup can be tried too.
        if (flying) Flying(enemy).score = score;
        else Standing(enemy).score = score;
        GameController.currentAbility = ability;

        // Fired from x -5 along +X at the height of the enemy's body, so the flight is level and
        // meets it.
        var fired = Fire(new System.Numerics.Vector2(-5f, enemy.transform.position.Y + (flying ? FlyerBodyHeight : BodyHeight)), System.Numerics.Vector2.UnitX);
        while (!IsDead(enemy)) Run(1);

        Assert.Equal(gold, GameController.totalGold);
        Assert.Equal(score, Gc.totalScore);
        Assert.Equal(goldPopup, GameObject.Find("goldUI") != null);
        // The popup is looked up by its amount, such as "score1000".
        Assert.Equal(scorePopup, GameObject.Find("score" + score) != null);
        EngineObject.Destroy(fired);
    }

    [Fact]
    public void Each_way_to_die_pays_once()
    {
        var enemy = PlayWith("enemy");
        var blast = new GameObject("blast");
        // Two deaths in the same frame, then a shuriken two frames later; only the first may pay,
        // so the totals stay at one reward.
        Standing(enemy).killedByObject();
        Standing(enemy).killedByDynamite(blast, 20f);
        Run(2);
        ShootAcross(enemy, BodyHeight);

        Assert.Equal(KillReward.GOLD, GameController.totalGold);
        Assert.Equal(Standing(enemy).score, Gc.totalScore);
    }
}
