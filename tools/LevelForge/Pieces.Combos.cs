namespace Ricochet.Tools.LevelForge;

/// <summary>
/// Pieces that join two mechanics a player already knows into one new idea: a ball shoved onto a
/// bomb box beside a sealed bunker, a plank toppled off a wall, a ball dropped down a flyer's
/// shaft, a wheel dropped into a walker's pit, a ball rolled along a bridge, a plank that shoves
/// a ball off its shelf, a bomb on a shed roof over a walker, a plank toppled onto a bomb on a
/// bunker's roof, a wheel rolled through a crate door, a dynamite that fires a cannon. In each the
/// figure is out of a straight throw's reach: only the chain gets to it.
/// </summary>
public static partial class Pieces
{
    /// <summary>A property, not a field: <see cref="All"/> reads it while the class is still being set up.</summary>
    static Dictionary<string, Build> Combos => new()
    {
        ["ballbomb"] = BallBomb,
        ["plankwall"] = PlankWall,
        ["flyershaft"] = FlyerShaft,
        ["wheelpit"] = WheelPit,
        ["bridgeball"] = (r, who) => Bridge(r, who, "metalBall", false),
        ["barball"] = BarBall,
        ["walkerblast"] = WalkerBlast,
        ["plankbomb"] = PlankBomb,
        ["wheelcrates"] = (r, who) => Bridge(r, who, "spikeWheel", true),
        ["dyncannon"] = DynamiteCannon,
        ["ballchain"] = BallChain,
        ["ballcannon"] = BallCannon,
    };

    /// <summary>What each idea's plan must set going: the piece that starts the chain.</summary>
    public static readonly IReadOnlyDictionary<string, string[]> ComboTags = new Dictionary<string, string[]>
    {
        ["ballbomb"] = new[] { "metalBall" },
        ["plankwall"] = new[] { "woodenBar" },
        ["flyershaft"] = new[] { "metalBall" },
        ["wheelpit"] = new[] { "spikeWheel" },
        ["bridgeball"] = new[] { "metalBall" },
        ["barball"] = new[] { "woodenBar" },
        ["walkerblast"] = new[] { "bombBox" },
        ["plankbomb"] = new[] { "woodenBar" },
        ["wheelcrates"] = new[] { "spikeWheel" },
        ["dyncannon"] = new[] { "canon" },
        ["ballchain"] = new[] { "metalBall" },
        ["ballcannon"] = new[] { "metalBall" },
    };

    /// <summary>Ideas whose throw must meet a patrol or a barrel at its moment.</summary>
    public static readonly IReadOnlySet<string> TimedCombos = new HashSet<string> { "walkerblast", "dyncannon", "ballcannon" };

    /// <summary>Ideas whose throw is a dynamite: the cannon fires and the blast takes the group beside it.</summary>
    public static readonly IReadOnlySet<string> DynamiteCombos = new HashSet<string> { "dyncannon" };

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

