using System.Text.Json.Nodes;
using CsCheck;

namespace Ricochet.Game.Tests.Robustness;

/// <summary>
/// Damage that keeps a file valid JSON, so it reaches the loader's checks rather than the
/// parser's: a value swapped for an odd one (edge of the world, a template that is no level
/// object, the wrong type), a value taken out, a record repeated many times.
/// </summary>
public readonly record struct JsonMutation(int Kind, double At, int Value, int Times)
{
    static readonly Func<JsonNode>[] Values =
    {
        () => 0, () => -0.0, () => 1e-30, () => 0.005, () => 99.9, () => 100.1, () => -100, () => 40000, () => 1e6,
        () => 2147483648, () => 1.5, () => 720, () => "wall", () => "hostage", () => "playerShuriken", () => "canonBall",
        () => "dragon", () => "", () => null, () => true, () => new JsonArray(), () => new JsonObject(),
        () => new JsonArray(1, 2), () => new JsonArray(0, 0, 0, 0), () => new string('x', 3000),
    };

    public static readonly Gen<JsonMutation> Gen = CsCheck.Gen.Select(CsCheck.Gen.Int[0, 2], CsCheck.Gen.Double.Unit,
        CsCheck.Gen.Int[0, Values.Length - 1], CsCheck.Gen.Int[1, 300],
        (kind, at, value, times) => new JsonMutation(kind, at, value, times));

    public static Gen<(int File, JsonMutation[] Mutations)> Of(int files) =>
        CsCheck.Gen.Select(CsCheck.Gen.Int[0, files - 1], Gen.Array[1, 4]);

    public static string Apply(string json, JsonMutation[] mutations)
    {
        var root = JsonNode.Parse(json);
        foreach (var m in mutations) root = m.ApplyTo(root);
        return root?.ToJsonString() ?? "null";
    }

    JsonNode ApplyTo(JsonNode root)
    {
        var places = new List<(JsonNode Parent, object Key)>();
        Collect(root, places);
        if (places.Count == 0) return Values[Value]();
        var (parent, key) = places[(int)(At * places.Count) % places.Count];
        switch (Kind)
        {
            case 0:
                Set(parent, key, Values[Value]());
                break;
            case 1:
                if (parent is JsonObject o) o.Remove((string)key);
                else ((JsonArray)parent).RemoveAt((int)key);
                break;
            default:
                // a record (or any element) repeated, as a level packed with objects would be
                if (parent is JsonArray a && a[(int)key] is JsonNode element)
                    for (int i = 0; i < Times; i++) a.Add(element.DeepClone());
                break;
        }
        return root;
    }

    static void Set(JsonNode parent, object key, JsonNode value)
    {
        if (parent is JsonObject o) o[(string)key] = value;
        else ((JsonArray)parent)[(int)key] = value;
    }

    static void Collect(JsonNode node, List<(JsonNode, object)> into)
    {
        if (node is JsonObject o)
            foreach (var (k, v) in o) { into.Add((o, k)); if (v != null) Collect(v, into); }
        else if (node is JsonArray a)
            for (int i = 0; i < a.Count; i++) { into.Add((a, i)); if (a[i] != null) Collect(a[i], into); }
    }

    public override string ToString() => $"{"set,remove,repeat".Split(',')[Kind]}@{At:F3}({Value},{Times})";
}
