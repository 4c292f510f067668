namespace Ricochet.Tools.LevelForge;

/// <summary>
/// Buildings: towers of several storeys, bunkers with roofs, bridges over pits and walls of
/// blocks, each either built around a figure (<see cref="Hosts"/>) or standing empty as scenery
/// (<see cref="Fill"/>), so a room has a skyline and a ground rather than sky and thin pillars.
/// All of it is static terrain: nothing here the plan has to move.
/// </summary>
public static partial class Pieces
{
    const float Slab = 0.6f, Post = 0.6f;

    /// <summary>Buildings with a figure in them, by name; <see cref="HostFor"/> picks one in place of a plainer piece.</summary>
    public static readonly IReadOnlyDictionary<string, Build> Hosts = new Dictionary<string, Build>
    {
        ["storeys"] = Storeys,
        ["bunker"] = Bunker,
        ["bridge"] = Bridge,
        ["blockwall"] = BlockWall,
    };

    /// <summary>A building that stands for a plain piece in a later stage: a figure on a floor of a tower rather than on a pillar.</summary>
    public static string HostFor(string piece, Room r) => piece switch
    {
        "open" => r.Pick("bridge", "storeys", "bunker"),
        "tower" => r.Pick("storeys", "bridge"),
        "cover" => "bunker",
        "bank" => "blockwall",
        "ledge" => "storeys",
        _ => piece,
    };

    /// <summary>Whatever builds <paramref name="name"/>: a building or one of <see cref="All"/>.</summary>
    public static Build Named(string name) => Hosts.TryGetValue(name, out var b) ? b : All[name];

    /// <summary>
    /// A tower of two or three storeys (floors on posts), the figure on one floor: the posts on
    /// the ninja's side leave that storey open, and maybe another as a window.
    /// </summary>
    static bool Storeys(Room r, string who)
    {
        float w = r.Range(3.6f, 4.8f), h = r.Range(3.35f, 3.7f);
        int floors = r.Chance(0.5) ? 3 : 2;
        while (floors > 1 && Floor + h * floors > Room.Ceiling - 3f) floors--;
        float x0 = r.Range(-1f, Right - w);
        bool onWall = x0 + w > Right - 1.2f;
        if (onWall) x0 = Right - w;
        float x1 = x0 + w;
        int at = r.Random.Next(1, floors + 1);
        return Frame(r, x0, x1, h, floors, at) && Figure(r, who, r.Range(x0 + 1.3f, x1 - 1.5f), Floor + h * at);
    }

    /// <summary>
    /// Floors from <paramref name="x0"/> to <paramref name="x1"/> every <paramref name="h"/> units
    /// up, on a post at the far end (or the room's wall) and posts on the near side, left out on
    /// storey <paramref name="open"/> (0 the ground) and now and then on another.
    /// </summary>
    static bool Frame(Room r, float x0, float x1, float h, int floors, int open)
    {
        bool onWall = x1 >= Right - 0.01f;
        for (int k = 1; k <= floors; k++)
            if (!r.Block("ground", (x0 + x1) / 2, Floor + h * k - Slab / 2, x1 - x0, Slab)) return false;
        for (int k = 1; k <= floors; k++)
        {
            float bottom = Floor + h * (k - 1), top = Floor + h * k - Slab;
            if (!onWall && !r.Block("wall", x1 - Post * 0.65f, (bottom + top) / 2, Post * 1.3f, top - bottom)) return false;
            // The storey the figure stands in is open to the ninja; now and then another is too.
            if (k - 1 == open || r.Chance(0.3)) continue;
            if (!r.Block("wall", x0 + Post / 2, (bottom + top) / 2, Post, top - bottom)) return false;
        }
        return true;
    }

    /// <summary>A bunker: a thick roof on a back wall, a low front wall the figure's head shows over.</summary>
    static bool Bunker(Room r, string who)
    {
        float w = r.Range(4f, 5.5f), h = r.Range(3.4f, 3.9f), front = r.Range(1.3f, 1.7f), roof = r.Range(0.5f, 0.7f);
        float x0 = r.Range(-1f, Right - w);
        if (x0 + w > Right - 1f) x0 = Right - w;
        float x1 = x0 + w, under = Floor + h - roof, eave = Math.Min(Right, x1 + 0.3f);
        if (!r.Block("ground", (x0 - 0.3f + eave) / 2, Floor + h - roof / 2, eave - x0 + 0.3f, roof)) return false;
        if (x1 < Right - 0.01f && !r.Block("wall", x1 - 0.3f, (Floor + under) / 2, 0.6f, under - Floor)) return false;
        if (!r.Block("wall", x0 + 0.3f, Floor + front / 2, 0.6f, front)) return false;
        if (!Figure(r, who, r.Range(x0 + 1.5f, x1 - 1.3f), Floor)) return false;
        // A parapet on the roof now and then.
        if (r.Chance(0.5)) r.Whole(() => r.Block("wall", x1 - 0.3f, Floor + h + 0.4f, 0.6f, 0.8f));
        return true;
    }

