using Ricochet.Engine.Audio;
using Ricochet.Engine.Core;
using Ricochet.Engine.Platform;
using Ricochet.Engine.Rendering;
using Ricochet.Engine.Timing;
using Ricochet.Engine.UI;
using Ricochet.Game.Localization;
using Ricochet.Game.Platform;
using Ricochet.Game.Progress;

namespace Ricochet.Game.Menus;

/// <summary>
/// The main menu: play, music switch, shop, more games, the daily reward ladder and the gold
/// count-up. The timed gift is in the other half of this class.
/// </summary>
public sealed partial class MainMenuController : Behaviour, ILanguageListener
{
    static readonly Color Claimed = new(110, 110, 110);

    static readonly RuntimeLocal<bool> firstTimeOpenGameSlot = new(() => true);
    /// <summary>True until the menu has started once in this run.</summary>
    public static bool firstTimeOpenGame { get => firstTimeOpenGameSlot.Value; set => firstTimeOpenGameSlot.Value = value; }

    public GameObject btMusic;
    public GameObject dialogShop;
    public GameObject dialogDaily;
    public GameObject btClaimDailyReward;
    public UILabel lblGoldAmount;
    /// <summary>The fifteen days in order, each with a <see cref="DailyRewardObject"/>.</summary>
    public GameObject[] dailyObjects = new GameObject[DailyRewards.Days];
    public GameObject btMoreGames;
    /// <summary>The row of buttons more games sits in, laid out again when it shows or hides.</summary>
    [OptionalReference]
    public UIGrid bottomRow;
    /// <summary>The more-games address, from the remote settings; with none the button is hidden.</summary>
    public string moreGamesUrl;
    public const string MoreGamesKey = "MoreGamesUrl";

    int goldToShow;
    int targetGoldLerp;
    float goldLerpTime;
    // never reset, so a second gain in the same visit shows at once
    float lerpScoreTime;

    protected override void Start()
    {
        // The runtime already steps at a fixed 60 frames a second, which is the cap the menu wants.
        var remote = RemoteSettings.Current;
        remote.Updated += applyRemoteValues;
        // the service outlives the menu: each visit's menu lets go of it when it goes
        UntilDestroyed(() => remote.Updated -= applyRemoteValues);
        showMoreGames(); // the update is heard once a run: a later visit reads the values itself
        showMusicButton();
        AudioListener.volume = isMusicOn ? 1f : 0f;
        AudioManager.instance?.playMainMenuMusic();
        if (GameConstant.getLevelStatus(1) == -1) GameConstant.setLevelStatus(1, 0);
        checkGiftTimer();
        if (dailyIsDue()) openDialogDaily();
        if (firstTimeOpenGame) GameConstant.increaseRetentionCount();
        firstTimeOpenGame = false;
        showGold(GameConstant.getGold());
    }

    protected override void Update()
    {
        if (goldLerpTime <= 0f) return;
        lerpScoreTime += Time.unscaledDeltaTime / goldLerpTime;
        goldToShow = (int)float.Lerp(goldToShow, targetGoldLerp, Math.Min(lerpScoreTime, 1f));
        if (goldToShow >= targetGoldLerp - 2)
        {
            goldToShow = targetGoldLerp;
            goldLerpTime = 0f;
        }
        showGold(goldToShow);
    }

    static bool isMusicOn => GameConstant.isMusicOn() == 1;

    // The balance stays in sight beside the open shop: a purchase shows on it at once, and a
    // count-up still running would end on the balance before the purchase.
    protected override void OnEnable() => ShopController.onUpdateGold += showBalance;

    protected override void OnDisable() => ShopController.onUpdateGold -= showBalance;

    void showBalance()
    {
        goldLerpTime = 0f;
        showGold(GameConstant.getGold());
    }

    // ---- daily ladder ----

    static bool dailyIsDue()
    {
        int count = GameConstant.getDailyCount();
        if (count == 1) return true;
        if (count > DailyRewards.Days) return false;
        // an unreadable claim time must not shut the ladder: the day is claimable
        if (!SavedTime.TryElapsed(GameConstant.getLastDayDaily(), GameConstant.LAST_DAY_GET_DAILY, out var since)) return true;
        if (since < TimeSpan.Zero)
        {
            // the clock was set back: the day counts from now, so the wait is one day at most
            GameConstant.setLastDayDaily();
            return false;
        }
        return (int)since.TotalDays >= 1;
    }

    /// <summary>Opens the ladder (only when the remote switch allows it), ticking the claimed days and marking today.</summary>
    public void openDialogDaily()
    {
        if (!GameConstant.canShowDaily()) return;
        dialogDaily.GetComponent<UIScaleAnimation>()?.open();
        int c = GameConstant.getDailyCount();
        for (int j = 0; j < dailyObjects.Length; j++)
        {
            var day = Day(j);
            if (day == null) continue;
            if (j < c - 1)
            {
                day.imgToday.SetActive(false);
                day.imgTick.SetActive(true);
                if (day.itemIcon != null) day.itemIcon.color = Claimed;
            }
            else if (j == c - 1) day.imgToday.SetActive(true);
        }
    }

