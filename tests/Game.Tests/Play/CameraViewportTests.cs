using Ricochet.Engine.Rendering;
using Ricochet.Game.Play;

namespace Ricochet.Game.Tests.Play;

/// <summary>The camera covers any window, no bars, and shows the whole 16:9 field centred in it.</summary>
public class CameraViewportTests : PlayFixture
{
    [Theory]
    // window width, height; half the visible height in world units
    [InlineData(1024, 768, 12f)]    // 4:3: more above and below the field
    [InlineData(1280, 800, 10f)]    // 16:10
    [InlineData(1280, 720, 9f)]     // 16:9: the field exactly
    [InlineData(2560, 1080, 9f)]    // 21:9: more beside the field
    public void The_whole_window_shows_the_whole_field(int width, int height, float halfHeight)
    {
        Assert.Equal(halfHeight, CameraScript.HalfHeightFor(width, height, 9f), 3);

        Open(5, LevelFile.StraightShot(), width, height);
        var cam = Camera.main;
        Assert.Equal(new System.Numerics.Vector4(0f, 0f, 1f, 1f), cam.rect);
        Assert.Equal(halfHeight, cam.orthographicSize, 3);
        // the field's 32 × 18 units fit inside what the window shows, centred
        Assert.True(cam.orthographicSize >= 9f - 1e-4f && cam.orthographicSize * cam.aspect >= 16f - 1e-3f);
        Assert.Equal((float)width / height, cam.aspect, 3);
    }
}
