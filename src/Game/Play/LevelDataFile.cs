using System.Globalization;
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Nodes;
using Ricochet.Engine.Core;
using Ricochet.Engine.Resources;
using Ricochet.Engine.Storage;

namespace Ricochet.Game.Play;

/// <summary>
/// Reads and writes level files ("Maps/12" → content/Maps/12.json). Every record names its
/// template by its stable name. Reading checks each record and names the file and the record
/// index of the first fault, so a bad file is a message, never a crash inside the game.
/// </summary>
public static class LevelDataFile
{
    public const int Version = 1;

    /// <summary>The busiest shipped level places 26 objects; ten times that is still a real level.</summary>
    public const int MaxObjects = 250;

    /// <summary>
    /// How far from the room's centre a position may lie on any axis. The room is 32 by 18 units;
    /// far out a float cannot hold the small steps physics takes.
    /// </summary>
    public const float MaxPosition = 100f;

    /// <summary>A scale's size on each axis: the ground spans 32, a pickup marker 0.4.</summary>
    public const float MinScale = 0.01f, MaxScale = 100f;

    /// <summary>Euler angles beyond a full turn either way.</summary>
    public const float MaxRotation = 360f;

    /// <summary>A level of the most objects, written out, takes about 40 KB.</summary>
    public const int MaxFileBytes = 1 << 20;

    public sealed record Result(AssetLevelData Data, string Error, string FileName);

    public static string ResourcePath(int level) => "Maps/" + level;

    public static Result Load(int level)
    {
        string path = ResourcePath(level);
        string file = path + ".json";
        string text;
        try { text = ContentFiles.ReadText(path, ".json", MaxFileBytes); }
        catch (Exception e) { return new Result(null, $"{file}: cannot be read ({e.Message})", file); }
        if (text == null)
        {
            string why = ContentFiles.Resolve(file, out bool loop) != null ? "the level file is missing"
                : loop ? "is a loop of links that never reaches a file, so it is not read"
                : "leads out of the content folder, so it is not read";
            return new Result(null, $"{file}: {why}", file);
        }
        return Parse(text, file);
    }

    /// <summary>A level file anywhere on disk; the message names the file by its name.</summary>
    public static Result LoadFile(string path)
    {
        string file = Path.GetFileName(path);
        string text;
        try { text = BoundedFile.ReadAllText(path, MaxFileBytes); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return new Result(null, $"{file}: cannot be read ({e.Message})", file);
        }
        return Parse(text, file);
    }

    public static Result Parse(string json, string fileName)
    {
        try
        {
            return ParseChecked(json, fileName);
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or FormatException)
        {
            // JSON that parses but cannot be walked, such as an object with a key given twice
            return Fail(fileName, $"cannot be read ({e.Message})");
        }
    }

    static Result ParseChecked(string json, string fileName)
    {
        JsonNode root;
        try { root = JsonNode.Parse(json); }
        catch (JsonException e) { return Fail(fileName, $"is not valid JSON ({e.Message})"); }
        if (root is not JsonObject obj) return Fail(fileName, "must hold a JSON object");
        string versionError = CheckVersion(obj["version"]);
        if (versionError != null) return Fail(fileName, versionError);
        if (obj["levelObjects"] is not JsonArray records) return Fail(fileName, "has no \"levelObjects\" list");
        if (records.Count > MaxObjects)
            return Fail(fileName, $"places {records.Count} objects; a level holds at most {MaxObjects}");

        var data = new AssetLevelData { levelObjects = new List<LevelObject>(records.Count) };
        var placed = new Dictionary<(string, float, float), int>();
        for (int i = 0; i < records.Count; i++)
        {
            string where = $"record {i}";
            if (records[i] is not JsonObject rec) return Fail(fileName, $"{where} is not an object");
            string name;
            try { name = rec["prefab"]?.GetValue<string>(); }
            catch (InvalidOperationException) { name = null; }
            if (string.IsNullOrEmpty(name)) return Fail(fileName, $"{where} has no \"prefab\" name");
            if (!TemplateLibrary.TryGet(name, out var template)) return Fail(fileName, $"{where} names an unknown template \"{name}\"");
            if (!LevelTemplates.IsLevelObject(name)) return Fail(fileName, $"{where} names \"{name}\", which is not a level object");
            if (!ReadVector(rec, "position", null, out var pos, out var err)
                || !ReadVector(rec, "rotation", Vector3.Zero, out var rot, out err)
                || !ReadVector(rec, "scale", Vector3.One, out var scl, out err))
                return Fail(fileName, $"{where} ({name}): {err}");
            err = OutsideWorld(pos, rot, scl);
            if (err != null) return Fail(fileName, $"{where} ({name}): {err}");
            // copies of one object on one spot are a slip of the editor, and their bodies would start inside each other
            if (!placed.TryAdd((name, pos.X, pos.Y), i))
                return Fail(fileName, $"{where} ({name}) stands on the very spot of record {placed[(name, pos.X, pos.Y)]}, a copy of it");
            data.levelObjects.Add(new LevelObject { prefab = template, position = pos, rotation = rot, scale = scl });
        }
        return new Result(data, null, fileName);
    }

