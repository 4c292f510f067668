using Ricochet.Content.Hosting;

namespace Ricochet.Tools.LevelForge;

/// <summary>
/// Puts the levels of stages 2 to 4 in order of measured difficulty within each run of 19
/// between the showpieces, so each stage rises in three waves that peak at levels 20, 40 and
/// 60. Stage 1 keeps the order of its schedule. A moved level keeps its plan only when the plan
/// still holds under its new number; a run with a level that does not stays as it was.
/// </summary>
public static class Ordering
{
    /// <summary>Throws, a narrow window and the number of pieces make a level harder.</summary>
    public static double Difficulty(Made m) => m.Throws + 3.0 / Math.Max(0.5f, m.Window) + 0.6 * m.Archetype.Split('+').Length;

    public static void Apply(Dictionary<int, Made> made, string maps, string solutionsPath, Func<int[], Dictionary<int, string>> verify)
    {
        var plans = LevelSolutions.Parse(File.ReadAllText(solutionsPath)).ToDictionary(s => s.Level, s => s.Plan);
        var runs = new List<int[]>();
        for (int start = 61; start <= 240; start += 20)
        {
            var run = Enumerable.Range(start, 19).ToArray();
            if (run.All(made.ContainsKey)) runs.Add(run);
        }
        var before = new Dictionary<int, (string File, string Plan)>();
        var moved = new List<int>();
        foreach (var run in runs)
        {
            var order = run.OrderBy(l => Difficulty(made[l])).ThenBy(l => l).ToArray();
            var files = run.ToDictionary(l => l, l => File.ReadAllText(Path(maps, l)));
            for (int i = 0; i < run.Length; i++)
            {
                before[run[i]] = (files[run[i]], plans[run[i]]);
                if (order[i] == run[i]) continue;
                File.WriteAllText(Path(maps, run[i]), files[order[i]]);
                plans[run[i]] = made[order[i]].Plan;
                moved.Add(run[i]);
            }
        }
        if (moved.Count == 0) return;
        SolutionsFile.Write(solutionsPath, plans, int.MaxValue);
        var held = verify(moved.ToArray());
        foreach (var run in runs)
        {
            bool holds = run.All(l => !moved.Contains(l) || held.ContainsKey(l));
            foreach (int l in run)
            {
                if (holds && held.TryGetValue(l, out var plan)) plans[l] = plan;
                else if (!holds) { File.WriteAllText(Path(maps, l), before[l].File); plans[l] = before[l].Plan; }
            }
            Console.WriteLine($"levels {run[0]}..{run[^1]}: " + (holds ? "ordered by difficulty" : "left in the order made (a moved plan did not hold)"));
        }
        SolutionsFile.Write(solutionsPath, plans, int.MaxValue);
    }

    static string Path(string maps, int level) => System.IO.Path.Combine(maps, level + ".json");
}
