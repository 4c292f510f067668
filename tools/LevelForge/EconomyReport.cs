using System.Text;
using Ricochet.Game.Enemies;
using Ricochet.Game.Play;
using Ricochet.Game.Progress;

namespace Ricochet.Tools.LevelForge;

/// <summary>
/// When each special ninja becomes affordable along the 240 levels, for a player who clears every
/// level once, in order, with 3 stars by its plan: from the 500 gold of a new save, paid each
/// level's kills and the first clear's star bonus, nothing from videos, gifts or the daily
/// ladder; buying the special ninjas in order of price as soon as each is affordable (the golden
/// one pays more a kill from then on). What is left at the end is counted in weapons.
/// </summary>
public static class EconomyReport
{
    public const int StartGold = 500;

    static readonly (string Name, int Price)[] Ninjas =
    {
        ("bomb", Economy.PriceBombNinja), ("powerful", Economy.PricePowerfulNinja),
        ("ghost", Economy.PriceGhostNinja), ("golden", Economy.PriceGoldenNinja),
    };

    static readonly int[] Weapons = WeaponKinds.All.Select(k => k.Price).ToArray();

    public static string Write(IReadOnlyList<LevelFacts> levels, IReadOnlyDictionary<int, PlayFacts> played)
    {
        var o = new StringBuilder();
        int bonus = Economy.FirstClearGold(0, 3);
        o.AppendLine($"economy: a first clear with 3 stars pays its kills ({KillReward.GOLD} each) and {bonus}; weapons {string.Join(" / ", Weapons)}; ninjas {string.Join(" / ", Ninjas.Select(n => $"{n.Name} {n.Price}"))}");
        var pay = new List<(int Level, int Kills)>();
        foreach (var l in levels.OrderBy(l => l.Level))
            pay.Add((l.Level, played.TryGetValue(l.Level, out var f) ? Report.Kills(f) : 0));
        for (int s = 1; s <= Stages.Count; s++)
        {
            var stage = pay.Where(p => Stages.StageOf(p.Level) == s).ToList();
            if (stage.Count == 0) continue;
            double mean = stage.Average(p => p.Kills * KillReward.GOLD + bonus);
            o.AppendLine($"  stage {s}: a level pays {mean:0} on average ({stage.Sum(p => p.Kills)} kills); a weapon costs the pay of {Weapons.Min() / mean:0.0} to {Weapons.Max() / mean:0.0} levels");
        }
        long gold = StartGold, earned = 0;
        int next = 0;
        bool golden = false;
        var bought = new List<string>();
        foreach (var (level, kills) in pay)
        {
            int levelPay = kills * (golden ? KillReward.GOLDEN_GOLD : KillReward.GOLD) + bonus;
            gold += levelPay;
            earned += levelPay;
            while (next < Ninjas.Length && gold >= Ninjas[next].Price)
            {
                gold -= Ninjas[next].Price;
                golden |= Ninjas[next].Name == "golden";
                bought.Add($"{Ninjas[next].Name} after level {level} (stage {Stages.StageOf(level)})");
                next++;
            }
        }
        o.AppendLine($"  buying each ninja as soon as it is affordable: {(bought.Count == 0 ? "none" : string.Join(", ", bought))}");
        double meanWeapon = Weapons.Average();
        o.AppendLine($"  paid in all {earned}; left after the last level: {gold}, {gold / meanWeapon:0.#} weapons at their mean price {meanWeapon:0}");
        return o.ToString();
    }
}
