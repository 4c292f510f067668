/*
 * Checks how UICanvas fits a 1920 by 1080 canvas into windows of other shapes, and that taps go
 * through the same mapping. Canvas coordinates start at the centre with y up; window pixels start
 * at the top left with y down.
 */
using System.Numerics;
using Ricochet.Engine.UI;

namespace Ricochet.Engine.Tests.UI;

public class CanvasTests
{
    [Theory]
    // 16:9 windows scale only
    [InlineData(1920, 1080, 1f, 0f, 0f)]
    [InlineData(1280, 720, 0.6666667f, 0f, 0f)]
    // 4:3 keeps the width, bars above and below
    [InlineData(1024, 768, 0.5333333f, 0f, 96f)]
    // 21:9 keeps the height, bars left and right
    [InlineData(2560, 1080, 1f, 320f, 0f)]
    public void Letterboxing_scales_uniformly_and_centres_the_canvas(int w, int h, float scale, float barX, float barY)
    {
        // The smaller of the two ratios is the scale. For 1024x768 that is 1024/1920 = 0.5333,
        // which makes the canvas 576 pixels high and leaves (768 - 576) / 2 = 96 for each bar.
        var canvas = new UICanvas(w, h);
        Assert.Equal(scale, canvas.Scale, 5);
        Assert.Equal(new Vector2(barX, barY), canvas.Offset);

        var centre = canvas.WindowToCanvas(new Vector2(w / 2f, h / 2f));
        Assert.Equal(0f, centre.X, 2);
        Assert.Equal(0f, centre.Y, 2);
        var topLeft = canvas.WindowToCanvas(new Vector2(barX, barY));
        Assert.Equal(-960f, topLeft.X, 2);
        Assert.Equal(540f, topLeft.Y, 2);
        var bottomRight = canvas.WindowToCanvas(new Vector2(w - barX, h - barY));
        Assert.Equal(960f, bottomRight.X, 2);
        Assert.Equal(-540f, bottomRight.Y, 2);
        var p = new Vector2(-321.5f, 123f);
        var back = canvas.WindowToCanvas(canvas.CanvasToWindow(p));
        Assert.Equal(p.X, back.X, 2);
        Assert.Equal(p.Y, back.Y, 2);
    }

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void A_tap_on_the_window_finds_the_button_at_its_canvas_place(int w, int h)
    {
        var ui = new UiFixture(w, h);
        // Centred at (-860, 490) and 200 by 100 in size, it reaches exactly to the canvas corner
        // at (-960, 540).
        var (_, clicks) = ui.Button("corner", -860f, 490f, 200f, 100f);
        var (_, elsewhere) = ui.Button("middle", 0f, 0f);
        var canvas = new UICanvas(w, h);

        // a pixel just inside the corner button's top-left edge
        ui.Host.Input.Tap(canvas.Offset + new Vector2(3f, 3f));
        ui.Host.Run(2);

        Assert.Equal(1, clicks());
        Assert.Equal(0, elsewhere());
    }
}
