using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Ricochet.Content.Plans;
using Ricochet.Engine.Storage;
using Ricochet.Game.Play;

namespace Ricochet.Editor;

/// <summary>
/// Opens and saves edited levels. A save writes the text shipped levels are written in, and only
/// after the loader has read that very text back without a fault; a refused or failed save says
/// why and leaves both the file and the editor's layout as they were.
/// </summary>
public static class LevelFiles
{
    /// <summary>
    /// The level at the folder's source, an empty room when there is no file yet, or null and the
    /// loader's message. A file whose list holds records the loader refuses gives the records it
    /// can read, with the message saying which were left out.
    /// </summary>
    public static (EditorLevel Level, string Error) Open(LevelFolder folder)
    {
        // a folder (or a FIFO) at the path is not a new level: the loader says what it is
        if (folder.Source == null || !Path.Exists(folder.Source)) return (EditorLevel.EmptyRoom(), null);
        var read = LevelDataFile.LoadFile(folder.Source);
        if (read.Error == null) return (EditorLevel.FromData(read.Data), null);
        var (part, unread) = ReadablePart(folder.Source);
        if (part == null) return (null, read.Error);
        string file = Path.GetFileName(folder.Source);
        string first = string.Join("; ", unread.Take(2));
        return (part, $"{file}: {unread.Count} record{(unread.Count == 1 ? "" : "s")} do{(unread.Count == 1 ? "es" : "")} not load and {(unread.Count == 1 ? "is" : "are")} left out ({first}{(unread.Count > 2 ? "; ..." : "")})");
    }

    /// <summary>The records of a level file the loader takes one by one, or null when none (or no list) can be read.</summary>
    static (EditorLevel Level, List<string> Unread) ReadablePart(string path)
    {
        var unread = new List<string>();
        JsonArray records;
        try
        {
            var root = JsonNode.Parse(BoundedFile.ReadAllText(path, LevelDataFile.MaxFileBytes)) as JsonObject;
            records = root?["levelObjects"] as JsonArray;
            if (records == null || records.Count > LevelDataFile.MaxObjects || root["version"]?.ToJsonString() != LevelDataFile.Version.ToString(System.Globalization.CultureInfo.InvariantCulture)) return (null, unread);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or ArgumentException or InvalidOperationException or NotSupportedException)
        {
            return (null, unread);
        }
        var good = new JsonArray();
        var spots = new Dictionary<string, int>();
        for (int i = 0; i < records.Count; i++)
        {
            var one = new JsonObject { ["version"] = LevelDataFile.Version, ["levelObjects"] = new JsonArray(records[i]?.DeepClone()) };
            var r = LevelDataFile.Parse(one.ToJsonString(), "");
            // the message counts the one record given; the file counts from its own list
            if (r.Error != null)
            {
                unread.Add(r.Error.StartsWith(": record 0", StringComparison.Ordinal) ? $"record {i}" + r.Error[": record 0".Length..] : $"record {i}{r.Error}");
                continue;
            }
            var o = r.Data.levelObjects[0];
            if (spots.TryAdd($"{o.prefab.Name} {o.position.X} {o.position.Y}", i)) good.Add(records[i].DeepClone());
            else unread.Add($"record {i} ({o.prefab.Name}) is a copy of record {spots[$"{o.prefab.Name} {o.position.X} {o.position.Y}"]} on the same spot");
        }
        if (good.Count == 0) return (null, unread);
        var all = LevelDataFile.Parse(new JsonObject { ["version"] = LevelDataFile.Version, ["levelObjects"] = good }.ToJsonString(), "");
        return (all.Error == null ? EditorLevel.FromData(all.Data) : null, unread);
    }

    /// <summary>The file text of the layout, or null, what the loader (or the game) would refuse in it, and the object it refused (-1 for none).</summary>
    public sealed record Checked(string Json, string Error, int Culprit)
    {
        public void Deconstruct(out string json, out string error) => (json, error) = (Json, Error);
    }

