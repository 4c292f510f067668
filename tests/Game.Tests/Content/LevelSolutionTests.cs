using Ricochet.Content.Hosting;
using Ricochet.Engine.Diagnostics;
using Ricochet.Engine.Storage;

namespace Ricochet.Game.Tests.Content;

/// <summary>Every shipped level is won by its recorded throws, the same way every run.</summary>
[Trait(TestGroups.Category, TestGroups.Replay)]
public class LevelSolutionTests
{
    public static TheoryData<int, string> Solutions
    {
        get
        {
            var data = new TheoryData<int, string>();
            foreach (var (level, plan) in LevelSolutions.All) data.Add(level, plan);
            return data;
        }
    }

    [Theory]
    [MemberData(nameof(Solutions))]
    public void Recorded_throws_win_the_level(int level, string plan)
    {
        Log.ToConsole = false;
        Prefs.Store = new KeyValueStore();
        Assert.True(ThrowPlan.TryParse(plan, out var throws, out _));
        var first = LevelPlayer.Play(level, throws, 60 * 60);
        Assert.True(first.result == PlayResult.Win, $"level {level}: {first}");
        Assert.True(first.stars >= 1);
        var again = LevelPlayer.Play(level, throws, 60 * 60);
        Assert.Equal(first, again);
    }
}
