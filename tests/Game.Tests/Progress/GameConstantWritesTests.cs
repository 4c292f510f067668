/*
 * Runs one GameConstant write per case against a store backed by a real file, then looks into that
 * file with a second store. KeysWritten names the write, the key and the expected value, and
 * Writes turns the name into the call. The test makes no Prefs.Save of its own, so a value can be
 * in the file only if the write committed it. This is the difference from DirectKeys, whose writes
 * wait for a later commit.
 */
using Ricochet.Engine.Storage;
using Ricochet.Game.Progress;

namespace Ricochet.Game.Tests.Progress;

/// <summary>Each setter and adder writes the listed key and commits, so a reopened file sees it.</summary>
public class GameConstantWritesTests : FreshSave
{
    /// <summary>
    /// Made anew for each case, because the test class is constructed per case, so no case finds a
    /// save file left by another.
    /// </summary>
    readonly TempFolder folder = new();
    string SavePath => folder.File("save.json");

    /// <summary>
    /// The base class must still run: it clears Prefs.Store and resets Device, which are static and
    /// would otherwise carry this case's store and clock into the next test. It goes first so that
    /// Prefs lets go of the store before its folder is disposed.
    /// </summary>
    public override void Dispose()
    {
        base.Dispose();
        folder.Dispose();
    }

    /// <summary>
    /// Each entry is called inside the test, so it acts on whichever store Prefs holds by then. The
    /// text is only a label shared with KeysWritten: changing an argument in the call means
    /// changing the label in both tables, and the expected value too. Adders work from the defaults
    /// of an empty store, so addGold(100) leaves 500 + 100 = 600 and addDailyCount(1) leaves 1 + 1
    /// = 2. A write added here is not tested until KeysWritten has a row for it.
    /// </summary>
    static readonly Dictionary<string, Action> Writes = new()
    {
        ["addGold(100)"] = () => GameConstant.addGold(100),
        ["addDartCount(2)"] = () => GameConstant.addDartCount(2),
        ["addTrippleDartCount(3)"] = () => GameConstant.addTrippleDartCount(3),
        ["addSuperDartCount(4)"] = () => GameConstant.addSuperDartCount(4),
        ["addBombCount(-1)"] = () => GameConstant.addBombCount(-1),
        ["setStatusGolden(0)"] = () => GameConstant.setStatusGolden(0),
        ["setStatusGhost(1)"] = () => GameConstant.setStatusGhost(1),
        ["setStatusBomb(0)"] = () => GameConstant.setStatusBomb(0),
        ["setStatusPowerful(1)"] = () => GameConstant.setStatusPowerful(1),
        ["setLevelStatus(5, 2)"] = () => GameConstant.setLevelStatus(5, 2),
        ["setLevelStatus(240, 3)"] = () => GameConstant.setLevelStatus(240, 3),
        ["setLevelHighScore(12, 4500)"] = () => GameConstant.setLevelHighScore(12, 4500),
        ["setStageStatus(3, 0)"] = () => GameConstant.setStageStatus(3, 0),
        ["unlockStage(2)"] = () => GameConstant.unlockStage(2),
        ["addStars(3)"] = () => GameConstant.addStars(3),
        ["setLastPlayedLevel(61)"] = () => GameConstant.setLastPlayedLevel(61),
        ["setLastPageStage1(2)"] = () => GameConstant.setLastPageStage1(2),
        ["setLastPageStage2(3)"] = () => GameConstant.setLastPageStage2(3),
        ["setLastPageStage3(4)"] = () => GameConstant.setLastPageStage3(4),
        ["setLastPageStage4(2)"] = () => GameConstant.setLastPageStage4(2),
        ["setMusic(0)"] = () => GameConstant.setMusic(0),
        ["setSound(0)"] = () => GameConstant.setSound(0),
        ["addDailyCount(1)"] = () => GameConstant.addDailyCount(1),
        ["setLastDayDaily()"] = () => GameConstant.setLastDayDaily(),
        ["disableShowRate()"] = () => GameConstant.disableShowRate(),
        ["setShowRateServer(1)"] = () => GameConstant.setShowRateServer(1),
        ["setShowBanner(0)"] = () => GameConstant.setShowBanner(0),
        ["hideTut1()"] = () => GameConstant.hideTut1(),
        ["hideTut2()"] = () => GameConstant.hideTut2(),
        ["setVibrate(1)"] = () => GameConstant.setVibrate(1),
        ["increaseRetentionCount()"] = () => GameConstant.increaseRetentionCount(),
        ["setCountTimeShowAd(45)"] = () => GameConstant.setCountTimeShowAd(45),
        ["setLevelToShowAds(9)"] = () => GameConstant.setLevelToShowAds(9),
        ["setShowDaily(1)"] = () => GameConstant.setShowDaily(1),
        ["setBannerID"] = () => GameConstant.setBannerID("banner-7"),
        ["setFullID"] = () => GameConstant.setFullID("full-7"),
        ["setRewardID"] = () => GameConstant.setRewardID("reward-7"),
    };

