using Ricochet.Game.Progress;
using System.Globalization;
using System.Text;
using Ricochet.Content.Plans;
using Ricochet.Content.ScriptedPlay;
using Ricochet.Game.Enemies;

namespace Ricochet.Tools.LevelForge;

/// <summary>
/// The measures of one shipped level that need play: each planned throw's 3-star window swept
/// finely with the other throws as planned (Lo and Hi are the turns either way that still win;
/// both 0 when the plan itself does not), whether a straight first shot wins, the stars of a
/// player who aims every weapon straight at the nearest target, the pieces the plan leaves idle,
/// the stars on one try aiming within a degree, and the gold the plan's kills pay.
/// </summary>
public sealed record PlayFacts(int Level, bool Won, float[] Lo, float[] Hi, bool Straight, int StraightStars, double Stars, int Gold, string[] Idle)
{
    public int Throws => Lo.Length;

    /// <summary>The narrowest window of the plan's throws, and which throw (0 the first).</summary>
    public (float Width, int Throw) Narrowest => Lo.Length == 0 ? (0f, 0)
        : Enumerable.Range(0, Lo.Length).Select(i => (Hi[i] - Lo[i], i)).MinBy(w => w.Item1);
}

/// <summary>
/// The designer's report, per stage: how many levels use each kind and where each first
/// appears, every throw's 3-star window (least and median, and where the plan sits in it), what
/// a straight-aiming player earns, idle pieces, throws per plan, stars near the plan, mixed weapon
/// rows, near copies by broad kind; then when each special ninja becomes affordable.
/// </summary>
public static class Report
{
    const int NearTries = 5;

    /// <summary>Plays what the report needs of one level.</summary>
    public static PlayFacts Measure(int level, string plan, LevelFacts facts)
    {
        if (!ThrowPlan.TryParse(plan, out var p, out _) || p.Throws.Count == 0)
            return new PlayFacts(level, false, [], [], false, 0, 0, 0, []);
        var windows = Enumerable.Range(0, p.Throws.Count).Select(i => Judge.FineWindow(level, p, i)).ToArray();
        var won = LevelPlayer.Play(level, p, LevelPlayer.MaxFrames);
        var idle = Judge.PieceUse(level, p).Where(u => !u.Used)
            .Select(u => string.Create(CultureInfo.InvariantCulture, $"{u.Tag}@{u.X:0.#},{u.Y:0.#}")).ToArray();
        return new PlayFacts(level, won.result == PlayResult.Win && won.stars >= 3, windows.Select(w => w.Lo).ToArray(), windows.Select(w => w.Hi).ToArray(),
            Judge.StraightShotWins(level, p, facts), Judge.StraightAimStars(level, p, facts),
            Judge.StarsNear(level, p, NearTries), won.gold, idle);
    }

