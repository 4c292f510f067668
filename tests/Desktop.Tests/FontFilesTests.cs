using Ricochet.Desktop.Text;

namespace Ricochet.Desktop.Tests;

public class FontFilesTests
{
    /// <summary>A content folder with a table and the release's font (any bytes: nothing here parses them).</summary>
    static TempFolder Content(bool withShippedFont)
    {
        var folder = new TempFolder();
        Directory.CreateDirectory(folder.File("Localization"));
        File.WriteAllText(folder.File("Localization/Table.txt"), "Play = 开始");
        if (withShippedFont)
        {
            Directory.CreateDirectory(folder.File("Fonts"));
            File.WriteAllBytes(folder.File(FontFiles.ShippedName), [1, 2, 3]);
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
        Assert.Equal((shipped, shipped), (files.LatinFile, files.CjkFile));
        Assert.Equal(new byte[] { 1, 2, 3 }, files.LatinData);
        Assert.Equal(new byte[] { 1, 2, 3 }, files.CjkData);
        Assert.True(files.TablesNeedCjk);
    }

    [Fact]
    public void TheSystemsFontComesFirst()
    {
        using var capture = new LogCapture();
        using var content = Content(withShippedFont: true);
        string system = content.Write("system.ttf", "x");
        var files = FontFiles.Find(content.Path, () => system, () => null);
        Assert.Equal(system, files.LatinFile);
        Assert.Equal(content.File(FontFiles.ShippedName), files.CjkFile);
    }

    [Fact]
    public void WithoutEitherThereIsNoFontData()
    {
        using var capture = new LogCapture();
        using var content = Content(withShippedFont: false);
        var files = FontFiles.Find(content.Path, () => null, () => null);
        Assert.Null(files.LatinData);
        Assert.Null(files.CjkData);
    }
}
