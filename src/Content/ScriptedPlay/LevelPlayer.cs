using Ricochet.Engine.Hosting;
using Ricochet.Game.Play;
using Ricochet.Game.Progress;
using Ricochet.Content.Plans;

namespace Ricochet.Content.ScriptedPlay;

/// <summary>What one headless play of a level came to.</summary>
public sealed record PlayResult(int level, string result, int stars, int score, int gold, int enemiesLeft, int throwsUsed, int frames, string error)
{
    /// <summary>The values of <see cref="result"/>.</summary>
    public const string Win = "win", Lose = "lose", Timeout = "timeout", Error = "error";
}

/// <summary>Plays a level by a throw plan: start, each throw after its wait, then run until the result.</summary>
public static class LevelPlayer
{
    /// <summary>How long a play by plan may run, in frames (a minute of game time): every tool, record and test that plays a plan stops there.</summary>
    public const int MaxFrames = 60 * 60;

    public static PlayResult Play(int level, ThrowPlan plan, int maxFrames = MaxFrames) => Play(Open(level), plan, maxFrames);

    /// <summary>A session on the level as it is first shown, not yet started, with the level's own random numbers.</summary>
    public static PlaySession Open(int level) => Open(level, null);

    /// <summary>
    /// As <see cref="Open(int)"/>, with the game's random numbers (idle poses, particles) drawn from
    /// <paramref name="seed"/> in place of the level's own seed; the same seed gives the same play to the frame.
    /// </summary>
    public static PlaySession Open(int level, int? seed)
    {
        LevelRandom.SeedOverride = seed;
        // The tutorials would stop the clock waiting for taps that a plan does not make.
        GameConstant.hideTut1();
        GameConstant.hideTut2();
        return new PlaySession(level);
    }

    /// <summary>Starts an opened level and plays the plan until the result or <paramref name="maxFrames"/> frames in all.</summary>
    public static PlayResult Play(PlaySession session, ThrowPlan plan, int maxFrames)
    {
        var gc = session.Controller;
        int level = GameController.currentLevel;
        if (gc.levelLoadError != null) return new PlayResult(level, PlayResult.Error, 0, 0, 0, 0, 0, session.Frames, gc.levelLoadError);
        session.PressStart();
        foreach (var (angle, wait) in plan.Throws)
        {
            session.Run(HeadlessHost.Frames(wait));
            if (session.Finished) break;
            session.Throw(angle);
        }
        bool done = session.RunUntilResult(Math.Max(0, maxFrames - session.Frames));
        string result = !done ? PlayResult.Timeout : gc.isWin ? PlayResult.Win : PlayResult.Lose;
        return new PlayResult(level, result, gc.starCount, gc.totalScore, GameController.totalGold,
            gc.winGameEnemyCount, session.Throws, session.Frames, null);
    }
}
