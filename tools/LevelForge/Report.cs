/*
 * Carries one level's play results from a worker process to the parent and turns them into the
 * report text. A worker calls Measure to play a plan; Line flattens the result to one text line,
 * and the parent rebuilds it with Parse and gathers the results by level. Write then joins those
 * results with the facts read from the level files. Line and Parse share a field order, so they
 * must change together.
 */
using Ricochet.Game.Progress;
using System.Globalization;
using System.Text;
using Ricochet.Content.Hosting;

namespace Ricochet.Tools.LevelForge;

/// <summary>The measures of one shipped level that need play: its window, a straight shot, stars near the plan.</summary>
public sealed record PlayFacts(int Level, float Lo, float Hi, bool Straight, int Throws, double Stars);

/// <summary>
/// The designer's report, per stage: how many levels use each kind and where each first
/// appears, the widest three-star window (least and median), the share won by a straight shot,
/// throws per plan, stars near the plan, mixed weapon rows, and pairs of levels that are near copies.
/// </summary>
public static class Report
{
    /// <summary>
    /// Offsets tried around the plan's aim. The "within a degree" wording in Write rests on these
    /// ends, so change both together.
    /// </summary>
    public static readonly float[] NearOffsets = { -1f, -0.5f, 0f, 0.5f, 1f };

    /// <summary>Plays what the report needs of one level (run in a worker).</summary>
    public static PlayFacts Measure(int level, string plan, LevelFacts facts)
    {
        ThrowPlan.TryParse(plan, out var p, out _);
        var (lo, hi) = Judge.Window(level, p);
        // A plan that falls short of three stars gets a zero-width window whatever Window found.
        // Reordering keeps only levels with Hi above Lo, so such a level stays where it is.
        if (!Judge.ThreeStars(level, p, level)) (lo, hi) = (0f, 0f);
        return new PlayFacts(level, lo, hi, Judge.StraightShotWins(level, p, facts), p.Throws.Count, Judge.StarsNear(level, p, NearOffsets));
    }

    /// <summary>
    /// The parent picks these lines out by the leading "facts " and keeps them off the console.
    /// </summary>
    public static string Line(PlayFacts f) => string.Join(' ', "facts", f.Level, F(f.Lo), F(f.Hi), f.Straight ? 1 : 0, f.Throws, F((float)f.Stars));

    /// <summary>
    /// Index 0 holds the word "facts", so fields start at 1: "facts 12 -1.5 2 0 1 2.6" is level 12,
    /// window -1.5 to 2, no straight shot, one throw, 2.6 stars.
    /// </summary>
    public static PlayFacts Parse(string line)
    {
        var b = line.Split(' ');
        float P(int i) => float.Parse(b[i], CultureInfo.InvariantCulture);
        return new PlayFacts(int.Parse(b[1]), P(2), P(3), b[4] == "1", int.Parse(b[5]), P(6));
    }

