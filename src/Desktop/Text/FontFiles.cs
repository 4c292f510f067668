using Ricochet.Engine.Diagnostics;

namespace Ricochet.Desktop.Text;

/// <summary>
/// The part of loading fonts that needs no window: which characters to bake, which font files
/// to use and their bytes. It runs on a worker while the window opens. The CJK file is only
/// found and read when some text needs it. Where the system has no font (or an unreadable
/// one) the font the release carries stands in: it has every character the tables use.
/// </summary>
public sealed class FontFiles
{
    /// <summary>The release's own font, in the content folder (made by the release script).</summary>
    public const string ShippedName = "Fonts/WenQuanYiMicroHei-Subset.ttf";

    readonly Lazy<(string File, byte[] Data)> cjk;

    FontFiles(int[] all, (string File, byte[] Data) latin, Func<string> findCjk, string shipped)
    {
        All = all;
        LatinOnly = all.Where(c => !GlyphSet.NeedsCjk(c)).ToArray();
        (LatinFile, LatinData) = latin;
        cjk = new Lazy<(string, byte[])>(() => ReadOrShipped(findCjk(), shipped));
    }

    /// <summary>Every character of the tables (the CJK font carries them all, so mixed lines keep one look).</summary>
    public int[] All { get; }
    /// <summary>The characters the Latin font carries.</summary>
    public int[] LatinOnly { get; }
    public bool TablesNeedCjk => All.Length > LatinOnly.Length;
    public string LatinFile { get; }
    /// <summary>Null when there is no Latin font or it could not be read (already reported).</summary>
    public byte[] LatinData { get; }
    public string CjkFile => cjk.Value.File;
    public byte[] CjkData => cjk.Value.Data;

    public static FontFiles Find(string contentFolder) =>
        Find(contentFolder, FontLocator.FindLatin, FontLocator.FindCjk);

    /// <summary>The fonts for the tables in the content folder's Localization, the system's found by the finders.</summary>
    public static FontFiles Find(string contentFolder, Func<string> findLatin, Func<string> findCjk)
    {
        int[] all = GlyphSet.Collect(Path.Combine(contentFolder, "Localization"));
        string shipped = Path.Combine(contentFolder, ShippedName);
        return new FontFiles(all, ReadOrShipped(findLatin(), shipped), findCjk, shipped);
    }

    static (string, byte[]) ReadOrShipped(string systemFile, string shipped)
    {
        byte[] data = Read(systemFile);
        if (data != null || !File.Exists(shipped)) return (systemFile, data);
        return (shipped, Read(shipped));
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
