using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Ricochet.Content.Plans;
using Ricochet.Content.ScriptedPlay;
using Ricochet.Game.Progress;
using Ricochet.Tools.LevelForge;

// Generates levels from..to into the content folder, each with a plan that wins it with three
// stars, orders each stage's levels by measured difficulty and records the plans in Solutions.json;
// with --reorder, orders the shipped set the same way without making anything; or, with --report,
// measures the shipped set. Levels are split over worker processes (the
// engine runs one game per process).
int from = 8, to = 240, seed = 1, workers = Math.Max(1, Environment.ProcessorCount - 1);
string content = null, worker = null, list = null;
int[] only = null;
bool report = false, reorder = false, recentre = false, replan = false;
for (int i = 0; i < args.Length; i++)
{
    string value = i + 1 < args.Length ? args[i + 1] : null;
    switch (args[i])
    {
        case "--from" when int.TryParse(value, out int f) && f >= 1: from = f; i++; break;
        case "--to" when int.TryParse(value, out int t) && t >= 1: to = t; i++; break;
        case "--seed" when int.TryParse(value, out int s): seed = s; i++; break;
        case "--workers" when int.TryParse(value, out int w) && w >= 1: workers = w; i++; break;
        case "--content" when value != null: content = value; i++; break;
        case "--report": report = true; break;
        case "--reorder": reorder = true; break;
        case "--recentre": recentre = true; break;
        case "--replan": replan = true; break;
        case "--only" when value != null: only = value.Split(',').Select(int.Parse).ToArray(); i++; break;
        case "--worker" when value != null && i + 2 < args.Length: worker = value; list = args[i + 2]; i += 2; break;
        default:
            Console.Error.WriteLine($"unknown or bad option \"{args[i]}\"; usage: [--from 8] [--to 240] [--seed 1] [--workers N] [--only N,N,...] [--content src/Content/content] [--report | --reorder | --recentre | --replan]");
            return 2;
    }
}
content ??= SourceTree.ContentFolder();
if (content == null || !Directory.Exists(Path.Combine(content, "Maps")))
{
    Console.Error.WriteLine("cannot find the content folder (src/Content/content); pass --content");
    return 2;
}
string maps = Path.Combine(content, "Maps"), solutionsPath = Path.Combine(content, "Solutions.json");
Dictionary<int, string> Recorded() => File.Exists(solutionsPath)
    ? LevelSolutions.Parse(File.ReadAllText(solutionsPath)).ToDictionary(s => s.Level, s => s.Plan) : new();
LevelFacts Facts(int level) => LevelFacts.Read(level, File.ReadAllText(Path.Combine(maps, level + ".json")));

if (worker != null) return Worker.Run(worker, Levels(list), seed, content, Recorded(), Facts);

var clock = Stopwatch.StartNew();
var made = new Dictionary<int, Made>();
if (report || reorder)
{
    var shipped = Directory.GetFiles(maps, "*.json").Select(f => int.TryParse(Path.GetFileNameWithoutExtension(f), out int n) ? n : -1)
        .Where(n => n > 0).Order().ToArray();
    var played = new Dictionary<int, PlayFacts>();
    Fan("measure", shipped.Where(l => report || l > Stages.LevelsPerStage).ToArray(),
        line => { if (line.StartsWith("facts ")) { var f = Report.Parse(line); played[f.Level] = f; } });
    if (report) Console.Write(Report.Write(shipped.Select(Facts).ToList(), played));
    // A level its plan no longer wins measures no window; it stays where it is.
    else Ordering.Apply(played.Where(kv => kv.Value.Won).ToDictionary(kv => kv.Key, kv => Report.Difficulty(kv.Value, Facts(kv.Key))),
        maps, solutionsPath, m => Verify(m));
    Console.WriteLine($"measured {played.Count} levels in {clock.Elapsed:mm\\:ss}");
    return 0;
}

if (recentre || replan)
{
    // Each throw of each recorded plan moved to the middle of its window, or (--replan) a new plan
    // looked for in the room as it stands; a level whose windows stay too narrow keeps its plan and is listed.
    var levels = only ?? Directory.GetFiles(maps, "*.json").Select(f => int.TryParse(Path.GetFileNameWithoutExtension(f), out int n) ? n : -1)
        .Where(n => n > 0).Order().ToArray();
    var centred = Verify(levels, replan ? "replan" : "verify");
    SolutionsFile.Write(solutionsPath, centred, int.MaxValue);
    var narrow = levels.Where(l => !centred.ContainsKey(l)).ToArray();
    Console.WriteLine($"{(replan ? "planned again" : "re-centred")} {centred.Count} of {levels.Length} plans in {clock.Elapsed:mm\\:ss}" + (narrow.Length > 0 ? $"; a window stays too narrow in: {string.Join(',', narrow)}" : ""));
    return narrow.Length > 0 ? 1 : 0;
}

