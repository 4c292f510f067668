using System.Text.Json;
using System.Text.Json.Nodes;
using Ricochet.Content.Templates;

namespace Ricochet.Tools.LevelForge;

/// <summary>
/// A level being laid out: the room frame, the throwing point and what stands in the room. Layouts
/// are made with the ninja on the left; <see cref="Mirrored"/> flips the whole room, facings
/// included, for a spawn facing left. Every placed thing keeps its box so nothing is put inside
/// another, and a piece is placed whole or not at all (<see cref="Whole"/>).
/// </summary>
public sealed class Room
{
    public const float Floor = -7f, Ceiling = 6.75f, Left = -15.5f, Right = 15.5f;

    sealed record Item(string Prefab, float X, float Y, float Sx, float Sy, float Rz);

    readonly List<Item> items = new();
    readonly List<(float X0, float Y0, float X1, float Y1)> boxes = new();
    readonly List<string> weapons = new();
    readonly List<(float X, float Y)> targets = new();
    readonly List<(float X0, float X1)> pillars = new();
    (float X, float Y) spawn;

    public Room(Random random) => Random = random;

    public Random Random { get; }
    public bool Mirrored { get; set; }
    public int Enemies { get; private set; }
    public int Hostages { get; private set; }
    /// <summary>Hit points of every enemy placed: how many shuriken hits the level asks for at the least.</summary>
    public int Health { get; private set; }
    public float SpawnX => spawn.X;
    public float SpawnY => spawn.Y;
    /// <summary>Middles of the enemies and hostages, in layout coordinates.</summary>
    public IReadOnlyList<(float X, float Y)> Targets => targets;
    public IEnumerable<string> Prefabs => items.Select(i => i.Prefab);

    public float Range(float min, float max) => min + (float)Random.NextDouble() * (max - min);
    public bool Chance(double p) => Random.NextDouble() < p;
    public T Pick<T>(params T[] options) => options[Random.Next(options.Length)];

    /// <summary>Runs <paramref name="build"/>; when it fails half way, everything it placed is taken back.</summary>
    public bool Whole(Func<bool> build)
    {
        int i = items.Count, b = boxes.Count, t = targets.Count, p = pillars.Count, e = Enemies, h = Hostages, hp = Health;
        if (build()) return true;
        items.RemoveRange(i, items.Count - i);
        boxes.RemoveRange(b, boxes.Count - b);
        targets.RemoveRange(t, targets.Count - t);
        pillars.RemoveRange(p, pillars.Count - p);
        (Enemies, Hostages, Health) = (e, h, hp);
        return false;
    }

    /// <summary>True when the box is inside the room and clear of everything placed so far.</summary>
    public bool Free(float x0, float y0, float x1, float y1)
    {
        if (x0 < Left - 0.01f || x1 > Right + 0.01f || y0 < Floor - 0.01f || y1 > Ceiling + 0.01f) return false;
        foreach (var b in boxes)
            if (x0 < b.X1 - 0.01f && x1 > b.X0 + 0.01f && y0 < b.Y1 - 0.01f && y1 > b.Y0 + 0.01f) return false;
        return true;
    }

    /// <summary>Reserves an empty box (air a piece needs: a line of fire, room to fall) without placing anything.</summary>
    public bool Keep(float x0, float y0, float x1, float y1) => Claim(x0, y0, x1, y1, false);

    /// <summary>Holds a box whatever is there already: what a level places, when scenery is added around it.</summary>
    public void Hold(float x0, float y0, float x1, float y1) => Claim(x0, y0, x1, y1, true);

    bool Claim(float x0, float y0, float x1, float y1, bool force)
    {
        if (!force && (!Free(x0, y0, x1, y1) || UnderWeaponRow(x1, y0))) return false;
        boxes.Add((x0, y0, x1, y1));
        return true;
    }

    /// <summary>The weapon row covers the bottom left of the screen: the far end of the floor in a mirrored room.</summary>
    bool UnderWeaponRow(float x1, float y0) => Mirrored && y0 < Floor + 1f && x1 > Right - 5f;

    /// <summary>The ninja stands with its feet at (x, feet); the throwing point is 1.5 above.</summary>
    public void Ninja(float x, float feet)
    {
        spawn = (x, feet + 1.5f);
        Claim(x - 0.8f, feet, x + 0.8f, feet + 2.6f, true);
    }

    /// <summary>A block (wall, ground, bumper) of w by h centred at (x, y); its top is y + h/2 when unturned.</summary>
    public bool Block(string prefab, float x, float y, float w, float h, float rz = 0f, bool force = false)
        => Turned(prefab, x, y, w, h, rz, force) && Scaled(w, h);

    /// <summary>A piece of its template's own size (w by h) centred at (x, y), turned by <paramref name="rz"/> degrees: bars.</summary>
    public bool Bar(string prefab, float x, float y, float rz) => Turned(prefab, x, y, LevelObjectSizes.Of(prefab).X, LevelObjectSizes.Of(prefab).Y, rz, false);

    bool Turned(string prefab, float x, float y, float w, float h, float rz, bool force)
    {
        float r = MathF.Abs(rz) * MathF.PI / 180f;
        float bw = MathF.Abs(w * MathF.Cos(r)) + MathF.Abs(h * MathF.Sin(r)), bh = MathF.Abs(w * MathF.Sin(r)) + MathF.Abs(h * MathF.Cos(r));
        if (!Claim(x - bw / 2, y - bh / 2, x + bw / 2, y + bh / 2, force)) return false;
        items.Add(new Item(prefab, x, y, 0, 0, rz));
        return true;
    }