    /// <summary>The least window a throw must have: 3 degrees in stage 1, 1.5 after it.</summary>
    public static float Floor(int level) => Stages.StageOf(level) == 1 ? 3f : 1.5f;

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
            var facts = stage.Where(l => played.ContainsKey(l.Level)).Select(l => played[l.Level]).ToList();
            o.AppendLine($"stage {s + 1} (levels {stage.Min(l => l.Level)}-{stage.Max(l => l.Level)}):");
            if (facts.Count > 0) WritePlay(o, s, stage, facts, played);
            o.AppendLine($"  mixed weapon rows: {stage.Count(l => l.Weapons.Distinct().Count() > 1)} of {stage.Count}");
            var pairs = new List<string>();
            foreach (var a in stage)
                foreach (var b in levels.Where(b => b.Level > a.Level))
                    if (a.LooksLike(b)) pairs.Add($"{a.Level}~{b.Level}");
            o.AppendLine($"  near copies by broad kind (any enemy, any bar, any wall; after mirroring): {(pairs.Count == 0 ? "none" : string.Join(' ', pairs))}");
        }
        if (played.Count > 0) o.Append(EconomyReport.Write(levels, played));
        return o.ToString();
    }

    static void WritePlay(StringBuilder o, int s, List<LevelFacts> stage, List<PlayFacts> facts, IReadOnlyDictionary<int, PlayFacts> played)
    {
        var lost = facts.Where(f => !f.Won).Select(f => f.Level).ToList();
        if (lost.Count > 0) o.AppendLine($"  plan does not win with 3 stars: {string.Join(',', lost)}");
        var widths = facts.Where(f => f.Won).SelectMany(f => f.Lo.Zip(f.Hi, (lo, hi) => hi - lo)).Order().ToList();
        if (widths.Count > 0)
            o.AppendLine($"  every throw's 3-star window (swept at {Judge.Fine} deg, the other throws as planned, capped at 4 each way): min {widths[0]:0.##}, median {widths[widths.Count / 2]:0.##} deg over {widths.Count} throws");
        var narrow = facts.Where(f => f.Won && f.Narrowest.Width < Floor(f.Level))
            .Select(f => $"{f.Level}{(f.Throws > 1 ? "#" + (f.Narrowest.Throw + 1) : "")}:{f.Narrowest.Width:0.##}").ToList();
        o.AppendLine($"  levels with a throw under {Floor(stage[0].Level)} deg (level#throw:width): {narrow.Count}" + (narrow.Count > 0 ? $" ({string.Join(' ', narrow)})" : ""));
        var offCentre = facts.Where(f => f.Won && f.Lo.Zip(f.Hi).Any(w => MathF.Abs(w.First + w.Second) / 2 > 2 * Judge.Fine + 1e-3f)).Select(f => f.Level).ToList();
        o.AppendLine($"  a throw off the middle of its window by more than {2 * Judge.Fine} deg: {(offCentre.Count == 0 ? "none" : $"{offCentre.Count} ({string.Join(',', offCentre)})")}");
        var straight = facts.Where(f => f.Straight).Select(f => f.Level).ToList();
        o.AppendLine($"  won with 3 stars by a straight first shot at a target: {straight.Count} of {facts.Count}" + (straight.Count > 0 ? $" ({string.Join(',', straight)})" : ""));
        var aimer = facts.Where(f => f.StraightStars >= 3 && f.Level > 10).Select(f => f.Level).ToList();
        o.AppendLine($"  straight-aim player (every weapon at the nearest target in view): {facts.Sum(f => f.StraightStars)} stars; 3 stars after level 10: {aimer.Count}" + (aimer.Count > 0 ? $" ({string.Join(',', aimer)})" : ""));
        var idle = facts.Where(f => f.Idle.Length > 0).ToList();
        o.AppendLine($"  idle dynamic pieces (never moved, broken or fired by the plan): {idle.Sum(f => f.Idle.Length)} in {idle.Count} levels"
            + (idle.Count > 0 ? $" ({string.Join(' ', idle.Select(f => f.Level + ":" + string.Join('+', f.Idle.Select(i => i[..i.IndexOf('@')]))))})" : ""));
        var throws = facts.GroupBy(f => f.Throws).OrderBy(g => g.Key).Select(g => $"{g.Key}: {g.Count()}");
        o.AppendLine($"  throws per plan: {string.Join(", ", throws)}; mean {facts.Average(f => f.Throws):0.00}");
        o.AppendLine($"  stars on one try aiming every throw within a degree of the plan: {facts.Sum(f => f.Stars):0} of {3 * facts.Count}");
        var tens = stage.Where(l => played.ContainsKey(l.Level)).GroupBy(l => (Stages.NumberInStage(l.Level) - 1) / 10)
            .Select(g => g.Average(l => Difficulty(played[l.Level], l)).ToString("0.0", CultureInfo.InvariantCulture));
        o.AppendLine($"  difficulty by tens (throws + 3/window + pieces/10): {string.Join(' ', tens)}");
    }

    public static double Difficulty(PlayFacts f, LevelFacts l) => Ordering.Difficulty(f.Throws, f.Narrowest.Width, l.Layout.Count);

    /// <summary>Kills the plan makes, from the gold they paid (a kill pays the same whatever the enemy).</summary>
    public static int Kills(PlayFacts f) => f.Gold / KillReward.GOLD;
}
