using System.Globalization;
using System.Text.Json;
using Ricochet.Engine.Rendering;

namespace Ricochet.Engine.Animation;

/// <summary>
/// A JSON value with the file and the item it stands for, so that every read can say what
/// is wrong and where: missing fields, wrong kinds, numbers that are not finite, bad colours.
/// </summary>
internal readonly struct JsonNode
{
    readonly string file;

    public JsonNode(string file, string where, JsonElement element)
    {
        this.file = file;
        Where = where;
        Element = element;
    }

    public string Where { get; }
    public JsonElement Element { get; }

    public SkeletonDataException Fail(string problem) => new(file, Where, problem);

    public JsonNode Child(string where, JsonElement element) => new(file, where, element);

    public void ExpectObject()
    {
        if (Element.ValueKind != JsonValueKind.Object) throw Fail($"expected an object, found {Kind(Element)}");
    }

    public bool Has(string key) => Element.TryGetProperty(key, out var v) && v.ValueKind != JsonValueKind.Null;

    public float Number(string key)
    {
        if (!Element.TryGetProperty(key, out var v)) throw Fail($"missing \"{key}\"");
        return ToFloat(key, v);
    }

    public float Number(string key, float fallback)
        => Element.TryGetProperty(key, out var v) ? ToFloat(key, v) : fallback;

    float ToFloat(string key, JsonElement v)
    {
        if (v.ValueKind != JsonValueKind.Number) throw Fail($"\"{key}\" must be a number, found {Kind(v)}");
        double d = v.GetDouble();
        float f = (float)d;
        if (!double.IsFinite(d) || !float.IsFinite(f)) throw Fail($"\"{key}\" is not a finite number");
        return f;
    }

    public bool Flag(string key, bool fallback)
    {
        if (!Element.TryGetProperty(key, out var v)) return fallback;
        if (v.ValueKind is not (JsonValueKind.True or JsonValueKind.False)) throw Fail($"\"{key}\" must be true or false, found {Kind(v)}");
        return v.GetBoolean();
    }

    public string Text(string key)
    {
        string s = Text(key, null);
        if (string.IsNullOrEmpty(s)) throw Fail($"missing \"{key}\"");
        return s;
    }

    /// <summary>An optional string; a JSON null reads as null.</summary>
    public string Text(string key, string fallback)
    {
        if (!Element.TryGetProperty(key, out var v)) return fallback;
        if (v.ValueKind == JsonValueKind.Null) return null;
        if (v.ValueKind != JsonValueKind.String) throw Fail($"\"{key}\" must be a string, found {Kind(v)}");
        return v.GetString();
    }

    /// <summary>"#rrggbb" or "#rrggbbaa" (the '#' may be left out).</summary>
    public Color Colour(string key, Color fallback)
    {
        if (!Element.TryGetProperty(key, out _)) return fallback;
        string s = Text(key, null) ?? throw Fail($"\"{key}\" must be a colour such as \"#ff8800\"");
        string hex = s.StartsWith('#') ? s[1..] : s;
        if ((hex.Length != 6 && hex.Length != 8) || !uint.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out _))
            throw Fail($"\"{key}\" is not a colour: \"{s}\" (use \"#rrggbb\" or \"#rrggbbaa\")");
        return Color.Hex(hex);
    }

    /// <summary>The elements of an array field; a missing field is an empty array.</summary>
    public JsonElement[] Array(string key)
    {
        if (!Element.TryGetProperty(key, out var v) || v.ValueKind == JsonValueKind.Null) return System.Array.Empty<JsonElement>();
        if (v.ValueKind != JsonValueKind.Array) throw Fail($"\"{key}\" must be an array, found {Kind(v)}");
        return v.EnumerateArray().ToArray();
    }

    /// <summary>The members of an object field, name by name; a missing field has none.</summary>
    public (string name, JsonElement value)[] Members(string key)
    {
        if (!Element.TryGetProperty(key, out var v) || v.ValueKind == JsonValueKind.Null) return System.Array.Empty<(string, JsonElement)>();
        if (v.ValueKind != JsonValueKind.Object) throw Fail($"\"{key}\" must be an object, found {Kind(v)}");
        return v.EnumerateObject().Select(p => (p.Name, p.Value)).ToArray();
    }

    /// <summary>The members of this object.</summary>
    public (string name, JsonElement value)[] Members()
    {
        ExpectObject();
        return Element.EnumerateObject().Select(p => (p.Name, p.Value)).ToArray();
    }

    static string Kind(JsonElement v) => v.ValueKind.ToString().ToLowerInvariant();
}
