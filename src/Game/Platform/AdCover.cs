namespace Ricochet.Game.Platform;

/// <summary>
/// An ad on screen (the host's rewarded video, the simulated interstitial) takes the keys as
/// well as the pointer, as a real one does: only its own close button ends it.
/// </summary>
public static class AdCover
{
    public static bool TakesInput => HostVideoStandIn.Playing != null || GameSdkTestUI.InterstitialShowing;
}
