using System.Diagnostics;
using Ricochet.Content.Plans;
using Ricochet.Content.ScriptedPlay;
using Ricochet.Game.Progress;
using Ricochet.Tools.LevelForge;

// Generates levels from..to into the content folder, each with a plan that wins it with three
// stars, orders each stage's levels by measured difficulty and records the plans in Solutions.json;
// with --reorder, orders the shipped set the same way without making anything; or, with --report,
// measures the shipped set. Levels are played side by side on threads of this process, each
// level in a game of its own.
int from = 8, to = 240, seed = 1, workers = Math.Max(1, Environment.ProcessorCount - 1);
string content = null;
int[] only = null;
bool report = false, reorder = false, recentre = false, replan = false, furnish = false;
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
        case "--furnish": furnish = true; break;
        case "--only" when value != null: only = value.Split(',').Select(int.Parse).ToArray(); i++; break;
        default:
            Console.Error.WriteLine($"unknown or bad option \"{args[i]}\"; usage: [--from 8] [--to 240] [--seed 1] [--workers N] [--only N,N,...] [--content src/Content/content] [--report | --reorder | --recentre | --replan | --furnish]");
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

var clock = Stopwatch.StartNew();
var made = new Dictionary<int, Made>();
if (report || reorder)
{
    var shipped = Directory.GetFiles(maps, "*.json").Select(f => int.TryParse(Path.GetFileNameWithoutExtension(f), out int n) ? n : -1)
        .Where(n => n > 0).Order().ToArray();
    var played = new Dictionary<int, PlayFacts>();
    Fan("measure", shipped.Where(l => report || l > Stages.LevelsPerStage).ToArray(),
        o => { if (o.Facts != null) played[o.Level] = o.Facts; });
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

if (furnish)
{
    // Scenery added to the rooms of --only, their plans kept; every level is read once first, so
    // the near-copy measure sees each room as it was and not half written by another thread.
    if (only == null) { Console.Error.WriteLine("--furnish needs --only"); return 2; }
    var before = Directory.GetFiles(maps, "*.json").Select(f => int.TryParse(Path.GetFileNameWithoutExtension(f), out int n) ? n : -1)
        .Where(n => n > 0).ToDictionary(n => n, Facts);
    var furnished = new Dictionary<int, string>();
    Fan("furnish", only, o => { if (o.Made != null) furnished[o.Level] = o.Made.Plan; }, facts: l => before.GetValueOrDefault(l));
    SolutionsFile.Write(solutionsPath, furnished, int.MaxValue);
    var bare = only.Where(l => !furnished.ContainsKey(l)).ToArray();
    Console.WriteLine($"furnished {furnished.Count} of {only.Length} levels in {clock.Elapsed:mm\\:ss}" + (bare.Length > 0 ? $"; kept as they were: {string.Join(',', bare)}" : ""));
    return 0;
}

if (to < from) { Console.Error.WriteLine("--to is below --from"); return 2; }
var failed = new List<int>();
Fan("make", only ?? Enumerable.Range(from, to - from + 1).ToArray(), o =>
{
    if (o.Made != null) made[o.Level] = o.Made;
    // Making a few levels again, one that fails keeps the level it had.
    else if (o.Failed && only == null) failed.Add(o.Level);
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
    Fan("make", again, o => { if (o.Made != null) made[o.Level] = o.Made; }, seed + 1000 * round);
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
    Fan(kind, moved, o => { if (o.Plan != null) ok[o.Level] = o.Plan; });
    return ok;
}

// Runs a kind of work over the levels on threads, each taking the next level as it finishes one
// (the last levels are the slowest, so they go first), and hands each outcome on as it comes.
void Fan(string kind, int[] levels, Action<Outcome> take, int? withSeed = null, Func<int, LevelFacts> facts = null)
{
    var queue = new Queue<int>(levels.OrderByDescending(l => l));
    var recorded = Recorded();
    var gate = new object();
    void Say(string line) { lock (gate) Console.WriteLine($"[{clock.Elapsed:mm\\:ss}] {line}"); }
    var threads = Enumerable.Range(0, Math.Min(workers, levels.Length)).Select(w => new Thread(() =>
    {
        while (true)
        {
            int level;
            lock (queue)
            {
                if (queue.Count == 0) return;
                level = queue.Dequeue();
            }
            Outcome outcome;
            // a level that throws fails alone; the others go on
            try { outcome = Worker.Run(kind, level, withSeed ?? seed, content, recorded, facts ?? Facts, note => Say("note " + note)); }
            catch (Exception e) { outcome = new Outcome(level, Failed: true, Note: e.Message); }
            lock (gate)
            {
                take(outcome);
                if (outcome.Facts == null) Say(outcome.ToString());
            }
        }
    }) { Name = "levels " + w }).ToArray();
    foreach (var t in threads) t.Start();
    foreach (var t in threads) t.Join();
}
