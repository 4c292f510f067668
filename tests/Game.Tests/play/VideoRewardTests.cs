using Ricochet.Engine.Core;
using Ricochet.Engine.Hosting;
using Ricochet.Engine.Platform;
using Ricochet.Engine.UI;
using Ricochet.Game.Platform;
using Ricochet.Game.Progress;

namespace Ricochet.Game.Tests.Play;

/// <summary>The won dialog's double-gold video pays what the level earned when it was asked for, whatever the player did meanwhile.</summary>
public class VideoRewardTests : PlayFixture
{
    const int Level = 5;

    /// <summary>
    /// The following level is written too, so that "next" has somewhere to go. The gold is added
    /// before the throw, while the level is still being played, so it counts as earned in it.
    /// </summary>
    void WinWithGold(int gold)
    {
        WriteLevel(Level + 1, LevelFile.StraightShot());
        var gc = Play(Level, LevelFile.StraightShot("S"));
        gc.addGold(gold);
        Session.Throw(0f);
        RunToResult();
        Assert.True(gc.isWin);
    }

    public static TheoryData<string> Afterwards => new() { "stays", "next", "replay", "menu" };

    [Theory]
    [MemberData(nameof(Afterwards))]
    public void A_late_success_pays_the_gold_of_the_level_that_asked(string afterwards)
    {
        WinWithGold(30);
        // Keeps the controller that asked for the video, as Gc may give another one once a level
        // is loaded.
        var gc = Gc;
        int gold = GameConstant.getGold();
        gc.playVideoAds();
        switch (afterwards)
        {
            case "next": gc.nextLevel(); break;
            case "replay": gc.replay(); break;
            case "menu": gc.toLevelSelect(); break;
        }
        Run(3);

        // Plays the part of the ad SDK, whose answer arrives by object and method name after the
        // player's move has had three frames to take effect.
        Session.Host.Runtime.GetSystem<HostMessages>().Send(GameSdkBridge.ObjectName, "SdkCallVideoSuccess");
        Run(2);
        Assert.Equal(gold + 30, GameConstant.getGold());
        // The dialog shows the doubled sum, 30 + 30, while the balance grows by the second 30
        // only. After leaving, there is no dialog to check.
        if (afterwards == "stays") Assert.Equal("+ 60", gc.dialogWinGoldAmount.text);
    }

    [Fact]
    public void On_the_desktop_the_video_covers_the_dialog_so_next_cannot_be_pressed_until_it_ends()
    {
        // The activity is static, so the finally block clears it even when an assertion fails;
        // otherwise later tests would run with the desktop video.
        HostActivity.currentActivity = new DesktopHostActivity();
        try
        {
            WinWithGold(30);
            var gc = Gc;
            int gold = GameConstant.getGold();
            gc.playVideoAds();
            Run(1);

            var at = ScreenOfUi(gc.dialogWinLoseNextButton);
            Finger.Press(at).Hold(at, 1).Release(at);
            Run(3);
            // The same controller means no level was loaded, so the press did not get through to
            // the next button.
            Assert.Same(gc, Gc);
            Assert.NotSame(gc.dialogWinLoseNextButton, UISystem.HoveredObject);

            Run(HeadlessHost.Frames(HostVideoStandIn.Seconds));
            Assert.Null(HostVideoStandIn.Playing);
            Assert.Equal(gold + 30, GameConstant.getGold());
            Assert.Equal("+ 60", gc.dialogWinGoldAmount.text);
            Assert.False(gc.dialogWinVideoAd.activeSelf);
        }
        finally { HostActivity.currentActivity = null; }
    }
}
