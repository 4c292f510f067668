/*
 * Checks what happens to the physics world when a collider, body or whole object is taken out of
 * it while the simulation runs. Each test lets the scene run, makes the change, runs on and then
 * looks at positions, messages or point queries to see what is still there.
 */
using System.Numerics;
using Ricochet.Engine.Core;
using Ricochet.Engine.Physics;
using static Ricochet.Engine.Tests.Physics.PhysicsScene;

namespace Ricochet.Engine.Tests.Physics;

public class WorldMembershipTests
{
    public static TheoryData<string> Removals => new() { "disable collider", "deactivate object", "destroy object", "destroy collider" };

    [Theory]
    [MemberData(nameof(Removals))]
    public void A_ground_taken_out_of_the_world_lets_the_ball_fall_without_an_exit_message(string how)
    {
        var scene = new PhysicsScene();
        var ground = Wall("ground", Vector2.Zero, new Vector2(10f, 1f));
        // The ball's underside is at 1 - 0.5 = 0.5, which is the top of the ground, so it starts
        // in contact and rests there.
        var ball = Ball("ball", new Vector2(0f, 1f), radius: 0.5f);
        var log = Log(ball);
        scene.RunSeconds(1f);
        Assert.Equal(1, log.Count("CollisionEnter"));

        switch (how)
        {
            case "disable collider": ground.enabled = false; break;
            case "deactivate object": ground.gameObject.SetActive(false); break;
            case "destroy object": EngineObject.Destroy(ground.gameObject); break;
            case "destroy collider": EngineObject.Destroy(ground); break;
        }
        scene.RunSeconds(1f);

        Assert.True(ball.position.Y < -1f, $"ball at {ball.position}");
        // The one entry is the CollisionEnter checked before the removal, so losing the ground
        // added no CollisionExit.
        Assert.Single(log.Entries);
        // Counting tagged bodies shows that the ground's body has left the world too and only the
        // ball's remains.
        Assert.Equal(1, ball.World.World.BodyList.Count(b => b.Tag is Collider2D or Rigidbody2D));
    }

    [Fact]
    public void A_deactivated_body_leaves_the_world_and_comes_back_with_its_speed()
    {
        var scene = new PhysicsScene(gravity: false);
        var ball = Ball("ball", Vector2.Zero, new Vector2(2f, 0f));
        scene.Run(30);
        var at = ball.position;

        ball.gameObject.SetActive(false);
        scene.Run(30);
        // The ball's last position is probed, so a body left behind in the world would be found
        // here.
        Assert.Null(Physics2D.OverlapPoint(at));

        ball.gameObject.SetActive(true);
        scene.Run(30);
        // At speed 2, half a second of travel is 1 unit; the range allows a tenth either way.
        Assert.InRange(ball.position.X, at.X + 0.9f, at.X + 1.1f);
    }

    [Fact]
    public void Removing_the_rigid_body_leaves_its_collider_as_a_static_one()
    {
        var scene = new PhysicsScene();
        Wall("ground", Vector2.Zero, new Vector2(10f, 1f));
        var crate = Ball("crate", new Vector2(0f, 4f), radius: 0.5f);
        scene.Run(10);

        EngineObject.Destroy(crate);
        scene.Run(1);
        // The position is read a frame after the Destroy and must then hold for 30 frames with
        // gravity on, although the crate was in mid-air.
        var at = crate.transform.position;
        scene.Run(30);

        var collider = crate.gameObject.GetComponent<CircleCollider2D>();
        Assert.Null(collider.attachedRigidbody);
        Assert.Equal(at, crate.transform.position);
        Assert.Same(collider, Physics2D.OverlapPoint(new Vector2(at.X, at.Y)));
    }
}
