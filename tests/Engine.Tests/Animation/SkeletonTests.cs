/*
 * Covers bone transforms, skin changes, mirroring and the BoneFollower. The first tests work on a
 * bare Skeleton, where UpdateWorldTransform has to be called by hand; the others run a FigureScene
 * and compare drawn shapes or followed objects with positions worked out from the setup pose. In
 * that pose the body stands at (0, 1) turned by 90°, and the arm sits 0.5 along it at (0, 1.5),
 * pointing right.
 */
using System.Numerics;
using Ricochet.Engine.Animation;
using Ricochet.Engine.Core;
using Ricochet.Engine.Rendering;
using Ricochet.Engine.Tests.Storage;

namespace Ricochet.Engine.Tests.Animation;

public class SkeletonTests
{
    static void Near(Vector2 expected, Vector2 actual, float tolerance = 1e-3f)
        => Assert.True(Vector2.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void Bones_chain_their_transforms_and_a_skeleton_position_can_be_set_under_a_rotated_parent()
    {
        var skeleton = new Skeleton(TestFigure.Data());
        var arm = skeleton.FindBone("arm");
        Near(new Vector2(0f, 1.5f), arm.SkeletonPosition);
        Assert.Equal(0f, arm.WorldRotation, 3);

        arm.SetSkeletonPosition(new Vector2(1f, 2f));
        // From the body at (0, 1) the target lies 1 right and 1 up. Up is the body's +x and right
        // is its -y, which gives (1, -1).
        Near(new Vector2(1f, -1f), arm.LocalPosition);   // the body's x axis points up
        // Setting the position changes the local values; the world values checked next are
        // recomputed here.
        skeleton.UpdateWorldTransform();
        Assert.Equal(1f, arm.WorldX, 3);
        Assert.Equal(2f, arm.WorldY, 3);
    }

    [Fact]
    public void Skin_change_swaps_the_attachments_of_its_slots_and_keeps_the_default_ones()
    {
        using var log = new LogCapture();
        var skeleton = new Skeleton(TestFigure.Data());
        var band = skeleton.FindSlot("band");
        Assert.Null(band.Attachment);                        // only "red" and "blue" have a band

        Assert.True(skeleton.SetSkin("red"));
        Assert.Equal(Color.Hex("#ff0000"), band.Attachment.Fill);
        Assert.True(skeleton.SetSkin("blue"));
        Assert.Equal(Color.Hex("#0000ff"), band.Attachment.Fill);
        // Neither coloured skin has to supply a torso: the slot keeps the attachment from the
        // default skin.
        Assert.IsType<BoxAttachment>(skeleton.FindSlot("torso").Attachment);

        // An unknown skin returns false, logs one warning and leaves the current skin in place.
        Assert.False(skeleton.SetSkin("green"));
        Assert.Equal("blue", skeleton.Skin.Name);
        Assert.Contains("\"green\"", Assert.Single(log.Warnings));
    }

    [Fact]
    public void Skin_change_shows_in_the_next_picture()
    {
        var scene = new FigureScene();
        var figure = scene.Figure();
        figure.skeleton.SetSkin("red");
        scene.Host.Frame();
        Assert.Contains(scene.Polygons, p => p.Color == Color.Hex("#ff0000"));
        figure.skeleton.SetSkin("blue");
        // The reset comes before Apply, because it would otherwise wipe attachments that an
        // animation has set, such as the fist of "point".
        figure.skeleton.SetSlotsToSetupPose();
        figure.state.Apply(figure.skeleton);
        scene.Host.Frame();
        Assert.Contains(scene.Polygons, p => p.Color == Color.Hex("#0000ff"));
        Assert.DoesNotContain(scene.Polygons, p => p.Color == Color.Hex("#ff0000"));
    }

    [Fact]
    public void Under_a_mirrored_parent_bones_and_shapes_land_mirrored_in_the_world()
    {
        var scene = new FigureScene();
        var parent = new GameObject("parent").transform;
        parent.position = new Vector3(5f, 0f, 0f);
        parent.localEulerAngles = new Vector3(0f, 180f, 0f);
        var figure = scene.Figure(parent: parent);
        // The parent's half turn flips the local offset: 5 - 1 = 4.
        figure.transform.localPosition = new Vector3(1f, 0f, 0f);     // world x 4
        scene.Host.Frame();

        var aim = figure.skeleton.FindBone("aim");
        Near(new Vector2(2f, 1f), aim.SkeletonPosition);            // skeleton space is unchanged by the mirror
        var world = aim.GetWorldPosition(figure.transform);
        Near(new Vector2(2f, 1f), new Vector2(world.X, world.Y));   // 4 - 2
        Assert.True(figure.transform.IsMirrored);

        // The hand sits 0.5 along the arm, which points right in skeleton space and left in the world.
        var hand = Assert.Single(scene.Circles);
        // The hand is at (0.5, 1.5) in skeleton space, so its world x is 4 - 0.5 = 3.5.
        Near(FigureScene.ToScreen(new Vector2(3.5f, 1.5f)), hand.Position);
        // Mirroring must not change the size or sign of the radius: 0.1 units are 4 pixels.
        Assert.Equal(0.1f * FigureScene.PixelsPerUnit, hand.Radius, 3);
        var torso = scene.Polygons.Single(p => p.Color == Color.Hex("#336699"));
        Near(FigureScene.ToScreen(new Vector2(4f, 1.5f)), scene.Centre(torso), 0.05f);
    }

    [Fact]
    public void Bone_follower_keeps_its_object_on_the_bone_until_disabled()
    {
        var scene = new FigureScene();
        var figure = scene.Figure();
        figure.transform.localEulerAngles = new Vector3(0f, 180f, 0f);
        var shield = new GameObject("shield").AddComponent<BoneFollower>();
        shield.skeletonAnimation = figure;
        shield.boneName = "arm";
        // Moves the arm in the hook, so the follower has to read the bone after the hook to be
        // right in the same frame.
        figure.UpdateWorld += f => f.skeleton.FindBone("arm").SetSkeletonPosition(new Vector2(1f, 1f));
        scene.Host.Frame();
        // The mirrored figure stands at the origin, so skeleton (1, 1) becomes world (-1, 1), and
        // the arm's direction flips from right to left.
        Near(new Vector2(-1f, 1f), new Vector2(shield.transform.position.X, shield.transform.position.Y));
        Near(new Vector2(-1f, 0f), new Vector2(shield.transform.right.X, shield.transform.right.Y));

        shield.enabled = false;
        // An active follower would now be taken to (2, 1); the disabled one stays where it was.
        figure.transform.position = new Vector3(3f, 0f, 0f);
        scene.Host.Frame();
        Near(new Vector2(-1f, 1f), new Vector2(shield.transform.position.X, shield.transform.position.Y));
    }
}
