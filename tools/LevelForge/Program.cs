using System.Diagnostics;
using System.Globalization;
using Ricochet.Engine.Diagnostics;
using Ricochet.Engine.Resources;
using Ricochet.Engine.Storage;
using Ricochet.Tools.LevelForge;

// Generates levels from..to into the content folder, each with a plan that wins it, and records the
// plans in Solutions.json. Levels are split over worker processes (the engine runs one game per process).
int from = 14, to = 240, seed = 1, workers = Math.Max(1, Environment.ProcessorCount - 1);
string content = null, levelList = null;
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
        case "--worker-levels" when value != null: levelList = value; i++; break;
        default:
            Console.Error.WriteLine($"unknown or bad option \"{args[i]}\"; usage: [--from 14] [--to 240] [--seed 1] [--workers N] [--content src/Content/content]");
            return 2;
    }
}
content ??= FindContentFolder();
if (content == null || !Directory.Exists(Path.Combine(content, "Maps")))
{
    Console.Error.WriteLine("cannot find the content folder (src/Content/content); pass --content");
    return 2;
}

if (levelList != null)
{
    Log.ToConsole = false;
    Prefs.Store = new KeyValueStore();
    ContentFiles.Root = content;
    foreach (int level in levelList.Split(',').Select(int.Parse))
    {
        bool had = File.Exists(Path.Combine(content, "Maps", level + ".json"));
        var made = Forge.Make(level, seed);
        if (made != null) Console.WriteLine($"solved {level} {made.Value.Plan} {made.Value.Stars} {made.Value.Archetype}");
        else Console.WriteLine(had ? $"kept {level}" : $"failed {level}");
    }
    return 0;
}

if (to < from) { Console.Error.WriteLine("--to is below --from"); return 2; }
var clock = Stopwatch.StartNew();
var solved = new Dictionary<int, string>();
var failed = new List<int>();
var levels = Enumerable.Range(from, to - from + 1).ToArray();
var procs = Enumerable.Range(0, Math.Min(workers, levels.Length)).Select(w =>
{
    var mine = levels.Where((_, i) => i % workers == w);
    var info = new ProcessStartInfo(Environment.ProcessPath) { RedirectStandardOutput = true, UseShellExecute = false };
    foreach (var a in new[] { "--worker-levels", string.Join(',', mine), "--seed", seed.ToString(CultureInfo.InvariantCulture), "--content", content })
        info.ArgumentList.Add(a);
    var p = Process.Start(info);
    return Task.Run(() =>
    {
        string line;
        while ((line = p.StandardOutput.ReadLine()) != null)
        {
            var bits = line.Split(' ');
            lock (solved)
            {
                if (bits[0] == "solved") solved[int.Parse(bits[1])] = bits[2];
                else if (bits[0] == "failed") failed.Add(int.Parse(bits[1]));
                Console.WriteLine($"[{clock.Elapsed:mm\\:ss}] {line}");
            }
        }
        p.WaitForExit();
    });
}).ToArray();
Task.WaitAll(procs);

// Levels must run 1..N without gaps: a level that could not be made ends the list there.
int last = failed.Count > 0 ? failed.Min() - 1 : int.MaxValue;
foreach (var file in Directory.GetFiles(Path.Combine(content, "Maps"), "*.json"))
    if (int.TryParse(Path.GetFileNameWithoutExtension(file), out int n) && n > last) File.Delete(file);
SolutionsFile.Write(Path.Combine(content, "Solutions.json"), solved, last);
Console.WriteLine($"levels {from}..{Math.Min(to, last)} made in {clock.Elapsed:mm\\:ss}" + (failed.Count > 0 ? $"; failed: {string.Join(',', failed.Order())}" : ""));
return failed.Count > 0 ? 1 : 0;

static string FindContentFolder()
{
    for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir != null; dir = dir.Parent)
        if (File.Exists(Path.Combine(dir.FullName, "RicochetRescue.slnx"))) return Path.Combine(dir.FullName, "src", "Content", "content");
    return null;
}
