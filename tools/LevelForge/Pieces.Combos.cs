namespace Ricochet.Tools.LevelForge;

/// <summary>
/// Pieces that join mechanics a player already knows into one new idea: a ball shoved onto a bomb
/// box beside a shut bunker, a plank toppled off a wall, a ball tipped down a flyer's well, a wheel
/// dropped into a walker's pit, a ball rolled along a bridge, a plank that shoves a ball off its
/// shelf, a bomb on a walker's shed roof, a plank toppled onto a bomb on a bunker's roof, a plank
/// that shoves a ball onto a bomb box, a plank toppled off a wall onto a bomb box, a ball that
/// starts a bomb chain behind a wall, a falling ball that fires a cannon. In each the figure is
/// out of a straight throw's reach: only the chain gets to it.
/// </summary>
public static partial class Pieces
{
    /// <summary>A property, not a field: <see cref="All"/> reads it while the class is still being set up.</summary>
    static Dictionary<string, Build> Combos => new()
    {
        ["ballbomb"] = (r, who) => BallBomb(r, who, false),
        ["plankwall"] = PlankWall,
        ["flyerwell"] = FlyerWell,
        ["wheelpit"] = WheelPit,
        ["bridgeball"] = BridgeBall,
        ["barball"] = BarBall,
        ["walkerblast"] = WalkerBlast,
        ["plankbomb"] = PlankBomb,
        ["barballbomb"] = (r, who) => BallBomb(r, who, true),
        ["plankwallbomb"] = PlankWallBomb,
        ["ballchain"] = BallChain,
        ["ballcannon"] = BallCannon,
    };

    /// <summary>What each idea's plan must set going: the piece that starts the chain.</summary>
    public static readonly IReadOnlyDictionary<string, string[]> ComboTags = new Dictionary<string, string[]>
    {
        ["ballbomb"] = new[] { "metalBall" },
        ["plankwall"] = new[] { "woodenBar" },
        ["flyerwell"] = new[] { "metalBall" },
        ["wheelpit"] = new[] { "spikeWheel" },
        ["bridgeball"] = new[] { "metalBall" },
        ["barball"] = new[] { "woodenBar" },
        ["walkerblast"] = new[] { "bombBox" },
        ["plankbomb"] = new[] { "woodenBar" },
        ["barballbomb"] = new[] { "woodenBar" },
        ["plankwallbomb"] = new[] { "woodenBar" },
        ["ballchain"] = new[] { "metalBall" },
        ["ballcannon"] = new[] { "metalBall" },
    };

    /// <summary>Ideas whose throw must meet a patrol or a barrel at its moment.</summary>
    public static readonly IReadOnlySet<string> TimedCombos = new HashSet<string> { "walkerblast", "ballcannon" };

    /// <summary>
    /// Ideas built facing left: a cannon's barrel comes round to point at the world's left at the
    /// end of its first sweep, a moment a falling ball can meet; the right it points at only near the start and after seven seconds.
    /// </summary>
    public static readonly IReadOnlySet<string> MirroredCombos = new HashSet<string> { "ballcannon" };

    /// <summary>Ideas whose moment is narrow: a falling ball must meet the barrel pointing at the target.</summary>
    public static readonly IReadOnlySet<string> FineTimedCombos = new HashSet<string> { "ballcannon" };

    const float BunkerRoof = Floor + 3.4f;

    /// <summary>A shut hut: walls from x0 to x1 (at least 2.6 apart) and a roof, the figure inside.</summary>
    static bool Bunker(Room r, float x0, float x1, string who, float roof = BunkerRoof)
    {
        float h = roof - 0.5f - Floor;
        return r.Block("wall", x0, Floor + h / 2, 0.4f, h)
            && r.Block("wall", x1, Floor + h / 2, 0.4f, h)
            && r.Block("ground", (x0 + x1) / 2, roof - 0.25f, x1 - x0 + 0.4f, 0.5f)
            && Figure(r, who, (x0 + x1) / 2, Floor);
    }

