using System.Text.Json.Nodes;

namespace Ricochet.Game.Tests.Play;

/// <summary>A level file written for a test, record by record, in the shipped levels' format.</summary>
public sealed class LevelFile
{
    /// <summary>Pickup marker names by the row codes the tests use.</summary>
    public static readonly IReadOnlyDictionary<char, string> PickupNames = new Dictionary<char, string>
    {
        ['S'] = "LE_SingleShuriken",
        ['T'] = "LE_TripleShuriken",
        ['U'] = "LE_SuperShuriken",
        ['D'] = "LE_Dynamite",
    };

    readonly JsonArray records = new();

    public LevelFile Put(string prefab, float x, float y, float scaleX = 1f, float scaleY = 1f)
    {
        var rec = new JsonObject { ["prefab"] = prefab, ["position"] = new JsonArray(x, y, 0f) };
        if (scaleX != 1f || scaleY != 1f) rec["scale"] = new JsonArray(scaleX, scaleY, 1f);
        records.Add(rec);
        return this;
    }

    /// <summary>Turns the last record half round about y, the way a level mirrors what it places.</summary>
    public LevelFile TurnedAbout()
    {
        records[^1]!["rotation"] = new JsonArray(0f, 180f, 0f);
        return this;
    }

    /// <summary>The closed room of the shipped levels: ground (top at y −7), side walls, ceiling (bottom at y 6.75).</summary>
    public static LevelFile Room() => new LevelFile()
        .Put("ground", 0f, -8f, 32f, 2f)
        .Put("wall", -15.75f, 0f, 0.5f, 18f)
        .Put("wall", 15.75f, 0f, 0.5f, 18f)
        .Put("wall", 0f, 7f, 32f, 0.5f);

    /// <summary>
    /// The ninja on the left, one hostage on the ground to the right in line with the throwing
    /// point, and the given pickups: a throw at 0° frees the hostage.
    /// </summary>
    public static LevelFile StraightShot(string pickups = "SSS") => Room().Spawn(-12f, -5.5f).Hostage(10f, -7f).Pickups(pickups);

    public LevelFile Spawn(float x, float y, string marker = "playerPosition") => Put(marker, x, y);

    public LevelFile Hostage(float x, float y) => Put("hostage", x, y);

    /// <summary>One pickup marker per code, in order: S single, T triple, U super shuriken, D dynamite.</summary>
    public LevelFile Pickups(string codes)
    {
        for (int i = 0; i < codes.Length; i++) Put(PickupNames[codes[i]], -14f + i * 0.5f, -7.5f);
        return this;
    }

    public string ToJson() => new JsonObject { ["version"] = 1, ["levelObjects"] = records.DeepClone() }.ToJsonString();
}
