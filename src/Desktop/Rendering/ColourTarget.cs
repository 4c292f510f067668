using Raylib_cs;

namespace Ricochet.Desktop.Rendering;

/// <summary>
/// Render textures with a colour buffer only. raylib's own add a depth buffer as large as the
/// picture, which 2D drawing never reads; a software GL driver keeps both in main memory.
/// </summary>
public static unsafe class ColourTarget
{
    /// <summary>An RGBA render texture of that size; unload it with raylib's <c>UnloadRenderTexture</c>.</summary>
    public static RenderTexture2D Load(int width, int height)
    {
        var target = new RenderTexture2D { Id = Rlgl.LoadFramebuffer() };
        uint colour = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        Rlgl.EnableFramebuffer(target.Id);
        Rlgl.FramebufferAttach(target.Id, colour, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.FramebufferComplete(target.Id);
        Rlgl.DisableFramebuffer();
        target.Texture = new Texture2D { Id = colour, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        return target;
    }
}
