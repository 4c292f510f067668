using Ricochet.Engine.Storage;
using Ricochet.Game.Platform;

namespace Ricochet.Game.Progress;

/// <summary>
/// Every value the game keeps between runs, one accessor per value. Nothing is cached: each
/// call goes to the store, and every setter and adder commits before it returns, so a crash
/// right after a purchase or a won level loses nothing.
/// </summary>
public static class GameConstant
{
    public static readonly string GOLD = "gold";
    public static readonly string SELECTED_LEVEL = "selectedLevel";
    public static readonly string LEVEL_STATUS = "levelStatus";
    public static readonly string LEVEL_HIGHSCORE = "levelHighScore";
    public static readonly string LAST_PAGE_STAGE_1 = "lastPageStage1";
    public static readonly string LAST_PAGE_STAGE_2 = "lastPageStage2";
    public static readonly string LAST_PAGE_STAGE_3 = "lastPageStage3";
    public static readonly string LAST_PAGE_STAGE_4 = "lastPageStage4";
    public static readonly string TOTAL_STARS = "totalStars";
    public static readonly string NINJA_GOLDEN = "NINJA_GOLDEN";
    public static readonly string NINJA_GHOST = "NINJA_GHOST";
    public static readonly string NINJA_BOMB = "NINJA_BOMB";
    public static readonly string NINJA_POWERFULL = "NINJA_POWERFULL";
    public static readonly string DART_COUNT = "DART_COUNT";
    public static readonly string TRIPPLE_DART_COUNT = "TRIPPLE_DART_COUNT";
    public static readonly string SUPER_DART_COUNT = "SUPER_DART_COUNT";
    public static readonly string BOMB_COUNT = "BOMB_COUNT";
    public static readonly string SOUND = "sound";
    public static readonly string MUSIC = "music";
    public static readonly string STAGE_STATUS = "stageStatus";
    public static readonly string DAILY_COUNT = "daily_count";
    public static readonly string LAST_DAY_GET_DAILY = "last_day_daily";
    public static readonly string KEY_BANNER = "key_banner";
    public static readonly string KEY_FULL = "key_full";
    public static readonly string KEY_REWARD = "key_reward";
    public static readonly string KEY_SHOWRATE = "key_showrate";
    public static readonly string KEY_SHOWRATE_SERVER = "key_showrate_server";
    public static readonly string KEY_SHOW_BANNER = "key_showBanner";
    public static readonly string kEY_HIDE_TUTORIAL_1 = "key_hide_tutorial1";
    public static readonly string kEY_HIDE_TUTORIAL_2 = "key_hide_tutorial2";
    public static readonly string KEY_CAN_VIBRATE = "key_can_vibrate";
    public static readonly string KEY_PLAY_TIME = "key_play_time";
    public static readonly string KEY_AD_DELAY_TIME = "key_ad_delay_time";
    public static readonly string KEY_LEVEL_TO_SHOW_ADS = "key_level_to_show_ads";
    public static readonly string KEY_SHOW_DAILY = "key_show_daily";
    public static readonly string FREE_GOLD_DAY = "free_gold_day";
    public static readonly string FREE_GOLD_COUNT = "free_gold_count";

    // --- gold and weapon stock; adders neither clamp nor check, callers check the balance first

    const int StartingGold = 500, FirstDailyReward = 1;

    public static int getGold() => Prefs.GetInt(GOLD, StartingGold);
    public static void addGold(int amount) => add(GOLD, amount, StartingGold);

    /// <summary>The stock of one weapon kind by its key (see WeaponKinds); the named accessors below are its four kinds.</summary>
    public static int GetStock(string key) => Prefs.GetInt(key, 0);
    public static void AddStock(string key, int amount) => add(key, amount, 0);

    public static int getDartCount() => GetStock(DART_COUNT);
    public static void addDartCount(int amount) => AddStock(DART_COUNT, amount);

    public static int getTrippleDartCount() => GetStock(TRIPPLE_DART_COUNT);
    public static void addTrippleDartCount(int amount) => AddStock(TRIPPLE_DART_COUNT, amount);

