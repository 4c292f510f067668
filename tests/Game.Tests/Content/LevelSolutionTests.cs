/*
 * Replays the recorded throws of each level in headless games and compares the outcome with the
 * golden record. The abstract base holds the whole check, and the sealed classes below it only
 * choose which levels to feed it, fifteen each. A case starts as a level and its plan from
 * LevelRange, goes through the class's theory method to the shared check, and there fans out into
 * several games played at once. The golden record is loaded once and shared by all the classes,
 * which only look things up in it.
 */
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
    /// <summary>
    /// A static of the base class, so the derived classes share one copy. It is only read after
    /// loading, and must stay so, as classes running side by side look levels up in it.
    /// </summary>
    static readonly Dictionary<int, GoldenEntry> Golden = GoldenRecord.Shipped();

    /// <summary>
    /// Every recorded plan from level 1 up, with no upper limit.
    /// </summary>
    public static TheoryData<int, string> Solutions => LevelRange(1, int.MaxValue);

    /// <summary>The recorded plans of levels <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static TheoryData<int, string> LevelRange(int from, int to)
    {
        // Both ends are included, so neighbouring ranges must not share a number. A level with no
        // recorded plan yields no case.
        var data = new TheoryData<int, string>();
        foreach (var (level, plan) in LevelSolutions.All)
            if (level >= from && level <= to) data.Add(level, plan);
        return data;
    }

    /// <summary>
    /// Carries no test attribute, so xUnit doesn't run it by itself: each derived class calls it
    /// from a theory of its own. The plan is text because the golden play takes it that way; the
    /// turned plays need it parsed.
    /// </summary>
    protected static void Recorded_throws_win_the_level_with_three_stars_as_the_golden_record_says_and_so_does_each_throw_half_a_degree_off(int level, string plan)
    {
        // The parsed throws give the number of turned plays and the angles to turn. A plan that
        // can't be read fails here, before any game is played.
        Assert.True(ThrowPlan.TryParse(plan, out var throws, out _));
        // the plan twice by the golden record's play, then each throw turned either way; all at once, each a game of its own
        var plays = new List<(int Throw, float Off)> { (-1, 0f), (-1, 0f) };
        // Adds two plays for each throw, so a plan of three throws makes 2 + 3 × 2 = 8 plays. The
        // throw at index i is played at positions 2 + 2i and 3 + 2i, first turned down by half a
        // degree, then up.
        for (int index = 0; index < throws.Throws.Count; index++) plays.AddRange([(index, -0.5f), (index, 0.5f)]);
        // The checks below rely on results[k] being the outcome of plays[k]. Each play fills one
        // half of the pair and leaves the other null: Golden for the two untouched plays, Turned
        // for the rest.
        var results = SideBySide.Each(plays, () => Log.ToConsole = false, p =>
        {
            // A throw index of -1 marks the plan played as recorded.
            if (p.Throw < 0) return (Golden: GoldenRecord.Play(level, plan), Turned: (PlayResult)null);
            // An empty store of its own, put in place before the level opens, so that saved
            // progress can't bear on the outcome.
            Prefs.Store = new KeyValueStore();
            // Builds a new plan and leaves the parsed one alone, since the other plays read it
            // too. Only the chosen throw's angle changes and its wait stays: with the play (1,
            // -0.5), a second throw at 40 degrees goes off at 39.5 and the rest as recorded.
            var turned = new ThrowPlan(throws.Throws.Select((t, i) => i == p.Throw ? (t.Angle + p.Off, t.Wait) : t).ToList());
            return (Golden: (GoldenEntry)null, Turned: LevelPlayer.Play(level, turned, LevelPlayer.MaxFrames));
        });

        var first = results[0].Golden;
        // Checked ahead of the golden record, so a plan that no longer wins is reported as that
        // and not as a mere difference.
        Assert.True(first.Result == PlayResult.Win && first.Stars == 3, $"level {level}: {first}");
        // Two plays of one build must agree in the whole entry. If they don't, the level is not
        // repeatable, and comparing it with the record would tell nothing.
        Assert.Equal(first, results[1].Golden);
        // Fails as well when the level has no entry in the record; the message then shows nothing
        // after "recorded".
        Assert.True(Golden.TryGetValue(level, out var golden) && golden == first,
            $"level {level} played differently from the golden record ({GoldenRecord.FileName}):\n" +
            $"  recorded {golden}\n  now      {first}\n" +
            $"After a change meant to move things, re-record it: {GoldenRecord.RecordCommand}\n" +
            $"(PlayRunner --level {level} --plan \"{plan}\" --state prints every body it hashes, to diff against a build from before)");
        // Starts at 2 because the first two results are the untouched plays, whose Turned is null.
        for (int k = 2; k < plays.Count; k++)
        {
            var r = results[k].Turned;
            // Throws are counted from one in the message and the offset always has its sign: the
            // play (0, 0.5) reads "throw 1 +0.5 deg off".
            Assert.True(r.result == PlayResult.Win && r.stars == 3, $"level {level} with throw {plays[k].Throw + 1} {plays[k].Off:+0.0;-0.0} deg off: {r}");
        }
    }
}

