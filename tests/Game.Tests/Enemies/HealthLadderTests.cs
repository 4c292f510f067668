/*
 * Follows a standing enemy through its layers of armour by shooting it and comparing what can be
 * seen of it after each hit. Describe turns health, skin and shield into one line of text, which
 * the ladder tables list in the order expected. Other tests look at single parts of that process:
 * which hit zones are open, how a blown shield moves, how damage is worked out and which zone a
 * throw counts for. Shots go through ShootAcross, or through Fire where a test must stop
 * mid-flight or choose the angle.
 */
using Ricochet.Engine.Animation;
using Ricochet.Engine.Core;
using Ricochet.Engine.Physics;
using Ricochet.Engine.UI;
using Ricochet.Game.Enemies;
using Ricochet.Game.Play;

namespace Ricochet.Game.Tests.Enemies;

/// <summary>Each body hit takes one rung: protection (through the shield zone), then the shield, then the enemy.</summary>
public class HealthLadderTests : EnemyFixture
{
    /// <summary>What an observer sees of a standing enemy: its health, its armour, its shield, or that it died.</summary>
    static string Describe(GameObject enemy)
    {
        if (IsDead(enemy)) return "dead";
        var e = Standing(enemy);
        // Only the skin named "khien" counts as protected; another skin, or none at all, reads as
        // unprotected.
        string skin = Figure(enemy).skeleton.Skin?.Name == "khien" ? "protected" : "unprotected";
        // A null reference means the enemy has no shield. A shield that has been destroyed, or
        // whose body has turned Dynamic, is blown. Life is tested first, so the body of a
        // destroyed shield is not asked for.
        string shield = e.shieldObject == null ? "no shield"
            : !e.shieldObject.IsAlive() || e.shieldObject.GetComponent<Rigidbody2D>().bodyType == RigidbodyType2D.Dynamic ? "shield blown"
            : "shield held";
        return $"health {Health(enemy)}, {skin}, {shield}";
    }

    /// <summary>
    /// The first entry is the state before a shot, so four entries mean three hits:
    /// "enemyProtected" goes from health 3 to 2 as the skin changes, to 1 as the shield blows, then
    /// dies.
    /// </summary>
    public static TheoryData<string, string[]> Ladders => new()
    {
        { "enemy", new[] { "health 1, unprotected, no shield", "dead" } },
        { "enemyShield", new[] { "health 2, unprotected, shield held", "health 1, unprotected, shield blown", "dead" } },
        { "enemyProtected", new[] { "health 3, protected, shield held", "health 2, unprotected, shield held", "health 1, unprotected, shield blown", "dead" } },
    };

    [Theory]
    [MemberData(nameof(Ladders))]
    public void Every_body_hit_takes_one_rung_until_the_enemy_dies(string template, string[] rungs)
    {
        var enemy = PlayWith(template);
        Assert.Equal(rungs[0], Describe(enemy));
        for (int hit = 1; hit < rungs.Length; hit++)
        {
            ShootAcross(enemy, BodyHeight);
            Run(60); // the armour's fall plays out; the zones open again
            Assert.Equal(rungs[hit], Describe(enemy));
        }
    }

    [Fact]
    public void Protection_closes_the_head_and_body_until_something_has_passed_the_shield_zone()
    {
        // At the start only the shield zone is open, so a shot at body height has to meet it
        // first.
        var e = Standing(PlayWith("enemyProtected"));
        Assert.False(e.headShotDetect.activeSelf);
        Assert.False(e.bodyShotDetect.activeSelf);
        Assert.True(e.shieldShotDetect.activeSelf);

        ShootAcross(e.gameObject, BodyHeight);
        Run(60);

        Assert.True(e.headShotDetect.activeSelf);
        Assert.True(e.bodyShotDetect.activeSelf);
        Assert.False(e.shieldShotDetect.activeSelf); // the protection is gone with it
    }

    [Fact]
    public void A_super_shuriken_passes_the_shield_zone_harmlessly_but_opens_the_zones_behind_it()
    {
        var enemy = PlayWith("enemyProtected");
        ShootAcross(enemy, BodyHeight, super: true);
        Run(60);

        // Health, skin and shield are unchanged although the shot went through; the open body zone
        // below is the one trace it leaves.
        Assert.Equal("health 3, protected, shield held", Describe(enemy));
        Assert.True(Standing(enemy).bodyShotDetect.activeSelf);
    }

