using Raylib_cs;

namespace Ricochet.Desktop.Text;

/// <summary>
/// A font's glyphs rasterised into an atlas image, the way raylib's own font loading does it,
/// but in two halves: the rasterising needs no window and runs on a worker while the window
/// opens (it is most of a font's cost); only <see cref="Upload"/> needs the window.
/// </summary>
public sealed unsafe class FontBake
{
    /// <summary>Pixels around each glyph in the atlas, as raylib leaves them.</summary>
    const int Padding = 4;

    readonly int size, count;
    GlyphInfo* glyphs;
    Rectangle* recs;
    Image atlas;

    FontBake(int size, int count, GlyphInfo* glyphs, Rectangle* recs, Image atlas)
    {
        this.size = size;
        this.count = count;
        this.glyphs = glyphs;
        this.recs = recs;
        this.atlas = atlas;
    }

    /// <summary>The glyphs of <paramref name="codepoints"/> at <paramref name="size"/> pixels; null when the data is no font raylib can read.</summary>
    public static FontBake Rasterize(byte[] data, int[] codepoints, int size)
    {
        if (data == null || data.Length == 0 || codepoints.Length == 0) return null;
        GlyphInfo* glyphs;
        fixed (byte* bytes = data)
        fixed (int* points = codepoints)
            glyphs = Raylib.LoadFontData(bytes, data.Length, size, points, codepoints.Length, FontType.Default);
        if (glyphs == null) return null;
        Rectangle* recs = null;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, Padding, 0);
        // Drawing and measuring text read only the atlas, the rectangles and the advances: the
        // glyphs' own images (raylib keeps copies cut from the atlas) would only take memory.
        for (int i = 0; i < codepoints.Length; i++)
        {
            Raylib.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = default;
        }
        return new FontBake(size, codepoints.Length, glyphs, recs, WithMipmaps(Cropped(atlas, recs, codepoints.Length)));
    }

    /// <summary>
    /// The atlas cut to the rows its glyphs use, rounded up to a power of two so each mipmap holds
    /// the same pixels as before: raylib makes it square, and a short text set fills half of it.
    /// Frees the image it cuts.
    /// </summary>
    static Image Cropped(Image atlas, Rectangle* recs, int count)
    {
        float used = 0f;
        for (int i = 0; i < count; i++) used = MathF.Max(used, recs[i].Y + recs[i].Height + Padding);
        int height = atlas.Height;
        while (height / 2 >= used && height > 1) height /= 2;
        if (height == atlas.Height) return atlas;
        var cut = Raylib.ImageFromImage(atlas, new Rectangle(0, 0, atlas.Width, height));
        Raylib.UnloadImage(atlas);
        return cut;
    }

    /// <summary>
    /// The atlas with its mipmaps, for small text (the bake shrunk several times over: sampled
    /// from the full size alone, its thin strokes drop out). Made here because a software GL
    /// driver takes longer over them than the whole rest of the start. Frees the image it is given.
    /// </summary>
    static Image WithMipmaps(Image image)
    {
        const int channels = 2;
        if (image.Format != PixelFormat.UncompressedGrayAlpha || image.Mipmaps != 1) return image;
        int bytes = MipmapChain.Bytes(image.Width, image.Height, channels);
        void* chain = Raylib.MemAlloc((uint)bytes); // raylib's allocation, so UnloadImage frees it
        new Span<byte>(image.Data, image.Width * image.Height * channels).CopyTo(new Span<byte>(chain, bytes));
        MipmapChain.Fill(new Span<byte>(chain, bytes), image.Width, image.Height, channels);
        var result = image with { Data = chain, Mipmaps = MipmapChain.Levels(image.Width, image.Height) };
        Raylib.UnloadImage(image);
        return result;
    }

    /// <summary>
    /// Hands the atlas to the GPU (needs the window) and returns the font, which the caller
    /// unloads; a bake is uploaded once. A failed upload unloads everything and gives a font
    /// without texture.
    /// </summary>
    public Font Upload()
    {
        if (glyphs == null) throw new InvalidOperationException("This font was uploaded already.");
        var font = new Font
        {
            BaseSize = size,
            GlyphCount = count,
            GlyphPadding = Padding,
            Texture = Raylib.LoadTextureFromImage(atlas),
            Recs = recs,
            Glyphs = glyphs,
        };
        Raylib.UnloadImage(atlas);
        glyphs = null;
        recs = null;
        if (font.Texture.Id != 0) return font;
        Raylib.UnloadFont(font);
        return default;
    }
}
