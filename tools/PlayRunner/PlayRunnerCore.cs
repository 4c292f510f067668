/*
 * Plays one level headless in a PlaySession, throwing the plan's angles in order, and packs the
 * outcome, or a load error, into a PlayResult.
 */
using Ricochet.Content.Hosting;
using Ricochet.Engine.Hosting;

namespace Ricochet.Tools.PlayRunner;

/// <summary>What one headless play of a level came to.</summary>
public sealed record PlayResult(int level, string result, int stars, int score, int gold, int enemiesLeft, int throwsUsed, int frames, string error);

public static class PlayRunnerCore
{
    public static PlayResult Play(int level, ThrowPlan plan, int maxFrames)
    {
        var session = new PlaySession(level);
        var gc = session.Controller;
        if (gc.levelLoadError != null) return new PlayResult(level, "error", 0, 0, 0, 0, 0, session.Frames, gc.levelLoadError);
        session.PressStart();
        foreach (var (angle, wait) in plan.Throws)
        {
            session.Run(HeadlessHost.Frames(wait));
            // The level can end during a wait; the plan's remaining throws are then dropped.
            if (session.Finished) break;
            session.Throw(angle);
        }
        // Frames spent on the waits count against maxFrames: with 3600 allowed and 600 used, 3000
        // remain, and an overspent budget becomes 0.
        bool done = session.RunUntilResult(Math.Max(0, maxFrames - session.Frames));
        string result = !done ? "timeout" : gc.isWin ? "win" : "lose";
        return new PlayResult(level, result, gc.starCount, gc.totalScore, Ricochet.Game.play.GameController.totalGold,
            gc.winGameEnemyCount, session.Throws, session.Frames, null);
    }
}
