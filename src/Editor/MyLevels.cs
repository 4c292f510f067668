using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Ricochet.Content.Plans;
using Ricochet.Engine.Core;
using Ricochet.Engine.Storage;
using Ricochet.Game.Play;

namespace Ricochet.Editor;

/// <summary>
/// The player's own levels: level files in a folder of their own beside the save, each with the
/// plan the editor kept for it, and best stars saved apart from the shipped levels' progress. A
/// level goes out as one file that holds the level and its plan, and comes in from one the same way.
/// </summary>
public static class MyLevels
{
    static readonly RuntimeLocal<string> FolderSlot = new();
    /// <summary>The folder of the player's own levels; set by the host (it knows where the save is).</summary>
    public static string Folder { get => FolderSlot.Value; set => FolderSlot.Value = value; }

    /// <summary>The extension of an exported level: the level file's own text, with its plan beside the objects.</summary>
    public const string ExportExtension = ".level.json";
    const string PlanField = "plan";
    const string StarsKey = "OwnLevelStars:";

    /// <summary>The names of the levels, in order (the file names without ".json").</summary>
    public static IReadOnlyList<string> Names()
    {
        if (Folder == null || !Directory.Exists(Folder)) return Array.Empty<string>();
        return Directory.GetFiles(Folder, "*.json")
            .Select(Path.GetFileNameWithoutExtension)
            .Where(n => n != Path.GetFileNameWithoutExtension(LevelFolder.PlansFile))
            .Order(StringComparer.OrdinalIgnoreCase).ToArray();
    }

    public static string PathOf(string name) => Path.Combine(Folder, name + ".json");

    public static LevelFolder FolderOf(string name) => LevelFolder.ForFile(PathOf(name));

    /// <summary>The best stars won on a level of one's own (0 before a win), kept apart from the 240.</summary>
    public static int Stars(string name) => Prefs.GetInt(StarsKey + name, 0);

    /// <summary>Keeps a win's stars when they beat the best so far.</summary>
    public static void Won(string name, int stars)
    {
        if (stars <= Stars(name)) return;
        Prefs.SetInt(StarsKey + name, stars);
        Prefs.Save();
    }

    /// <summary>A name no level has yet: "Level 1", "Level 2", ...</summary>
    public static string NewName(string stem = "Level")
    {
        var taken = Names().ToHashSet(StringComparer.OrdinalIgnoreCase);
        for (int i = 1; ; i++)
        {
            string name = string.Create(CultureInfo.InvariantCulture, $"{stem} {i}");
            if (!taken.Contains(name)) return name;
        }
    }

    /// <summary>Removes a level, its plan and its stars; null when done, else why not.</summary>
    public static string Delete(string name)
    {
        try
        {
            File.Delete(PathOf(name));
            var (plans, _) = LevelSolutions.ReadFile(FolderOf(name).PlansPath);
            if (plans != null && plans.Remove(name)) SafeFile.Replace(FolderOf(name).PlansPath, Encoding.UTF8.GetBytes(LevelSolutions.Format(plans)));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"{name}.json: cannot be deleted ({e.Message})";
        }
        Prefs.SetInt(StarsKey + name, 0);
        Prefs.Save();
        return null;
    }

    /// <summary>The longest name a level may have: its file, its exports and copies aside must stay within a file name's limits.</summary>
    public const int MaxNameLength = 80;

    static readonly string[] ReservedNames = ["CON", "PRN", "AUX", "NUL", "CLOCK$", .. Enumerable.Range(1, 9).SelectMany(i => new[] { $"COM{i}", $"LPT{i}" })];

    /// <summary>
    /// Why <paramref name="name"/> cannot name a level file on every system the game runs on, or
    /// null when it can: empty, too long, a path separator or another character a system refuses,
    /// "..", a control character, a leading or trailing dot or space, or a name a system keeps for itself.
    /// </summary>
    public static string NameProblem(string name)
    {
        if (string.IsNullOrWhiteSpace(name)) return "A level needs a name";
        if (name.Length > MaxNameLength) return $"A name is at most {MaxNameLength} characters";
        if (name.Any(char.IsControl)) return "A name cannot hold control characters";
        if (name.IndexOfAny(['/', '\\']) >= 0) return "A name cannot hold / or \\";
        if (name.Contains("..", StringComparison.Ordinal)) return "A name cannot hold \"..\"";
        if (name.IndexOfAny(['<', '>', ':', '"', '|', '?', '*']) >= 0 || name.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0)
            return "A name cannot hold < > : \" | ? or *";
        if (name != name.Trim() || name.StartsWith('.') || name.EndsWith('.')) return "A name cannot begin or end with a space or a dot";
        string stem = name.Split('.')[0].TrimEnd();
        if (ReservedNames.Contains(stem, StringComparer.OrdinalIgnoreCase)) return $"\"{stem}\" is a name the system keeps for itself";
        if (string.Equals(name, Path.GetFileNameWithoutExtension(LevelFolder.PlansFile), StringComparison.OrdinalIgnoreCase)) return $"\"{name}\" is the name of the file of kept plans";
        return null;
    }

    /// <summary>Where exported levels go.</summary>
    public static string ExportFolder => Path.Combine(Folder, "exports");

    /// <summary>Where a level's export goes.</summary>
    public static string ExportOf(string name) => Path.Combine(ExportFolder, name + ExportExtension);

