using System.Numerics;
using Ricochet.Editor;
using Ricochet.Content.ScriptedPlay;

namespace Ricochet.Game.Tests.Editor;

/// <summary>After a solve of several throws, a number typed in the room picks which throw's fan is drawn.</summary>
public class ThrowFanTests : EditorScriptFixture
{
    readonly Func<SweepJob.Share, IEnumerable<SweepWorker.Swept>> start = SweepJob.Player;

    public override void Dispose()
    {
        SweepJob.Player = start;
        base.Dispose();
    }

    /// <summary>
    /// Two enemies, two shurikens: no first throw wins, those from 10° to 20° fell one enemy, and
    /// after one of them the second throw wins 3 stars from 100° to 110°.
    /// </summary>
    void SolvedInTwo()
    {
        OpenEditor("two.json");
        Drag(PaletteCell("enemy"), new Vector2(5f, -7f));
        Drag(PaletteCell("enemy"), new Vector2(9f, -7f));
        Drag(PaletteCell("LE_SingleShuriken"), new Vector2(0f, -10f));
        Drag(PaletteCell("LE_SingleShuriken"), new Vector2(0f, -10f));
        Keys(EditorKey.Save);
        SweepJob.Player = share => share.Angles.Select(a => share.Before.Throws.Count == 0
            ? new SweepWorker.Swept(a, 0, 0, a is >= 10f and <= 20f ? 1 : 2, '-')
            : new SweepWorker.Swept(a, a is >= 100f and <= 110f ? 3 : 0, 0, 2, 'd'));
        Keys(EditorKey.Solve);
        Assert.True(SpinWait.SpinUntil(() => { host.Frame(); return EditorSession.Solving == null; }, 10000), "the solve did not end");
        Assert.Equal("15,105@3", EditorSession.Offer?.Plan);
    }

    void Type(string text)
    {
        keys.Type(text);
        host.Frame();
    }

    [Fact]
    public void A_number_picks_a_throws_fan_and_one_past_the_solve_changes_nothing()
    {
        SolvedInTwo();
        var level = EditorSession.Level;
        Assert.Equal(0, ThrowFan.Shown(level).Before.Count);
        Assert.Equal(0, EditorSession.Verdict.Best);
        Assert.StartsWith("Throw 1 of 2", ThrowFan.Heading(ThrowFan.Shown(level), 2, EditorSession.Offer.Plan));

        Type("2");
        var second = ThrowFan.Shown(level);
        Assert.Equal(3, second.Verdict.Best);
        Assert.Equal(15f, Assert.Single(second.Before).Angle);
        Assert.True(ThrowFan.OnPlan(second, EditorSession.Offer.Plan));
        Assert.StartsWith("Throw 2 of 2 after 15", ThrowFan.Heading(second, 2, EditorSession.Offer.Plan));

        Type("3");
        Assert.Same(second, ThrowFan.Shown(level));
        Assert.Contains("throws 1 to 2", EditorSession.Message);
        Type("1");
        Assert.Equal(0, ThrowFan.Shown(level).Before.Count);
    }

    [Fact]
    public void A_number_typed_into_an_open_box_is_the_boxs_and_after_an_edit_no_fan_is_picked()
    {
        SolvedInTwo();
        var level = EditorSession.Level;
        host.Input.Press(Screen(new Vector2(5f, -6f))).Release(Screen(new Vector2(5f, -6f)));
        host.Run(2);
        Assert.True(EditorSession.Selected >= 0);
        Keys(EditorKey.Type);
        Type("2");
        Assert.Equal("2", PropertyPanel.Typed);
        Assert.Equal(0, EditorSession.ShownThrow);

        Keys(EditorKey.Type);
        Assert.False(PropertyPanel.Open);
        Assert.Null(ThrowFan.Shown(level));
        Type("2");
        Assert.Equal(0, EditorSession.ShownThrow);
        Assert.Contains("F6", EditorSession.Message);
    }

    [Theory]
    // the second throw swept after the plan's first: its own throw is the plan's second
    [InlineData(new[] { 15f }, "15,105@3", true, "Throw 2 of 3 after 15   keys 1-3")]
    // the solve went on past a two-throw plan from another second throw
    [InlineData(new[] { 15f, 200f }, "15,105@3", false, "Throw 3 of 3 after 15,200@3 (not the plan's way)   keys 1-3")]
    // the plan stopped at this throw's predecessors: a one-throw plan has no second throw here
    [InlineData(new[] { 15f }, "15", false, "Throw 2 of 3 after 15 (not the plan's way)   keys 1-3")]
    // a test play's throws offered instead of the solver's
    [InlineData(new[] { 15f }, "40,105@3", false, "Throw 2 of 3 after 15 (not the plan's way)   keys 1-3")]
    [InlineData(new float[0], null, false, "Throw 1 of 3   keys 1-3")]
    public void The_corner_says_which_throw_and_whether_it_follows_the_plan(float[] before, string plan, bool onPlan, string heading)
    {
        var sweep = new PlanSolver.SweptThrow(before.Select((a, i) => new PlanSolver.PlannedThrow(a, i == 0 ? 0f : 3f, 5f)).ToArray(),
            new SolverVerdict(0.5f, new Dictionary<float, int> { [0f] = 0 }));
        Assert.Equal(onPlan, ThrowFan.OnPlan(sweep, plan));
        Assert.Equal(heading, ThrowFan.Heading(sweep, 3, plan));
    }
}
