using System.Numerics;
using Raylib_cs;
using Ricochet.Content.Art;
using Ricochet.Engine.Rendering;

namespace Ricochet.Desktop.Rendering;

/// <summary>The game's icon, painted like all its art and baked at start: on the window, or into a PNG for desktop menus.</summary>
public static class WindowIcon
{
    public static void Apply(RaylibRenderBackend backend)
    {
        var image = Paint(backend);
        Raylib.SetWindowIcon(image);
        Raylib.UnloadImage(image);
    }

    /// <summary>Writes the icon as a PNG of <see cref="GameIcon.Size"/> pixels a side; false (logged) when it cannot.</summary>
    public static bool Write(RaylibRenderBackend backend, string path)
    {
        var image = Paint(backend);
        bool ok = ImageFile.Save(image, path, "icon");
        Raylib.UnloadImage(image);
        return ok;
    }

    static Image Paint(RaylibRenderBackend backend)
    {
        var list = new DrawList();
        GameIcon.Paint(list, new Vector4(0f, 0f, GameIcon.Size, GameIcon.Size));
        return backend.BakeImage(GameIcon.Size, GameIcon.Size, list);
    }
}
