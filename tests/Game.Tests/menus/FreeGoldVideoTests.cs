using Ricochet.Engine.Core;
using Ricochet.Engine.Platform;
using Ricochet.Game.Platform;
using Ricochet.Game.Progress;

namespace Ricochet.Game.Tests.Menus;

/// <summary>The main menu's free-gold offer: 1000 gold for each completed rewarded video, and nothing for one cut short.</summary>
public class FreeGoldVideoTests : MainMenuFixture
{
    WacthVideo Offer => GameObject.Find("freeGold").GetComponent<WacthVideo>();

    /// <summary>
    /// Messages are addressed to an object by name; the frame afterwards lets the game act on them.
    /// </summary>
    void HostSays(string message)
    {
        Host.Runtime.GetSystem<HostMessages>().Send(GameSdkBridge.ObjectName, message);
        Host.Frame();
    }

    [Fact]
    public void Each_completed_video_pays_1000_gold_and_the_balance_counts_up()
    {
        StartMenu();
        Offer.watchVideo();
        HostSays("SdkCallVideoSuccess");
        HostSays("SdkCallVideoSuccess"); // nothing pending any more
        // 500 plus 1000 once: the second message found no video waiting.
        Assert.Equal(1500, GameConstant.getGold());
        RunSeconds(2.5f);
        Assert.Equal("1,500", Menu.lblGoldAmount.text);

        Offer.watchVideo();
        HostSays("SdkCallVideoSuccess");
        Assert.Equal(2500, GameConstant.getGold());
    }

    [Fact]
    public void A_video_that_ends_after_the_menu_is_gone_still_pays()
    {
        StartMenu();
        Offer.watchVideo();
        // The menu goes while the video is pending, so payment cannot depend on its objects.
        SceneManager.LoadSceneNow(SceneNames.StageSelect);
        HostSays("SdkCallVideoSuccess");
        Assert.Equal(1500, GameConstant.getGold());
    }

    [Fact]
    public void On_the_desktop_the_button_plays_the_stand_in_and_closing_it_pays_nothing()
    {
        // The activity is static, hence the reset in the finally block.
        HostActivity.currentActivity = new DesktopHostActivity();
        try
        {
            StartMenu();
            Offer.watchVideo();
            Assert.NotNull(HostVideoStandIn.Playing);
            HostVideoStandIn.Playing.close();
            // Runs past the video's full length to show that closing it also prevents a late
            // payment.
            RunSeconds(HostVideoStandIn.Seconds + 1f);
            Assert.Equal(500, GameConstant.getGold());

            Offer.watchVideo();
            RunSeconds(HostVideoStandIn.Seconds + 0.1f);
            Assert.Equal(1500, GameConstant.getGold());
        }
        finally { HostActivity.currentActivity = null; }
    }
}
