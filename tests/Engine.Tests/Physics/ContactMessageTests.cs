/*
 * Checks what the contact messages say, who receives them and when. Objects get a MessageLog, the
 * scene runs, and the recorded entries are compared by kind, other object, frame and contact data.
 * Some tests hook OnMessage to act while a message is being delivered. Delivery happens when the
 * physics world is unlocked, which is why handlers can create, move and destroy bodies.
 */
using System.Numerics;
using Ricochet.Engine.Core;
using Ricochet.Engine.Physics;
using static Ricochet.Engine.Tests.Physics.PhysicsScene;

namespace Ricochet.Engine.Tests.Physics;

public class ContactMessageTests
{
    [Fact]
    public void Landing_reports_enter_to_both_sides_with_point_normal_and_speed_then_exit_when_lifted()
    {
        var scene = new PhysicsScene();
        var ground = Wall("ground", new Vector2(0f, 0f), new Vector2(10f, 1f));
        var ball = Ball("ball", new Vector2(0f, 2f));
        var groundLog = Log(ground);
        var ballLog = Log(ball);
        // Starts as true so that the check fails if the handler is never called.
        bool lockedInHandler = true;
        ballLog.OnMessage = _ => lockedInHandler = ball.World.World.IsLocked;

        scene.RunSeconds(1.5f);

        Assert.Equal(1, groundLog.Count("CollisionEnter", "ball"));
        var hit = Assert.Single(ballLog.Entries, e => e.Kind == "CollisionEnter");
        Assert.False(lockedInHandler);
        var point = Assert.Single(hit.Contacts);
        // The ground is 1 high and centred on 0, so its top, where the ball lands, is at y = 0.5.
        Assert.InRange(point.point.Y, 0.45f, 0.55f);
        Assert.InRange(point.point.X, -0.01f, 0.01f);
        // The normal is given from the receiver's view: in the ball's log it points away from the
        // ground and into the ball.
        Assert.True(point.normal.Y > 0.99f, $"normal into the ball, got {point.normal}");
        // The ground (at rest) comes at the falling ball from below.
        Assert.True(hit.RelativeVelocity.Y > 3f, $"relative velocity {hit.RelativeVelocity}");

        // Lifting the ball through its transform separates the pair without any bounce, and both
        // sides must still hear the exit.
        ball.transform.position = new Vector3(0f, 5f, 0f);
        scene.Run(3);

        Assert.Equal(1, ballLog.Count("CollisionExit", "ground"));
        Assert.Equal(1, groundLog.Count("CollisionExit", "ball"));
        // At the exit nothing touches any more, so there are no contact points to report.
        Assert.Empty(ballLog.Entries.Single(e => e.Kind == "CollisionExit").Contacts);
    }

    /// <summary>
    /// Radii of 0.5 and 0.2 overlap while the centres are less than 0.7 apart. At 3 units/s the
    /// ball needs about 0.47 s for those 1.4 units, some 28 frames, so enter and exit must lie well
    /// over 10 frames apart.
    /// </summary>
    [Fact]
    public void Slow_pass_through_a_trigger_reports_enter_and_later_exit_to_both_sides()
    {
        var scene = new PhysicsScene(gravity: false);
        var zone = Trigger("zone", new Vector2(0f, 0f), 0.5f);
        var ball = Ball("ball", new Vector2(-2f, 0f), velocity: new Vector2(3f, 0f));
        var zoneLog = Log(zone);
        var ballLog = Log(ball);

        scene.RunSeconds(2f);

        Assert.Equal("TriggerEnter:ball, TriggerExit:ball", string.Join(", ", zoneLog.Entries.Select(e => $"{e.Kind}:{e.Other}")));
        Assert.Equal(1, ballLog.Count("TriggerEnter", "zone"));
        Assert.Equal(1, ballLog.Count("TriggerExit", "zone"));
        Assert.True(zoneLog.Entries[1].Frame > zoneLog.Entries[0].Frame + 10);
        // A trigger stops nothing.
        Assert.InRange(ball.velocity.X, 2.99f, 3.01f);
    }

