/*
 * Checks the plans file in three ways: parsing of small hand-written texts, the content of the
 * file that ships, and its agreement with the golden record, which stores a recorded outcome
 * beside the plan it came from. Shipped plans come from LevelSolutions.All, recorded ones from
 * GoldenRecord.Shipped(), keyed by level. Both formats are also written and compared with what was
 * read.
 */
using Ricochet.Content.Plans;
using Ricochet.Content.ScriptedPlay;

namespace Ricochet.Game.Tests.Content;

/// <summary>The solutions file maps level numbers to plans; it is read in level order whatever its key order.</summary>
public class LevelSolutionsFileTests
{
    [Fact]
    public void Entries_come_back_in_level_order()
    {
        // The keys are numbers in text form: sorted as text they would give 1, 10, 2, so the
        // expected 1, 2, 10 proves a numeric order.
        var all = LevelSolutions.Parse("{ \"10\": \"30@0.5\", \"2\": \"48.65\", \"1\": \"0\" }");
        Assert.Equal(new[] { (1, "0"), (2, "48.65"), (10, "30@0.5") }, all);
    }

    [Theory]
    [InlineData("{ \"one\": \"0\" }")]
    [InlineData("[ \"0\" ]")]
    [InlineData("{ \"1\": 35 }")]
    public void A_malformed_file_is_refused(string json)
    {
        Assert.ThrowsAny<Exception>(() => LevelSolutions.Parse(json));
    }

    [Fact]
    public void The_shipped_file_solves_every_level_once_from_the_first()
    {
        var levels = LevelSolutions.All.Select(s => s.Level).ToArray();
        // Comparing with 1..n in sequence fails on a gap, a repeated level or a wrong order alike.
        Assert.Equal(Enumerable.Range(1, levels.Length), levels);
        Assert.All(LevelSolutions.All, s => Assert.True(ThrowPlan.TryParse(s.Plan, out _, out var error), $"level {s.Level}: {error}"));
    }

    [Fact]
    public void The_shipped_file_is_written_back_as_it_stands()
    {
        string path = Path.Combine(AppContext.BaseDirectory, "content", LevelSolutions.ResourcePath + ".json");
        var plans = LevelSolutions.All.Select(s => KeyValuePair.Create(s.Level.ToString(), s.Plan));
        Assert.Equal(File.ReadAllText(path), LevelSolutions.Format(plans));
    }

    [Fact]
    public void The_golden_record_has_every_recorded_plan_as_it_stands()
    {
        var golden = GoldenRecord.Shipped();
        // Looks both ways: solved levels whose record is missing or holds another plan, then
        // recorded levels that have no solution.
        var stale = LevelSolutions.All
            .Where(s => !golden.TryGetValue(s.Level, out var g) || g.Plan != s.Plan).Select(s => s.Level)
            .Concat(golden.Keys.Where(l => LevelSolutions.All.All(s => s.Level != l))).Order().ToArray();
        Assert.True(stale.Length == 0,
            $"the golden record ({GoldenRecord.FileName}) has another plan, or none, for levels {string.Join(", ", stale)}; " +
            $"after the plans changed on purpose, re-record it: {GoldenRecord.RecordCommand}");
    }

    [Fact]
    public void The_golden_record_is_read_back_as_it_was_written()
    {
        // The second plan contains a comma and a quote, which the written format must carry
        // through unharmed.
        var entries = new[]
        {
            new GoldenEntry(2, "48.9", PlayResult.Win, 3, 3000, 0, 0, 1, 188, "c31f3c141f348ab6"),
            new GoldenEntry(10, "22.75,\"33@2.5", PlayResult.Lose, 0, 0, 5, 1, 2, 900, "00ff00ff00ff00ff"),
        };
        var back = GoldenRecord.Parse(GoldenRecord.Format(entries.Reverse()));
        Assert.Equal(entries, back.Values.OrderBy(e => e.Level));
    }
}
