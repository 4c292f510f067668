using System.Globalization;
using Ricochet.Content.ScriptedPlay;

namespace Ricochet.Editor;

/// <summary>
/// The solver for a whole plan: sweeps the first throw; when none wins three stars and weapons are
/// left, goes on from the throw that leaves the least standing (the middle of the widest run of
/// such throws) and sweeps the next one from the state it leaves, up to the level's weapons. The
/// best plan found on the way, with each throw's window, is the one offered.
/// </summary>
public sealed class PlanSolver
{
    /// <summary>One throw of a plan: its angle, the seconds it waits after the throw before, and the degrees its window spans.</summary>
    public sealed record PlannedThrow(float Angle, float Wait, float Window, string How = null);

    /// <summary>One throw's sweep and the throws played before it (the plan's so far, or the way it went on from when the plan stopped improving).</summary>
    public sealed record SweptThrow(IReadOnlyList<PlannedThrow> Before, SolverVerdict Verdict);

    readonly string json;
    readonly int number, workers, weapons;
    readonly List<PlannedThrow> chosen = new();
    readonly List<SweptThrow> sweeps = new();
    (int Hostages, int Enemies) standing;
    SweepJob job;
    bool finished, cancelled;

    PlanSolver(string json, int number, int workers, int weapons, (int, int) standing)
    {
        this.json = json;
        this.number = number;
        this.workers = workers;
        this.weapons = Math.Max(1, weapons);
        this.standing = standing;
    }

    /// <summary>Starts on a level of <paramref name="weapons"/> weapons that places <paramref name="standing"/> hostages and enemies.</summary>
    public static PlanSolver Start(string levelJson, int number, int workerCount, int weapons, (int Hostages, int Enemies) standing)
    {
        var solver = new PlanSolver(levelJson, number, workerCount, weapons, standing);
        solver.job = SweepJob.Start(levelJson, number, workerCount);
        return solver;
    }

    /// <summary>The sweep of each throw so far, each a fan round the throwing point.</summary>
    public IReadOnlyList<SweptThrow> Sweeps => sweeps;
    /// <summary>The best whole plan found, or empty; and the stars it wins.</summary>
    public IReadOnlyList<PlannedThrow> Plan { get; private set; } = Array.Empty<PlannedThrow>();
    public int Stars { get; private set; }
    public int Weapons => weapons;
    /// <summary>The throw being swept now, from 1.</summary>
    public int Throw => chosen.Count + 1;
    public string Error { get; private set; }
    /// <summary>Finished; or, once cancelled, when the workers have ended.</summary>
    public bool Done => finished || cancelled && job.Done;
    public float Progress => Math.Min(1f, (chosen.Count + job.Progress) / weapons);

    /// <summary>The plan as a level's plan is written: "angle,angle@wait".</summary>
    public static string Text(IEnumerable<PlannedThrow> throws)
        => string.Join(',', throws.Select((t, i) => i == 0 || t.Wait == 0f
            ? t.Angle.ToString("0.##", CultureInfo.InvariantCulture)
            : string.Create(CultureInfo.InvariantCulture, $"{t.Angle:0.##}@{t.Wait:0.##}")));

    /// <summary>Takes in a finished sweep and starts the next; call once a frame.</summary>
    public void Poll()
    {
        if (finished || cancelled || !job.Done) return;
        if (job.Error != null)
        {
            Error = job.Error;
            finished = true;
            return;
        }
        var verdict = job.Verdict;
        sweeps.Add(new SweptThrow(chosen.ToArray(), verdict));
        float wait = chosen.Count == 0 ? 0f : SweepWorker.NextThrowWait;
        if (verdict.Best > Stars)
        {
            Stars = verdict.Best;
            Plan = chosen.Append(new PlannedThrow(verdict.PlanAngle, wait, verdict.WindowWidth, verdict.HowAt(verdict.PlanAngle))).ToArray();
        }
        var next = verdict.Best == 3 || chosen.Count + 1 >= weapons ? null : verdict.Progress(standing);
        if (next is not { } go)
        {
            finished = true;
            return;
        }
        chosen.Add(new PlannedThrow(go.Angle, wait, go.Width, verdict.HowAt(go.Angle)));
        standing = go.Left;
        job = SweepJob.Start(json, number, workers, Text(chosen));
    }

    public void Cancel()
    {
        cancelled = true;
        job.Cancel();
    }
}
