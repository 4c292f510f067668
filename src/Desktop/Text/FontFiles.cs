using Ricochet.Engine.Diagnostics;

namespace Ricochet.Desktop.Text;

/// <summary>
/// The part of loading fonts that needs no window: which characters to bake, which font files
/// to use, their bytes and the Latin font's glyphs rasterised. It runs on a worker while the
/// window opens. The CJK file is only found, read and rasterised when some text needs it.
/// Where the system has no font, or one that cannot be read, the font the release carries
/// stands in: it has every character the tables use.
/// </summary>
public sealed class FontFiles
{
    /// <summary>The release's own font, in the content folder (made by the release script).</summary>
    public const string ShippedName = "Fonts/WenQuanYiMicroHei-Subset.ttf";

    readonly Func<string> findCjk;
    readonly string shipped;

    FontFiles(int[] all, (string File, FontBake Glyphs) latin, Func<string> findCjk, string shipped)
    {
        All = all;
        TablesNeedCjk = all.Any(GlyphSet.NeedsCjk);
        (LatinFile, Latin) = latin;
        this.findCjk = findCjk;
        this.shipped = shipped;
    }

    /// <summary>Every character of the tables (the CJK font carries them all, so mixed lines keep one look).</summary>
    public int[] All { get; }
    public bool TablesNeedCjk { get; }
    public string LatinFile { get; }
    /// <summary>The Latin font's glyphs at <see cref="FontSet.BakeSize"/>; null when there is no Latin font or it could not be read.</summary>
    public FontBake Latin { get; }

    public static FontFiles Find(string contentFolder) =>
        Find(contentFolder, FontLocator.FindLatin, FontLocator.FindCjk);

    /// <summary>The fonts for the tables in the content folder's Localization, the system's found by the finders.</summary>
    public static FontFiles Find(string contentFolder, Func<string> findLatin, Func<string> findCjk)
    {
        int[] all = GlyphSet.Collect(Path.Combine(contentFolder, "Localization"));
        string shipped = Path.Combine(contentFolder, ShippedName);
        int[] latinOnly = all.Where(c => !GlyphSet.NeedsCjk(c)).ToArray();
        return new FontFiles(all, RasterizeOrShipped(findLatin(), shipped, latinOnly), findCjk, shipped);
    }

    /// <summary>Finds, reads and rasterises the CJK font with every character; the file (null when there is none) and its glyphs (null when it could not be read).</summary>
    public (string File, FontBake Glyphs) RasterizeCjk() => RasterizeOrShipped(findCjk(), shipped, All);

    static (string, FontBake) RasterizeOrShipped(string systemFile, string shipped, int[] codepoints)
    {
        var glyphs = FontBake.Rasterize(Read(systemFile), codepoints, FontSet.BakeSize);
        if (glyphs != null || !File.Exists(shipped)) return (systemFile, glyphs);
        return (shipped, FontBake.Rasterize(Read(shipped), codepoints, FontSet.BakeSize));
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
