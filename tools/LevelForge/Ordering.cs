using Ricochet.Content.Plans;
using Ricochet.Game.Progress;

namespace Ricochet.Tools.LevelForge;

/// <summary>
/// Puts the levels of stages 2 to 4 in order of measured difficulty: the levels of a stage after
/// its opening (the warm-up and the levels that teach and use its ideas, in the order of the
/// schedule) that are not showpieces are sorted and dealt by halves into the runs before levels
/// 40 and 60, each run rising, so the stage climbs in waves that each end higher, with a few
/// easier levels after each peak. Stage 1 keeps the order of its schedule. Only numbers change:
/// a level file and its plan move together, and a moved plan must still hold under its new
/// number (play seeds its random draws by the level). One that does not keeps its own number and
/// the rest are dealt again; a stage that still does not hold stays as it was.
/// </summary>
public static class Ordering
{
    /// <summary>Throws, a narrow window and the number of things placed make a level harder.</summary>
    public static double Difficulty(int throws, float window, int placed) => throws + 3.0 / Math.Max(0.5f, window) + placed / 10.0;

    /// <summary>Tries at placing a stage before it is left as it was.</summary>
    const int Rounds = 3;

    static bool Showpiece(int level) => Stages.NumberInStage(level) % 20 == 0;

    public static void Apply(IReadOnlyDictionary<int, double> difficulty, string maps, string solutionsPath, Func<int[], Dictionary<int, string>> verify)
    {
        var plans = LevelSolutions.Parse(File.ReadAllText(solutionsPath)).ToDictionary(s => s.Level, s => s.Plan);
        var stages = new List<int[]>();
        for (int first = Stages.LevelsPerStage + 1; first <= Stages.LevelsPerStage * 4; first += Stages.LevelsPerStage)
        {
            var stage = Enumerable.Range(first, Stages.LevelsPerStage).Where(l => !Showpiece(l) && !Schedule.InOpening(l)).ToArray();
            if (stage.All(l => difficulty.ContainsKey(l) && plans.ContainsKey(l))) stages.Add(stage);
        }
        var files = stages.SelectMany(s => s).ToDictionary(l => l, l => (File: File.ReadAllText(Path(maps, l)), Plan: plans[l]));
        // The slots run in number order, so the easiest half fills the first run after the opening.
        var pinned = new HashSet<int>();
        int[] Order(int[] stage)
        {
            var free = stage.Where(l => !pinned.Contains(l)).OrderBy(l => difficulty[l]).ThenBy(l => l).ToArray();
            int next = 0;
            return stage.Select(l => pinned.Contains(l) ? l : free[next++]).ToArray();
        }
        var orders = stages.ToDictionary(s => s[0], Order);
        var pending = stages.ToList();
        for (int round = 1; round <= Rounds && pending.Count > 0; round++)
        {
            var moved = new List<int>();
            foreach (var stage in pending)
                for (int i = 0; i < stage.Length; i++)
                {
                    var from = files[orders[stage[0]][i]];
                    File.WriteAllText(Path(maps, stage[i]), from.File);
                    plans[stage[i]] = from.Plan;
                    if (orders[stage[0]][i] != stage[i]) moved.Add(stage[i]);
                }
            SolutionsFile.Write(solutionsPath, plans, int.MaxValue);
            var held = moved.Count == 0 ? new() : verify(moved.ToArray());
            foreach (var stage in pending.ToList())
            {
                var order = orders[stage[0]];
                var lost = Enumerable.Range(0, stage.Length).Where(i => moved.Contains(stage[i]) && !held.ContainsKey(stage[i])).ToList();
                if (lost.Count == 0)
                {
                    foreach (int l in stage) if (held.TryGetValue(l, out var plan)) plans[l] = plan;
                    pending.Remove(stage);
                    Console.WriteLine($"stage {Stages.StageOf(stage[0])}: ordered by difficulty (round {round})");
                    continue;
                }
                Console.WriteLine($"stage {Stages.StageOf(stage[0])}, round {round}: moved plans that did not hold: {string.Join(',', lost.Select(i => stage[i]))}");
                // A level whose plan does not hold under another number keeps its own; the rest are dealt again.
                foreach (int i in lost) pinned.Add(order[i]);
                orders[stage[0]] = Order(stage);
            }
        }
        foreach (var stage in pending)
        {
            foreach (int l in stage) { File.WriteAllText(Path(maps, l), files[l].File); plans[l] = files[l].Plan; }
            Console.WriteLine($"stage {Stages.StageOf(stage[0])}: left in the order it had");
        }
        SolutionsFile.Write(solutionsPath, plans, int.MaxValue);
    }

    static string Path(string maps, int level) => System.IO.Path.Combine(maps, level + ".json");
}
