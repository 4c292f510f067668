using System.Numerics;
using Ricochet.Engine.Core;
using Ricochet.Engine.Rendering;
using Ricochet.Engine.Timing;
using Ricochet.Game.Localization;
using Ricochet.Game.Play;
using Ricochet.Game.Progress;

namespace Ricochet.Game.Tests.Play;

/// <summary>One throw that ends a level, from the finger going down to the saved result.</summary>
public class ThrowRoadTests : PlayFixture
{
    const int Level = 5;

    /// <summary>A wall in the middle hides the hostage: only a shot off the ceiling reaches it.</summary>
    static LevelFile BankShot => LevelFile.Room().Put("wall", 0f, -3f, 1f, 8f).Spawn(-12f, -5.5f).Hostage(10f, -7f).Pickups("SSS");

    const float BankAngle = 48f;

    [Fact]
    public void Touch_drag_release_bounce_free_the_hostage_win_and_save()
    {
        var gc = Play(Level, BankShot);
        Assert.Equal("SSS+", Row());
        var hostage = GameObject.FindWithTag("hostage");
        gc.addGold(30); // what an enemy kill would have paid by now

        // The finger goes down on the field: aim arrow at the throwing point, marker under the finger.
        var down = Aim(10f);
        Finger.Press(down);
        Run(1);
        Assert.True(gc.isTouchedDown);
        Assert.True(gc.aimSign.activeSelf && gc.aimPoint.activeSelf);
        Assert.Equal(gc.playerPosition.position, gc.aimSign.transform.position);

        // It drags: the arrow turns to the finger, the marker follows it.
        var up = Aim(BankAngle, 4f);
        Finger.Drag(down, up, 8);
        Run(8);
        Assert.Equal(BankAngle, gc.aimSign.transform.localEulerAngles.Z, 1);
        Assert.True(Vector3.Distance(Camera.main.ScreenToWorldPoint(new Vector3(up, 0f)), gc.aimPoint.transform.position) < 1e-3f);
        Assert.Empty(gc.weaponThrowed);

        // It lifts: the front weapon flies, the row shrinks, the aim hides.
        Finger.Release(up);
        Run(1);
        Assert.False(gc.isTouchedDown);
        var thrown = Assert.Single(gc.weaponThrowed);
        Assert.Equal("SS+", Row());
        Assert.False(gc.aimSign.activeSelf || gc.aimPoint.activeSelf);
        Assert.Equal(gc.objectHidePos.position, gc.aimSign.transform.position);

        // It bounces once off the ceiling and strikes the hostage, which wins at once.
        var shuriken = thrown.GetComponent<PlayerShuriken>();
        int bouncesLeft = shuriken.MAX_SHURIKEN_BOUNCE;
        for (int i = 0; i < 180 && thrown.IsAlive(); i++)
        {
            bouncesLeft = shuriken.currentBounceCount;
            Run(1);
        }
        Assert.False(thrown.IsAlive());
        Assert.Equal(shuriken.MAX_SHURIKEN_BOUNCE - 1, bouncesLeft);
        Assert.Equal(Tags.Untagged, hostage.tag);
        Assert.True(gc.isWin);
        Assert.Equal(2000 + 2 * 1000, gc.totalScore); // the hostage, then 1000 for each weapon left

        // Two seconds later the result dialog opens with the game frozen, rated and saved.
        Assert.False(gc.dialogWinLose.activeSelf);
        RunToResult(3 * 60);
        Assert.Equal(0f, Time.timeScale);
        Assert.True(gc.dialogWinLoseNextButton.activeSelf);
        Assert.Equal(3, gc.starCount);
        Assert.True(gc.dialogWinStar1.activeSelf);
        Assert.Equal(3, GameConstant.getLevelStatus(Level));
        Assert.Equal(4000, GameConstant.getLevelHighScore(Level));
        Assert.Equal(0, GameConstant.getLevelStatus(Level + 1));
        Assert.Equal(500 + 30 + 3 * Economy.GoldPerNewStar, GameConstant.getGold()); // the kill and the first 3 stars

        // The count-up runs in unscaled time and ends on the level's totals.
        Run(3 * 60);
        Assert.Equal(Localizations.Get("Score") + "4000", gc.lblEndGameScore.text);
        Assert.Equal("+ " + (30 + 3 * Economy.GoldPerNewStar), gc.dialogWinGoldAmount.text);
    }
}
