/*
 * Runs the benchmarks in turn and prints their figures beside fixed targets: LevelRuns for playing
 * speed, ReloadRuns for scene loads, AllocationRuns for bytes per frame. Each hands back plain
 * numbers, and the formatting and the verdicts are done here. Logging and the preference store are
 * static, so they are set before the first level opens. The busiest level is looked up once and
 * shared by all three. A missed target shows only in the text, as the exit code is 0 either way.
 */
using Ricochet.Bench.Play;
using Ricochet.Content.Plans;
using Ricochet.Engine.Diagnostics;
using Ricochet.Engine.Storage;
using Ricochet.Game.Platform;

// The play scene headless: the busiest level played by its recorded throws (simulated seconds
// per wall second, with and without the draw list; --all adds every solved level), the reload
// of the play scene, and bytes allocated per frame while a level idles, while the finger aims
// and while a shuriken flies (a few levels; --all for every one).
// Run: dotnet run -c Release --project bench/PlayBench [-- --rounds N --reloads N --frames N --all --busiest-only]
int rounds = BenchArgs.Positive(args, "--rounds", 20), reloads = BenchArgs.Positive(args, "--reloads", 200), allocFrames = BenchArgs.Positive(args, "--frames", 600);
bool allLevels = args.Contains("--all");

Log.ToConsole = false;
Prefs.Store = new KeyValueStore(); // nothing a run wins reaches a save file
int busiest = LevelSolutions.Busiest();

const double UpdateTarget = 1000, DrawTarget = 500;
var head = LevelRuns.Measure(new[] { busiest }, rounds, warmupRounds: 10)[0];
Console.WriteLine($"PlayBench: the busiest level ({busiest}) by its recorded throws, {head.Result} in {head.Frames} frames, median of {rounds} rounds after 10 warm-up rounds (headless, 1280x720)");
Console.WriteLine($"  update only:        {head.UpdateSpeed,6:F0} x real time  (target >= {UpdateTarget}) -> {(head.UpdateSpeed >= UpdateTarget ? "met" : "MISSED")}");
Console.WriteLine($"  update + draw list: {head.DrawSpeed,6:F0} x real time  (target >= {DrawTarget}) -> {(head.DrawSpeed >= DrawTarget ? "met" : "MISSED")}");
// The draw list's share is a median of its own, taken apart from the median of the sum, so
// subtracting one from the other need not give the update-only figure.
Console.WriteLine($"  per frame: update {head.UpdateSeconds / head.Frames * 1e6:F1} us; in the plays with drawing, update and draw list {head.DrawSeconds / head.Frames * 1e6:F1} us, of it the draw list {head.DrawListSeconds / head.Frames * 1e6:F1} us");
Console.WriteLine();
// Leaves before the reloads and the allocation runs, so --all has no effect alongside this option.
if (args.Contains("--busiest-only")) return 0;

if (allLevels)
{
Console.WriteLine($"levels {LevelSolutions.All[0].Level}-{LevelSolutions.All[^1].Level} by their recorded throws, median of {rounds} rounds after 10 warm-up rounds:");
Console.WriteLine("level  result  frames  sim s | update only: wall ms  sim s/wall s | update + draw list: wall ms  sim s/wall s | B/frame (whole play)");
// Summed so that the last row divides total simulated time by total wall time: two levels of 10 s
// taking 10 ms and 30 ms give 20 / 0.04 = 500, not the 667 of averaged speeds.
double sim = 0, wallUpdate = 0, wallDraw = 0;
foreach (var r in LevelRuns.Measure(LevelSolutions.All.Select(s => s.Level).ToArray(), rounds, warmupRounds: 10))
{
    Console.WriteLine($"{r.Level,5}  {r.Result,-6}  {r.Frames,6}  {r.Simulated,5:F2} | {r.UpdateSeconds * 1e3,20:F1}  {r.Simulated / r.UpdateSeconds,12:F0} | {r.DrawSeconds * 1e3,27:F1}  {r.Simulated / r.DrawSeconds,12:F0} | {r.BytesPerFrame,20:F0}");
    sim += r.Simulated;
    wallUpdate += r.UpdateSeconds;
    wallDraw += r.DrawSeconds;
}
Console.WriteLine($"  all                 {sim,5:F2} | {wallUpdate * 1e3,20:F1}  {sim / wallUpdate,12:F0} | {wallDraw * 1e3,27:F1}  {sim / wallDraw,12:F0} |");
Console.WriteLine();
}

var reload = ReloadRuns.Measure(busiest, reloads, warmup: 10);
Console.WriteLine($"reload of \"{SceneNames.GamePlay}\" on level {busiest} (most objects: {reload.Objects} game objects once loaded), {reloads} times after 10 warm-up:");
Console.WriteLine("                          median ms   p99 ms   max ms");
Print("LoadSceneNow", reload.Load);
Print("first frame", reload.FirstFrame);
Print("load + first frame", reload.Total);
// Judged on the slow tail, so a good median alone does not meet it.
Console.WriteLine($"  target: load + first frame under 50 ms -> {(Stats.Percentile(reload.Total, 99) < 50 ? "met" : "MISSED")} at p99");
Console.WriteLine();

Console.WriteLine($"bytes allocated per frame in steady state (idle and aiming: {allocFrames} frames after {AllocationRuns.Warmup} warm-up; flying: {AllocationRuns.FlightFrames} frames from {AllocationRuns.FlightWarmup} after the throw; target 0):");
Console.WriteLine("level | idle: tick  draw list | aiming: tick  draw list | flying: tick  draw list | aim held, shuriken out");
var allocLevels = allLevels ? LevelSolutions.All.Select(s => s.Level).ToArray() : new[] { 1, 10, 60, 120, 180, busiest };
double worstTick = 0, worstDraw = 0;
foreach (int level in allocLevels)
{
    var a = AllocationRuns.Measure(level, allocFrames);
    Console.WriteLine($"{a.Level,5} | {a.IdleTick,10:F1}  {a.IdleDraw,9:F1} | {a.AimTick,12:F1}  {a.AimDraw,9:F1} | {a.FlyTick,12:F1}  {a.FlyDraw,9:F1} | {(a.Aimed ? "yes" : "NO")}, {(a.Flew ? "yes" : "NO")}");
    // The flying tick stays out, for the reason printed last, while the flying draw list counts
    // below.
    worstTick = Math.Max(worstTick, Math.Max(a.IdleTick, a.AimTick));
    worstDraw = Math.Max(worstDraw, Math.Max(a.IdleDraw, Math.Max(a.AimDraw, a.FlyDraw)));
}
// The comparison is exact: a single 24-byte object in 600 frames averages 0.04, which prints as
// 0.0 and is still a miss.
Console.WriteLine($"  worst idle/aiming tick {worstTick:F1} B/frame, worst draw list {worstDraw:F1} B/frame (target 0) -> {(worstTick == 0 && worstDraw == 0 ? "met" : "MISSED")}");
Console.WriteLine("  (a flying tick includes Aether's own allocations in its continuous collision, which the engine cannot avoid)");
return 0;

void Print(string what, List<double> ms) =>
    Console.WriteLine($"  {what,-22} {Stats.Median(ms),9:F2} {Stats.Percentile(ms, 99),8:F2} {ms.Max(),8:F2}");

