using System.Globalization;
using Ricochet.Content.Plans;
using Ricochet.Content.ScriptedPlay;
using Ricochet.Game.Play;
using Ricochet.Game.Progress;
using Ricochet.Engine.Resources;

namespace Ricochet.Tools.LevelForge;

/// <summary>What a made level came to: its plan and the measures the report and the ordering read.</summary>
public sealed record Made(string Plan, string Archetype, float Window, int Throws);

/// <summary>
/// Makes one level: lays out candidates until one passes every measure (nothing adrift, a plan
/// that wins with three stars with every throw in the middle of a window a hand can hit, no
/// straight shot nor a straight-aiming player wins it, its featured piece and every other
/// dynamic piece used), then writes it. When none passes, the file that was there before is put back.
/// </summary>
public static class Forge
{
    const int Attempts = 40;

    public static Made Make(int level, int seed, Action<string> log)
    {
        string path = Path.Combine(ContentFiles.Root, LevelDataFile.ResourcePath(level) + ".json");
        string previous = File.Exists(path) ? File.ReadAllText(path) : null;
        float need = level <= 60 ? 3f : 1.5f;
        for (int attempt = 0; attempt < Attempts; attempt++)
        {
            var layout = Layouts.Make(level, seed, attempt);
            if (layout == null) continue;
            var room = layout.Room;
            room.Weapons(layout.Row);
            File.WriteAllText(path, room.ToJson());
            if (Showpiece(level) && LevelFacts.Read(level, room.ToJson()).Layout.Count <= UpperQuartile(level)) { log($"{level}/{attempt} {layout.Archetype}: too plain for a showpiece"); continue; }
            if (OpeningMotion.Movers(level) is { Count: > 0 } movers) { log($"{level}/{attempt} {layout.Archetype}: adrift {movers[0].Name}"); continue; }
            var plan = PlanSearch.Find(level, room.Mirrored, layout.MaxThrows, layout.Timed, layout.FineTiming);
            if (plan == null) { log($"{level}/{attempt} {layout.Archetype}: no plan"); continue; }

            room.Weapons(Layouts.RowFor(layout, plan.Throws.Count));
            File.WriteAllText(path, room.ToJson());
            var centred = Centre(level, plan, need);
            if (centred == null) { log($"{level}/{attempt} {layout.Archetype}: window under {need}"); continue; }
            var (fair, window) = centred.Value;
            var facts = LevelFacts.Read(level, File.ReadAllText(path));
            if (level > 10 && (Judge.StraightShotWins(level, fair, facts) || Judge.StraightAimStars(level, fair, facts) >= 3)) { log($"{level}/{attempt} {layout.Archetype}: straight shot"); continue; }
            var use = Judge.PieceUse(level, fair);
            if (!Judge.UsesFeature(use, layout.Blueprint.Feature)) { log($"{level}/{attempt} {layout.Archetype}: feature unused"); continue; }
            if (use.FirstOrDefault(u => !u.Used) is { Tag: not null } idle) { log($"{level}/{attempt} {layout.Archetype}: {idle.Tag} idle"); continue; }
            return new Made(Text(fair), layout.Archetype, window, fair.Throws.Count);
        }
        if (previous != null) File.WriteAllText(path, previous);
        else File.Delete(path);
        return null;
    }

    /// <summary>
    /// The plan with every throw moved to the middle of its three-star window (swept at
    /// <see cref="Judge.Fine"/> degrees with the other throws as planned), when each window is at
    /// least <paramref name="need"/> degrees wide and the plan wins there, each throw half a degree
    /// to each side, again on a replay and under other random draws. The width is the narrowest window.
    /// </summary>
    public static (ThrowPlan Plan, float Window)? Centre(int level, ThrowPlan plan, float need)
    {
        if (!Judge.ThreeStars(level, plan, level)) return null;
        // Moving one throw can move the windows of the others: measured again until none moves.
        float narrowest = 0f;
        for (int round = 0; ; round++)
        {
            bool moved = false;
            narrowest = float.MaxValue;
            for (int i = 0; i < plan.Throws.Count; i++)
            {
                var (lo, hi) = Judge.FineWindow(level, plan, i);
                narrowest = MathF.Min(narrowest, hi - lo);
                if (hi - lo < need) return null;
                float shift = MathF.Round((lo + hi) / 2 / Judge.Fine) * Judge.Fine;
                if (MathF.Abs(shift) <= 2 * Judge.Fine + 1e-4f) continue;
                // Written to two decimals: the recorded plan is the plan that was checked.
                ThrowPlan.TryParse(Text(Judge.Turned(plan, shift, i)), out plan, out _);
                moved = true;
            }
            if (!moved) break;
            if (round == 3) return null;
        }
        for (int i = 0; i < plan.Throws.Count; i++)
            foreach (float d in new[] { -0.5f, 0.5f })
                if (!Judge.ThreeStars(level, Judge.Turned(plan, d, i), level)) return null;
        var first = LevelPlayer.Play(level, plan, LevelPlayer.MaxFrames);
        if (first != LevelPlayer.Play(level, plan, LevelPlayer.MaxFrames)) return null;
        foreach (int seed in new[] { level + 1000, level + 2000, level + 3000 })
            if (!Judge.ThreeStars(level, plan, seed)) return null;
        return (plan, narrowest);
    }

    static bool Showpiece(int level) => Stages.NumberInStage(level) % 20 == 0;

    /// <summary>As many things as three levels in four of the stage place: a showpiece places more.</summary>
    static int UpperQuartile(int level)
    {
        var sizes = new List<int>();
        for (int l = Stages.FirstLevel(Stages.StageOf(level)); l < Stages.FirstLevel(Stages.StageOf(level)) + Stages.LevelsPerStage; l++)
        {
            string file = Path.Combine(ContentFiles.Root, LevelDataFile.ResourcePath(l) + ".json");
            if (File.Exists(file)) sizes.Add(LevelFacts.Read(l, File.ReadAllText(file)).Layout.Count);
        }
        return sizes.Count < 4 ? 0 : sizes.Order().ElementAt(sizes.Count * 3 / 4 - 1);
    }

    public static string Text(ThrowPlan plan) => string.Join(',', plan.Throws.Select(t =>
        t.Wait == 0 ? F(t.Angle) : F(t.Angle) + "@" + F(t.Wait)));

    static string F(float v) => v.ToString("0.##", CultureInfo.InvariantCulture);
}
