/*
 * Checks how bodies move: bouncing, gravity, forces, teleporting, kinematic moves and freezing at
 * time scale 0. Each test first creates a PhysicsScene, then adds objects with its static helpers
 * Wall and Ball, runs some frames and compares the body with simple mechanics. Body and transform
 * are kept in step both ways: a stepped body writes its pose to the transform, and a transform
 * moved by the test carries the body along on the next step.
 */
using System.Numerics;
using Ricochet.Engine.Core;
using Ricochet.Engine.Physics;
using Ricochet.Engine.Timing;
using static Ricochet.Engine.Tests.Physics.PhysicsScene;

namespace Ricochet.Engine.Tests.Physics;

public class BodyMotionTests
{
    /// <summary>
    /// The first case bounces between the side walls only, while the second also meets floor and
    /// roof, so both components of the velocity get reflected.
    /// </summary>
    [Theory]
    [InlineData(8f, 0f)]
    [InlineData(6f, 4f)]
    public void A_fully_bouncy_ball_keeps_its_speed_between_walls(float vx, float vy)
    {
        var scene = new PhysicsScene(gravity: false);
        Wall("left", new Vector2(-3f, 0f), new Vector2(0.5f, 10f));
        var right = Wall("right", new Vector2(3f, 0f), new Vector2(0.5f, 10f));
        Wall("floor", new Vector2(0f, -3f), new Vector2(10f, 0.5f));
        Wall("roof", new Vector2(0f, 3f), new Vector2(10f, 0.5f));
        var ball = Ball("ball", Vector2.Zero, new Vector2(vx, vy), bounciness: 1f);
        // Spin picked up in a slanting bounce is not damped, so drag takes no energy out of the
        // ball.
        ball.angularDrag = 0f;
        var log = Log(right);
        float speed = new Vector2(vx, vy).Length();

        scene.RunSeconds(4f);

        // The inner faces are at x = ±2.75 and the ball's radius is 0.2, so the centre travels 5.1
        // units between walls. At the slower 6 units/s it covers 24 units in 4 s and reaches the
        // right wall after 2.55, 12.75 and 22.95 units, which is three hits.
        Assert.True(log.Count("CollisionEnter") >= 3, log.Summary);
        Assert.InRange(ball.velocity.Length(), speed * 0.99f, speed * 1.01f);
    }

    [Fact]
    public void Time_scale_zero_freezes_bodies_and_one_lets_them_go_on()
    {
        var scene = new PhysicsScene();
        var ball = Ball("ball", new Vector2(0f, 5f), new Vector2(2f, 0f));
        scene.Run(10);
        var position = ball.position;
        var velocity = ball.velocity;

        Time.timeScale = 0f;
        scene.Run(30);

        Assert.Equal(position, ball.position);
        Assert.Equal(velocity, ball.velocity);
        // The transform must stand still too, not just the body.
        Assert.Equal(position, new Vector2(ball.transform.position.X, ball.transform.position.Y));

        Time.timeScale = 1f;
        scene.Run(1);
        // One step is enough because the freeze kept the downward speed gained in the first ten
        // steps.
        Assert.True(ball.position.Y < position.Y);
    }

    [Theory]
    [InlineData(RigidbodyType2D.Dynamic)]
    [InlineData(RigidbodyType2D.Kinematic)]
    [InlineData(RigidbodyType2D.Static)]
    public void Moving_the_transform_teleports_the_body(RigidbodyType2D type)
    {
        // Without gravity the dynamic case stays put like the other two, so the same exact
        // positions hold for all three body types.
        var scene = new PhysicsScene(gravity: false);
        var body = Ball("body", new Vector2(-5f, 0f), radius: 0.5f);
        body.bodyType = type;
        scene.Run(2);

        body.transform.position = new Vector3(4f, 2f, 0f);
        body.transform.localEulerAngles = new Vector3(0f, 0f, 90f);
        scene.Run(1);

        Assert.Equal(new Vector2(4f, 2f), body.position);
        Assert.InRange(body.rotation, 89.99f, 90.01f);
        // The point lies 0.3 from the new centre, inside the radius of 0.5. Together with the
        // empty old place this shows that the collider moved along with the reported position.
        Assert.Same(body.GetComponent<Collider2D>(), Physics2D.OverlapPoint(new Vector2(4.3f, 2f)));
        Assert.Null(Physics2D.OverlapPoint(new Vector2(-5f, 0f)));
    }

    [Fact]
    public void A_body_moved_by_its_parent_follows_and_so_does_a_static_collider()
    {
        var scene = new PhysicsScene();
        var holder = new GameObject("holder");
        var ground = Wall("ground", Vector2.Zero, new Vector2(4f, 1f));
        // The holder is at the origin and the world pose is kept, so the ground stays where it was
        // until the holder moves.
        ground.transform.SetParent(holder.transform, true);
        var ball = Ball("ball", new Vector2(0f, 1f), radius: 0.5f);
        scene.RunSeconds(1f);

        // The ground's top goes from 0.5 to -2.5, so a ball of radius 0.5 must come to rest at y =
        // -2. The ball is not under the holder and is moved through its own transform.
        holder.transform.position = new Vector3(10f, -3f, 0f);
        ball.transform.position = new Vector3(10f, -2f, 0f);
        scene.RunSeconds(1f);

        Assert.InRange(ball.position.Y, -2.05f, -1.95f);
        Assert.Equal(10f, ball.position.X, 3);
    }

