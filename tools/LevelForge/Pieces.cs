namespace Ricochet.Tools.LevelForge;

/// <summary>
/// The pieces a room is built from, each a small construction around one idea: a target on a
/// ledge, a wall to bank over, a bunker, a chain of bomb boxes, a ball on a shelf above enemies.
/// Layout coordinates have the ninja on the left; the target side is x from about -4 to 15.
/// Every piece is placed whole (the caller wraps it in <see cref="Room.Whole"/>); <c>who</c> is
/// the figure the piece is built around: an enemy kind or "hostage".
/// </summary>
public static partial class Pieces
{
    public delegate bool Build(Room r, string who);

    public static readonly IReadOnlyDictionary<string, Build> All = new Dictionary<string, Build>
    {
        ["open"] = Open,
        ["ledge"] = WallLedge,
        ["tower"] = Tower,
        ["bank"] = BankWall,
        ["bumper"] = Bumper,
        ["cover"] = Cover,
        ["pit"] = Pit,
        ["walker"] = Walker,
        ["flyer"] = Flyer,
        ["hover"] = Hover,
        ["vertical"] = Vertical,
        ["bomb"] = BombGroup,
        ["chain"] = BombChain,
        ["crate"] = CrateHut,
        ["ice"] = IceWindow,
        ["ball"] = (r, who) => ShelfDrop(r, who, "metalBall"),
        ["metalbox"] = (r, who) => ShelfDrop(r, who, "metalBox"),
        ["wheel"] = (r, who) => ShelfDrop(r, who, "spikeWheel"),
        ["bar"] = (r, who) => Plank(r, who, "woodenBar"),
        ["steelbar"] = (r, who) => Plank(r, who, "woodenBarWithSteel"),
        ["spinbar"] = SpinGate,
        ["cannon"] = Cannon,
    }.Concat(Combos).ToDictionary();

    const float Floor = Room.Floor, Right = Room.Right;

    /// <summary>A standing figure (enemy kind or hostage) with its feet at (x, feet).</summary>
    static bool Figure(Room r, string who, float x, float feet) => r.Stand(who, x, feet);

    static bool Open(Room r, string who) => Figure(r, who, r.Range(-2f, 13.5f), Floor);

    /// <summary>A shelf out of the right wall with the figure on it.</summary>
    static bool WallLedge(Room r, string who)
    {
        float x0 = r.Range(5f, 11f), top = r.Range(-3f, 3.5f);
        return r.Ledge(x0, Right, top) && Figure(r, who, r.Range(x0 + 1.1f, Right - 1.1f), top);
    }

    /// <summary>A pillar with a platform on top, the figure standing on it.</summary>
    static bool Tower(Room r, string who)
    {
        float x = r.Range(-1f, 11f), top = r.Range(-3.5f, 1f), w = r.Range(2.6f, 3.4f);
        return r.Pillar(x, top - 0.5f, r.Range(0.6f, 1f)) && r.Ledge(x - w / 2, x + w / 2, top) && Figure(r, who, x, top);
    }

    /// <summary>A wall too high to throw over: the figure behind it is reached off the ceiling or the far wall.</summary>
    static bool BankWall(Room r, string who)
    {
        float x = r.Range(-2f, 6f), top = r.Range(1f, 4f);
        return r.Pillar(x, top, r.Range(0.7f, 1.1f)) && Figure(r, who, r.Range(x + 2f, Math.Min(14f, x + 6f)), Floor);
    }

    /// <summary>A slanted bumper above a wall: the throw is sent down behind the wall.</summary>
    static bool Bumper(Room r, string who)
    {
        float x = r.Range(-5f, 1f), y = r.Range(2f, 5f), rz = r.Range(-32f, -15f), wall = x + r.Range(3f, 5f);
        return r.Block("bounceItem", x, y, r.Range(2.8f, 4f), 0.6f, rz)
            && r.Pillar(wall, r.Range(-1f, 2f), 0.8f)
            && Figure(r, who, r.Range(wall + 1.8f, Math.Min(14.3f, wall + 6f)), Floor);
    }

