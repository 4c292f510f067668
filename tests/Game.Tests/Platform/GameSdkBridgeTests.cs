/*
 * Tests the bridge between the game and its host activity in both directions. Calls out are read
 * from the list the fixture's activity records, and messages in are sent by object and method name
 * through HostSays. Game time matters too, since the bridge initialises the host after a wait
 * unless an ADManager does so sooner.
 */
using Ricochet.Engine.Core;
using Ricochet.Engine.Hosting;
using Ricochet.Engine.Platform;
using Ricochet.Engine.Timing;
using Ricochet.Game.Platform;

namespace Ricochet.Game.Tests.Platform;

public class GameSdkBridgeTests : HostFixture
{
    GameSdkBridge Bridge => GameSdkBridge.Instance;

    void HostSays(string message)
    {
        // The message is addressed to an object and a method by name, and the frame gives it time
        // to arrive before the test asserts.
        Messages.Send("Sdk", message);
        Host.Frame();
    }

    [Fact]
    public void A_rewarded_video_pays_once_and_only_the_newest_reward()
    {
        var paid = new List<string>();
        Bridge.showVideoAds("free", () => paid.Add("first"));
        // The second request replaces the first one's reward although both reach the host, so the
        // two successes below pay "second" once and then nothing.
        Bridge.showVideoAds("free", () => paid.Add("second"));

        HostSays("SdkCallVideoSuccess");
        HostSays("SdkCallVideoSuccess");

        Assert.Equal(new[] { "second" }, paid);
        Assert.Equal(new[] { "showRewardVideo", "showRewardVideo" }, Activity.Calls.Where(c => c == "showRewardVideo"));
        Assert.False(Bridge.HasPendingVideoReward);
    }

    [Fact]
    public void A_success_with_nothing_pending_and_the_pause_message_change_nothing()
    {
        Time.timeScale = 1f;
        HostSays("SdkCallVideoSuccess");
        HostSays("SdkCallPauseGame");
        HostSays("SdkCallResumeGame");
        Assert.Equal(1f, Time.timeScale);
        Assert.False(Bridge.HasPendingVideoReward);
    }

    [Fact]
    public void Without_a_host_calls_are_skipped_but_the_reward_waits()
    {
        HostActivity.currentActivity = null;
        bool paid = false;
        Bridge.showVideoAds("free", () => paid = true);
        Bridge.showBanner();
        // Six seconds also runs past the five-second initialisation wait, which must cope with the
        // absent host.
        Host.Run(HeadlessHost.Frames(6f));

        Assert.Empty(Activity.Calls);
        Assert.False(paid);
        Assert.True(Bridge.HasPendingVideoReward);
    }

    [Fact]
    public void The_host_is_initialised_once_five_game_seconds_after_first_use()
    {
        // Reading the property is the first use, and it starts the wait.
        _ = Bridge;
        Host.Run(HeadlessHost.Frames(4.9f));
        Assert.DoesNotContain("initSdk", Activity.Calls);

        Time.timeScale = 0f; // a paused game holds the wait
        Host.Run(HeadlessHost.Frames(1f));
        Assert.DoesNotContain("initSdk", Activity.Calls);

        Time.timeScale = 1f;
        // This brings the running game time to 4.9 + 0.2 = 5.1 seconds; the stopped second in
        // between does not count.
        Host.Run(HeadlessHost.Frames(0.2f));
        // An explicit call after the timed one must not initialise the host again.
        Bridge.initGameSdk();
        Assert.Equal(new[] { "initSdk" }, Activity.Calls);
    }

    [Fact]
    public void An_ADManager_initialises_at_once_and_its_buttons_forward_once_each()
    {
        var manager = new GameObject("ads").AddComponent<ADManager>();
        // No frame has run yet, so the call must come from adding the component itself.
        Assert.Equal(new[] { "initSdk" }, Activity.Calls);

        manager.ShowBanner();
        manager.HideBanner();
        manager.GameRank();
        manager.ReteGame();
        manager.MoreGame();
        manager.ShowInterADS();
        manager.OpenPrivacy();
        manager.ShowMenu();
        // Waiting past five seconds shows that the bridge's own timer adds no second initSdk.
        // ShowMenu has no entry in the expected list.
        Host.Run(HeadlessHost.Frames(6f));

        Assert.Equal(new[] { "initSdk", "showBanner", "hideBanner", "openRank", "openReteGame", "openMoreGames", "showInterstitial(0)" }, Activity.Calls);
    }

    [Theory]
    [InlineData(2048, 1536, true, true)]
    [InlineData(1536, 2048, true, true)]
    [InlineData(1024, 768, true, true)]
    [InlineData(1920, 1080, false, false)]
    [InlineData(1280, 1000, false, true)] // 1.28: just below the tablet band
    [InlineData(1383, 1000, true, true)]
    [InlineData(1384, 1000, false, true)] // 1.384: just above it
    public void Only_a_screen_near_four_by_three_starts_with_a_banner(int width, int height, bool ipad, bool startBanner)
    {
        // The ratio decides: 1383 by 1000 is inside the band and 1384 by 1000 outside, and a
        // portrait 1536 by 2048 counts like its landscape twin.
        Host.Runtime.ScreenWidth = width;
        Host.Runtime.ScreenHeight = height;
        Assert.Equal(ipad, GameSdkBridge.deviceIsIpad());

        // The flag is set after the component is added, so it has to be read later, during the
        // frame below.
        new GameObject("ads").AddComponent<ADManager>().isStartBanner = startBanner;
        Host.Frame();
        Assert.Equal(ipad && startBanner, Activity.Calls.Contains("showBanner"));
    }
}
