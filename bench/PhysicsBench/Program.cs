using System.Diagnostics;
using Ricochet.Bench.Physics;

// Steps 200 falling boxes and balls for 60 simulated seconds through the engine and straight
// in Aether, in the same process, and prints speed, the engine's cost ratio and allocations.
const int Frames = 60 * 60;
const int Rounds = 3;
const int AllocFrames = 600;

if (args.Length > 0 && args[0] == "mass") { var r = new RawRun(); var e = new EngineRun(); e.Frame(); Console.WriteLine(r.Masses()); Console.WriteLine(e.Masses()); for (int k = 0; k < 3; k++) { var w = new EngineRun(); var sw = Stopwatch.StartNew(); for (int i = 0; i < 600; i++) w.StepOnly(); Console.WriteLine($"engine-built world stepped raw: {sw.Elapsed.TotalMilliseconds/600*1000:F1}us"); } return; }
if (args.Length > 0 && args[0] == "raw") { for (int k = 0; k < 4; k++) { var f = new RawRun(); var sw = Stopwatch.StartNew(); for (int i = 0; i < 600; i++) f.Frame(); double rawUs = sw.Elapsed.TotalMilliseconds/600*1000; var e = new EngineRun(); Array.Clear(Ricochet.Engine.Physics.PhysicsWorld.T); sw.Restart(); for (int i = 0; i < 600; i++) e.Frame(); Console.WriteLine($"raw {rawUs:F1}us engine {sw.Elapsed.TotalMilliseconds/600*1000:F1}us of which step {Ricochet.Engine.Physics.PhysicsWorld.T[2] * 1e6 / Stopwatch.Frequency / 600:F1} teleports {Ricochet.Engine.Physics.PhysicsWorld.T[7]}"); } return; }
if (args.Length > 0) { var f = new EngineRun(); for (int i = 0; i < 600; i++) f.Frame(); Array.Clear(Ricochet.Engine.Physics.PhysicsWorld.T); var sw = Stopwatch.StartNew(); for (int i = 0; i < 600; i++) f.Frame(); Console.WriteLine($"frame {sw.Elapsed.TotalMilliseconds/600*1000:F1}us; " + string.Join(" ", Ricochet.Engine.Physics.PhysicsWorld.T.Select(t => (t * 1e6 / Stopwatch.Frequency / 600).ToString("F1")))); var g = new EngineRun(); Array.Clear(Ricochet.Engine.Physics.PhysicsWorld.T); sw.Restart(); for (int i = 0; i < 600; i++) g.Frame(); Console.WriteLine($"first 10s frame {sw.Elapsed.TotalMilliseconds/600*1000:F1}us; " + string.Join(" ", Ricochet.Engine.Physics.PhysicsWorld.T.Select(t => (t * 1e6 / Stopwatch.Frequency / 600).ToString("F1")))); return; }
Console.WriteLine($"PhysicsBench: {BenchScene.BodyCount} dynamic bodies, {Frames / 60} simulated seconds per run, {Rounds} rounds");

// Warm the JIT on both paths before anything is timed.
Run(() => new EngineRun().Frame, 300, out _, out _);
Run(() => new RawRun().Frame, 300, out _, out _);

var engineTimes = new List<double>();
var rawTimes = new List<double>();
double engineActiveAlloc = 0, engineSettledAlloc = 0, rawActiveAlloc = 0, rawSettledAlloc = 0;
for (int round = 0; round < Rounds; round++)
{
    engineTimes.Add(Run(() => new EngineRun().Frame, Frames, out engineActiveAlloc, out engineSettledAlloc));
    rawTimes.Add(Run(() => new RawRun().Frame, Frames, out rawActiveAlloc, out rawSettledAlloc));
    Console.WriteLine($"  round {round + 1}: engine {Frames / 60.0 / engineTimes[^1]:F1} sim s/wall s, raw {Frames / 60.0 / rawTimes[^1]:F1} sim s/wall s, ratio {engineTimes[^1] / rawTimes[^1]:F3}");
}

double engine = Median(engineTimes), raw = Median(rawTimes);
Console.WriteLine($"engine: {Frames / 60.0 / engine:F1} simulated s per wall s ({engine * 1000.0 / Frames:F3} ms per frame)");
Console.WriteLine($"raw Aether: {Frames / 60.0 / raw:F1} simulated s per wall s ({raw * 1000.0 / Frames:F3} ms per step)");
Console.WriteLine($"engine cost / raw cost: {engine / raw:F3} (target <= 1.3)");
Console.WriteLine($"engine bytes allocated per frame: {engineActiveAlloc:F1} while the pile falls (frames 60-{60 + AllocFrames}), {engineSettledAlloc:F1} settled (last {AllocFrames}); target 0");
Console.WriteLine($"raw Aether bytes allocated per step: {rawActiveAlloc:F1} while the pile falls, {rawSettledAlloc:F1} settled");
Console.WriteLine($"inside Aether step total (all engine runs): {Ricochet.Engine.Physics.PhysicsWorld.StepAlloc}");
Console.WriteLine($"collision messages delivered in the last engine run: {EngineRunContacts()}");

static long EngineRunContacts() => EngineRun.Contacts;

static double Run(Func<Action> build, int frames, out double activeAlloc, out double settledAlloc)
{
    var frame = build();
    GC.Collect();
    GC.WaitForPendingFinalizers();
    long activeStart = 0, activeEnd = 0, settledStart = 0;
    var clock = Stopwatch.StartNew();
    for (int i = 0; i < frames; i++)
    {
        if (i == 60) activeStart = GC.GetAllocatedBytesForCurrentThread();
        if (i == 60 + AllocFrames) activeEnd = GC.GetAllocatedBytesForCurrentThread();
        if (i == frames - AllocFrames) settledStart = GC.GetAllocatedBytesForCurrentThread();
        frame();
    }
    clock.Stop();
    long end = GC.GetAllocatedBytesForCurrentThread();
    activeAlloc = frames > 60 + AllocFrames ? (activeEnd - activeStart) / (double)AllocFrames : 0;
    settledAlloc = frames >= AllocFrames ? (end - settledStart) / (double)AllocFrames : 0;
    return clock.Elapsed.TotalSeconds;
}

static double Median(List<double> values)
{
    var sorted = values.OrderBy(v => v).ToList();
    return sorted[sorted.Count / 2];
}