    public static int getSuperDartCount() => GetStock(SUPER_DART_COUNT);
    public static void addSuperDartCount(int amount) => AddStock(SUPER_DART_COUNT, amount);

    public static int getBombCount() => GetStock(BOMB_COUNT);
    public static void addBombCount(int amount) => AddStock(BOMB_COUNT, amount);

    // --- ninjas: -1 not owned, 0 owned, 1 in use

    public static int getStatusGolden() => Prefs.GetInt(NINJA_GOLDEN, -1);
    public static void setStatusGolden(int status) => write(NINJA_GOLDEN, status);
    public static int getStatusGhost() => Prefs.GetInt(NINJA_GHOST, -1);
    public static void setStatusGhost(int status) => write(NINJA_GHOST, status);
    public static int getStatusBomb() => Prefs.GetInt(NINJA_BOMB, -1);
    public static void setStatusBomb(int status) => write(NINJA_BOMB, status);
    public static int getStatusPowerful() => Prefs.GetInt(NINJA_POWERFULL, -1);
    public static void setStatusPowerful(int status) => write(NINJA_POWERFULL, status);

    // --- levels and stages; per-level keys are the base key followed by the plain decimal number

    public static int getLevelStatus(int level) => Prefs.GetInt(LEVEL_STATUS + level, -1);
    public static void setLevelStatus(int level, int status) => write(LEVEL_STATUS + level, status);
    public static int getLevelHighScore(int level) => Prefs.GetInt(LEVEL_HIGHSCORE + level, 0);
    public static void setLevelHighScore(int level, int score) => write(LEVEL_HIGHSCORE + level, score);

    /// <summary>Stage 1 is always open, whatever the store holds.</summary>
    public static int getStageStatus(int stage) => stage == 1 ? 0 : Prefs.GetInt(STAGE_STATUS + stage, -1);
    public static void setStageStatus(int stage, int status) => write(STAGE_STATUS + stage, status);
    public static void unlockStage(int stage) => setStageStatus(stage, 0);

    public static int countStarStage1() => Stages.Stars(1);
    public static int countStarStage2() => Stages.Stars(2);
    public static int countStarStage3() => Stages.Stars(3);
    public static int countStarStage4() => Stages.Stars(4);

    public static int getTotalStars() => Prefs.GetInt(TOTAL_STARS, 0);
    public static void addStars(int number) => add(TOTAL_STARS, number, 0);

    public static int getLastPlayedLevel() => Prefs.GetInt(SELECTED_LEVEL, 0);
    public static void setLastPlayedLevel(int lv) => write(SELECTED_LEVEL, lv);

    public static int getLastPageStage1() => Prefs.GetInt(LAST_PAGE_STAGE_1, 1);
    public static int getLastPageStage2() => Prefs.GetInt(LAST_PAGE_STAGE_2, 1);
    public static int getLastPageStage3() => Prefs.GetInt(LAST_PAGE_STAGE_3, 1);
    public static int getLastPageStage4() => Prefs.GetInt(LAST_PAGE_STAGE_4, 1);
    public static void setLastPageStage1(int page) => write(LAST_PAGE_STAGE_1, page);
    public static void setLastPageStage2(int page) => write(LAST_PAGE_STAGE_2, page);
    public static void setLastPageStage3(int page) => write(LAST_PAGE_STAGE_3, page);
    public static void setLastPageStage4(int page) => write(LAST_PAGE_STAGE_4, page);

    // --- sound; callers treat exactly 1 as on

    public static int isMusicOn() => Prefs.GetInt(MUSIC, 1);
    public static int isSoundOn() => Prefs.GetInt(SOUND, 1);
    public static void setMusic(int isOn) => write(MUSIC, isOn);
    public static void setSound(int isOn) => write(SOUND, isOn);

    // --- daily reward

    public static int getDailyCount() => Prefs.GetInt(DAILY_COUNT, FirstDailyReward);
    public static void addDailyCount(int amount) => add(DAILY_COUNT, amount, FirstDailyReward);

