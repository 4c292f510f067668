using Ricochet.Engine.Storage;

namespace Ricochet.Engine.Tests.Storage;

/// <summary>
/// Two copies of the game on one save: each commit keeps what the other one committed, and a
/// copy takes the other's progress when asked, keeping its own changes not yet committed.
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
