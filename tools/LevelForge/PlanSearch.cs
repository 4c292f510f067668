using Ricochet.Content.Plans;
using Ricochet.Content.ScriptedPlay;
using Ricochet.Engine.Core;
using Ricochet.Engine.Hosting;
using Ricochet.Game.Enemies;

namespace Ricochet.Tools.LevelForge;

/// <summary>
/// Looks for throws that win a level with three stars: sweeps the angle of one throw coarsely,
/// refines around the best ones, and keeps the middle of the widest run of angles that do best,
/// so a throw a little off does as well; then goes on throw by throw.
/// </summary>
public static class PlanSearch
{
    public const float Wait = 2.5f, Step = 0.25f;
    const int Settle = 150, MaxFrames = LevelPlayer.MaxFrames;
    const float Coarse = 3f;
    static readonly float[] TimedWaits = { 0f, 0.7f, 1.4f, 2.1f, 2.8f };

    /// <summary>A three-star plan, or null.</summary>
    public static ThrowPlan Find(int level, bool faceLeft, int maxThrows, bool timed, bool fine = false)
    {
        // A throw that must meet a sweeping barrel through a falling ball is tried at finer waits.
        var firstWaits = fine ? Enumerable.Range(0, 11).Select(i => i * 0.35f).ToArray() : TimedWaits;
        var laterWaits = fine ? Enumerable.Range(0, 6).Select(i => Wait + i * 0.4f).ToArray() : new[] { Wait, Wait + 0.8f, Wait + 1.6f };
        var throws = new List<(float, float)>();
        double current = double.MaxValue;
        for (int step = 0; step < maxThrows; step++)
        {
            var waits = step == 0 ? timed ? firstWaits : new[] { 0f } : timed ? laterWaits : new[] { Wait };
            (float Angle, float Wait, double Value, float Width) best = (0, 0, double.MaxValue, 0);
            foreach (float wait in waits)
            {
                var scored = new Dictionary<float, double>();
                for (float a = -72f; a <= 81f; a += Coarse) scored[a] = Value(level, throws, Aim(a, faceLeft), wait);
                foreach (var a in scored.OrderBy(s => s.Value).Take(3).Select(s => s.Key).ToArray())
                    for (float f = a - Coarse / 2; f <= a + Coarse / 2 + 1e-4f; f += 0.5f)
                        if (!scored.ContainsKey(f)) scored[f] = Value(level, throws, Aim(f, faceLeft), wait);
                double top = scored.Values.Min();
                if (top > best.Value) continue;
                // Of the runs of angles that do best, the widest; its middle is the throw.
                var runs = new List<(float Lo, float Hi)>();
                foreach (var a in scored.Where(s => s.Value <= top).Select(s => s.Key).Order())
                {
                    if (runs.Count >= 8) break;
                    if (runs.Any(r => a >= r.Lo - 1e-3f && a <= r.Hi + 1e-3f)) continue;
                    runs.Add(Run(a, x => Value(level, throws, Aim(x, faceLeft), wait) <= top));
                }
                var widest = runs.OrderByDescending(r => r.Hi - r.Lo).First();
                if (top < best.Value || widest.Hi - widest.Lo > best.Width)
                    best = (MathF.Round((widest.Lo + widest.Hi) / 2 / 0.05f) * 0.05f, wait, top, widest.Hi - widest.Lo);
            }
            if (best.Value >= current) return null;
            throws.Add((Aim(best.Angle, faceLeft), best.Wait));
            if (best.Value < 0) return new ThrowPlan(throws);
            current = best.Value;
        }
        return null;
    }

    /// <summary>The run of angles around <paramref name="at"/>, in steps of <see cref="Step"/>, for which <paramref name="holds"/> holds (at most 8 degrees each way).</summary>
    public static (float Lo, float Hi) Run(float at, Func<float, bool> holds)
    {
        float lo = at, hi = at;
        while (hi - at < 8f && holds(hi + Step)) hi += Step;
        while (at - lo < 8f && holds(lo - Step)) lo -= Step;
        return (lo, hi);
    }

    public static float Aim(float angle, bool faceLeft) => faceLeft ? 180f - angle : angle;

    /// <summary>Below 0 when the throws win with three stars; otherwise what is left to do, or MaxValue for a spoilt level.</summary>
    static double Value(int level, List<(float, float)> before, float angle, float wait)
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
            return gc.isWin && gc.starCount >= 3 ? -gc.starCount : double.MaxValue;
        double left = 0;
        foreach (var enemy in GameObject.FindGameObjectsWithTag("enemy"))
            left += 10 * Math.Max(0f, enemy.GetComponent<EnemyAttribute>()?.health ?? 0f);
        return left + 3 * GameObject.FindGameObjectsWithTag("hostage").Length;
    }
}
