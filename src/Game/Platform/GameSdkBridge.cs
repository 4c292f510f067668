using System.Collections;
using Ricochet.Engine.Core;
using Ricochet.Engine.Diagnostics;
using Ricochet.Engine.Inputs;
using Ricochet.Engine.Platform;
using Ricochet.Engine.Timing;

namespace Ricochet.Game.Platform;

/// <summary>
/// The one bridge to the publisher SDK of the host activity. Calls go to the host by method
/// name and are fire-and-forget; without a host they are skipped. The host answers with
/// messages sent by name to this object, "Sdk".
/// </summary>
public sealed class GameSdkBridge : Behaviour
{
    public enum BannerAlignType
    {
        bannerAlignBottomMiddle = 0,
        bannerAlignBottomLeft = 1,
        bannerAlignBottomRight = 2,
        bannerAlignTopMiddle = 3,
        bannerAlignTopLeft = 4,
        bannerAlignTopRight = 5,
    }

    public const string ObjectName = "Sdk";

    Action _videoCallback;
    bool _isInitSdk;
    IHostActivity m_androidObj;

    public static GameSdkBridge Instance
    {
        get
        {
            var live = RuntimeSingle<GameSdkBridge>.Live;
            if (live != null) return live;
            var go = new GameObject(ObjectName);
            DontDestroyOnLoad(go);
            return go.AddComponent<GameSdkBridge>();
        }
    }

    /// <summary>True while a rewarded-video reward waits for the host's success message.</summary>
    public bool HasPendingVideoReward => _videoCallback != null;

    /// <summary>True once the host's initialization has been requested.</summary>
    public bool IsInitSdk => _isInitSdk;

    protected override void Awake()
    {
        RuntimeSingle<GameSdkBridge>.Claim(this);
        StartCoroutine(WaitInitSdk(5f));
        m_androidObj = HostActivity.currentActivity;
    }

    IEnumerator WaitInitSdk(float waitTime)
    {
        yield return new WaitForSeconds(waitTime);
        initGameSdk();
    }

    void CallHost(string method, params object[] args)
    {
        m_androidObj?.Call(method, args);
    }

    public void initGameSdk()
    {
        if (_isInitSdk) return;
        _isInitSdk = true;
        CallHost("initSdk");
    }

    public void showBanner() => CallHost("showBanner");
    public void hideBanner() => CallHost("hideBanner");
    public void showInterstitial(int randomNum) => CallHost("showInterstitial", randomNum);

    /// <summary>Requests a rewarded video; <paramref name="callback"/> replaces any reward still pending.</summary>
    public void showVideoAds(string key, Action callback)
    {
        Log.Debug($"[Sdk] rewarded video requested ({key})");
        _videoCallback = callback;
        CallHost("showRewardVideo");
    }

    public void openRank() => CallHost("openRank");
    public void openReteGame() => CallHost("openReteGame");
    public void openMoreGames() => CallHost("openMoreGames");
    public void submitScoreToRank(int rankId, int score) => CallHost("submitScoreToRank", rankId, score);
    public void setBannerAlignType(BannerAlignType alignType) => CallHost("setBannerAlignType", (int)alignType);
    public void showGameMessage(string msg) => CallHost("showToastMsg", msg);

    // the host interface has these, but the host makes nothing of them
    public void openPrivacyUrl() => Log.Debug("[Sdk] openPrivacyUrl");
    public void openGameMenu() => Log.Debug("[Sdk] openGameMenu");
    public void openShareGame() => Log.Debug("[Sdk] openShareGame");
    public void showGameAlert(string msg) => Log.Debug($"[Sdk] showGameAlert {msg}");
    public void setBannerFull(bool isFull) => Log.Debug($"[Sdk] setBannerFull {isFull}");

    // ---- messages from the host ----

    void SdkCallVideoSuccess() => VideoSuccess();
    void SdkCallPauseGame() => PauseGame();
    void SdkCallResumeGame() => ResumeGame();
    void SdkCallShareSuccess() => ShareSuccess();
    void SdkCallShareFail() => ShareFail();

    /// <summary>Pays the pending reward once; nothing when none is pending.</summary>
    public void VideoSuccess()
    {
        var reward = _videoCallback;
        _videoCallback = null;
        reward?.Invoke();
    }

    // the game keeps running while the host shows its pages
    public void PauseGame() => Log.Debug("[Sdk] PauseGame");
    public void ResumeGame() => Log.Debug("[Sdk] ResumeGame");
    public void ShareSuccess() => Log.Debug("[Sdk] ShareSuccess");
    public void ShareFail() => Log.Debug("[Sdk] ShareFail");

    // ---- device checks ----

    /// <summary>True for a screen within 0.05 of 4:3, either way round.</summary>
    public static bool deviceIsIpad()
    {
        float w = Screen.width, h = Screen.height;
        float ratio = Math.Max(w, h) / Math.Min(w, h);
        return ratio > 77.0 / 60.0 && ratio < 83.0 / 60.0;
    }

    public static bool deviceIsIphoneX() => false;
}