    /// <summary>
    /// Two banks of earth with a deck between them over a pit: the figure on the deck, or in the
    /// pit under it when the deck is high enough to stand under.
    /// </summary>
    static bool Bridge(Room r, string who)
    {
        float span = r.Range(4f, 6f), bank = r.Range(1.6f, 2.4f), h = r.Range(1.8f, 3.9f);
        float x0 = r.Range(-2f, Right - span - 2 * bank);
        float mid = x0 + bank + span / 2, deck = Floor + h;
        bool below = h >= 3.4f && r.Chance(0.6);
        if (!r.Block("ground", x0 + bank / 2, Floor + h / 2, bank, h)) return false;
        float far = Math.Min(Right, x0 + 2 * bank + span);
        if (!r.Block("ground", (x0 + bank + span + far) / 2, Floor + h / 2, far - x0 - bank - span, h)) return false;
        if (!r.Block("ground", mid, deck - 0.2f, span, 0.4f)) return false;
        if (below) return Figure(r, who, mid + r.Range(-0.8f, 0.8f), Floor);
        // A pier under a long deck, the pit kept for what falls in.
        if (span > 5f && !r.Block("wall", mid, (Floor + deck - 0.4f) / 2, 0.5f, deck - 0.4f - Floor)) return false;
        return Figure(r, who, mid + r.Range(-span / 2 + 1f, span / 2 - 1f), deck);
    }

    /// <summary>A wall of blocks, the figure behind it: up to the ceiling with a window in it, or high enough to bank over.</summary>
    static bool BlockWall(Room r, string who)
    {
        float x = r.Range(-2f, 7f), w = r.Range(0.9f, 1.4f);
        if (r.Chance(0.5))
        {
            float sill = r.Range(Floor + 0.8f, 1f), lintel = sill + r.Range(1.3f, 2.4f);
            if (!Blocks(r, x, w, Floor, sill) || !Blocks(r, x, w, lintel, Room.Ceiling, hung: true)) return false;
        }
        else if (!Blocks(r, x, w, Floor, r.Range(0f, 3.5f))) return false;
        return Figure(r, who, r.Range(x + 2f, Math.Min(14.3f, x + 7f)), Floor);
    }

    /// <summary>
    /// Blocks about <paramref name="w"/> wide laid one on another from <paramref name="from"/> to
    /// <paramref name="to"/>, each a little narrower than the last away from where it is held (the
    /// floor, a ledge, or the ceiling when <paramref name="hung"/>): masonry, not one long plank.
    /// </summary>
    static bool Blocks(Room r, float x, float w, float from, float to, bool hung = false)
    {
        float y = hung ? to : from, width = w;
        while (MathF.Abs((hung ? from : to) - y) > 0.3f)
        {
            float h = Math.Min(MathF.Abs((hung ? from : to) - y), r.Range(1f, 2f));
            float mid = hung ? y - h / 2 : y + h / 2;
            if (!r.Block("wall", x, mid, width, h)) return false;
            y += hung ? -h : h;
            width = Math.Max(w * 0.6f, width - r.Range(0f, 0.15f));
        }
        return true;
    }

    /// <summary>Kinds of empty building the scenery is made of, by how often they come.</summary>
    static readonly (Func<Room, bool> Build, int Weight)[] Scenery =
    {
        (SolidTower, 3), (EmptyTower, 2), (EarthBlock, 3), (Rampart, 2), (Lintel, 1),
    };

