/*
 * Pins what the GameConstant getters return when nothing has been saved. Defaults pairs a getter's
 * name with its expected value, and Readers turns that name back into the call. FreshSave's
 * constructor runs before every case, so each one starts with an empty store and a clock standing
 * at 2024-02-29 23:59:07. The last test moves that clock to show that the daily time is computed
 * on reading.
 */
using Ricochet.Engine.Storage;
using Ricochet.Game.Platform;
using Ricochet.Game.Progress;

namespace Ricochet.Game.Tests.Progress;

public class GameConstantDefaultsTests : FreshSave
{
    /// <summary>
    /// Holds calls, not values: this static table is built once, while each getter has to run
    /// inside a test, after the empty store and the fixed clock are in place. The names must match
    /// those in Defaults exactly, as a name found only there makes the lookup throw, and one found
    /// only here is never run.
    /// </summary>
    static readonly Dictionary<string, Func<object>> Readers = new()
    {
        ["getGold"] = () => GameConstant.getGold(),
        ["getDartCount"] = () => GameConstant.getDartCount(),
        ["getTrippleDartCount"] = () => GameConstant.getTrippleDartCount(),
        ["getSuperDartCount"] = () => GameConstant.getSuperDartCount(),
        ["getBombCount"] = () => GameConstant.getBombCount(),
        ["getStatusGolden"] = () => GameConstant.getStatusGolden(),
        ["getStatusGhost"] = () => GameConstant.getStatusGhost(),
        ["getStatusBomb"] = () => GameConstant.getStatusBomb(),
        ["getStatusPowerful"] = () => GameConstant.getStatusPowerful(),
        ["getLevelStatus(1)"] = () => GameConstant.getLevelStatus(1),
        ["getLevelStatus(240)"] = () => GameConstant.getLevelStatus(240),
        ["getLevelHighScore(1)"] = () => GameConstant.getLevelHighScore(1),
        ["getStageStatus(1)"] = () => GameConstant.getStageStatus(1),
        ["getStageStatus(2)"] = () => GameConstant.getStageStatus(2),
        ["getStageStatus(4)"] = () => GameConstant.getStageStatus(4),
        ["countStarStage1"] = () => GameConstant.countStarStage1(),
        ["countStarStage4"] = () => GameConstant.countStarStage4(),
        ["getTotalStars"] = () => GameConstant.getTotalStars(),
        ["getLastPlayedLevel"] = () => GameConstant.getLastPlayedLevel(),
        ["getLastPageStage1"] = () => GameConstant.getLastPageStage1(),
        ["getLastPageStage2"] = () => GameConstant.getLastPageStage2(),
        ["getLastPageStage3"] = () => GameConstant.getLastPageStage3(),
        ["getLastPageStage4"] = () => GameConstant.getLastPageStage4(),
        ["isMusicOn"] = () => GameConstant.isMusicOn(),
        ["isSoundOn"] = () => GameConstant.isSoundOn(),
        ["getDailyCount"] = () => GameConstant.getDailyCount(),
        ["getLastDayDaily"] = () => GameConstant.getLastDayDaily(),
        ["canShowRate"] = () => GameConstant.canShowRate(),
        ["canShowRateServer"] = () => GameConstant.canShowRateServer(),
        ["canShowBanner"] = () => GameConstant.canShowBanner(),
        ["canShowTut1"] = () => GameConstant.canShowTut1(),
        ["canShowTut2"] = () => GameConstant.canShowTut2(),
        ["canVibrate"] = () => GameConstant.canVibrate(),
        ["getRetentionCount"] = () => GameConstant.getRetentionCount(),
        ["getCountTimeShowAd"] = () => GameConstant.getCountTimeShowAd(),
        ["getLevelToShowAds"] = () => GameConstant.getLevelToShowAds(),
        ["canShowDaily"] = () => GameConstant.canShowDaily(),
        ["getBannerID"] = () => GameConstant.getBannerID(),
        ["getFullID"] = () => GameConstant.getFullID(),
        ["getRewardID"] = () => GameConstant.getRewardID(),
    };

    /// <summary>
    /// Expected values for an empty store. For statuses -1 and 0 differ: stage 1 reads 0, which is
    /// open, while stages 2 and 4 read -1 until unlocked, and level 1 itself reads -1. Daily count
    /// and the last pages start at 1, not 0. The daily time is the text of the fixed clock, so it
    /// must change together with FreshSave.Start.
    /// </summary>
    public static TheoryData<string, object> Defaults => new()
    {
        { "getGold", 500 }, { "getDartCount", 0 }, { "getTrippleDartCount", 0 }, { "getSuperDartCount", 0 },
        { "getBombCount", 0 }, { "getStatusGolden", -1 }, { "getStatusGhost", -1 }, { "getStatusBomb", -1 },
        { "getStatusPowerful", -1 }, { "getLevelStatus(1)", -1 }, { "getLevelStatus(240)", -1 },
        { "getLevelHighScore(1)", 0 }, { "getStageStatus(1)", 0 }, { "getStageStatus(2)", -1 },
        { "getStageStatus(4)", -1 }, { "countStarStage1", 0 }, { "countStarStage4", 0 }, { "getTotalStars", 0 },
        { "getLastPlayedLevel", 0 }, { "getLastPageStage1", 1 }, { "getLastPageStage2", 1 },
        { "getLastPageStage3", 1 }, { "getLastPageStage4", 1 }, { "isMusicOn", 1 }, { "isSoundOn", 1 },
        { "getDailyCount", 1 }, { "getLastDayDaily", "2024-02-29 23:59:07" }, { "canShowRate", true },
        { "canShowRateServer", false }, { "canShowBanner", true }, { "canShowTut1", true },
        { "canShowTut2", true }, { "canVibrate", false }, { "getRetentionCount", 0 },
        { "getCountTimeShowAd", 20 }, { "getLevelToShowAds", 5 }, { "canShowDaily", false },
        { "getBannerID", AdUnitDefaults.Banner }, { "getFullID", AdUnitDefaults.Interstitial },
        { "getRewardID", AdUnitDefaults.RewardedVideo },
    };

    /// <summary>
    /// Both sides are compared as boxed objects, so the table has to hold the getter's own type,
    /// such as true for canShowRate but 1 for isMusicOn.
    /// </summary>
    [Theory]
    [MemberData(nameof(Defaults))]
    public void AnEmptyStoreReadsTheDefaultsAndStoresNothing(string reader, object expected)
    {
        Assert.Equal(expected, Readers[reader]());
        // These two keys are checked after every getter, not just their own, because a read that
        // wrote its default back would turn a default into saved data.
        Assert.False(Prefs.Store.HasKey(GameConstant.GOLD));
        Assert.False(Prefs.Store.HasKey(GameConstant.LAST_DAY_GET_DAILY));
    }

    /// <summary>
    /// If the first read stored its result, the second would still give 23:59:07. With the clock
    /// moved on by five seconds it must give 23:59:12.
    /// </summary>
    [Fact]
    public void AFreshInstallHasNoStoredDailyTimeSoItReadsAsNow()
    {
        Assert.Equal("2024-02-29 23:59:07", GameConstant.getLastDayDaily());
        Clock.Advance(TimeSpan.FromSeconds(5));
        Assert.Equal("2024-02-29 23:59:12", GameConstant.getLastDayDaily());
    }
}
