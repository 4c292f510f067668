namespace Ricochet.Game.Platform;

/// <summary>
/// Ad unit ids used until the remote settings deliver real ones. Neutral placeholders: the
/// desktop build shows simulated ads and never talks to an ad network.
/// </summary>
public static class AdUnitDefaults
{
    public const string Banner = "sample-banner-unit";
    public const string Interstitial = "sample-interstitial-unit";
    public const string RewardedVideo = "sample-rewarded-video-unit";
}
