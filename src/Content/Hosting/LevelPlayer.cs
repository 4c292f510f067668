using Ricochet.Engine.Hosting;
using Ricochet.Game.progress;

namespace Ricochet.Content.Hosting;

/// <summary>What one headless play of a level came to.</summary>
public sealed record PlayResult(int level, string result, int stars, int score, int gold, int enemiesLeft, int throwsUsed, int frames, string error);

/// <summary>Plays a level by a throw plan: start, each throw after its wait, then run until the result.</summary>
public static class LevelPlayer
{
    public static PlayResult Play(int level, ThrowPlan plan, int maxFrames)
    {
        // The tutorials would stop the clock waiting for taps that a plan does not make.
        GameConstant.hideTut1();
        GameConstant.hideTut2();
        var session = new PlaySession(level);
        var gc = session.Controller;
        if (gc.levelLoadError != null) return new PlayResult(level, "error", 0, 0, 0, 0, 0, session.Frames, gc.levelLoadError);
        session.PressStart();
        foreach (var (angle, wait) in plan.Throws)
        {
            session.Run(HeadlessHost.Frames(wait));
            if (session.Finished) break;
            session.Throw(angle);
        }
        bool done = session.RunUntilResult(Math.Max(0, maxFrames - session.Frames));
        string result = !done ? "timeout" : gc.isWin ? "win" : "lose";
        return new PlayResult(level, result, gc.starCount, gc.totalScore, Ricochet.Game.play.GameController.totalGold,
            gc.winGameEnemyCount, session.Throws, session.Frames, null);
    }
}
