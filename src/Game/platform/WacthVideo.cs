using Ricochet.Engine.Core;
using Ricochet.Game.Progress;

namespace Ricochet.Game.Platform;

/// <summary>The free-gold offer: a rewarded video that pays <see cref="GOLD"/> for each completed video.</summary>
public sealed class WacthVideo : Behaviour
{
    public const int GOLD = 1000;

    /// <summary>Run after a payment while this offer's scene still stands (to show the new balance).</summary>
    public readonly List<Action> onRewarded = new();

    /// <summary>Bound to the offer's button: asks the host for a video.</summary>
    public void watchVideo() => GameSdkBridge.Instance.showVideoAds("free", reward);

    void reward()
    {
        // a video may end after its scene is gone: the gold is paid all the same
        GameConstant.addGold(GOLD);
        if (!this.IsAlive()) return;
        foreach (var handler in onRewarded.ToArray()) handler();
    }
}
