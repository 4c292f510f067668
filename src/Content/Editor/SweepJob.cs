using System.Diagnostics;
using System.Globalization;
using Ricochet.Content.Hosting;

namespace Ricochet.Content.Editor;

/// <summary>
/// One throw swept in the background round the whole circle (after the throws of a plan so far), the angles
/// dealt out over one worker process per core (the engine runs one game per process), each fed
/// the level's text on its input. The editor polls <see cref="Progress"/> and takes the
/// <see cref="Verdict"/> once <see cref="Done"/>.
/// </summary>
public sealed class SweepJob
{
    public const float Step = 0.5f;

    /// <summary>How to start a worker of this program; set by the host (the window knows its own program file).</summary>
    public static Func<ProcessStartInfo> WorkerStart { get; set; }

    readonly Dictionary<float, int> stars = new();
    readonly Dictionary<float, (int Hostages, int Enemies)> left = new();
    readonly Dictionary<float, char> how = new();
    readonly List<Process> workers = new();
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
        if (WorkerStart == null) { job.error = "this program cannot start the solver's workers"; return job; }
        workerCount = Math.Clamp(workerCount, 1, angles.Length);
        for (int w = 0; w < workerCount; w++)
        {
            // dealt round-robin, so every part of the circle fills in at the same pace
            var mine = angles.Where((_, i) => i % workerCount == w).Select(a => a.ToString(CultureInfo.InvariantCulture));
            var info = WorkerStart();
            info.ArgumentList.Add(SweepWorker.Option);
            info.ArgumentList.Add(string.Join(',', mine));
            info.ArgumentList.Add(number.ToString(CultureInfo.InvariantCulture));
            if (!string.IsNullOrEmpty(before)) info.ArgumentList.Add(before);
            info.RedirectStandardInput = info.RedirectStandardOutput = true;
            info.UseShellExecute = false;
            Process p;
            try { p = Process.Start(info); }
            catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
            {
                job.Fail($"the solver could not start ({e.Message})");
                break;
            }
            job.workers.Add(p);
            Task.Run(() => job.Feed(p, levelJson));
        }
        return job;
    }

    /// <summary>
    /// Ends the workers still running (a new edit makes their verdict stale, or the program is
    /// closing) and waits until they are gone, so none outlives the editor.
    /// </summary>
    public void Cancel()
    {
        foreach (var p in workers)
        {
            try { if (!p.HasExited) p.Kill(); }
            catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception) { }
        }
        foreach (var p in workers)
        {
            try { p.WaitForExit(TimeSpan.FromSeconds(2)); }
            catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception) { }
        }
    }

    void Feed(Process p, string levelJson)
    {
        try
        {
            p.StandardInput.Write(levelJson);
            p.StandardInput.Close();
            string line;
            while ((line = p.StandardOutput.ReadLine()) != null)
            {
                if (line.StartsWith("error ", StringComparison.Ordinal)) { Fail(line[6..]); continue; }
                var bits = line.Split(' ');
                if (bits.Length is not (2 or 4 or 5) || !float.TryParse(bits[0], NumberStyles.Float, CultureInfo.InvariantCulture, out float a)
                    || !int.TryParse(bits[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int s)) continue;
                int hostages = 0, enemies = 0;
                if (bits.Length >= 4 && (!int.TryParse(bits[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out hostages)
                    || !int.TryParse(bits[3], NumberStyles.Integer, CultureInfo.InvariantCulture, out enemies))) continue;
                lock (stars)
                {
                    stars[a] = s;
                    if (bits.Length >= 4) left[a] = (hostages, enemies);
                    if (bits.Length == 5 && bits[4].Length == 1) how[a] = bits[4][0];
                }
            }
            p.WaitForExit();
        }
        catch (Exception e) when (e is IOException or InvalidOperationException)
        {
            Fail($"a solver worker stopped ({e.Message})");
        }
        finally
        {
            lock (stars) finished++;
        }
    }

    void Fail(string message)
    {
        lock (stars) error ??= message;
    }
}
