using System.Diagnostics;
using nkast.Aether.Physics2D;
using Ricochet.Bench.Physics;

// Steps 200 falling boxes and balls for 60 simulated seconds through the engine (headless host,
// whole frames) and straight in Aether, side by side in one process. Printed: simulated seconds
// per wall second, the engine's cost over raw Aether, and bytes allocated per frame.
//
// Two scenes: with sleeping off every body is simulated every frame, which compares like with
// like; with Aether's default sleeping the pile falls asleep after a few seconds, when exactly
// depends on chaotic details, so that ratio mostly shows the engine's fixed cost per frame.
const int Frames = 60 * 60;
const int Rounds = 3;
const int AllocFrames = 600;

Console.WriteLine($"PhysicsBench: {BenchScene.BodyCount} dynamic bodies in a walled box, {Frames / 60} simulated s per run, median of {Rounds} rounds");
foreach (bool sleep in new[] { false, true })
{
    Settings.AllowSleep = sleep;
    Measure(() => new EngineRun(), 300, out _);
    Measure(() => new RawRun(), 300, out _);
    var engine = new List<Result>();
    var raw = new List<Result>();
    for (int round = 0; round < Rounds; round++)
    {
        engine.Add(Measure(() => new EngineRun(), Frames, out int engineAwake));
        raw.Add(Measure(() => new RawRun(), Frames, out int rawAwake));
        Console.WriteLine($"  [{(sleep ? "sleep on" : "sleep off")}] round {round + 1}: engine {engine[^1].SimPerWall:F1}, raw {raw[^1].SimPerWall:F1} sim s/wall s, ratio {engine[^1].Seconds / raw[^1].Seconds:F3}; awake at the end: engine {engineAwake}, raw {rawAwake}");
    }
    var e = engine.OrderBy(r => r.Seconds).ElementAt(Rounds / 2);
    var r = raw.OrderBy(r => r.Seconds).ElementAt(Rounds / 2);
    Console.WriteLine($"{(sleep ? "sleep on (Aether default)" : "sleep off (all bodies awake)")}:");
    Console.WriteLine($"  engine     {e.SimPerWall,7:F1} simulated s per wall s  ({e.Seconds * 1e6 / Frames:F1} us per frame)");
    Console.WriteLine($"  raw Aether {r.SimPerWall,7:F1} simulated s per wall s  ({r.Seconds * 1e6 / Frames:F1} us per step)");
    Console.WriteLine($"  engine cost / raw cost: {e.Seconds / r.Seconds:F3}  (target <= 1.3)");
    Console.WriteLine($"  bytes allocated per frame, first {AllocFrames} frames after the first second: engine {e.ActiveAlloc:F1}, raw {r.ActiveAlloc:F1}");
    Console.WriteLine($"  bytes allocated per frame, last {AllocFrames} frames (steady state):       engine {e.SteadyAlloc:F1}, raw {r.SteadyAlloc:F1}  (target 0)");
}
Settings.AllowSleep = true;
Console.WriteLine($"collision messages delivered over all engine runs: {EngineRun.Messages}");

static Result Measure(Func<IBenchRun> build, int frames, out int awakeAtEnd)
{
    var run = build();
    GC.Collect();
    GC.WaitForPendingFinalizers();
    long activeStart = 0, activeEnd = 0, steadyStart = 0;
    var clock = Stopwatch.StartNew();
    for (int i = 0; i < frames; i++)
    {
        if (i == 60) activeStart = GC.GetAllocatedBytesForCurrentThread();
        if (i == 60 + AllocFrames) activeEnd = GC.GetAllocatedBytesForCurrentThread();
        if (i == frames - AllocFrames) steadyStart = GC.GetAllocatedBytesForCurrentThread();
        run.Frame();
    }
    clock.Stop();
    long end = GC.GetAllocatedBytesForCurrentThread();
    awakeAtEnd = run.AwakeBodies;
    return new Result(clock.Elapsed.TotalSeconds, frames,
        (activeEnd - activeStart) / (double)AllocFrames, (end - steadyStart) / (double)AllocFrames);
}

readonly record struct Result(double Seconds, int Frames, double ActiveAlloc, double SteadyAlloc)
{
    public double SimPerWall => Frames / 60.0 / Seconds;
}