// a class for each quarter stage, so the sixteen replay side by side (the cases of one class run one after another)
[Trait(TestGroups.Category, TestGroups.Replay)]
public sealed class Levels1To15SolutionTests : LevelSolutionTests
{
    /// <summary>
    /// The two numbers are handed to LevelRange, which xUnit finds on the base class. A range that
    /// returned the wrong levels would still pass, as each case is checked only against its own
    /// level's entry.
    /// </summary>
    [Theory, MemberData(nameof(LevelRange), 1, 15)]
    public void Recorded_throws_win_as_the_golden_record_says(int level, string plan) => Recorded_throws_win_the_level_with_three_stars_as_the_golden_record_says_and_so_does_each_throw_half_a_degree_off(level, plan);
}

/// <summary>
/// The trait lets a test run pick the replays or leave them out by category, so a class added here
/// needs it too.
/// </summary>
[Trait(TestGroups.Category, TestGroups.Replay)]
public sealed class Levels16To30SolutionTests : LevelSolutionTests
{
    /// <summary>
    /// Starts one past the 15 before it, because both ends of a range are included.
    /// </summary>
    [Theory, MemberData(nameof(LevelRange), 16, 30)]
    public void Recorded_throws_win_as_the_golden_record_says(int level, string plan) => Recorded_throws_win_the_level_with_three_stars_as_the_golden_record_says_and_so_does_each_throw_half_a_degree_off(level, plan);
}

[Trait(TestGroups.Category, TestGroups.Replay)]
public sealed class Levels31To45SolutionTests : LevelSolutionTests
{
    [Theory, MemberData(nameof(LevelRange), 31, 45)]
    public void Recorded_throws_win_as_the_golden_record_says(int level, string plan) => Recorded_throws_win_the_level_with_three_stars_as_the_golden_record_says_and_so_does_each_throw_half_a_degree_off(level, plan);
}

[Trait(TestGroups.Category, TestGroups.Replay)]
public sealed class Levels46To60SolutionTests : LevelSolutionTests
{
    /// <summary>
    /// Nothing ties the numbers in the class name to these arguments: when one changes, the other
    /// has to be changed by hand.
    /// </summary>
    [Theory, MemberData(nameof(LevelRange), 46, 60)]
    public void Recorded_throws_win_as_the_golden_record_says(int level, string plan) => Recorded_throws_win_the_level_with_three_stars_as_the_golden_record_says_and_so_does_each_throw_half_a_degree_off(level, plan);
}

[Trait(TestGroups.Category, TestGroups.Replay)]
public sealed class Levels61To75SolutionTests : LevelSolutionTests
{
    /// <summary>
    /// With four classes to a stage of 60 levels, this is where the second stage begins.
    /// </summary>
    [Theory, MemberData(nameof(LevelRange), 61, 75)]
    public void Recorded_throws_win_as_the_golden_record_says(int level, string plan) => Recorded_throws_win_the_level_with_three_stars_as_the_golden_record_says_and_so_does_each_throw_half_a_degree_off(level, plan);
}

[Trait(TestGroups.Category, TestGroups.Replay)]
public sealed class Levels76To90SolutionTests : LevelSolutionTests
{
    [Theory, MemberData(nameof(LevelRange), 76, 90)]
    public void Recorded_throws_win_as_the_golden_record_says(int level, string plan) => Recorded_throws_win_the_level_with_three_stars_as_the_golden_record_says_and_so_does_each_throw_half_a_degree_off(level, plan);
}

[Trait(TestGroups.Category, TestGroups.Replay)]
public sealed class Levels91To105SolutionTests : LevelSolutionTests
{
    [Theory, MemberData(nameof(LevelRange), 91, 105)]
    public void Recorded_throws_win_as_the_golden_record_says(int level, string plan) => Recorded_throws_win_the_level_with_three_stars_as_the_golden_record_says_and_so_does_each_throw_half_a_degree_off(level, plan);
}

