/*
 * Checks that KeyValueStore.Peek returns a store with the values that read well and leaves the
 * folder untouched. Unlike Open, it passes over a damaged, newer or missing file in silence, and
 * the caller just gets its defaults.
 */
using Ricochet.Engine.Storage;
using Ricochet.Tests.Shared;

namespace Ricochet.Engine.Tests.Storage;

/// <summary>A peek reads what a save holds and nothing else: no warning, no file moved or written.</summary>
public class KeyValueStorePeekTests
{
    [Theory]
    [InlineData("""{ "version": 1, "ints": { "w": 1024, "gold": "5" }, "strings": { "lang": "x" } }""", 1024)]
    [InlineData("""{ "version": 1, "ints": { "w": 1024 """, -1)]
    [InlineData("""{ "version": 2, "ints": { "w": 1024 } }""", -1)]
    [InlineData("", -1)]
    [InlineData(null, -1)]
    public void APeekGivesTheFilesValuesAndLeavesTheFileAsItIs(string content, int width)
    {
        using var folder = new TempFolder();
        string path = folder.File("save.json");
        if (content != null) File.WriteAllText(path, content);
        using var log = new LogCapture();

        var peeked = KeyValueStore.Peek(path);

        Assert.Equal(width, peeked.GetInt("w", -1));
        // In the first row gold is text and is dropped alone, while w beside it still reads 1024.
        Assert.False(peeked.HasKey("gold"));
        Assert.Null(peeked.Path);
        Assert.Empty(log.Warnings);
        // A null content means no file was made, and the peek must not create one, nor a lock.
        Assert.Equal(content == null ? [] : ["save.json"], folder.Names());
        if (content != null) Assert.Equal(content, File.ReadAllText(path));
    }

    [Fact]
    public void APeekAtAFolderOrNoPathIsEmpty()
    {
        using var folder = new TempFolder();
        Assert.False(KeyValueStore.Peek(folder.Path).HasKey("w"));
        Assert.False(KeyValueStore.Peek(null).HasKey("w"));
    }
}
