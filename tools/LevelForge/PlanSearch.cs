using Ricochet.Content.Hosting;
using Ricochet.Engine.Core;
using Ricochet.Engine.Hosting;
using Ricochet.Game.enemies;

namespace Ricochet.Tools.LevelForge;

/// <summary>
/// Looks for throws that win a level with three stars: sweeps the angle of one throw coarsely,
/// refines around the best ones, keeps the throw that leaves the least enemy health and fewest
/// hostages, and goes on throw by throw.
/// </summary>
public static class PlanSearch
{
    public const float Wait = 2.5f;
    const int Settle = 150, MaxFrames = 60 * 60;
    const float Coarse = 2.5f, Fine = 0.25f;

    /// <summary>A plan that wins with <paramref name="minStars"/> or more, or null.</summary>
    public static ThrowPlan Find(int level, bool faceLeft, int maxThrows, int minStars)
    {
        var throws = new List<(float, float)>();
        double current = double.MaxValue;
        for (int step = 0; step < maxThrows; step++)
        {
            float wait = step == 0 ? 0f : Wait;
            var scored = new List<(float Angle, double Value)>();
            for (float a = -70f; a <= 80f; a += Coarse) scored.Add((a, Value(level, throws, Aim(a, faceLeft), wait, minStars)));
            foreach (var (a, _) in scored.OrderBy(s => s.Value).Take(3).ToArray())
                for (float f = a - Coarse / 2; f <= a + Coarse / 2 + 1e-4f; f += Fine)
                    scored.Add((f, Value(level, throws, Aim(f, faceLeft), wait, minStars)));
            var best = scored.OrderBy(s => s.Value).ThenBy(s => MathF.Abs(s.Angle)).First();
            if (best.Value >= current) return null;
            throws.Add((Aim(MathF.Round(best.Angle, 2), faceLeft), wait));
            if (best.Value < 0) return new ThrowPlan(throws);
            current = best.Value;
        }
        return null;
    }

    static float Aim(float angle, bool faceLeft) => faceLeft ? 180f - angle : angle;

    /// <summary>Below 0 when the throws win well enough; otherwise what is left to do, or MaxValue for a spoilt level.</summary>
    static double Value(int level, List<(float, float)> before, float angle, float wait, int minStars)
    {
        var session = LevelPlayer.Open(level);
        var gc = session.Controller;
        if (gc.levelLoadError != null) return double.MaxValue;
        session.PressStart();
        foreach (var (a, w) in before.Append((angle, wait)))
        {
            session.Run(HeadlessHost.Frames(w));
            if (session.Finished) break;
            session.Throw(a);
        }
        for (int i = 0; i < Settle && !session.Finished && !gc.isWin && !gc.isGameOver; i++) session.Run(1);
        if (gc.isWin || gc.isGameOver) session.RunUntilResult(MaxFrames);
        if (session.Finished || gc.isWin || gc.isGameOver)
            return gc.isWin && gc.starCount >= minStars ? -gc.starCount : double.MaxValue;
        double left = 0;
        foreach (var enemy in GameObject.FindGameObjectsWithTag("enemy"))
            left += 10 * Math.Max(0f, enemy.GetComponent<EnemyAttribute>()?.health ?? 0f);
        return left + 3 * GameObject.FindGameObjectsWithTag("hostage").Length;
    }
}
