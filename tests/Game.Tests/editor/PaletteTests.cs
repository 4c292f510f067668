using Ricochet.Content;
using Ricochet.Content.Editor;
using Ricochet.Game.Play;

namespace Ricochet.Game.Tests.Editor;

public class PaletteTests
{
    public PaletteTests() => GameContent.Load();

    [Fact]
    public void The_palette_offers_every_template_a_level_file_may_place_and_nothing_else()
    {
        // the left-facing throwing point is the mirrored throwing point, not an entry of its own
        var offered = PaletteEntry.All.Select(e => e.Template).Append(PaletteEntry.ThrowingPointFaceLeft).Order();
        // other tests' fixtures register level templates of their own, all named test-...
        var placeable = LevelTemplates.Names.Where(n => !n.StartsWith("test-", StringComparison.Ordinal)).Order();
        Assert.Equal(placeable, offered);
    }
}
