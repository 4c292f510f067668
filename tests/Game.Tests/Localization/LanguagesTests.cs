/*
 * Checks how a system locale is mapped to a language table and that the choice is made once, by
 * whichever comes first: a text lookup, Init or the Languages component. The choice lives in
 * static state, so tests that change the locale open a LocalizationSandbox first.
 */
using Ricochet.Engine.Core;
using Ricochet.Engine.Hosting;
using Ricochet.Engine.Platform;
using Ricochet.Engine.Resources;
using Ricochet.Game.Localization;

namespace Ricochet.Game.Tests.Localization;

/// <summary>
/// Tests in one collection do not run in parallel, which matters because the language state is
/// static.
/// </summary>
[Collection(LocalizationState.Name)]
public class LanguagesTests
{
    /// <summary>
    /// Case is ignored, and "zh" must stand alone or be followed by a separator: "zh-Hans" matches,
    /// "zhx" does not. In a list such as "en_US:zh_CN" the start decides, and null or empty input
    /// gives the default.
    /// </summary>
    [Theory]
    [InlineData("zh", "ChineseSimplified")]
    [InlineData("zh_CN", "ChineseSimplified")]
    [InlineData("zh_TW", "ChineseSimplified")]
    [InlineData("zh_HK", "ChineseSimplified")]
    [InlineData("zh_CN.UTF-8", "ChineseSimplified")]
    [InlineData("zh-Hans", "ChineseSimplified")]
    [InlineData("zh-Hant-TW", "ChineseSimplified")]
    [InlineData("ZH_cn", "ChineseSimplified")]
    [InlineData("en_US", "DefaultLanguage")]
    [InlineData("ja_JP.UTF-8", "DefaultLanguage")]
    [InlineData("zu_ZA", "DefaultLanguage")]
    [InlineData("zhx", "DefaultLanguage")]
    [InlineData("en_US:zh_CN", "DefaultLanguage")]
    [InlineData("C", "DefaultLanguage")]
    [InlineData("", "DefaultLanguage")]
    [InlineData(null, "DefaultLanguage")]
    public void Chinese_of_any_form_reads_the_simplified_table(string locale, string expected)
    {
        Assert.Equal(expected, Languages.FromSystemLocale(locale));
    }

    [Theory]
    [InlineData("zh_TW", "ChineseSimplified")]
    [InlineData("ja_JP", "DefaultLanguage")]
    public void First_lookup_chooses_the_language_once_and_loads_its_table(string locale, string expected)
    {
        using var sandbox = new LocalizationSandbox();
        Device.SystemLocale = locale;

        // Nothing has called Init yet, so this lookup itself has to trigger the choice and load
        // the table.
        string score = Localizations.Get("Score");

        Assert.Equal(expected, Localizations.language);
        // the toolkit's own texts (the exit prompt) follow the same choice
        Assert.Equal(expected == "ChineseSimplified" ? Ricochet.Engine.UI.UILocalization.ChineseSimplified : expected, Ricochet.Engine.UI.UILocalization.language);
        // The expected text comes from the content file, so rewording the table does not break the
        // test.
        string text = ContentFiles.ReadText("Localization/" + expected, ".txt");
        Assert.Equal(LocalizationFile.Parse(text, expected)["Score"], score);

        // the choice is made once per run, whatever the locale says later
        Device.SystemLocale = locale.StartsWith("zh") ? "en_US" : "zh_CN";
        Languages.Init();
        Assert.Equal(expected, Localizations.language);
        Assert.Empty(sandbox.Warnings);
    }

    [Fact]
    public void Languages_component_chooses_the_language_when_created()
    {
        using var sandbox = new LocalizationSandbox();
        Device.SystemLocale = "zh_HK";
        _ = new HeadlessHost(); // the runtime that new objects join

        // No frame is run and no text looked up afterwards, so adding the component alone must
        // make the choice.
        new GameObject("Languages").AddComponent<Languages>();

        Assert.True(Languages.isInitLanguages);
        Assert.Equal("ChineseSimplified", Localizations.language);
        Assert.True(Localizations.localizationLoaded);
    }
}
