using System.Diagnostics;
using Raylib_cs;
using Ricochet.Content.Plans;
using Ricochet.Content.ScriptedPlay;
using Ricochet.Content.Scenes.GamePlay;
using Ricochet.Desktop.Rendering;
using Ricochet.Engine.Core;
using Ricochet.Engine.Diagnostics;
using Ricochet.Engine.Inputs;
using Ricochet.Engine.Rendering;
using Ricochet.Engine.Storage;
using Ricochet.Game.Play;
using Ricochet.Game.Progress;

namespace Ricochet.Desktop.Hosting;

/// <summary>
/// --bench-frames: opens the busiest solved level, starts it, holds a scripted finger down and
/// sweeps it across the aim, and measures each frame in the real window: the game frame, the
/// draw list, playing the list through raylib, and presenting. Then it plays the level again by
/// its recorded plan and measures those frames too: flights, hits, breaks, blasts and their
/// effects. Last, it aims on the busiest level and on a plain one with the backdrop and the
/// terrain drawn every frame and from their kept layer, in turn. Frames run back to back with
/// no cap and vsync off, so the times are costs, not waits. Nothing reaches the save file.
/// </summary>
public sealed class FrameBench
{
    const int FramesBeforeStart = 40; // the level info dialog has opened and settled
    const int Warmup = 300;
    const int SweepFrames = 126;
    const double FrameBudgetMs = 1000.0 / 60.0;
    static readonly string[] Phases = { "update (game frame)", "draw list", "raylib draw", "present (swap)", "update + draw", "whole frame" };

    readonly Runtime runtime;
    readonly RaylibRenderBackend backend;
    readonly ScriptedInput finger = new();
    readonly DrawList drawList = new();

    public FrameBench(Runtime runtime, RaylibRenderBackend backend)
    {
        this.runtime = runtime;
        this.backend = backend;
    }

    /// <summary>Runs the benchmark and prints its table; false when the game failed or the finger did not aim.</summary>
    public bool Measure(int frames)
    {
        Raylib.SetTargetFPS(0);
        Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        Prefs.Store = new KeyValueStore();
        GameConstant.hideTut1();
        GameConstant.hideTut2();
        int level = LevelSolutions.Busiest();
        GameHost.ChooseLevel(level);
        runtime.InputSource = finger;
        SceneManager.LoadSceneNow(GamePlayScene.Name);

        for (int i = 0; i < FramesBeforeStart; i++) Frame(null, null, 0);
        var gc = GameController.Find();
        if (gc == null || gc.levelLoadError != null)
        {
            Log.Error($"The frame benchmark could not open level {level}: {gc?.levelLoadError ?? "no game controller"}");
            return false;
        }
        gc.startGame();
        Frame(null, null, 0);

        var sweep = Sweep(gc);
        finger.Press(sweep[0].Position);

        var times = new double[Phases.Length][];
        for (int p = 0; p < times.Length; p++) times[p] = new double[frames];
        var bytes = new long[Phases.Length];
        int measured = 0;
        for (int i = 0; i < Warmup + frames && !Raylib.WindowShouldClose(); i++)
        {
            finger.Enqueue(sweep[i % SweepFrames]);
            if (i < Warmup) Frame(null, null, 0);
            else Frame(times, bytes, measured++);
        }
        if (measured == 0)
        {
            Log.Error("The window closed before the frame benchmark measured anything.");
            return false;
        }

        bool aimed = gc.isTouchedDown && gc.aimSign != null && gc.aimSign.activeSelf;
        Console.WriteLine($"Frame benchmark: level {level} (most objects of the solved levels), window {runtime.ScreenWidth}x{runtime.ScreenHeight}, no frame cap, vsync off");
        Console.WriteLine($"GL: {Rlgl.GetVersion()}");
        Print($"aiming: {measured} frames after {Warmup} warm-up; aim held at the end: {(aimed ? "yes" : "NO")}", measured, times, bytes);
        if (!aimed) Log.Error("The scripted finger was not aiming at the end of the frame benchmark; the figures do not show aiming.");
        bool played = PlayPlan(level, frames, times, bytes);
        CompareLayers(new[] { level, PlainLevel }, frames);
        return played && aimed;
    }

