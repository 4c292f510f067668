/*
 * Covers bullets, bodies that move so far in a step that checking only the end positions would
 * miss thin walls and small triggers. The tests place the start so that steps end at known points,
 * before, inside or beyond a zone, then compare the logged messages and their frames. Solid walls
 * must stop the body, while triggers must report one enter and one exit, whether they are found by
 * the sweep along the path or by an ordinary overlap.
 */
using System.Numerics;
using Ricochet.Engine.Core;
using Ricochet.Engine.Physics;
using Ricochet.Engine.Timing;
using static Ricochet.Engine.Tests.Physics.PhysicsScene;

namespace Ricochet.Engine.Tests.Physics;

/// <summary>A thrown shuriken: radius 0.2, about 30 units/s, half a unit per step.</summary>
public class FastBodyTests
{
    /// <summary>
    /// The wall is only 0.1 thick, while the shuriken travels half a unit per step at speed 30 and
    /// a whole one at 60. The angles add movement along the wall.
    /// </summary>
    [Theory]
    [InlineData(30f, 0f)]
    [InlineData(30f, 35f)]
    [InlineData(60f, 10f)]
    public void A_fast_bullet_bounces_off_a_thin_wall_instead_of_tunnelling(float speed, float degrees)
    {
        var scene = new PhysicsScene(gravity: false);
        var wall = Wall("wall", Vector2.Zero, new Vector2(0.1f, 20f));
        float rad = degrees * MathF.PI / 180f;
        var shuriken = Ball("shuriken", new Vector2(-4.1f, 0f), new Vector2(MathF.Cos(rad), MathF.Sin(rad)) * speed,
            bullet: true, bounciness: 1f);
        var log = Log(wall);
        // The furthest point reached after any step. A final position alone would not show a ball
        // that passed the wall and came back.
        float maxX = float.MinValue;

        for (int i = 0; i < 60; i++)
        {
            scene.Run(1);
            maxX = MathF.Max(maxX, shuriken.position.X);
        }

        Assert.True(maxX < 0f, $"got to x = {maxX}");
        Assert.Equal(1, log.Count("CollisionEnter", "shuriken"));
        Assert.True(shuriken.velocity.X < 0f);
    }

