using Ricochet.Engine.Diagnostics;
using Ricochet.Engine.Resources;
using Ricochet.Engine.Storage;

namespace Ricochet.Game.Localization;

/// <summary>
/// Where the picture of a language-specific image lies: the folder named by the key
/// "FilePath" followed by the value of the image's own key. The table is data, so a value that
/// would reach outside the content folder is refused rather than followed.
/// </summary>
public static class LocalizedImage
{
    /// <summary>
    /// Full path of the image file for <paramref name="key"/> (with <paramref name="extension"/>
    /// such as ".png"), or null with a warning when it is outside the content or missing,
    /// in which case the image stays empty.
    /// </summary>
    public static string Resolve(string key, string extension)
    {
        string folder = Localizations.Get("FilePath");
        string name = Localizations.Get(key);
        string resource = folder + name + extension;

        // behind the folder an absolute name would pass for a sub-folder, so refuse it on its own
        string path = Path.IsPathRooted(name) ? null : ContentFiles.Resolve(resource);
        if (path == null)
        {
            Log.Warning("[Localization] Refused image path outside the content folder or not a path: " + resource
                        + " (key " + key + ")");
            return null;
        }
        switch (FileKind.Of(path))
        {
            case FileKind.Kind.Regular:
                return path;
            case FileKind.Kind.Other:
                // the image loader would block for ever on a FIFO
                Log.Warning("[Localization] Localized image is not a regular file: " + resource + " (key " + key + ")");
                return null;
            default:
                Log.Warning("[Localization] Localized image not found: " + resource + " (key " + key + ")");
                return null;
        }
    }
}
