namespace Ricochet.Engine.Platform;

/// <summary>Which addresses the game may hand to the system: absolute web addresses only.</summary>
static class UrlPolicy
{
    /// <summary>
    /// The address in its escaped absolute form, or null with the reason it is refused.
    /// The escaped form cannot start with "-" or hold spaces or control characters.
    /// </summary>
    public static string Accept(string url, out string reason)
    {
        reason = null;
        if (string.IsNullOrWhiteSpace(url))
        {
            reason = "the address is empty";
            return null;
        }
        if (!Uri.TryCreate(url.Trim(), UriKind.Absolute, out Uri uri))
        {
            reason = "it is not an absolute address";
            return null;
        }
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps)
        {
            reason = $"only http and https addresses are opened, not {uri.Scheme}";
            return null;
        }
        if (string.IsNullOrEmpty(uri.Host))
        {
            reason = "it names no host";
            return null;
        }
        return uri.AbsoluteUri;
    }
}
