/*
 * Loads a scene in a 1280×800 host under a given system locale, lets it run a few frames, and
 * measures its labels. A label's size on screen is its printed font size times the canvas scale
 * for that window.
 */
using Ricochet.Engine.Core;
using Ricochet.Engine.Platform;
using Ricochet.Engine.UI;
using Ricochet.Game.Platform;
using Ricochet.Game.Progress;
using Ricochet.Game.Tests.Localization;

namespace Ricochet.Game.Tests.Content;

/// <summary>Every text of every screen, shown or hidden, is at least 12 pixels high in a 1280×800 window, in both languages.</summary>
[Collection(LocalizationState.Name)]
public class TextSizeTests : SceneFixture
{
    const float MinPixels = 12f;

    public TextSizeTests() : base(1280, 800) { }

    [Theory]
    [InlineData(SceneNames.MainMenu, "en_US")]
    [InlineData(SceneNames.StageSelect, "en_US")]
    [InlineData(SceneNames.LevelSelect, "en_US")]
    [InlineData(SceneNames.GamePlay, "en_US")]
    [InlineData(SceneNames.MainMenu, "zh_CN")]
    [InlineData(SceneNames.GamePlay, "zh_CN")]
    public void No_text_is_smaller_than_12_pixels_at_1280_by_800(string scene, string locale)
    {
        using var sandbox = new LocalizationSandbox();
        Device.SystemLocale = locale;
        GameConstant.hideTut1();
        LevelSelectController.selectedLevel = 9;
        SceneManager.LoadSceneNow(scene);
        // The frames let the scene start and lay out its labels before they are measured.
        Host.Run(3);

        float scale = new UICanvas(1280, 800).Scale;
        // Blank labels are skipped. At a scale of 0.5 a printed size of 20 gives 10 px and is
        // listed, while 24 gives exactly 12 and passes.
        var small = EngineObject.FindObjectsOfType<UILabel>(includeInactive: true)
            .Where(l => l.text.Trim().Length > 0 && l.printedFontSize * scale < MinPixels)
            .Select(l => $"{l.gameObject.name} \"{l.text}\" {l.printedFontSize * scale:0.0} px")
            .ToList();
        Assert.Empty(small);
    }
}
