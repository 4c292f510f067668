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

    /// <summary>Reads a whole save file; on any fault returns null and says what is wrong.</summary>
    public static Dictionary<string, object> Decode(Stream stream, out string problem)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(stream);
        }
        catch (JsonException e)
        {
            problem = "not valid JSON (" + e.Message + ")";
            return null;
        }

        using (document)
        {
            JsonElement root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                problem = "the top level is not an object";
                return null;
            }
            if (!root.TryGetProperty("version", out JsonElement version) || !version.TryGetInt32(out int v))
            {
                problem = "it has no version number";
                return null;
            }
            if (v != Version)
            {
                problem = $"it has version {v}, this build reads version {Version}";
                return null;
            }

            var values = new Dictionary<string, object>(StringComparer.Ordinal);
            problem = ReadSection(root, "ints", JsonValueKind.Number, values)
                   ?? ReadSection(root, "strings", JsonValueKind.String, values);
            return problem == null ? values : null;
        }
    }

    static string ReadSection(JsonElement root, string name, JsonValueKind kind, Dictionary<string, object> into)
    {
        if (!root.TryGetProperty(name, out JsonElement section)) return null;
        if (section.ValueKind != JsonValueKind.Object) return $"\"{name}\" is not an object";

        foreach (JsonProperty entry in section.EnumerateObject())
        {
            if (entry.Value.ValueKind != kind) return $"\"{name}\".\"{entry.Name}\" is not a {kind.ToString().ToLowerInvariant()}";
            if (kind == JsonValueKind.String)
                into[entry.Name] = entry.Value.GetString();
            else if (entry.Value.TryGetInt32(out int number))
                into[entry.Name] = number;
            else
                return $"\"{name}\".\"{entry.Name}\" is not a 32-bit integer";
        }
        return null;
    }
}