    [Fact]
    public void A_blown_shield_flies_on_with_half_the_hit_speed_and_fades_out()
    {
        var enemy = PlayWith("enemyShield");
        var shield = Standing(enemy).shieldObject;
        var at = enemy.transform.position + new System.Numerics.Vector3(0f, BodyHeight, 0f);
        // Fired by hand so that the loop can stop on the frame the shield's body turns Dynamic,
        // when its speed is still the one the hit gave it: 15, half of 30.
        var shuriken = Fire(new System.Numerics.Vector2(at.X - 5f, at.Y), System.Numerics.Vector2.UnitX);
        while (shield.GetComponent<Rigidbody2D>().bodyType != RigidbodyType2D.Dynamic) Run(1);

        Assert.Equal(new System.Numerics.Vector2(15f, 0f), shield.GetComponent<Rigidbody2D>().velocity);
        Assert.False(shield.GetComponent<BoneFollower>().enabled);
        Assert.True(shield.GetComponent<TweenAlpha>().enabled);
        EngineObject.Destroy(shuriken);
        Run(60);
        Assert.False(shield.IsAlive()); // its fade ended, and took it away
        Assert.False(IsDead(enemy));
    }

    /// <summary>
    /// Worked from health 1: a head hit of 1 times 3 leaves -2, and a super head hit of 0.5 times 4
    /// leaves -1. A body hit of 1 leaves 0, which is already dead, while 0.5 leaves 0.5 and the
    /// enemy lives.
    /// </summary>
    public static TheoryData<bool, float, bool, float, float> Damages => new()
    {
        // head?, damage, super?, head-shot multiplier, health after (from 1)
        { true, 1f, false, 3f, -2f },
        { false, 1f, false, 3f, 0f },
        { true, 0.5f, true, 4f, -1f },
        { false, 0.5f, true, 4f, 0.5f },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_head_hit_deals_the_damage_times_the_multiplier_a_body_hit_the_damage_alone(bool head, float damage, bool super, float multiplier, float after)
    {
        var enemy = PlayWith("enemy");
        // The callback sets the damage on the thrown object itself. The two kinds of shuriken are
        // separate components, so each needs its own branch.
        ShootAcross(enemy, head ? HeadHeight : BodyHeight, super, go =>
        {
            if (super) { var s = go.GetComponent<PlayerSuperShuriken>(); s.damage = damage; s.headShotMultiplier = multiplier; }
            else { var s = go.GetComponent<PlayerShuriken>(); s.damage = damage; s.headShotMultiplier = multiplier; }
        });
        Assert.Equal(after, Health(enemy));
        Assert.Equal(after <= 0f, IsDead(enemy));
    }

    [Fact]
    public void Health_below_one_that_is_not_one_shrugs_off_hits()
    {
        var enemy = PlayWith("enemy");
        // The first hit takes 1 down to 0.5. The second shuriken keeps its own damage, and the
        // health must still read 0.5 after it.
        ShootAcross(enemy, BodyHeight, before: go => go.GetComponent<PlayerShuriken>().damage = 0.5f);
        Run(30);
        ShootAcross(enemy, BodyHeight);

        Assert.Equal(0.5f, Health(enemy));
        Assert.False(IsDead(enemy));
    }

    [Fact]
    public void One_throw_through_head_and_body_scores_only_the_zone_it_entered_first()
    {
        var enemy = PlayWith("enemyShield");
        var head = Standing(enemy).headShotDetect.transform.position;
        // Steeply down through the head, then the body, and away to the right.
        var direction = System.Numerics.Vector2.Normalize(new System.Numerics.Vector2(0.35f, -1f));
        // Starting 3 units back along the direction puts the head zone's centre exactly on the
        // path, which drifts 0.35 to the right for each unit it falls.
        var shuriken = Fire(new System.Numerics.Vector2(head.X, head.Y) - direction * 3f, direction);
        RunPast(shuriken, head, clear: 3f);

        // Just one rung is gone, from health 2 to 1 with the shield blown; had the body zone
        // counted as well, the enemy would be dead.
        Assert.Equal("health 1, unprotected, shield blown", Describe(enemy));
    }

    [Fact]
    public void A_zone_on_something_that_is_not_an_enemy_ignores_shurikens()
    {
        Play(Level, OpenGround());
        var post = new GameObject("post");
        post.transform.position = new System.Numerics.Vector3(0f, -5f, 0f);
        // The zone has the name, component and trigger collider of a head zone, but its parent has
        // no enemy component.
        var zone = new GameObject(HeadShotCheck.NAME);
        zone.transform.SetParent(post.transform, false);
        zone.AddComponent<HeadShotCheck>();
        var area = zone.AddComponent<CircleCollider2D>();
        area.radius = 0.6f;
        area.isTrigger = true;
        // Thrown at the post's own height, it passes through the centre of the 0.6 circle, so a
        // zero score cannot come from a miss.
        var shuriken = Fire(new System.Numerics.Vector2(-4f, -5f), System.Numerics.Vector2.UnitX);
        RunPast(shuriken, post.transform.position);

        Assert.Equal(0, Gc.totalScore);
        Assert.Equal(0, GameController.totalGold);
    }
}
