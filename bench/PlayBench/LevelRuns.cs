using System.Diagnostics;
using Ricochet.Content.Hosting;

namespace Ricochet.Bench.Play;

/// <summary>
/// Levels played by their recorded throws, start to result. Only the play is timed: opening
/// the level is the reload figure's business.
/// </summary>
internal static class LevelRuns
{
    public readonly record struct Row(int Level, string Result, int Frames, double UpdateSeconds, double DrawSeconds, double BytesPerFrame)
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
        var results = new PlayResult[levels.Count];
        var bytes = new double[levels.Count];
        for (int r = 0; r < warmupRounds + rounds; r++)
        {
            for (int i = 0; i < levels.Count; i++)
            {
                double u = Play(levels[i], plans[i], draw: false, out results[i], out bytes[i]);
                double d = Play(levels[i], plans[i], draw: true, out _, out _);
                if (r < warmupRounds) continue;
                update[i].Add(u);
                withDraw[i].Add(d);
            }
        }
        return levels.Select((l, i) => new Row(l, results[i].result, results[i].frames, Stats.Median(update[i]), Stats.Median(withDraw[i]), bytes[i])).ToList();
    }

    static double Play(int level, ThrowPlan plan, bool draw, out PlayResult result, out double bytesPerFrame)
    {
        var session = LevelPlayer.Open(level);
        session.Host.DrawEachFrame = draw;
        GC.Collect();
        GC.WaitForPendingFinalizers();
        long before = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        result = LevelPlayer.Play(session, plan, 60 * 60);
        double seconds = clock.Elapsed.TotalSeconds;
        bytesPerFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)Math.Max(1, result.frames);
        return seconds;
    }
}
