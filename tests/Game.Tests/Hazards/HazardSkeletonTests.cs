using Ricochet.Content.Templates;
using Ricochet.Engine.Animation;
using Ricochet.Engine.Resources;
using Ricochet.Game.Hazards;

namespace Ricochet.Game.Tests.Hazards;

/// <summary>The level objects' skeleton files read cleanly and hold the animations the objects play by name.</summary>
public class HazardSkeletonTests
{
    public static TheoryData<string, string> Animations => new()
    {
        { HazardTemplates.BombBoxSkeleton, BombBox.BLOW_UP },
        { HazardTemplates.WoodenBoxSkeleton, WoodenBox.BROKE },
        { HazardTemplates.IceCubeSkeleton, IceCube.BREAK },
        { HazardTemplates.CanonShootSkeleton, Canon.FIRE },
        { HazardTemplates.CanonExplosionSkeleton, CanonExplosion.BLOW_UP },
    };

    [Theory]
    [MemberData(nameof(Animations))]
    public void The_file_holds_the_named_animation_and_it_fades_out(string path, string animation)
    {
        string text = ContentFiles.ReadText(path, SkeletonLibrary.Extension);
        Assert.True(text != null, $"{path}{SkeletonLibrary.Extension} is missing from the content");
        var data = SkeletonJson.Read(text, path + SkeletonLibrary.Extension);
        var clip = data.FindAnimation(animation);
        Assert.True(clip != null, $"{path}: no animation \"{animation}\"");
        // The object goes when the clip ends: a clip of no length would remove it on the spot.
        Assert.True(clip.Duration >= 0.2f, $"{path}: \"{animation}\" lasts only {clip.Duration} s");

        // Nothing shows before the object is used up, and nothing is left showing at the end.
        var skeleton = new Skeleton(data);
        skeleton.SetToSetupPose();
        Assert.All(skeleton.Slots, s => Assert.Null(s.Attachment));
        clip.Apply(skeleton, clip.Duration);
        Assert.All(skeleton.Slots, s => Assert.True(s.Attachment == null || s.Color.A == 0, $"{path}: slot \"{s.Name}\" still shows at the end"));
    }
}
