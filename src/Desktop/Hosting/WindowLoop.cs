using Raylib_cs;
using Ricochet.Desktop.Inputs;
using Ricochet.Desktop.Rendering;
using Ricochet.Engine.Core;
using Ricochet.Engine.Diagnostics;
using Ricochet.Engine.Platform;
using Ricochet.Engine.Rendering;
using Ricochet.Engine.Storage;

namespace Ricochet.Desktop.Hosting;

/// <summary>
/// The main loop: polls the window, runs game frames at 60 per second on an accumulator, draws
/// once per loop, and ends on a closed window (once the game lets it close), a quit request, or the run limits of the
/// command line (frames, smoke seconds).
/// </summary>
public sealed class WindowLoop
{
    readonly Runtime runtime;
    readonly RaylibInputSource input;
    readonly RaylibRenderBackend backend;
    readonly LaunchOptions options;
    readonly DrawList drawList = new();
    readonly FrameAccumulator accumulator = new();
    readonly GameFrameGuard guard = new();
    readonly ShotSchedule shots;
    bool minimised;
    bool focused = true;
    bool firstFrameShown;
    int framesRun;

    public const string FirstFrameMessage = "First frame shown.";

    /// <summary>Raised once, after the first frame is on screen: for set-up that can wait that long.</summary>
    public event Action FirstFrameShown;

    public WindowLoop(Runtime runtime, RaylibInputSource input, RaylibRenderBackend backend, LaunchOptions options)
    {
        this.runtime = runtime;
        this.input = input;
        this.backend = backend;
        this.options = options;
        shots = new ShotSchedule(options.ScreenshotPath != null ? options.ShotFrames : []);
    }

    /// <summary>Game code threw during the run (already logged).</summary>
    public bool GameFaulted => guard.Faults > 0;

    /// <summary>Loads the first scene and runs until the end; false when a screenshot was asked for and could not be written.</summary>
    public bool Run(string startScene)
    {
        guard.Run(() => SceneManager.LoadSceneNow(startScene), "the start of scene " + startScene);
        double started = Raylib.GetTime();
        bool screenshotOk = true;
        WindowCloseHook.Install();
        while (!Raylib.WindowShouldClose() && !Device.QuitRequested)
        {
            if (WindowCloseHook.TakePress() && MayClose()) break;
            if (FollowMinimise()) continue;
            FollowFocus();

            if (input.Poll()) WindowPlacement.ToggleFullscreen();
            WindowPlacement.Follow();
            float frameTime = Raylib.GetFrameTime();
            runtime.Clock.realFrameTime = frameTime;
            int due = accumulator.Add(frameTime);
            int now = shots.FramesBeforeShot(framesRun, due);
            accumulator.Defer(due - now); // a requested frame is drawn before the game moves on
            for (int i = 0; i < now && !Device.QuitRequested && !FramesDone; i++)
            {
                UpdateScreenSize();
                guard.Run(runtime.Tick, "frame");
                framesRun++;
            }

            UpdateScreenSize();
            guard.Run(() => runtime.Draw(drawList), "draw");
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 255));
            backend.Player.Play(drawList);

            if (shots.Due(framesRun))
            {
                shots.Written(framesRun);
                screenshotOk &= Screenshot.Save(ShotPath(framesRun));
            }
            bool smokeDone = options.SmokeSeconds > 0 && Raylib.GetTime() - started >= options.SmokeSeconds;
            bool ending = smokeDone || FramesDone;
            if (ending && options.ScreenshotPath != null) screenshotOk = Screenshot.Save(options.ScreenshotPath);
            Raylib.EndDrawing();
            if (!firstFrameShown)
            {
                firstFrameShown = true;
                Log.Info(FirstFrameMessage); // the start-up benchmark waits for this line
                FirstFrameShown?.Invoke();
            }
            if (ending) break;
        }
        Log.Info($"Ran {framesRun} game frames.");
        var missed = shots.Missed().ToList();
        if (missed.Count > 0) Log.Warning($"The run ended before frame {string.Join(", ", missed)}; no screenshot of it was written.");
        return screenshotOk;
    }

    /// <summary>The close button was pressed: the game may keep the window open; a fault in asking lets it close.</summary>
    bool MayClose()
    {
        bool close = true;
        guard.Run(() => close = Device.AskToClose(), "the close button");
        return close;
    }

    string ShotPath(int frame)
    {
        string path = options.ScreenshotPath;
        string ext = Path.GetExtension(path);
        return path[..^ext.Length] + "-" + frame + (ext.Length > 0 ? ext : ".png");
    }

    bool FramesDone => options.Frames > 0 && framesRun >= options.Frames;

    void UpdateScreenSize()
    {
        runtime.ScreenWidth = Math.Max(1, Raylib.GetScreenWidth());
        runtime.ScreenHeight = Math.Max(1, Raylib.GetScreenHeight());
    }

    /// <summary>
    /// Coming back to the window, the player may have played in another copy of the game on the
    /// same save meanwhile: its progress is taken in before this copy reads or writes any more.
    /// </summary>
    void FollowFocus()
    {
        bool now = Raylib.IsWindowFocused();
        if (now && !focused) Prefs.TakeOutsideChanges();
        focused = now;
    }

    /// <summary>
    /// A minimised window is the app in the background: behaviours hear of it, the save is
    /// flushed, and no game frame runs until it comes back. True while minimised.
    /// </summary>
    bool FollowMinimise()
    {
        bool now = Raylib.IsWindowMinimized();
        if (now != minimised)
        {
            minimised = now;
            guard.Run(() => runtime.SetApplicationPaused(now), "pause");
            if (now) Prefs.Save();
            accumulator.Reset();
        }
        if (!minimised) return false;
        Raylib.BeginDrawing();
        Raylib.EndDrawing();
        Raylib.WaitTime(0.05); // vsync does not hold back a hidden window
        return true;
    }
}
