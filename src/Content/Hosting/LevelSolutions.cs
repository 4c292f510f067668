using System.Text.Json;
using Ricochet.Engine.Resources;
using Ricochet.Game.play;

namespace Ricochet.Content.Hosting;

/// <summary>
/// Recorded throws that win the shipped levels, written as <see cref="ThrowPlan"/> text and kept in
/// content/Solutions.json (level number → plan), where the level generator adds its own.
/// Tests replay them to prove each level can be won; benchmarks play them to time the game.
/// </summary>
public static class LevelSolutions
{
    public const string ResourcePath = "Solutions";

    /// <summary>A plan per level for every level takes a few KB.</summary>
    const int MaxFileBytes = 1 << 20;

    static (int Level, string Plan)[] table;

    static (int Level, string Plan)[] Table => table ??= Read();

    public static IReadOnlyList<(int Level, string Plan)> All => Table;

    /// <summary>Level and plan pairs of a solutions file, in level order.</summary>
    public static (int Level, string Plan)[] Parse(string json)
    {
        // read as a document: the trimmed release keeps no reflection-based serializer
        using var doc = JsonDocument.Parse(json);
        if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new FormatException("the file is not an object");
        var all = new List<(int Level, string Plan)>();
        foreach (var entry in doc.RootElement.EnumerateObject())
        {
            if (entry.Value.ValueKind != JsonValueKind.String) throw new FormatException($"the plan of \"{entry.Name}\" is not a text");
            all.Add((int.Parse(entry.Name, System.Globalization.CultureInfo.InvariantCulture), entry.Value.GetString()));
        }
        return all.OrderBy(s => s.Level).ToArray();
    }

    /// <summary>
    /// The text of a solutions file: one plan a line, level numbers in number order (other keys,
    /// such as a level file's name, after them), so a diff shows just the plans that changed.
    /// </summary>
    public static string Format(IEnumerable<KeyValuePair<string, string>> plans)
    {
        var lines = plans
            .OrderBy(kv => int.TryParse(kv.Key, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int n) ? n : int.MaxValue)
            .ThenBy(kv => kv.Key, StringComparer.Ordinal)
            .Select(kv => $" {JsonSerializer.Serialize(kv.Key)}: {JsonSerializer.Serialize(kv.Value)}");
        return "{\n" + string.Join(",\n", lines) + "\n}\n";
    }

    static (int Level, string Plan)[] Read()
    {
        string text;
        try { text = ContentFiles.ReadText(ResourcePath, ".json", MaxFileBytes); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new InvalidOperationException($"{ResourcePath}.json: the recorded solutions cannot be read ({e.Message})");
        }
        if (text == null) throw new InvalidOperationException($"{ResourcePath}.json: the recorded solutions are missing");
        try { return Parse(text); }
        catch (Exception e) when (e is JsonException or FormatException or OverflowException)
        {
            throw new InvalidOperationException($"{ResourcePath}.json: not a map of level numbers to plans ({e.Message})");
        }
    }

    /// <summary>The parsed plan of a solved level.</summary>
    public static ThrowPlan For(int level)
    {
        foreach (var (l, text) in Table)
        {
            if (l != level) continue;
            if (!ThrowPlan.TryParse(text, out var plan, out var error))
                throw new InvalidOperationException($"level {level}: the recorded plan does not parse: {error}");
            return plan;
        }
        throw new ArgumentOutOfRangeException(nameof(level), level, "no recorded solution for this level");
    }

    /// <summary>The solved level whose file places the most objects: the heaviest of them to run.</summary>
    public static int Busiest()
    {
        GameContent.Load();
        int best = Table[0].Level, most = -1;
        foreach (var (level, _) in Table)
        {
            var file = LevelDataFile.Load(level);
            int count = file.Data?.levelObjects.Count ?? -1;
            if (count > most) (best, most) = (level, count);
        }
        return best;
    }
}
