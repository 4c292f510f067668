using System.Numerics;
using Ricochet.Editor;
using Ricochet.Content;
using Ricochet.Content.Scenes;
using Ricochet.Desktop.Inputs;
using Ricochet.Engine.Core;
using Ricochet.Engine.Hosting;
using Ricochet.Engine.Platform;
using Ricochet.Engine.Storage;
using Ricochet.Engine.UI;
using Ricochet.Game.Menus;
using Ricochet.Game.Platform;

namespace Ricochet.Desktop.Tests.Inputs;

/// <summary>
/// The window's input as the host hands it to the game: a click or key tap that went down and
/// up between two polls, in the real main menu.
/// </summary>
[Collection(ProcessWide.Name)]
public sealed class QuickInputInTheMenuTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly WindowInputQueue window = new();
    readonly LogCapture log = new();
    readonly MainMenuController menu;

    public QuickInputInTheMenuTests()
    {
        Prefs.Store = new KeyValueStore();
        RemoteSettings.FilePath = Path.Combine(Path.GetTempPath(), $"rr-none-{Guid.NewGuid():N}.json");
        MainMenuController.dateTimeLast = null;
        MainMenuController.totalSeconds = 0;
        host.Runtime.InputSource = window;
        EditorContent.Load();
        SplashScene.PlaceBackKeyWatcher();
        SceneManager.LoadSceneNow(SceneNames.MainMenu);
        menu = GameObject.Find("MainMenuController").GetComponent<MainMenuController>();
        host.Run(30); // the gift is ready on a fresh save
    }

    void QuickClick(GameObject element)
    {
        var p = element.transform.position;
        // The queue takes window coordinates, so the element's canvas position is converted for
        // the current screen size.
        var at = new UICanvas(host.Runtime.ScreenWidth, host.Runtime.ScreenHeight).CanvasToWindow(new Vector2(p.X, p.Y));
        window.Button(true, at);
        window.Button(false, at);
        // One frame is enough, because the queue delivers a press and release from the same poll
        // together.
        host.Run(1);
    }

    [Fact]
    public void AQuickClickTakesTheGiftAndClaimsIt()
    {
        QuickClick(menu.giftButton);
        Assert.True(menu.dialogGift.activeSelf);

        // The claim button is clicked where it stands at that moment, so the dialog has to finish
        // opening first.
        host.Run(60); // the dialog opens
        QuickClick(menu.dialogGift.transform.Find("btClaimGift").gameObject);
        // "full" is also the fallback for a missing key, so this passes only once the claim has
        // stored something else.
        Assert.NotEqual("full", Prefs.GetString("lastTime", "full"));
    }

    [Fact]
    public void AQuickClickClosesADialog()
    {
        QuickClick(GameObject.Find("btShop"));
        Assert.True(menu.dialogShop.activeSelf);

        host.Run(60);
        QuickClick(menu.dialogShop.transform.Find("btClose").gameObject);
        host.Run(60);
        Assert.False(menu.dialogShop.activeSelf);
    }

    [Fact]
    public void APressHeldAsTheWindowLosesFocusClicksOnlyWhenThePlayerLetsGo()
    {
        var shop = GameObject.Find("btShop");
        var p = shop.transform.position;
        var at = new UICanvas(host.Runtime.ScreenWidth, host.Runtime.ScreenHeight).CanvasToWindow(new Vector2(p.X, p.Y));
        window.Button(true, at);
        host.Run(2);
        window.FocusLost();
        // This release follows the loss of focus, so the queue ignores it and the press stays
        // held; the 30 frames give a wrong click time to show.
        window.Button(false, at);
        host.Run(30);
        Assert.False(menu.dialogShop.activeSelf);

        // The second release is the player's own and completes the click.
        window.Button(false, at);
        host.Run(2);
        Assert.True(menu.dialogShop.activeSelf);
    }

    Vector2 WindowPoint(GameObject element)
    {
        var p = element.transform.position;
        return new UICanvas(host.Runtime.ScreenWidth, host.Runtime.ScreenHeight).CanvasToWindow(new Vector2(p.X, p.Y));
    }

    [Fact]
    public void AStormOfClicksOnTheShopStopsBuyingSoonAfterItStops()
    {
        Ricochet.Game.Progress.GameConstant.addGold(100000);
        QuickClick(GameObject.Find("btShop"));
        host.Run(60);
        var buy = WindowPoint(menu.dialogShop.transform.Find("tabItem/itemDART/btBuy").gameObject);
        // the question is closed, shrunk to nothing: its yes button where it shows, in the middle
        var yesAt = menu.dialogShop.transform.Find("dialogConfirm/btYes").localPosition;
        var yes = new UICanvas(host.Runtime.ScreenWidth, host.Runtime.ScreenHeight).CanvasToWindow(new Vector2(yesAt.X, yesAt.Y));
        // a clock that stands still: nothing grows stale, only how many wait is bounded
        var storm = new WindowInputQueue(() => 0.0);
        host.Runtime.InputSource = storm;
        // a thousand purchases asked for in one poll: buy, then yes, again and again
        for (int i = 0; i < 1000; i++)
            foreach (var at in new[] { buy, yes })
            {
                storm.Button(true, at);
                storm.Button(false, at);
            }
        host.Run(10); // the eight clicks that waited
        int gold = Ricochet.Game.Progress.GameConstant.getGold();
        host.Run(600);
        Assert.Equal(gold, Ricochet.Game.Progress.GameConstant.getGold());
    }

    [Fact]
    public void TwoQuickBackTapsInOnePollBothCountAndQuit()
    {
        window.BackPressed();
        window.BackPressed();
        // The queue hands out one back press per frame, so two presses need two frames.
        host.Run(2);
        Assert.True(Device.QuitRequested);
    }

    public void Dispose()
    {
        log.Dispose();
        // The settings path, the save store and the device state are static and would leak into
        // the next test.
        RemoteSettings.FilePath = null;
        Prefs.Store = null;
        Device.Reset();
    }
}
