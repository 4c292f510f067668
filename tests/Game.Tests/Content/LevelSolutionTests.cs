using Ricochet.Content.Hosting;
using Ricochet.Engine.Diagnostics;
using Ricochet.Engine.Storage;

namespace Ricochet.Game.Tests.Content;

/// <summary>
/// Every shipped level is won with three stars by its recorded throws, the same way every run,
/// and with any one throw half a degree off either way (the others as recorded) as well: each
/// throw of the plan sits inside a window a hand can hit.
/// </summary>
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
    public void Recorded_throws_win_the_level_with_three_stars_and_so_does_each_throw_half_a_degree_off(int level, string plan)
    {
        Log.ToConsole = false;
        Prefs.Store = new KeyValueStore();
        Assert.True(ThrowPlan.TryParse(plan, out var throws, out _));
        var first = LevelPlayer.Play(level, throws, 60 * 60);
        Assert.True(first.result == PlayResult.Win && first.stars == 3, $"level {level}: {first}");
        Assert.Equal(first, LevelPlayer.Play(level, throws, 60 * 60));
        for (int index = 0; index < throws.Throws.Count; index++)
            foreach (float off in new[] { -0.5f, 0.5f })
            {
                var turned = new ThrowPlan(throws.Throws.Select((t, i) => i == index ? (t.Angle + off, t.Wait) : t).ToList());
                var r = LevelPlayer.Play(level, turned, 60 * 60);
                Assert.True(r.result == PlayResult.Win && r.stars == 3, $"level {level} with throw {index + 1} {off:+0.0;-0.0} deg off: {r}");
            }
    }
}
