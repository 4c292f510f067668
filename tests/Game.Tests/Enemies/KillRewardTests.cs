/*
 * Checks what a kill adds to gold and score, and that a body cannot be killed for pay a second
 * time. The first table drives real throws with chosen abilities and scores, then looks up the
 * popups by object name. The second calls the enemy's own damage methods through Strike, once to
 * kill and once more on the body, and compares the state before and after. Standing and flying
 * enemies share both tests, told apart by the template's name.
 */
using System.Numerics;
using Ricochet.Engine.Core;
using Ricochet.Game.Enemies;
using Ricochet.Game.Play;

namespace Ricochet.Game.Tests.Enemies;

/// <summary>A kill pays 30 gold (60 and a gold popup with the GOLDEN ninja) and the enemy's score, with a popup only for the amounts that have one.</summary>
public class KillRewardTests : EnemyFixture
{
    /// <summary>
    /// The gold popup follows the ability alone and the score popup the amount alone: 1000, 2400
    /// and 3600 have one, while 500, 1100 and 1500 do not.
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
        // The enemy's score is overwritten so that the table can try amounts with and without a
        // popup on the same template.
        if (flying) Flying(enemy).score = score;
        else Standing(enemy).score = score;
        // The ability is static and must be set before the kill, since the gold depends on it.
        GameController.currentAbility = ability;

        var fired = Fire(new Vector2(-5f, enemy.transform.position.Y + (flying ? FlyerBodyHeight : BodyHeight)), Vector2.UnitX);
        while (!IsDead(enemy)) Run(1);

        Assert.Equal(gold, GameController.totalGold);
        Assert.Equal(score, Gc.totalScore);
        Assert.Equal(goldPopup, GameObject.Find("goldUI") != null);
        // The popup's object name ends in the amount, as in "score1000".
        Assert.Equal(scorePopup, GameObject.Find("score" + score) != null);
        EngineObject.Destroy(fired);
    }

    public static TheoryData<string, string, string> Deaths => new()
    {
        // enemy, first death, what reaches the body afterwards
        { "enemy", "object", "object" },
        { "enemy", "object", "dynamite" },
        { "enemy", "object", "head" },
        { "enemy", "object", "body" },
        { "enemy", "dynamite", "object" },
        { "enemy", "body", "dynamite" },
        { "enemy", "body", "zones" },
        { "enemyProtected", "object", "protection" },
        { "enemyProtected", "dynamite", "zones" },
        { "flyEnemyHover", "object", "object" },
        { "flyEnemyHover", "object", "dynamite" },
        { "flyEnemyHover", "object", "head" },
        { "flyEnemyHover", "dynamite", "body" },
        { "flyEnemyHover", "body", "object" },
    };

    /// <summary>Every way to reach an enemy, called on it as its zones, blasts and heavy objects do.</summary>
    static void Strike(GameObject enemy, string how)
    {
        var blast = new GameObject("blast");
        // An enemy has only one of the two components, so the null-conditional calls below reach
        // the one that is there.
        var stand = Standing(enemy);
        var fly = Flying(enemy);
        switch (how)
        {
            case "object": stand?.killedByObject(); fly?.killedByObject(); break;
            case "dynamite": stand?.killedByDynamite(blast, 20f); fly?.killedByDynamite(blast, 20f); break;
            case "head": stand?.headShot(1f, Vector2.UnitX); fly?.headShot(1f, Vector2.UnitX); break;
            case "body": stand?.bodyShot(1f, Vector2.UnitX); fly?.bodyShot(1f, Vector2.UnitX); break;
            // This case and the next call the standing enemy directly, so the table may use them
            // only with standing templates.
            case "protection": stand.removeProtection(1f); break;
            case "zones": stand.enableBodyAndHeadDetect(); break;
        }
        EngineObject.Destroy(blast);
    }

    [Theory]
    [MemberData(nameof(Deaths))]
    public void A_dead_enemy_pays_once_and_nothing_reaches_it_again(string template, string first, string then)
    {
        bool flying = template.StartsWith("fly");
        var enemy = PlayWith(template, 0f, flying ? -3f : Ground);
        Run(2);
        Strike(enemy, first);
        Run(2);
        Assert.True(IsDead(enemy));
        // Health and skin are taken after the first death, as the second strike must leave both as
        // they are.
        float health = Health(enemy);
        string pose = Figure(enemy).skeleton.Skin?.Name;

        Strike(enemy, then);
        Run(2);

        // A second payment would show here as twice the amount, and in the score below as twice
        // the enemy's own.
        Assert.Equal(KillReward.GOLD, GameController.totalGold);
        Assert.Equal(flying ? Flying(enemy).score : Standing(enemy).score, Gc.totalScore);
        Assert.Equal(health, Health(enemy));
        Assert.Equal(pose, Figure(enemy).skeleton.Skin?.Name);
        var zones = flying ? new[] { Flying(enemy).headShotDetect, Flying(enemy).bodyShotDetect } : new[] { Standing(enemy).headShotDetect, Standing(enemy).bodyShotDetect };
        // The zones must stay closed even when the second strike was the call that opens them.
        Assert.All(zones, zone => Assert.False(zone.activeSelf));
    }
}