    /// <summary>
    /// Fills the room's free ground and sky with empty buildings, up to <paramref name="count"/>
    /// of them, keeping the ninja's first stretch of flight clear. Run after the level's own pieces.
    /// </summary>
    public static int Fill(Room r, int count)
    {
        float x = r.SpawnX, y = r.SpawnY;
        r.Keep(x + 0.8f, y - 1.45f, x + 4.5f, y + 3.5f);
        r.Keep(x - 0.8f, y + 1.1f, x + 0.8f, y + 3.5f);
        int placed = 0, total = Scenery.Sum(s => s.Weight);
        // A beam under the ceiling is a roof in one room in five; in most rooms it became a motif.
        bool beam = !r.Chance(0.2);
        for (int tries = 0; tries < count * 8 && placed < count; tries++)
        {
            int pick = r.Random.Next(total);
            var build = Scenery.First(s => (pick -= s.Weight) < 0).Build;
            if (build == Lintel && beam) continue;
            if (r.Whole(() => build(r))) { placed++; beam |= build == Lintel; }
        }
        // Behind the ninja: a tower of blocks against the room's side, on what the ninja stands on.
        float behind = x - 0.9f - Room.Left;
        if (behind > 1.1f && r.Chance(0.7)) r.Whole(() => Blocks(r, Room.Left + behind / 2, behind, y - 1.5f, r.Range(y + 2f, Room.Ceiling - 1f)));
        return placed;
    }

    /// <summary>Where a building of width <paramref name="w"/> goes: anywhere past the ninja, or against the far wall.</summary>
    static float Site(Room r, float w)
    {
        float x0 = r.Range(-8f, Right - w);
        return x0 + w > Right - 1.2f ? Right - w : x0;
    }

    /// <summary>A solid tower of blocks, capped with a slab now and then.</summary>
    static bool SolidTower(Room r)
    {
        float w = r.Range(1.4f, 2.8f), x0 = Site(r, w), top = r.Range(-3.5f, 3.5f);
        if (!Blocks(r, x0 + w / 2, w, Floor, top)) return false;
        if (r.Chance(0.5)) r.Whole(() => r.Block("ground", x0 + w / 2, top + 0.3f, Math.Min(w + 0.8f, 2 * (Right - x0) - w), 0.6f));
        return true;
    }

    /// <summary>An empty building of floors on posts.</summary>
    static bool EmptyTower(Room r)
    {
        float w = r.Range(2.6f, 4f), h = r.Range(2.6f, 3.4f), x0 = Site(r, w);
        int floors = r.Random.Next(1, 4);
        while (floors > 1 && Floor + h * floors > Room.Ceiling - 1.5f) floors--;
        return Frame(r, x0, x0 + w, h, floors, -1);
    }

    /// <summary>A block of earth on the floor, maybe with a smaller one on top: steps, a mound.</summary>
    static bool EarthBlock(Room r)
    {
        float w = r.Range(2f, 5f), h = r.Range(1f, 3f), x0 = Site(r, w), x = x0 + w / 2;
        if (!r.Block("ground", x, Floor + h / 2, w, h)) return false;
        float w2 = r.Range(1f, w - 0.6f), h2 = r.Range(0.8f, 2f);
        if (r.Chance(0.5)) r.Whole(() => r.Block("ground", x + r.Range(-(w - w2) / 2, (w - w2) / 2), Floor + h + h2 / 2, w2, h2));
        return true;
    }

    /// <summary>A rampart: a low wall of earth with blocks along its top and gaps between them.</summary>
    static bool Rampart(Room r)
    {
        float w = r.Range(3f, 6f), h = r.Range(0.8f, 2.2f), x0 = Site(r, w), merlon = r.Range(0.6f, 0.9f), gap = r.Range(0.5f, 0.8f);
        if (!r.Block("ground", x0 + w / 2, Floor + h / 2, w, h)) return false;
        int n = (int)((w + gap) / (merlon + gap));
        float start = x0 + (w - (n * merlon + (n - 1) * gap)) / 2;
        for (int i = 0; i < n; i++)
            if (!r.Block("wall", start + i * (merlon + gap) + merlon / 2, Floor + h + 0.35f, merlon, 0.7f)) return false;
        return true;
    }

    /// <summary>A beam under the ceiling held by a column of blocks hung from it.</summary>
    static bool Lintel(Room r)
    {
        float w = r.Range(3f, 6f), x0 = r.Range(-6f, Right - w), low = r.Range(Room.Ceiling - 4f, Room.Ceiling - 2f);
        float end = r.Chance(0.5) ? x0 + 0.5f : x0 + w - 0.5f;
        return r.Block("wall", x0 + w / 2, Room.Ceiling - 0.4f, w, 0.8f) && Blocks(r, end, 1f, low, Room.Ceiling - 0.8f, hung: true);
    }
}