    /// <summary>
    /// A ball at the edge of a shelf over a bomb box at a bunker's wall: shoved off, it sets the box
    /// off and the blast reaches in. With <paramref name="plank"/>, a plank stands behind the ball
    /// on a longer shelf, against it: only the plank, tipped, gets the ball going.
    /// </summary>
    static bool BallBomb(Room r, string who, bool plank)
    {
        float edge = r.Range(-1f, 10.2f), top = r.Range(-2.5f, plank ? 0.5f : 1f), w = plank ? r.Range(3.2f, 3.8f) : r.Range(2.2f, 3f);
        return r.Pillar(edge - w / 2, top - 0.5f, 0.8f) && r.Ledge(edge - w, edge, top)
            && r.Thing("metalBall", edge - 0.7f, top + 0.6f, 1.2f)
            && (!plank || r.Bar("woodenBar", edge - 1.5f, top + 2f, 90f))
            && r.Keep(edge + 0.5f, Floor + 1.3f, edge + 1.4f, top)
            && r.Thing("bombBox", edge + 0.8f, Floor + 0.6f, 1.2f)
            && Bunker(r, edge + 1.8f, edge + 4.4f, who);
    }

    /// <summary>A plank standing on top of a wall too high to throw over: toppled, it falls on the figure behind.</summary>
    static bool PlankWall(Room r, string who)
    {
        float x = r.Range(-2f, 9f), top = Floor + r.Range(3.3f, 4.3f), d = r.Range(2.6f, 3.3f);
        return r.Block("wall", x, (Floor + top) / 2, 1f, top - Floor)
            && r.Bar("woodenBar", x, top + 2f, 90f)
            && r.Keep(x + 0.6f, Floor + 2.8f, x + 4.2f, top + 3.5f)
            && Figure(r, who, x + d, Floor);
    }

    /// <summary>A plank on top of a wall too high to throw over and, behind it, a bomb box between two figures where the toppled plank lands.</summary>
    static bool PlankWallBomb(Room r, string who)
    {
        float x = r.Range(-2f, 7.5f), top = Floor + r.Range(3.4f, 4.2f), bomb = x + MathF.Sqrt(16f - MathF.Pow(top - Floor - Crate, 2));
        // The box stands where the plank's far end comes down to its lid.
        return r.Block("wall", x, (Floor + top) / 2, 1f, top - Floor)
            && r.Bar("woodenBar", x, top + 2f, 90f)
            && r.Keep(x + 0.6f, Floor + 2.8f, x + 4.2f, top + 3.5f)
            && r.Thing("bombBox", bomb, Floor + 0.6f, Crate)
            && Figure(r, who, bomb - 1.5f, Floor) && Figure(r, who, bomb + 1.6f, Floor);
    }

    /// <summary>A flyer hovering at the bottom of a walled well, and a ball on the shelf at the well's lip: shoved in, it falls on the flyer.</summary>
    static bool FlyerWell(Room r, string who)
    {
        float x = r.Range(0f, 12.5f), top = Floor + r.Range(4.6f, 6f), w = r.Range(2.2f, 3f);
        return r.Block("wall", x - 1.4f, (Floor + top - 0.5f) / 2, 0.4f, top - 0.5f - Floor)
            && r.Block("wall", x + 1.4f, (Floor + top - 0.5f) / 2, 0.4f, top - 0.5f - Floor)
            && r.Ledge(x - 1.2f - w, x - 1.2f, top)
            // The ball stands just short of the lip: a touch tips it in.
            && r.Thing("metalBall", x - 1.45f, top + 0.6f, 1.2f)
            // A lid over the far half: no throw gets down to the flyer, only the ball.
            && r.Block("ground", x + 0.9f, top - 0.25f, 1.4f, 0.5f)
            && r.Thing("flyEnemyHover", x - 0.3f, Floor + 1.6f, 1.8f)
            && r.Keep(x - 0.7f, Floor + 2.5f, x + 0.2f, top + 1f);
    }

