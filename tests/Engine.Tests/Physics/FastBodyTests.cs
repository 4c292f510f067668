using System.Numerics;
using Ricochet.Engine.Physics;
using static Ricochet.Engine.Tests.Physics.PhysicsScene;

namespace Ricochet.Engine.Tests.Physics;

/// <summary>A thrown shuriken: radius 0.2, about 30 units/s, half a unit per step.</summary>
public class FastBodyTests
{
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
        zone.isTrigger = true;
        var shuriken = Ball("shuriken", new Vector2(-2.25f, 0.1f), new Vector2(30f, 0f), bullet: true,
            layer: PhysicsLayers.PlayerShuriken);
        var zoneLog = Log(zone);
        var shurikenLog = Log(shuriken);

        scene.Run(20);

        Assert.Equal("TriggerEnter, TriggerExit", string.Join(", ", zoneLog.Entries.Select(e => e.Kind)));
        Assert.Equal(zoneLog.Entries[0].Frame + 1, zoneLog.Entries[1].Frame);
        Assert.Equal(1, shurikenLog.Count("TriggerEnter", "zone"));
        Assert.Equal(1, shurikenLog.Count("TriggerExit", "zone"));
    }

    [Fact]
    public void The_sweep_keeps_to_the_layer_matrix()
    {
        var scene = new PhysicsScene(gravity: false);
        var log = Log(Trigger("zone", Vector2.Zero, 0.02f, PhysicsLayers.IgnoreShuriken));
        Ball("shuriken", new Vector2(-2.25f, 0f), new Vector2(30f, 0f), bullet: true, layer: PhysicsLayers.PlayerShuriken);

        scene.Run(20);

        Assert.Empty(log.Entries);
    }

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
