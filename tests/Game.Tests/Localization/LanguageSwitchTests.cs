using Ricochet.Engine.Core;
using Ricochet.Engine.Platform;
using Ricochet.Engine.UI;
using Ricochet.Game.Localization;
using Ricochet.Game.Menus;
using Ricochet.Game.Platform;
using Ricochet.Game.Tests.Menus;

namespace Ricochet.Game.Tests.Localization;

/// <summary>The language picked in the settings shows at once on the running screen and wins over the system's at the next start.</summary>
[Collection(LocalizationState.Name)]
public class LanguageSwitchTests : MainMenuFixture
{
    readonly LocalizationSandbox sandbox = new();

    static string Text(string path) => GameObject.Find(path.Split('/')[0]).transform.Find(path[(path.IndexOf('/') + 1)..]).gameObject.GetComponent<UILabel>().text;

    [Fact]
    public void Switching_relabels_shown_and_hidden_texts_and_those_set_in_code()
    {
        Device.SystemLocale = "en_US";
        StartMenu();
        var settings = Settings();
        settings.open();
        Assert.Equal("Play", Text("MainMenu/btPlay/caption"));

        settings.NextLanguage(); // system → English: nothing to see
        settings.NextLanguage(); // English → Chinese
        Assert.Equal(Languages.ChineseSimplified, GameSettings.language);
        Assert.Equal("开始游戏", Text("MainMenu/btPlay/caption"));
        // a dialog not showing is relabelled too, so it opens in the new language
        Assert.Equal("每日奖励", Menu.dialogDaily.transform.Find("title").gameObject.GetComponent<UILabel>().text);
        // texts and pictures set in code: the music button, the settings' own values
        Assert.EndsWith("_zh", Menu.btMusic.GetComponent<UIButton>().normalSprite);
        Assert.Equal("中文", settings.lblLanguage.text);

        settings.NextLanguage(); // Chinese → the system's again
        Assert.Equal("Play", Text("MainMenu/btPlay/caption"));
        Assert.Equal("Follow the system", settings.lblLanguage.text);
    }

    [Theory]
    [InlineData("ChineseSimplified", "en_US", "ChineseSimplified")]
    [InlineData("DefaultLanguage", "zh_CN", "DefaultLanguage")]
    [InlineData("system", "zh_CN", "ChineseSimplified")]
    public void The_kept_language_wins_over_the_system_at_the_next_start(string kept, string locale, string expected)
    {
        GameSettings.language = kept;
        Device.SystemLocale = locale;
        Languages.isInitLanguages = false;
        Languages.Init();
        Assert.Equal(expected, Localizations.language);
    }

    [Theory]
    [InlineData(false, "Tutorial1", "Let go to throw")]
    [InlineData(true, "Tutorial1", "Lift your finger")]
    [InlineData(false, "TapToContinue", "Click to continue")]
    [InlineData(true, "TapToContinue", "Tap to continue")]
    [InlineData(false, "Close", "Close")] // a text with no desktop wording reads as it is
    public void Desktop_hints_speak_of_the_mouse_the_phone_keeps_its_words(bool touch, string key, string expected)
    {
        Device.SystemLocale = "en_US";
        Device.TouchScreen = touch;
        var label = new GameObject("hint").AddComponent<UILabel>();
        var localize = label.gameObject.AddComponent<Localize>();
        localize.Key = key;
        localize.LoadKey();
        Assert.Contains(expected, label.text);
    }

    SettingsController Settings()
        => EngineObject.FindObjectsOfType<SettingsController>(includeInactive: true).Single();

    public override void Dispose()
    {
        sandbox.Dispose();
        base.Dispose();
    }
}
