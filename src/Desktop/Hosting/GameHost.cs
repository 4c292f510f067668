using Raylib_cs;
using Ricochet.Content;
using Ricochet.Editor;
using Ricochet.Content.ScriptedPlay;
using Ricochet.Content.Scenes;
using Ricochet.Engine.Inputs;
using Ricochet.Desktop.Audio;
using Ricochet.Desktop.Editor;
using Ricochet.Desktop.Inputs;
using Ricochet.Desktop.Rendering;
using Ricochet.Desktop.Text;
using Ricochet.Engine.Audio;
using Ricochet.Engine.Core;
using Ricochet.Engine.Diagnostics;
using Ricochet.Engine.Platform;
using Ricochet.Engine.Rendering;
using Ricochet.Engine.Resources;
using Ricochet.Engine.Storage;
using Ricochet.Game.Platform;
using Ricochet.Game.Progress;

namespace Ricochet.Desktop.Hosting;

/// <summary>Opens the window, sets up the engine and the game, runs the loop and cleans up.</summary>
public static class GameHost
{
    public const string DefaultScene = SplashScene.Name;
    /// <summary>Where a run with an explicit --level starts.</summary>
    public const string LevelScene = Ricochet.Content.Scenes.GamePlay.GamePlayScene.Name;

    public const int ExitOk = 0;
    public const int ExitNoWindow = 2;
    public const int ExitScreenshotFailed = 3;
    public const int ExitGameFaulted = 4;
    public const int ExitIconFailed = 5;

    /// <summary>
    /// The whole run, its log kept beside the save; an error nothing else caught ends it with a
    /// message the player sees, not a vanished window.
    /// </summary>
    public static int Run(LaunchOptions options)
    {
        string saveFile = SaveLocation.Resolve(options.SavePath, out string refused);
        // painting the release's icon is no player's run; a refused save path has no folder to log in
        // its file opens on a worker while the window opens
        using var runLog = options.IconPath == null && saveFile != null
            ? RunLog.OpenSoon(Path.GetDirectoryName(saveFile), options.Verbose, Environment.GetCommandLineArgs().Skip(1))
            : null;
        FailureNotice.RunLog = runLog;
        FailureNotice.Dialogs = !options.Scripted;
        AppDomain.CurrentDomain.UnhandledException += (_, e) => FailureNotice.Tell(Unexpected, e.ExceptionObject.ToString());
        try
        {
            return RunWindow(options, saveFile, refused);
        }
        catch (Exception e)
        {
            FailureNotice.Tell(e is DllNotFoundException ? MissingLibrary : Unexpected, e.ToString());
            return ExitGameFaulted;
        }
    }

    const string Unexpected = "The game stopped on an error it did not expect.";
    // raylib is the one native library the game loads
    const string MissingLibrary = "The game's graphics library (raylib) is missing or cannot be loaded: unpack the whole game again.";

    static int RunWindow(LaunchOptions options, string saveFile, string refused)
    {
        // reading the profile and clearing old ones is file work the window need not wait for
        string kind = options.Editor != null ? "editor" : options.BenchFrames > 0 ? "bench" : options.BenchEntries > 0 ? "entry" : "game";
        Task.Run(() => JitProfile.Start(kind));
        RaylibLog.Install(options.Verbose);
        AudioDevice.Verbose = options.Verbose;
        // The fonts are found, read and rasterised while the window opens.
        var fontFiles = Task.Run(() => FontFiles.Find(ContentFiles.Root));
        Native.Glfw.ReadAhead();
        // So is the save: the window opens hidden and takes its kept size and place once both are done.
        var save = Task.Run(() =>
        {
            OpenSave(saveFile, refused);
            GameSettings.CheckStored();
        });
        bool opened = OpenWindow(options);
        save.GetAwaiter().GetResult();
        if (!opened) return ExitNoWindow;
        // the sound device opens while the game sets up (not before the window: a sound server may talk to the display)
        if (options.IconPath == null) AudioDevice.StartOpening();
        Raylib.SetExitKey(KeyboardKey.Null); // Escape is the game's back key
        // shapes arrive in either winding; with culling on, half of them would vanish
        Rlgl.DisableBackfaceCulling();

        int exit;
        using (var fonts = FontSet.Load(fontFiles.Result))
        // layers of a multisampled window are drawn twice as large and scaled down, or their edges would stair-step beside the rest
        using (var backend = new RaylibRenderBackend(fonts) { SmoothLayers = windowSamples > 1 })
        {
            if (options.IconPath != null) exit = WindowIcon.Write(backend, options.IconPath) ? ExitOk : ExitIconFailed;
            else exit = Play(options, backend, saveFile);
        }
        AudioDevice.Close();
        Raylib.CloseWindow();
        return exit;
    }

