/*
 * Checks the skeleton files of the game's figures against the names the code asks for, then poses
 * them to look for missing parts. The theories over Figures read each file, try its skins and
 * sample its animations from start to end. Two further tests take the ninja alone: one compares it
 * with a copy stripped of its aim constraints, the other moves its aim bone and measures arm, head
 * and the remaining bones. A skeleton is posed in a fixed order: setup pose, then clip, then world
 * transforms.
 */
using System.Numerics;
using Ricochet.Content.Scenes;
using Ricochet.Content.Templates;
using Ricochet.Engine.Animation;
using Ricochet.Engine.Resources;
using Ricochet.Game.Enemies;
using Ricochet.Game.Play;

namespace Ricochet.Game.Tests.Content;

/// <summary>The ninja, the result dialog's ninja, the hostage and the showcase figure: each file reads cleanly and holds what the game asks for by name.</summary>
public class CharacterSkeletonTests
{
    /// <summary>
    /// Each row gives a file path, the skins it must hold and the animations it must hold. The
    /// hostage's empty skin list means that no skin is asked for by name.
    /// </summary>
    public static TheoryData<string, string[], string[]> Figures => new()
    {
        { CharacterTemplates.NinjaSkeleton, new[] { "basic", "golden", "purple", "green", "red" }, new[] { PlayerController.IDLE, PlayerController.IDLE2, PlayerController.ATTACK, PlayerController.WIN, PlayerController.LOSE } },
        { CharacterTemplates.DialogNinjaSkeleton, new[] { "Skin1", "Skin2", "Skin3", "Skin4", "Skin5" }, new[] { GameController.DIALOG_WIN, GameController.DIALOG_LOSE } },
        { CharacterTemplates.HostageSkeleton, Array.Empty<string>(), new[] { Hostage.IDLE, Hostage.IDLE2, Hostage.WIN, Hostage.LOSE } },
        { ShowcaseFigure.SkeletonPath, ShowcaseFigure.Skins, new[] { ShowcaseFigure.Idle, ShowcaseFigure.Wave } },
    };

    /// <summary>
    /// Fails with the file's name when the text is missing, so the parser is not handed null.
    /// </summary>
    static SkeletonData Read(string path)
    {
        string text = ContentFiles.ReadText(path, SkeletonLibrary.Extension);
        Assert.True(text != null, $"{path}{SkeletonLibrary.Extension} is missing from the content");
        return SkeletonJson.Read(text, path + SkeletonLibrary.Extension);
    }

    [Theory]
    [MemberData(nameof(Figures))]
    public void The_file_holds_the_skins_and_animations_the_game_names(string path, string[] skins, string[] animations)
    {
        var data = Read(path);
        foreach (string skin in skins)
            Assert.True(data.FindSkin(skin) != null, $"{path}: no skin \"{skin}\"");
        foreach (string name in animations)
        {
            var clip = data.FindAnimation(name);
            Assert.True(clip != null, $"{path}: no animation \"{name}\"");
            // a clip of no length completes at once: a loop would restart every frame, a rescue would vanish on the spot
            Assert.True(clip.Duration > 0f, $"{path}: \"{name}\" has no length");
        }
    }

    [Theory]
    [MemberData(nameof(Figures))]
    public void Every_skin_dresses_every_slot_in_every_pose(string path, string[] skins, string[] animations)
    {
        var skeleton = new Skeleton(Read(path));
        // A figure without named skins still gets one pass, with the default skin; otherwise the
        // loop would check nothing for the hostage.
        foreach (string skin in skins.DefaultIfEmpty(Skin.DefaultName))
        {
            Assert.True(skeleton.SetSkin(skin));
            // The null put in front stands for the setup pose without any clip.
            foreach (string name in animations.Prepend(null))
            {
                var clip = name == null ? null : skeleton.Data.FindAnimation(name);
                // Nine samples from start to end. An eighth is exact in binary, so f reaches 1 and
                // the last frame is tested too: a clip of 2 s is sampled at 0, 0.25 and so on up
                // to 2.
                for (float f = 0f; f <= 1f; f += 0.125f)
                {
                    // Starting over for each sample keeps attachments set by an earlier clip or
                    // time from hiding a gap in this one.
                    skeleton.SetToSetupPose();
                    clip?.Apply(skeleton, f * clip.Duration);
                    // a part the skin forgot leaves a hole in the figure
                    foreach (var slot in skeleton.Slots)
                        if (slot.AttachmentName != null)
                            Assert.True(slot.Attachment != null, $"{path} skin \"{skin}\" {name ?? "setup pose"} at {f * (clip?.Duration ?? 0f):0.00} s: slot \"{slot.Name}\" has no \"{slot.AttachmentName}\"");
                }
            }
        }
    }

    /// <summary>
    /// Reads the same file with its top-level "constraints" entry taken out. Remove returns false
    /// when there is no such entry, which fails the test instead of letting it compare two
    /// identical skeletons.
    /// </summary>
    static SkeletonData WithoutAimConstraints(string path)
    {
        var file = System.Text.Json.Nodes.JsonNode.Parse(ContentFiles.ReadText(path, SkeletonLibrary.Extension))!.AsObject();
        Assert.True(file.Remove("constraints"), $"{path}: no aim constraints");
        return SkeletonJson.Read(file.ToJsonString(), path + SkeletonLibrary.Extension);
    }