    public static Checked Check(EditorLevel level, string fileName)
    {
        int points = level.Objects.Count(o => PaletteEntry.IsThrowingPoint(o.Template));
        if (points != 1) return new(null, $"{fileName}: a level needs exactly one throwing point (it has {points})", -1);
        // play would wait for ever for a first throw, and the file would pass on to a player so
        if (level.Weapons.Count == 0) return new(null, $"{fileName} has no weapon in its row: play would wait for ever (drag 1, 3, S or D into the row)", -1);
        string json = LevelDataFile.ToJson(level.ToData());
        var back = LevelDataFile.Parse(json, fileName);
        if (back.Error == null) return new(json, null, -1);
        // the loader counts the file's records; the designer sees objects where they stand
        int culprit = -1;
        string error = RecordNumber.Replace(back.Error, m =>
        {
            int record = int.Parse(m.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture);
            if (culprit < 0 && record < level.Objects.Count) culprit = record;
            return Describe(level, record);
        });
        return new(null, error, culprit);
    }

    static readonly System.Text.RegularExpressions.Regex RecordNumber = new(@"record (\d+)(?: \([^)]*\))?");

    /// <summary>The object behind a record of <see cref="EditorLevel.ToData"/>: the objects, then the weapon row.</summary>
    static string Describe(EditorLevel level, int record)
    {
        var inv = System.Globalization.CultureInfo.InvariantCulture;
        if (record < level.Objects.Count)
        {
            var o = level.Objects[record];
            return string.Create(inv, $"the {PaletteEntry.DisplayName(o.Template).ToLowerInvariant()} at ({o.Position.X:0.##}, {o.Position.Y:0.##})");
        }
        int slot = record - level.Objects.Count;
        return slot < level.Weapons.Count ? string.Create(inv, $"weapon {slot + 1} of the row") : $"record {record}";
    }

    /// <summary>As <see cref="Check"/>, and refused too when play could never be won.</summary>
    public static Checked CheckPlayable(EditorLevel level, string fileName)
    {
        var check = Check(level, fileName);
        if (check.Error != null) return check;
        string unplayable = Unplayable(level, fileName);
        return unplayable == null ? check : new(null, unplayable, -1);
    }

    /// <summary>
    /// Why the layout cannot be won, or null: play judges a level by its hostages and enemies, so one
    /// with neither has nothing to win. Saved all the same, as a room being built.
    /// </summary>
    public static string Unplayable(EditorLevel level, string fileName)
    {
        bool target = level.Objects.Any(o => o.Template != "enemyMovingRange" && PaletteEntry.GroupOf(o.Template) is PaletteGroup.Hostage or PaletteGroup.Enemy);
        return target ? null : $"{fileName} has no hostage and no enemy: it can never be won";
    }

    /// <summary>Null when saved; else the reason, and nothing was changed; with the object refused, or -1.</summary>
    public static (string Error, int Culprit) Save(EditorLevel level, LevelFolder folder)
    {
        var check = Check(level, Path.GetFileName(folder.LevelFile));
        if (check.Error != null) return (check.Error, check.Culprit);
        string error = Write(folder, folder.LevelFile, check.Json);
        if (error == null) level.MarkSaved();
        return (error, -1);
    }

    /// <summary>The plan kept for the folder's level, or null.</summary>
    public static string KeptPlan(LevelFolder folder)
    {
        try
        {
            var (plans, _) = LevelSolutions.ReadFile(folder.PlansPath);
            return plans != null && plans.TryGetValue(folder.PlanKey, out var kept) ? kept : null;
        }
        catch (UnauthorizedAccessException) { return null; } // a plans file through a link is not read
    }

    /// <summary>Records <paramref name="plan"/> under the level's key in the folder's Solutions.json, keeping the other plans.</summary>
    public static string SavePlan(LevelFolder folder, string plan)
    {
        Dictionary<string, string> plans;
        string error;
        try { (plans, error) = LevelSolutions.ReadFile(folder.PlansPath); }
        catch (UnauthorizedAccessException e) { (plans, error) = (null, $"{LevelFolder.PlansFile}: {e.Message}"); }
        if (plans == null) return $"{error}; the plan was not saved";
        plans[folder.PlanKey] = plan;
        return Write(folder, LevelFolder.PlansFile, LevelSolutions.Format(plans));
    }

    static string Write(LevelFolder folder, string relative, string text)
    {
        try
        {
            SafeFile.Replace(folder.PathInside(relative), Encoding.UTF8.GetBytes(text));
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return $"{relative}: cannot be saved ({e.Message})";
        }
    }
}
