using System.Numerics;
using Ricochet.Engine.UI;

namespace Ricochet.Engine.Tests.UI;

/// <summary>An anchored widget keeps its distance to the window's edge in any window shape, and a bar stretches to the window's width.</summary>
public class AnchorTests
{
    [Theory]
    // window; where a widget laid out at (880, 490) in the 1920×1080 canvas ends up, and the bar's width
    [InlineData(1280, 720, 880f, 490f, 1920f)]     // 16:9: laid out as it was
    [InlineData(1280, 800, 880f, 550f, 1920f)]     // 16:10: 60 more canvas units above and below
    [InlineData(2560, 1080, 1200f, 490f, 2560f)]   // 21:9: 320 more beside
    [InlineData(1024, 768, 880f, 670f, 1920f)]     // 4:3: 180 more above and below
    public void Widgets_keep_to_the_windows_edges(int width, int height, float x, float y, float barWidth)
    {
        var ui = new UiFixture(width, height);
        var corner = ui.Node("pause", x: 880f, y: 490f);
        UIAnchor.Add(corner, 1f, 1f);
        var bar = ui.Sprite("bar", 0f, 495f, 1920f, 90f);
        UIAnchor.Add(bar.gameObject, 0f, 1f, stretchWidth: true);
        ui.Host.Run(1);

        Assert.Equal(new Vector3(x, y, 0f), corner.transform.localPosition);
        Assert.Equal(barWidth, bar.width, 2);
        Assert.Equal(0f, bar.transform.localPosition.X);
        // the corner's distance to the window's top right corner is that of the canvas's
        var pixel = ui.Ui.Canvas.CanvasToWindow(new Vector2(x, y));
        var design = new UICanvas(1920, 1080).CanvasToWindow(new Vector2(880f, 490f));
        float k = ui.Ui.Canvas.Scale;
        Assert.Equal((1920f - design.X) * k, width - pixel.X, 1);
        Assert.Equal(design.Y * k, pixel.Y, 1);
    }
}
