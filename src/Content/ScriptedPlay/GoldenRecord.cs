using System.Globalization;
using System.Text.Json;
using Ricochet.Engine.Resources;
using Ricochet.Engine.Storage;
using Ricochet.Content.Plans;

namespace Ricochet.Content.ScriptedPlay;

/// <summary>What the recorded plan of a level came to: the result and the hash of where the bodies went (<see cref="BodyTrace"/>).</summary>
public sealed record GoldenEntry(int Level, string Plan, string Result, int Stars, int Score, int Gold, int EnemiesLeft, int Throws, int Frames, string State)
{
    public override string ToString() =>
        $"plan \"{Plan}\": {Result}, {Stars} stars, score {Score}, gold {Gold}, {EnemiesLeft} enemies left, {Throws} throws, {Frames} frames, state {State}";
}

/// <summary>
/// The golden record beside the recorded plans (content/Golden.json, level number → entry): the
/// replay test plays every plan and compares, so a change that moves any body at any time shows,
/// not only one that costs a star. A change meant to move things re-records it with
/// <see cref="RecordCommand"/>.
/// </summary>
public static class GoldenRecord
{
    public const string ResourcePath = "Golden";
    public const string FileName = "Golden.json";
    public const string RecordCommand = "dotnet run --project tools/PlayRunner -c Release -- --record-golden";

    // one line a level, about 200 bytes each
    const int MaxBytes = 1 << 20;

    /// <summary>Plays a plan from a fresh save, as the record was made, and tells what it came to.</summary>
    public static GoldenEntry Play(int level, string planText, Action<string> traceLines = null)
    {
        if (!ThrowPlan.TryParse(planText, out var plan, out var error))
            throw new FormatException($"level {level}: the plan does not parse: {error}");
        Prefs.Store = new KeyValueStore();
        var session = LevelPlayer.Open(level);
        var trace = new BodyTrace(traceLines);
        session.Stepped += () => trace.Frame(session.Host.Runtime, session.Frames);
        var r = LevelPlayer.Play(session, plan, LevelPlayer.MaxFrames);
        return new GoldenEntry(level, planText, r.result, r.stars, r.score, r.gold, r.enemiesLeft, r.throwsUsed, r.frames,
            trace.Finish(session.Host.Runtime));
    }

    /// <summary>The shipped record, read from the content folder.</summary>
    public static Dictionary<int, GoldenEntry> Shipped()
    {
        string text = ContentFiles.ReadText(ResourcePath, ".json", MaxBytes)
            ?? throw new InvalidOperationException($"{FileName} is missing; record it with: {RecordCommand}");
        return Parse(text);
    }

    public static Dictionary<int, GoldenEntry> Parse(string json)
    {
        using var doc = JsonDocument.Parse(json);
        if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new FormatException("the record is not an object");
        var all = new Dictionary<int, GoldenEntry>();
        foreach (var e in doc.RootElement.EnumerateObject())
        {
            int level = int.Parse(e.Name, NumberStyles.None, CultureInfo.InvariantCulture);
            var v = e.Value;
            all[level] = new GoldenEntry(level, v.GetProperty("plan").GetString(), v.GetProperty("result").GetString(),
                v.GetProperty("stars").GetInt32(), v.GetProperty("score").GetInt32(), v.GetProperty("gold").GetInt32(),
                v.GetProperty("enemiesLeft").GetInt32(), v.GetProperty("throws").GetInt32(), v.GetProperty("frames").GetInt32(),
                v.GetProperty("state").GetString());
        }
        return all;
    }

    /// <summary>One level a line, in level order, so a diff shows just the levels that changed.</summary>
    public static string Format(IEnumerable<GoldenEntry> entries)
    {
        var lines = entries.OrderBy(e => e.Level).Select(e => string.Create(CultureInfo.InvariantCulture,
            $" \"{e.Level}\": {{\"plan\": {JsonSerializer.Serialize(e.Plan, SolutionsJsonContext.Default.String)}, \"result\": {JsonSerializer.Serialize(e.Result, SolutionsJsonContext.Default.String)}, \"stars\": {e.Stars}, \"score\": {e.Score}, \"gold\": {e.Gold}, \"enemiesLeft\": {e.EnemiesLeft}, \"throws\": {e.Throws}, \"frames\": {e.Frames}, \"state\": {JsonSerializer.Serialize(e.State, SolutionsJsonContext.Default.String)}}}"));
        return "{\n" + string.Join(",\n", lines) + "\n}\n";
    }

    /// <summary>Plays every recorded plan of the content folder and writes its record beside them.</summary>
    public static void Record(string contentFolder, Action<GoldenEntry> progress = null)
    {
        ContentFiles.Root = contentFolder;
        var entries = new List<GoldenEntry>();
        foreach (var (level, plan) in LevelSolutions.Parse(File.ReadAllText(Path.Combine(contentFolder, LevelSolutions.FileName))))
        {
            var entry = Play(level, plan);
            entries.Add(entry);
            progress?.Invoke(entry);
        }
        File.WriteAllText(Path.Combine(contentFolder, FileName), Format(entries));
    }
}
