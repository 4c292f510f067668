/*
 * Kills enemies by direct calls, blasts, moving blocks and shurikens, then checks what is left of
 * them. Each test starts a level with one enemy through PlayWith, brings on the death and reads
 * the enemy's state, zones, ragdoll or the reward. Standing enemies and flyers have different
 * components and animation tracks, so shared tests branch on a template name that starts with
 * "fly".
 */
using Ricochet.Content.Templates;
using System.Numerics;
using Ricochet.Engine.Animation;
using Ricochet.Engine.Core;
using Ricochet.Engine.Hosting;
using Ricochet.Engine.Physics;
using Ricochet.Game.Enemies;
using Ricochet.Game.Hazards;

namespace Ricochet.Game.Tests.Enemies;

/// <summary>How enemies die: out of every contact at once, gone 3 s later; thrown by blasts, crushed by heavy objects.</summary>
public class EnemyDeathTests : EnemyFixture
{
    [Theory]
    [InlineData("enemy")]
    [InlineData("flyEnemyHover")]
    public void A_dead_enemy_leaves_every_contact_at_once_and_is_gone_three_seconds_later(string template)
    {
        bool flying = template.StartsWith("fly");
        var enemy = PlayWith(template, 0f, flying ? -3f : Ground);
        var head = enemy.transform.Find(HeadShotCheck.NAME).gameObject;
        var body = enemy.transform.Find(BodyShotCheck.NAME).gameObject;
        if (flying) Flying(enemy).killedByObject();
        else Standing(enemy).killedByObject();
        // A single frame has to be enough for the layer, the zones and the ragdoll to change.
        Run(1);

        Assert.Equal(Layers.NameToLayer(PhysicsLayers.DisableCollision), enemy.layer);
        Assert.False(head.activeSelf);
        Assert.False(body.activeSelf);
        Assert.True(enemy.GetComponent<Ragdoll2D>().IsActive);
        if (flying) Assert.Equal(1f, enemy.GetComponent<Rigidbody2D>().gravityScale); // it drops
        else
        {
            // A standing enemy loses its own rigidbody and its box is switched off, while a flyer
            // keeps its rigidbody and falls with it.
            Assert.Null(enemy.GetComponent<Rigidbody2D>());
            Assert.False(enemy.GetComponent<BoxCollider2D>().enabled);
        }

        // One frame has already run, hence the -1: the enemy must still be there at 2.9 s, and the
        // next run ends one frame past 3 s.
        Run(HeadlessHost.Frames(2.9f) - 1);
        Assert.True(enemy.IsAlive());
        Run(HeadlessHost.Frames(0.1f) + 1);
        Assert.False(enemy.IsAlive());
    }

    [Fact]
    public void A_shuriken_passes_a_dead_enemy_without_a_second_reward()
    {
        var enemy = PlayWith("enemy");
        ShootAcross(enemy, BodyHeight);
        ShootAcross(enemy, BodyHeight);
        ShootAcross(enemy, HeadHeight);

        // Three shots cross the enemy, two at body height and one at head height, yet the gold
        // equals one reward.
        Assert.Equal(KillReward.GOLD, Ricochet.Game.Play.GameController.totalGold);
    }

    public static TheoryData<string, float, float> Blasts => new()
    {
        // enemy, blast offset from the enemy (x, y)
        { "enemy", -2f, -1f },
        { "enemyProtected", 3f, 0f },
        { "flyEnemyHover", 0f, -2.5f },
    };

    [Theory]
    [MemberData(nameof(Blasts))]
    public void A_blast_kills_whatever_the_health_and_throws_the_body_away_from_it_at_its_power(string template, float dx, float dy)
    {
        bool flying = template.StartsWith("fly");
        var enemy = PlayWith(template, 0f, flying ? -3f : Ground);
        // Read before the blast and compared after it: the blast kills without taking any health
        // away.
        float health = Health(enemy);
        var blast = new GameObject("blast");
        blast.transform.position = enemy.transform.position + new Vector3(dx, dy, 0f);

        if (flying) Flying(enemy).killedByDynamite(blast, 20f);
        else Standing(enemy).killedByDynamite(blast, 20f);

        // The push points from the blast to the enemy, so the offset is negated: (3, 0) gives
        // (-20, 0) and (0, -2.5) gives (0, 20). No frame runs before the velocity is read, so
        // gravity has not changed it yet.
        var away = Vector2.Normalize(new Vector2(-dx, -dy)) * 20f;
        var thrown = enemy.GetComponent<Ragdoll2D>().RootRigidbody.velocity;
        Assert.True(Vector2.Distance(away, thrown) < 1e-4f, $"thrown at {thrown}, expected {away}");
        Assert.True(IsDead(enemy));
        Assert.Equal(health, Health(enemy));
        Assert.Equal("Dead", Playing(enemy, flying ? 0 : 3));
        // With health of 3 or more, "mat khien" must play on track 0 beside "Dead" on track 3.
        if (health >= 3f) Assert.Equal("mat khien", Playing(enemy, 0));
    }

