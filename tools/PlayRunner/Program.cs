using System.Globalization;
using System.Text.Json;
using Ricochet.Content.Hosting;
using Ricochet.Engine.Diagnostics;
using Ricochet.Engine.Storage;
using Ricochet.Tools.PlayRunner;

// Plays one level headless by a throw plan and prints one JSON line with the result.
int level = 1, maxFrames = 60 * 60;
string planText = "";
for (int i = 0; i < args.Length; i++)
{
    string value = i + 1 < args.Length ? args[i + 1] : null;
    switch (args[i])
    {
        case "--level" when int.TryParse(value, out int l) && l >= 1: level = l; i++; break;
        case "--plan" when value != null: planText = value; i++; break;
        case "--max-frames" when int.TryParse(value, out int f) && f > 0: maxFrames = f; i++; break;
        default:
            Console.Error.WriteLine($"unknown or bad option \"{args[i]}\"; usage: --level N --plan \"angle@wait,...\" [--max-frames N]");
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
var result = PlayRunnerCore.Play(level, plan, maxFrames);
Console.WriteLine(JsonSerializer.Serialize(result));
return 0;
