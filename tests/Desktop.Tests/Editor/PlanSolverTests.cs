using System.Diagnostics;
using Ricochet.Content;
using Ricochet.Editor;
using Ricochet.Content.Plans;
using Ricochet.Content.ScriptedPlay;
using Ricochet.Engine.Diagnostics;
using Ricochet.Game.Play;

namespace Ricochet.Desktop.Tests.Editor;

/// <summary>The whole-plan solver with the game's own plays on its threads, on a room no single throw wins.</summary>
public class PlanSolverTests
{
    [Fact]
    public void A_level_of_two_hostages_is_solved_throw_by_throw_and_the_plan_wins_it()
    {
        Log.ToConsole = false;
        try
        {
            string level = FixtureLevels.TwoHostages;
            var solver = PlanSolver.Start(level, 1, 4, 2, (2, 0));
            Assert.True(SpinWait.SpinUntil(() => { solver.Poll(); return solver.Done; }, 240_000), "the solve did not end");
            Assert.Null(solver.Error);
            Assert.Equal(2, solver.Sweeps.Count);
            Assert.Equal(0, solver.Sweeps[0].Verdict.Best);
            Assert.Equal(2, solver.Stars);
            Assert.Equal(2, solver.Plan.Count);
            Assert.All(solver.Plan, t => Assert.True(t.Window >= 1f, $"throw at {t.Angle} has a window of {t.Window}"));

            // the plan as written wins when played, as the hint and the tests would play it
            Assert.True(ThrowPlan.TryParse(PlanSolver.Text(solver.Plan), out var plan, out _));
            EditorContent.Load();
            LevelSource.Use(PlayPolicy.LevelFile(LevelDataFile.Parse(level, "two.json")));
            var played = LevelPlayer.Play(1, plan, LevelPlayer.MaxFrames);
            Assert.Equal((PlayResult.Win, 2), (played.result, played.stars));
        }
        finally
        {
            LevelSource.UseShipped();
        }
    }
}
