/*
 * Feeds FontLocator.Pick sample answers, a font path optionally followed by a line of languages
 * split by "|", and checks when the path is accepted.
 */
using Ricochet.Desktop.Text;

namespace Ricochet.Desktop.Tests;

public class FontLocatorTests
{
    [Fact]
    public void AnAnswerCountsOnlyForAnExistingFileThatCoversTheLanguage()
    {
        using var dir = new TempFolder();
        string font = dir.Write("font.ttf", "x");

        Assert.Equal(font, FontLocator.Pick(font + "\naa|en|zh-cn|zh-tw", "zh-cn"));
        // Letter case in the language tag does not matter.
        Assert.Equal(font, FontLocator.Pick(font + "\nen|ZH-CN", "zh-cn"));
        Assert.Equal(font, FontLocator.Pick(font + "\nen|fr", null));
        // With no language asked for, a missing language list is no obstacle.
        Assert.Equal(font, FontLocator.Pick(font, null));
        // fontconfig answers with its best font even when it lacks the language
        Assert.Null(FontLocator.Pick(font + "\nen|fr|de", "zh-cn"));
        // Tags match whole: neither the longer "zh-cnx" nor the shorter "zh" stands for "zh-cn".
        Assert.Null(FontLocator.Pick(font + "\nzh-cnx|zh", "zh-cn"));
        Assert.Null(FontLocator.Pick(font, "zh-cn"));
        Assert.Null(FontLocator.Pick(Path.Combine(dir.Path, "gone.ttf") + "\nzh-cn", "zh-cn"));
        Assert.Null(FontLocator.Pick("", null));
    }
}
