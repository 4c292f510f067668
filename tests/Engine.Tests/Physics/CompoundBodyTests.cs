/*
 * Tests a body made of several colliders, where trigger zones on child objects belong to the
 * rigidbody on the root. Enemy builds that hierarchy, and the tests probe it with point queries or
 * shoot fast balls along y = 1.1, the height of the head. The message logs are attached after the
 * objects exist and before the run, so they hear the whole flight.
 */
using System.Numerics;
using Ricochet.Engine.Core;
using Ricochet.Engine.Physics;
using static Ricochet.Engine.Tests.Physics.PhysicsScene;

namespace Ricochet.Engine.Tests.Physics;

/// <summary>An enemy: a body on the root, a solid box, and child trigger zones "headShot" and "bodyShot".</summary>
public class CompoundBodyTests
{
    /// <summary>
    /// Hands back the body and the two trigger zones. The solid box on the root is not returned,
    /// but it counts among the body's colliders.
    /// </summary>
    static (Rigidbody2D root, CircleCollider2D head, BoxCollider2D bodyZone) Enemy(Vector2 at, bool mirrored)
    {
        var root = new GameObject("enemy") { tag = "enemy" };
        root.transform.position = new Vector3(at, 0f);
        // A half turn about Y is how the engine represents a mirrored object, so x offsets of the
        // children change sign.
        if (mirrored) root.transform.localEulerAngles = new Vector3(0f, 180f, 0f);
        var rb = root.AddComponent<Rigidbody2D>();
        // The enemy must hover in place, since the tests aim at fixed coordinates.
        rb.gravityScale = 0f;
        root.AddComponent<BoxCollider2D>().size = new Vector2(0.6f, 1.6f);
        var headObject = new GameObject("headShot");
        headObject.transform.SetParent(root.transform, false);
        // The head sits forward of the body, so a mirror moves it to the other side.
        headObject.transform.localPosition = new Vector3(0.6f, 1.1f, 0f);
        var head = headObject.AddComponent<CircleCollider2D>();
        head.radius = 0.3f;
        head.isTrigger = true;
        var bodyObject = new GameObject("bodyShot");
        bodyObject.transform.SetParent(root.transform, false);
        var bodyZone = bodyObject.AddComponent<BoxCollider2D>();
        bodyZone.size = new Vector2(0.8f, 1.2f);
        bodyZone.isTrigger = true;
        return (rb, head, bodyZone);
    }

    /// <summary>
    /// With the root at x = 2 the head's centre is at 2.6, or at 1.4 when mirrored. The probe
    /// height of 1.1 is above the solid box, which ends at 0.8, and the body zone, which ends at
    /// 0.6. Only the head can answer there, and the opposite side must be empty.
    /// </summary>
    [Theory]
    [InlineData(false, 0.6f)]
    [InlineData(true, -0.6f)]
    public void Child_zones_are_fixtures_of_the_root_body_and_follow_its_mirror(bool mirrored, float headX)
    {
        var scene = new PhysicsScene(gravity: false);
        var (root, head, bodyZone) = Enemy(new Vector2(2f, 0f), mirrored);
        scene.Run(1);

        Assert.Same(root, head.attachedRigidbody);
        Assert.Same(root, bodyZone.attachedRigidbody);
        Assert.Same(head, Physics2D.OverlapPoint(new Vector2(2f + headX, 1.1f)));
        Assert.Null(Physics2D.OverlapPoint(new Vector2(2f - headX, 1.1f)));
        // Head, body zone and solid box.
        Assert.Equal(3, root.Colliders.Count);
    }

    /// <summary>
    /// The ball covers 0.5 units per step and flies from x = -3 to 12. With radius 0.2 its lower
    /// edge is at 0.9, just above the solid box, so it crosses the head zone alone.
    /// </summary>
    [Fact]
    public void A_shuriken_through_the_head_zone_reports_to_the_zone_and_the_enemy_root()
    {
        var scene = new PhysicsScene(gravity: false);
        var (root, head, _) = Enemy(new Vector2(2f, 0f), mirrored: false);
        var headLog = Log(head);
        var rootLog = Log(root);
        var shuriken = Ball("shuriken", new Vector2(-3f, 1.1f), new Vector2(30f, 0f), bullet: true,
            layer: PhysicsLayers.PlayerShuriken);
        shuriken.tag = "playerShuriken";
        Rigidbody2D seenBody = null;
        // Keeps the body seen in the first message and ignores later ones.
        headLog.OnMessage = other => seenBody ??= other.attachedRigidbody;

        scene.Run(30);

        Assert.Equal(1, headLog.Count("TriggerEnter", "shuriken"));
        Assert.Equal(1, headLog.Count("TriggerExit", "shuriken"));
        Assert.Same(shuriken, seenBody);
        // The root hears its child's zone as well as its own solid box.
        Assert.Equal(1, rootLog.Count("TriggerEnter", "shuriken"));
        Assert.Equal(0, rootLog.Count("CollisionEnter", "shuriken"));
    }

    [Fact]
    public void A_deactivated_zone_reports_nothing_and_comes_back_when_activated()
    {
        var scene = new PhysicsScene(gravity: false);
        var (_, head, _) = Enemy(new Vector2(2f, 0f), mirrored: false);
        var headLog = Log(head);
        // The zone is switched off before the first ball is launched, so that ball never meets an
        // active zone.
        head.gameObject.SetActive(false);
        Ball("first", new Vector2(-3f, 1.1f), new Vector2(30f, 0f), bullet: true, layer: PhysicsLayers.PlayerShuriken);
        scene.Run(30);
        Assert.Empty(headLog.Entries);

        // By now the first ball is at x = 12, well past the enemy, so it can't be taken for the
        // second one.
        head.gameObject.SetActive(true);
        Ball("second", new Vector2(-3f, 1.1f), new Vector2(30f, 0f), bullet: true, layer: PhysicsLayers.PlayerShuriken);
        scene.Run(30);
        Assert.Equal(1, headLog.Count("TriggerEnter", "second"));
    }
}
