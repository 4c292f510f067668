using Ricochet.Engine.Core;
using Ricochet.Engine.Platform;
using Ricochet.Engine.UI;
using Ricochet.Game.Platform;
using BannerAlignType = Ricochet.Game.Platform.GameSdkBridge.BannerAlignType;

namespace Ricochet.Game.Tests.Platform;

[Collection(ProcessWide.Name)]
public class GameSdkTestUITests : HostFixture
{
    readonly GameSdkTestUI ui;

    public GameSdkTestUITests() => ui = new GameObject("test ui").AddComponent<GameSdkTestUI>();

    /// <summary>
    /// Pixels per canvas unit on a 1280 by 720 screen.
    /// </summary>
    static float Scale => new UICanvas(1280, 720).Scale;

    [Theory]
    [InlineData(BannerAlignType.bannerAlignBottomLeft, false, 50f, -1)]
    [InlineData(BannerAlignType.bannerAlignBottomMiddle, true, 32f, -1)]
    [InlineData(BannerAlignType.bannerAlignTopRight, false, 50f, 1)]
    public void The_banner_spans_the_width_at_its_edge(BannerAlignType align, bool full, float pixels, int side)
    {
        // The banner is shown before its alignment and height are set, so both setters must affect
        // one that is already on screen.
        ui.testShowBanner();
        ui.setBannerAlignType(align);
        ui.setBannerIsFull(full);

        var banner = GameObject.Find(GameSdkTestUI.BannerName).GetComponent<SolidRect>();
        Assert.Equal(1280f, banner.width * Scale, 2);
        Assert.Equal(pixels, banner.height * Scale, 2);
        // Moves from the banner's centre to its outer edge. At the bottom with 50 pixels the
        // centre is at -335, and -335 - 25 = -360, half the screen's height below the middle.
        float edge = banner.transform.localPosition.Y * Scale + side * pixels / 2f;
        Assert.Equal(side * 360f, edge, 2);
        Assert.Equal("SdkTestCanvas", banner.transform.parent.gameObject.name);
    }

    [Fact]
    public void Ads_show_once_and_the_close_button_in_the_corner_removes_the_interstitial()
    {
        ui.testShowBanner();
        // The repeated calls must not add a second object, which the single matches below confirm.
        ui.testShowBanner();
        ui.testShowAds();
        ui.testShowAds();
        Host.Frame();
        Assert.Single(Host.Runtime.AllObjects, o => o.name == GameSdkTestUI.BannerName);
        Assert.Single(Host.Runtime.AllObjects, o => o.name == GameSdkTestUI.InterstitialName);

        ui.testHideBanner();
        // the close button sits 50 pixels in from the top-right corner
        Host.Input.Tap(new System.Numerics.Vector2(1280f - 75f, 75f));
        Host.Run(3);
        Assert.Null(GameObject.Find(GameSdkTestUI.BannerName));
        Assert.Null(GameObject.Find(GameSdkTestUI.InterstitialName));
    }

    [Fact]
    public void The_back_key_neither_prompts_nor_quits_while_the_interstitial_shows_and_works_again_after_its_close()
    {
        new GameObject("QuitGame").AddComponent<QuitGame>();
        ui.testShowAds();
        Host.Frame();
        Host.Input.Back();
        Host.Frame();
        // A second press this soon would quit if the first had been counted.
        Host.Input.Back();
        Host.Frame();
        Assert.False(Device.QuitRequested);
        Assert.Empty(Activity.Toasts);
        Assert.NotNull(GameObject.Find(GameSdkTestUI.InterstitialName));

        Host.Input.Tap(new System.Numerics.Vector2(1280f - 75f, 75f));
        Host.Run(3);
        Assert.Null(GameObject.Find(GameSdkTestUI.InterstitialName));
        Host.Input.Back();
        Host.Frame();
        // One prompt and no more: the presses made during the interstitial were not remembered, so
        // this one counts as a first press.
        Assert.Single(Activity.Toasts);
    }
}