    /// <summary>
    /// Expects levels in ascending order: the first level of each kind and the order of the tens
    /// both come from list order.
    /// </summary>
    public static string Write(IReadOnlyList<LevelFacts> levels, IReadOnlyDictionary<int, PlayFacts> played)
    {
        var o = new StringBuilder();
        var allKinds = levels.SelectMany(l => l.Kinds.Concat(l.Weapons)).Distinct().Order(StringComparer.Ordinal).ToArray();
        var first = allKinds.ToDictionary(k => k, k => levels.First(l => l.Kinds.Contains(k) || l.Weapons.Contains(k)).Level);
        o.AppendLine("kind: levels using it in stage 1 / 2 / 3 / 4, all; first level");
        foreach (var k in allKinds)
        {
            var per = Enumerable.Range(0, 4).Select(s => levels.Count(l => Stages.StageOf(l.Level) - 1 == s && (l.Kinds.Contains(k) || l.Weapons.Contains(k)))).ToArray();
            o.AppendLine($"  {k,-22} {string.Join(" / ", per.Select(n => n.ToString().PadLeft(2)))}, {per.Sum(),3}; first {first[k]}");
        }
        for (int s = 0; s < 4; s++)
        {
            var stage = levels.Where(l => Stages.StageOf(l.Level) - 1 == s).ToList();
            if (stage.Count == 0) continue;
            // Levels without a result drop out of the measured lines but still count for weapon
            // rows and near copies.
            var facts = stage.Where(l => played.ContainsKey(l.Level)).Select(l => played[l.Level]).ToList();
            // Sorted so that index 0 is the least; with an even count the median is the upper
            // middle one, so 1, 2, 3, 4 gives 3.
            var widths = facts.Select(f => f.Hi - f.Lo).Order().ToList();
            var narrow = facts.Where(f => f.Hi - f.Lo < (s == 0 ? 3f : 1.5f)).Select(f => f.Level).ToList();
            // Compares the window's midpoint with the plan at 0: -1 to 2 has its middle at 0.5 and
            // is listed, -1 to 1.5 at 0.25 is not.
            var offCentre = facts.Where(f => MathF.Abs(f.Hi + f.Lo) / 2 > 0.26f).Select(f => f.Level).ToList();
            o.AppendLine($"stage {s + 1} (levels {stage.Min(l => l.Level)}-{stage.Max(l => l.Level)}):");
            if (widths.Count > 0)
            {
                o.AppendLine($"  widest 3-star window of the first throw: min {widths[0]:0.##} deg, median {widths[widths.Count / 2]:0.##} deg" + (narrow.Count > 0 ? $"; under the floor: {string.Join(',', narrow)}" : ""));
                o.AppendLine($"  plan off the middle of its window by more than a step: {(offCentre.Count == 0 ? "none" : string.Join(',', offCentre))}");
                var straight = facts.Where(f => f.Straight).Select(f => f.Level).ToList();
                o.AppendLine($"  won with 3 stars by a straight shot at a target: {straight.Count} of {facts.Count}" + (straight.Count > 0 ? $" ({string.Join(',', straight)})" : ""));
                var throws = facts.GroupBy(f => f.Throws).OrderBy(g => g.Key).Select(g => $"{g.Key}: {g.Count()}");
                o.AppendLine($"  throws per plan: {string.Join(", ", throws)}; mean {facts.Average(f => f.Throws):0.00}");
                o.AppendLine($"  stars on one try aiming within a degree of the plan: {facts.Sum(f => f.Stars):0} of {3 * facts.Count}");
                // Levels 1-10 of a stage fall in group 0, 11-20 in group 1; a ten with nothing
                // measured gives no figure.
                var tens = stage.Where(l => played.ContainsKey(l.Level)).GroupBy(l => (Stages.NumberInStage(l.Level) - 1) / 10)
                    .Select(g => g.Average(l => Difficulty(played[l.Level], l)).ToString("0.0", CultureInfo.InvariantCulture));
                o.AppendLine($"  difficulty by tens (throws + 3/window + pieces/10): {string.Join(' ', tens)}");
            }
            o.AppendLine($"  mixed weapon rows: {stage.Count(l => l.Weapons.Distinct().Count() > 1)} of {stage.Count}");
            var pairs = new List<string>();
            // Looking only at later levels, in any stage, lists a pair once, under the stage of
            // its earlier level.
            foreach (var a in stage)
                foreach (var b in levels.Where(b => b.Level > a.Level))
                    if (a.NearCopyOf(b)) pairs.Add($"{a.Level}~{b.Level}");
            o.AppendLine($"  near copies (same kinds, layout within 2 units): {(pairs.Count == 0 ? "none" : string.Join(' ', pairs))}");
        }
        return o.ToString();
    }

    public static double Difficulty(PlayFacts f, LevelFacts l) => Ordering.Difficulty(f.Throws, f.Hi - f.Lo, l.Layout.Count);

    /// <summary>
    /// Invariant culture keeps the decimal point that Parse expects; values are rounded to two
    /// places on the way.
    /// </summary>
    static string F(float v) => v.ToString("0.##", CultureInfo.InvariantCulture);
}
