/*
 * Watches standing enemies over many frames: a walker between two markers, an idle one waiting to
 * gloat, and both a walker and a flyer after the game is lost. The tests sample position,
 * direction and animation after each step or after a set time. Time is counted in frames, 60 to
 * the second.
 */
using System.Numerics;
using Ricochet.Engine.Core;
using Ricochet.Engine.Hosting;
using Ricochet.Game.Enemies;

namespace Ricochet.Game.Tests.Enemies;

/// <summary>The standing enemy's patrol, its idle gloat and what it does when the player loses.</summary>
public class StandEnemyTests : EnemyFixture
{
    [Fact]
    public void A_walker_turns_back_at_each_marker_and_always_faces_the_way_it_walks()
    {
        Play(Level, OpenGround()
            .Put("enemyWalking", 0f, Ground)
            .Put(EnemyBody.MOVING_RANGE_TAG, -4f, -6f, 0.5f, 2.5f)
            .Put(EnemyBody.MOVING_RANGE_TAG, 4f, -6f, 0.5f, 2.5f));
        var enemy = GameObject.Find("enemyWalking");
        var e = Standing(enemy);

        int turns = 0;
        var last = e.currentDirection;
        float low = float.MaxValue, high = float.MinValue, x = enemy.transform.position.X;
        for (int i = 0; i < HeadlessHost.Frames(15f); i++)
        {
            Run(1);
            float now = enemy.transform.position.X;
            low = MathF.Min(low, now);
            high = MathF.Max(high, now);
            // A step is compared with the direction only when the direction held since the last
            // frame and the enemy moved, since on a turning frame the two may disagree.
            if (e.currentDirection != last) turns++;
            else if (now != x) Assert.Equal(e.currentDirection == StandEnemy.Direction.RIGHT, now > x);
            Assert.Equal(e.currentDirection == StandEnemy.Direction.RIGHT, enemy.transform.right.X > 0f);
            last = e.currentDirection;
            x = now;
        }

        Assert.True(turns >= 2, $"only {turns} turns in 15 s");
        // Staying inside the markers proves little without the turn count, as an enemy standing
        // still would pass too.
        Assert.True(low > -4f && high < 4f, $"walked {low:0.00} to {high:0.00}");
        Assert.Equal("Run", Playing(enemy, 0)); // a walker never stops to gloat
    }

    [Fact]
    public void An_idle_enemy_gloats_first_between_its_idle_time_and_three_seconds_more()
    {
        var enemy = PlayWith("enemy");
        float idle2Time = Standing(enemy).idle2Time;
        int frame = 0;
        // The limit lies a second beyond the latest allowed gloat, so an enemy that never gloats
        // ends the loop and fails the range check.
        while (Playing(enemy, 0) != "Win" && frame < HeadlessHost.Frames(idle2Time + 4f)) { Run(1); frame++; }

        float seconds = frame / 60f;
        // The 0.05 s of slack at either end is three frames.
        Assert.InRange(seconds, idle2Time - 0.05f, idle2Time + 3.05f);
        Run(HeadlessHost.Frames(1.5f));
        Assert.Equal("Idle", Playing(enemy, 0));
    }

    [Fact]
    public void When_the_player_loses_the_enemies_stop_and_gloat()
    {
        Play(Level, OpenGround().Put("enemyWalking", 0f, Ground).Put("flyEnemy", 0f, 2f));
        var walker = GameObject.Find("enemyWalking");
        var flyer = GameObject.Find("flyEnemy");
        Gc.gameOver();
        // One frame lets the loss take effect before the resting places are noted.
        Run(1);
        var walkerAt = walker.transform.position;
        var flyerAt = flyer.transform.position;
        Run(HeadlessHost.Frames(1f));

        Assert.Equal(StandEnemy.State.IDLE, Standing(walker).enemyState);
        Assert.Equal(FlyEnemy.State.IDLE, Flying(flyer).currentState);
        Assert.Equal("Win", Playing(walker, 0));
        Assert.Equal("Win", Playing(flyer, 0));
        // Only the walker's x is compared, while the flyer must keep its whole position.
        Assert.Equal(walkerAt.X, walker.transform.position.X);
        Assert.Equal(flyerAt, flyer.transform.position);
    }
}
