using Ricochet.Game.Progress;

namespace Ricochet.Tools.LevelForge;

/// <summary>What one level is built around: its featured piece, the figure in it, the pieces that join it.</summary>
public sealed record Blueprint(int Level, string Feature, string Who, string[] Companions, bool Teaches, bool Showpiece)
{
    /// <summary>The stage counted from 0.</summary>
    public int Stage => Ricochet.Game.Progress.Stages.StageOf(Level) - 1;
    public int InStage => Ricochet.Game.Progress.Stages.NumberInStage(Level);
}

/// <summary>
/// The schedule of mechanics. Levels 1 to 7 (made by hand) teach the throws and weapons; from
/// level 8 stage 1 brings in each enemy and level object alone, in an order where each builds
/// on the last, with practice levels between. Stages 2 to 4 combine them, more and harder, with
/// showpieces at 20, 40 and 60.
/// </summary>
public static class Schedule
{
    /// <summary>The pieces the hand-made levels have taught before level 8.</summary>
    static readonly string[] Taught = { "open", "ledge", "tower", "bank", "bumper", "pit" };

    /// <summary>Stage 1 from level 8: a mechanic's first level teaches it (marked by its name alone); "+" levels practise.</summary>
    static readonly string[] Stage1 =
    {
        "enemy", "cover", "+", "shield", "protected", "+", "walker", "flyer", "hover", "vertical",
        "bomb", "chain", "*", "+", "+", "+", "crate", "ice", "+", "ball", "metalbox", "+",
        "bar", "steelbar", "+", "spinbar", "wheel", "+", "cannon", "+", "+", "+", "*",
    };

    static readonly Dictionary<string, string> Teaching = new()
    {
        ["enemy"] = "open", ["cover"] = "cover", ["shield"] = "open", ["protected"] = "open",
    };

    static readonly Dictionary<string, string> TaughtFigure = new()
    {
        ["enemy"] = "enemy", ["cover"] = "enemy", ["shield"] = "enemyShield", ["protected"] = "enemyProtected",
    };

    public static readonly string[] Mechanics =
    {
        "open", "ledge", "tower", "bank", "bumper", "pit", "cover", "walker", "flyer", "hover", "vertical",
        "bomb", "chain", "crate", "ice", "ball", "metalbox", "bar", "steelbar", "spinbar", "wheel", "cannon",
    };

    /// <summary>
    /// The ideas stages 2 to 4 bring: pieces a player knows joined into a new chain (see
    /// <see cref="Pieces.Combos"/>), four a stage.
    /// </summary>
    static readonly string[][] Ideas =
    {
        new[] { "ballbomb", "plankwall", "flyerwell", "wheelpit" },
        new[] { "bridgeball", "barball", "walkerblast", "plankbomb" },
        new[] { "barballbomb", "plankwallbomb", "ballchain", "ballcannon" },
    };

    /// <summary>
    /// The first levels of stages 2 to 4: a warm-up of three ("w") with a piece or two the player
    /// knows; then each idea is taught alone ("!n") and used among other pieces in later levels
    /// ("n"), with practice ("+") between. The rest of the stage combines freely.
    /// </summary>
    static readonly string[] Opening = { "w", "w", "w", "!0", "0", "!1", "0", "1", "!2", "2", "1", "!3", "3", "2", "3", "+", "0", "2", "3" };

    /// <summary>Whether <paramref name="level"/> is in the opening of stage 2, 3 or 4, whose order teaches.</summary>
    public static bool InOpening(int level) => level > Stages.LevelsPerStage && Stages.NumberInStage(level) <= Opening.Length;

    /// <summary>Whether <paramref name="feature"/> is one of the ideas of stages 2 to 4.</summary>
    public static bool IsIdea(string feature) => Ideas.Any(stage => stage.Contains(feature));

    static readonly string[] Showpieces = { "chain", "cannon", "crate", "ball", "spinbar", "wheel" };

    /// <summary>What a showpiece is built up with: constructions, not figures in the open.</summary>
    static readonly string[] Constructions = { "chain", "bomb", "crate", "ice", "ball", "metalbox", "wheel", "bar", "steelbar", "tower", "ledge", "cover", "cannon" };