    /// <summary>A ball at the edge of a shelf over a bomb box at a bunker's wall: shoved off, it sets the box off and the blast reaches in.</summary>
    static bool BallBomb(Room r, string who)
    {
        float edge = r.Range(-1f, 10.2f), top = r.Range(-2.5f, 1f), w = r.Range(2.2f, 3f);
        return r.Pillar(edge - w / 2, top - 0.5f, 0.8f) && r.Ledge(edge - w, edge, top)
            && r.Thing("metalBall", edge - 0.7f, top + 0.6f, 1.2f)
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

    /// <summary>A flyer going up and down a walled shaft, and a ball on the shelf at the shaft's lip: shoved in, it falls on the flyer.</summary>
    static bool FlyerShaft(Room r, string who)
    {
        float x = r.Range(0f, 12.5f), top = Floor + r.Range(6.5f, 8.5f), w = r.Range(2.2f, 3f);
        float lo = Floor + 1.2f, hi = top - 1.7f, y = (lo + hi) / 2, d = (hi - lo) / 2;
        if (d < 1.5f) return false;
        if (!r.Block("wall", x - 1.4f, (Floor + top - 0.5f) / 2, 0.4f, top - 0.5f - Floor)
            || !r.Block("wall", x + 1.4f, (Floor + top) / 2, 0.4f, top - Floor)
            || !r.Ledge(x - 1.2f - w, x - 1.2f, top)
            || !r.Thing("metalBall", x - 1.9f, top + 0.6f, 1.2f)) return false;
        if (!r.Thing("flyEnemyVertical", x, y, 1.8f)) return false;
        if (!r.Keep(x - 1.2f, Floor, x + 1.2f, y - 0.9f) || !r.Keep(x - 1.2f, y + 0.9f, x + 1.2f, top - 0.5f)) return false;
        r.Marker(x, y - d, 2f, 0.5f);
        r.Marker(x, y + d, 2f, 0.5f);
        return true;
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
        if (!r.Keep(x0 + 0.2f, Floor, mid - 0.7f, Floor + h + 2f) || !r.Keep(mid + 0.7f, Floor, x1 - 0.2f, Floor + h)) return false;
        r.Marker(mid - d, Floor + 1.25f, 0.5f, 2.5f);
        r.Marker(mid + d, Floor + 1.25f, 0.5f, 2.5f);
        return true;
    }

    /// <summary>
    /// A bridge from the right wall on a pillar, a heavy round thing at its near end and a figure in a
    /// gatehouse at the far end, under a roof whose front hangs low: only what rolls along the
    /// bridge gets in; with <paramref name="door"/>, through a door of crates.
    /// </summary>
    static bool Bridge(Room r, string who, string roller, bool door)
    {
        float top = r.Range(-2.5f, 0.5f), x0 = r.Range(3f, 7f), size = roller == "spikeWheel" ? 1.4f : 1.2f;
        float gate = Right - 3f, roof = top + 3.4f;
        if (!r.Pillar(x0 + 0.8f, top - 0.5f, 0.8f) || !r.Ledge(x0, Right, top)) return false;
        if (!r.Thing(roller, x0 + 0.8f, top + size / 2, size)) return false;
        if (!r.Block("ground", gate + 1.5f, roof - 0.25f, 3f, 0.5f)) return false;
        float hang = top + (door ? 2.5f : 1.5f);
        if (!r.Block("wall", gate, (hang + roof - 0.5f) / 2, 0.4f, roof - 0.5f - hang)) return false;
        if (door && (!r.Thing("woodenBox", gate - 0.6f, top + 0.6f, Crate) || !r.Thing("woodenBox", gate - 0.6f, top + 1.8f, Crate))) return false;
        if (!r.Keep(x0 + 0.8f + size / 2, top, gate - (door ? 1.2f : 0.2f), top + size + 0.2f)) return false;
        return Figure(r, who, Right - 1.4f, top);
    }

    /// <summary>A plank standing on a shelf behind a ball at its edge: tipped, it shoves the ball off onto the figure below.</summary>
    static bool BarBall(Room r, string who)
    {
        float edge = r.Range(1f, 12f), top = r.Range(-2.5f, 0.5f), w = r.Range(3.2f, 3.8f);
        return r.Pillar(edge - w / 2, top - 0.5f, 0.8f) && r.Ledge(edge - w, edge, top)
            && r.Thing("metalBall", edge - 0.7f, top + 0.6f, 1.2f)
            && r.Bar("woodenBar", edge - 1.6f, top + 2f, 90f)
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

    /// <summary>
    /// A cannon with two figures beside it and a bunker beyond: a dynamite at the cannon takes the
    /// two and fires the cannon, whose ball bursts on the bunker.
    /// </summary>
    static bool DynamiteCannon(Room r, string who)
    {
        float x = r.Range(-3f, 2f), v = r.Range(x + 6f, 11.5f);
        if (!r.Keep(x - 0.8f, Floor, x + 0.8f, Floor + 1.8f)) return false;
        r.Place("canon", x, Floor + 0.56f);
        return Figure(r, "enemy", x - 1.6f, Floor) && Figure(r, "enemy", x + 1.6f, Floor)
            && Bunker(r, v, v + 2.8f, who);
    }

    /// <summary>A ball at a shelf's edge over a bomb box, and a wall to the ceiling beyond: the box's chain carries the blast behind the wall.</summary>
    static bool BallChain(Room r, string who)
    {
        float edge = r.Range(-2f, 6.5f), top = r.Range(-2.5f, 1f), w = r.Range(2.2f, 3f), step = r.Range(2f, 2.3f);
        if (!r.Pillar(edge - w / 2, top - 0.5f, 0.8f) || !r.Ledge(edge - w, edge, top)
            || !r.Thing("metalBall", edge - 0.7f, top + 0.6f, 1.2f)
            || !r.Keep(edge + 0.5f, Floor + 1.3f, edge + 1.4f, top)
            || !r.Thing("bombBox", edge + 0.8f, Floor + 0.6f, Crate)
            || !r.Block("wall", edge + 1.8f, (Floor + Room.Ceiling) / 2, 0.5f, Room.Ceiling - Floor)) return false;
        for (int i = 1; i < 3; i++)
            if (!r.Thing("bombBox", edge + 0.8f + step * i + 0.4f, Floor + 0.6f, Crate)) return false;
        return Figure(r, who, edge + 0.8f + step * 2 + 2f, Floor);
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
        return Bunker(r, v, v + 2.8f, who);
    }
}
