using Ricochet.Engine.Core;
using Ricochet.Game.Localization;
using Ricochet.Game.Progress;

namespace Ricochet.Game.Platform;

/// <summary>
/// The free-gold offer: a rewarded video that pays <see cref="GOLD"/> for each completed video,
/// at most <see cref="FreeGoldAllowance.PerDay"/> times a day. Once today's are used up the button
/// is greyed out and says to come back tomorrow.
/// </summary>
public sealed class WacthVideo : Behaviour
{
    public const int GOLD = 1000;
    public const string CAPTION = "FreeGold", CAPTION_USED_UP = "FreeGoldTomorrow";

    /// <summary>The offer's button and its caption (scene settings).</summary>
    public GameObject button;
    public Localize caption;

    /// <summary>Run after a payment while this offer's scene still stands (to show the new balance).</summary>
    public readonly List<Action> onRewarded = new();

    protected override void Start() => Refresh();

    /// <summary>Bound to the offer's button: asks the host for a video while today's are not used up.</summary>
    public void WatchVideo()
    {
        if (FreeGoldAllowance.Left() <= 0) { Refresh(); return; }
        GameSdkBridge.Instance.showVideoAds("free", reward);
    }

    void reward()
    {
        // a video may end after its scene is gone: the gold is paid all the same, within the day's limit
        bool paid = FreeGoldAllowance.Take();
        if (paid) GameConstant.addGold(GOLD);
        if (!this.IsAlive()) return;
        Refresh();
        if (paid) foreach (var handler in onRewarded.ToArray()) handler();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused) Refresh();
    }

    /// <summary>The button as today's allowance has it; again when the game comes back to the front (a new day may have begun).</summary>
    public void Refresh()
    {
        bool left = FreeGoldAllowance.Left() > 0;
        if (button != null) { if (left) MyUtil.enableButton(button); else MyUtil.disableButton(button); }
        if (caption != null && caption.Key != (left ? CAPTION : CAPTION_USED_UP))
        {
            caption.Key = left ? CAPTION : CAPTION_USED_UP;
            caption.LoadKey();
        }
    }
}
