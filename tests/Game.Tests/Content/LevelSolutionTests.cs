using Ricochet.Content.Plans;
using Ricochet.Content.ScriptedPlay;
using Ricochet.Engine.Diagnostics;
using Ricochet.Engine.Storage;

namespace Ricochet.Game.Tests.Content;

/// <summary>
/// Every shipped level is won with three stars by its recorded throws, the same way every run and
/// as the golden record says to the body, and with any one throw half a degree off either way
/// (the others as recorded) as well: each throw of the plan sits inside a window a hand can hit.
/// </summary>
public abstract class LevelSolutionTests
{
    static readonly Dictionary<int, GoldenEntry> Golden = GoldenRecord.Shipped();

    public static TheoryData<int, string> Solutions => StageSolutions(0);

    /// <summary>The recorded plans of one stage; 0 for all.</summary>
    public static TheoryData<int, string> StageSolutions(int stage)
    {
        var data = new TheoryData<int, string>();
        foreach (var (level, plan) in LevelSolutions.All)
            if (stage == 0 || Ricochet.Game.Progress.Stages.StageOf(level) == stage) data.Add(level, plan);
        return data;
    }

    protected static void Recorded_throws_win_the_level_with_three_stars_as_the_golden_record_says_and_so_does_each_throw_half_a_degree_off(int level, string plan)
    {
        Log.ToConsole = false;
        var first = GoldenRecord.Play(level, plan);
        Assert.True(first.Result == PlayResult.Win && first.Stars == 3, $"level {level}: {first}");
        Assert.Equal(first, GoldenRecord.Play(level, plan));
        Assert.True(Golden.TryGetValue(level, out var golden) && golden == first,
            $"level {level} played differently from the golden record ({GoldenRecord.FileName}):\n" +
            $"  recorded {golden}\n  now      {first}\n" +
            $"After a change meant to move things, re-record it: {GoldenRecord.RecordCommand}\n" +
            $"(PlayRunner --level {level} --plan \"{plan}\" --state prints every body it hashes, to diff against a build from before)");

        Prefs.Store = new KeyValueStore();
        Assert.True(ThrowPlan.TryParse(plan, out var throws, out _));
        for (int index = 0; index < throws.Throws.Count; index++)
            foreach (float off in new[] { -0.5f, 0.5f })
            {
                var turned = new ThrowPlan(throws.Throws.Select((t, i) => i == index ? (t.Angle + off, t.Wait) : t).ToList());
                var r = LevelPlayer.Play(level, turned, LevelPlayer.MaxFrames);
                Assert.True(r.result == PlayResult.Win && r.stars == 3, $"level {level} with throw {index + 1} {off:+0.0;-0.0} deg off: {r}");
            }
    }
}

// a class a stage, so the four stages replay side by side
[Trait(TestGroups.Category, TestGroups.Replay)]
public sealed class Stage1SolutionTests : LevelSolutionTests
{
    [Theory, MemberData(nameof(StageSolutions), 1)]
    public void Recorded_throws_win_as_the_golden_record_says(int level, string plan) => Recorded_throws_win_the_level_with_three_stars_as_the_golden_record_says_and_so_does_each_throw_half_a_degree_off(level, plan);
}

[Trait(TestGroups.Category, TestGroups.Replay)]
public sealed class Stage2SolutionTests : LevelSolutionTests
{
    [Theory, MemberData(nameof(StageSolutions), 2)]
    public void Recorded_throws_win_as_the_golden_record_says(int level, string plan) => Recorded_throws_win_the_level_with_three_stars_as_the_golden_record_says_and_so_does_each_throw_half_a_degree_off(level, plan);
}

[Trait(TestGroups.Category, TestGroups.Replay)]
public sealed class Stage3SolutionTests : LevelSolutionTests
{
    [Theory, MemberData(nameof(StageSolutions), 3)]
    public void Recorded_throws_win_as_the_golden_record_says(int level, string plan) => Recorded_throws_win_the_level_with_three_stars_as_the_golden_record_says_and_so_does_each_throw_half_a_degree_off(level, plan);
}

[Trait(TestGroups.Category, TestGroups.Replay)]
public sealed class Stage4SolutionTests : LevelSolutionTests
{
    [Theory, MemberData(nameof(StageSolutions), 4)]
    public void Recorded_throws_win_as_the_golden_record_says(int level, string plan) => Recorded_throws_win_the_level_with_three_stars_as_the_golden_record_says_and_so_does_each_throw_half_a_degree_off(level, plan);
}