    /// <summary>The time text of the last claim; a missing value reads as a claim made now.</summary>
    public static string getLastDayDaily() => Prefs.GetString(LAST_DAY_GET_DAILY, SavedTime.Now());
    public static void setLastDayDaily() => write(LAST_DAY_GET_DAILY, SavedTime.Now());

    // --- the main menu's free-gold video: the day of the last payment and how many it made that day

    public static string GetFreeGoldDay() => Prefs.GetString(FREE_GOLD_DAY, "");
    public static int GetFreeGoldCount() => Prefs.GetInt(FREE_GOLD_COUNT, 0);
    public static void SetFreeGold(string day, int count)
    {
        Prefs.SetString(FREE_GOLD_DAY, day);
        write(FREE_GOLD_COUNT, count);
    }

    // --- flags and remote values

    public static bool canShowRate() => Prefs.GetInt(KEY_SHOWRATE, 0) != 1;
    public static void disableShowRate() => write(KEY_SHOWRATE, 1);
    public static bool canShowRateServer() => Prefs.GetInt(KEY_SHOWRATE_SERVER, 0) == 1;
    public static void setShowRateServer(int num) => write(KEY_SHOWRATE_SERVER, num);
    public static bool canShowBanner() => Prefs.GetInt(KEY_SHOW_BANNER, 1) == 1;
    public static void setShowBanner(int show) => write(KEY_SHOW_BANNER, show);
    public static bool canShowTut1() => Prefs.GetInt(kEY_HIDE_TUTORIAL_1, 0) != 1;
    public static void hideTut1() => write(kEY_HIDE_TUTORIAL_1, 1);
    public static bool canShowTut2() => Prefs.GetInt(kEY_HIDE_TUTORIAL_2, 0) != 1;
    public static void hideTut2() => write(kEY_HIDE_TUTORIAL_2, 1);
    public static bool canVibrate() => Prefs.GetInt(KEY_CAN_VIBRATE, 0) == 1;
    public static void setVibrate(int onoff) => write(KEY_CAN_VIBRATE, onoff);
    public static int getRetentionCount() => Prefs.GetInt(KEY_PLAY_TIME, 0);
    public static void increaseRetentionCount() => add(KEY_PLAY_TIME, 1, 0);
    public static int getCountTimeShowAd() => Prefs.GetInt(KEY_AD_DELAY_TIME, 20);
    public static void setCountTimeShowAd(int time) => write(KEY_AD_DELAY_TIME, time);
    public static int getLevelToShowAds() => Prefs.GetInt(KEY_LEVEL_TO_SHOW_ADS, 5);
    public static void setLevelToShowAds(int level) => write(KEY_LEVEL_TO_SHOW_ADS, level);
    public static bool canShowDaily() => Prefs.GetInt(KEY_SHOW_DAILY, 0) == 1;
    public static void setShowDaily(int onoff) => write(KEY_SHOW_DAILY, onoff);

    public static string getBannerID() => Prefs.GetString(KEY_BANNER, AdUnitDefaults.Banner);
    public static void setBannerID(string id) => write(KEY_BANNER, id);
    public static string getFullID() => Prefs.GetString(KEY_FULL, AdUnitDefaults.Interstitial);
    public static void setFullID(string id) => write(KEY_FULL, id);
    public static string getRewardID() => Prefs.GetString(KEY_REWARD, AdUnitDefaults.RewardedVideo);
    public static void setRewardID(string id) => write(KEY_REWARD, id);

    // the addition is what is saved, so another copy of the game on the same save keeps its own;
    // a sum past the 32-bit range stops at its edge instead of wrapping round to the other sign
    // (the getter's default is where the first addition to a key never written starts)
    static void add(string key, int amount, int defaultValue)
    {
        Prefs.AddInt(key, amount, defaultValue);
        Prefs.Save();
    }

    static void write(string key, int value)
    {
        Prefs.SetInt(key, value);
        Prefs.Save();
    }

    static void write(string key, string value)
    {
        Prefs.SetString(key, value);
        Prefs.Save();
    }
}
