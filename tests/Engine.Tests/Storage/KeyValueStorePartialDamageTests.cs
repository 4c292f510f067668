/*
 * Checks what a KeyValueStore does with a save that parses but holds some values it cannot use.
 * Open keeps the good values, logs a warning for what it drops and copies the file aside, with the
 * copy's path in SetAsideCopy. The next Commit then writes a file without the bad values, so a
 * later Open finds nothing wrong and its SetAsideCopy is null. The tests write the damaged text
 * directly, since a store would not produce it.
 */
using Ricochet.Engine.Storage;

namespace Ricochet.Engine.Tests.Storage;

public class KeyValueStorePartialDamageTests
{
    /// <summary>
    /// Four values are bad: gold is text, DART_COUNT a fraction, BOMB_COUNT one above int.MaxValue
    /// (2147483647), and key_banner a number among the strings. The other three must survive.
    /// </summary>
    const string Save = """
        { "version": 1,
          "ints": { "gold": "500", "music": 0, "DART_COUNT": 1.5, "BOMB_COUNT": 2147483648, "levelStatus1": 3 },
          "strings": { "lastTime": "full", "key_banner": 5 } }
        """;

    [Fact]
    public void EveryValueThatReadsWellIsKeptAndEachBadOneIsNamed()
    {
        using var folder = new TempFolder();
        string path = folder.File("save.json");
        File.WriteAllText(path, Save);

        using var log = new LogCapture();
        var store = KeyValueStore.Open(path);

        Assert.Equal(0, store.GetInt("music", 1));
        Assert.Equal(3, store.GetInt("levelStatus1", -1));
        Assert.Equal("full", store.GetString("lastTime", ""));
        foreach (string bad in new[] { "gold", "DART_COUNT", "BOMB_COUNT", "key_banner" })
        {
            Assert.False(store.HasKey(bad), bad);
            // Exactly one warning must name both the quoted key and the file; none or two would
            // fail.
            Assert.Single(log.Warnings, w => w.Contains($"\"{bad}\"") && w.Contains(path));
        }
    }

    [Fact]
    public void TheFileAsItWasIsCopiedAsideBeforeTheNextCommitReplacesIt()
    {
        using var folder = new TempFolder();
        string path = folder.File("save.json");
        File.WriteAllText(path, Save);
        using var log = new LogCapture();

        var store = KeyValueStore.Open(path);
        Assert.NotNull(store.SetAsideCopy);
        Assert.StartsWith(path + ".damaged-", store.SetAsideCopy);
        // Checked before any commit, so the copy is already complete when Open returns.
        Assert.Equal(Save, File.ReadAllText(store.SetAsideCopy));
        Assert.Contains(log.Warnings, w => w.Contains(Path.GetFileName(store.SetAsideCopy)));

        store.SetInt("gold", 900);
        Assert.True(store.Commit());
        var again = KeyValueStore.Open(path);
        Assert.Equal(900, again.GetInt("gold", 0));
        Assert.Equal(0, again.GetInt("music", 1));
        // The commit left only good values in the file, so this Open has no reason to make a
        // second copy.
        Assert.Null(again.SetAsideCopy);
        Assert.Equal(3, folder.Names().Length); // the save, its copy and its lock
    }

    [Fact]
    public void ASectionOfTheWrongShapeLosesOnlyItsOwnValues()
    {
        using var folder = new TempFolder();
        string path = folder.File("save.json");
        File.WriteAllText(path, """{ "version": 1, "ints": [1, 2], "strings": { "lastTime": "full" } }""");
        using var log = new LogCapture();

        var store = KeyValueStore.Open(path);
        Assert.Equal("full", store.GetString("lastTime", ""));
        // An array in place of the object gives no keys to name, so the warning names the section.
        Assert.Contains(log.Warnings, w => w.Contains("\"ints\""));
        Assert.NotNull(store.SetAsideCopy);
    }

    [Fact]
    public void AStartThatChangesNothingStillWritesTheFileWithoutTheBadValues()
    {
        using var folder = new TempFolder();
        string path = folder.File("save.json");
        File.WriteAllText(path, Save);
        using var log = new LogCapture();

        var first = KeyValueStore.Open(path);
        Assert.NotNull(first.SetAsideCopy);
        // No value was set, yet the commit has to write. Otherwise the second Open would meet the
        // same bad values and put another copy aside.
        Assert.True(first.Commit());

        var second = KeyValueStore.Open(path);
        Assert.Null(second.SetAsideCopy);
        Assert.Equal(3, second.GetInt("levelStatus1", -1));
        Assert.Equal(3, folder.Names().Length); // the save, its copy and its lock
    }

    // text a save cannot hold as a string: half of a surrogate pair, bytes that are not UTF-8
    [Theory]
    [InlineData("\"strings\": { \"name\": \"\\ud800x\", \"lastTime\": \"full\" }", "\"name\"")]
    [InlineData("\"strings\": { \"\\udc00\": \"a\", \"lastTime\": \"full\" }", "key 1")]
    [InlineData("\"strings\": { \"name\": \"a\u00ff\", \"lastTime\": \"full\" }", "\"name\"")]
    public void UnreadableTextLosesOnlyItsOwnValue(string strings, string named)
    {
        using var folder = new TempFolder();
        string path = folder.File("save.json");
        // \u00ff is written as the lone byte 0xFF, which is not UTF-8
        byte[] bytes = System.Text.Encoding.Latin1.GetBytes("{ \"version\": 1, \"ints\": { \"gold\": 900 }, " + strings + " }");
        File.WriteAllBytes(path, bytes);
        using var log = new LogCapture();

        var store = KeyValueStore.Open(path);
        Assert.Equal(900, store.GetInt("gold", 0));
        Assert.Equal("full", store.GetString("lastTime", ""));
        Assert.False(store.HasKey("name"));
        // A key that is itself unreadable is named by its position, "key 1", and not by its text.
        Assert.Contains(log.Warnings, w => w.Contains(named) && w.Contains(path));
        Assert.NotNull(store.SetAsideCopy);
    }
}
