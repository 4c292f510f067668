/*
 * Checks the lookup of interface text by key. The exit prompt must follow the static language
 * setting, with "DefaultLanguage" giving the English words, and a key without text must come back
 * unchanged with one warning.
 */
using Ricochet.Engine.Tests.Storage;
using Ricochet.Engine.UI;

namespace Ricochet.Engine.Tests.UI;

public class UILocalizationTests
{
    [Theory]
    [InlineData(UILocalization.English, "Press back again to exit")]
    [InlineData("DefaultLanguage", "Press back again to exit")]
    [InlineData(UILocalization.ChineseSimplified, "再按一次返回键退出游戏")]
    public void The_exit_prompt_follows_the_language_set_from_outside(string language, string expected)
    {
        // The setting is shared by the whole process, so the finally block puts it back even when
        // the assertion fails.
        string before = UILocalization.language;
        try
        {
            UILocalization.language = language;
            Assert.Equal(expected, UILocalization.Get("ExitGame"));
        }
        finally { UILocalization.language = before; }
    }

    [Fact]
    public void An_unknown_key_gives_the_key_back_with_a_warning()
    {
        using var log = new LogCapture();
        Assert.Equal("Score", UILocalization.Get("Score"));
        Assert.Equal("[UILocalization] No text for the key \"Score\".", Assert.Single(log.Warnings));
    }
}
