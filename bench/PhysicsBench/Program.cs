using System.Diagnostics;
using nkast.Aether.Physics2D;
using Ricochet.Bench.Physics;

// Steps 200 falling boxes and balls for 60 simulated seconds through the engine (headless host,
// whole frames) and straight in Aether, side by side in one process. Printed: simulated seconds
// per wall second, the engine's cost over raw Aether, and bytes allocated per frame.
//
// The two runs advance in lockstep, one frame of each in turn, and each frame is timed on its
// own: a busy machine then slows both alike and the ratio of a round stays meaningful.
//
// Two scenes: with sleeping off every body is simulated every frame, which compares like with
// like; with Aether's default sleeping the pile falls asleep after a few seconds, and from then
// on the figure is what a sleeping body costs (shown apart as the last frames of each run).
const int Frames = 60 * 60;
const int Rounds = 5;
const int AllocFrames = 600;
const double Target = 1.3;

Console.WriteLine($"PhysicsBench: {BenchScene.BodyCount} dynamic bodies in a walled box, {Frames / 60} simulated s per run, engine and raw Aether in lockstep, {Rounds} rounds");
foreach (bool sleep in new[] { false, true })
{
    Settings.AllowSleep = sleep;
    Measure(300); // warm-up
    var rounds = new List<Pair>();
    for (int round = 0; round < Rounds; round++)
    {
        var p = Measure(Frames);
        rounds.Add(p);
        Console.WriteLine($"  [{(sleep ? "sleep on" : "sleep off")}] round {round + 1}: engine {p.Engine.SimPerWall:F1}, raw {p.Raw.SimPerWall:F1} sim s/wall s, ratio {p.Ratio:F3}; last {AllocFrames} frames {p.Engine.SteadyMicros:F1} against {p.Raw.SteadyMicros:F1} us; awake at the end: engine {p.EngineAwake}, raw {p.RawAwake}");
    }
    var m = rounds.OrderBy(p => p.Ratio).ElementAt(Rounds / 2);
    double steadyRatio = rounds.Select(p => p.Engine.SteadyMicros / p.Raw.SteadyMicros).Order().ElementAt(Rounds / 2);
    Console.WriteLine($"{(sleep ? "sleep on (Aether default)" : "sleep off (all bodies awake)")}, the round of median ratio:");
    Console.WriteLine($"  engine     {m.Engine.SimPerWall,7:F1} simulated s per wall s  ({m.Engine.Seconds * 1e6 / Frames:F1} us per frame)");
    Console.WriteLine($"  raw Aether {m.Raw.SimPerWall,7:F1} simulated s per wall s  ({m.Raw.Seconds * 1e6 / Frames:F1} us per step)");
    Console.WriteLine($"  engine cost / raw cost: {m.Ratio:F3}  (target <= {Target}) -> {(m.Ratio <= Target ? "met" : "MISSED")}");
    Console.WriteLine($"  last {AllocFrames} frames of each run{(sleep ? ", every body asleep" : "")}: engine / raw {steadyRatio:F3} (median of rounds)");
    Console.WriteLine($"  bytes allocated per frame, first {AllocFrames} frames after the first second: engine {m.Engine.ActiveAlloc:F1}, raw {m.Raw.ActiveAlloc:F1}");
    Console.WriteLine($"  bytes allocated per frame, last {AllocFrames} frames (steady state):       engine {m.Engine.SteadyAlloc:F1}, raw {m.Raw.SteadyAlloc:F1}  (target 0)");
}
Settings.AllowSleep = true;
Console.WriteLine($"collision messages delivered over all engine runs: {EngineRun.Messages}");

static Pair Measure(int frames)
{
    var engine = new Meter(new EngineRun(), frames);
    var raw = new Meter(new RawRun(), frames);
    GC.Collect();
    GC.WaitForPendingFinalizers();
    for (int i = 0; i < frames; i++)
    {
        engine.Frame(i);
        raw.Frame(i);
    }
    return new Pair(engine.Result(), raw.Result(), engine.Run.AwakeBodies, raw.Run.AwakeBodies);
}

readonly record struct Pair(Result Engine, Result Raw, int EngineAwake, int RawAwake)
{
    public double Ratio => Engine.Seconds / Raw.Seconds;
}

readonly record struct Result(double Seconds, int Frames, double ActiveAlloc, double SteadyAlloc, double SteadyMicros)
{
    public double SimPerWall => Frames / 60.0 / Seconds;
}

/// <summary>Times and counts the allocations of one run's frames, frame by frame.</summary>
sealed class Meter(IBenchRun run, int frames)
{
    const int AllocFrames = 600;
    long ticks, steadyTicks, activeBytes, steadyBytes;

    public IBenchRun Run => run;

    public void Frame(int i)
    {
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        long start = Stopwatch.GetTimestamp();
        run.Frame();
        long took = Stopwatch.GetTimestamp() - start;
        long allocated = GC.GetAllocatedBytesForCurrentThread() - bytes;
        ticks += took;
        if (i >= 60 && i < 60 + AllocFrames) activeBytes += allocated;
        if (i >= frames - AllocFrames)
        {
            steadyTicks += took;
            steadyBytes += allocated;
        }
    }

    public Result Result() => new(ticks / (double)Stopwatch.Frequency, frames,
        activeBytes / (double)AllocFrames, steadyBytes / (double)AllocFrames,
        steadyTicks * 1e6 / Stopwatch.Frequency / AllocFrames);
}