    /// <summary>A walker pacing a pit and a spike wheel on the shelf over the pit's near wall: shoved off, it rolls into him.</summary>
    static bool WheelPit(Room r, string who)
    {
        float x0 = r.Range(-1f, 7.5f), width = r.Range(5.8f, 7f), x1 = x0 + width, h = r.Range(2.7f, 3.3f), w = r.Range(2.2f, 3f);
        float mid = (x0 + x1) / 2, d = width / 2 - 1.4f;
        if (x1 > Right - 0.5f) return false;
        if (!r.Block("wall", x0, Floor + h / 2, 0.4f, h) || !r.Block("wall", x1, Floor + h / 2, 0.4f, h)
            || !r.Ledge(x0 + 0.2f - w, x0 + 0.2f, Floor + h + 0.5f)
            || !r.Thing("spikeWheel", x0 - 0.6f, Floor + h + 1.2f, 1.4f)) return false;
        if (!r.Stand("enemyWalking", mid, Floor)) return false;
        if (!r.Keep(x0 + 0.2f, Floor, mid - 0.7f, Floor + h) || !r.Keep(x0 + 0.7f, Floor + h, x0 + 2.2f, Floor + h + 2f)
            || !r.Keep(mid + 0.7f, Floor, x1 - 0.2f, Floor + h)) return false;
        r.Marker(mid - d, Floor + 1.25f, 0.5f, 2.5f);
        r.Marker(mid + d, Floor + 1.25f, 0.5f, 2.5f);
        return true;
    }

    /// <summary>
    /// A bridge from the right wall on a pillar, a ball at its near end and a figure in a
    /// gatehouse at the far end, under a roof whose front hangs low: only what rolls along the
    /// bridge gets in.
    /// </summary>
    static bool BridgeBall(Room r, string who)
    {
        float top = r.Range(-2.5f, 0.5f), x0 = r.Range(3f, 7f), gate = Right - 3f, roof = top + 3.4f, hang = top + 1.5f;
        return r.Pillar(x0 + 0.8f, top - 0.5f, 0.8f) && r.Ledge(x0, Right, top)
            && r.Thing("metalBall", x0 + 0.8f, top + 0.6f, 1.2f)
            && r.Block("ground", gate + 1.5f, roof - 0.25f, 3f, 0.5f)
            && r.Block("wall", gate, (hang + roof - 0.5f) / 2, 0.4f, roof - 0.5f - hang)
            && r.Keep(x0 + 1.4f, top, gate - 0.2f, top + 1.4f)
            && Figure(r, who, Right - 1.4f, top);
    }

    /// <summary>A plank standing on a shelf against a ball at its edge: tipped, it shoves the ball off onto the figure below.</summary>
    static bool BarBall(Room r, string who)
    {
        float edge = r.Range(1f, 12f), top = r.Range(-2.5f, 0.5f), w = r.Range(3.2f, 3.8f);
        return r.Pillar(edge - w / 2, top - 0.5f, 0.8f) && r.Ledge(edge - w, edge, top)
            && r.Thing("metalBall", edge - 0.7f, top + 0.6f, 1.2f)
            && r.Bar("woodenBar", edge - 1.5f, top + 2f, 90f)
            && r.Keep(edge + 0.5f, Floor + 2.8f, edge + 1.9f, top + 1.5f)
            && Figure(r, who, edge + r.Range(0.6f, 1.1f), Floor);
    }