    /// <summary>Back and forth over the upper half-turn, worked out before the loop so it allocates nothing.</summary>
    static PointerFrame[] Sweep(GameController gc)
    {
        var sweep = new PointerFrame[SweepFrames];
        for (int i = 0; i < sweep.Length; i++)
            sweep[i] = new PointerFrame { Held = true, Position = AimFinger.ScreenPoint(gc, 90f + 80f * MathF.Sin(i * 2f * MathF.PI / SweepFrames)) };
        return sweep;
    }

    const int PlainLevel = 1;
    const int LayerBlock = 30, LayerBlockSkip = 3;

    /// <summary>
    /// The static renderers drawn every frame against taken from their kept layer, aiming, in
    /// alternating blocks of frames on each level; the first frames of a block (the layer being
    /// drawn again) are not counted.
    /// </summary>
    void CompareLayers(int[] levels, int frames)
    {
        var world = runtime.GetSystem<WorldRenderSystem>();
        bool caching = world.CachesStaticLayers;
        Console.WriteLine($"static layer: the backdrop and the terrain drawn every frame (off) and from their kept layer (on), aiming, {frames} frames each in alternating blocks of {LayerBlock - LayerBlockSkip}");
        Console.WriteLine("  level  layer   draw list ms   raylib draw ms   present ms   whole frame ms  (median, p99)");
        foreach (int level in levels)
        {
            GameHost.ChooseLevel(level);
            finger.Release(default);
            SceneManager.LoadSceneNow(GamePlayScene.Name);
            for (int i = 0; i < FramesBeforeStart; i++) Frame(null, null, 0);
            var gc = GameController.Find();
            if (gc == null || gc.levelLoadError != null) continue;
            gc.startGame();
            Frame(null, null, 0);
            var sweep = Sweep(gc);
            finger.Press(sweep[0].Position);
            var times = new double[2][][];
            for (int m = 0; m < 2; m++)
            {
                times[m] = new double[Phases.Length][];
                for (int p = 0; p < Phases.Length; p++) times[m][p] = new double[frames];
            }
            var counted = new int[2];
            var bytes = new long[Phases.Length];
            for (int i = 0; counted[0] < frames || counted[1] < frames; i++)
            {
                if (Raylib.WindowShouldClose()) break;
                int mode = i / LayerBlock % 2;
                world.CachesStaticLayers = mode == 1;
                finger.Enqueue(sweep[i % SweepFrames]);
                if (i < Warmup || i % LayerBlock < LayerBlockSkip || counted[mode] >= frames) Frame(null, null, 0);
                else Frame(times[mode], bytes, counted[mode]++);
            }
            for (int m = 0; m < 2; m++)
            {
                var line = $"  {level,5}  {(m == 1 ? "on " : "off")}  ";
                foreach (int p in new[] { 1, 2, 3, 5 })
                {
                    Array.Sort(times[m][p], 0, counted[m]);
                    line += $"  {times[m][p][counted[m] / 2],6:F3} {times[m][p][Math.Clamp((int)Math.Ceiling(counted[m] * 0.99) - 1, 0, counted[m] - 1)],6:F3}";
                }
                Console.WriteLine(line);
            }
        }
        world.CachesStaticLayers = caching;
    }

