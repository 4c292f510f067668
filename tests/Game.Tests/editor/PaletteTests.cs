using Ricochet.Content;
using Ricochet.Content.Editor;
using Ricochet.Game.play;

namespace Ricochet.Game.Tests.editor;

public class PaletteTests
{
    public PaletteTests() => GameContent.Load();

    [Fact]
    public void The_palette_offers_every_template_a_level_file_may_place_and_nothing_else()
    {
        // the left-facing throwing point is the mirrored throwing point, not an entry of its own
        var offered = PaletteEntry.All.Select(e => e.Template).Append(PaletteEntry.ThrowingPointFaceLeft).Order();
        // (tests elsewhere register stand-in templates of their own, named "test-...")
        Assert.Equal(LevelTemplates.Names.Where(n => !n.StartsWith("test-", StringComparison.Ordinal)).Order(), offered);
    }
}
