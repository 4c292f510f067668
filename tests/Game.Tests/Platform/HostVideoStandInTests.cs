/*
 * Plays the desktop's simulated rewarded video and follows it to its end, its closing or a back
 * press. The constructor starts a video through GameSdkBridge and runs one frame, so each test
 * begins with the cover already up. The reward callback only raises a counter, which shows whether
 * payment came once, twice or not at all.
 */
using System.Numerics;
using Ricochet.Engine.Core;
using Ricochet.Engine.Hosting;
using Ricochet.Engine.Platform;
using Ricochet.Engine.Timing;
using Ricochet.Engine.UI;
using Ricochet.Game.Platform;

namespace Ricochet.Game.Tests.Platform;

/// <summary>The desktop's rewarded video: it covers the window, takes the input, counts down and pays once; closing it forfeits.</summary>
[Collection(ProcessWide.Name)]
public class HostVideoStandInTests : HostFixture
{
    /// <summary>
    /// Raised by the reward callback; xUnit builds a new instance for each test case, so it starts
    /// at 0.
    /// </summary>
    int paid;

    public HostVideoStandInTests() : base(1024, 768) // a 4:3 window: letterbox bars above and below the canvas
    {
        HostActivity.currentActivity = new DesktopHostActivity();
        new GameObject("QuitGame").AddComponent<QuitGame>();
        GameSdkBridge.Instance.showVideoAds("free", () => paid++);
        Host.Frame();
    }

    /// <summary>
    /// Null once the video has ended or been closed, so Countdown may be read only while it plays.
    /// </summary>
    static HostVideoStandIn Video => HostVideoStandIn.Playing;
    static string Countdown => Video.transform.Find("cover/countdown").gameObject.GetComponent<UILabel>().text;

    [Fact]
    public void It_counts_down_in_real_time_over_a_stopped_game_and_pays_once()
    {
        Time.timeScale = 0f;
        Assert.EndsWith(" 5", Countdown);
        // Four of the five seconds pass, which leaves the label at 1 and the reward unpaid.
        Host.Run(HeadlessHost.Frames(HostVideoStandIn.Seconds - 1f));
        Assert.EndsWith(" 1", Countdown);
        Assert.Equal(0, paid);

        Host.Run(HeadlessHost.Frames(1f) + 1);
        Assert.Null(Video);
        Assert.Equal(1, paid);
        // Runs well past the end to catch a second payment.
        Host.Run(HeadlessHost.Frames(6f));
        Assert.Equal(1, paid);
    }

    [Fact]
    public void On_a_slow_machine_it_still_lasts_five_seconds_of_the_wall_clock_and_its_bar_follows()
    {
        // a window showing 10 frames a second runs only up to five game frames for each
        void ShownFrames(int count)
        {
            for (int i = 0; i < count; i++)
            {
                // Set again before each batch, so that every five game frames stand for 0.1 s of
                // wall clock, whatever game time those frames add up to.
                Host.Runtime.Clock.realFrameTime = 0.1f;
                Host.Run(5);
            }
        }
        var bar = Video.transform.Find("cover/bar").gameObject.GetComponent<SolidRect>();
        var played = Video.transform.Find("cover/bar/played").gameObject.GetComponent<SolidRect>();

        // 25 shown frames make 2.5 s: the remaining 2.5 s reads as 3, rounded up, and the bar is
        // half full. Twenty more make 4.5 s, which reads as 1, and the last six reach 5.1 s, past
        // the end.
        ShownFrames(25);
        Assert.EndsWith(" 3", Countdown);
        Assert.Equal(0.5f, played.size.X / bar.size.X, 0.03f);
        ShownFrames(20);
        Assert.EndsWith(" 1", Countdown);
        Assert.Equal(0, paid);

        ShownFrames(6);
        Assert.Null(Video);
        Assert.Equal(1, paid);
    }

    public static TheoryData<float, float> WindowPoints => new()
    {
        { 0.5f, 0.5f }, { 0.01f, 0.01f }, { 0.99f, 0.99f }, { 0.5f, 0.02f }, // the bars too
    };

    [Theory]
    [MemberData(nameof(WindowPoints))]
    public void It_covers_the_whole_window_and_takes_every_press(float x, float y)
    {
        // The points are fractions of the window, not of the canvas, so (0.5, 0.02) lands in a
        // letterbox bar, outside the canvas but still to be covered.
        var at = new Vector2(Host.Runtime.ScreenWidth * x, Host.Runtime.ScreenHeight * y);
        Host.Input.Press(at);
        Host.Frame();
        var hovered = UISystem.HoveredObject;
        Assert.True(hovered.transform.IsChildOf(Video.transform));
        Assert.Equal("buttons", hovered.tag); // the play field does not start an aim under it
        Assert.True(Ricochet.Engine.Inputs.Input.IsPointerOverUI);
    }

    [Fact]
    public void The_close_button_ends_it_at_once_and_the_reward_is_lost()
    {
        var close = Video.transform.Find("cover/btClose");
        var canvas = new UICanvas(Host.Runtime.ScreenWidth, Host.Runtime.ScreenHeight);
        // The button's position is in canvas units while input is in window pixels; in this 4:3
        // window the two differ, so the point is converted before the tap.
        var at = canvas.CanvasToWindow(new Vector2(close.position.X, close.position.Y));
        Assert.True(at.X > Host.Runtime.ScreenWidth * 0.85f && at.Y < Host.Runtime.ScreenHeight * 0.15f);

        Host.Input.Tap(at);
        Host.Run(2);
        Assert.Null(Video);
        // Ten seconds is twice the video's length, so a countdown that had survived the closing
        // would have paid by now.
        Host.Run(HeadlessHost.Frames(10f));
        Assert.Equal(0, paid);
    }

    [Fact]
    public void The_back_key_neither_prompts_nor_quits_while_it_plays()
    {
        Host.Input.Back();
        Host.Frame();
        // Two presses one frame apart would quit if no video were playing; here they must neither
        // quit nor leave a toast object.
        Host.Input.Back();
        Host.Frame();
        Assert.False(Device.QuitRequested);
        Assert.Null(GameObject.Find(HostToast.ObjectName));
        Assert.NotNull(Video);
    }
}
