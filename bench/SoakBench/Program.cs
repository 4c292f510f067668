using System.Diagnostics;
using Ricochet.Content.Plans;
using Ricochet.Content.ScriptedPlay;
using Ricochet.Engine.Diagnostics;
using Ricochet.Engine.Storage;

// A long session in one process: every shipped level played by its recorded throws, one after
// the other, as a player going through the game would. After each level a full, compacting
// collection measures the managed memory still held; what a level leaves behind shows as growth.
// The target: from level 60 to the last level the held memory grows by less than 5 %.
// --laps N goes through the whole game N times; only the first lap is held to the target, the
// others show whether memory keeps creeping.
// Run: dotnet run -c Release --project bench/SoakBench [-- --every N --laps N]
int every = BenchArgs.Positive(args, "--every", 20), laps = BenchArgs.Positive(args, "--laps", 1);
const double Allowed = 0.05;
const int From = 60;

Log.ToConsole = false;
Prefs.Store = new KeyValueStore(); // nothing the run wins reaches a save file

var levels = LevelSolutions.All;
Console.WriteLine($"SoakBench: levels {levels[0].Level}-{levels[^1].Level} by their recorded throws in one process; managed memory after a full collection");
Console.WriteLine("level  result  frames | held MB  wall s (total)");
var held = new Dictionary<int, long>();
var clock = Stopwatch.StartNew();
int wins = 0;
foreach (var (level, _) in levels)
{
    var result = LevelPlayer.Play(level, LevelSolutions.For(level), LevelPlayer.MaxFrames);
    if (result.result == PlayResult.Win) wins++;
    held[level] = HeldBytes();
    if (level % every == 0 || level == From || level == levels[^1].Level || result.result != PlayResult.Win)
        Console.WriteLine($"{level,5}  {result.result,-6}  {result.frames,6} | {held[level] / 1048576.0,7:F2}  {clock.Elapsed.TotalSeconds,14:F1}");
}

for (int lap = 2; lap <= laps; lap++)
{
    foreach (var (level, _) in levels) LevelPlayer.Play(level, LevelSolutions.For(level), LevelPlayer.MaxFrames);
    Console.WriteLine($"after lap {lap}: held {HeldBytes() / 1048576.0:F2} MB");
}

int last = levels[^1].Level;
Console.WriteLine();
Console.WriteLine($"won {wins} of {levels.Count} levels in {clock.Elapsed.TotalSeconds:F0} s");
if (!held.ContainsKey(From))
{
    Console.WriteLine($"level {From} was not played; no memory figure");
    return 1;
}
double growth = (held[last] - held[From]) / (double)held[From];
long peak = held.Where(h => h.Key >= From).Max(h => h.Value);
Console.WriteLine($"held after level {From}: {held[From] / 1048576.0:F2} MB; after level {last}: {held[last] / 1048576.0:F2} MB; highest between: {peak / 1048576.0:F2} MB");
Console.WriteLine($"growth from level {From} to {last}: {growth * 100:+0.0;-0.0} % (target under {Allowed * 100:F0} %) -> {(growth < Allowed ? "met" : "MISSED")}");
return growth < Allowed ? 0 : 1;

static long HeldBytes()
{
    GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
    GC.WaitForPendingFinalizers();
    GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
    return GC.GetTotalMemory(forceFullCollection: false);
}

