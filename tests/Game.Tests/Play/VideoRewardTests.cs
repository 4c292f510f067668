using Ricochet.Engine.Core;
using Ricochet.Engine.Hosting;
using Ricochet.Engine.Platform;
using Ricochet.Engine.UI;
using Ricochet.Game.Platform;
using Ricochet.Game.Progress;

namespace Ricochet.Game.Tests.Play;

/// <summary>
/// The won dialog's double-gold video pays what the level's kills earned when it was asked for,
/// whatever the player did meanwhile; the first clear's star bonus is paid once, not doubled.
/// </summary>
public class VideoRewardTests : PlayFixture
{
    const int Level = 5;

    /// <summary>
    /// The following level is written first so that nextLevel has one to load. The gold is added
    /// before the throw, because the hit on the hostage wins the level and fixes what it earned.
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
        var gc = Gc;
        // Read after the win, so the level's own payout is already included and only the video's
        // 30 may come on top.
        int gold = GameConstant.getGold();
        gc.playVideoAds();
        // "stays" has no case, so the dialog is simply left open. The other choices leave the
        // level before the success arrives.
        switch (afterwards)
        {
            case "next": gc.nextLevel(); break;
            case "replay": gc.replay(); break;
            case "menu": gc.toLevelSelect(); break;
        }
        Run(3);

        Session.Host.Runtime.GetSystem<HostMessages>().Send(GameSdkBridge.ObjectName, "SdkCallVideoSuccess");
        Run(2);
        Assert.Equal(gold + 30, GameConstant.getGold());
        // the kills paid twice, the first clear's star bonus once
        if (afterwards == "stays") Assert.Equal("+ 180", gc.dialogWinGoldAmount.text);
    }

    [Fact]
    public void On_the_desktop_the_video_covers_the_dialog_so_next_cannot_be_pressed_until_it_ends()
    {
        // The activity is static and would carry over into other tests, which is why the finally
        // block clears it even when an assertion fails.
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
            // An unchanged controller shows that the press on Next did not load another level.
            Assert.Same(gc, Gc);
            Assert.NotSame(gc.dialogWinLoseNextButton, UISystem.HoveredObject);

            Run(HeadlessHost.Frames(HostVideoStandIn.Seconds));
            Assert.Null(HostVideoStandIn.Playing);
            Assert.Equal(gold + 30, GameConstant.getGold());
            // The label adds 30 for the kills, 30 for the video and 120 for three new stars.
            Assert.Equal("+ 180", gc.dialogWinGoldAmount.text);
            Assert.False(gc.dialogWinVideoAd.activeSelf);
        }
        finally { HostActivity.currentActivity = null; }
    }

    [Fact]
    public void A_first_clear_without_kills_shows_its_star_bonus_and_offers_no_video()
    {
        WinWithGold(0);
        Run(HeadlessHost.Frames(3f));
        Assert.Equal(500 + 3 * Economy.GoldPerNewStar, GameConstant.getGold());
        Assert.True(Gc.dialogWinGoldAmount.gameObject.activeSelf);
        Assert.Equal("+ 120", Gc.dialogWinGoldAmount.text);
        Assert.False(Gc.dialogWinVideoAd.activeSelf);
    }
}
