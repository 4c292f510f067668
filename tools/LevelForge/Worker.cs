using System.Text.Json;
using Ricochet.Content.Plans;
using Ricochet.Engine.Diagnostics;
using Ricochet.Engine.Storage;
using Ricochet.Engine.Resources;
using Ricochet.Game.Progress;

namespace Ricochet.Tools.LevelForge;

/// <summary>
/// One worker process: makes, verifies, plans again or measures its share of the levels and prints one line
/// per level ("made N {json}", "kept N", "verified N plan", "facts ...", "failed N"); lines starting "note" are notes.
/// </summary>
public static class Worker
{
    /// <summary>Levels below this are made by hand: their recorded plan is only moved to the middle of its window.</summary>
    public const int FirstGenerated = 8;

    public static int Run(string kind, IEnumerable<int> levels, int seed, string content, Dictionary<int, string> recorded, Func<int, LevelFacts> facts)
    {
        Log.ToConsole = false;
        Prefs.Store = new KeyValueStore();
        ContentFiles.Root = content;
        foreach (int level in levels)
        {
            float need = Stages.StageOf(level) == 1 ? 3f : 1.5f;
            switch (kind)
            {
                case "make" when level < FirstGenerated:
                    ThrowPlan.TryParse(recorded.GetValueOrDefault(level, ""), out var handPlan, out _);
                    var hand = handPlan == null ? null : Forge.Centre(level, handPlan, need);
                    // Failing that, the widest window the room offers.
                    var searched = hand ?? (PlanSearch.Find(level, facts(level).FacesLeft, Math.Max(1, handPlan?.Throws.Count ?? 1), false) is { } found ? Forge.Centre(level, found, need) : null);
                    if (searched is { } h) Console.WriteLine($"made {level} {JsonSerializer.Serialize(new Made(Forge.Text(h.Plan), "hand", h.Window, h.Plan.Throws.Count))}");
                    else Console.WriteLine($"kept {level}: made by hand, its window stays under {need} deg");
                    break;
                case "verify":
                    ThrowPlan.TryParse(recorded.GetValueOrDefault(level, ""), out var plan, out _);
                    var centred = plan == null ? null : Forge.Centre(level, plan, need);
                    Console.WriteLine(centred == null ? $"failed {level}" : $"verified {level} {Forge.Text(centred.Value.Plan)}");
                    break;
                case "make":
                    var made = Forge.Make(level, seed, note => Console.WriteLine("note " + note));
                    Console.WriteLine(made == null ? $"failed {level}" : $"made {level} {JsonSerializer.Serialize(made)}");
                    break;
                case "replan":
                    // The room kept, a new plan looked for, with timed throws and the whole weapon row.
                    var room = facts(level);
                    var replanned = PlanSearch.Find(level, room.FacesLeft, room.Weapons.Count, true) is { } again ? Forge.Centre(level, again, need) : null;
                    Console.WriteLine(replanned == null ? $"failed {level}" : $"verified {level} {Forge.Text(replanned.Value.Plan)}");
                    break;
                case "measure":
                    Console.WriteLine(Report.Line(Report.Measure(level, recorded.GetValueOrDefault(level, ""), facts(level))));
                    break;
            }
        }
        return 0;
    }
}
