/*
 * Checks the reading and writing of recorded solutions, first on small JSON texts and then on the
 * shipped file. That file must number its levels from 1 without gaps, hold plans that parse, and
 * come out of Format exactly as it is stored.
 */
using Ricochet.Content.Hosting;

namespace Ricochet.Game.Tests.Content;

/// <summary>The solutions file maps level numbers to plans; it is read in level order whatever its key order.</summary>
public class LevelSolutionsFileTests
{
    [Fact]
    public void Entries_come_back_in_level_order()
    {
        // Sorted as text, "10" would come before "2"; the expected order is by number.
        var all = LevelSolutions.Parse("{ \"10\": \"30@0.5\", \"2\": \"48.65\", \"1\": \"0\" }");
        Assert.Equal(new[] { (1, "0"), (2, "48.65"), (10, "30@0.5") }, all);
    }

    /// <summary>
    /// In turn: a key that is no number, a list in place of an object, and a plan that is no
    /// string.
    /// </summary>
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
        Assert.Equal(Enumerable.Range(1, levels.Length), levels);
        Assert.All(LevelSolutions.All, s => Assert.True(ThrowPlan.TryParse(s.Plan, out _, out var error), $"level {s.Level}: {error}"));
    }

    [Fact]
    public void The_shipped_file_is_written_back_as_it_stands()
    {
        string path = Path.Combine(AppContext.BaseDirectory, "content", LevelSolutions.ResourcePath + ".json");
        var plans = LevelSolutions.All.Select(s => KeyValuePair.Create(s.Level.ToString(), s.Plan));
        // The whole text is compared, so spacing and line ends count as well.
        Assert.Equal(File.ReadAllText(path), LevelSolutions.Format(plans));
    }
}
