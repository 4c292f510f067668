using Ricochet.Content;
using Ricochet.Editor;
using Ricochet.Game.Play;

namespace Ricochet.Game.Tests.Editor;

public class PaletteTests
{
    public PaletteTests() => EditorContent.Load();

    [Fact]
    public void The_palette_offers_every_template_a_level_file_may_place_and_nothing_else()
    {
        // the left-facing throwing point is the mirrored throwing point, not an entry of its own
        var offered = PaletteEntry.All.Select(e => e.Template).Append(PaletteEntry.ThrowingPointFaceLeft).Order();
        // other tests' fixtures register level templates of their own, all named test-...
        var placeable = LevelTemplates.Names.Where(n => !n.StartsWith("test-", StringComparison.Ordinal)).Order();
        Assert.Equal(placeable, offered);
    }

    [Theory]
    [InlineData("DefaultLanguage", "canon", "Cannon")]
    [InlineData("DefaultLanguage", "bounceItem", "Bounce bar")]
    [InlineData("DefaultLanguage", "LE_SingleShuriken", "Single shuriken")]
    [InlineData("ChineseSimplified", "canon", "大炮")]
    public void Every_palette_entry_has_a_name_a_designer_reads_in_each_language(string language, string template, string name)
    {
        var table = Ricochet.Game.Localization.LocalizationFile.Parse(Ricochet.Engine.Resources.ContentFiles.ReadText("Localization/" + language, ".txt"), language);
        Assert.Equal(name, table["editor_" + template]);
        // none falls back to the template's own name, and no two entries read alike
        var names = PaletteEntry.All.Select(e => table.GetValueOrDefault("editor_" + e.Template)).ToList();
        Assert.All(names, n => Assert.False(string.IsNullOrWhiteSpace(n)));
        Assert.Equal(names.Count, names.Distinct().Count());
    }
}
