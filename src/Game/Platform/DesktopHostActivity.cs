using Ricochet.Engine.Core;
using Ricochet.Engine.Diagnostics;
using Ricochet.Engine.Platform;

namespace Ricochet.Game.Platform;

/// <summary>
/// Stands in for the host activity on the desktop: logs every call, plays a pretend rewarded
/// video over the whole window, and, when <see cref="SimulateAds"/> is on, shows the simulated
/// banner and interstitial. Toasts appear at the bottom of the window.
/// </summary>
public sealed class DesktopHostActivity : IHostActivity
{
    public bool SimulateAds { get; set; }

    public void Call(string method, params object[] args)
    {
        Log.Debug(args.Length == 0 ? $"[Host] {method}" : $"[Host] {method}({string.Join(", ", args)})");
        switch (method)
        {
            case "showRewardVideo":
                HostVideoStandIn.Play();
                break;
            case "showBanner" when SimulateAds:
                TestUI().testShowBanner();
                break;
            case "hideBanner" when SimulateAds:
                TestUI().testHideBanner();
                break;
            case "showInterstitial" when SimulateAds:
                TestUI().testShowAds();
                break;
        }
    }

    public void ShowToast(string message)
    {
        Log.Debug($"[Host] toast: {message}");
        HostToast.Show(message);
    }

    static GameSdkTestUI TestUI()
    {
        var existing = GameObject.Find(GameSdkTestUI.ObjectName)?.GetComponent<GameSdkTestUI>();
        return existing ?? new GameObject(GameSdkTestUI.ObjectName).AddComponent<GameSdkTestUI>();
    }
}
