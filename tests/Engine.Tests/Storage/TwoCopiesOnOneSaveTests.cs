using Ricochet.Engine.Storage;

namespace Ricochet.Engine.Tests.Storage;

/// <summary>
/// Two copies of the game on one save: each commit keeps what the other one committed (values it
/// set and what it added to counters), and a copy takes the other's progress when asked, keeping
/// its own changes not yet committed.
/// </summary>
public class TwoCopiesOnOneSaveTests
{
    [Fact]
    public void Each_commit_keeps_the_other_copys_progress()
    {
        using var folder = new TempFolder();
        string path = folder.File("save.json");
        File.WriteAllText(path, """{ "version": 1, "ints": { "gold": 500 } }""");
        var first = KeyValueStore.Open(path);
        var second = KeyValueStore.Open(path);

        first.SetInt("levelStatus1", 3);
        Assert.True(first.Commit());
        second.SetInt("levelStatus2", 2);
        second.SetString("lastTime", "full");
        Assert.True(second.Commit());
        first.SetInt("gold", 450);
        Assert.True(first.Commit());

        var reopened = KeyValueStore.Open(path);
        Assert.Equal(3, reopened.GetInt("levelStatus1"));
        Assert.Equal(2, reopened.GetInt("levelStatus2"));
        Assert.Equal("full", reopened.GetString("lastTime"));
        Assert.Equal(450, reopened.GetInt("gold"));
        // a commit also brings the other's values into the copy that made it
        Assert.Equal(2, first.GetInt("levelStatus2"));
        Assert.Equal(3, second.GetInt("levelStatus1"));
    }

    [Fact]
    public void Taking_the_others_progress_keeps_changes_not_yet_committed()
    {
        using var folder = new TempFolder();
        string path = folder.File("save.json");
        var first = KeyValueStore.Open(path);
        var second = KeyValueStore.Open(path);

        first.SetInt("gold", 900);
        first.SetInt("levelStatus4", 1);
        Assert.True(first.Commit());
        second.SetInt("levelStatus4", 2); // its own change wins over the file's
        second.SetString("SelectLevel", "7");

        Assert.True(second.TakeOutsideChanges());
        Assert.Equal(900, second.GetInt("gold"));
        Assert.Equal(2, second.GetInt("levelStatus4"));
        Assert.Equal("7", second.GetString("SelectLevel"));
        Assert.False(second.TakeOutsideChanges()); // nothing new since

        Assert.True(second.Commit());
        var reopened = KeyValueStore.Open(path);
        Assert.Equal(900, reopened.GetInt("gold"));
        Assert.Equal(2, reopened.GetInt("levelStatus4"));
    }

    [Fact]
    public void Counters_keep_both_copies_additions()
    {
        using var folder = new TempFolder();
        string path = folder.File("save.json");
        var first = KeyValueStore.Open(path);
        var second = KeyValueStore.Open(path);

        first.AddInt("gold", 100, 500);
        Assert.True(first.Commit());
        second.AddInt("gold", 30, 500); // still reads the 500 it opened with
        second.AddInt("DART_COUNT", 2);
        Assert.True(second.Commit());
        Assert.Equal(630, second.GetInt("gold"));
        first.AddInt("gold", -600, 500);
        Assert.True(first.Commit());
        Assert.Equal(30, first.GetInt("gold"));
        // a value set after an addition is a set: the other copy's sum does not come on top of it
        second.AddInt("gold", 5, 500);
        second.SetInt("gold", 7);
        Assert.True(second.Commit());

        var reopened = KeyValueStore.Open(path);
        Assert.Equal(7, reopened.GetInt("gold"));
        Assert.Equal(2, reopened.GetInt("DART_COUNT"));
    }

    [Fact]
    public void Two_processes_committing_at_full_speed_lose_nothing()
    {
        const int Commits = 400;
        using var folder = new TempFolder();
        string path = folder.File("save.json");
        string count = Commits.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var copies = new[] { StoreChild.Start("share", path, "a", count), StoreChild.Start("share", path, "b", count) };
        // both open the save before either commits, then go at once
        Thread.Sleep(500);
        foreach (var copy in copies) copy.StandardInput.WriteLine("go");
        foreach (var copy in copies)
        {
            Assert.True(copy.WaitForExit(TimeSpan.FromMinutes(2)), "a copy did not finish");
            Assert.Equal(0, copy.ExitCode);
            copy.Dispose();
        }

        var saved = KeyValueStore.Open(path);
        var lost = Enumerable.Range(0, Commits).SelectMany(i => new[] { "a" + i, "b" + i })
            .Where(key => saved.GetInt(key, -1) != int.Parse(key[1..], System.Globalization.CultureInfo.InvariantCulture)).ToList();
        Assert.True(lost.Count == 0, $"{lost.Count} of {2 * Commits} keys lost, among them {string.Join(", ", lost.Take(5))}");
        Assert.Equal(500 + 2 * Commits, saved.GetInt("gold"));
    }

    [Fact]
    public void A_file_damaged_while_the_game_runs_is_not_taken()
    {
        using var folder = new TempFolder();
        string path = folder.File("save.json");
        var store = KeyValueStore.Open(path);
        store.SetInt("gold", 700);
        Assert.True(store.Commit());
        File.WriteAllText(path, "{ not json");

        using var log = new LogCapture();
        Assert.False(store.TakeOutsideChanges());
        Assert.Equal(700, store.GetInt("gold"));
    }
}
