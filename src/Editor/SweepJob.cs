using System.Collections.Concurrent;
using Ricochet.Content;
using Ricochet.Content.Plans;
using Ricochet.Content.ScriptedPlay;
using Ricochet.Engine.Core;
using Ricochet.Game.Play;

namespace Ricochet.Editor;

/// <summary>
/// One throw swept in the background round the whole circle (after the throws of a plan so far), the angles
/// taken one at a time by one thread per core, each playing in a runtime of its own. The editor polls
/// <see cref="Progress"/> and takes the <see cref="Verdict"/> once <see cref="Done"/>.
/// </summary>
public sealed class SweepJob
{
    public const float Step = 0.5f;

    /// <summary>
    /// A thread's share of a sweep: the level's file text, played as level <see cref="Number"/> after
    /// <see cref="Before"/>, at the angles it takes one at a time from those no thread has taken yet.
    /// </summary>
    public sealed record Share(string LevelJson, int Number, ThrowPlan Before, IEnumerable<float> Angles, CancellationToken Cancel);

    static readonly RuntimeLocal<Func<Share, IEnumerable<SweepWorker.Swept>>> PlayerSlot = new(() => Play);
    /// <summary>What plays a share, on its own thread: the game's own plays unless a test stands in.</summary>
    public static Func<Share, IEnumerable<SweepWorker.Swept>> Player { get => PlayerSlot.Value; set => PlayerSlot.Value = value ?? Play; }

    readonly Dictionary<float, int> stars = new();
    readonly Dictionary<float, (int Hostages, int Enemies)> left = new();
    readonly Dictionary<float, char> how = new();
    readonly List<Thread> workers = new();
    readonly CancellationTokenSource cancel = new();
    readonly int total;
    int finished;
    string error;

    SweepJob(int total) => this.total = total;

    public float Progress { get { lock (stars) return total == 0 ? 1f : stars.Count / (float)total; } }
    public bool Done { get { lock (stars) return finished == workers.Count; } }
    public string Error { get { lock (stars) return error; } }

    public SolverVerdict Verdict { get { lock (stars) return new SolverVerdict(Step, new Dictionary<float, int>(stars), new Dictionary<float, (int, int)>(left), new Dictionary<float, char>(how)); } }

    /// <summary>
    /// Sweeps the level, played as level <paramref name="number"/> as test play plays it: the throw
    /// after those of <paramref name="before"/> (none: the first).
    /// </summary>
    public static SweepJob Start(string levelJson, int number, int workerCount, string before = null)
    {
        var angles = ThrowSweep.Angles(0f, 360f - Step, Step).ToArray();
        var job = new SweepJob(angles.Length);
        if (!ThrowPlan.TryParse(before, out var plan, out string planError)) { job.error = planError; return job; }
        var player = Player;
        workerCount = Math.Clamp(workerCount, 1, angles.Length);
        // A thread that finishes early takes more, so none waits on a slow one; the order spreads
        // round the circle, so every part of it fills in at the same pace.
        var left = new ConcurrentQueue<float>(Spread(angles));
        lock (job.stars)
        {
            for (int w = 0; w < workerCount; w++)
            {
                var share = new Share(levelJson, number, plan, Take(left, job.cancel.Token), job.cancel.Token);
                var thread = new Thread(() => job.Sweep(player, share)) { IsBackground = true, Name = "solver " + w };
                job.workers.Add(thread);
                thread.Start();
            }
        }
        return job;
    }

    /// <summary>
    /// Stops the plays still running (a new edit makes their verdict stale, or the program is
    /// closing) and waits until their threads are gone, so none outlives the editor.
    /// </summary>
    public void Cancel()
    {
        cancel.Cancel();
        foreach (var t in workers) t.Join(TimeSpan.FromSeconds(2));
    }

    void Sweep(Func<Share, IEnumerable<SweepWorker.Swept>> player, Share share)
    {
        // a game of its own on this thread: nothing the editor's runtime holds is touched
        Runtime.ClearCurrent();
        try
        {
            foreach (var t in player(share))
            {
                if (share.Cancel.IsCancellationRequested) break;
                lock (stars)
                {
                    stars[t.Angle] = t.Stars;
                    left[t.Angle] = (t.Hostages, t.Enemies);
                    how[t.Angle] = t.How;
                }
            }
        }
        catch (InvalidDataException e) { Fail(e.Message); }
        catch (Exception e) { Fail($"a solver worker stopped ({e.Message})"); }
        finally
        {
            lock (stars) finished++;
        }
    }

    static IEnumerable<float> Take(ConcurrentQueue<float> left, CancellationToken cancel)
    {
        while (!cancel.IsCancellationRequested && left.TryDequeue(out float angle)) yield return angle;
    }

    /// <summary>The angles in the order of a stride near the golden cut of their count, which visits each once.</summary>
    static IEnumerable<float> Spread(float[] angles)
    {
        int n = angles.Length, stride = Math.Max(1, (int)(n * 0.618f));
        while (System.Numerics.BigInteger.GreatestCommonDivisor(stride, n) != 1) stride++;
        for (int i = 0; i < n; i++) yield return angles[(int)((long)i * stride % n)];
    }

    static IEnumerable<SweepWorker.Swept> Play(Share share)
    {
        GameContent.Load();
        var read = LevelDataFile.Parse(share.LevelJson, "level");
        if (read.Error != null) throw new InvalidDataException(read.Error);
        return SweepWorker.Sweep(read, share.Number, share.Before, share.Angles);
    }

    void Fail(string message)
    {
        lock (stars) error ??= message;
    }
}