    bool Scaled(float w, float h)
    {
        items[^1] = items[^1] with { Sx = w, Sy = h };
        return true;
    }

    /// <summary>A platform from <paramref name="x0"/> to <paramref name="x1"/> whose top is at <paramref name="top"/>.</summary>
    public bool Ledge(float x0, float x1, float top)
    {
        // A margin at the free ends keeps two ledges from reading as one with a notch.
        float m0 = x0 <= Left + 0.01f ? 0f : 0.5f, m1 = x1 >= Right - 0.01f ? 0f : 0.5f;
        if (!Claim(x0 - m0, top - 0.5f, x1 + m1, top, false)) return false;
        items.Add(new Item("ground", (x0 + x1) / 2, top - 0.25f, x1 - x0, 0.5f, 0));
        return true;
    }

    /// <summary>A pillar standing on the floor up to <paramref name="top"/>, with a clear gap to any other pillar.</summary>
    public bool Pillar(float x, float top, float w = 0.6f)
    {
        if (pillars.Any(p => x + w / 2 > p.X0 - 1.5f && x - w / 2 < p.X1 + 1.5f)) return false;
        if (!Block("wall", x, (Floor + top) / 2, w, top - Floor)) return false;
        pillars.Add((x - w / 2, x + w / 2));
        return true;
    }

    /// <summary>Something standing with its feet at (x, feet): enemies and hostages.</summary>
    public bool Stand(string prefab, float x, float feet)
    {
        // A shield sticks out in front of its bearer.
        float half = prefab is "enemyShield" or "enemyProtected" ? 1.1f : 0.7f;
        if (!Claim(x - half, feet, x + half, feet + 2.7f, false)) return false;
        items.Add(new Item(prefab, x, feet, 0, 0, 0));
        targets.Add((x, feet + 1.3f));
        Count(prefab);
        return true;
    }

    /// <summary>A crate, ball, cannon or flyer centred at (x, y) that takes a box of <paramref name="size"/>.</summary>
    public bool Thing(string prefab, float x, float y, float size)
    {
        if (!Claim(x - size / 2, y - size / 2, x + size / 2, y + size / 2, false)) return false;
        items.Add(new Item(prefab, x, y, 0, 0, 0));
        if (prefab.StartsWith("fly", StringComparison.Ordinal)) targets.Add((x, y));
        Count(prefab);
        return true;
    }

    /// <summary>Places a thing in a box the piece has already kept for it (<see cref="Keep"/>): cannons, spinning bars.</summary>
    public void Place(string prefab, float x, float y, float rz = 0f)
    {
        items.Add(new Item(prefab, x, y, 0, 0, rz));
        Count(prefab);
    }

    /// <summary>A patrol marker: a trigger that turns walkers and flyers.</summary>
    public void Marker(float x, float y, float w, float h) => items.Add(new Item("enemyMovingRange", x, y, w, h, 0));

    void Count(string prefab)
    {
        if (prefab == "hostage") { Hostages++; return; }
        if (!IsEnemy(prefab)) return;
        Enemies++;
        Health += prefab switch { "enemyShield" => 2, "enemyProtected" => 3, _ => 1 };
    }

    static bool IsEnemy(string prefab) => prefab != "enemyMovingRange" && (prefab.StartsWith("enemy", StringComparison.Ordinal) || prefab.StartsWith("fly", StringComparison.Ordinal));

    public void Weapons(IEnumerable<string> row)
    {
        weapons.Clear();
        weapons.AddRange(row);
    }

    public string ToJson()
    {
        var list = new JsonArray
        {
            Record("ground", 0, -8, 32, 2, 0),
            Record("wall", -15.75f, 0, 0.5f, 18, 0),
            Record("wall", 15.75f, 0, 0.5f, 18, 0),
            Record("wall", 0, 7, 32, 0.5f, 0),
            Record(Mirrored ? "playerPositionFaceLeft" : "playerPosition", spawn.X, spawn.Y, 0, 0, 0),
        };
        foreach (var i in items) list.Add(Record(i.Prefab, i.X, i.Y, i.Sx, i.Sy, i.Rz, turn: IsEnemy(i.Prefab)));
        for (int i = 0; i < weapons.Count; i++) list.Add(Record(weapons[i], -14f + 0.5f * i, -7.5f, 0, 0, 0, mirror: false));
        var root = new JsonObject { ["version"] = 1, ["levelObjects"] = list };
        return root.ToJsonString(new JsonSerializerOptions { WriteIndented = true, IndentSize = 1 });
    }

    // Weapon markers only fill the weapon row; they stay where they are in a mirrored room.
    // Enemies in a mirrored room are turned about y, which they read as facing the other way.
    JsonObject Record(string prefab, float x, float y, float sx, float sy, float rz, bool mirror = true, bool turn = false)
    {
        bool flip = Mirrored && mirror;
        var o = new JsonObject { ["prefab"] = prefab, ["position"] = Vec(flip ? -x : x, y, 0) };
        if (sx != 0 || sy != 0) o["scale"] = Vec(sx, sy, 1);
        if (rz != 0 || (flip && turn)) o["rotation"] = Vec(0, flip && turn ? 180 : 0, flip ? -rz : rz);
        return o;
    }

    static JsonArray Vec(float x, float y, float z) => new(Round(x), Round(y), Round(z));

    static JsonNode Round(float v) => JsonValue.Create(Math.Round((double)v, 2));
}
