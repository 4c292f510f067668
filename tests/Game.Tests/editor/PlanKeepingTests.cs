/*
 * Drives the editor by key presses through a solve and checks when the found plan reaches the
 * plans file beside the level. Solved presses the solve key and waits until the session holds a
 * verdict with a plan; the tests then press P and compare the kept plan with the saved one or the
 * verdict. The worker start function is static state, so each test puts back what it found.
 */
using System.Numerics;
using Ricochet.Content.Editor;
using Ricochet.Content.Hosting;

namespace Ricochet.Game.Tests.Editor;

/// <summary>P keeps the solver's plan beside the saved level, and never puts another kept plan out of the way unasked.</summary>
public class PlanKeepingTests : EditorScriptFixture
{
    /// <summary>
    /// Field initialisers run before the base constructor, so this holds the value from before the
    /// fixture's set-up.
    /// </summary>
    readonly Func<System.Diagnostics.ProcessStartInfo> start = SweepJob.WorkerStart;

    public override void Dispose()
    {
        SweepJob.WorkerStart = start;
        base.Dispose();
    }

    void Solved()
    {
        Keys(EditorKey.Solve);
        // Each poll also runs one editor frame, so the editor keeps updating while the solve runs;
        // the wait gives up after 10 seconds.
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

        Keys(EditorKey.Save);
        Assert.False(level.Dirty);
        Keys(EditorKey.KeepPlan);
        // No second solve is needed: the verdict found before the save is the one kept after it.
        Assert.Equal(EditorSession.Verdict.Plan, LevelFiles.KeptPlan(EditorSession.Folder));
    }

    [Fact]
    public void Another_kept_plan_is_shown_beside_the_new_one_and_replaced_only_by_a_second_P()
    {
        Solving("kept.json", "3");
        const string sturdy = "-43.75,2.1@4.1";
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

        // This P directly follows another P, so it confirms. The one before the grid keys no
        // longer counted, which is why the sturdy plan was still there a line earlier.
        Keys(EditorKey.KeepPlan);
        Assert.Equal(found, LevelFiles.KeptPlan(EditorSession.Folder));
        Assert.Null(EditorPlans.ComparedPlan);
    }
}
