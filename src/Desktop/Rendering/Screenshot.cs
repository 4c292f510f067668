using Raylib_cs;
using Ricochet.Engine.Diagnostics;

namespace Ricochet.Desktop.Rendering;

/// <summary>Saves what the window shows. raylib's TakeScreenshot mangles absolute paths, so the pixels are read and written here.</summary>
public static class Screenshot
{
    /// <summary>Call after drawing and before the frame is presented. True when the PNG was written.</summary>
    public static bool Save(string path)
    {
        try
        {
            path = Path.GetFullPath(path);
            string folder = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"Cannot write the screenshot to \"{path}\": {e.Message}");
            return false;
        }

        Rlgl.DrawRenderBatchActive(); // what is still batched is not in the framebuffer yet
        var image = Raylib.LoadImageFromScreen();
        bool ok = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        if (ok) Log.Info($"Screenshot saved to {path}.");
        else Log.Error($"Could not write the screenshot to {path}.");
        return ok;
    }
}
