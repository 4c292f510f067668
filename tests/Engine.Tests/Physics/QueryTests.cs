/*
 * Checks point, circle and ray queries against small layouts whose edges can be worked out by
 * hand. The probe points lie just inside or outside a shape, so an error in rotation, radius or
 * layer mask changes the answer.
 */
using System.Numerics;
using Ricochet.Engine.Core;
using Ricochet.Engine.Physics;
using static Ricochet.Engine.Tests.Physics.PhysicsScene;

namespace Ricochet.Engine.Tests.Physics;

public class QueryTests
{
    [Fact]
    public void OverlapPoint_finds_solid_and_trigger_colliders_and_keeps_to_the_mask()
    {
        new PhysicsScene();
        var box = Wall("box", new Vector2(2f, 0f), new Vector2(2f, 1f), PhysicsLayers.LevelItems);
        // The quarter turn makes the 2 by 1 box cover x 1.5 to 2.5 and y -1 to 1. So (2, 0.9)
        // hits, while (2.9, 0), which the unturned box would contain, misses.
        box.transform.localEulerAngles = new Vector3(0f, 0f, 90f);
        var zone = Trigger("zone", new Vector2(-2f, 0f), 0.5f);

        Assert.Same(box, Physics2D.OverlapPoint(new Vector2(2f, 0.9f)));
        Assert.Null(Physics2D.OverlapPoint(new Vector2(2.9f, 0f)));
        Assert.Same(zone, Physics2D.OverlapPoint(new Vector2(-2.4f, 0f)));
        Assert.Null(Physics2D.OverlapPoint(new Vector2(2f, 0.9f), 1 << Layers.NameToLayer(Layers.DefaultName)));
        Assert.True(box.OverlapPoint(new Vector2(2f, -0.9f)));
        Assert.Equal(new Vector2(1.5f, -1f), box.bounds.min, new Vector2Comparer(0.02f));
    }

    [Fact]
    public void OverlapCircle_and_Raycast_find_what_a_blast_and_a_ray_would_meet()
    {
        var scene = new PhysicsScene(gravity: false);
        var near = Ball("near", new Vector2(1f, 0f));
        // The box is centred at 2.4 but its lower side is at 2.4 - 0.25 = 2.15, inside the 2.3
        // circle, so overlap counts and not the centre.
        var edge = Wall("edge", new Vector2(0f, 2.4f), new Vector2(1f, 0.5f));
        Ball("far", new Vector2(5f, 0f));
        scene.Run(1);

        var hits = Physics2D.OverlapCircleAll(Vector2.Zero, 2.3f);
        Assert.Equal(new[] { "edge", "near" }, hits.Select(h => h.name).OrderBy(n => n));
        var buffer = new Collider2D[1];
        // Two colliders match, but the count returned stops at the buffer's length of one.
        Assert.Equal(1, Physics2D.OverlapCircleNonAlloc(Vector2.Zero, 2.3f, buffer));

        var ray = Physics2D.Raycast(new Vector2(-3f, 0f), Vector2.UnitX);
        Assert.True(ray);
        Assert.Same(near.GetComponent<Collider2D>(), ray.collider);
        // From x = -3 to the ball's near side at 1 - 0.2 = 0.8 is 3.8.
        Assert.Equal(3.8f, ray.distance, 2);
        Assert.Equal(-1f, ray.normal.X, 3);
        Assert.False(Physics2D.Raycast(new Vector2(-3f, 0f), -Vector2.UnitX));
        Assert.Same(edge, Physics2D.Raycast(new Vector2(0f, 0f), Vector2.UnitY, 10f).collider);
    }

    sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;
        /// <summary>
        /// Vectors within the tolerance count as equal and must share a hash code, so one constant
        /// serves them all.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
