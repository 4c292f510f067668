using Raylib_cs;
using Ricochet.Desktop.Text;

namespace Ricochet.Desktop.Tests;

/// <summary>A font is rasterised without a window, so it can be made while the window opens.</summary>
public class FontBakeTests
{
    [Fact]
    public void A_system_font_rasterises_without_a_window_and_data_that_is_no_font_gives_nothing()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        Assert.Null(FontBake.Rasterize(new byte[256], ['A'], FontSet.BakeSize));
        Assert.Null(FontBake.Rasterize(null, ['A'], FontSet.BakeSize));

        string file = FontLocator.FindLatin();
        if (file == null) return; // a machine without any font: the window falls back to raylib's own
        Assert.NotNull(FontBake.Rasterize(File.ReadAllBytes(file), ['A', 'b', 'é'], FontSet.BakeSize));
    }
}
