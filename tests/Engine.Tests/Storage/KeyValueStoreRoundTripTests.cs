/*
 * Checks that what goes into a KeyValueStore comes back from its JSON file. Most tests set values,
 * commit, then open a second store on the same path, so the asserts see what the file holds and
 * not the first store's memory. Two tests use a store without a file to pin down the rules for
 * defaults and for types. Each file lives in a TempFolder that is deleted when its test ends.
 */
using Ricochet.Engine.Storage;

namespace Ricochet.Engine.Tests.Storage;

public class KeyValueStoreRoundTripTests
{
    /// <summary>
    /// Covers both ends of the int range, a negative number, a non-ASCII key and the empty string
    /// as a key.
    /// </summary>
    public static TheoryData<string, int> Ints => new()
    {
        { "gold", 500 },
        { "min", int.MinValue },
        { "max", int.MaxValue },
        { "zero", 0 },
        { "levelStatus240", -1 },
        { "忍者", 7 },
        { "", 42 },
    };

    /// <summary>
    /// These keys must stay different from those in Ints: ManyValuesOfBothTypesSurviveTogether puts
    /// both tables into one store, where a key holds only one type. The quotes, backslash and
    /// control characters can't stand raw in a JSON string, so they test the escaping both ways.
    /// </summary>
    public static TheoryData<string, string> Strings => new()
    {
        { "empty", "" },
        { "chinese", "忍者救援" },
        { "emoji", "🥷 shuriken" },
        { "quotes", "say \"hi\" \\ back" },
        { "control", "line1\nline2\t\u0001\u0000end" },
        { "lastTime", "2024-02-29 23:59:59" },
        { "key with spaces and ü", "value" },
    };

    [Theory]
    [MemberData(nameof(Ints))]
    public void IntsSurviveCommitAndReopen(string key, int value)
    {
        using var folder = new TempFolder();
        var store = KeyValueStore.Open(folder.File("save.json"));
        store.SetInt(key, value);
        Assert.True(store.Commit());

        var reopened = KeyValueStore.Open(folder.File("save.json"));
        Assert.True(reopened.HasKey(key));
        // No row uses 12345, so a lost value can't pass by matching the default.
        Assert.Equal(value, reopened.GetInt(key, 12345));
    }

    [Theory]
    [MemberData(nameof(Strings))]
    public void StringsSurviveCommitAndReopen(string key, string value)
    {
        using var folder = new TempFolder();
        var store = KeyValueStore.Open(folder.File("save.json"));
        store.SetString(key, value);
        Assert.True(store.Commit());

        Assert.Equal(value, KeyValueStore.Open(folder.File("save.json")).GetString(key, "default"));
    }

    [Fact]
    public void ManyValuesOfBothTypesSurviveTogether()
    {
        using var folder = new TempFolder();
        var store = KeyValueStore.Open(folder.File("save.json"));
        foreach (var row in Ints) store.SetInt((string)row[0], (int)row[1]);
        foreach (var row in Strings) store.SetString((string)row[0], (string)row[1]);
        store.Commit();

        var reopened = KeyValueStore.Open(folder.File("save.json"));
        foreach (var row in Ints) Assert.Equal((int)row[1], reopened.GetInt((string)row[0], 12345));
        foreach (var row in Strings) Assert.Equal((string)row[1], reopened.GetString((string)row[0], "default"));
    }

    [Fact]
    public void ReadsGiveTheDefaultWithoutStoringIt()
    {
        var store = new KeyValueStore();
        Assert.Equal(500, store.GetInt("gold", 500));
        Assert.Equal("full", store.GetString("lastTime", "full"));
        Assert.False(store.HasKey("gold"));
        Assert.False(store.HasKey("lastTime"));
        // Asking again with another default shows that the first read stored nothing: a kept 500
        // would come back here instead of 0.
        Assert.Equal(0, store.GetInt("gold", 0));
    }

    [Fact]
    public void AKeyHoldsOneTypeAtATime()
    {
        var store = new KeyValueStore();
        store.SetInt("k", 3);
        // The int 3 is not converted to "3"; a read of the other type gets the default, as if the
        // key were missing.
        Assert.Equal("none", store.GetString("k", "none"));
        store.SetString("k", "three");
        Assert.Equal(-1, store.GetInt("k", -1));
        Assert.Equal("three", store.GetString("k", "none"));
    }

    [Fact]
    public void AnUncommittedValueIsNotInTheFile()
    {
        using var folder = new TempFolder();
        var store = KeyValueStore.Open(folder.File("save.json"));
        store.SetInt("gold", 1);
        store.Commit();
        // Changes memory only, so the file still gives 1 until the next commit.
        store.SetInt("gold", 2);

        Assert.Equal(1, KeyValueStore.Open(folder.File("save.json")).GetInt("gold", 0));
        store.Commit();
        Assert.Equal(2, KeyValueStore.Open(folder.File("save.json")).GetInt("gold", 0));
    }

    [Fact]
    public void CommitCreatesTheMissingFolder()
    {
        using var folder = new TempFolder();
        string path = Path.Combine(folder.Path, "deep", "er", "save.json");
        var store = KeyValueStore.Open(path);
        store.SetInt("gold", 9);
        Assert.True(store.Commit());
        Assert.Equal(9, KeyValueStore.Open(path).GetInt("gold", 0));
    }

    [Fact]
    public void AFileSavedWithAByteOrderMarkReadsAsItIs()
    {
        using var folder = new TempFolder();
        string path = folder.File("save.json");
        File.WriteAllText(path, "{ \"version\": 1, \"ints\": { \"gold\": 900 } }", new System.Text.UTF8Encoding(encoderShouldEmitUTF8Identifier: true));
        // Makes sure the setup really wrote the mark, whose first byte in UTF-8 is 0xEF; without
        // it the test would prove nothing.
        Assert.Equal(0xEF, File.ReadAllBytes(path)[0]);

        var store = KeyValueStore.Open(path);
        Assert.Equal(900, store.GetInt("gold", 0));
        // No copy set aside and a single file in the folder mean the mark was not taken for
        // damage.
        Assert.Null(store.SetAsideCopy);
        Assert.Single(folder.Names());
    }
}
