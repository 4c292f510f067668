using System.Text;
using Ricochet.Engine.Diagnostics;
using Ricochet.Engine.Storage;
using Ricochet.Game.Localization;

namespace Ricochet.Desktop.Text;

/// <summary>
/// The characters the fonts must carry: printable ASCII, Latin-1, and every character of the
/// localization tables. raylib bakes only the glyphs it is given, so a character missing here
/// would show as a box.
/// </summary>
public static class GlyphSet
{
    /// <summary>Sorted, de-duplicated codepoints for the tables (*.txt) in <paramref name="tableFolder"/>.</summary>
    public static int[] Collect(string tableFolder)
    {
        var set = new SortedSet<int>();
        for (int c = 0x20; c <= 0x7E; c++) set.Add(c);
        for (int c = 0xA0; c <= 0xFF; c++) set.Add(c);

        string[] files = Array.Empty<string>();
        try
        {
            if (Directory.Exists(tableFolder)) files = Directory.GetFiles(tableFolder, "*.txt");
            else Log.Warning($"No localization folder at {tableFolder}; fonts carry Latin letters only.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not list localization tables in {tableFolder} ({e.Message}); fonts carry Latin letters only.");
        }

        foreach (string file in files)
        {
            try
            {
                foreach (Rune r in BoundedFile.ReadAllText(file, LocalizationFile.MaxFileBytes).EnumerateRunes())
                    if (!Rune.IsControl(r) && r != Rune.ReplacementChar && r.Value != 0xFEFF) set.Add(r.Value);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"Could not read localization table {file} ({e.Message}); its characters may show as boxes.");
            }
        }
        return set.ToArray();
    }

    /// <summary>Whether a character needs the CJK font (ideographs, kana, Hangul, full-width forms).</summary>
    public static bool NeedsCjk(int codepoint) => codepoint >= 0x2E80;

    /// <summary>Whether any character of <paramref name="text"/> needs the CJK font.</summary>
    public static bool NeedsCjk(string text)
    {
        foreach (char ch in text)
            if (ch >= 0x2E80) return true; // surrogate pairs sit above this too
        return false;
    }
}
