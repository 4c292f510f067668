/*
 * Checks which code points GlyphSet.Collect gathers from a folder of localization tables, and
 * which texts NeedsCjk says need a Chinese or Japanese font. Most tests build a temporary folder;
 * the last reads the tables that ship with the program, so it also depends on the build copying
 * them next to the binaries.
 */
using Ricochet.Desktop.Text;

namespace Ricochet.Desktop.Tests;

public class GlyphSetTests
{
    [Fact]
    public void TablesAddTheirCharactersOnceAndInOrder()
    {
        using var dir = new TempFolder();
        using var log = new LogCapture();
        dir.Write("DefaultLanguage.txt", "Play = Play\r\nShop = Shop é\n");
        dir.Write("ChineseSimplified.txt", "Play = 开始游戏\nShop = 商店\tgame 游戏 🎯\n");
        dir.Write("notes.md", "Ж"); // not a table

        int[] cps = GlyphSet.Collect(dir.Path);

        // Comparing with the distinct, sorted copy proves both at once: a repeated or misplaced
        // code point makes the sequences differ.
        Assert.Equal(cps.Distinct().OrderBy(c => c), cps);
        foreach (char c in "开始游戏商店") Assert.Contains((int)c, cps);
        Assert.Contains(0x1F3AF, cps); // a character outside the basic plane comes whole, not as two halves
        // This range holds the surrogate halves, which would show up if the text were read char by
        // char.
        Assert.DoesNotContain(cps, c => c is >= 0xD800 and <= 0xDFFF);
        // The letter occurs only in notes.md, so finding it would mean that files other than
        // tables are read.
        Assert.DoesNotContain((int)'Ж', cps);
        Assert.DoesNotContain(0xFEFF, cps); // the byte-order mark
        Assert.DoesNotContain(cps, c => c < 0x20); // tabs and line ends
        Assert.Empty(log.Warnings);
    }

    [Fact]
    public void LatinLettersAreAlwaysThere()
    {
        using var dir = new TempFolder();
        int[] cps = GlyphSet.Collect(dir.Path);
        // 95 code points from U+0020 to U+007E and 96 from U+00A0 to U+00FF; the control codes
        // between them are left out.
        Assert.Equal(95 + 96, cps.Length); // printable ASCII and Latin-1
        Assert.Contains((int)'A', cps);
        Assert.Contains((int)'ü', cps);
    }

    [Fact]
    public void AMissingFolderWarnsAndKeepsLatinLetters()
    {
        using var log = new LogCapture();
        // A fresh GUID makes sure that the folder does not exist.
        int[] cps = GlyphSet.Collect(Path.Combine(Path.GetTempPath(), "no-such-folder-" + Guid.NewGuid()));
        Assert.Contains((int)'z', cps);
        Assert.Contains(log.Warnings, w => w.Contains("no-such-folder"));
    }

    /// <summary>
    /// Being outside Latin-1 is not enough: curly quotes and the ellipsis give false, while a
    /// single CJK character in a Latin text gives true.
    /// </summary>
    [Theory]
    [InlineData("Level 1-1", false)]
    [InlineData("Café ©", false)]
    [InlineData("“quoted” …", false)]
    [InlineData("分数：", true)]
    [InlineData("Level 关卡", true)]
    [InlineData("ＡＢ", true)] // full-width forms
    [InlineData("カタカナ", true)]
    public void CjkTextIsRecognised(string text, bool cjk) => Assert.Equal(cjk, GlyphSet.NeedsCjk(text));

    [Fact]
    public void TheShippedTablesAreReadable()
    {
        string folder = Path.Combine(AppContext.BaseDirectory, "content", "Localization");
        Assert.True(Directory.Exists(folder), "the localization tables travel with the program");
        int[] cps = GlyphSet.Collect(folder);
        // The built-in Latin set holds no CJK, so a hit proves that a table was really read.
        Assert.Contains(cps, c => GlyphSet.NeedsCjk(c));
    }
}