    public void claimDailyReward()
    {
        int c = GameConstant.getDailyCount();
        var day = c >= 1 && c <= DailyRewards.Days ? Day(c - 1) : null;
        if (day == null) return;
        btClaimDailyReward.SetActive(false);
        var tick = day.imgTick;
        if (tick == null || tick.GetComponent<TweenScale>() is not { } scale)
        {
            dailyReceived();
            return;
        }
        tick.SetActive(true);
        Action received = null;
        received = () => { scale.onFinished.Remove(received); dailyReceived(); };
        scale.onFinished.Add(received);
        scale.ResetToBeginning();
        scale.PlayForward();
        if (tick.GetComponent<TweenAlpha>() is { } alpha)
        {
            alpha.ResetToBeginning();
            alpha.PlayForward();
        }
    }

    /// <summary>The tick has landed: grant the day, count the gold up and move the ladder on.</summary>
    public void dailyReceived()
    {
        int c = GameConstant.getDailyCount();
        if (c < 1 || c > DailyRewards.Days) return;
        var day = Day(c - 1);
        day?.imgToday.SetActive(false);
        if (day?.itemIcon != null) day.itemIcon.color = Claimed;
        goldToShow = GameConstant.getGold();
        DailyRewards.Grant(c);
        startGoldCountUp();
        GameConstant.setLastDayDaily();
        GameConstant.addDailyCount(1);
    }

    public void closeDialogDaily() => dialogDaily.GetComponent<UIScaleAnimation>()?.close();

    DailyRewardObject Day(int index) =>
        index >= 0 && index < dailyObjects.Length ? dailyObjects[index].GetComponent<DailyRewardObject>() : null;

    // ---- buttons ----

    public void toStageSelect()
    {
        AudioManager.instance?.playClickAtMainMenuSound();
        SceneManager.LoadScene(SceneNames.StageSelect);
    }

    public void turnMusicOnOff()
    {
        if (isMusicOn)
        {
            GameConstant.setMusic(0);
            showMusicButton();
            AudioListener.volume = 0f;
            return;
        }
        GameConstant.setMusic(1);
        showMusicButton();
        AudioListener.volume = 1f;
        AudioManager.instance?.playMainMenuMusic();
        AudioManager.instance?.playClickAtMainMenuSound();
    }

    public void openShop()
    {
        GameSdkBridge.Instance.showBanner();
        showGold(GameConstant.getGold());
        AudioManager.instance?.playClickAtMainMenuSound();
        dialogShop.GetComponent<ShopController>()?.openShop();
    }

    public void closeShop()
    {
        GameSdkBridge.Instance.hideBanner();
        showGold(GameConstant.getGold());
        dialogShop.SetActive(false);
    }

    public void openMoreGame()
    {
        AudioManager.instance?.playClickAtMainMenuSound();
        LinkOpener.Open(moreGamesUrl);
        GameConstant.disableShowRate();
    }

    void showMoreGames()
    {
        moreGamesUrl = RemoteSettings.Current.GetString(MoreGamesKey, null);
        btMoreGames.SetActive(!string.IsNullOrWhiteSpace(moreGamesUrl));
        bottomRow?.Reposition();
    }

    /// <summary>Stores what the remote settings service delivered; reads fall back to the stated defaults.</summary>
    public void applyRemoteValues()
    {
        var remote = RemoteSettings.Current;
        GameConstant.setBannerID(remote.GetString("IDBanerAndroid", GameConstant.getBannerID()));
        GameConstant.setFullID(remote.GetString("IDInterAndroid", GameConstant.getFullID()));
        GameConstant.setRewardID(remote.GetString("IDRewardAndroid", GameConstant.getRewardID()));
        GameConstant.setShowBanner(remote.GetInt("ShowBannerAndroid", 1));
        GameConstant.setVibrate(remote.GetInt("OnVibration", 0));
        GameConstant.setCountTimeShowAd(remote.GetInt("CountTimeAndroid", 15));
        GameConstant.setShowRateServer(remote.GetInt("ShowRate", 0));
        GameConstant.setLevelToShowAds(remote.GetInt("LevelStartAds", 5));
        GameConstant.setShowDaily(remote.GetInt("ShowDaily", 0));
        showMoreGames();
    }

    // ---- shared ----

    /// <summary>The music button's picture and the gift's ready label in the language just picked.</summary>
    public void OnLanguageChanged()
    {
        showMusicButton();
        if (isGiftReady) setTimerText(GiftReadyText);
    }

    void showMusicButton()
    {
        var button = btMusic.GetComponent<UIButton>();
        if (button != null) button.normalSprite = Localizations.Get(isMusicOn ? "music_on" : "music_off");
    }

    /// <summary>Counts the gold label up from <paramref name="before"/> to the balance, after a gain made elsewhere.</summary>
    public void ShowGoldGain(int before)
    {
        goldToShow = before;
        startGoldCountUp();
    }

    void startGoldCountUp()
    {
        targetGoldLerp = GameConstant.getGold();
        goldLerpTime = 2f;
    }

    void showGold(int gold)
    {
        lblGoldAmount.text = GoldText.Format(gold);
    }

    protected override void OnApplicationPause(bool paused)
    {
        trackBackgroundTime(paused);
        AudioManager.ApplyApplicationPause(paused);
    }
}
