/*
 * Checks that damage to single values or to one section costs only those values. The store keeps
 * what it can read and warns about the rest. It also copies the untouched file aside, because the
 * next commit writes a save without the bad values.
 */
using Ricochet.Engine.Storage;

namespace Ricochet.Engine.Tests.Storage;

public class KeyValueStorePartialDamageTests
{
    /// <summary>
    /// Four values are bad: gold is text, DART_COUNT is a fraction, BOMB_COUNT is one above the
    /// largest int, 2147483647, and key_banner is a number among the strings. The other three must
    /// survive.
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

        // The defaults differ from the stored values, so a lost value cannot pass for a kept one.
        Assert.Equal(0, store.GetInt("music", 1));
        Assert.Equal(3, store.GetInt("levelStatus1", -1));
        Assert.Equal("full", store.GetString("lastTime", ""));
        foreach (string bad in new[] { "gold", "DART_COUNT", "BOMB_COUNT", "key_banner" })
        {
            Assert.False(store.HasKey(bad), bad);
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
        // The copy exists as soon as the file is opened, before any commit can replace it.
        Assert.NotNull(store.SetAsideCopy);
        Assert.StartsWith(path + ".damaged-", store.SetAsideCopy);
        Assert.Equal(Save, File.ReadAllText(store.SetAsideCopy));
        Assert.Contains(log.Warnings, w => w.Contains(Path.GetFileName(store.SetAsideCopy)));

        store.SetInt("gold", 900);
        Assert.True(store.Commit());
        var again = KeyValueStore.Open(path);
        Assert.Equal(900, again.GetInt("gold", 0));
        Assert.Equal(0, again.GetInt("music", 1));
        // The rewritten save holds only good values, so opening it makes no second copy, and the
        // folder ends with two files.
        Assert.Null(again.SetAsideCopy);
        Assert.Equal(2, folder.Names().Length);
    }

    [Fact]
    public void ASectionOfTheWrongShapeLosesOnlyItsOwnValues()
    {
        using var folder = new TempFolder();
        string path = folder.File("save.json");
        // An array where an object belongs spoils all of "ints", but "strings" is still read.
        File.WriteAllText(path, """{ "version": 1, "ints": [1, 2], "strings": { "lastTime": "full" } }""");
        using var log = new LogCapture();

        var store = KeyValueStore.Open(path);
        Assert.Equal("full", store.GetString("lastTime", ""));
        Assert.Contains(log.Warnings, w => w.Contains("\"ints\""));
        Assert.NotNull(store.SetAsideCopy);
    }
}
