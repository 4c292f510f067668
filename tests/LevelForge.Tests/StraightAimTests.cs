using Ricochet.Content.Plans;
using Ricochet.Engine.Resources;
using Ricochet.Tools.LevelForge;

namespace Ricochet.LevelForge.Tests;

/// <summary>
/// After the teaching levels, a player who throws every weapon of the row straight at the nearest
/// target in view never earns three stars: each shipped level needs its idea.
/// </summary>
[Collection(ContentRoot.Name)]
[Trait("Category", "Replay")]
public sealed class StraightAimTests : ShippedContentTest
{
    [Fact]
    public void After_level_ten_no_shipped_level_gives_a_straight_aiming_player_three_stars()
    {
        var levels = LevelSolutions.All.Where(s => s.Level > 10).ToList();
        var stars = SideBySide.Each(levels, PrepareThread, s =>
        {
            Assert.True(ThrowPlan.TryParse(s.Plan, out var plan, out _));
            var facts = LevelFacts.Read(s.Level, File.ReadAllText(Path.Combine(ContentFiles.Root, "Maps", s.Level + ".json")));
            return Judge.StraightAimStars(s.Level, plan, facts);
        });
        var won = levels.Where((_, i) => stars[i] >= 3).Select(s => s.Level);
        Assert.True(!won.Any(), "three stars aiming straight: " + string.Join(',', won));
    }
}
