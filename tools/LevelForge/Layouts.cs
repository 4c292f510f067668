namespace Ricochet.Tools.LevelForge;

/// <summary>What a laid-out level asks of the plan search.</summary>
public sealed record Layout(Room Room, string Weapon, int MaxThrows, int Spares, string Archetype);

/// <summary>
/// Lays out a level from archetype pieces (targets in the open, pillars, ledges, cover, shields,
/// flyers, bomb boxes, pits for dynamite, bumpers, crates); later levels take more and harder pieces.
/// </summary>
public static class Layouts
{
    delegate bool Piece(Room r, int stage);

    static readonly (string Name, int FromStage, Piece Build)[] Pieces =
    {
        ("open", 0, FloorEnemy),
        ("ledge", 0, LedgeEnemy),
        ("pillar", 0, Pillar),
        ("flyer", 0, Flyer),
        ("bomb", 0, BombCluster),
        ("cover", 1, CoveredEnemy),
        ("bumper", 1, Bumper),
        ("crates", 1, CrateStack),
        ("pit", 1, Pit),
    };

    /// <summary>Level <paramref name="level"/> on attempt <paramref name="attempt"/>; later attempts ask for less.</summary>
    public static Layout Make(int level, int seed, int attempt)
    {
        var r = new Room(new Random(seed * 7919 + level * 131 + attempt));
        int stage = Ricochet.Game.progress.Stages.StageOf(level) - 1;
        float progress = (Ricochet.Game.progress.Stages.NumberInStage(level) - 1) / (Ricochet.Game.progress.Stages.LevelsPerStage - 1f);
        r.Mirrored = r.Chance(stage == 0 ? 0.25 : 0.4);
        PlaceNinja(r, stage);

        // One to two pieces in the first stage, three to five in the last; failed attempts ask for fewer.
        int pieces = Math.Clamp(1 + stage + (progress > 0.5f ? 1 : 0) + r.Random.Next(0, 2) - (stage == 0 ? 1 : 0), 1, 5);
        if (level < 20) pieces = 1;
        pieces = Math.Max(0, pieces - attempt / 10);
        var names = new List<string>();
        var usable = Pieces.Where(p => p.FromStage <= stage || (stage == 0 && progress > 0.6f && p.FromStage == 1)).ToArray();
        for (int i = 0; i < pieces; i++)
        {
            var p = usable[r.Random.Next(usable.Length)];
            for (int tries = 0; tries < 8; tries++)
                if (p.Build(r, stage)) { names.Add(p.Name); break; }
        }
        bool hostagePlaced = false;
        for (int tries = 0; tries < 30 && !hostagePlaced; tries++) hostagePlaced = Hostage(r, stage, tries);
        if (!hostagePlaced) r.Stand("hostage", 9f, Room.Floor);
        if (stage >= 2 && r.Chance(0.3)) Hostage(r, stage, 0);

        string weapon = names.Contains("pit") ? "LE_Dynamite"
            : r.Enemies >= 3 && r.Chance(0.4) ? "LE_TripleShuriken"
            : stage >= 1 && r.Chance(0.15) ? "LE_SuperShuriken"
            : "LE_SingleShuriken";
        int spares = stage == 0 ? 2 : stage == 1 && progress < 0.5f ? 2 : 1;
        int maxThrows = r.Enemies == 0 ? 1 : Math.Min(6, r.Enemies + 2 + stage / 2);
        return new Layout(r, weapon, maxThrows, spares, names.Count == 0 ? "straight" : string.Join('+', names));
    }

    static void PlaceNinja(Room r, int stage)
    {
        float x = r.Range(-13.5f, -10.5f);
        if (r.Chance(0.3 + 0.1 * stage))
        {
            float top = r.Range(-4.5f, stage == 0 ? 0f : 3f);
            r.Ledge(-13.2f, top, 4.6f);
            r.Ninja(Math.Clamp(x, -14.3f, -12f), top);
            // Keep the space under a raised ninja for the view of the room, not for targets.
            r.Block("wall", -13.2f, (Room.Floor + top - 0.5f) / 2, 0.6f, top - 0.5f - Room.Floor, force: true);
        }
        else r.Ninja(x, Room.Floor);
    }

    static string EnemyKind(Room r, int stage) =>
        stage == 0 ? "enemy"
        : r.Chance(0.25 + 0.1 * stage) ? (stage >= 2 && r.Chance(0.5) ? "enemyProtected" : "enemyShield")
        : "enemy";

    static bool FloorEnemy(Room r, int stage) => r.Stand(EnemyKind(r, stage), r.Range(-5f, 14f), Room.Floor);