    // the keys are spelled out here on purpose: they are the save file's format
    public static TheoryData<string, string, object> KeysWritten => new()
    {
        { "addGold(100)", "gold", 600 },
        { "addDartCount(2)", "DART_COUNT", 2 },
        { "addTrippleDartCount(3)", "TRIPPLE_DART_COUNT", 3 },
        { "addSuperDartCount(4)", "SUPER_DART_COUNT", 4 },
        { "addBombCount(-1)", "BOMB_COUNT", -1 },
        { "setStatusGolden(0)", "NINJA_GOLDEN", 0 },
        { "setStatusGhost(1)", "NINJA_GHOST", 1 },
        { "setStatusBomb(0)", "NINJA_BOMB", 0 },
        { "setStatusPowerful(1)", "NINJA_POWERFULL", 1 },
        { "setLevelStatus(5, 2)", "levelStatus5", 2 },
        { "setLevelStatus(240, 3)", "levelStatus240", 3 },
        { "setLevelHighScore(12, 4500)", "levelHighScore12", 4500 },
        { "setStageStatus(3, 0)", "stageStatus3", 0 },
        { "unlockStage(2)", "stageStatus2", 0 },
        { "addStars(3)", "totalStars", 3 },
        { "setLastPlayedLevel(61)", "selectedLevel", 61 },
        { "setLastPageStage1(2)", "lastPageStage1", 2 },
        { "setLastPageStage2(3)", "lastPageStage2", 3 },
        { "setLastPageStage3(4)", "lastPageStage3", 4 },
        { "setLastPageStage4(2)", "lastPageStage4", 2 },
        { "setMusic(0)", "music", 0 },
        { "setSound(0)", "sound", 0 },
        { "addDailyCount(1)", "daily_count", 2 },
        { "setLastDayDaily()", "last_day_daily", "2024-02-29 23:59:07" },
        { "disableShowRate()", "key_showrate", 1 },
        { "setShowRateServer(1)", "key_showrate_server", 1 },
        { "setShowBanner(0)", "key_showBanner", 0 },
        { "hideTut1()", "key_hide_tutorial1", 1 },
        { "hideTut2()", "key_hide_tutorial2", 1 },
        { "setVibrate(1)", "key_can_vibrate", 1 },
        { "increaseRetentionCount()", "key_play_time", 1 },
        { "setCountTimeShowAd(45)", "key_ad_delay_time", 45 },
        { "setLevelToShowAds(9)", "key_level_to_show_ads", 9 },
        { "setShowDaily(1)", "key_show_daily", 1 },
        { "setBannerID", "key_banner", "banner-7" },
        { "setFullID", "key_full", "full-7" },
        { "setRewardID", "key_reward", "reward-7" },
    };

    /// <summary>
    /// One case per row of KeysWritten. Because the keys there are literal text, renaming a key in
    /// GameConstant fails here, where it would otherwise make players' existing saves unreadable
    /// under the new name.
    /// </summary>
    [Theory]
    [MemberData(nameof(KeysWritten))]
    public void EachWriteLandsUnderItsKeyAndIsCommittedAtOnce(string write, string key, object expected)
    {
        // Replaces the in-memory store from FreshSave, which has no file behind it. This must come
        // before the write, as GameConstant goes through whatever Prefs.Store is at that moment.
        Prefs.Store = KeyValueStore.Open(SavePath);
        Writes[write]();

        // a second store opened from the same file stands for the next run after a crash
        var nextRun = KeyValueStore.Open(SavePath);
        // The type of the expected value picks the matching read. The fallbacks, null and
        // int.MinValue, equal no expected value, so a missing key fails. Reading through the
        // GameConstant getter would prove less: getLastDayDaily returns the very same clock text
        // when nothing is stored.
        object stored = expected is string ? nextRun.GetString(key, null) : nextRun.GetInt(key, int.MinValue);
        Assert.Equal(expected, stored);
    }
}