    [Fact]
    public void Physics_writes_pose_into_the_transform_and_keeps_a_mirror()
    {
        var scene = new PhysicsScene(gravity: false);
        var ball = Ball("ball", Vector2.Zero, new Vector2(3f, 0f));
        ball.transform.localEulerAngles = new Vector3(0f, 180f, 0f);
        // Degrees per second: with no angular drag the body makes a quarter turn in the one second
        // run. In the mirrored frame that is -90, read back as 270.
        ball.angularVelocity = 90f;
        ball.angularDrag = 0f;

        scene.RunSeconds(1f);

        Assert.Equal(ball.position.X, ball.transform.position.X, 4);
        Assert.InRange(ball.position.X, 2.9f, 3.1f);
        // Physics may write only the Z angle. Overwriting Y would turn the object back from its
        // mirrored side.
        Assert.Equal(180f, ball.transform.localEulerAngles.Y);
        Assert.True(ball.transform.IsMirrored);
        // Counter-clockwise on screen is clockwise in the mirrored frame.
        Assert.InRange(ball.transform.localEulerAngles.Z, 268f, 272f);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, 1f)]
    [InlineData(2f, 2f)]
    [InlineData(0.5f, 0.5f)]
    public void Gravity_scale_multiplies_the_fall(float scale, float expectedShare)
    {
        // The start at a height of 50 with nothing below leaves the ball in free fall for the
        // whole second.
        var scene = new PhysicsScene();
        var ball = Ball("ball", new Vector2(0f, 50f));
        ball.gravityScale = scale;

        scene.RunSeconds(1f);

        // Speed after falling for 1 s is gravity times 1 s. It is read from the engine's setting,
        // so the test follows a change of gravity.
        float freeFallSpeed = -Physics2D.gravity.Y * 1f;
        Assert.InRange(-ball.velocity.Y, expectedShare * freeFallSpeed - 0.2f, expectedShare * freeFallSpeed + 0.2f);
    }

    /// <summary>
    /// The constant force gives 4 / 2 = 2 units/s², so a speed of about 2 after one second. The
    /// impulse gives 6 / 2 = 3 before any step has run, and that speed then stays.
    /// </summary>
    [Fact]
    public void A_constant_force_accelerates_by_force_over_mass_and_an_impulse_changes_speed_at_once()
    {
        var scene = new PhysicsScene(gravity: false);
        var pushed = Ball("pushed", Vector2.Zero);
        pushed.mass = 2f;
        pushed.constantForce = new Vector2(4f, 0f);
        var kicked = Ball("kicked", new Vector2(0f, 5f));
        kicked.mass = 2f;
        kicked.AddForce(new Vector2(0f, 6f), ForceMode2D.Impulse);
        Assert.Equal(3f, kicked.velocity.Y, 4);

        scene.RunSeconds(1f);

        Assert.InRange(pushed.velocity.X, 1.95f, 2.05f);
        Assert.Equal(3f, kicked.velocity.Y, 3);
    }

    [Fact]
    public void A_body_switched_to_kinematic_with_no_speed_stays_where_it_is()
    {
        var scene = new PhysicsScene();
        var stick = Ball("dynamite", new Vector2(0f, 5f), new Vector2(4f, 4f));
        scene.Run(20);
        var at = stick.position;

        // A kinematic body ignores gravity but would still travel with any velocity left on it, so
        // the speed is cleared too.
        stick.velocity = Vector2.Zero;
        stick.isKinematic = true;
        scene.RunSeconds(1f);

        Assert.Equal(at, stick.position);
        stick.isKinematic = false;
        scene.Run(5);
        Assert.True(stick.position.Y < at.Y);
    }

    /// <summary>
    /// The target advances 0.05 per step and ends at -2 + 60 * 0.05 = 1. The circles touch when
    /// their centres are 1 apart, so the crate is pushed from the 20th step on.
    /// </summary>
    [Fact]
    public void MovePosition_carries_a_kinematic_body_there_in_one_step_and_pushes_what_is_in_the_way()
    {
        var scene = new PhysicsScene(gravity: false);
        var pusher = Ball("pusher", new Vector2(-2f, 0f), radius: 0.5f);
        pusher.isKinematic = true;
        var crate = Ball("crate", new Vector2(0f, 0f), radius: 0.5f);

        for (int i = 1; i <= 60; i++)
        {
            pusher.MovePosition(new Vector2(-2f + i * 0.05f, 0f));
            scene.Run(1);
        }

        Assert.Equal(1f, pusher.position.X, 3);
        // The move leaves no velocity behind, so the pusher would not drift on without a new
        // target.
        Assert.Equal(Vector2.Zero, pusher.velocity);
        // Touching would put the crate at x = 2; the margin allows for a slight overlap in the
        // contact solver.
        Assert.True(crate.position.X > 1.9f, $"crate at {crate.position}");
    }
}
