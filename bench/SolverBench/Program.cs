using System.Diagnostics;
using System.Globalization;
using Ricochet.Content;
using Ricochet.Editor;
using Ricochet.Engine.Diagnostics;
using Ricochet.Engine.Resources;

// The editor's solver sweeping every first throw round the circle (0.5 degree apart) of a shipped
// level: once on one thread doing every angle, once over N threads of this process (each playing
// in a runtime of its own), side by side in one run, with the two verdicts compared angle by angle.
// Run: dotnet run -c Release --project bench/SolverBench [-- --threads N --level L (repeatable)]
int threads = BenchArgs.Positive(args, "--threads", Environment.ProcessorCount);
var levels = args.Select((a, i) => (a, i)).Where(p => p.a == "--level" && p.i + 1 < args.Length)
    .Select(p => int.Parse(args[p.i + 1], CultureInfo.InvariantCulture)).ToList();
if (levels.Count == 0) levels = [12, 234];
const double Target = 6;
Log.ToConsole = false;
EditorContent.Load();

Console.WriteLine($"SolverBench: every first throw {SweepJob.Step} degree apart, one thread against {threads} threads ({Environment.ProcessorCount} cores)");
Console.WriteLine($"garbage collector: {(System.Runtime.GCSettings.IsServerGC ? "server" : "workstation")}, {System.Runtime.GCSettings.LatencyMode}");
Console.WriteLine("level | 1 thread s | N threads s | speed-up | same verdict | GC pause 1 / N s | load before, after (1 min)");
foreach (int level in levels)
{
    string json = ContentFiles.ReadText($"Maps/{level}", ".json", 1 << 20) ?? throw new FileNotFoundException($"no shipped level {level}");
    Sweep(json, level, threads); // warm-up: the JIT and the content, once
    string loadBefore = Load();
    var pause0 = GC.GetTotalPauseDuration();
    var (one, alone) = Sweep(json, level, 1);
    var pause1 = GC.GetTotalPauseDuration();
    var (many, shared) = Sweep(json, level, threads);
    var pause2 = GC.GetTotalPauseDuration();
    bool same = alone.Stars.Count == shared.Stars.Count && alone.Stars.All(kv => shared.Stars.TryGetValue(kv.Key, out int s) && s == kv.Value)
        && alone.Left.All(kv => shared.Left[kv.Key] == kv.Value) && alone.How.All(kv => shared.How[kv.Key] == kv.Value);
    Console.WriteLine($"{level,5} | {one,10:F2} | {many,11:F2} | {one / many,7:F2}x | {(same ? "yes" : "NO"),12} | {(pause1 - pause0).TotalSeconds,5:F2} / {(pause2 - pause1).TotalSeconds:F2} | {loadBefore}, {Load()} on {Environment.ProcessorCount} cores");
    if (threads >= 8) Console.WriteLine($"  target: at least {Target}x on 8 cores -> {(one / many >= Target ? "met" : "MISSED")}");
}
return 0;

// The machine's load over the last minute, as the kernel counts it (other jobs share the cores).
static string Load() => File.Exists("/proc/loadavg") ? File.ReadAllText("/proc/loadavg").Split(' ')[0] : "?";

static (double Seconds, SolverVerdict Verdict) Sweep(string json, int level, int threadCount)
{
    var clock = Stopwatch.StartNew();
    var job = SweepJob.Start(json, level, threadCount);
    while (!job.Done) Thread.Sleep(1);
    if (job.Error != null) throw new InvalidOperationException(job.Error);
    return (clock.Elapsed.TotalSeconds, job.Verdict);
}
