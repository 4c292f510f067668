using Ricochet.Engine.Platform;
using Ricochet.Game.Localization;

namespace Ricochet.Game.Platform;

/// <summary>Opens a web address in the player's browser; where that cannot be done, a toast says so.</summary>
public static class LinkOpener
{
    public const string FailedKey = "OpenLinkFailed";

    public static bool Open(string url)
    {
        if (Device.OpenUrl(url)) return true;
        QuitGame.ShowAndroidToastMessage(Localizations.Get(FailedKey));
        return false;
    }
}
