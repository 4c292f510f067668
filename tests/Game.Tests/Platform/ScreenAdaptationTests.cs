/*
 * Covers what depends on the window: the layout shift and panel shrink on wide screens, and the
 * frame time overlay. The layout tests set the screen size and the components' fields first, then
 * run a frame so that the components act on them. The overlay tests feed a measured frame time or
 * press F3 and read the text and the shown flag.
 */
using System.Numerics;
using Ricochet.Engine.Core;
using Ricochet.Engine.UI;
using Ricochet.Game.Platform;

namespace Ricochet.Game.Tests.Platform;

public class ScreenAdaptationTests : HostFixture
{
    /// <summary>
    /// The cases close in on the limit from both sides: 1280x720 is 1.78 to 1 and counts as wide,
    /// 1280x800 is 1.6 to 1 and does not. Portrait 1080x1920 is not wide either.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, true)]
    [InlineData(2160, 1080, true)]
    [InlineData(1280, 720, true)]
    [InlineData(1280, 800, false)]
    [InlineData(1080, 1920, false)]
    public void Wide_screens_move_the_layout_and_shrink_the_panel(int width, int height, bool wide)
    {
        // The size must be in place before the frame below, in which the new components adapt to
        // it.
        Host.Runtime.ScreenWidth = width;
        Host.Runtime.ScreenHeight = height;
        var moved = new GameObject("moved");
        moved.transform.localPosition = new Vector3(1f, 2f, 0f);
        var adapter = new GameObject("layout").AddComponent<Adapter>();
        adapter.go = new[] { moved };
        adapter.op = new[] { new Vector3(5f, 6f, 0f) };
        var panel = new GameObject("panel").AddComponent<SetPanel>();
        Host.Frame();

        Assert.Equal(wide, Adapter.Fullscreen());
        Assert.Equal(wide ? new Vector3(5f, 6f, 0f) : new Vector3(1f, 2f, 0f), moved.transform.localPosition);
        Assert.Equal(wide ? new Vector3(0.8f) : Vector3.One, panel.transform.localScale);
        Assert.NotNull(GameObject.Find("Sdk"));
    }

    [Fact]
    public void An_adapter_with_too_few_positions_moves_what_it_can()
    {
        var a = new GameObject("a");
        var b = new GameObject("b");
        var adapter = new GameObject("layout").AddComponent<Adapter>();
        // Two objects but one position: the first moves to x 3, the second keeps its place, and
        // the missing entry must not throw.
        adapter.go = new[] { a, b };
        adapter.op = new[] { new Vector3(3f, 0f, 0f) };
        Host.Frame();
        Assert.Equal(new Vector3(3f, 0f, 0f), a.transform.localPosition);
        Assert.Equal(Vector3.Zero, b.transform.localPosition);
    }

    /// <summary>
    /// The text is milliseconds to one decimal and the rounded rate: 0.0069 s gives 6.9 ms and 1 /
    /// 0.0069 = 144.9, shown as 145.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, "16.7 ms (60 fps)")]
    [InlineData(0.04f, "40.0 ms (25 fps)")]
    [InlineData(0.0069f, "6.9 ms (145 fps)")]
    public void The_frame_time_overlay_shows_the_smoothed_frame_time_the_window_measured(float frameTime, string text)
    {
        var fps = FPSDisplay.Place(shown: true);
        // With game time stopped, the overlay can get its value only from the measured frame time.
        Ricochet.Engine.Timing.Time.timeScale = 0f;
        Host.Runtime.Clock.realFrameTime = frameTime;
        // The displayed value is smoothed, so it needs many frames at a constant input to settle
        // on it.
        Host.Run(300);
        Assert.Equal(text, fps.text);
        Assert.Equal(text, GameObject.Find("fps").GetComponent<UILabel>().text);
    }

    [Fact]
    public void The_frame_time_overlay_is_one_through_every_scene_and_F3_switches_it()
    {
        var fps = FPSDisplay.Place(shown: false);
        SceneManager.Register("FpsTestScene", () => new GameObject("something"));
        SceneManager.LoadSceneNow("FpsTestScene");
        // A second Place returns the overlay that survived the scene change and ignores its
        // argument, so the overlay stays hidden although true is passed.
        Assert.Same(fps, FPSDisplay.Place(shown: true));
        Assert.False(fps.shown);

        Host.Input.Key(Ricochet.Engine.Inputs.KeyCode.F3);
        Host.Frame();
        Assert.True(fps.shown);
        Host.Input.Key(Ricochet.Engine.Inputs.KeyCode.F3);
        Host.Frame();
        Assert.False(fps.shown);
    }
}
