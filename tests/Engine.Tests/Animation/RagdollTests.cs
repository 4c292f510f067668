/*
 * Checks the hand-over of a figure's bones to physics bodies and back, by running real frames in a
 * FigureScene. The Figure helper adds a Ragdoll2D that stays passive until a test calls Apply,
 * which creates the bodies. From then on the bodies drive the bones and the drawn skin follows.
 * Remove or the destruction of the figure ends this and destroys the bodies. Frames last 1/60 s,
 * so frame counts in the tests translate directly into seconds of fall.
 */
using System.Numerics;
using Ricochet.Engine.Animation;
using Ricochet.Engine.Core;
using Ricochet.Engine.Physics;
using Ricochet.Engine.Rendering;

namespace Ricochet.Engine.Tests.Animation;

public class RagdollTests
{
    readonly FigureScene scene = new();

    (SkeletonAnimation figure, Ragdoll2D ragdoll) Figure(Vector3 at, bool mirrored = false)
    {
        var figure = scene.Figure();
        figure.transform.position = at;
        // Half a turn about the y axis flips x in the 2D view, which is how a figure faces the
        // other way.
        if (mirrored) figure.transform.localEulerAngles = new Vector3(0f, 180f, 0f);
        return (figure, figure.gameObject.AddComponent<Ragdoll2D>());
    }