    /// <summary>Low cover in front of the figure: only its head shows.</summary>
    static bool Cover(Room r, string who)
    {
        float x = r.Range(0f, 12f), h = r.Range(1.4f, 1.8f);
        if (!r.Block("wall", x, Floor + h / 2, 0.6f, h)) return false;
        if (!Figure(r, who, x + 1.5f, Floor)) return false;
        // Half the time a roof over the back, held by a post, makes it a bunker.
        if (!r.Chance(0.5)) return true;
        float roof = Floor + r.Range(3.2f, 3.8f);
        return r.Ledge(x - 0.3f, x + 3.2f, roof) && r.Block("wall", x + 3f, (Floor + roof - 0.5f) / 2, 0.4f, roof - 0.5f - Floor);
    }

    /// <summary>A pit between two walls, the figure at its bottom: a place for dynamite or a steep bounce.</summary>
    static bool Pit(Room r, string who)
    {
        float x = r.Range(0f, 12f), w = r.Range(2.6f, 3.4f), h = r.Range(1.8f, 3f);
        if (!r.Free(x - w / 2 - 0.3f, Floor, x + w / 2 + 0.3f, Floor + h + 0.2f)) return false;
        return r.Block("wall", x - w / 2, Floor + h / 2, 0.4f, h)
            && r.Block("wall", x + w / 2, Floor + h / 2, 0.4f, h)
            && Figure(r, who, x, Floor);
    }

    /// <summary>A walking enemy pacing between two markers, on the floor or a long shelf.</summary>
    static bool Walker(Room r, string who)
    {
        float d = r.Range(2f, 3f), x = r.Range(-1f + d, 14f - d), feet = Floor;
        if (r.Chance(0.4))
        {
            feet = r.Range(-3f, 2f);
            x = r.Range(Right - 1f - 2 * d, Right - 0.8f - d);
            if (!r.Ledge(x - d - 0.6f, Right, feet)) return false;
        }
        if (!r.Stand("enemyWalking", x, feet)) return false;
        if (!r.Keep(x - d - 0.3f, feet, x - 0.7f, feet + 2.8f) || !r.Keep(x + 0.7f, feet, x + d + 0.3f, feet + 2.8f)) return false;
        r.Marker(x - d, feet + 1.25f, 0.5f, 2.5f);
        r.Marker(x + d, feet + 1.25f, 0.5f, 2.5f);
        return true;
    }

    /// <summary>A flyer patrolling left and right between two markers.</summary>
    static bool Flyer(Room r, string who)
    {
        float d = r.Range(2f, 3.5f), x = r.Range(-1f + d, 14f - d), y = r.Range(-3f, 4f);
        if (!r.Thing("flyEnemy", x, y, 1.8f)) return false;
        if (!r.Keep(x - d - 0.3f, y - 1f, x - 0.9f, y + 1f) || !r.Keep(x + 0.9f, y - 1f, x + d + 0.3f, y + 1f)) return false;
        r.Marker(x - d, y, 0.5f, 2.5f);
        r.Marker(x + d, y, 0.5f, 2.5f);
        return true;
    }

    static bool Hover(Room r, string who) => r.Thing("flyEnemyHover", r.Range(0f, 13.5f), r.Range(-3f, 4.5f), 1.8f);

    /// <summary>A flyer going up and down a shaft between two markers.</summary>
    static bool Vertical(Room r, string who)
    {
        float d = r.Range(2f, 3.5f), x = r.Range(1f, 13.5f), y = r.Range(Floor + 1.2f + d, Room.Ceiling - 1.2f - d);
        if (!r.Thing("flyEnemyVertical", x, y, 1.8f)) return false;
        if (!r.Keep(x - 1f, y - d - 0.4f, x + 1f, y - 0.9f) || !r.Keep(x - 1f, y + 0.9f, x + 1f, y + d + 0.4f)) return false;
        r.Marker(x, y - d, 2f, 0.5f);
        r.Marker(x, y + d, 2f, 0.5f);
        return true;
    }
}
