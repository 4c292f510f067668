using System.Numerics;
using Ricochet.Engine.Rendering;
using Ricochet.Game.Play;

namespace Ricochet.Game.Tests.Play;

/// <summary>The 16:9 field fits any screen whole and centred, with bars on the long sides.</summary>
public class CameraViewportTests : PlayFixture
{
    [Theory]
    // screen width, height; viewport x, y, width, height as fractions of the screen
    [InlineData(1024, 768, 0f, 0.125f, 1f, 0.75f)]              // 4:3, bars above and below
    [InlineData(1440, 720, 0.0555556f, 0f, 0.8888889f, 1f)]     // 2:1, bars left and right
    [InlineData(1280, 720, 0f, 0f, 1f, 1f)]                     // 16:9, the whole screen
    public void Viewport_fits_the_field_into_the_screen(int width, int height, float x, float y, float w, float h)
    {
        var expected = new Vector4(x, y, w, h);
        AssertClose(expected, CameraScript.ViewportFor(width, height));

        Open(5, LevelFile.StraightShot(), width, height);
        AssertClose(expected, Camera.main.rect);
        // The field keeps its height of 18 units whatever the screen.
        Assert.Equal(9f, Camera.main.orthographicSize);
        Assert.Equal(16f / 9f, Camera.main.aspect, 3);
    }

    static void AssertClose(Vector4 expected, Vector4 actual) =>
        Assert.True(Vector4.Distance(expected, actual) < 1e-4f, $"viewport {actual}, expected {expected}");
}