    [Fact]
    public void With_the_aim_bone_at_rest_the_ninja_poses_as_without_aim_constraints()
    {
        var aiming = new Skeleton(Read(CharacterTemplates.NinjaSkeleton));
        var plain = new Skeleton(WithoutAimConstraints(CharacterTemplates.NinjaSkeleton));
        // The setup pose, again as null, comes first; its duration counts as 0, so its nine
        // samples are the same pose.
        foreach (var clip in aiming.Data.Animations.Prepend(null))
            for (float f = 0f; f <= 1f; f += 0.125f)
            {
                float time = f * (clip?.Duration ?? 0f);
                Pose(aiming, clip?.Name, time);
                Pose(plain, clip?.Name, time);
                // Bones are matched by name, so the comparison does not depend on their order in
                // the two skeletons.
                foreach (var bone in aiming.Bones)
                    Assert.True(Near(plain.FindBone(bone.Name).SkeletonTransform, bone.SkeletonTransform),
                        $"{clip?.Name ?? "setup pose"} at {time:0.00} s: bone \"{bone.Name}\" is not where it was");
            }
    }

    /// <summary>
    /// Puts the skeleton into one moment of a clip, or leaves it in the setup pose when no clip is
    /// found. The world transforms come last because they have to reflect what the clip changed.
    /// </summary>
    static void Pose(Skeleton skeleton, string animation, float time)
    {
        skeleton.SetToSetupPose();
        skeleton.Data.FindAnimation(animation)?.Apply(skeleton, time);
        skeleton.UpdateWorldTransform();
    }

    /// <summary>
    /// The limit applies to the sum of all six differences, so several small errors in one bone add
    /// up.
    /// </summary>
    static bool Near(Matrix3x2 a, Matrix3x2 b)
        => MathF.Abs(a.M11 - b.M11) + MathF.Abs(a.M12 - b.M12) + MathF.Abs(a.M21 - b.M21) + MathF.Abs(a.M22 - b.M22)
         + MathF.Abs(a.M31 - b.M31) + MathF.Abs(a.M32 - b.M32) < 1e-4f;

    /// <summary>
    /// Walks up the parents starting at the bone itself, so a bone counts as within its own name.
    /// Past the root the parent is null and the answer is false.
    /// </summary>
    static bool Within(Bone bone, string ancestor)
    {
        for (var b = bone; b != null; b = b.Parent)
            if (b.Name == ancestor) return true;
        return false;
    }

    static float Degrees(Vector2 v) => MathF.Atan2(v.Y, v.X) * 180f / MathF.PI;

    [Theory]
    [InlineData(0f)]
    [InlineData(40f)]
    [InlineData(85f)]
    [InlineData(-30f)]
    [InlineData(-45f)]
    public void Moving_the_aim_bone_points_the_throwing_arm_and_turns_the_head_while_body_and_legs_stay(float degrees)
    {
        var skeleton = new Skeleton(Read(CharacterTemplates.NinjaSkeleton));
        var aim = skeleton.FindBone("Control_me");
        Assert.NotNull(aim);
        // The matrices are values, so this snapshot keeps the rest pose when the skeleton is
        // updated below.
        var rest = skeleton.Bones.ToDictionary(b => b.Name, b => b.SkeletonTransform);
        var head = skeleton.FindBone("head");
        float headRest = head.WorldRotation;

        // a finger a few units away, as the game places the aim bone under it
        var shoulder = skeleton.FindBone("armF_up").SkeletonPosition;
        // At 40° the target lies about 3.06 units to the right of the shoulder and 2.57 above it.
        float r = degrees * MathF.PI / 180f;
        var target = shoulder + new Vector2(MathF.Cos(r), MathF.Sin(r)) * 4f;
        aim.SetSkeletonPosition(target);
        skeleton.UpdateWorldTransform();

        Assert.True(Vector2.Distance(target, aim.SkeletonPosition) < 1e-4f);
        // Compared exactly, without a tolerance: outside the arm, the head and the aim bone
        // itself, nothing may shift at all.
        foreach (var bone in skeleton.Bones)
            if (bone != aim && !Within(bone, "armF_up") && !Within(bone, "head"))
                Assert.True(rest[bone.Name] == bone.SkeletonTransform, $"bone \"{bone.Name}\" moved with the aim bone");

        // the forearm, which holds the shuriken, lies along the line to the finger
        float forearm = skeleton.FindBone("armF_low").WorldRotation;
        // The forearm may differ from the wanted angle by less than six degrees.
        Assert.True(MathF.Abs(forearm - degrees) < 6f, $"aiming at {degrees}°, the forearm points at {forearm:0.0}°");
        // the head looks a little the same way, never far
        float turn = head.WorldRotation - headRest;
        // Aiming level, the head may turn by less than a degree. At any other angle it must turn
        // the same way as the aim and by no more than about 20°; no turn at all fails there, since
        // its sign is 0.
        Assert.True(MathF.Abs(turn) <= 20.01f && (degrees == 0f ? MathF.Abs(turn) < 1f : MathF.Sign(turn) == MathF.Sign(degrees)),
            $"aiming at {degrees}°, the head turned {turn:0.0}°");
    }
}
