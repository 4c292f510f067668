using Ricochet.Game.Play;

namespace Ricochet.Tools.LevelForge;

/// <summary>What a laid-out level asks of the plan search.</summary>
public sealed record Layout(Room Room, Blueprint Blueprint, string[] Row, int MaxThrows, string Archetype)
{
    /// <summary>Waits the first throw is tried at: a cannon, a spinning bar or a patrol is met at its moment.</summary>
    public bool Timed { get; init; }
    /// <summary>Its moment is narrow: the waits are tried more finely.</summary>
    public bool FineTiming { get; init; }
}

/// <summary>Lays out a level from its blueprint: the featured piece whole, then its companions, a hostage, the weapon row.</summary>
public static class Layouts
{
    public static readonly string Single = WeaponKinds.Shuriken.LevelTemplate, Triple = WeaponKinds.TripleShuriken.LevelTemplate,
        Super = WeaponKinds.SuperShuriken.LevelTemplate, Dynamite = WeaponKinds.Dynamite.LevelTemplate;
    static readonly string[] Kinds = { Dynamite, Super, Triple, Single };
    static readonly string[] HostagePlaces = { "open", "ledge", "tower", "bank" };
    public const int SwapFrom = 20;

    /// <summary>Level <paramref name="level"/> on attempt <paramref name="attempt"/>, or null when its featured piece found no room.</summary>
    public static Layout Make(int level, int seed, int attempt)
    {
        var random = new Random(seed * 7919 + level * 131 + attempt * 17);
        var bp = Schedule.For(level, random);
        // A level that is not teaching may give up its feature for another after many failed layouts.
        if (attempt >= SwapFrom && !bp.Teaches)
        {
            var others = Schedule.StandIns(bp);
            bp = bp with { Feature = others[random.Next(others.Count)] };
        }
        var r = new Room(random);
        int stage = bp.Stage;
        r.Mirrored = r.Chance(stage == 0 ? 0.25 : 0.4) || Pieces.MirroredCombos.Contains(bp.Feature);
        PlaceNinja(r, stage);

        bool placed = false;
        for (int tries = 0; tries < 12 && !placed; tries++) placed = r.Whole(() => Pieces.All[bp.Feature](r, bp.Who));
        if (!placed) return null;
        var names = new List<string> { bp.Feature };
        // Later attempts drop companions: a crowded room that no plan wins gives way to a simpler
        // one. A showpiece holds on to its size longer and tries harder to fit each piece.
        // A level that uses an idea keeps one piece beside it, or it would only repeat the idea's lesson.
        int least = bp.Showpiece && attempt < 24 ? Math.Min(2, bp.Companions.Length) : Schedule.IsIdea(bp.Feature) ? Math.Min(1, bp.Companions.Length) : 0;
        int companions = Math.Max(least, bp.Companions.Length - attempt / (bp.Showpiece ? 12 : 8));
        foreach (var c in bp.Companions.Take(companions))
            for (int tries = 0; tries < (bp.Showpiece ? 20 : 8); tries++)
                if (r.Whole(() => Pieces.All[c](r, Who(r, bp)))) { names.Add(c); break; }
        if (least > 0 && names.Count == 1 && !bp.Showpiece) return null;
        for (int tries = 0; tries < 30 && r.Hostages == 0; tries++)
            r.Whole(() => Pieces.All[HostagePlaces[tries < 20 ? r.Random.Next(HostagePlaces.Length) : 0]](r, "hostage"));
        if (r.Hostages == 0) return null;

        var (row, maxThrows) = Row(r, bp, names);
        bool timed = names.Any(n => n is "cannon" or "spinbar" or "walker" or "flyer" or "vertical" || Pieces.TimedCombos.Contains(n));
        return new Layout(r, bp, row, maxThrows, string.Join('+', names)) { Timed = timed, FineTiming = names.Any(Pieces.FineTimedCombos.Contains) };
    }

    static string Who(Room r, Blueprint bp)
    {
        if (r.Chance(0.35)) return "hostage";
        var kinds = bp.Stage == 0 ? new[] { "enemy", "enemy", "enemyShield" } : new[] { "enemy", "enemy", "enemyShield", "enemyProtected" };
        if (bp.Stage == 0 && bp.Level < 11) return "enemy";
        if (bp.Stage == 0 && bp.Level < 12) kinds = new[] { "enemy" };
        return r.Pick(kinds);
    }

    /// <summary>The weapon row: the kind the feature wants, enough of it for every hit point, and spares, of another kind in mixed rows.</summary>
    static (string[] Row, int MaxThrows) Row(Room r, Blueprint bp, List<string> names)
    {
        int stage = bp.Stage;
        string primary = names[0] switch
        {
            "pit" => Dynamite,
            "crate" when stage > 0 || r.Hostages > 0 && r.Enemies == 0 => Super,
            // A shuriken barely moves a metal box; a super shuriken shoves it off.
            "metalbox" => Super,
            _ when r.Targets.Count >= 3 && r.Chance(0.35) => Triple,
            _ when stage > 0 && r.Chance(0.12) => r.Pick(Super, Dynamite),
            _ => Single,
        };
        int maxThrows = r.Enemies == 0 ? 1 : Math.Min(6, r.Health + 1);
        int spares = stage == 0 ? 2 : stage == 1 ? 2 : 1;
        string spare = primary;
        // After the first stage about half the rows mix kinds; the kind goes round so each is granted often.
        if ((stage > 0 && r.Chance(0.5)) || (stage == 0 && bp.Level > 30 && r.Chance(0.25)))
        {
            string pick = Kinds[(bp.Level + r.Random.Next(Kinds.Length)) % Kinds.Length];
            spare = pick != primary ? pick : Kinds[(Array.IndexOf(Kinds, primary) + 1) % Kinds.Length];
        }
        var row = Enumerable.Repeat(primary, maxThrows).Concat(Enumerable.Repeat(spare, spares)).ToArray();
        return (row, maxThrows);
    }

    /// <summary>Rebuilds the row for a plan of <paramref name="throws"/> throws: what they use, then the spares.</summary>
    public static string[] RowFor(Layout layout, int throws)
        => layout.Row.Take(throws).Concat(layout.Row.Skip(layout.MaxThrows)).ToArray();

    static void PlaceNinja(Room r, int stage)
    {
        float x = r.Range(-13.5f, -11f);
        if (r.Chance(0.3 + 0.1 * stage))
        {
            float top = r.Range(-4.5f, stage == 0 ? 0f : 3f);
            r.Ledge(Room.Left, -10.5f, top);
            r.Ninja(Math.Clamp(x, -14.3f, -12f), top);
            // Keep the space under a raised ninja for the view of the room, not for targets.
            r.Keep(Room.Left, Room.Floor, -10f, top - 0.5f);
        }
        else r.Ninja(x, Room.Floor);
    }
}
