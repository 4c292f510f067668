using Ricochet.Engine.Core;
using Ricochet.Engine.Platform;
using Ricochet.Engine.UI;
using Ricochet.Game.Localization;
using Ricochet.Game.Platform;
using Ricochet.Game.Progress;

namespace Ricochet.Game.Tests.Menus;

/// <summary>
/// The main menu's free-gold offer: 1000 gold for each completed rewarded video, nothing for one
/// cut short, and at most five a day (the test clock starts at 23:59:07).
/// </summary>
public class FreeGoldVideoTests : MainMenuFixture
{
    WacthVideo Offer => GameObject.Find("freeGold").GetComponent<WacthVideo>();

    void HostSays(string message)
    {
        Host.Runtime.GetSystem<HostMessages>().Send(GameSdkBridge.ObjectName, message);
        Host.Frame();
    }

    [Fact]
    public void Each_completed_video_pays_1000_gold_and_the_balance_counts_up()
    {
        StartMenu();
        Offer.WatchVideo();
        HostSays("SdkCallVideoSuccess");
        HostSays("SdkCallVideoSuccess"); // nothing pending any more
        Assert.Equal(1500, GameConstant.getGold());
        RunSeconds(2.5f);
        Assert.Equal("1,500", Menu.lblGoldAmount.text);

        Offer.WatchVideo();
        HostSays("SdkCallVideoSuccess");
        Assert.Equal(2500, GameConstant.getGold());
    }

    [Fact]
    public void A_video_that_ends_after_the_menu_is_gone_still_pays()
    {
        StartMenu();
        Offer.WatchVideo();
        SceneManager.LoadSceneNow(SceneNames.StageSelect);
        HostSays("SdkCallVideoSuccess");
        Assert.Equal(1500, GameConstant.getGold());
    }

    [Fact]
    public void On_the_desktop_the_button_plays_the_stand_in_and_closing_it_pays_nothing()
    {
        HostActivity.currentActivity = new DesktopHostActivity();
        try
        {
            StartMenu();
            Offer.WatchVideo();
            Assert.NotNull(HostVideoStandIn.Playing);
            HostVideoStandIn.Playing.close();
            RunSeconds(HostVideoStandIn.Seconds + 1f);
            Assert.Equal(500, GameConstant.getGold());

            Offer.WatchVideo();
            RunSeconds(HostVideoStandIn.Seconds + 0.1f);
            Assert.Equal(1500, GameConstant.getGold());
        }
        finally { HostActivity.currentActivity = null; }
    }

    UIButton OfferButton => Offer.button.GetComponent<UIButton>();
    string OfferCaption => Offer.caption.GetComponent<UILabel>().text;

    /// <summary>Asks for a video and lets it complete; true when one was asked for.</summary>
    bool WatchOne()
    {
        int pending = 0;
        Offer.onRewarded.Add(() => pending++);
        Offer.WatchVideo();
        HostSays("SdkCallVideoSuccess");
        return pending > 0;
    }

    void ComeBack()
    {
        Host.Runtime.SetApplicationPaused(true);
        Host.Runtime.SetApplicationPaused(false);
        Host.Frame();
    }

    [Fact]
    public void Five_videos_pay_in_a_day_then_the_offer_waits_for_the_next_day()
    {
        StartMenu();
        for (int i = 0; i < FreeGoldAllowance.PerDay; i++) Assert.True(WatchOne(), $"video {i + 1}");
        Assert.Equal(5500, GameConstant.getGold());
        Assert.False(OfferButton.isEnabled);
        Assert.Equal(Localizations.Get(WacthVideo.CAPTION_USED_UP), OfferCaption);
        Assert.False(WatchOne());
        Assert.Equal(5500, GameConstant.getGold());

        // past midnight, coming back to the window opens the next five
        Clock.Advance(TimeSpan.FromMinutes(1));
        ComeBack();
        Assert.True(OfferButton.isEnabled);
        Assert.Equal(Localizations.Get(WacthVideo.CAPTION), OfferCaption);
        Assert.True(WatchOne());
        Assert.Equal(6500, GameConstant.getGold());
        Assert.Equal(FreeGoldAllowance.PerDay - 1, FreeGoldAllowance.Left());
    }

    [Fact]
    public void A_video_that_ends_after_the_days_last_payment_went_elsewhere_pays_nothing()
    {
        StartMenu();
        for (int i = 0; i < FreeGoldAllowance.PerDay - 1; i++) WatchOne();
        Offer.WatchVideo();
        // meanwhile another copy of the game on this save takes the last one
        Assert.True(FreeGoldAllowance.Take());
        HostSays("SdkCallVideoSuccess");
        Assert.Equal(500 + (FreeGoldAllowance.PerDay - 1) * WacthVideo.GOLD, GameConstant.getGold());
        Assert.False(OfferButton.isEnabled);
    }

    [Theory]
    // hours the clock is set back after the day's five, and whether the offer is open then
    [InlineData(24, false)]        // back to the day before: nothing new
    [InlineData(1, false)]         // the same day
    [InlineData(24 * 365, true)]   // a clock that was a year ahead, put right: the offer is not shut for a year
    public void A_clock_set_back_after_the_days_five_opens_nothing_until_the_day_after(int hoursBack, bool open)
    {
        StartMenu();
        for (int i = 0; i < FreeGoldAllowance.PerDay; i++) WatchOne();
        Clock.Now = Clock.Now.AddHours(-hoursBack);
        StartMenu();
        Assert.Equal(open, OfferButton.isEnabled);
        Assert.Equal(open, WatchOne());
        if (open) return;

        // the clock put right again: still the same day, still nothing; the day after pays
        Clock.Now = Start;
        StartMenu();
        Assert.False(WatchOne());
        Clock.Now = Start.AddMinutes(1);
        StartMenu();
        Assert.True(WatchOne());
    }

    [Fact]
    public void A_save_from_before_the_limit_or_with_an_unreadable_day_has_all_five()
    {
        Ricochet.Engine.Storage.Prefs.SetString(GameConstant.FREE_GOLD_DAY, "not a day");
        Ricochet.Engine.Storage.Prefs.SetInt(GameConstant.FREE_GOLD_COUNT, 99);
        StartMenu();
        Assert.Equal(FreeGoldAllowance.PerDay, FreeGoldAllowance.Left());
        Assert.True(OfferButton.isEnabled);
        Assert.True(WatchOne());
    }
}