    /// <summary>
    /// Gives a level a new name: its file, its kept plan, its best stars and its export follow it.
    /// A name that is taken or not a safe file name is refused and nothing changes. Returns
    /// whether it was renamed, and what to say.
    /// </summary>
    public static (bool Done, string Said) Rename(string name, string to)
    {
        if (NameProblem(to) is { } problem) return (false, problem);
        if (to == name) return (false, $"{name} is named so already");
        if (!File.Exists(PathOf(name))) return (false, $"{name}.json is not there any more");
        // a change of case alone is the same level on a system that ignores case
        if (Names().Any(n => n != name && string.Equals(n, to, StringComparison.OrdinalIgnoreCase))) return (false, $"A level is named {to} already");
        bool exported = File.Exists(ExportOf(name));
        if (exported && !string.Equals(name, to, StringComparison.OrdinalIgnoreCase) && File.Exists(ExportOf(to)))
            return (false, $"exports/{to}{ExportExtension} is there already (an earlier level's export): move it away first");
        var plansPath = FolderOf(name).PlansPath;
        var (plans, plansError) = File.Exists(plansPath) ? LevelSolutions.ReadFile(plansPath) : (null, null);
        if (plansError != null) return (false, plansError);
        try
        {
            File.Move(PathOf(name), PathOf(to));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return (false, $"{name}.json: cannot be renamed ({e.Message})");
        }
        try
        {
            if (plans != null && plans.Remove(name, out var plan))
            {
                plans[to] = plan;
                SafeFile.Replace(plansPath, Encoding.UTF8.GetBytes(LevelSolutions.Format(plans)));
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // the plan stays with the level: the file goes back to its name
            try { File.Move(PathOf(to), PathOf(name)); } catch (Exception back) when (back is IOException or UnauthorizedAccessException) { }
            return (false, $"{LevelFolder.PlansFile}: cannot be written ({e.Message}); {name} keeps its name");
        }
        string exportNote = "";
        try
        {
            if (exported) File.Move(ExportOf(name), ExportOf(to));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            exportNote = $" (its export keeps the old name: {e.Message})";
        }
        int stars = Stars(name);
        Prefs.SetInt(StarsKey + name, 0);
        if (stars > 0) Prefs.SetInt(StarsKey + to, stars);
        Prefs.Save();
        return (true, $"Renamed {name} to {to}{exportNote}");
    }

    /// <summary>Writes the level with its kept plan as one file at <paramref name="target"/>; null when done, else why not.</summary>
    public static string Export(string name, string target)
    {
        var read = LevelDataFile.LoadFile(PathOf(name));
        if (read.Error != null) return read.Error;
        var root = JsonNode.Parse(LevelDataFile.ToJson(read.Data))!.AsObject();
        string plan = LevelFiles.KeptPlan(FolderOf(name));
        if (plan != null) root[PlanField] = plan;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(target))!);
            SafeFile.Replace(target, Encoding.UTF8.GetBytes(root.ToJsonString(new JsonSerializerOptions { WriteIndented = true, IndentSize = 1 })));
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return $"{Path.GetFileName(target)}: cannot be written ({e.Message})";
        }
    }

    /// <summary>
    /// Takes in an exported level as a level of one's own, under its file's name (another number when
    /// that is taken). A file the loader refuses, or whose plan does not read, changes nothing: the
    /// message names the file and what is wrong. Returns the name it came in under, or the message.
    /// </summary>
    public static (string Name, string Error) Import(string path)
    {
        string file = Path.GetFileName(path);
        var read = LevelDataFile.LoadFile(path);
        if (read.Error != null) return (null, read.Error);
        string plan = null;
        try
        {
            var node = JsonNode.Parse(BoundedFile.ReadAllText(path, LevelDataFile.MaxFileBytes))?[PlanField];
            if (node != null)
            {
                plan = node is JsonValue v && v.TryGetValue(out string written) ? written : null;
                if (plan == null || !ThrowPlan.TryParse(plan, out _, out _)) return (null, $"{file}: its \"{PlanField}\" is not a plan of throws");
            }
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            return (null, $"{file}: cannot be read ({e.Message})");
        }
        string text = LevelDataFile.ToJson(read.Data);
        // the same level taken in twice is one level
        foreach (string known in Names())
        {
            try { if (File.ReadAllText(PathOf(known)) == text) return (known, null); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
        string stem = file.EndsWith(ExportExtension, StringComparison.OrdinalIgnoreCase) ? file[..^ExportExtension.Length] : Path.GetFileNameWithoutExtension(file);
        stem = string.Concat(stem.Select(c => Path.GetInvalidFileNameChars().Contains(c) || c == '.' ? '_' : c)).Trim();
        if (stem.Length == 0) stem = "Level";
        string name = Names().Contains(stem, StringComparer.OrdinalIgnoreCase) ? NewName(stem) : stem;
        try
        {
            Directory.CreateDirectory(Folder);
            var into = FolderOf(name);
            SafeFile.Replace(into.LevelPath, Encoding.UTF8.GetBytes(text));
            if (plan != null)
            {
                string planError = LevelFiles.SavePlan(into, plan);
                if (planError != null) return (name, planError);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return (null, $"{name}.json: cannot be saved ({e.Message})");
        }
        return (name, null);
    }
}
