using Ricochet.Engine.Core;
using Ricochet.Engine.Hosting;
using Ricochet.Engine.Platform;
using Ricochet.Engine.UI;
using Ricochet.Game.Menus;
using Ricochet.Game.Progress;
using Ricochet.Game.Platform;

namespace Ricochet.Game.Tests.Menus;

/// <summary>
/// Base of the main menu tests: a fresh save, a fresh run (menu statics back at their start
/// values), remote settings read from a file of the test's own, and the menu as the game builds it.
/// </summary>
public abstract class MainMenuFixture : SceneFixture
{
    readonly TempFolder folder = new();
    readonly LogCapture log = new();
    protected string RemoteFile => folder.File("remote-settings.json");
    protected List<string> Warnings => log.Warnings;
    protected MainMenuController Menu { get; private set; }

    protected MainMenuFixture()
    {
        RemoteSettings.FilePath = RemoteFile;
        MainMenuController.firstTimeOpenGame = true;
        MainMenuController.totalSeconds = 0;
        MainMenuController.dateTimeLast = null;
        MainMenuController.lastMinimize = null;
        MainMenuController.minimizedSeconds = 0;
    }

    /// <summary>Builds the menu and lets its start-up run; <paramref name="giftTime"/> replaces the scene's gift interval unless null.</summary>
    protected MainMenuController StartMenu(int? giftTime = 10)
    {
        SceneManager.LoadSceneNow(SceneNames.MainMenu);
        Menu = GameObject.Find("MainMenuController").GetComponent<MainMenuController>();
        if (giftTime is { } seconds) Menu.GIFT_TIME = seconds;
        Host.Run(2);
        return Menu;
    }

    protected string GiftLabel => Menu.lblGiftTimer.GetComponent<UILabel>().text;
    protected bool GiftClickable => Menu.giftButton.GetComponent<UIBoxCollider>().enabled;
    protected bool DailyShowing => Menu.dialogDaily.activeSelf;

    /// <summary>Gold, then the stock of single, triple and super shurikens and of dynamite.</summary>
    protected static int[] Stock() =>
    [
        GameConstant.getGold(), GameConstant.getDartCount(), GameConstant.getTrippleDartCount(),
        GameConstant.getSuperDartCount(), GameConstant.getBombCount(),
    ];

    protected void RunSeconds(float seconds) => Host.Run(HeadlessHost.Frames(seconds));

    public override void Dispose()
    {
        log.Dispose();
        RemoteSettings.FilePath = null;
        RemoteSettings.ShippedResource = RemoteSettings.DefaultShippedResource;
        folder.Dispose();
        base.Dispose();
    }
}
