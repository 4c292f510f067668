using Raylib_cs;
using Ricochet.Engine.Diagnostics;

namespace Ricochet.Desktop.Rendering;

/// <summary>Writes an image as a PNG, making its folder; the image stays the caller's to unload.</summary>
public static class ImageFile
{
    /// <summary>True when the file was written; a failure is logged with <paramref name="what"/> ("screenshot", "icon").</summary>
    public static bool Save(Image image, string path, string what)
    {
        try
        {
            path = Path.GetFullPath(path);
            string folder = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"Cannot write the {what} to \"{path}\": {e.Message}");
            return false;
        }
        bool ok = Raylib.ExportImage(image, path);
        if (ok) Log.Info($"{char.ToUpperInvariant(what[0])}{what[1..]} saved to {path}.");
        else Log.Error($"Could not write the {what} to {path}.");
        return ok;
    }
}
