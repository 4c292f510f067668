using Raylib_cs;

namespace Ricochet.Desktop.Rendering;

/// <summary>Saves what the window shows. raylib's TakeScreenshot mangles absolute paths, so the pixels are read and written here.</summary>
public static class Screenshot
{
    /// <summary>Call after drawing and before the frame is presented. True when the PNG was written.</summary>
    public static bool Save(string path)
    {
        Rlgl.DrawRenderBatchActive(); // what is still batched is not in the framebuffer yet
        var image = Raylib.LoadImageFromScreen();
        bool ok = ImageFile.Save(image, path, "screenshot");
        Raylib.UnloadImage(image);
        return ok;
    }
}
