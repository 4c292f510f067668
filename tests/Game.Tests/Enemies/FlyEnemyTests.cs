/*
 * Checks the flying enemy by placing one from a template in a small level, stepping the game frame
 * by frame and reading back its position, direction, state and animation track. Level building,
 * shots and component lookups come from the base fixture. Tests that need a moment rather than an
 * end result, such as the ragdoll's launch speed, step one frame at a time and stop as soon as it
 * shows.
 */
using System.Numerics;
using Ricochet.Engine.Animation;
using Ricochet.Engine.Core;
using Ricochet.Engine.Hosting;
using Ricochet.Engine.Physics;
using Ricochet.Game.Enemies;

namespace Ricochet.Game.Tests.Enemies;

/// <summary>The flying enemy: hovering, patrolling either way between markers, its hits and its death.</summary>
public class FlyEnemyTests : EnemyFixture
{
    [Fact]
    public void A_hovering_enemy_holds_its_place_and_idles()
    {
        var enemy = PlayWith("flyEnemyHover", 0f, 0f);
        var start = enemy.transform.position;
        Run(HeadlessHost.Frames(3f));

        Assert.True(Vector3.Distance(start, enemy.transform.position) < 1e-3f);
        Assert.Equal("Idle", Playing(enemy, 0));
        Assert.Equal(FlyEnemy.State.FLYING, Flying(enemy).currentState);
    }

    [Theory]
    [InlineData("flyEnemy", false)]
    [InlineData("flyEnemyVertical", true)]
    public void A_patroller_turns_at_every_marker_and_stays_between_them(string template, bool vertical)
    {
        var file = OpenGround().Put(template, 0f, 0f);
        // The two markers lie 3 units either side of the start along the patrol axis, and their
        // last two numbers swap with the axis so that the long side lies across the path.
        if (vertical) file.Put(EnemyBody.MOVING_RANGE_TAG, 0f, -3f, 3f, 0.5f).Put(EnemyBody.MOVING_RANGE_TAG, 0f, 3f, 3f, 0.5f);
        else file.Put(EnemyBody.MOVING_RANGE_TAG, -3f, 0f, 0.5f, 3f).Put(EnemyBody.MOVING_RANGE_TAG, 3f, 0f, 0.5f, 3f);
        Play(Level, file);
        var enemy = GameObject.Find(template);
        var e = Flying(enemy);

        int turns = 0;
        var last = e.currentDirection;
        // Both extremes start at the opposite float limit, so the first sampled position replaces
        // both.
        float low = float.MaxValue, high = float.MinValue;
        for (int i = 0; i < HeadlessHost.Frames(12f); i++)
        {
            Run(1);
            float at = vertical ? enemy.transform.position.Y : enemy.transform.position.X;
            low = MathF.Min(low, at);
            high = MathF.Max(high, at);
            if (e.currentDirection != last) turns++;
            last = e.currentDirection;
            // Left and right facing is compared only on the horizontal patrol.
            if (!vertical) Assert.Equal(e.currentDirection == FlyEnemy.Direction.RIGHT, enemy.transform.right.X > 0f);
        }

        // Both checks are needed: an enemy that never moved would stay within bounds, and one that
        // ran past a marker could still turn often enough.
        Assert.True(turns >= 3, $"only {turns} turns in 12 s");
        Assert.True(low > -3f && high < 3f, $"patrolled {low:0.00} to {high:0.00}");
    }

    [Fact]
    public void A_head_hit_kills_throws_the_ragdoll_at_twice_the_shuriken_speed_and_bleeds_at_the_head()
    {
        var enemy = PlayWith("flyEnemyHover", 0f, -3f);
        var head = Flying(enemy).headShotDetect.transform.position;
        // The throw is level, starting 4 units left of the head zone and 0.3 above its centre.
        var shuriken = Fire(new Vector2(head.X - 4f, head.Y + 0.3f), Vector2.UnitX);
        while (!IsDead(enemy)) Run(1);

        // Read on the first frame the death shows, before later steps can change the speed: 60 is
        // twice a shuriken speed of 30.
        Assert.Equal(new Vector2(60f, 0f), enemy.GetComponent<Ragdoll2D>().RootRigidbody.velocity);
        var blood = GameObject.Find("enemyBlood");
        Assert.NotNull(blood);
        // The shuriken flew 0.3 higher than this, so the match shows that the blood takes the head
        // zone's position and not the line of flight; its z is 0.
        Assert.Equal(new Vector3(head.X, head.Y, 0f), blood.transform.position);
        Assert.Equal(1f, enemy.GetComponent<Rigidbody2D>().gravityScale);
        EngineObject.Destroy(shuriken);
    }

    [Fact]
    public void A_hit_it_survives_plays_the_fall_and_flies_on()
    {
        var enemy = PlayWith("flyEnemyHover", 0f, -3f);
        // Two points of health let one hit land and leave 1.
        enemy.GetComponent<EnemyAttribute>().health = 2f;
        ShootAcross(enemy, FlyerBodyHeight);

        Assert.Equal(1f, Health(enemy));
        Assert.Equal(FlyEnemy.State.FLYING, Flying(enemy).currentState);
        var track = Figure(enemy).state.GetCurrent(0);
        // The fall may still be playing or may have ended by now, so flying counts either as the
        // current animation or as the one queued after it.
        Assert.True(track.Animation.Name == "Fly" || track.Next?.Animation.Name == "Fly", $"playing {track}");
    }

    [Fact]
    public void The_body_drops_once_the_enemy_is_dead()
    {
        var enemy = PlayWith("flyEnemyHover", 0f, 0f);
        Flying(enemy).killedByObject();
        float y = enemy.transform.position.Y;
        Run(30);

        Assert.True(enemy.transform.position.Y < y - 0.1f);
    }
}
