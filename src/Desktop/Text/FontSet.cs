using Raylib_cs;
using Ricochet.Engine.Diagnostics;

namespace Ricochet.Desktop.Text;

/// <summary>
/// The fonts text is drawn with: a Latin font and, when the tables need one and the system has
/// one, a CJK font. A line with any CJK character is drawn whole in the CJK font (it carries
/// Latin letters too), so mixed lines keep one look. The CJK font is baked the first time a
/// line needs it, so a run in a Latin language never pays for it. Needs an open window.
/// </summary>
public sealed class FontSet : IDisposable
{
    /// <summary>Glyphs are baked at this pixel size and scaled when drawn.</summary>
    public const int BakeSize = 64;

    readonly FontFiles files;
    readonly Font latin;
    readonly bool latinLoaded;
    Font cjk;
    bool cjkTried, hasCjk;

    FontSet(FontFiles files, Font latin, bool latinLoaded)
    {
        this.files = files;
        this.latin = latin;
        this.latinLoaded = latinLoaded;
    }

    /// <summary>Uploads the Latin font rasterised beforehand (<see cref="FontFiles.Find"/>).</summary>
    public static FontSet Load(FontFiles files)
    {
        bool latinLoaded = TryUpload(files.Latin, out Font latin);
        if (!latinLoaded)
        {
            Log.Warning(files.LatinFile == null
                ? "No font found, on the system or in the game's content; text uses raylib's small built-in font."
                : $"Could not load font {files.LatinFile}; text uses raylib's small built-in font.");
            latin = Raylib.GetFontDefault();
        }
        Log.Info($"Fonts: {(latinLoaded ? files.LatinFile : "built-in")}; {files.All.Length} characters.");
        return new FontSet(files, latin, latinLoaded);
    }

    public Font For(string text) => files.TablesNeedCjk && GlyphSet.NeedsCjk(text) && Cjk(out var f) ? f : latin;

    bool Cjk(out Font font)
    {
        if (!cjkTried)
        {
            cjkTried = true;
            var (file, glyphs) = files.RasterizeCjk();
            hasCjk = TryUpload(glyphs, out cjk);
            if (hasCjk) Log.Info($"Fonts: {file} for Chinese.");
            else
                Log.Warning(file == null
                    ? "No font with Chinese characters found on this system; Chinese text will not show properly."
                    : $"Could not load the Chinese font {file}; Chinese text will not show properly.");
        }
        font = cjk;
        return hasCjk;
    }

    static bool TryUpload(FontBake glyphs, out Font font)
    {
        font = glyphs?.Upload() ?? default;
        if (font.Texture.Id == 0) return false;
        // the bake carries its mipmaps, for small text
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return true;
    }

    public void Dispose()
    {
        if (latinLoaded) Raylib.UnloadFont(latin);
        if (hasCjk) Raylib.UnloadFont(cjk);
    }
}
