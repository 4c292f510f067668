/*
 * Checks a cannon's barrel sweep, its shots and its balls' explosions in a headless world stepped
 * frame by frame. CannonAt places a cannon whose barrel stands still by default, so a test can set
 * the angle by hand and then call shoot(). Shots are found through Balls(), which scans the live
 * objects afresh on each use. Gravity is off wherever a ball is followed, so its path stays
 * straight and its speed can be compared with throwForce.
 */
using System.Numerics;
using Ricochet.Engine.Animation;
using Ricochet.Engine.Core;
using Ricochet.Engine.Hosting;
using Ricochet.Game.Hazards;

namespace Ricochet.Game.Tests.Hazards;

/// <summary>The cannon's barrel sweep, its shots, and where its balls explode.</summary>
public class CannonTests : HazardScene
{
    static Canon CannonAt(float x, float y, float rotateSpeed = 0f)
    {
        var canon = Put("canon", x, y).GetComponent<Canon>();
        canon.rotateSpeed = rotateSpeed;
        return canon;
    }

    static float BarrelAngle(Canon canon) => EulerMath.Wrap(canon.canonBarrel.transform.localEulerAngles.Z);

    [Fact]
    public void At_rotate_speed_1_the_barrel_sweeps_the_half_circle_in_1_8_s_each_way()
    {
        var canon = CannonAt(0f, 0f, rotateSpeed: 1f);
        var turns = new List<int>();
        float last = 0f;
        bool up = true;
        for (int frame = 1; frame <= 60 * 8; frame++)
        {
            Run(1);
            float a = BarrelAngle(canon);
            Assert.True(a <= 180f + 1e-3f || a >= 358f, $"frame {frame}: the barrel points below the cannon ({a:0.0}°)");
            // An angle just under 360° becomes a small negative one: 359° reads as −1°. Otherwise
            // a dip past 0° would look like a rise and put the turn at the wrong frame.
            float signed = a > 180.5f ? a - 360f : a;
            // The comparison is strict, so a frame without movement on the way up counts as a
            // turn.
            bool nowUp = signed > last;
            if (nowUp != up) turns.Add(frame);
            up = nowUp;
            last = signed;
        }
        // Turns at 180° after 1.8 s, at 0° after 3.6 s, and so on.
        Assert.True(turns.Count >= 4, $"turns at frames {string.Join(", ", turns)}");
        // 1.8 s is 108 frames at 60 a second: the first turn must fall in frames 106 to 111, the
        // second in 214 to 219.
        for (int i = 0; i < 4; i++) Assert.InRange(turns[i], (i + 1) * 108 - 2, (i + 1) * 108 + 3);
    }

    [Fact]
    public void Each_strike_fires_one_ball_the_way_the_barrel_points()
    {
        NoGravity();
        var canon = CannonAt(0f, 0f);
        Run(1);
        canon.canonBarrel.transform.localEulerAngles = new Vector3(0f, 0f, 60f);
        canon.shoot();
        canon.shoot();
        // Listed before another frame runs, so shoot() has to create its ball at once.
        var balls = Balls().ToList();
        Assert.Equal(2, balls.Count);
        Run(2);
        foreach (var ball in balls)
        {
            var v = BodyOf(ball).velocity;
            Assert.Equal(ball.GetComponent<CanonBall>().throwForce, v.Length(), 2);
            Assert.Equal(60f, MathF.Atan2(v.Y, v.X) * 180f / MathF.PI, 0);
        }
        Assert.Equal("fire", canon.canonShootEffect.GetComponent<SkeletonAnimation>().state.GetCurrent(0).Animation.Name);
    }

    [Fact]
    public void A_ball_that_strikes_another_cannon_makes_it_fire_its_own_way()
    {
        NoGravity();
        var first = CannonAt(-4f, 0f);
        var second = CannonAt(3f, -0.45f);
        Run(1);
        second.canonBarrel.transform.localEulerAngles = new Vector3(0f, 0f, 90f);
        first.shoot();
        // Each ball's velocity on the first frame it is seen.
        var launched = new List<(GameObject Ball, Vector2 Velocity)>();
        for (int i = 0; i < 120; i++)
        {
            Run(1);
            // Only the first sighting is kept, since later contacts change the velocity. Entries
            // follow the order of sighting, so entry 0 is the first cannon's ball, flying right,
            // and entry 1 the struck cannon's, flying up.
            foreach (var ball in Balls())
                if (!launched.Exists(l => l.Ball == ball)) launched.Add((ball, BodyOf(ball).velocity));
        }
        Assert.Equal(2, launched.Count);
        Assert.True(launched[0].Velocity.X > 11f, $"first ball {launched[0].Velocity}");
        Assert.True(launched[1].Velocity.Y > 11f, $"second ball {launched[1].Velocity}");
    }

    [Fact]
    public void A_ball_explodes_at_a_wall_and_its_blast_frees_a_hostage_in_reach()
    {
        NoGravity();
        var canon = CannonAt(-4f, 0f);
        var wall = Put("wall", 3f, 0f);
        wall.transform.localScale = new Vector3(0.5f, 6f, 1f);
        var hostage = Put("hostage", 1.8f, -2.5f);
        Run(1);
        canon.shoot();
        // The wait ends on the frame the tag changes, so the blast is looked for while it still
        // exists.
        Assert.True(FramesUntil(() => hostage.tag == "Untagged", 120) > 0, "the hostage was never freed");
        Assert.Contains(Runtime.Current.AllObjects, o => o.IsAlive() && o.GetComponent<CanonExplosion>() != null);
        Assert.Empty(Balls());
    }

    [Fact]
    public void A_ball_flies_past_objects_it_does_not_act_on_at_its_own_speed()
    {
        NoGravity();
        var canon = CannonAt(-4f, 0f);
        var bar = Put("woodenBarWithSteel", 0f, 0.45f);
        bar.transform.localEulerAngles = new Vector3(0f, 0f, 80f);
        BodyOf(bar).gravityScale = 0f;
        Run(1);
        canon.shoot();
        var ball = Assert.Single(Balls());
        Run(40);
        Assert.True(ball.IsAlive(), "the ball exploded on a plain bar");
        // Length ignores direction: the bounce may turn the ball but not slow it.
        Assert.Equal(ball.GetComponent<CanonBall>().throwForce, BodyOf(ball).velocity.Length(), 2);
        Assert.True(BodyOf(ball).velocity.X < 0f, "the ball should have bounced back off the bar");
    }
}
