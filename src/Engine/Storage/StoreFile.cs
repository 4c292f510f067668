using System.Text.Json;

namespace Ricochet.Engine.Storage;

/// <summary>
/// The save file's format: a JSON object with a version number and one section per value type.
/// <code>{ "version": 1, "ints": { "gold": 500 }, "strings": { "lastTime": "full" } }</code>
/// </summary>
static class StoreFile
{
    public const int Version = 1;

    public static byte[] Encode(IEnumerable<KeyValuePair<string, object>> entries)
    {
        var sorted = entries.OrderBy(e => e.Key, StringComparer.Ordinal).ToList();
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteNumber("version", Version);
            json.WriteStartObject("ints");
            foreach (var (key, value) in sorted)
                if (value is int number) json.WriteNumber(key, number);
            json.WriteEndObject();
            json.WriteStartObject("strings");
            foreach (var (key, value) in sorted)
                if (value is string text) json.WriteString(key, text);
            json.WriteEndObject();
            json.WriteEndObject();
        }
        return buffer.ToArray();
    }

    /// <summary>
    /// What a save file came to: its values, or (when its shape is wrong) none and the reason;
    /// a value that does not read well is left out and named in <see cref="Dropped"/>.
    /// </summary>
    public sealed record Decoded(Dictionary<string, object> Values, string Problem, List<string> Dropped);

    /// <summary>Reads a whole save file. Never throws on its content.</summary>
    public static Decoded Decode(byte[] bytes)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(bytes);
        }
        catch (JsonException e)
        {
            return Broken("not valid JSON (" + e.Message + ")");
        }

        using (document)
        {
            JsonElement root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return Broken("the top level is not an object");
            if (!root.TryGetProperty("version", out JsonElement version) || version.ValueKind != JsonValueKind.Number
                || !version.TryGetInt32(out int v))
                return Broken("it has no version number");
            if (v != Version) return Broken($"it has version {v}, this build reads version {Version}");

            var values = new Dictionary<string, object>(StringComparer.Ordinal);
            var dropped = new List<string>();
            ReadSection(root, "ints", JsonValueKind.Number, values, dropped);
            ReadSection(root, "strings", JsonValueKind.String, values, dropped);
            return new Decoded(values, null, dropped);
        }
    }

    static Decoded Broken(string problem) => new(null, problem, new List<string>());

    static void ReadSection(JsonElement root, string name, JsonValueKind kind, Dictionary<string, object> into, List<string> dropped)
    {
        if (!root.TryGetProperty(name, out JsonElement section)) return;
        if (section.ValueKind != JsonValueKind.Object)
        {
            dropped.Add($"\"{name}\" is not an object, so none of its values could be read");
            return;
        }

        foreach (JsonProperty entry in section.EnumerateObject())
        {
            if (entry.Value.ValueKind != kind)
                dropped.Add($"\"{name}\".\"{entry.Name}\" is not a {kind.ToString().ToLowerInvariant()}");
            else if (kind == JsonValueKind.String)
                into[entry.Name] = entry.Value.GetString();
            else if (entry.Value.TryGetInt32(out int number))
                into[entry.Name] = number;
            else
                dropped.Add($"\"{name}\".\"{entry.Name}\" is not a 32-bit integer");
        }
    }
}
