/*
 * Starts a solve whose workers are shell scripts that outlive the test unless stopped, then checks
 * that StopSolving ends them. Each script writes a file named after its process id, which is how
 * the test learns whom to look for.
 */
using System.Diagnostics;
using Ricochet.Content.Editor;

namespace Ricochet.Game.Tests.Editor;

/// <summary>Closing the program while the editor's solver runs ends its worker processes too.</summary>
public sealed class SolverQuitTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("rr-solver-quit-").FullName;
    readonly Func<ProcessStartInfo> start = SweepJob.WorkerStart;

    public void Dispose()
    {
        // Reached with a solve still set only when the test failed before its stop; cancelling
        // comes before the folder is deleted.
        EditorSession.Solving?.Cancel();
        EditorSession.Solving = null;
        SweepJob.WorkerStart = start;
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void Stopping_the_solve_at_quit_leaves_no_worker_running()
    {
        if (OperatingSystem.IsWindows()) return;
        // workers that say who they are, read the level and then play for a minute
        SweepJob.WorkerStart = () => new ProcessStartInfo("/bin/sh") { ArgumentList = { "-c", $"echo $$ > \"{folder}/$$\"; cat > /dev/null; exec sleep 60" } };
        EditorSession.Solving = PlanSolver.Start("{}", 1, 3, 1, (1, 0));
        // One file per worker: stopping before all three exist could miss one. The exec in the
        // script keeps the process id, so the id stays valid while it sleeps.
        Assert.True(SpinWait.SpinUntil(() => Directory.GetFiles(folder).Length == 3, 10000), "the workers did not start");
        var workers = Directory.GetFiles(folder).Select(f => int.Parse(Path.GetFileName(f), System.Globalization.CultureInfo.InvariantCulture)).ToList();

        EditorSession.StopSolving();

        Assert.Null(EditorSession.Solving);
        Assert.All(workers, id => Assert.False(Running(id), $"worker {id} still runs"));
    }

    /// <summary>
    /// GetProcessById throws ArgumentException when no process has the id, which here means the
    /// worker has ended.
    /// </summary>
    static bool Running(int id)
    {
        try
        {
            using var p = Process.GetProcessById(id);
            return !p.HasExited;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }
}
