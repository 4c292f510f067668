using System.Text.Json;
using Ricochet.Engine.Core;
using Ricochet.Engine.Resources;
using Ricochet.Engine.Storage;
using Ricochet.Game.Play;

namespace Ricochet.Content.Plans;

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

    static readonly RuntimeLocal<(int Level, string Plan)[]> tableSlot = new();
    static (int Level, string Plan)[] table { get => tableSlot.Value; set => tableSlot.Value = value; }

    static (int Level, string Plan)[] Table => table ??= Read();

    public static IReadOnlyList<(int Level, string Plan)> All => Table;

    /// <summary>The file name of a folder's plans, the shipped ones and those kept beside edited levels.</summary>
    public const string FileName = "Solutions.json";
    // the plans of all 240 shipped levels take about 5 KB
    const int MaxBytes = 1 << 20;

    /// <summary>Level and plan pairs of a solutions file, in level order.</summary>
    public static (int Level, string Plan)[] Parse(string json) => ParseKeyed(json)
        .Select(kv => (int.Parse(kv.Key, System.Globalization.CultureInfo.InvariantCulture), kv.Value))
        .OrderBy(s => s.Item1).ToArray();

    /// <summary>The plans of a solutions file by key: a level's number, or a level file's name without its extension.</summary>
    public static Dictionary<string, string> ParseKeyed(string json)
    {
        // read as a document: the trimmed release keeps no reflection-based serializer
        using var doc = JsonDocument.Parse(json);
        if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new FormatException("the file is not an object");
        var all = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var entry in doc.RootElement.EnumerateObject())
        {
            if (entry.Value.ValueKind != JsonValueKind.String) throw new FormatException($"the plan of \"{entry.Name}\" is not a text");
            all[entry.Name] = entry.Value.GetString();
        }
        return all;
    }

    /// <summary>
    /// The plans kept in a folder's solutions file; empty when there is none, null and the reason
    /// when it cannot be read.
    /// </summary>
    public static (Dictionary<string, string> Plans, string Error) ReadFile(string path)
    {
        if (!File.Exists(path)) return (new Dictionary<string, string>(StringComparer.Ordinal), null);
        try { return (ParseKeyed(BoundedFile.ReadAllText(path, MaxBytes)), null); }
        catch (Exception e) when (e is JsonException or FormatException or IOException or UnauthorizedAccessException)
        {
            return (null, $"{path}: cannot be read ({e.Message})");
        }
    }

    /// <summary>
    /// The plan the editor kept for a level file: in the solutions file of its folder, under its
    /// name without the extension. Null when there is none; the reason when the file is unreadable.
    /// </summary>
    public static (string Plan, string Error) Beside(string levelPath)
    {
        string full = Path.GetFullPath(levelPath);
        var (plans, error) = ReadFile(Path.Combine(Path.GetDirectoryName(full) ?? ".", FileName));
        if (plans == null) return (null, error);
        if (!plans.TryGetValue(Path.GetFileNameWithoutExtension(full), out var plan)) return (null, null);
        return ThrowPlan.TryParse(plan, out _, out var bad) ? (plan, null) : (null, $"{Path.GetFileName(full)}: the kept plan does not parse: {bad}");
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
            .Select(kv => $" {JsonSerializer.Serialize(kv.Key, SolutionsJsonContext.Default.String)}: {JsonSerializer.Serialize(kv.Value, SolutionsJsonContext.Default.String)}");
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
