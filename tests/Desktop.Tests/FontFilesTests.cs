/*
 * Checks which font file FontFiles.Find settles on for Latin and for CJK text, given two system
 * lookups made up by the test and a temporary content folder with or without the shipped font.
 * Find has the Latin choice ready in LatinFile and Latin, while the CJK choice comes from a later
 * call to RasterizeCjk. The font copied into the folder is the machine's own, so the tests fail on
 * a machine without one.
 */
using Ricochet.Desktop.Text;

namespace Ricochet.Desktop.Tests;

public class FontFilesTests
{
    // any real font does for the release's: the machine's own (CI installs one)
    static readonly string RealFont = FontLocator.FindLatin();

    /// <summary>A content folder with a table and, when asked, a font where the release keeps its own.</summary>
    static TempFolder Content(bool withShippedFont)
    {
        Assert.True(RealFont != null, "these tests need a font on the machine");
        var folder = new TempFolder();
        Directory.CreateDirectory(folder.File("Localization"));
        File.WriteAllText(folder.File("Localization/Table.txt"), "Play = Play");
        if (withShippedFont)
        {
            Directory.CreateDirectory(folder.File("Fonts"));
            // File.Copy makes no folders, so Fonts has to exist first.
            File.Copy(RealFont, folder.File(FontFiles.ShippedName));
        }
        return folder;
    }

    [Theory]
    [InlineData(null)] // the system has no font
    [InlineData("/no/such/font.ttf")] // or one that cannot be read
    public void TheReleasesFontStandsInForTheSystemsBoth(string systemFont)
    {
        using var capture = new LogCapture();
        using var content = Content(withShippedFont: true);
        var files = FontFiles.Find(content.Path, () => systemFont, () => systemFont);
        string shipped = content.File(FontFiles.ShippedName);
        Assert.Equal(shipped, files.LatinFile);
        Assert.NotNull(files.Latin);
        var (cjkFile, cjkGlyphs) = files.RasterizeCjk();
        Assert.Equal(shipped, cjkFile);
        Assert.NotNull(cjkGlyphs);
    }

    [Fact]
    public void TheSystemsFontComesFirst()
    {
        using var capture = new LogCapture();
        using var content = Content(withShippedFont: true);
        // Latin and CJK are settled apart: a system answer for one still leaves the other to the
        // shipped font.
        var files = FontFiles.Find(content.Path, () => RealFont, () => null);
        Assert.Equal(RealFont, files.LatinFile);
        Assert.Equal(content.File(FontFiles.ShippedName), files.RasterizeCjk().File);
    }

    [Fact]
    public void WithoutEitherThereAreNoGlyphs()
    {
        using var capture = new LogCapture();
        using var content = Content(withShippedFont: false);
        var files = FontFiles.Find(content.Path, () => null, () => null);
        Assert.Null(files.Latin);
        // With nothing to fall back on, the result is a pair of nulls, not an exception.
        Assert.Equal((null, null), files.RasterizeCjk());
    }
}
