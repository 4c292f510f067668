/*
 * Scripts two quick clicks at one screen point and checks that only the first has an effect. One
 * theory covers buttons that uncover the field within a level, the other covers result buttons
 * that load a level, where the second click could press the new dialog away. Each ends by waiting
 * half a second and clicking once more, which proves that the protection wears off.
 */
using Ricochet.Engine.Core;
using Ricochet.Engine.Hosting;
using Ricochet.Game.Menus;
using Ricochet.Game.Play;
using Ricochet.Game.Progress;

namespace Ricochet.Game.Tests.Play;

/// <summary>
/// A double click on a button that closes what covers the field: its second click lands on the
/// field, and must neither aim nor throw. A tap of the player's own a moment later still throws.
/// </summary>
public class DoubleClickTests : PlayFixture
{
    public static TheoryData<string> Buttons => new() { "start", "resume", "shop use", "shop close" };

    [Theory]
    [MemberData(nameof(Buttons))]
    public void The_second_click_of_a_double_click_on_the_button_throws_nothing(string which)
    {
        // Stocks one super dart for the "shop use" case.
        GameConstant.addSuperDartCount(1);
        var gc = Open(5, LevelFile.StraightShot("SS"));
        Run(60); // the level's dialog popped open
        if (which != "start")
        {
            Session.PressStart();
            Run(30);
        }
        if (which == "resume") { gc.pause(); Run(30); }
        if (which.StartsWith("shop")) { gc.showItemShop(); Run(30); }
        var button = which switch
        {
            "start" => gc.dialogLevelInfo.transform.FindDeep("btStart").gameObject,
            "resume" => gc.dialogPause.transform.FindDeep("btResume").gameObject,
            "shop use" => gc.dialogShop.GetComponentsInChildren<ItemGold>().Single(i => i.itemType == ItemGold.GOLD_ITEM_TYPE.SUPER_DART).transform.Find("btBuy").gameObject,
            _ => gc.dialogShop.transform.FindDeep("btClose").gameObject,
        };
        // Using the dart puts a U in front of the two shurikens; the other buttons leave the row
        // as it was.
        string row = which == "shop use" ? "USS+" : "SS+";

        var at = ScreenOfUi(button);
        // Both clicks share one position, with four idle frames between them, so the second falls
        // on whatever the closed dialog uncovered.
        Finger.Press(at).Hold(at, 1).Release(at).Wait(4).Press(at).Hold(at, 1).Release(at);
        Run(20);
        Assert.True(gc.isStarted && !gc.isPaused && !gc.isOpenShop, "the first click did not close what covered the field");
        Assert.Empty(gc.weaponThrowed);
        Assert.False(gc.isTouchedDown);
        Assert.Equal(row, Row());

        // After half a second the same click at the same point must count as a throw.
        Run(HeadlessHost.Frames(0.5f));
        Finger.Press(at).Hold(at, 1).Release(at);
        Run(3);
        Assert.Single(gc.weaponThrowed);
    }

    public static TheoryData<string, int> ResultButtons => new() { { "btReplay", 4 }, { "btReplay", 12 }, { "btNext", 4 }, { "btNext", 12 } };

    [Theory]
    [MemberData(nameof(ResultButtons))]
    public void The_second_click_of_a_double_click_on_replay_or_next_leaves_the_new_levels_dialog_open(string which, int gap)
    {
        // Level 6 must exist for btNext to have somewhere to go from level 5.
        WriteLevel(6, LevelFile.StraightShot());
        var won = Play(5, LevelFile.StraightShot("S"));
        Session.Throw(0f);
        RunToResult();
        Run(HeadlessHost.Frames(1f));
        var at = ScreenOfUi(won.dialogWinLose.transform.FindDeep(which).gameObject);

        Finger.Press(at).Hold(at, 1).Release(at).Wait(gap).Press(at).Hold(at, 1).Release(at);
        // Adding the gap lets both clicks play out in the 12-frame case too, with the same time
        // left over for the new level.
        Run(gap + 60);
        // A different controller proves that the first click did load a level; without this the
        // dialog checks could be reading the old one.
        Assert.NotSame(won, Gc);
        Assert.Equal(which == "btNext" ? 6 : 5, GameController.currentLevel);
        Assert.True(Gc.dialogLevelInfo.activeSelf, "the level's dialog was skipped");
        Assert.False(Gc.isStarted);

        Run(HeadlessHost.Frames(0.5f));
        TapOn(Gc.dialogLevelInfo.transform.FindDeep("btStart").gameObject);
        Assert.True(Gc.isStarted);
    }
}
