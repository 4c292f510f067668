using System.Text.Json;
using System.Text.Json.Nodes;

namespace Ricochet.Tools.LevelForge;

/// <summary>
/// A level being laid out: the room frame, the throwing point and what stands in the room. Layouts
/// are made with the ninja on the left; <see cref="Mirrored"/> flips the whole room for a spawn facing left.
/// Every placed thing keeps its box so nothing is put inside another.
/// </summary>
public sealed class Room
{
    public const float Floor = -7f, Ceiling = 6.75f, Left = -15.5f, Right = 15.5f;

    sealed record Item(string Prefab, float X, float Y, float Sx, float Sy, float Rz);

    readonly List<Item> items = new();
    readonly List<(float X0, float Y0, float X1, float Y1)> boxes = new();
    readonly List<string> weapons = new();
    (float X, float Y) spawn;

    public Room(Random random) => Random = random;

    public Random Random { get; }
    public bool Mirrored { get; set; }
    public int Enemies { get; private set; }
    public float SpawnX => spawn.X;
    public float SpawnY => spawn.Y;

    public float Range(float min, float max) => min + (float)Random.NextDouble() * (max - min);
    public bool Chance(double p) => Random.NextDouble() < p;

    /// <summary>True when the box is inside the room and clear of everything placed so far.</summary>
    public bool Free(float x0, float y0, float x1, float y1)
    {
        if (x0 < Left || x1 > Right || y0 < Floor - 0.01f || y1 > Ceiling) return false;
        foreach (var b in boxes)
            if (x0 < b.X1 && x1 > b.X0 && y0 < b.Y1 && y1 > b.Y0) return false;
        return true;
    }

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

    /// <summary>A block (wall, ground, bumper) centred at (x, y); its top is y + h/2.</summary>
    public bool Block(string prefab, float x, float y, float w, float h, float rz = 0f, bool force = false)
    {
        float r = MathF.Abs(rz) * MathF.PI / 180f;
        float bw = w * MathF.Cos(r) + h * MathF.Sin(r), bh = w * MathF.Sin(r) + h * MathF.Cos(r);
        if (!Claim(x - bw / 2, y - bh / 2, x + bw / 2, y + bh / 2, force)) return false;
        items.Add(new Item(prefab, x, y, w, h, rz));
        return true;
    }

    /// <summary>A platform whose top is at <paramref name="top"/>.</summary>
    public bool Ledge(float x, float top, float w)
    {
        // A margin at the ends keeps two ledges from reading as one with a notch.
        if (!Claim(Math.Max(Left, x - w / 2 - 0.5f), top - 0.5f, Math.Min(Right, x + w / 2 + 0.5f), top, false)) return false;
        items.Add(new Item("ground", x, top - 0.25f, w, 0.5f, 0));
        return true;
    }

    /// <summary>Something standing with its feet at (x, feet): enemies and hostages.</summary>
    public bool Stand(string prefab, float x, float feet)
    {
        // A shield sticks out in front of its bearer.
        float half = prefab is "enemyShield" or "enemyProtected" ? 1.1f : 0.7f;
        if (!Claim(x - half, feet, x + half, feet + 2.7f, false)) return false;
        items.Add(new Item(prefab, x, feet, 0, 0, 0));
        if (prefab != "hostage") Enemies++;
        return true;
    }

    /// <summary>A crate, ball or flyer centred at (x, y) that takes a box of <paramref name="size"/>.</summary>
    public bool Thing(string prefab, float x, float y, float size)
    {
        if (!Claim(x - size / 2, y - size / 2, x + size / 2, y + size / 2, false)) return false;
        items.Add(new Item(prefab, x, y, 0, 0, 0));
        if (prefab.StartsWith("fly", StringComparison.Ordinal)) Enemies++;
        return true;
    }

    public void Weapons(string prefab, int count)
    {
        for (int i = 0; i < count; i++) weapons.Add(prefab);
    }

    public int WeaponCount => weapons.Count;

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
        foreach (var i in items) list.Add(Record(i.Prefab, i.X, i.Y, i.Sx, i.Sy, i.Rz));
        for (int i = 0; i < weapons.Count; i++) list.Add(Record(weapons[i], -14f + 0.5f * i, -7.5f, 0, 0, 0, mirror: false));
        var root = new JsonObject { ["version"] = 1, ["levelObjects"] = list };
        return root.ToJsonString(new JsonSerializerOptions { WriteIndented = true, IndentSize = 1 });
    }

    // Weapon markers only fill the weapon row; they stay where they are in a mirrored room.
    JsonObject Record(string prefab, float x, float y, float sx, float sy, float rz, bool mirror = true)
    {
        bool flip = Mirrored && mirror;
        var o = new JsonObject { ["prefab"] = prefab, ["position"] = Vec(flip ? -x : x, y, 0) };
        if (sx != 0 || sy != 0) o["scale"] = Vec(sx, sy, 1);
        if (rz != 0) o["rotation"] = Vec(0, 0, flip ? -rz : rz);
        return o;
    }

    static JsonArray Vec(float x, float y, float z) => new(Round(x), Round(y), Round(z));

    static JsonNode Round(float v) => JsonValue.Create(Math.Round((double)v, 2));
}
