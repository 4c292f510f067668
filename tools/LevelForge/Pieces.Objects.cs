using Ricochet.Content.Templates;

namespace Ricochet.Tools.LevelForge;

/// <summary>The pieces built around a level object: bomb boxes, crates, ice, heavy things, bars, the cannon.</summary>
public static partial class Pieces
{
    static readonly float Crate = LevelObjectSizes.Crate.X;

    /// <summary>A bomb box between two figures: one hit takes out the group.</summary>
    static bool BombGroup(Room r, string who)
    {
        float x = r.Range(1f, 12f), feet = Floor;
        if (r.Chance(0.35))
        {
            feet = r.Range(-3f, 2f);
            x = r.Range(Right - 4.5f, Right - 2.8f);
            if (!r.Ledge(x - 2.8f, Right, feet)) return false;
        }
        return r.Thing("bombBox", x, feet + Crate / 2, Crate)
            && Figure(r, who, x - 1.6f, feet)
            && (x + 1.6f > Right - 0.8f || Figure(r, who, x + 1.6f, feet));
    }

    /// <summary>
    /// A bomb box in reach, a wall the throw cannot pass, and more boxes behind it, each within
    /// the last one's blast, climbing to the figures at the end of the chain.
    /// </summary>
    static bool BombChain(Room r, string who)
    {
        int links = r.Random.Next(3, 5);
        float step = r.Range(2f, 2.3f), rise = r.Chance(0.5) ? r.Range(0.6f, 0.9f) : 0f;
        float x = r.Range(-4f, 0f), wall = x + 1.1f;
        if (x + step * links + 1.6f > Right - 0.7f) return false;
        if (!r.Thing("bombBox", x, Floor + Crate / 2, Crate)) return false;
        if (!r.Block("wall", wall, (Floor + Room.Ceiling) / 2, 0.5f, Room.Ceiling - Floor)) return false;
        float feet = Floor;
        for (int i = 1; i < links; i++)
        {
            float bx = x + step * i + 0.4f;
            feet = Floor + rise * (i - 1);
            if (feet > Floor && !r.Block("ground", bx, (Floor + feet) / 2, Crate + 0.2f, feet - Floor)) return false;
            if (!r.Thing("bombBox", bx, feet + Crate / 2, Crate)) return false;
        }
        float last = x + step * (links - 1) + 0.4f;
        return Figure(r, who, last + 1.6f, Floor);
    }

    /// <summary>A figure shut in a hut: crates stacked in front and a roof from the wall behind.</summary>
    static bool CrateHut(Room r, string who)
    {
        const int high = 3;
        // Half the huts have a wall two crates thick, so not every hut is the first one the player met.
        int thick = r.Chance(0.5) ? 2 : 1;
        float x = r.Range(2f, 13.7f - Crate * thick), roof = Floor + Crate * high + 0.5f;
        for (int c = 0; c < thick; c++)
            for (int i = 0; i < high; i++)
                if (!r.Thing("woodenBox", x + Crate * c, Floor + Crate / 2 + Crate * i, Crate)) return false;
        float inner = x + Crate * (thick - 1);
        if (!Figure(r, who, inner + 1.5f, Floor)) return false;
        float end = Math.Min(Right, inner + r.Range(3.2f, 4.2f));
        if (!r.Ledge(x - 0.7f, end, roof)) return false;
        return end >= Right - 0.01f || r.Block("wall", end - 0.2f, (Floor + roof - 0.5f) / 2, 0.4f, roof - 0.5f - Floor);
    }

