using Ricochet.Engine.Core;
using Ricochet.Engine.Diagnostics;
using Ricochet.Engine.Rendering;
using Ricochet.Engine.Storage;
using Ricochet.Game.Progress;

namespace Ricochet.Content.ScriptedPlay;

/// <summary>
/// The first level of a run would pay on its first frame for everything play does the first
/// time (compiling what was not compiled ahead, reading the skeletons, first calls of the
/// level's code): a level played headless on a worker thread, a game of its own with an unsaved
/// store, pays it instead while the player is still choosing. The play scene waits for a warm-up
/// still running before it builds, so the two never run the game's code at once.
/// </summary>
public static class PlayWarmUp
{
    const int Frames = 40;
    static Task running;
    [ThreadStatic] static bool onWarmUp;

    /// <summary>Starts the warm-up on the first level of <paramref name="stage"/>, once a process.</summary>
    public static void Start(int stage)
    {
        if (running != null) return;
        int level = Stages.Level(Math.Clamp(stage, 1, Stages.Count), 1);
        running = Task.Factory.StartNew(() => Play(level), TaskCreationOptions.LongRunning);
    }

    /// <summary>Waits (a little at most) for a warm-up still playing.</summary>
    public static void Finish()
    {
        var task = running;
        if (task == null || onWarmUp || task.IsCompleted) return;
        task.Wait(TimeSpan.FromSeconds(2));
    }

    static void Play(int level)
    {
        onWarmUp = true;
        Runtime.ClearCurrent();
        Log.ConsoleLevel = Log.Level.Warning; // its level's lines are the player's level's business
        Prefs.Store = new KeyValueStore();
        try
        {
            var session = LevelPlayer.Open(level);
            session.Host.DrawEachFrame = true;
            ((HeadlessRenderBackend)session.Host.Runtime.RenderBackend).KeepsLayers = true;
            session.PressStart();
            session.Run(Frames);
            session.Host.Runtime.DestroyAll();
        }
        catch (Exception e)
        {
            // only time is lost: the level the player opens pays what this did not
            Log.Error($"Warming up play failed: {e.Message}");
        }
    }
}
