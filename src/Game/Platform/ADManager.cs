using Ricochet.Engine.Core;

namespace Ricochet.Game.Platform;

/// <summary>Gives scene buttons the bridge's operations; wakes the host SDK as soon as its scene exists.</summary>
public sealed class ADManager : Behaviour
{
    public bool isStartBanner;

    protected override void Awake() => GameSdkBridge.Instance.initGameSdk();

    protected override void Start()
    {
        // a banner at start only fits the squarer tablet layout
        if (isStartBanner && GameSdkBridge.deviceIsIpad()) GameSdkBridge.Instance.showBanner();
    }

    public void ShowBanner() => GameSdkBridge.Instance.showBanner();
    public void HideBanner() => GameSdkBridge.Instance.hideBanner();
    public void GameRank() => GameSdkBridge.Instance.openRank();
    public void ReteGame() => GameSdkBridge.Instance.openReteGame();
    public void MoreGame() => GameSdkBridge.Instance.openMoreGames();
    public void ShowInterADS() => GameSdkBridge.Instance.showInterstitial(0);
    public void OpenPrivacy() => GameSdkBridge.Instance.openPrivacyUrl();
    public void ShowMenu() => GameSdkBridge.Instance.openGameMenu();
}