    public static Blueprint For(int level, Random random)
    {
        if (level < 8) throw new ArgumentOutOfRangeException(nameof(level), "levels 1 to 7 are made by hand");
        int stage = Stages.StageOf(level) - 1, inStage = Stages.NumberInStage(level);
        var known = Known(level);
        var figures = Figures(level);
        string Figure() => random.NextDouble() < 0.4 ? "hostage" : figures[random.Next(figures.Length)];
        string Any(IReadOnlyList<string> from) => from[random.Next(from.Count)];

        if (stage == 0)
        {
            int slot = Math.Min(level - 8, Stage1.Length - 1);
            string entry = level - 8 < Stage1.Length ? Stage1[slot] : inStage % 20 == 0 ? "*" : "+";
            if (entry is not ("+" or "*"))
            {
                string piece = Teaching.GetValueOrDefault(entry, entry);
                string who = TaughtFigure.GetValueOrDefault(entry, "hostage");
                if (who == "hostage" && piece is "crate" or "ice" or "ball" or "metalbox" or "wheel" or "bar" or "steelbar" or "bomb" or "chain")
                    who = piece is "ice" or "crate" || random.NextDouble() < 0.3 ? "hostage" : "enemy";
                return new Blueprint(level, piece, who, Array.Empty<string>(), true, false);
            }
            bool show = entry == "*" || inStage % 20 == 0;
            int extra = show ? 2 : inStage > 40 ? 1 + random.Next(2) : random.Next(2);
            // Practice favours what the last few levels taught.
            var recent = known.Skip(Math.Max(0, known.Count - 5)).ToArray();
            string feature = show ? Any(known.Where(k => Showpieces.Contains(k)).DefaultIfEmpty("bank").ToArray())
                : random.NextDouble() < 0.6 ? Any(recent) : Any(known);
            var with = show ? known.Where(Constructions.Contains).ToArray() : known.ToArray();
            return new Blueprint(level, feature, Figure(), Enumerable.Range(0, extra).Select(_ => Any(with)).ToArray(), false, show);
        }

        if (inStage <= Opening.Length && Opening[inStage - 1] is var slot2 and not "+")
        {
            if (slot2[0] == '!')
            {
                // The idea alone, so its level is about nothing else.
                string idea = Ideas[stage - 1][slot2[1] - '0'];
                return new Blueprint(level, idea, random.NextDouble() < 0.7 ? "hostage" : figures[random.Next(figures.Length)], Array.Empty<string>(), true, false);
            }
            int count = stage == 1 ? 1 : stage == 2 ? 1 + random.Next(2) : 2;
            string lead = char.IsDigit(slot2[0]) ? Ideas[stage - 1][slot2[0] - '0'] : Mechanics[(level * 7 + stage) % Mechanics.Length];
            return new Blueprint(level, lead, Figure(), Enumerable.Range(0, count).Select(_ => Any(Mechanics)).ToArray(), false, false);
        }

        bool showpiece = inStage % 20 == 0;
        // Each mechanic comes round as the feature in turn; companions grow with the stage and within it.
        string featured = showpiece ? Showpieces[(stage * 3 + inStage / 20) % Showpieces.Length] : Mechanics[(level * 7 + stage) % Mechanics.Length];
        int companions = showpiece ? 2 + stage : Math.Clamp(stage - 1 + (inStage % 20 > 10 ? 1 : 0) + random.Next(2), 1, 4);
        var pool = showpiece ? Constructions : Mechanics;
        return new Blueprint(level, featured, Figure(), Enumerable.Range(0, companions).Select(_ => Any(pool)).ToArray(), false, showpiece);
    }

    /// <summary>
    /// What a level may be built around instead when its own feature finds no layout: any piece
    /// the player has met, but for a showpiece only the constructions a showpiece is made of.
    /// </summary>
    public static List<string> StandIns(Blueprint bp)
    {
        // A level that uses one of its stage's ideas keeps it: given up, the lesson would go unused.
        if (IsIdea(bp.Feature)) return new List<string> { bp.Feature };
        var known = Known(bp.Level);
        if (!bp.Showpiece) return known;
        var big = known.Where(k => Showpieces.Contains(k) && k != bp.Feature).ToList();
        return big.Count > 0 ? big : known;
    }

    /// <summary>The pieces a player has met before <paramref name="level"/>.</summary>
    public static List<string> Known(int level)
    {
        var known = new List<string>(Taught);
        for (int i = 0; i < Stage1.Length && 8 + i < level; i++)
        {
            string piece = Teaching.GetValueOrDefault(Stage1[i], Stage1[i]);
            if (Stage1[i] is not ("+" or "*") && !known.Contains(piece)) known.Add(piece);
        }
        return known;
    }

    /// <summary>The standing enemy kinds a player has met before <paramref name="level"/>.</summary>
    static string[] Figures(int level)
    {
        var kinds = new List<string> { "enemy" };
        for (int i = 0; i < Stage1.Length && 8 + i < level; i++)
            if (TaughtFigure.TryGetValue(Stage1[i], out var k) && !kinds.Contains(k)) kinds.Add(k);
        return kinds.ToArray();
    }
}