    /// <summary>
    /// The rows fix the limits. A crate at (1, 1) spares a standing enemy although its speed is
    /// about 1.41, while 1.01 along one axis kills, so each axis is held against 1 and the
    /// direction does not matter. A spike wheel kills at 0.01 but not at rest, a flyer dies from a
    /// crate at 0.05, and a bounceItem does not kill even at 5.
    /// </summary>
    public static TheoryData<string, string, float, float, bool> HeavyHits => new()
    {
        // enemy, what hits it, its velocity (x, y), killed
        { "enemy", "woodenBox", 1f, 1f, false },
        { "enemy", "woodenBox", 1.01f, 0f, true },
        { "enemy", "metalBall", 0f, -1.01f, true },
        { "enemy", "woodenBarWithSteel", -1.5f, 0f, true },
        { "enemy", "spikeWheel", 0.01f, 0f, true },
        { "enemy", "spikeWheel", 0f, 0f, false },
        { "enemy", "bounceItem", 5f, 0f, false },
        { "flyEnemyHover", "woodenBox", 0.05f, 0f, true },
        { "flyEnemyHover", "metalBox", 0f, 0f, false },
    };

    [Theory]
    [MemberData(nameof(HeavyHits))]
    public void Heavy_objects_crush_enemies_when_they_move(string template, string tag, float vx, float vy, bool killed)
    {
        bool flying = template.StartsWith("fly");
        var enemy = PlayWith(template, 0f, flying ? -3f : Ground);
        // A kinematic block keeps its speed through the contact, so the rule sees exactly this speed.
        var block = new GameObject(tag) { tag = tag };
        // The block starts overlapping the enemy: a standing one is placed by its feet, so the
        // block is raised by 1 and spans 0.6 to 1.4 above them.
        block.transform.position = enemy.transform.position + new Vector3(0f, flying ? 0f : 1f, 0f);
        block.AddComponent<BoxCollider2D>().size = new Vector2(0.8f, 0.8f);
        var body = block.AddComponent<Rigidbody2D>();
        body.bodyType = RigidbodyType2D.Kinematic;
        body.velocity = new Vector2(vx, vy);
        // An enemy knows a heavy object by its component, as the block's template would carry it.
        _ = tag switch
        {
            "woodenBox" => block.AddComponent<WoodenBox>(),
            "metalBall" => block.AddComponent<MetalBall>(),
            "woodenBarWithSteel" => block.AddComponent<WoodenBarWithSteel>(),
            "spikeWheel" => block.AddComponent<SpikeWheel>(),
            "metalBox" => block.AddComponent<MetalBox>(),
            _ => (Component)block.AddComponent<Ricochet.Game.Play.TerrainBlock>(),
        };
        Run(3);

        Assert.Equal(killed, IsDead(enemy));
    }

    [Fact]
    public void A_shuriken_that_grazes_a_zone_between_two_frames_is_still_caught()
    {
        var enemy = PlayWith("enemy");
        var zone = Standing(enemy).headShotDetect;
        var centre = zone.transform.position;
        // The distance between the centres at which shuriken and zone just touch.
        float reach = zone.GetComponent<CircleCollider2D>().radius + 0.22f; // the shuriken's radius
        // A chord of 0.3 units, crossed at 30 units/s (0.5 units a frame), with frame ends 0.25 either side of its middle.
        float offset = MathF.Sqrt(reach * reach - 0.15f * 0.15f);
        // Eight frames of 0.5 units bring it to 0.25 left of the chord's middle and the ninth to
        // 0.25 right of it. The chord reaches only 0.15 either way, so both frame ends lie outside
        // the zone.
        var shuriken = Fire(new Vector2(centre.X - 0.25f - 0.5f * 8f, centre.Y + offset), Vector2.UnitX);
        var ends = new List<Vector3>();
        while (!IsDead(enemy) && ends.Count < 30)
        {
            Run(1);
            ends.Add(shuriken.transform.position);
        }

        Assert.True(IsDead(enemy));
        // Without this check an ordinary overlap at a frame's end could pass the test; here only
        // the path between two frames can have made the hit.
        Assert.All(ends, p => Assert.True(Vector2.Distance(new Vector2(p.X, p.Y), new Vector2(centre.X, centre.Y)) > reach, $"a frame ended inside the zone at {p}"));
        EngineObject.Destroy(shuriken);
    }

    [Theory]
    [InlineData("blast")]
    [InlineData("crate")]
    public void A_protected_enemy_killed_outright_keeps_every_zone_off_and_pays_once(string killer)
    {
        var enemy = PlayWith("enemyProtected");
        var at = enemy.transform.position;
        // The blast goes off beside the enemy, while the crate is released 4.5 units above its
        // feet and has to fall on it, so the loop below waits up to 90 frames for the death.
        if (killer == "blast") EngineObject.Instantiate(EffectTemplates.DynamiteBlast, at + new Vector3(2f, 1f, 0f), Quaternion.Identity);
        else EngineObject.Instantiate(TemplateLibrary.Get("woodenBox"), at + new Vector3(0f, 4.5f, 0f), Quaternion.Identity);
        for (int i = 0; i < 90 && !IsDead(enemy); i++) Run(1);
        Assert.True(IsDead(enemy));
        var gc = Ricochet.Game.Play.GameController.Find();
        // Taken after the kill, so any later change comes from the shots that follow.
        int score = gc.totalScore;

        // Each pass covers about 7.5 units at 0.5 a frame, so all six take around 100 frames and
        // end before the dead enemy is removed at 3 s.
        for (int i = 0; i < 3; i++)
        {
            ShootAcross(enemy, BodyHeight);
            ShootAcross(enemy, HeadHeight);
        }

        Assert.Equal(KillReward.GOLD, Ricochet.Game.Play.GameController.totalGold);
        Assert.Equal(score, gc.totalScore);
        var e = Standing(enemy);
        // The shield's zone is checked too: a protected enemy has three, and none may come back on
        // after the death.
        Assert.All(new[] { e.headShotDetect, e.bodyShotDetect, e.shieldShotDetect }, zone => Assert.False(zone.activeSelf));
    }
}
