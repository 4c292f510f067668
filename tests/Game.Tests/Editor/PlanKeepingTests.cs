/*
 * Presses the editor's keys against a host stepped frame by frame, and checks when the keep-plan
 * key writes to the level's plans file. The first class takes its plans from the solver: frames
 * are run until the solve ends, then the session's verdict is compared with the plan kept on disk.
 * The second wins a level in test play and expects the throw made there to be offered as a plan.
 * Session state is static, so the keys must come in the order given.
 */
using System.Numerics;
using Ricochet.Editor;
using Ricochet.Content.Plans;
using Ricochet.Content.ScriptedPlay;

namespace Ricochet.Game.Tests.Editor;

/// <summary>P keeps the solver's plan beside the saved level, and never puts another kept plan out of the way unasked.</summary>
public class PlanKeepingTests : EditorScriptFixture
{
    /// <summary>
    /// A field initialiser runs before the base constructor, so this holds the delegate that stood
    /// before the fixture or a test could change it. Dispose puts it back, as the static would
    /// otherwise carry over into the next test.
    /// </summary>
    readonly Func<SweepJob.Share, IEnumerable<SweepWorker.Swept>> start = SweepJob.Player;

    public override void Dispose()
    {
        SweepJob.Player = start;
        base.Dispose();
    }

    void Solved()
    {
        Keys(EditorKey.Solve);
        // The condition itself runs a frame at each try, so the editor goes on working while the
        // test waits, for at most 10000 ms.
        Assert.True(SpinWait.SpinUntil(() => { host.Frame(); return EditorSession.Solving == null; }, 10000), "the solve did not end");
        Assert.NotNull(EditorSession.Verdict?.Plan);
    }

    [Fact]
    public void A_plan_for_a_layout_not_saved_is_refused_until_the_save()
    {
        var level = Solving("moved.json", "3");
        Drag(new Vector2(5f, -6f), new Vector2(8f, -6f));
        Workers("3");
        Solved();
        Assert.Contains("Ctrl+S, then P", EditorSession.Message);
        Keys(EditorKey.KeepPlan);
        Assert.False(File.Exists(EditorSession.Folder.PlansPath), "a plan was kept for a room that is in no file");
        Assert.Contains("not saved", EditorSession.Message);

        // Saving is enough to lift the refusal: the verdict already found is kept without solving
        // again.
        Keys(EditorKey.Save);
        Assert.False(level.Dirty);
        Keys(EditorKey.KeepPlan);
        Assert.Equal(EditorSession.Verdict.Plan, LevelFiles.KeptPlan(EditorSession.Folder));
    }

    [Fact]
    public void Another_kept_plan_is_shown_beside_the_new_one_and_replaced_only_by_a_second_P()
    {
        Solving("kept.json", "3");
        const string sturdy = "-43.75,2.1@4.1";
        // Null means the save succeeded. This plan goes into the file before P is pressed, so P
        // finds one that differs from the solver's.
        Assert.Null(LevelFiles.SavePlan(EditorSession.Folder, sturdy));
        Assert.True(SpinWait.SpinUntil(() => { host.Frame(); return EditorSession.Solving == null; }, 10000), "the solve did not end");
        string found = EditorSession.Verdict.Plan;

        Keys(EditorKey.KeepPlan);
        Assert.Equal(sturdy, LevelFiles.KeptPlan(EditorSession.Folder));
        Assert.Contains(sturdy, EditorSession.Message);
        Assert.Contains(found, EditorSession.Message);
        Assert.Equal(sturdy, EditorPlans.ComparedPlan);
        // any other key between the two withdraws the question
        Keys(EditorKey.Grid);
        Keys(EditorKey.Grid);
        Keys(EditorKey.KeepPlan);
        Assert.Equal(sturdy, LevelFiles.KeptPlan(EditorSession.Folder));

        // Only now do two presses follow each other directly, the one above having merely asked
        // again.
        Keys(EditorKey.KeepPlan);
        Assert.Equal(found, LevelFiles.KeptPlan(EditorSession.Folder));
        Assert.Null(EditorPlans.ComparedPlan);
    }
}

/// <summary>A won test play is a plan too: its throws, angle and wait, are what P keeps.</summary>
public class TestPlayPlanTests : EditorScriptFixture
{
    [Fact]
    public void The_throws_of_a_won_test_play_are_offered_and_kept_as_the_plan()
    {
        OpenEditor("won.json");
        var level = EditorSession.Level;
        level.Place("enemy", new Vector2(5f, -7f));
        level.Place("LE_SingleShuriken", Vector2.Zero);
        level.Place("LE_SingleShuriken", Vector2.Zero);
        Keys(EditorKey.Save);
        Keys(EditorKey.TestPlay);
        host.Frame();
        var gc = Ricochet.Game.Play.GameController.Find();
        gc.startGame();
        host.Run(90);
        var at = AimFinger.ScreenPoint(gc, 355.5f);
        host.Input.Press(at).Hold(at, 1).Release(at);
        host.Run(3 * 60);
        Assert.True(gc.isWin);
        host.Input.Back();
        host.Run(2);

        Assert.Contains("P keeps that plan", EditorSession.Message);
        Assert.True(ThrowPlan.TryParse(EditorSession.Offer.Plan, out var plan, out _), EditorSession.Offer.Plan);
        var (angle, wait) = Assert.Single(plan.Throws);
        Assert.Equal(355.5f, angle, 0.05f);
        // The 90 frames run after the start are 1.5 seconds at 60 frames a second. The last
        // argument is a tolerance, here about six frames.
        Assert.Equal(1.5f, wait, 0.1f);
        Keys(EditorKey.KeepPlan);
        Assert.Equal(EditorSession.Offer.Plan, LevelFiles.KeptPlan(EditorSession.Folder));

        // a try that is lost offers nothing, and the plan before it is gone with the new try
        Keys(EditorKey.TestPlay);
        host.Frame();
        Ricochet.Game.Play.GameController.Find().startGame();
        host.Run(10);
        host.Input.Back();
        host.Run(2);
        Assert.DoesNotContain("P keeps", EditorSession.Message);
    }
}
