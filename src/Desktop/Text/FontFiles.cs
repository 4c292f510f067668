using Ricochet.Engine.Diagnostics;

namespace Ricochet.Desktop.Text;

/// <summary>
/// The part of loading fonts that needs no window: which characters to bake, which font files
/// to use and their bytes. It runs on a worker while the window opens. The CJK file is only
/// found and read when some text needs it.
/// </summary>
public sealed class FontFiles
{
    readonly Lazy<(string File, byte[] Data)> cjk;

    FontFiles(int[] all, string latinFile, byte[] latinData)
    {
        All = all;
        LatinOnly = all.Where(c => !GlyphSet.NeedsCjk(c)).ToArray();
        LatinFile = latinFile;
        LatinData = latinData;
        cjk = new Lazy<(string, byte[])>(() => { string f = FontLocator.FindCjk(); return (f, Read(f)); });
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

    public static FontFiles Find(string tableFolder)
    {
        int[] all = GlyphSet.Collect(tableFolder);
        string latin = FontLocator.FindLatin();
        return new FontFiles(all, latin, Read(latin));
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