    static bool LedgeEnemy(Room r, int stage)
    {
        float x = r.Range(-4f, 12.5f), top = r.Range(-4f, 3.5f), w = r.Range(2.5f, 4.5f);
        if (!r.Free(x - w / 2, top - 0.5f, x + w / 2, top + 2.8f)) return false;
        if (!r.Ledge(x, top, w)) return false;
        return r.Stand(EnemyKind(r, stage), x + r.Range(-w / 4, w / 4), top);
    }

    static bool Pillar(Room r, int stage)
    {
        float x = r.Range(-5f, 4f), w = r.Range(0.6f, 1.2f);
        bool fromFloor = r.Chance(0.6);
        float end = fromFloor ? r.Range(-3f, 3.5f) : r.Range(-3.5f, 1.5f);
        float y0 = fromFloor ? Room.Floor : end, y1 = fromFloor ? end : Room.Ceiling;
        if (!r.Block("wall", x, (y0 + y1) / 2, w, y1 - y0)) return false;
        r.Stand(EnemyKind(r, stage), r.Range(x + 2f, 14f), Room.Floor);
        return true;
    }

    static bool Flyer(Room r, int stage) => r.Thing("flyEnemyHover", r.Range(-3f, 13.5f), r.Range(-3f, 5f), 1.8f);

    static bool CoveredEnemy(Room r, int stage)
    {
        float x = r.Range(2f, 12f);
        if (!r.Free(x - 2f, Room.Floor, x + 2f, Room.Floor + 4.5f)) return false;
        if (!r.Ledge(x, Room.Floor + 3.8f, r.Range(2.6f, 4f))) return false;
        r.Block("wall", x - 1.3f, Room.Floor + 0.8f, 0.5f, 1.6f);
        return r.Stand(EnemyKind(r, stage), x, Room.Floor);
    }

    static bool BombCluster(Room r, int stage)
    {
        float x = r.Range(0f, 11f);
        if (!r.Free(x - 2.6f, Room.Floor, x + 2.6f, Room.Floor + 2.8f)) return false;
        r.Thing("bombBox", x, Room.Floor + 0.6f, 1.2f);
        r.Stand(EnemyKind(r, stage), x - 1.5f, Room.Floor);
        r.Stand(EnemyKind(r, stage), x + 1.5f, Room.Floor);
        return true;
    }

    static bool Bumper(Room r, int stage)
    {
        float x = r.Range(-6f, 3f), y = r.Range(0f, 5f), rz = r.Chance(0.5) ? r.Range(-35f, -15f) : r.Range(15f, 35f);
        if (!r.Block("bounceItem", x, y, r.Range(2.5f, 4f), 0.6f, rz)) return false;
        if (r.Chance(0.5)) r.Block("wall", x + r.Range(2.5f, 4f), -4f, 0.8f, 6f);
        return true;
    }

    static bool CrateStack(Room r, int stage)
    {
        float x = r.Range(0f, 12f);
        string crate = r.Chance(0.4) ? "iceCube" : r.Chance(0.5) ? "woodenBox" : "metalBox";
        int high = r.Random.Next(1, 3);
        if (!r.Free(x - 0.6f, Room.Floor, x + 2.8f, Room.Floor + 1.2f * high + 1.3f)) return false;
        for (int i = 0; i < high; i++) r.Thing(crate, x, Room.Floor + 0.6f + 1.2f * i, 1.2f);
        if (r.Chance(0.4)) r.Thing("metalBall", x, Room.Floor + 1.2f * high + 0.6f, 1.2f);
        return r.Stand(EnemyKind(r, stage), x + 1.6f, Room.Floor);
    }

    static bool Pit(Room r, int stage)
    {
        float x = r.Range(-1f, 11f), w = r.Range(2.6f, 3.6f), h = r.Range(1.6f, 3f);
        if (!r.Free(x - w / 2 - 0.3f, Room.Floor, x + w / 2 + 0.3f, Room.Floor + h + 0.2f)) return false;
        r.Block("wall", x - w / 2, Room.Floor + h / 2, 0.4f, h);
        r.Block("wall", x + w / 2, Room.Floor + h / 2, 0.4f, h);
        return r.Stand(EnemyKind(r, stage), x, Room.Floor);
    }

    static bool Hostage(Room r, int stage, int tries)
    {
        if (tries < 20 && r.Chance(0.35 + 0.1 * stage))
        {
            float x = r.Range(2f, 13f), top = r.Range(-3.5f, 3.5f), w = r.Range(2.5f, 4f);
            if (!r.Free(x - w / 2, top - 0.5f, x + w / 2, top + 2.8f)) return false;
            return r.Ledge(x, top, w) && r.Stand("hostage", x, top);
        }
        return r.Stand("hostage", r.Range(tries < 20 ? 1f : -6f, 14.3f), Room.Floor);
    }
}