    /// <summary>
    /// The ball's lower edge starts at the ground's top, 0.5, and its centre lies inside the zone,
    /// so both contacts are due at once.
    /// </summary>
    [Fact]
    public void A_handler_that_destroys_the_other_body_ends_every_message_from_it()
    {
        var scene = new PhysicsScene();
        var ground = Wall("ground", new Vector2(0f, 0f), new Vector2(10f, 1f));
        var zone = Trigger("zone", new Vector2(0f, 0.7f), 0.3f);
        // Lands on the ground and in the zone in the same step: two messages from one body.
        var ball = Ball("ball", new Vector2(0f, 0.75f), radius: 0.25f);
        var groundLog = Log(ground);
        var zoneLog = Log(zone);
        var ballLog = Log(ball);
        GameObject spawned = null;
        // Shared by ground and zone, because the test does not fix which of the two hears the ball
        // first. It may therefore run more than once, and the spawned ball is made only on the
        // first call.
        void DestroyIt(Collider2D other)
        {
            EngineObject.Destroy(other.attachedRigidbody.gameObject);
            // Creating and moving bodies inside a handler is allowed.
            spawned ??= Ball("spawned", new Vector2(4f, 3f)).gameObject;
            ground.transform.position = new Vector3(0f, -0.01f, 0f);
        }
        groundLog.OnMessage = DestroyIt;
        zoneLog.OnMessage = DestroyIt;

        scene.Run(30);

        Assert.True(ball.IsDestroyed);
        // Whichever handler runs first destroys the ball, and the message still waiting for the
        // other one must be dropped. The sum is 1 in either order.
        Assert.Equal(1, groundLog.Entries.Count + zoneLog.Entries.Count);
        // The ball is gone before its own side of the contact is delivered, so it hears nothing.
        Assert.Empty(ballLog.Entries);
        Assert.NotNull(spawned);
        Assert.True(spawned.GetComponent<Rigidbody2D>().position.Y < 3f, "the body made in the handler falls");
    }

    [Fact]
    public void Rebuilding_a_resting_collider_keeps_its_contact_without_new_messages()
    {
        var scene = new PhysicsScene();
        var ground = Wall("ground", new Vector2(0f, 0f), new Vector2(10f, 1f));
        var ball = Ball("ball", new Vector2(0f, 1f), radius: 0.5f);
        var ballLog = Log(ball);
        scene.RunSeconds(1f);
        Assert.Equal(1, ballLog.Count("CollisionEnter"));

        // Changing the radius or the size replaces the shape under a resting contact. If the
        // contact were lost on the way, the log would show an exit and a second enter.
        ball.GetComponent<CircleCollider2D>().radius = 0.52f;
        ground.size = new Vector2(12f, 1f);
        scene.RunSeconds(0.5f);

        Assert.Equal("CollisionEnter:ground", string.Join(", ", ballLog.Entries.Select(e => $"{e.Kind}:{e.Other}")));
        // The larger ball rests at 0.5 + 0.52 = 1.02.
        Assert.InRange(ball.position.Y, 1.0f, 1.03f);
    }

    /// <summary>
    /// The collider is on the child and the rigidbody on the root. Both objects carry a log, and
    /// each must get the landing exactly once.
    /// </summary>
    [Fact]
    public void Messages_reach_behaviours_on_the_body_object_for_a_collider_on_a_child()
    {
        var scene = new PhysicsScene();
        Wall("ground", new Vector2(0f, 0f), new Vector2(10f, 1f));
        var root = new GameObject("crate");
        root.transform.position = new Vector3(0f, 2f, 0f);
        var rb = root.AddComponent<Rigidbody2D>();
        var child = new GameObject("bottom");
        child.transform.SetParent(root.transform, false);
        child.AddComponent<BoxCollider2D>();
        var rootLog = root.AddComponent<MessageLog>();
        var childLog = child.AddComponent<MessageLog>();

        scene.RunSeconds(1.5f);

        Assert.Equal(1, rootLog.Count("CollisionEnter", "ground"));
        Assert.Equal(1, childLog.Count("CollisionEnter", "ground"));
        Assert.Same(rb, child.GetComponent<BoxCollider2D>().attachedRigidbody);
    }
}
