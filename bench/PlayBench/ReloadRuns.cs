/*
 * Opens one session on a level and reloads the play scene inside it over and over, timing each
 * load and the frame after it in milliseconds. Warm-up passes do the same work but are not
 * recorded.
 */
using System.Diagnostics;
using Ricochet.Content.ScriptedPlay;
using Ricochet.Engine.Core;
using Ricochet.Game.Platform;

namespace Ricochet.Bench.Play;

/// <summary>The play scene loaded again and again, as retry and next level do: the load, then its first frame.</summary>
internal static class ReloadRuns
{
    /// <summary>
    /// The three lists run in step: entry i of each belongs to the same reload.
    /// </summary>
    public readonly record struct Result(List<double> Load, List<double> FirstFrame, List<double> Total, int Objects);

    public static Result Measure(int level, int reloads, int warmup)
    {
        var session = LevelPlayer.Open(level);
        var load = new List<double>();
        var frame = new List<double>();
        var total = new List<double>();
        var clock = new Stopwatch();
        for (int i = 0; i < warmup + reloads; i++)
        {
            // The clock runs on through both steps, so loaded at 8 ms and done at 11 gives a first
            // frame of 3.
            clock.Restart();
            SceneManager.LoadSceneNow(SceneNames.GamePlay);
            double loaded = clock.Elapsed.TotalMilliseconds;
            session.Host.Frame();
            double done = clock.Elapsed.TotalMilliseconds;
            if (i < warmup) continue;
            load.Add(loaded);
            frame.Add(done - loaded);
            total.Add(done);
        }
        if (session.Controller?.levelLoadError is string error) throw new InvalidOperationException(error);
        return new Result(load, frame, total, session.Host.Runtime.AllObjects.Count);
    }
}