    static int Play(LaunchOptions options, RaylibRenderBackend backend, string saveFile)
    {
        WindowPlacement.Restore(options);
        var input = new RaylibInputSource();
        var runtime = new Runtime(input, backend) { ScreenWidth = Raylib.GetScreenWidth(), ScreenHeight = Raylib.GetScreenHeight() };
        runtime.GetSystem<WorldRenderSystem>().CachesStaticLayers = !options.NoLayerCache;
        var audio = RaylibAudioOutput.Open();
        runtime.GetSystem<AudioSystem>().Output = audio;
        HostActivity.currentActivity = new DesktopHostActivity { SimulateAds = options.SimulatedAds };
        ChooseLevel(options.Level);
        EditorContent.Load();
        ShowcaseScene.Register();
        EditorLaunch.OpenEditor(options, input.EditorKeys, saveFile);
        // the first level's first frame would pay for play's first run: a level played aside while the player chooses pays it
        SceneManager.sceneLoaded += name =>
        {
            if (name is MenuScenes.StageSelect or MenuScenes.LevelSelect) PlayWarmUp.Start(StageSelectController.selectedWorld);
        };
        if (options.LevelFile != null) EditorLaunch.UseLevelFile(options.LevelFile);

        int exit;
        if (options.BenchFrames > 0)
        {
            LimitWindow();
            WindowIcon.Apply(backend);
            exit = Bench("frame", () => new FrameBench(runtime, backend).Measure(options.BenchFrames));
        }
        else if (options.BenchEntries > 0)
        {
            LimitWindow();
            exit = Bench("level entry", () => new LevelEntryBench(runtime, backend).Measure(options.BenchEntries));
        }
        else
        {
            if (options.Plan != null)
            {
                // Scripted play: the pointer comes from the plan while it throws, the keys from the window.
                runtime.InputSource = PlanPilot.Fly(options.Plan, input);
            }
            // the splash places the watcher too; this one covers runs that start elsewhere
            SplashScene.PlaceBackKeyWatcher();
            FPSDisplay.Place(options.FrameTime || GameSettings.FrameTime);
            var loop = new WindowLoop(runtime, input, backend, options);
            // what the first frame does not need waits for it: each asks the display server and waits for its answer
            loop.FirstFrameShown += () =>
            {
                LimitWindow();
                WindowIcon.Apply(backend);
            };
            bool screenshotOk;
            using (QuitSignals.Listen()) screenshotOk = loop.Run(StartScene(options));
            exit = !screenshotOk ? ExitScreenshotFailed
                 : loop.GameFaulted && options.SmokeSeconds > 0 ? ExitGameFaulted
                 : ExitOk;
        }
        // the solver's workers would play on after the window closed
        EditorSession.StopSolving();
        WindowPlacement.Keep();
        Prefs.Save();
        runtime.DestroyAll();
        (audio as IDisposable)?.Dispose();
        return exit;
    }

    /// <summary>Runs a window benchmark: the exit code of its verdict, and a fault is logged as the benchmark's.</summary>
    static int Bench(string name, Func<bool> measure)
    {
        try
        {
            return measure() ? ExitOk : ExitGameFaulted;
        }
        catch (Exception e)
        {
            Log.Error($"The {name} benchmark failed: {e}");
            return ExitGameFaulted;
        }
    }

    /// <summary>The window's smallest size, and a frame rate cap for drivers that ignore vsync, so the loop does not spin a core.</summary>
    static void LimitWindow()
    {
        Raylib.SetWindowMinSize(320, 180);
        Raylib.SetTargetFPS(Math.Max(240, Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor())));
    }

    /// <summary>
    /// raylib opens the display itself: touching it through Xlib first made the window fail now
    /// and then on a busy machine (the X server resets when such a first client leaves).
    /// </summary>
    static int windowSamples;

    static bool OpenWindow(LaunchOptions options)
    {
        int samples = Multisampling.Choose(options.Msaa, Environment.GetEnvironmentVariable, Multisampling.HasGpuNode());
        windowSamples = samples;
        Log.Debug(samples == 0 ? "Multisampling off." : $"Multisampling {samples}×.");
        // hidden until it has its kept size and place (painting the icon needs only the GL context)
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.HiddenWindow;
        if (samples == 4) flags |= ConfigFlags.Msaa4xHint;
        Raylib.SetConfigFlags(flags);
        var (width, height) = WindowPlacement.OpeningSize(options);
        RaylibLog.OpenWindow(() => Raylib.InitWindow(width, height, GameVersion.Title));
        if (Raylib.IsWindowReady()) return true;
        FailureNotice.Tell(RaylibLog.FailureLine([]));
        return false;
    }

    /// <summary>Opens the save worked out once at the start (its warnings said once), or an unsaved store where the path was refused.</summary>
    static void OpenSave(string path, string refused)
    {
        Prefs.Store = path != null ? KeyValueStore.Open(path) : KeyValueStore.Unsaved(refused);
        Log.Info($"Save file: {path ?? refused}");
    }

    /// <summary>The level from the command line becomes the level choice the play scene reads.</summary>
    internal static void ChooseLevel(int level)
    {
        LevelSelectController.selectedLevel = level;
        StageSelectController.selectedWorld = Stages.StageOf(level);
    }

    /// <summary>The asked scene; else play when a level was asked for; else the splash.</summary>
    public static string StartScene(LaunchOptions options)
    {
        string fallback = options.Editor != null ? Ricochet.Editor.LevelEditorScene.Name
            : options.LevelGiven || options.LevelFile != null ? LevelScene : DefaultScene;
        string asked = options.Scene;
        if (asked == null) return fallback;
        if (SceneManager.HasScene(asked)) return asked;
        Log.Warning($"There is no scene named \"{asked}\"; starting in \"{fallback}\".");
        return fallback;
    }
}
