using Ricochet.Engine.Core;
using Ricochet.Engine.Diagnostics;

namespace Ricochet.Game.platform;

/// <summary>
/// The one bridge to the publisher SDK of the host. On the desktop there is no host, so the
/// calls only log; the rewarded-video reward is kept until the host reports success.
/// </summary>
public sealed class GameSdkBridge : Behaviour
{
    static GameSdkBridge _instance;
    Action _videoCallback;

    public static GameSdkBridge Instance
    {
        get
        {
            if (!_instance.IsAlive())
            {
                var go = new GameObject("Sdk");
                DontDestroyOnLoad(go);
                _instance = go.AddComponent<GameSdkBridge>();
            }
            return _instance;
        }
    }

    /// <summary>True while a rewarded-video reward waits for the host's success message.</summary>
    public bool HasPendingVideoReward => _videoCallback != null;

    protected override void Awake() => _instance = this;

    public void showBanner() => Log.Info("[Sdk] showBanner");
    public void hideBanner() => Log.Info("[Sdk] hideBanner");
    public void showInterstitial(int randomNum) => Log.Info($"[Sdk] showInterstitial {randomNum}");

    public void showVideoAds(string key, Action callback)
    {
        Log.Info($"[Sdk] showRewardVideo ({key})");
        _videoCallback = callback;
    }

    /// <summary>The host's "SdkCallVideoSuccess": pays the pending reward once.</summary>
    public void VideoSuccess()
    {
        var reward = _videoCallback;
        _videoCallback = null;
        reward?.Invoke();
    }
}
