using System.Diagnostics;
using Ricochet.Editor;
using Ricochet.Content.ScriptedPlay;

namespace Ricochet.Game.Tests.Editor;

/// <summary>Closing the program while the editor's solver runs ends its plays too.</summary>
public sealed class SolverQuitTests : IDisposable
{
    public void Dispose()
    {
        EditorSession.Solving?.Cancel();
        EditorSession.Solving = null;
    }

    [Fact]
    public void Stopping_the_solve_at_quit_leaves_no_play_running()
    {
        // plays that say which thread they run on and then play until they are stopped
        var threads = new List<Thread>();
        SweepJob.Player = share =>
        {
            lock (threads) threads.Add(Thread.CurrentThread);
            return Until(share);
        };
        EditorSession.Solving = PlanSolver.Start("{}", 1, 3, 1, (1, 0));
        Assert.True(SpinWait.SpinUntil(() => { lock (threads) return threads.Count == 3; }, 10000), "the plays did not start");

        EditorSession.StopSolving();

        Assert.Null(EditorSession.Solving);
        Assert.All(threads, t => Assert.False(t.IsAlive, $"{t.Name} still runs"));
    }

    static IEnumerable<SweepWorker.Swept> Until(SweepJob.Share share)
    {
        float angle = share.Angles.First();
        while (!share.Cancel.IsCancellationRequested)
        {
            Thread.Sleep(5);
            yield return new SweepWorker.Swept(angle, 0, 1, 0, '-');
        }
    }
}