    /// <summary>
    /// The zone reaches 0.02 from its centre and the shuriken 0.2, so they can touch only within
    /// 0.22, less than the 0.25 at either step's end. The path at y = 0.1 still crosses both
    /// shapes.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_bullet_that_jumps_over_a_small_trigger_between_steps_still_enters_and_exits_it(bool box)
    {
        var scene = new PhysicsScene(gravity: false);
        // Steps end at x = -0.25 and x = 0.25: the shuriken never overlaps the zone at a step's end.
        Collider2D zone = box
            ? Wall("zone", Vector2.Zero, new Vector2(0.04f, 0.3f))
            : Trigger("zone", Vector2.Zero, 0.02f);
        // Wall makes a solid box, so the box case has to be turned into a trigger here.
        zone.isTrigger = true;
        var shuriken = Ball("shuriken", new Vector2(-2.25f, 0.1f), new Vector2(30f, 0f), bullet: true,
            layer: PhysicsLayers.PlayerShuriken);
        var zoneLog = Log(zone);
        var shurikenLog = Log(shuriken);

        scene.Run(20);

        Assert.Equal("TriggerEnter, TriggerExit", string.Join(", ", zoneLog.Entries.Select(e => e.Kind)));
        // Both events belong to a single step, yet the exit is delivered one frame after the
        // enter.
        Assert.Equal(zoneLog.Entries[0].Frame + 1, zoneLog.Entries[1].Frame);
        Assert.Equal(1, shurikenLog.Count("TriggerEnter", "zone"));
        Assert.Equal(1, shurikenLog.Count("TriggerExit", "zone"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_bullet_that_ends_a_step_inside_a_small_trigger_enters_it_that_frame(bool box)
    {
        var scene = new PhysicsScene(gravity: false);
        Collider2D zone = box
            ? Wall("zone", Vector2.Zero, new Vector2(0.1f, 0.1f))
            : Trigger("zone", Vector2.Zero, 0.05f);
        zone.isTrigger = true;
        // A tenth of a unit per step: some step ends with the shuriken just inside the zone.
        var shuriken = Ball("shuriken", new Vector2(-1.03f, 0f), new Vector2(6f, 0f), bullet: true,
            layer: PhysicsLayers.PlayerShuriken);
        var zoneLog = Log(zone);
        var shurikenLog = Log(shuriken);
        // Stays at -1 until an overlap is seen, which the check after the loop relies on.
        int overlapFrame = -1;

        for (int i = 0; i < 40; i++)
        {
            scene.Run(1);
            // Both shapes reach 0.05 along x, so contact starts at 0.05 + 0.2 = 0.25. The steps
            // end at -0.33 and then -0.23, just 0.02 inside. Only the first such frame is kept.
            if (overlapFrame < 0 && MathF.Abs(shuriken.position.X) < 0.25f) overlapFrame = Time.frameCount;
        }

        Assert.True(overlapFrame > 0);
        Assert.Equal("TriggerEnter, TriggerExit", string.Join(", ", zoneLog.Entries.Select(e => e.Kind)));
        Assert.Equal(overlapFrame, zoneLog.Entries[0].Frame);
        Assert.Equal(1, shurikenLog.Count("TriggerEnter", "zone"));
        Assert.Equal(1, shurikenLog.Count("TriggerExit", "zone"));
    }

    [Fact]
    public void A_box_bullet_that_passes_close_by_a_trigger_does_not_enter_it()
    {
        var scene = new PhysicsScene(gravity: false);
        var log = Log(Trigger("zone", Vector2.Zero, 0.1f));
        // A stick whose corners' circle reaches the zone while the stick itself clears it by a hair.
        var stick = new GameObject("stick");
        // The stick's lower edge is at 0.47 - 0.35 = 0.12 and the zone's top at 0.1. The circle
        // through its corners has a radius of about 0.38 and reaches down to 0.09, so a sweep
        // using that circle alone would report a false hit.
        stick.transform.position = new Vector3(-2f, 0.47f, 0f);
        stick.AddComponent<BoxCollider2D>().size = new Vector2(0.3f, 0.7f);
        var rb = stick.AddComponent<Rigidbody2D>();
        rb.isBullet = true;
        rb.velocity = new Vector2(6f, 0f);

        scene.Run(40);

        Assert.True(rb.position.X > 1f);
        Assert.Empty(log.Entries);
    }

    /// <summary>
    /// The path runs straight through the zone, and only the layers keep the two apart. The sweep
    /// has to apply the same filter as ordinary contacts.
    /// </summary>
    [Fact]
    public void The_sweep_keeps_to_the_layer_matrix()
    {
        var scene = new PhysicsScene(gravity: false);
        var log = Log(Trigger("zone", Vector2.Zero, 0.02f, PhysicsLayers.IgnoreShuriken));
        Ball("shuriken", new Vector2(-2.25f, 0f), new Vector2(30f, 0f), bullet: true, layer: PhysicsLayers.PlayerShuriken);

        scene.Run(20);

        Assert.Empty(log.Entries);
    }

    /// <summary>
    /// One step ends at x = 0.25, the zone's centre, so the sweep and the ordinary overlap can both
    /// find the same entry. They must not each report it.
    /// </summary>
    [Fact]
    public void A_bullet_that_lands_inside_a_trigger_is_reported_once()
    {
        var scene = new PhysicsScene(gravity: false);
        var log = Log(Trigger("zone", new Vector2(0.25f, 0f), 0.3f));
        Ball("shuriken", new Vector2(-2.25f, 0f), new Vector2(30f, 0f), bullet: true);

        scene.Run(20);

        Assert.Equal("TriggerEnter, TriggerExit", string.Join(", ", log.Entries.Select(e => e.Kind)));
    }
}
