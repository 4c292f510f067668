using System.Text.Json;
using Ricochet.Engine.Diagnostics;
using Ricochet.Engine.Storage;
using Ricochet.Content.Plans;
using Ricochet.Content.ScriptedPlay;

// Plays one level headless by a throw plan and prints one JSON line with the result.
int level = 1, maxFrames = LevelPlayer.MaxFrames;
string planText = "";
string sweep = null, content = null;
bool recordGolden = false, state = false;
for (int i = 0; i < args.Length; i++)
{
    string value = i + 1 < args.Length ? args[i + 1] : null;
    switch (args[i])
    {
        case "--level" when int.TryParse(value, out int l) && l >= 1: level = l; i++; break;
        case "--plan" when value != null: planText = value; i++; break;
        case "--max-frames" when int.TryParse(value, out int f) && f > 0: maxFrames = f; i++; break;
        case "--sweep" when value != null: sweep = value; i++; break;
        case "--record-golden": recordGolden = true; break;
        case "--state": state = true; break;
        case "--content" when value != null: content = value; i++; break;
        default:
            Console.Error.WriteLine($"unknown or bad option \"{args[i]}\"; usage: --level N --plan \"angle@wait,...\" [--max-frames N] [--state] | --record-golden [--content src/Content/content]");
            return 2;
    }
}
if (!ThrowPlan.TryParse(planText, out var plan, out var error))
{
    Console.Error.WriteLine("bad plan: " + error);
    return 2;
}

Log.ToConsole = false;
Prefs.Store = new KeyValueStore();
if (recordGolden)
{
    // Plays every recorded plan of the source tree and writes what each came to beside them.
    content ??= SourceTree.ContentFolder();
    if (content == null || !File.Exists(Path.Combine(content, LevelSolutions.FileName)))
    {
        Console.Error.WriteLine($"cannot find {LevelSolutions.FileName} (in src/Content/content); pass --content");
        return 2;
    }
    GoldenRecord.Record(content, e => Console.Error.WriteLine($"level {e.Level}: {e}"));
    Console.WriteLine($"wrote {Path.Combine(content, GoldenRecord.FileName)}");
    return 0;
}
if (sweep != null)
{
    // Level design aid: which single first-throw angles (before the plan's throws) win.
    if (!ThrowSweep.TryParseRange(sweep, out var angles, out var sweepError))
    {
        Console.Error.WriteLine("bad sweep: " + sweepError);
        return 2;
    }
    foreach (var (a, r) in ThrowSweep.Run(level, angles, plan, maxFrames))
        if (r.result == PlayResult.Win) Console.WriteLine($"{a:0.##} wins: {JsonSerializer.Serialize(r)}");
    return 0;
}
if (state)
{
    // the golden record's play, every line it hashes: diff two runs to see what moved, and when
    var entry = GoldenRecord.Play(level, planText, Console.WriteLine);
    Console.WriteLine(entry);
    return 0;
}
var result = LevelPlayer.Play(level, plan, maxFrames);
Console.WriteLine(JsonSerializer.Serialize(result));
return 0;
