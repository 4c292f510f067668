/*
 * Turns level JSON into AssetLevelData and back. Load and LoadFile differ only in where the text
 * comes from; both hand it to Parse, which checks records in order and stops at the first fault
 * through Fail. ToJson writes the form that Parse reads, leaving out values that Parse fills in by
 * itself. Template names are looked up in TemplateLibrary, so it must hold the templates before a
 * level is parsed.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Nodes;
using Ricochet.Engine.Core;
using Ricochet.Engine.Resources;

namespace Ricochet.Game.play;

/// <summary>
/// Reads and writes level files ("Maps/12" → content/Maps/12.json). Every record names its
/// template by its stable name. Reading checks each record and names the file and the record
/// index of the first fault, so a bad file is a message, never a crash inside the game.
/// </summary>
public static class LevelDataFile
{
    public const int Version = 1;

    /// <summary>
    /// Exactly one of Data and Error is null: a fault anywhere drops the whole level, so callers
    /// never get a half-read one.
    /// </summary>
    public sealed record Result(AssetLevelData Data, string Error, string FileName);

    public static string ResourcePath(int level) => "Maps/" + level;

    public static Result Load(int level)
    {
        string path = ResourcePath(level);
        string file = path + ".json";
        string text;
        try { text = ContentFiles.ReadText(path, ".json"); }
        catch (Exception e) { return new Result(null, $"{file}: cannot be read ({e.Message})", file); }
        if (text == null) return new Result(null, $"{file}: the level file is missing", file);
        return Parse(text, file);
    }

    /// <summary>A level file anywhere on disk; the message names the file by its name.</summary>
    public static Result LoadFile(string path)
    {
        string file = Path.GetFileName(path);
        string text;
        // A missing or locked file, a refused access or a malformed path becomes a message; other
        // exceptions go on to the caller.
        try { text = File.ReadAllText(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return new Result(null, $"{file}: cannot be read ({e.Message})", file);
        }
        return Parse(text, file);
    }

    public static Result Parse(string json, string fileName)
    {
        JsonNode root;
        try { root = JsonNode.Parse(json); }
        catch (JsonException e) { return Fail(fileName, $"is not valid JSON ({e.Message})"); }
        if (root is not JsonObject obj) return Fail(fileName, "must hold a JSON object");
        if (obj["levelObjects"] is not JsonArray records) return Fail(fileName, "has no \"levelObjects\" list");

        var data = new AssetLevelData { levelObjects = new List<LevelObject>(records.Count) };
        for (int i = 0; i < records.Count; i++)
        {
            string where = $"record {i}";
            if (records[i] is not JsonObject rec) return Fail(fileName, $"{where} is not an object");
            string name;
            // GetValue throws when "prefab" is not a string, so a number there ends in the same
            // message as a missing name.
            try { name = rec["prefab"]?.GetValue<string>(); }
            catch (Exception) { name = null; }
            if (string.IsNullOrEmpty(name)) return Fail(fileName, $"{where} has no \"prefab\" name");
            if (!TemplateLibrary.TryGet(name, out var template)) return Fail(fileName, $"{where} names an unknown template \"{name}\"");
            // Position has no fallback and is required; rotation and scale may be left out and
            // become zero and one.
            if (!ReadVector(rec, "position", null, out var pos, out var err)) return Fail(fileName, $"{where} ({name}): {err}");
            if (!ReadVector(rec, "rotation", Vector3.Zero, out var rot, out err)) return Fail(fileName, $"{where} ({name}): {err}");
            if (!ReadVector(rec, "scale", Vector3.One, out var scl, out err)) return Fail(fileName, $"{where} ({name}): {err}");
            data.levelObjects.Add(new LevelObject { prefab = template, position = pos, rotation = rot, scale = scl });
        }
        return new Result(data, null, fileName);
    }

    static Result Fail(string file, string what) => new(null, $"{file}: {what}", file);

    /// <summary>
    /// A null fallback makes the field required. A field written as JSON null counts as missing,
    /// because the indexer returns null for both.
    /// </summary>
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
        // A list of two numbers takes its Z from the fallback: scale [2, 3] becomes (2, 3, 1), and
        // position [2, 3] becomes (2, 3, 0).
        v[2] = fallback?.Z ?? 0f;
        for (int k = 0; k < arr.Count; k++)
        {
            double d;
            // A null element throws here as well, so it is reported like text or any other
            // non-number.
            try { d = arr[k]!.GetValue<double>(); }
            catch (Exception) { error = $"\"{field}\"[{k}] is not a number"; return false; }
            // Checked as a double before narrowing to float. The limit itself passes: 1000000 is
            // accepted, 1000001 is not.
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
        // Rounding happens in double, so 0.1f, which widens to about 0.1000000015, is written as
        // 0.1.
        static JsonNode R(float f) => JsonValue.Create(Math.Round(f, 3));
        var list = new JsonArray();
        foreach (var o in data.GetAllObjects() ?? new List<LevelObject>())
        {
            var rec = new JsonObject { ["prefab"] = o.prefab.Name, ["position"] = Vec(o.position) };
            // Left out only when exactly the default that ReadVector restores; a scale of 1.0001
            // is still written, rounded to 1.
            if (o.scale != Vector3.One) rec["scale"] = Vec(o.scale);
            if (o.rotation != Vector3.Zero) rec["rotation"] = Vec(o.rotation);
            list.Add(rec);
        }
        var root = new JsonObject { ["version"] = Version, ["levelObjects"] = list };
        return root.ToJsonString(new JsonSerializerOptions { WriteIndented = true, IndentSize = 1 });
    }
}