    static void Near(Vector2 expected, Vector2 actual, float tolerance)
        => Assert.True(Vector2.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// Point at a distance along the body's own x axis, in world space. Rotation is in degrees: a
    /// body at (0, 6) turned by 90 gives (0, 6.5) for a distance of 0.5.
    /// </summary>
    static Vector2 AlongBody(Rigidbody2D body, float distance)
    {
        float a = body.rotation * MathF.PI / 180f;
        return body.position + distance * new Vector2(MathF.Cos(a), MathF.Sin(a));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Bodies_take_over_the_bones_fall_and_carry_the_skin(bool mirrored)
    {
        var (figure, ragdoll) = Figure(new Vector3(0f, 5f, 0f), mirrored);
        scene.Host.Frame();
        ragdoll.Apply();
        Assert.Equal(2, ragdoll.Rigidbodies.Count);                 // body and arm have a length; root and aim do not
        // The root bone has no length and gets no body, so the body bone's rigidbody serves as the
        // root.
        Assert.Same(ragdoll.GetRigidbody("body"), ragdoll.RootRigidbody);
        // The figure stands at y 5 and its body bone sits 1 above that.
        Near(new Vector2(0f, 6f), ragdoll.RootRigidbody.position, 1e-3f);
        ragdoll.RootRigidbody.velocity = new Vector2(3f, 0f);

        scene.Host.Run(30);
        var root = ragdoll.RootRigidbody;
        // Only the root was pushed: it shares its momentum with the arm (1/3 of the mass), so 2 units/s for 0.5 s.
        Assert.InRange(root.position.X, 0.85f, 1.15f);
        Assert.InRange(root.position.Y, 4.0f, 5.2f);                // and about 1.2 units of fall
        var arm = ragdoll.GetRigidbody("arm");
        // The arm started at 5 + 1.5 = 6.5. A drop of more than 0.8 shows that it falls too and is
        // not held up by the animation.
        Assert.True(arm.position.Y < 6.5f - 0.8f, $"arm at {arm.position}");
        // The joint holds the arm where it met the body, 0.5 up the body bone.
        Near(AlongBody(root, 0.5f), arm.position, 0.05f);

        // The skin is drawn from the bodies: the hand 0.5 along the arm, the torso box 0.5 along the body.
        var hand = Assert.Single(scene.Circles);
        // The tolerance is in pixels here: 0.5 px is 0.0125 units.
        Near(FigureScene.ToScreen(AlongBody(arm, 0.5f)), hand.Position, 0.5f);
        var torso = scene.Polygons.Single(p => p.Color == Color.Hex("#336699"));
        Near(FigureScene.ToScreen(AlongBody(root, 0.5f)), scene.Centre(torso), 0.5f);
        // System.Numerics multiplies row vectors, so the bone's transform comes first and the
        // figure's second. The first row of the product is the bone's x axis in the world, which
        // must match the arm body's direction in the mirrored case too.
        var armInWorld = figure.skeleton.FindBone("arm").SkeletonTransform * figure.SkeletonToWorld;
        Near(AlongBody(arm, 1f) - arm.position, Vector2.Normalize(new Vector2(armInWorld.M11, armInWorld.M12)), 1e-3f);
    }

    [Fact]
    public void Bodies_start_with_the_speed_their_bones_had()
    {
        var (figure, ragdoll) = Figure(new Vector3(0f, 5f, 0f));
        for (int i = 0; i < 5; i++)
        {
            // No animation plays, so the bones move only with the figure, and body and arm should
            // both start at 2 units/s.
            figure.transform.position += new Vector3(2f / 60f, 0f, 0f);   // walking right at 2 units/s
            scene.Host.Frame();
        }
        ragdoll.Apply();
        foreach (var body in ragdoll.Rigidbodies)
            Near(new Vector2(2f, 0f), body.velocity, 0.01f);
    }

    [Fact]
    public void The_fall_stops_on_the_ground_and_passes_through_shuriken_layer_objects()
    {
        var ground = new GameObject("ground");
        // Centre at -0.5 and height 1 put the top of the ground at y 0.
        ground.transform.position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider2D>().size = new Vector2(20f, 1f);
        var screen = new GameObject("shuriken") { layer = Layers.NameToLayer(PhysicsLayers.PlayerShuriken) };
        screen.transform.position = new Vector3(0f, 3f, 0f);
        screen.AddComponent<BoxCollider2D>().size = new Vector2(20f, 0.2f);

        // The body bone starts at y 5 and the arm at 5.5, both above the shuriken box, which spans
        // 2.9 to 3.1. Bodies stopped by it would miss the range checked below.
        var (_, ragdoll) = Figure(new Vector3(0f, 4f, 0f));
        ragdoll.Apply();
        scene.Host.Run(180);
        foreach (var body in ragdoll.Rigidbodies)
        {
            Assert.InRange(body.position.Y, -0.05f, 1.6f);
            Assert.True(body.velocity.Length() < 0.5f, $"{body.name} still moving at {body.velocity}");
        }
        // Ignoring its own layer keeps ragdoll bodies from colliding with each other.
        int layer = Layers.NameToLayer(Ragdoll2D.LayerName);
        Assert.True(Physics2D.GetIgnoreLayerCollision(layer, layer));
    }

    [Fact]
    public void Applying_twice_keeps_the_bodies_and_removing_gives_the_bones_back_to_the_animation()
    {
        var (figure, ragdoll) = Figure(new Vector3(0f, 5f, 0f));
        figure.AnimationName = "raise";
        scene.Host.Frame();
        ragdoll.Apply();
        // Kept in a local because RootRigidbody is null after Remove, while the old body's object
        // must still be checked.
        var root = ragdoll.RootRigidbody;
        ragdoll.Apply();
        Assert.Same(root, ragdoll.RootRigidbody);
        scene.Host.Run(20);
        // WorldY is measured in skeleton space, where the bone starts at 1. The figure's own
        // transform stays put, so the fall shows up in the bone.
        Assert.True(figure.skeleton.FindBone("body").WorldY < 0.8f, "the body bone falls with its body");

        ragdoll.Remove();
        // The frame lets the animation pose the bones again before they are read.
        scene.Host.Frame();
        Assert.False(ragdoll.IsActive);
        Assert.Null(ragdoll.RootRigidbody);
        Assert.True(root.gameObject.IsDestroyed);
        Assert.Equal(0.3f, figure.skeleton.FindBone("body").WorldX, 3);  // the animation places it again
        Assert.Equal(1f, figure.skeleton.FindBone("body").WorldY, 3);
    }

    [Fact]
    public void Destroying_the_figure_takes_its_bodies_with_it()
    {
        var (figure, ragdoll) = Figure(new Vector3(0f, 5f, 0f));
        ragdoll.Apply();
        var bodies = ragdoll.Rigidbodies;
        EngineObject.Destroy(figure.gameObject);
        scene.Host.Run(2);
        Assert.All(bodies, b => Assert.True(b.gameObject.IsDestroyed));
    }

    [Fact]
    public void A_figure_without_bones_still_offers_a_root_body()
    {
        var figure = scene.Figure(data: SkeletonData.Empty("missing.json"));
        var ragdoll = figure.gameObject.AddComponent<Ragdoll2D>();
        ragdoll.Apply();
        // Callers can push the root body without first asking whether the figure has bones. The
        // frame at the end has no assertion: it passes if nothing throws.
        Assert.NotNull(ragdoll.RootRigidbody);
        ragdoll.RootRigidbody.velocity = new Vector2(1f, 2f);
        scene.Host.Frame();
    }
}
