/*
 * Checks how a remote settings file ends up in the saved state that GameConstant reads. A test
 * writes RemoteFile, or leaves it out, before calling StartMenu, because the menu's start is what
 * brings the values in; AssertStored then compares the stored settings. Three sources are layered:
 * the settings file wins key by key, the shipped values come next, and the defaults in code fill
 * the rest. The last two tests cover the update event itself: it stores values once per run, and
 * only the menu on screen stays subscribed.
 */
using Ricochet.Engine.Core;
using Ricochet.Engine.Platform;
using Ricochet.Game.Platform;
using Ricochet.Game.Progress;

namespace Ricochet.Game.Tests.Menus;

/// <summary>The remote settings the menu receives at start-up, stored through the saved state.</summary>
public class RemoteValuesTests : MainMenuFixture
{
    /// <summary>
    /// These values differ from the ones stored without a file (40 against 15, 9 against 5, banner
    /// off against on), so a lost value shows up. ShowDaily is the exception, since the shipped
    /// values turn it on too.
    /// </summary>
    const string Full = """
        { "IDBanerAndroid": "b-1", "IDInterAndroid": "i-1", "IDRewardAndroid": "r-1",
          "ShowBannerAndroid": 0, "OnVibration": 1, "CountTimeAndroid": 40, "ShowRate": 1,
          "LevelStartAds": 9, "ShowDaily": 1 }
        """;

    /// <summary>
    /// The parameter full is the interstitial unit, delivered under IDInterAndroid.
    /// </summary>
    static void AssertStored(string banner, string full, string reward, bool showBanner, bool vibrate, int adDelay, bool rate, int adLevel, bool daily)
    {
        Assert.Equal(banner, GameConstant.getBannerID());
        Assert.Equal(full, GameConstant.getFullID());
        Assert.Equal(reward, GameConstant.getRewardID());
        Assert.Equal(showBanner, GameConstant.canShowBanner());
        Assert.Equal(vibrate, GameConstant.canVibrate());
        Assert.Equal(adDelay, GameConstant.getCountTimeShowAd());
        Assert.Equal(rate, GameConstant.canShowRateServer());
        Assert.Equal(adLevel, GameConstant.getLevelToShowAds());
        Assert.Equal(daily, GameConstant.canShowDaily());
    }

    [Fact]
    public void Every_delivered_value_is_stored_after_the_first_frame()
    {
        File.WriteAllText(RemoteFile, Full);
        StartMenu();
        AssertStored("b-1", "i-1", "r-1", false, true, 40, true, 9, true);
    }

    [Fact]
    public void Missing_values_store_their_defaults_and_keep_the_stored_ad_units()
    {
        GameConstant.setBannerID("kept-banner");
        // 20 is neither delivered nor the default, so the 15 expected below proves that a missing
        // number is overwritten, while a missing ad unit id leaves the stored one alone.
        GameConstant.setCountTimeShowAd(20);
        File.WriteAllText(RemoteFile, """{ "ShowDaily": 1 }""");
        StartMenu();
        AssertStored("kept-banner", AdUnitDefaults.Interstitial, AdUnitDefaults.RewardedVideo, true, false, 15, false, 5, true);
    }

    public static TheoryData<string> BadFiles => new()
    {
        "{ \"ShowDaily\": 1, ",   // cut short
        "[1, 2, 3]",              // not an object
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_bad_file_is_a_warning_naming_it_and_the_shipped_values(string text)
    {
        File.WriteAllText(RemoteFile, text);
        StartMenu();
        // The warning has to carry the file's path. The file is then dropped as a whole, so the
        // shipped values apply and daily is still true.
        Assert.Contains(Warnings, w => w.Contains(RemoteFile));
        AssertStored(AdUnitDefaults.Banner, AdUnitDefaults.Interstitial, AdUnitDefaults.RewardedVideo, true, false, 15, false, 5, true);
    }

    [Fact]
    public void Without_a_settings_file_the_shipped_values_turn_the_daily_ladder_on()
    {
        StartMenu();
        AssertStored(AdUnitDefaults.Banner, AdUnitDefaults.Interstitial, AdUnitDefaults.RewardedVideo, true, false, 15, false, 5, true);
        Assert.False(DailyShowing); // the values arrive after the first start-up has looked
        // This start finds daily already stored by the first one, so the ladder can show.
        StartMenu();
        Assert.True(DailyShowing);
    }

    [Fact]
    public void The_settings_file_overrides_the_shipped_values_key_by_key()
    {
        // ShowDaily 0 beats the shipped 1, and LevelStartAds 9 replaces 5; the keys left out keep
        // their earlier results.
        File.WriteAllText(RemoteFile, """{ "ShowDaily": 0, "LevelStartAds": 9 }""");
        StartMenu();
        AssertStored(AdUnitDefaults.Banner, AdUnitDefaults.Interstitial, AdUnitDefaults.RewardedVideo, true, false, 15, false, 9, false);
    }

    [Fact]
    public void With_neither_file_every_read_gives_its_default()
    {
        // With the shipped values gone daily falls to false, which shows that the true in the
        // other tests comes from them and not from a default in code.
        RemoteSettings.ShippedResource = null;
        StartMenu();
        AssertStored(AdUnitDefaults.Banner, AdUnitDefaults.Interstitial, AdUnitDefaults.RewardedVideo, true, false, 15, false, 5, false);
    }

    [Fact]
    public void A_value_of_the_wrong_kind_is_a_warning_and_its_default()
    {
        // Text for a number, a fraction for a whole number and a number for text. 2.5 is not
        // rounded: the level stays 5. ShowDaily is well formed and is still stored, so one bad
        // value does not spoil its neighbours.
        File.WriteAllText(RemoteFile, """{ "CountTimeAndroid": "forty", "LevelStartAds": 2.5, "IDBanerAndroid": 7, "ShowDaily": 1 }""");
        StartMenu();
        AssertStored(AdUnitDefaults.Banner, AdUnitDefaults.Interstitial, AdUnitDefaults.RewardedVideo, true, false, 15, false, 5, true);
        Assert.Contains(Warnings, w => w.Contains("CountTimeAndroid"));
        Assert.Contains(Warnings, w => w.Contains("LevelStartAds"));
        Assert.Contains(Warnings, w => w.Contains("IDBanerAndroid"));
    }

    [Fact]
    public void The_update_comes_once_per_run_even_when_the_menu_starts_again()
    {
        File.WriteAllText(RemoteFile, Full);
        StartMenu();
        // Overwrites the delivered 9. A second update, at the next start or in the five frames
        // after it, would put 9 back.
        GameConstant.setLevelToShowAds(2);
        StartMenu();
        Host.Run(5);
        Assert.Equal(2, GameConstant.getLevelToShowAds());
    }

    [Fact]
    public void Each_visit_of_the_menu_lets_go_of_the_remote_settings_when_it_goes()
    {
        // Each round enters and leaves the menu; a handler left behind by any of them would
        // lengthen the list counted below.
        for (int visit = 0; visit < 3; visit++)
        {
            StartMenu();
            SceneManager.LoadSceneNow("StageSelect");
            Host.Run(2);
        }
        StartMenu();
        // the service's handlers: only the menu on screen listens
        var handlers = (Delegate)typeof(RemoteSettings).GetField(nameof(RemoteSettings.Updated), System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!.GetValue(RemoteSettings.Current);
        Assert.Single(handlers!.GetInvocationList());
        Assert.Same(Menu, handlers.GetInvocationList()[0].Target);
    }
}