    /// <summary>A walker pacing a shut shed with a bomb box on its roof: blown as he passes under, the blast takes him.</summary>
    static bool WalkerBlast(Room r, string who)
    {
        float x0 = r.Range(-2f, 8f), width = r.Range(5.6f, 6.6f), x1 = x0 + width, mid = (x0 + x1) / 2, d = width / 2 - 1.2f;
        float h = BunkerRoof - 0.5f - Floor;
        if (x1 > Right - 0.3f) return false;
        if (!r.Block("wall", x0, Floor + h / 2, 0.4f, h) || !r.Block("wall", x1, Floor + h / 2, 0.4f, h)
            || !r.Block("ground", mid, BunkerRoof - 0.25f, width + 0.4f, 0.5f)) return false;
        if (!r.Thing("bombBox", mid + r.Range(-0.8f, 0.8f), BunkerRoof + 0.6f, Crate)) return false;
        if (!r.Stand("enemyWalking", mid, Floor)) return false;
        // The shed is his alone: nothing else is put in his way.
        if (!r.Keep(x0 + 0.2f, Floor, mid - 0.7f, Floor + h) || !r.Keep(mid + 0.7f, Floor, x1 - 0.2f, Floor + h)) return false;
        r.Marker(mid - d, Floor + 1.25f, 0.5f, 2.5f);
        r.Marker(mid + d, Floor + 1.25f, 0.5f, 2.5f);
        return true;
    }

    /// <summary>A plank standing before a bunker with a bomb box on its roof: toppled, the plank strikes the box and the blast reaches in.</summary>
    static bool PlankBomb(Room r, string who)
    {
        float x = r.Range(-2f, 8.5f), gap = r.Range(1.3f, 1.7f), x0 = x + gap + 0.2f;
        return r.Bar("woodenBar", x, Floor + 2f, 90f)
            && Bunker(r, x0, x0 + 2.6f, who)
            && r.Thing("bombBox", x0 + 0.4f, BunkerRoof + 0.6f, Crate);
    }

    /// <summary>A ball at a shelf's edge over a bomb box, and a wall to the ceiling beyond: the box's chain carries the blast behind the wall.</summary>
    static bool BallChain(Room r, string who)
    {
        float edge = r.Range(3f, 9.5f), top = r.Range(-2.5f, 1f), w = r.Range(2.2f, 3f), step = r.Range(2f, 2.3f);
        if (!r.Pillar(edge - w / 2, top - 0.5f, 0.8f) || !r.Ledge(edge - w, edge, top)
            || !r.Thing("metalBall", edge - 0.7f, top + 0.6f, 1.2f)
            || !r.Keep(edge + 0.5f, Floor + 1.3f, edge + 1.4f, top)
            || !r.Thing("bombBox", edge + 0.8f, Floor + 0.6f, Crate)
            || !r.Block("wall", edge + 1.8f, (Floor + Room.Ceiling) / 2, 0.5f, Room.Ceiling - Floor)) return false;
        int links = r.Random.Next(2, 4);
        for (int i = 1; i < links; i++)
            if (!r.Thing("bombBox", edge + 0.8f + step * i + 0.4f, Floor + 0.6f, Crate)) return false;
        float end = edge + 0.8f + step * (links - 1) + 2f;
        // Behind the wall only the blast reaches: nothing else may stand there.
        return Figure(r, who, end, Floor) && r.Keep(edge + 2.05f, Floor + 2.8f, Right, Room.Ceiling) && r.Keep(end + 0.7f, Floor, Right, Floor + 2.8f);
    }

    /// <summary>A ball at a shelf's edge over a cannon, and the target shut in a bunker: the falling ball fires the cannon.</summary>
    static bool BallCannon(Room r, string who)
    {
        float edge = r.Range(-3f, 3f), top = r.Range(-2.5f, 0.5f), w = r.Range(2.2f, 3f), v = r.Range(edge + 5f, 12f);
        if (!r.Pillar(edge - w / 2, top - 0.5f, 0.8f) || !r.Ledge(edge - w, edge, top)
            || !r.Thing("metalBall", edge - 0.7f, top + 0.6f, 1.2f)
            || !r.Keep(edge + 0.5f, Floor + 1.8f, edge + 1.4f, top)
            || !r.Keep(edge, Floor, edge + 1.6f, Floor + 1.8f)) return false;
        r.Place("canon", edge + 0.8f, Floor + 0.56f);
        // The ball's way from the cannon to the bunker stays open.
        return Bunker(r, v, v + 2.8f, who) && r.Keep(edge + 1.6f, Floor, v - 0.2f, Floor + 4f);
    }
}
