using Ricochet.Content.Templates;
using Ricochet.Engine.Animation;
using Ricochet.Engine.Resources;
using Ricochet.Game.Enemies;

namespace Ricochet.Game.Tests.Enemies;

/// <summary>The enemies' skeleton files read cleanly and hold every animation and skin the game asks for by name.</summary>
public class EnemySkeletonTests
{
    public static TheoryData<string, string[], string[]> Figures => new()
    {
        { EnemyTemplates.EnemySkeleton, new[] { EnemyTemplates.SkinProtected, StandEnemy.SKIN_UNPROTECTED }, new[] { EnemyFigure.IDLE, StandEnemy.RUN, EnemyFigure.WIN, EnemyFigure.DEAD, StandEnemy.LOSE_PROTECTION } },
        { EnemyTemplates.FlyEnemySkeleton, Array.Empty<string>(), new[] { FlyEnemy.FLY, EnemyFigure.IDLE, EnemyFigure.WIN, EnemyFigure.DEAD } },
    };

    [Theory]
    [MemberData(nameof(Figures))]
    public void The_file_holds_the_named_skins_and_animations(string path, string[] skins, string[] animations)
    {
        string text = ContentFiles.ReadText(path, SkeletonLibrary.Extension);
        Assert.True(text != null, $"{path} is missing");
        var data = SkeletonJson.Read(text, path);
        foreach (string skin in skins) Assert.True(data.FindSkin(skin) != null, $"{path}: no skin \"{skin}\"");
        foreach (string name in animations)
        {
            var clip = data.FindAnimation(name);
            Assert.True(clip != null, $"{path}: no animation \"{name}\"");
            Assert.True(clip.Duration > 0f, $"{path}: \"{name}\" has no length"); // it would complete at once
        }
        // The ragdoll needs bones with a length, and a shield needs its bone.
        Assert.Contains(data.Bones, b => b.Length > 0f);
        if (path == EnemyTemplates.EnemySkeleton) Assert.Contains(data.Bones, b => b.Name == "shield");
    }
}
