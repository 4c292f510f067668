using Ricochet.Content.Plans;
using Ricochet.Engine.Core;
using Ricochet.Engine.Diagnostics;
using Ricochet.Engine.Storage;
using Ricochet.Engine.Resources;
using Ricochet.Game.Progress;

namespace Ricochet.Tools.LevelForge;

/// <summary>What one level came to: made, kept as it was, a plan verified or planned again, its facts measured, or failed.</summary>
public sealed record Outcome(int Level, Made Made = null, string Plan = null, PlayFacts Facts = null, bool Failed = false, string Note = null)
{
    /// <summary>The line the run's log shows for it.</summary>
    public override string ToString() => Failed ? $"failed {Level}" + (Note == null ? "" : $" ({Note})")
        : Made != null ? $"made {Level} {System.Text.Json.JsonSerializer.Serialize(Made)}"
        : Plan != null ? $"verified {Level} {Plan}"
        : Facts != null ? $"measured {Level}"
        : $"kept {Level}: {Note}";
}

/// <summary>
/// Makes, verifies, plans again or measures one level in a game of its own on the calling
/// thread, so levels run side by side on threads of one process.
/// </summary>
public static class Worker
{
    /// <summary>Levels below this are made by hand: their recorded plan is only moved to the middle of its window.</summary>
    public const int FirstGenerated = 8;

    public static Outcome Run(string kind, int level, int seed, string content, Dictionary<int, string> recorded, Func<int, LevelFacts> facts, Action<string> note)
    {
        // each level starts from nothing, as a process of its own would
        Runtime.ClearCurrent();
        Log.ToConsole = false;
        Prefs.Store = new KeyValueStore();
        ContentFiles.Root = content;
        float need = Stages.StageOf(level) == 1 ? 3f : 1.5f;
        switch (kind)
        {
            case "make" when level < FirstGenerated:
                ThrowPlan.TryParse(recorded.GetValueOrDefault(level, ""), out var handPlan, out _);
                var hand = handPlan == null ? null : Forge.Centre(level, handPlan, need);
                // Failing that, the widest window the room offers.
                var searched = hand ?? (PlanSearch.Find(level, facts(level).FacesLeft, Math.Max(1, handPlan?.Throws.Count ?? 1), false) is { } found ? Forge.Centre(level, found, need) : null);
                return searched is { } h ? new Outcome(level, Made: new Made(Forge.Text(h.Plan), "hand", h.Window, h.Plan.Throws.Count))
                    : new Outcome(level, Note: $"made by hand, its window stays under {need} deg");
            case "verify":
                ThrowPlan.TryParse(recorded.GetValueOrDefault(level, ""), out var plan, out _);
                var centred = plan == null ? null : Forge.Centre(level, plan, need);
                return centred == null ? new Outcome(level, Failed: true) : new Outcome(level, Plan: Forge.Text(centred.Value.Plan));
            case "make":
                var made = Forge.Make(level, seed, note);
                return made == null ? new Outcome(level, Failed: true) : new Outcome(level, Made: made);
            case "replan":
                // The room kept, a new plan looked for, with timed throws and the whole weapon row.
                var room = facts(level);
                var replanned = PlanSearch.Find(level, room.FacesLeft, room.Weapons.Count, true) is { } again ? Forge.Centre(level, again, need) : null;
                return replanned == null ? new Outcome(level, Failed: true) : new Outcome(level, Plan: Forge.Text(replanned.Value.Plan));
            case "furnish":
                ThrowPlan.TryParse(recorded.GetValueOrDefault(level, ""), out var kept, out _);
                var furnished = kept == null ? null : Furnish.Run(level, seed, kept, facts, note);
                return furnished == null ? new Outcome(level, Note: "no furnished room holds") : new Outcome(level, Made: furnished);
            case "measure":
                return new Outcome(level, Facts: Report.Measure(level, recorded.GetValueOrDefault(level, ""), facts(level)));
            default:
                throw new ArgumentException($"no such kind of work: {kind}", nameof(kind));
        }
    }
}
