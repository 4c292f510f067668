using Ricochet.Engine.Diagnostics;

namespace Ricochet.Desktop.Text;

/// <summary>
/// The part of loading fonts that needs no window: which characters to bake, which font files
/// to use, their bytes and the Latin font's glyphs rasterised. It runs on a worker while the
/// window opens. The CJK file is only found, read and rasterised when some text needs it.
/// </summary>
public sealed class FontFiles
{
    FontFiles(int[] all, string latinFile, FontBake latin)
    {
        All = all;
        TablesNeedCjk = all.Any(GlyphSet.NeedsCjk);
        LatinFile = latinFile;
        Latin = latin;
    }

    /// <summary>Every character of the tables (the CJK font carries them all, so mixed lines keep one look).</summary>
    public int[] All { get; }
    public bool TablesNeedCjk { get; }
    public string LatinFile { get; }
    /// <summary>The Latin font's glyphs at <see cref="FontSet.BakeSize"/>; null when there is no Latin font or it could not be read.</summary>
    public FontBake Latin { get; }

    public static FontFiles Find(string tableFolder)
    {
        int[] all = GlyphSet.Collect(tableFolder);
        string latin = FontLocator.FindLatin();
        int[] latinOnly = all.Where(c => !GlyphSet.NeedsCjk(c)).ToArray();
        return new FontFiles(all, latin, FontBake.Rasterize(Read(latin), latinOnly, FontSet.BakeSize));
    }

    /// <summary>Finds, reads and rasterises the CJK font with every character; the file (null when there is none) and its glyphs (null when it could not be read).</summary>
    public (string File, FontBake Glyphs) RasterizeCjk()
    {
        string file = FontLocator.FindCjk();
        return (file, FontBake.Rasterize(Read(file), All, FontSet.BakeSize));
    }

    /// <summary>The bytes of a font file as raylib can read it (a collection's first face), or null.</summary>
    static byte[] Read(string file)
    {
        if (file == null) return null;
        byte[] data;
        try { data = File.ReadAllBytes(file); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not read font {file}: {e.Message}");
            return null;
        }
        if (!TrueTypeCollection.IsCollection(data)) return data;
        var face = TrueTypeCollection.FirstFace(data);
        if (face == null) Log.Warning($"Font collection {file} is malformed.");
        return face;
    }
}
