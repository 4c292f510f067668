using Raylib_cs;
using Ricochet.Engine.Diagnostics;

namespace Ricochet.Desktop.Text;

/// <summary>
/// The fonts text is drawn with: a Latin font and, when the tables need one and the system has
/// one, a CJK font. A line with any CJK character is drawn whole in the CJK font (it carries
/// Latin letters too), so mixed lines keep one look. Needs an open window.
/// </summary>
public sealed class FontSet : IDisposable
{
    /// <summary>Glyphs are baked at this pixel size and scaled when drawn.</summary>
    public const int BakeSize = 64;

    readonly Font latin;
    readonly Font cjk;
    readonly bool hasCjk;
    readonly bool latinLoaded;

    FontSet(Font latin, bool latinLoaded, Font cjk, bool hasCjk)
    {
        this.latin = latin;
        this.latinLoaded = latinLoaded;
        this.cjk = cjk;
        this.hasCjk = hasCjk;
    }

    public static FontSet Load(string tableFolder)
    {
        int[] all = GlyphSet.Collect(tableFolder);
        int[] latinOnly = all.Where(c => !GlyphSet.NeedsCjk(c)).ToArray();

        string latinFile = FontLocator.FindLatin();
        bool latinLoaded = TryLoad(latinFile, latinOnly, out Font latin);
        if (!latinLoaded)
        {
            Log.Warning(latinFile == null
                ? "No system font found; text uses raylib's small built-in font."
                : $"Could not load font {latinFile}; text uses raylib's small built-in font.");
            latin = Raylib.GetFontDefault();
        }

        Font cjk = default;
        bool hasCjk = false;
        if (all.Length > latinOnly.Length)
        {
            string cjkFile = FontLocator.FindCjk();
            hasCjk = TryLoad(cjkFile, all, out cjk);
            if (!hasCjk)
                Log.Warning(cjkFile == null
                    ? "No font with Chinese characters found on this system; Chinese text will not show properly."
                    : $"Could not load the Chinese font {cjkFile}; Chinese text will not show properly.");
        }
        Log.Info($"Fonts: {(latinLoaded ? latinFile : "built-in")}{(hasCjk ? ", CJK ready" : "")}; {all.Length} characters.");
        return new FontSet(latin, latinLoaded, cjk, hasCjk);
    }

    public Font For(string text) => hasCjk && GlyphSet.NeedsCjk(text) ? cjk : latin;

    static bool TryLoad(string file, int[] codepoints, out Font font)
    {
        font = default;
        if (file == null) return false;
        byte[] data;
        try { data = File.ReadAllBytes(file); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not read font {file}: {e.Message}");
            return false;
        }
        if (TrueTypeCollection.IsCollection(data))
        {
            data = TrueTypeCollection.FirstFace(data);
            if (data == null)
            {
                Log.Warning($"Font collection {file} is malformed.");
                return false;
            }
        }
        font = Raylib.LoadFontFromMemory(".ttf", data, BakeSize, codepoints, codepoints.Length);
        if (font.GlyphCount == 0 || font.Texture.Id == 0) return false;
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return true;
    }

    public void Dispose()
    {
        if (latinLoaded) Raylib.UnloadFont(latin);
        if (hasCjk) Raylib.UnloadFont(cjk);
    }
}
