using Ricochet.Content.Plans;
using Ricochet.Content.ScriptedPlay;
using Ricochet.Engine.Hosting;

namespace Ricochet.Bench.Play;

/// <summary>
/// Levels played by their recorded throws, start to result: once with the update only (as the
/// tests and tools run) and once with the draw list built after each frame. Only the frames are
/// timed: opening the level is the reload figure's business.
/// </summary>
internal static class LevelRuns
{
    public readonly record struct Row(int Level, string Result, int Frames, double UpdateSeconds, double DrawSeconds, double DrawListSeconds, double BytesPerFrame)
    {
        public double Simulated => Frames / 60.0;
        public double UpdateSpeed => Simulated / UpdateSeconds;
        public double DrawSpeed => Simulated / DrawSeconds;
    }

    /// <summary>
    /// Rounds go over all the levels in turn, after whole warm-up rounds, so every level is timed
    /// with the code equally far through the JIT's tiers.
    /// </summary>
    public static List<Row> Measure(IReadOnlyList<int> levels, int rounds, int warmupRounds)
    {
        var plans = levels.Select(LevelSolutions.For).ToArray();
        var update = levels.Select(_ => new List<double>()).ToArray();
        var withDraw = levels.Select(_ => new List<double>()).ToArray();
        var listOnly = levels.Select(_ => new List<double>()).ToArray();
        var results = new PlayResult[levels.Count];
        var bytes = new double[levels.Count];
        for (int r = 0; r < warmupRounds + rounds; r++)
        {
            for (int i = 0; i < levels.Count; i++)
            {
                var u = Play(levels[i], plans[i], draw: false, out results[i], out bytes[i]);
                var d = Play(levels[i], plans[i], draw: true, out _, out _);
                if (r < warmupRounds) continue;
                update[i].Add(u.UpdateSeconds);
                withDraw[i].Add(d.UpdateSeconds + d.DrawSeconds);
                listOnly[i].Add(d.DrawSeconds);
            }
        }
        return levels.Select((l, i) => new Row(l, results[i].result, results[i].frames, Stats.Median(update[i]), Stats.Median(withDraw[i]), Stats.Median(listOnly[i]), bytes[i])).ToList();
    }

    static FrameTimes Play(int level, ThrowPlan plan, bool draw, out PlayResult result, out double bytesPerFrame)
    {
        var session = LevelPlayer.Open(level);
        session.Host.DrawEachFrame = draw;
        var times = new FrameTimes();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        long before = GC.GetAllocatedBytesForCurrentThread();
        session.Host.Times = times;
        result = LevelPlayer.Play(session, plan, LevelPlayer.MaxFrames);
        session.Host.Times = null;
        bytesPerFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)Math.Max(1, result.frames);
        return times;
    }
}