[Trait(TestGroups.Category, TestGroups.Replay)]
public sealed class Levels106To120SolutionTests : LevelSolutionTests
{
    [Theory, MemberData(nameof(LevelRange), 106, 120)]
    public void Recorded_throws_win_as_the_golden_record_says(int level, string plan) => Recorded_throws_win_the_level_with_three_stars_as_the_golden_record_says_and_so_does_each_throw_half_a_degree_off(level, plan);
}

[Trait(TestGroups.Category, TestGroups.Replay)]
public sealed class Levels121To135SolutionTests : LevelSolutionTests
{
    [Theory, MemberData(nameof(LevelRange), 121, 135)]
    public void Recorded_throws_win_as_the_golden_record_says(int level, string plan) => Recorded_throws_win_the_level_with_three_stars_as_the_golden_record_says_and_so_does_each_throw_half_a_degree_off(level, plan);
}

[Trait(TestGroups.Category, TestGroups.Replay)]
public sealed class Levels136To150SolutionTests : LevelSolutionTests
{
    /// <summary>
    /// The pattern for the class at place n is 15 × (n - 1) + 1 to 15 × n; this is the tenth, so
    /// 136 to 150.
    /// </summary>
    [Theory, MemberData(nameof(LevelRange), 136, 150)]
    public void Recorded_throws_win_as_the_golden_record_says(int level, string plan) => Recorded_throws_win_the_level_with_three_stars_as_the_golden_record_says_and_so_does_each_throw_half_a_degree_off(level, plan);
}

[Trait(TestGroups.Category, TestGroups.Replay)]
public sealed class Levels151To165SolutionTests : LevelSolutionTests
{
    [Theory, MemberData(nameof(LevelRange), 151, 165)]
    public void Recorded_throws_win_as_the_golden_record_says(int level, string plan) => Recorded_throws_win_the_level_with_three_stars_as_the_golden_record_says_and_so_does_each_throw_half_a_degree_off(level, plan);
}

[Trait(TestGroups.Category, TestGroups.Replay)]
public sealed class Levels166To180SolutionTests : LevelSolutionTests
{
    [Theory, MemberData(nameof(LevelRange), 166, 180)]
    public void Recorded_throws_win_as_the_golden_record_says(int level, string plan) => Recorded_throws_win_the_level_with_three_stars_as_the_golden_record_says_and_so_does_each_throw_half_a_degree_off(level, plan);
}

[Trait(TestGroups.Category, TestGroups.Replay)]
public sealed class Levels181To195SolutionTests : LevelSolutionTests
{
    /// <summary>
    /// Moving a bound here means moving the neighbour's as well: a gap leaves levels that no class
    /// replays, and an overlap plays them twice.
    /// </summary>
    [Theory, MemberData(nameof(LevelRange), 181, 195)]
    public void Recorded_throws_win_as_the_golden_record_says(int level, string plan) => Recorded_throws_win_the_level_with_three_stars_as_the_golden_record_says_and_so_does_each_throw_half_a_degree_off(level, plan);
}

[Trait(TestGroups.Category, TestGroups.Replay)]
public sealed class Levels196To210SolutionTests : LevelSolutionTests
{
    [Theory, MemberData(nameof(LevelRange), 196, 210)]
    public void Recorded_throws_win_as_the_golden_record_says(int level, string plan) => Recorded_throws_win_the_level_with_three_stars_as_the_golden_record_says_and_so_does_each_throw_half_a_degree_off(level, plan);
}

[Trait(TestGroups.Category, TestGroups.Replay)]
public sealed class Levels211To225SolutionTests : LevelSolutionTests
{
    [Theory, MemberData(nameof(LevelRange), 211, 225)]
    public void Recorded_throws_win_as_the_golden_record_says(int level, string plan) => Recorded_throws_win_the_level_with_three_stars_as_the_golden_record_says_and_so_does_each_throw_half_a_degree_off(level, plan);
}

[Trait(TestGroups.Category, TestGroups.Replay)]
public sealed class Levels226To240SolutionTests : LevelSolutionTests
{
    /// <summary>
    /// Sixteen ranges of 15 end at 240. A plan recorded for level 241 would appear in Solutions but
    /// in none of these ranges, so it would need a further class.
    /// </summary>
    [Theory, MemberData(nameof(LevelRange), 226, 240)]
    public void Recorded_throws_win_as_the_golden_record_says(int level, string plan) => Recorded_throws_win_the_level_with_three_stars_as_the_golden_record_says_and_so_does_each_throw_half_a_degree_off(level, plan);
}