if (to < from) { Console.Error.WriteLine("--to is below --from"); return 2; }
var failed = new List<int>();
Fan("make", only ?? Enumerable.Range(from, to - from + 1).ToArray(), line =>
{
    var bits = line.Split(' ', 3);
    if (bits[0] == "made") made[int.Parse(bits[1])] = JsonSerializer.Deserialize<Made>(bits[2]);
    // Making a few levels again, one that fails keeps the level it had.
    else if (bits[0] == "failed" && only == null) failed.Add(int.Parse(bits[1]));
});
if (only != null) (from, to) = (only.Min(), only.Max());

// A level laid out like an earlier one is made again from another seed; one that cannot be stays.
for (int round = 1; round <= 3; round++)
{
    var shipped = Directory.GetFiles(maps, "*.json").Select(f => int.TryParse(Path.GetFileNameWithoutExtension(f), out int n) ? n : -1)
        .Where(n => n > 0 && !failed.Contains(n)).Order().Select(Facts).ToList();
    // A level just made is measured against every other; of two made together, the later one goes.
    var again = shipped.Where(b => made.ContainsKey(b.Level) && b.Level >= Worker.FirstGenerated
            && shipped.Any(a => a.Level != b.Level && (a.Level < b.Level || !made.ContainsKey(a.Level)) && a.LooksLike(b)))
        .Select(b => b.Level).ToArray();
    if (again.Length == 0) break;
    Console.WriteLine($"near copies of earlier levels, made again: {string.Join(',', again)}");
    Fan("make", again, line =>
    {
        var bits = line.Split(' ', 3);
        if (bits[0] == "made") made[int.Parse(bits[1])] = JsonSerializer.Deserialize<Made>(bits[2]);
    }, seed + 1000 * round);
}

// Levels must run 1..N without gaps: a level that could not be made ends the list there.
int last = failed.Count > 0 ? failed.Min() - 1 : int.MaxValue;
foreach (var file in Directory.GetFiles(maps, "*.json"))
    if (int.TryParse(Path.GetFileNameWithoutExtension(file), out int n) && n > last) File.Delete(file);
var plans = made.Where(kv => kv.Key <= last).ToDictionary(kv => kv.Key, kv => kv.Value.Plan);
SolutionsFile.Write(solutionsPath, plans, last);
Ordering.Apply(made.Where(kv => kv.Key <= last).ToDictionary(kv => kv.Key, kv => Ordering.Difficulty(kv.Value.Throws, kv.Value.Window, Facts(kv.Key).Layout.Count)),
    maps, solutionsPath, m => Verify(m));
Console.WriteLine($"levels {from}..{Math.Min(to, last)} made in {clock.Elapsed:mm\\:ss}" + (failed.Count > 0 ? $"; failed: {string.Join(',', failed.Order())}" : ""));
return failed.Count > 0 ? 1 : 0;

// The moved levels whose plans still hold under their new numbers, with those plans re-centred.
Dictionary<int, string> Verify(int[] moved, string kind = "verify")
{
    var ok = new Dictionary<int, string>();
    Fan(kind, moved, l => { var b = l.Split(' '); if (b[0] == "verified") ok[int.Parse(b[1])] = b[2]; });
    return ok;
}

// Runs a worker kind over the levels on worker processes, handing each worker its next level as
// it finishes one (the last levels are the slowest, so they go first), and hands each output line on.
void Fan(string kind, int[] levels, Action<string> take, int? withSeed = null)
{
    var queue = new Queue<int>(levels.OrderByDescending(l => l));
    var procs = Enumerable.Range(0, Math.Min(workers, levels.Length)).Select(w =>
    {
        var info = new ProcessStartInfo(Environment.ProcessPath) { RedirectStandardOutput = true, RedirectStandardInput = true, UseShellExecute = false };
        foreach (var a in new[] { "--worker", kind, "-", "--seed", (withSeed ?? seed).ToString(CultureInfo.InvariantCulture), "--content", content })
            info.ArgumentList.Add(a);
        var p = Process.Start(info);
        void Next()
        {
            lock (queue)
            {
                if (queue.Count > 0) p.StandardInput.WriteLine(queue.Dequeue());
                else p.StandardInput.Close();
            }
        }
        Next();
        return Task.Run(() =>
        {
            string line;
            while ((line = p.StandardOutput.ReadLine()) != null)
            {
                lock (made)
                {
                    take(line);
                    if (!line.StartsWith("facts ")) Console.WriteLine($"[{clock.Elapsed:mm\\:ss}] {line}");
                }
                if (!line.StartsWith("note ")) Next();
            }
            p.WaitForExit();
        });
    }).ToArray();
    Task.WaitAll(procs);
}

// A worker's levels: a list, or "-" for levels read from its input one a line as it asks for them.
static IEnumerable<int> Levels(string list)
{
    if (list != "-")
    {
        foreach (var l in list.Split(',')) yield return int.Parse(l, CultureInfo.InvariantCulture);
        yield break;
    }
    string line;
    while ((line = Console.In.ReadLine()) != null)
        if (int.TryParse(line, out int level)) yield return level;
}
