using System.Numerics;
using Ricochet.Engine.Core;
using Ricochet.Engine.Hosting;
using Ricochet.Engine.Rendering;
using Ricochet.Engine.Timing;
using Ricochet.Game.Play;
using Ricochet.Game.Progress;
using Ricochet.Game.Platform;

namespace Ricochet.Content.ScriptedPlay;

/// <summary>
/// One level played without a window, by script: start it, throw at angles, run until the
/// result. Tests, the level tools and the benchmarks play levels through this.
/// </summary>
public sealed class PlaySession
{
    public PlaySession(int level, int screenWidth = 1280, int screenHeight = 720)
    {
        GameContent.Load();
        Host = new HeadlessHost(screenWidth, screenHeight);
        LevelSelectController.selectedLevel = level;
        StageSelectController.selectedWorld = Stages.StageOf(level);
        SceneManager.LoadSceneNow(SceneNames.GamePlay);
        Host.Frame();
    }

    public HeadlessHost Host { get; }
    public GameController Controller => GameController.Find();
    public int Frames { get; private set; }
    public int Throws { get; private set; }

    /// <summary>Called after each frame the session runs, for a watcher of the play.</summary>
    public event Action Stepped;

    public void Run(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            Host.Frame();
            Frames++;
            Stepped?.Invoke();
        }
    }

    public void PressStart()
    {
        Controller.startGame();
        Run(1);
    }

    /// <summary>Touches, drags a little, and lifts the finger at the aim; three frames.</summary>
    public void Throw(float degrees)
    {
        var at = AimFinger.ScreenPoint(Controller, degrees);
        Host.Input.Press(at).Hold(at, 1).Release(at);
        Run(3);
        Throws++;
    }

    public bool Finished => Controller == null || (Controller.dialogWinLose != null && Controller.dialogWinLose.activeSelf);

    /// <summary>Runs until the result dialog opens; false when the frame limit passed first.</summary>
    public bool RunUntilResult(int maxFrames)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (Finished) return true;
            Run(1);
        }
        return Finished;
    }
}
