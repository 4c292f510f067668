using Ricochet.Engine.Core;
using Ricochet.Engine.UI;

namespace Ricochet.Game.Menus;

/// <summary>One day of the daily reward ladder as the dialog shows it. What a day grants lives in <see cref="DailyRewards"/>.</summary>
public sealed class DailyRewardObject : Behaviour
{
    /// <summary>The check mark of a claimed day; carries a scale and an alpha tween.</summary>
    public GameObject imgTick;
    public UISprite itemIcon;
    public GameObject amount;
    /// <summary>Marks the day that can be claimed now.</summary>
    public GameObject imgToday;
    /// <summary>A claim button of the day's own; the dialog's one claim button may serve every day instead.</summary>
    [OptionalReference]
    public GameObject btClaim;

    public void claimReward()
    {
        imgToday.SetActive(false);
        btClaim?.SetActive(false);
    }
}
