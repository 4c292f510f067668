using Ricochet.Content.Plans;
using Ricochet.Engine.Diagnostics;
using Ricochet.Engine.Resources;
using Ricochet.Engine.Storage;
using Ricochet.Tools.LevelForge;

namespace Ricochet.LevelForge.Tests;

/// <summary>
/// After the teaching levels, a player who throws every weapon of the row straight at the nearest
/// target in view never earns three stars: each shipped level needs its idea.
/// </summary>
[Collection(ContentRoot.Name)]
[Trait("Category", "Replay")]
public sealed class StraightAimTests : IDisposable
{
    readonly string previous = ContentFiles.Root;

    public StraightAimTests()
    {
        ContentFiles.Root = Path.Combine(ContentRoot.Repo(), "src", "Content", "content");
        Log.ToConsole = false;
        Prefs.Store = new KeyValueStore();
    }

    public void Dispose() => ContentFiles.Root = previous;

    [Fact]
    public void After_level_ten_no_shipped_level_gives_a_straight_aiming_player_three_stars()
    {
        var won = new List<int>();
        foreach (var (level, text) in LevelSolutions.All.Where(s => s.Level > 10))
        {
            Assert.True(ThrowPlan.TryParse(text, out var plan, out _));
            var facts = LevelFacts.Read(level, File.ReadAllText(Path.Combine(ContentFiles.Root, "Maps", level + ".json")));
            if (Judge.StraightAimStars(level, plan, facts) >= 3) won.Add(level);
        }
        Assert.True(won.Count == 0, "three stars aiming straight: " + string.Join(',', won));
    }
}
