using Ricochet.Content.Plans;

namespace Ricochet.Tools.LevelForge;

/// <summary>Writes Solutions.json, one level a line: the plans just made replace those of their levels, the rest stay.</summary>
public static class SolutionsFile
{
    public static void Write(string path, IReadOnlyDictionary<int, string> made, int last)
    {
        var all = File.Exists(path)
            ? LevelSolutions.Parse(File.ReadAllText(path)).ToDictionary(s => s.Level, s => s.Plan)
            : new Dictionary<int, string>();
        foreach (var (level, plan) in made) all[level] = plan;
        File.WriteAllText(path, LevelSolutions.Format(all.Where(kv => kv.Key <= last)
            .Select(kv => KeyValuePair.Create(kv.Key.ToString(System.Globalization.CultureInfo.InvariantCulture), kv.Value))));
    }
}
