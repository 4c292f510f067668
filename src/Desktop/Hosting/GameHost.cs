using Raylib_cs;
using Ricochet.Content;
using Ricochet.Content.Hosting;
using Ricochet.Content.Scenes;
using Ricochet.Engine.Inputs;
using Ricochet.Desktop.Audio;
using Ricochet.Desktop.Inputs;
using Ricochet.Desktop.Rendering;
using Ricochet.Desktop.Text;
using Ricochet.Engine.Audio;
using Ricochet.Engine.Core;
using Ricochet.Engine.Diagnostics;
using Ricochet.Engine.Platform;
using Ricochet.Engine.Resources;
using Ricochet.Engine.Storage;
using Ricochet.Game.platform;
using Ricochet.Game.progress;

namespace Ricochet.Desktop.Hosting;

/// <summary>Opens the window, sets up the engine and the game, runs the loop and cleans up.</summary>
public static class GameHost
{
    public const int WindowWidth = 1280;
    public const int WindowHeight = 720;
    public const string DefaultScene = SplashScene.Name;
    /// <summary>Where a run with an explicit --level starts.</summary>
    public const string LevelScene = Ricochet.Content.Scenes.GamePlay.GamePlayScene.Name;

    public const int ExitOk = 0;
    public const int ExitNoWindow = 2;
    public const int ExitScreenshotFailed = 3;
    public const int ExitGameFaulted = 4;

    public static int Run(LaunchOptions options)
    {
        string noDisplay = DisplayCheck.Problem();
        if (noDisplay != null)
        {
            Log.Error(noDisplay);
            return ExitNoWindow;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint | ConfigFlags.VSyncHint);
        Raylib.InitWindow(WindowWidth, WindowHeight, "Ricochet Rescue");
        if (!Raylib.IsWindowReady())
        {
            Log.Error("The game window could not be opened (is there a display with OpenGL 3.3?).");
            return ExitNoWindow;
        }
        Raylib.SetExitKey(KeyboardKey.Null); // Escape is the game's back key
        Raylib.SetWindowMinSize(320, 180);
        // a cap for drivers that ignore vsync, so the loop does not spin a core
        Raylib.SetTargetFPS(Math.Max(240, Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor())));
        // shapes arrive in either winding; with culling on, half of them would vanish
        Rlgl.DisableBackfaceCulling();

        int exit;
        using (var fonts = FontSet.Load(Path.Combine(ContentFiles.Root, "Localization")))
        using (var backend = new RaylibRenderBackend(fonts))
        {
            var input = new RaylibInputSource();
            var runtime = new Runtime(input, backend) { ScreenWidth = Raylib.GetScreenWidth(), ScreenHeight = Raylib.GetScreenHeight() };
            var audio = RaylibAudioOutput.Open();
            runtime.GetSystem<AudioSystem>().Output = audio;
            HostActivity.currentActivity = new DesktopHostActivity { SimulateAds = options.SimulatedAds };
            OpenSave(options);
            ChooseLevel(options.Level);
            GameContent.Load();
            ShowcaseScene.Register();

            if (options.BenchFrames > 0)
            {
                exit = FrameBench.Run(runtime, backend, options.BenchFrames) ? ExitOk : ExitGameFaulted;
            }
            else
            {
                if (options.Plan != null)
                {
                    // Scripted play: the pointer comes from the plan, the keys still from the window.
                    var script = new ScriptedInput();
                    runtime.InputSource = script;
                    PlanPilot.Fly(options.Plan, script);
                }
                // the splash places the watcher too; this one covers runs that start elsewhere
                SplashScene.PlaceBackKeyWatcher();
                FPSDisplay.Place(options.FrameTime);
                var loop = new WindowLoop(runtime, input, backend, options);
                bool screenshotOk = loop.Run(StartScene(options));
                exit = !screenshotOk ? ExitScreenshotFailed
                     : loop.GameFaulted && options.SmokeSeconds > 0 ? ExitGameFaulted
                     : ExitOk;
            }
            Prefs.Save();
            runtime.DestroyAll();
            (audio as IDisposable)?.Dispose();
        }
        AudioDevice.Close();
        Raylib.CloseWindow();
        return exit;
    }

    static void OpenSave(LaunchOptions options)
    {
        string path = SaveLocation.Resolve(options.SavePath);
        Prefs.Store = KeyValueStore.Open(path);
        Log.Info($"Save file: {path}");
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
        string fallback = options.LevelGiven ? LevelScene : DefaultScene;
        string asked = options.Scene;
        if (asked == null) return fallback;
        if (SceneManager.HasScene(asked)) return asked;
        Log.Warning($"There is no scene named \"{asked}\"; starting in \"{fallback}\".");
        return fallback;
    }
}
