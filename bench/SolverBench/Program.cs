using System.Diagnostics;
using System.Globalization;
using Ricochet.Content;
using Ricochet.Content.Hosting;
using Ricochet.Engine.Core;
using Ricochet.Engine.Resources;
using Ricochet.Game.Play;

// The editor's solver: every first throw round the circle (0.5 degree apart, as the solver sweeps)
// on a shipped level, played once by one thread doing every angle and once dealt round-robin over
// N threads in this process, each thread playing in a runtime of its own; both in one run, with
// the two verdicts compared angle by angle.
// Run: dotnet run -c Release --project bench/SolverBench [-- --threads N --level L (repeatable) --tenths T]
int threads = BenchArgs.Positive(args, "--threads", Environment.ProcessorCount);
// the angle step in tenths of a degree
float step = BenchArgs.Positive(args, "--tenths", 5) / 10f;
var levels = args.Select((a, i) => (a, i)).Where(p => p.a == "--level" && p.i + 1 < args.Length)
    .Select(p => int.Parse(args[p.i + 1], CultureInfo.InvariantCulture)).ToList();
if (levels.Count == 0) levels = [12, 234];
const double Target = 6;
GameContent.Load(); // the level files name its templates

Console.WriteLine($"SolverBench: every first throw {step} degree apart, one thread against {threads} threads ({Environment.ProcessorCount} cores)");
Console.WriteLine("level  angles | 1 thread s | N threads s | speed-up | same verdict");
foreach (int level in levels)
{
    string path = ContentFiles.Resolve($"Maps/{level}.json") ?? throw new FileNotFoundException($"no shipped level {level}");
    var file = LevelDataFile.Parse(File.ReadAllText(path), $"Maps/{level}.json");
    if (file.Error != null) throw new InvalidDataException(file.Error);
    var angles = ThrowSweep.Angles(0f, 360f - step, step).ToArray();

    Sweep(file, level, angles, 1); // warm-up: the JIT and the content, once
    var (one, alone) = Sweep(file, level, angles, 1);
    var (many, shared) = Sweep(file, level, angles, threads);
    bool same = alone.Count == shared.Count && alone.All(kv => shared.TryGetValue(kv.Key, out var t) && t == kv.Value);
    Console.WriteLine($"{level,5}  {angles.Length,6} | {one,10:F2} | {many,11:F2} | {one / many,7:F2}x | {(same ? "yes" : "NO")}");
    if (threads >= 8) Console.WriteLine($"  target: at least {Target}x on 8 cores -> {(one / many >= Target ? "met" : "MISSED")}");
}
return 0;

static ThrowPlan NoThrowsBefore() => new(new List<(float, float)>());

static (double Seconds, Dictionary<float, SweepWorker.Swept> Verdict) Sweep(LevelDataFile.Result file, int level, float[] angles, int threadCount)
{
    var verdict = new Dictionary<float, SweepWorker.Swept>();
    var clock = Stopwatch.StartNew();
    var workers = Enumerable.Range(0, threadCount).Select(w => new Thread(() =>
    {
        // a game of its own on this thread, as a worker process had
        Runtime.ClearCurrent();
        var mine = angles.Where((_, i) => i % threadCount == w);
        foreach (var t in SweepWorker.Sweep(file, level, NoThrowsBefore(), mine))
            lock (verdict) verdict[t.Angle] = t;
    })).ToList();
    foreach (var t in workers) t.Start();
    foreach (var t in workers) t.Join();
    return (clock.Elapsed.TotalSeconds, verdict);
}