    /// <summary>The level again, by its recorded plan as a player throws it, measured from the start to the result or <paramref name="frames"/> frames.</summary>
    bool PlayPlan(int level, int frames, double[][] times, long[] bytes)
    {
        Array.Clear(bytes);
        var plan = LevelSolutions.For(level);
        finger.Release(default);
        SceneManager.LoadSceneNow(GamePlayScene.Name);
        Frame(null, null, 0);
        var gc = GameController.Find();
        gc.startGame();
        int next = 0, press = plan.Throws.Count > 0 ? 1 + Ricochet.Engine.Hosting.HeadlessHost.Frames(plan.Throws[0].Wait) : -1;
        int measured = 0;
        while (measured < frames && !Raylib.WindowShouldClose() && !(gc.dialogWinLose != null && gc.dialogWinLose.activeSelf))
        {
            if (measured == press && next < plan.Throws.Count)
            {
                var at = AimFinger.ScreenPoint(gc, plan.Throws[next].Angle);
                finger.Press(at).Hold(at, 1).Release(at);
                if (++next < plan.Throws.Count) press = measured + 3 + Ricochet.Engine.Hosting.HeadlessHost.Frames(plan.Throws[next].Wait);
            }
            Frame(times, bytes, measured++);
        }
        string result = gc.isWin ? "won" : gc.isGameOver ? "lost" : "still playing";
        Print($"playing the recorded plan ({plan.Throws.Count} throws): {measured} frames, {result}", measured, times, bytes);
        return measured > 0;
    }

    /// <summary>One whole frame as the window loop runs it; measured when <paramref name="times"/> is given.</summary>
    void Frame(double[][] times, long[] bytes, int index)
    {
        long t0 = Stopwatch.GetTimestamp(), a0 = GC.GetAllocatedBytesForCurrentThread();
        runtime.Tick();
        long t1 = Stopwatch.GetTimestamp(), a1 = GC.GetAllocatedBytesForCurrentThread();
        runtime.Draw(drawList);
        long t2 = Stopwatch.GetTimestamp(), a2 = GC.GetAllocatedBytesForCurrentThread();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 255));
        backend.Player.Play(drawList);
        Rlgl.DrawRenderBatchActive(); // hand the batch to GL here, so presenting is only the swap
        long t3 = Stopwatch.GetTimestamp(), a3 = GC.GetAllocatedBytesForCurrentThread();
        Raylib.EndDrawing();
        long t4 = Stopwatch.GetTimestamp(), a4 = GC.GetAllocatedBytesForCurrentThread();
        if (times == null) return;
        Span<long> t = stackalloc long[] { t0, t1, t2, t3, t4 };
        Span<long> a = stackalloc long[] { a0, a1, a2, a3, a4 };
        for (int p = 0; p < 4; p++)
        {
            times[p][index] = Stopwatch.GetElapsedTime(t[p], t[p + 1]).TotalMilliseconds;
            bytes[p] += a[p + 1] - a[p];
        }
        // update to the end of the raylib draw, the part the game itself costs
        times[4][index] = Stopwatch.GetElapsedTime(t0, t3).TotalMilliseconds;
        bytes[4] += a3 - a0;
        times[5][index] = Stopwatch.GetElapsedTime(t0, t4).TotalMilliseconds;
        bytes[5] += a4 - a0;
    }

    static void Print(string title, int frames, double[][] times, long[] bytes)
    {
        Console.WriteLine(title);
        Console.WriteLine("                         median ms    p99 ms   bytes/frame");
        for (int p = 0; p < Phases.Length; p++)
        {
            Array.Sort(times[p], 0, frames);
            double median = times[p][frames / 2];
            double p99 = times[p][Math.Clamp((int)Math.Ceiling(frames * 0.99) - 1, 0, frames - 1)];
            Console.WriteLine($"  {Phases[p],-22} {median,9:F3} {p99,9:F3} {bytes[p] / (double)frames,13:F1}");
            if (p == Phases.Length - 1)
                Console.WriteLine($"  60 frames per second needs a whole frame within {FrameBudgetMs:F1} ms: median {(median <= FrameBudgetMs ? "met" : "MISSED")}, p99 {(p99 <= FrameBudgetMs ? "met" : "MISSED")}");
        }
    }
}
