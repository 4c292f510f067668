using Ricochet.Game.Localization;
using Ricochet.Engine.Core;
using Ricochet.Engine.Platform;
using Ricochet.Engine.UI;
using Ricochet.Game.Progress;

namespace Ricochet.Game.Menus;

/// <summary>
/// The timed gift: ready <see cref="GIFT_TIME"/> seconds after the last claim, counted from the
/// stored claim time and including the time spent in the background.
/// </summary>
public sealed partial class MainMenuController
{
    /// <summary>The gift button's caption while the gift is ready ("GET"), from the tables.</summary>
    public static string GiftReadyText => Localizations.Get("GiftGet");
    const string Tick = nameof(CountGiftTime);

    static readonly RuntimeLocal<int> totalSecondsSlot = new();
    public static int totalSeconds { get => totalSecondsSlot.Value; set => totalSecondsSlot.Value = value; }
    static readonly RuntimeLocal<DateTime?> dateTimeLastSlot = new();
    public static DateTime? dateTimeLast { get => dateTimeLastSlot.Value; set => dateTimeLastSlot.Value = value; }
    static readonly RuntimeLocal<DateTime?> lastMinimizeSlot = new();
    public static DateTime? lastMinimize { get => lastMinimizeSlot.Value; set => lastMinimizeSlot.Value = value; }
    static readonly RuntimeLocal<double> minimizedSecondsSlot = new();
    public static double minimizedSeconds { get => minimizedSecondsSlot.Value; set => minimizedSecondsSlot.Value = value; }

    /// <summary>Seconds between gifts.</summary>
    public int GIFT_TIME = 10;
    /// <summary>Object holding the countdown label.</summary>
    public GameObject lblGiftTimer;
    public GameObject dialogGift;
    /// <summary>Click area, scale tween and rotation tween.</summary>
    public GameObject giftButton;
    public UILabel lblGiftGold;
    public UISprite spriteGiftItem;
    /// <summary>The drawn item's name under its picture (a child of <see cref="spriteGiftItem"/>).</summary>
    public UILabel lblGiftItem;
    public GameObject spriteGiftGold;

    bool isGiftReady;
    int randomGift;

    public bool GiftReady => isGiftReady;

    void checkGiftTimer()
    {
        string stored = DirectKeys.ReadLastTime();
        if (stored != DirectKeys.GiftReady && SavedTime.TryElapsed(stored, DirectKeys.LastTime, out var since))
        {
            if (since < TimeSpan.Zero)
            {
                // the clock was set back: the wait counts from now, so it is one interval at most
                DirectKeys.WriteLastTime(SavedTime.Now());
                since = TimeSpan.Zero;
            }
            dateTimeLast = Device.Clock.Now - since;
            totalSeconds = (int)since.TotalSeconds;
            if (totalSeconds < GIFT_TIME)
            {
                setGiftButton(false);
                restartTick();
                return;
            }
        }
        giftIsReady();
    }

    void giftIsReady()
    {
        setTimerText(GiftReadyText);
        setGiftButton(true);
        DirectKeys.WriteLastTime(DirectKeys.GiftReady);
        isGiftReady = true;
    }

    void restartTick()
    {
        CancelInvoke(Tick);
        InvokeRepeating(Tick, 0f, 1f);
    }

    /// <summary>One second of the countdown.</summary>
    public void CountGiftTime()
    {
        if (isGiftReady)
        {
            setTimerText(GiftReadyText);
            CancelInvoke(Tick);
            return;
        }
        totalSeconds++;
        setTimerText(CountdownText(GIFT_TIME - totalSeconds));
        if (totalSeconds >= GIFT_TIME) giftIsReady();
    }

    /// <summary>"mm:ss" for the seconds left; minutes past 9 are written without a leading zero.</summary>
    public static string CountdownText(int secondsLeft)
    {
        int m = secondsLeft / 60, s = secondsLeft % 60;
        string seconds = s == 0 ? "00" : s is >= 1 and <= 9 ? "0" + s : s.ToString();
        string minutes = m == 0 ? "00" : secondsLeft < 600 ? "0" + m : m.ToString();
        return minutes + ":" + seconds;
    }

    /// <summary>Gift button: draws the reward and shows it in the gift dialog.</summary>
    public void getGift()
    {
        if (!isGiftReady) return;
        dialogGift.GetComponent<UIScaleAnimation>()?.open();
        randomGift = Device.Random.Range(0, 100);
        string item = GiftSprite(randomGift);
        spriteGiftGold.SetActive(item == null);
        spriteGiftItem.gameObject.SetActive(item != null);
        if (item == null)
        {
            lblGiftGold.text = "+ 100";
        }
        else
        {
            spriteGiftItem.spriteName = item;
            lblGiftItem.text = "+1 " + Localizations.Get(GiftItemName(randomGift));
        }
    }

    /// <summary>The table key of a drawn item's name, as the shop calls it, or null for gold.</summary>
    public static string GiftItemName(int draw) => draw switch
    {
        <= 50 => null,
        <= 65 => "Shuriken",
        <= 80 => "TripleShuriken",
        <= 90 => "SuperShuriken",
        _ => "Dynamite",
    };

    /// <summary>The picture of a drawn item, or null for the 100 gold of draws 0 to 50.</summary>
    public static string GiftSprite(int draw) => draw switch
    {
        <= 50 => null,
        <= 65 => "btn_phitieu",
        <= 80 => "btn_phitieu3",
        <= 90 => "btn_caugai",
        _ => "btn_bom",
    };

    /// <summary>Claim button of the gift dialog: grants the draw and starts the next wait.</summary>
    public void claimGift()
    {
        if (!isGiftReady) return;
        isGiftReady = false;
        totalSeconds = 0;
        restartTick();
        DirectKeys.WriteLastTime(SavedTime.Now());
        setGiftButton(false);
        goldToShow = GameConstant.getGold();
        grantGift(randomGift);
        startGoldCountUp();
        dialogGift.GetComponent<UIScaleAnimation>()?.close();
    }

    static void grantGift(int draw)
    {
        switch (GiftSprite(draw))
        {
            case null: GameConstant.addGold(100); break;
            case "btn_phitieu": GameConstant.addDartCount(1); break;
            case "btn_phitieu3": GameConstant.addTrippleDartCount(1); break;
            case "btn_caugai": GameConstant.addSuperDartCount(1); break;
            default: GameConstant.addBombCount(1); break;
        }
    }

    void setGiftButton(bool on)
    {
        if (giftButton == null) return;
        if (giftButton.GetComponent<UIBoxCollider>() is { } area) area.enabled = on;
        if (giftButton.GetComponent<TweenScale>() is { } scale) scale.enabled = on;
        if (giftButton.GetComponent<TweenRotation>() is { } rotation) rotation.enabled = on;
    }

    void setTimerText(string text)
    {
        var label = lblGiftTimer.GetComponent<UILabel>();
        if (label != null) label.text = text;
    }

    void trackBackgroundTime(bool paused)
    {
        var now = Device.Clock.Now;
        if (paused)
        {
            lastMinimize = now;
            return;
        }
        if (lastMinimize is not { } since) return;
        // a clock set back while away would make the stay negative and the wait longer
        minimizedSeconds = Math.Max(0.0, (now - since).TotalSeconds);
        totalSeconds += (int)minimizedSeconds;
        // counted once: a second resume without a new pause adds nothing
        lastMinimize = null;
    }
}