    /// <summary>A wall from floor to ceiling with a window of ice: the only way through breaks the ice.</summary>
    static bool IceWindow(Room r, string who)
    {
        float x = r.Range(-1f, 8f);
        int cubes = r.Random.Next(2, 4);
        float sill = r.Chance(0.5) ? Floor : r.Range(-4f, -1f);
        if (sill > Floor && !r.Block("wall", x, (Floor + sill) / 2, Crate, sill - Floor)) return false;
        for (int i = 0; i < cubes; i++)
            if (!r.Thing("iceCube", x, sill + Crate / 2 + Crate * i, Crate)) return false;
        float lintel = sill + Crate * cubes;
        if (!r.Block("wall", x, (lintel + Room.Ceiling) / 2, Crate, Room.Ceiling - lintel)) return false;
        return Figure(r, who, r.Range(x + 2f, Math.Min(14.3f, x + 7f)), Floor);
    }

    /// <summary>
    /// A platform on a pillar with a heavy thing at its far edge and a figure on the floor just past
    /// it, hidden behind the pillar: a hit from the ninja's side pushes the thing off onto the figure.
    /// </summary>
    static bool ShelfDrop(Room r, string who, string heavy)
    {
        float edge = r.Range(0f, 11f), top = r.Range(-2.5f, 1.5f), w = r.Range(2.2f, 3f);
        float size = LevelObjectSizes.Of(heavy).X;
        if (!r.Pillar(edge - w / 2, top - 0.5f, 0.8f) || !r.Ledge(edge - w, edge, top)) return false;
        if (!r.Thing(heavy, edge - size / 2 - 0.1f, top + size / 2, size)) return false;
        // The drop stays clear: nothing between the platform's edge and the figure below.
        if (!r.Keep(edge + 0.5f, Floor + 2.8f, edge + 1.9f, top)) return false;
        return Figure(r, who, edge + r.Range(0.6f, 1.1f), Floor);
    }

    /// <summary>A plank standing on end beside the figure: knocked at the top, it falls on it.</summary>
    static bool Plank(Room r, string who, string bar)
    {
        float x = r.Range(-1f, 11f), feet = Floor;
        if (r.Chance(0.3))
        {
            feet = r.Range(-3f, 0f);
            x = r.Range(Right - 4.2f, Right - 3.2f);
            if (!r.Ledge(x - 1f, Right, feet)) return false;
        }
        return r.Bar(bar, x, feet + 2f, 90f) && Figure(r, who, x + r.Range(1.8f, 2.6f), feet);
    }

    /// <summary>A bar turning in a gap of a wall: the throw gets through when the gap is open, or is batted.</summary>
    static bool SpinGate(Room r, string who)
    {
        float x = r.Range(-2f, 6f), y = r.Range(-3.5f, 1.5f);
        if (!r.Block("wall", x, (Floor + y - 2.1f) / 2, 0.6f, y - 2.1f - Floor)) return false;
        if (!r.Block("wall", x, (y + 2.1f + Room.Ceiling) / 2, 0.6f, Room.Ceiling - y - 2.1f)) return false;
        if (!r.Keep(x - 2f, y - 2f, x + 2f, y + 2f)) return false;
        r.Place("spinWoodenBar", x, y, r.Range(0f, 90f));
        return Figure(r, who, r.Range(x + 2.5f, Math.Min(14.3f, x + 8f)), Floor);
    }

    /// <summary>
    /// A cannon in reach and its target shut in a bunker: no throw gets in, but the ball bursts on
    /// the bunker's wall close enough for its blast to reach inside.
    /// </summary>
    static bool Cannon(Room r, string who)
    {
        float x = r.Range(-6f, -1f), v = r.Range(x + 5f, 12f), roof = Floor + 3.4f;
        if (!r.Keep(x - 0.8f, Floor, x + 0.8f, Floor + 1.8f)) return false;
        r.Place("canon", x, Floor + 0.56f);
        return r.Block("wall", v, (Floor + roof - 0.5f) / 2, 0.5f, roof - 0.5f - Floor)
            && r.Block("wall", v + 2.8f, (Floor + roof - 0.5f) / 2, 0.5f, roof - 0.5f - Floor)
            && r.Ledge(v - 0.25f, v + 3.05f, roof)
            && Figure(r, who, v + 1.4f, Floor);
    }
}