    static Result Fail(string file, string what) => new(null, $"{file}: {what}", file);

    static string CheckVersion(JsonNode node)
    {
        if (node is not JsonValue value || !value.TryGetValue(out double number)) return "has no \"version\" number";
        return number == Version ? null : $"has version {number.ToString(CultureInfo.InvariantCulture)}; this build reads version {Version}";
    }

    static string OutsideWorld(Vector3 position, Vector3 rotation, Vector3 scale)
    {
        for (int k = 0; k < 3; k++)
        {
            string axis = "xyz"[k].ToString();
            if (MathF.Abs(position[k]) > MaxPosition)
                return $"\"position\" {axis} {position[k].ToString(CultureInfo.InvariantCulture)} is outside the world (at most {MaxPosition} from the centre)";
            if (MathF.Abs(rotation[k]) > MaxRotation)
                return $"\"rotation\" {axis} {rotation[k].ToString(CultureInfo.InvariantCulture)} is more than {MaxRotation} degrees";
            float size = MathF.Abs(scale[k]);
            if (size < MinScale || size > MaxScale)
                return $"\"scale\" {axis} {scale[k].ToString(CultureInfo.InvariantCulture)} is not between {MinScale} and {MaxScale} in size";
        }
        return null;
    }

    static bool ReadVector(JsonObject rec, string field, Vector3? fallback, out Vector3 value, out string error)
    {
        value = fallback ?? default;
        error = null;
        var node = rec[field];
        if (node == null)
        {
            if (fallback.HasValue) return true;
            error = $"missing \"{field}\"";
            return false;
        }
        if (node is not JsonArray arr || arr.Count < 2 || arr.Count > 3)
        {
            error = $"\"{field}\" must be a list of 2 or 3 numbers";
            return false;
        }
        Span<float> v = stackalloc float[3];
        v[2] = fallback?.Z ?? 0f;
        for (int k = 0; k < arr.Count; k++)
        {
            if (arr[k] is not JsonValue number || !number.TryGetValue(out double d)) { error = $"\"{field}\"[{k}] is not a number"; return false; }
            if (!double.IsFinite(d) || Math.Abs(d) > 1e6) { error = $"\"{field}\"[{k}] is not a finite number"; return false; }
            v[k] = (float)d;
        }
        value = new Vector3(v[0], v[1], v[2]);
        return true;
    }

    /// <summary>The file text of a level, rounded to a readable precision, laid out as the shipped files are.</summary>
    public static string ToJson(AssetLevelData data)
    {
        static JsonArray Vec(Vector3 v) => new(R(v.X), R(v.Y), R(v.Z));
        static JsonNode R(float f) => JsonValue.Create(Math.Round(f, 3));
        var list = new JsonArray();
        foreach (var o in data.GetAllObjects() ?? new List<LevelObject>())
        {
            var rec = new JsonObject { ["prefab"] = o.prefab.Name, ["position"] = Vec(o.position) };
            if (o.scale != Vector3.One) rec["scale"] = Vec(o.scale);
            if (o.rotation != Vector3.Zero) rec["rotation"] = Vec(o.rotation);
            list.Add((JsonNode)rec); // the generic Add is not safe to trim
        }
        var root = new JsonObject { ["version"] = Version, ["levelObjects"] = list };
        return root.ToJsonString(new JsonSerializerOptions { WriteIndented = true, IndentSize = 1 });
    }
}
