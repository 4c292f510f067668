/*
 * Opens three numbered levels from the content folder beside the tests and checks that
 * LevelFiles.Check turns each into exactly the text of its file, so a change in number format,
 * record order or white space fails here.
 */
using Ricochet.Content;
using Ricochet.Editor;
using Ricochet.Game.Play;

namespace Ricochet.Game.Tests.Editor;

public class EditorRoundTripTests
{
    [Theory]
    [InlineData(14)]
    [InlineData(100)]
    [InlineData(240)]
    public void A_generated_level_opened_and_saved_unchanged_is_the_same_file(int level)
    {
        EditorContent.Load();
        string path = Path.Combine(AppContext.BaseDirectory, "content", "Maps", level + ".json");
        var (opened, error) = LevelFiles.Open(LevelFolder.ForFile(path));
        Assert.Null(error);
        var (json, refused) = LevelFiles.Check(opened, level + ".json");
        Assert.Null(refused);
        Assert.Equal(File.ReadAllText(path), json);
    }
}
