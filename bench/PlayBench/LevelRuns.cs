using System.Diagnostics;
using Ricochet.Content.Hosting;

namespace Ricochet.Bench.Play;

/// <summary>
/// Each solved level played by its recorded throws, start to result. Only the play is timed:
/// opening the level is the reload figure's business.
/// </summary>
internal static class LevelRuns
{
    public readonly record struct Row(int Level, string Result, int Frames, double UpdateSeconds, double DrawSeconds, double BytesPerFrame)
    {
        public double Simulated => Frames / 60.0;
    }

    public static List<Row> Measure(int rounds)
    {
        var rows = new List<Row>();
        foreach (var (level, _) in LevelSolutions.All)
        {
            var plan = LevelSolutions.For(level);
            Play(level, plan, draw: false, out _, out _); // warm-up: JIT and first-use caches
            var update = new List<double>();
            var withDraw = new List<double>();
            PlayResult result = null;
            double bytes = 0;
            for (int r = 0; r < rounds; r++)
            {
                update.Add(Play(level, plan, draw: false, out result, out bytes));
                withDraw.Add(Play(level, plan, draw: true, out _, out _));
            }
            rows.Add(new Row(level, result.result, result.frames, Stats.Median(update), Stats.Median(withDraw), bytes));
        }
        return rows;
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
