using System.Numerics;
using Ricochet.Content.Templates;
using Ricochet.Engine.Animation;
using Ricochet.Engine.Resources;

namespace Ricochet.Game.Tests.Content;

/// <summary>The ninja, the result dialog's ninja and the hostage: each file reads cleanly and holds what the game asks for by name.</summary>
public class CharacterSkeletonTests
{
    public static TheoryData<string, string[], string[]> Figures => new()
    {
        { CharacterTemplates.NinjaSkeleton, new[] { "basic", "golden", "purple", "green", "red" }, new[] { "idle_normal", "idle_normal2", "attack", "win", "lose" } },
        { CharacterTemplates.DialogNinjaSkeleton, new[] { "Skin1", "Skin2", "Skin3", "Skin4", "Skin5" }, new[] { "Win-anim", "lose-anim" } },
        { CharacterTemplates.HostageSkeleton, Array.Empty<string>(), new[] { "idle", "idle2", "win", "lose" } },
    };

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
        foreach (string skin in skins.DefaultIfEmpty(Skin.DefaultName))
        {
            Assert.True(skeleton.SetSkin(skin));
            foreach (string name in animations.Prepend(null))
            {
                var clip = name == null ? null : skeleton.Data.FindAnimation(name);
                for (float f = 0f; f <= 1f; f += 0.125f)
                {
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

    [Fact]
    public void The_ninja_aim_bone_goes_where_it_is_put_and_drags_no_other_bone()
    {
        var skeleton = new Skeleton(Read(CharacterTemplates.NinjaSkeleton));
        var aim = skeleton.FindBone("Control_me");
        Assert.NotNull(aim);
        skeleton.UpdateWorldTransform();
        var rest = skeleton.Bones.ToDictionary(b => b.Name, b => b.SkeletonTransform);

        var target = new Vector2(-2.5f, 3.2f);
        aim.SetSkeletonPosition(target);
        skeleton.UpdateWorldTransform();

        Assert.True(Vector2.Distance(target, aim.SkeletonPosition) < 1e-4f);
        foreach (var bone in skeleton.Bones)
            if (bone != aim) Assert.True(rest[bone.Name] == bone.SkeletonTransform, $"bone \"{bone.Name}\" moved with the aim bone");
    }
}
