/*
 * Verifies which layers collide, for walls and for triggers, and what happens when a layer or the
 * matrix changes while colliders exist. One table of pairs feeds two theories, so solid contacts
 * and triggers are held to the same rules. The other tests change a layer or the matrix in a
 * running scene and expect contacts to end, begin or stay away without the bodies being created
 * again. The matrix is reached through static calls, but a new PhysicsScene starts it from its
 * defaults.
 */
using System.Numerics;
using Ricochet.Engine.Core;
using Ricochet.Engine.Physics;
using static Ricochet.Engine.Tests.Physics.PhysicsScene;

namespace Ricochet.Engine.Tests.Physics;

public class LayerMatrixTests
{
    /// <summary>
    /// Short names keep the table of pairs readable.
    /// </summary>
    const string Default = Layers.DefaultName;
    const string Shuriken = PhysicsLayers.PlayerShuriken;
    const string Ghost = PhysicsLayers.IgnoreShuriken;
    const string Items = PhysicsLayers.LevelItems;
    const string Off = PhysicsLayers.DisableCollision;

    /// <summary>
    /// The rows show Ghost letting only Shuriken through, Shuriken ignoring its own kind, and Off
    /// meeting nothing, itself included. Off and Default appear in both orders because the rule
    /// must not depend on which one moves.
    /// </summary>
    public static TheoryData<string, string, bool> Pairs => new()
    {
        // mover layer, obstacle layer, do they meet
        { Default, Default, true },
        { Shuriken, Items, true },
        { Shuriken, Default, true },
        { Shuriken, Ghost, false },
        { Default, Ghost, true },
        { Items, Ghost, true },
        { Shuriken, Shuriken, false },
        { Off, Default, false },
        { Default, Off, false },
        { Shuriken, Off, false },
        { Off, Off, false },
    };

    /// <summary>
    /// Unhindered, the mover goes from x = -2 to 4 in the second. A wall that meets it stops it at
    /// about -0.45, half the wall's width plus the ball's radius, so the sign of x tells the two
    /// outcomes apart.
    /// </summary>
    [Theory]
    [MemberData(nameof(Pairs))]
    public void A_wall_stops_the_mover_only_when_their_layers_meet(string moverLayer, string wallLayer, bool meet)
    {
        var scene = new PhysicsScene(gravity: false);
        var wall = Wall("wall", Vector2.Zero, new Vector2(0.5f, 4f), wallLayer);
        var mover = Ball("mover", new Vector2(-2f, 0f), velocity: new Vector2(6f, 0f), layer: moverLayer);
        var log = Log(wall);

        scene.RunSeconds(1f);

        Assert.Equal(meet, mover.position.X < 0f);
        Assert.Equal(meet ? 1 : 0, log.Count("CollisionEnter"));
    }

    /// <summary>
    /// The mover leaves the zone at x = 0.7, well before the second is over, so a pair that meets
    /// gives both messages and any other pair an empty list.
    /// </summary>
    [Theory]
    [MemberData(nameof(Pairs))]
    public void A_trigger_reports_the_mover_only_when_their_layers_meet(string moverLayer, string zoneLayer, bool meet)
    {
        var scene = new PhysicsScene(gravity: false);
        var zone = Trigger("zone", Vector2.Zero, 0.5f, zoneLayer);
        Ball("mover", new Vector2(-2f, 0f), velocity: new Vector2(6f, 0f), layer: moverLayer);
        var log = Log(zone);

        scene.RunSeconds(1f);

        Assert.Equal(meet ? "TriggerEnter, TriggerExit" : "", string.Join(", ", log.Entries.Select(e => e.Kind)));
    }

    [Fact]
    public void Moving_a_resting_body_to_DisableCollision_ends_its_contact_on_the_next_frame()
    {
        var scene = new PhysicsScene();
        var ground = Wall("ground", Vector2.Zero, new Vector2(10f, 1f));
        var crate = Ball("crate", new Vector2(0f, 1f), radius: 0.5f);
        var log = Log(crate);
        scene.RunSeconds(1f);
        Assert.Equal(1, log.Count("CollisionEnter"));

        // Nothing moves the crate here; the new layer alone must end the contact on the next
        // frame.
        crate.gameObject.layer = Layer(Off);
        scene.Run(1);

        Assert.Equal(1, log.Count("CollisionExit", "ground"));
        scene.RunSeconds(1f);
        Assert.True(crate.position.Y < -1f, "falls through the ground");
        // Just the first enter and the one exit: falling through the ground adds no messages.
        Assert.Equal(2, log.Entries.Count);
    }

    [Fact]
    public void Moving_a_trigger_onto_a_layer_that_meets_reports_an_overlap_on_the_next_frame()
    {
        var scene = new PhysicsScene(gravity: false);
        var zone = Trigger("zone", Vector2.Zero, 0.5f, Ghost);
        // The ball rests at the zone's centre without speed, so the later enter can only come from
        // the layer change.
        Ball("shuriken", Vector2.Zero, layer: Shuriken);
        var log = Log(zone);
        scene.Run(10);
        Assert.Empty(log.Entries);

        zone.gameObject.layer = Layer(Items);
        scene.Run(1);

        Assert.Equal(1, log.Count("TriggerEnter", "shuriken"));
    }

    [Fact]
    public void Changing_the_matrix_at_run_time_refilters_existing_colliders()
    {
        var scene = new PhysicsScene(gravity: false);
        int a = Layers.Define("PhysicsTestA");
        var log = Log(Wall("wall", Vector2.Zero, new Vector2(0.5f, 4f)));
        var mover = Ball("mover", new Vector2(-2f, 0f), velocity: new Vector2(6f, 0f));
        mover.gameObject.layer = a;
        scene.Run(2);

        // The mover is at about x = -1.8, still short of the wall, and both colliders already
        // exist. The new rule has to reach them before the impact.
        Physics2D.IgnoreLayerCollision(a, Layers.NameToLayer(Default));
        scene.RunSeconds(1f);

        // Asked with the layers in reverse order, since an ignored pair counts both ways.
        Assert.True(Physics2D.GetIgnoreLayerCollision(Layers.NameToLayer(Default), a));
        Assert.True(mover.position.X > 0f);
        Assert.Empty(log.Entries);
    }

    /// <summary>
    /// The second scene must drop the pair ignored in the first and still have the default one
    /// between Shuriken and Ghost. The layer numbers taken in the first scene are used again, so
    /// they must stay the same across scenes.
    /// </summary>
    [Fact]
    public void Each_runtime_starts_from_the_default_matrix()
    {
        new PhysicsScene();
        int shuriken = Layer(Shuriken), items = Layer(Items);
        Physics2D.IgnoreLayerCollision(shuriken, items);

        new PhysicsScene();

        Assert.False(Physics2D.GetIgnoreLayerCollision(shuriken, items));
        Assert.True(Physics2D.GetIgnoreLayerCollision(shuriken, Layer(Ghost)));
    }
}
