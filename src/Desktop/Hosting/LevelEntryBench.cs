using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Ricochet.Content.Scenes;
using Ricochet.Desktop.Rendering;
using Ricochet.Content.Scenes.GamePlay;
using Ricochet.Engine.Core;
using Ricochet.Engine.Diagnostics;
using Ricochet.Engine.Inputs;
using Ricochet.Engine.Rendering;
using Ricochet.Engine.Storage;
using Ricochet.Engine.UI;
using Ricochet.Game.Play;
using Ricochet.Game.Progress;

namespace Ricochet.Desktop.Hosting;

/// <summary>
/// --bench-entry: the game starts in the level select of stage 1; a scripted finger clicks the
/// tile of level 1, and once the level is up the level select is opened again and the next
/// tile clicked, up to level N. Each entry is timed in the real window from the frame that
/// takes the click to the end of presenting the level's first frame, and its frames are
/// counted; the level's first second after that is watched for long frames too. Frames run
/// back to back with no cap and vsync off, so the times are costs. Nothing reaches the save file.
/// </summary>
public sealed class LevelEntryBench
{
    public const int MaxEntries = 15; // the first page of tiles
    const int SettleFrames = 90; // the level select's pages have slid in
    const int WatchFrames = 60;
    const int GiveUpFrames = 600;
    const double FirstTarget = 100.0, LaterTarget = 50.0, FrameTarget = 50.0;

    readonly Runtime runtime;
    readonly RaylibRenderBackend backend;
    readonly ScriptedInput finger = new();
    readonly DrawList drawList = new();

    public LevelEntryBench(Runtime runtime, RaylibRenderBackend backend)
    {
        this.runtime = runtime;
        this.backend = backend;
    }

    readonly record struct Entry(int Level, double Ms, int Frames, double Longest, double LongestAfter);

    /// <summary>Runs the benchmark and prints its table; false when the game failed or a level did not open.</summary>
    public bool Measure(int count)
    {
        Raylib.SetTargetFPS(0);
        Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        Prefs.Store = new KeyValueStore();
        GameConstant.hideTut1();
        GameConstant.hideTut2();
        for (int level = 1; level <= count; level++) GameConstant.setLevelStatus(level, 0);
        StageSelectController.selectedWorld = 1;
        LevelSelectController.currentPage = 0;
        runtime.InputSource = finger;
        runtime.ScreenWidth = Raylib.GetScreenWidth();
        runtime.ScreenHeight = Raylib.GetScreenHeight();

        var entries = new List<Entry>();
        for (int level = 1; level <= count && !Raylib.WindowShouldClose(); level++)
        {
            SceneManager.LoadSceneNow(MenuScenes.LevelSelect);
            for (int i = 0; i < SettleFrames; i++) Frame();
            var entry = Enter(level);
            if (entry == null) return false;
            entries.Add(entry.Value);
        }
        Print(entries);
        return entries.Count == count;
    }

    Entry? Enter(int level)
    {
        var tile = GameObject.Find("LevelSelectController")?.GetComponent<LevelSelectController>()?.levelList
            .FirstOrDefault(t => t.GetComponent<LevelObjectScript>()?.getID() == level);
        if (tile == null)
        {
            Log.Error($"The level entry benchmark found no tile for level {level}.");
            return null;
        }
        var p = tile.transform.position;
        var at = runtime.GetSystem<UISystem>().Canvas.CanvasToWindow(new Vector2(p.X, p.Y));
        finger.Press(at);
        Frame();
        finger.Release(at);

        double ms = 0, longest = 0;
        int frames = 0;
        while (SceneManager.ActiveSceneName != GamePlayScene.Name || frames == 0)
        {
            if (frames == GiveUpFrames || Raylib.WindowShouldClose())
            {
                Log.Error($"Level {level} did not open within {GiveUpFrames} frames of the click on its tile.");
                return null;
            }
            double frame = Frame();
            ms += frame;
            longest = Math.Max(longest, frame);
            frames++;
        }
        if (GameController.Find() is not { } gc || gc.levelLoadError != null || LevelSelectController.selectedLevel != level)
        {
            Log.Error($"The click on the tile of level {level} did not open that level.");
            return null;
        }
        double after = 0;
        for (int i = 0; i < WatchFrames; i++) after = Math.Max(after, Frame());
        return new Entry(level, ms, frames, longest, after);
    }

    /// <summary>One whole frame as the window loop runs it, in milliseconds.</summary>
    double Frame()
    {
        long t0 = Stopwatch.GetTimestamp();
        runtime.Clock.realFrameTime = 1f / 60f;
        runtime.Tick();
        runtime.Draw(drawList);
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 255));
        backend.Player.Play(drawList);
        Raylib.EndDrawing();
        return Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
    }

    static void Print(List<Entry> entries)
    {
        Console.WriteLine($"Level entry benchmark: click on a tile of the level select to the level's first frame presented, no frame cap, vsync off");
        Console.WriteLine("  level   click to first frame   frames   longest frame   longest in the next second");
        foreach (var e in entries)
            Console.WriteLine($"  {e.Level,5}   {e.Ms,16:F1} ms   {e.Frames,6}   {e.Longest,10:F1} ms   {e.LongestAfter,10:F1} ms");
        var first = entries[0];
        var later = entries.Skip(1).ToList();
        Console.WriteLine($"  first level: {first.Ms:F1} ms (target <= {FirstTarget:F0} ms) -> {(first.Ms <= FirstTarget ? "met" : "MISSED")}");
        if (later.Count > 0)
        {
            double worst = later.Max(e => e.Ms);
            Console.WriteLine($"  later levels: median {Median(later.Select(e => e.Ms)):F1} ms, at most {worst:F1} ms (target <= {LaterTarget:F0} ms) -> {(worst <= LaterTarget ? "met" : "MISSED")}");
        }
        double longest = entries.Max(e => Math.Max(e.Longest, e.LongestAfter));
        Console.WriteLine($"  longest frame from a click to a second into the level: {longest:F1} ms (target <= {FrameTarget:F0} ms) -> {(longest <= FrameTarget ? "met" : "MISSED")}");
    }

    static double Median(IEnumerable<double> values)
    {
        var sorted = values.OrderBy(v => v).ToList();
        return sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[sorted.Count / 2 - 1] + sorted[sorted.Count / 2]) / 2.0;
    }
}
