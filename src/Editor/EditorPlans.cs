using Ricochet.Engine.Core;

namespace Ricochet.Editor;

/// <summary>
/// The editor's plans: the solver started on the layout and polled (F6), the plan it offers or a
/// test play won, and P, which keeps that plan beside the saved level.
/// </summary>
public static class EditorPlans
{
    static readonly RuntimeLocal<string> ComparedPlanSlot = new();
    /// <summary>The kept plan a first P found in the way: a second P in a row replaces it; null when not asked.</summary>
    public static string ComparedPlan { get => ComparedPlanSlot.Value; private set => ComparedPlanSlot.Value = value; }

    public static void WithdrawReplace() => ComparedPlan = null;

    public static void Solve(EditorLevel level)
    {
        if (EditorSession.Solving != null) return;
        var check = LevelFiles.CheckPlayable(level, Path.GetFileName(EditorSession.Folder.LevelFile));
        if (check.Error != null)
        {
            if (check.Culprit >= 0) EditorSession.Selected = check.Culprit;
            EditorSession.SayAboutLayout(check.Error);
            return;
        }
        EditorSession.Sweeps = null;
        EditorSession.Offer = null;
        ComparedPlan = null;
        EditorSession.VerdictVersion = level.Version;
        int hostages = level.Objects.Count(o => PaletteEntry.GroupOf(o.Template) == PaletteGroup.Hostage);
        int enemies = level.Objects.Count(o => PaletteEntry.GroupOf(o.Template) == PaletteGroup.Enemy && o.Template != PaletteEntry.PatrolTurn);
        EditorSession.Solving = PlanSolver.Start(check.Json, EditorSession.Folder.Number, Math.Max(1, Environment.ProcessorCount - 1), level.Weapons.Count, (hostages, enemies));
        EditorSession.Message = "Solving...";
    }

    public static void StopSolving(string message)
    {
        EditorSession.Solving.Cancel();
        EditorSession.Solving = null;
        EditorSession.Message = message;
    }

    public static void Poll(EditorLevel level)
    {
        var job = EditorSession.Solving;
        if (job == null) return;
        // its verdict would be about a layout that is gone
        if (EditorSession.VerdictVersion != level.Version)
        {
            StopSolving("Solver stopped: the layout changed (F6 solves it again)");
            return;
        }
        job.Poll();
        if (!job.Done) return;
        EditorSession.Solving = null;
        EditorSession.Sweeps = job.Sweeps.ToArray();
        string plan = PlanSolver.Text(job.Plan);
        if (job.Error == null && job.Stars > 0)
            EditorSession.Offer = new EditorSession.OfferedPlan(plan, job.Stars, level.Version);
        string windows = string.Join(", ", job.Plan.Select((t, i) => $"throw {i + 1} {t.Window:0.#}°{(t.How != null ? " by " + t.How : "")}"));
        string said = job.Error != null ? "Solver: " + job.Error
            : job.Stars == 0 ? job.Weapons == 1 ? "No throw wins this level" : $"No plan of up to {job.Weapons} throws wins this level"
            : $"Plan {plan}: {job.Stars} star{(job.Stars == 1 ? "" : "s")} in {job.Plan.Count} throw{(job.Plan.Count == 1 ? "" : "s")} (windows: {windows}); {(level.Dirty ? "Ctrl+S, then P keeps it" : "P keeps it")}";
        EditorSession.SayAboutLayout(said, "The layout changed since the solve: F6 solves it again");
    }

    /// <summary>
    /// Keeps the offered plan beside the saved level. A plan belongs to the layout saved in the
    /// file, so unsaved changes refuse it; another plan kept already is shown and replaced only at a
    /// second P, as it may be the sturdier one.
    /// </summary>
    public static void KeepPlan(EditorLevel level)
    {
        bool asked = ComparedPlan != null;
        ComparedPlan = null;
        var offer = EditorSession.Offer;
        if (offer == null) { EditorSession.Message = "No plan to keep: solve first (F6), or win a test play (F5)"; return; }
        if (offer.Version != level.Version)
        {
            EditorSession.Message = "No plan to keep: the layout changed since the plan was found (F6 solves it again)";
            return;
        }
        if (level.Dirty)
        {
            EditorSession.SayAboutLayout("The plan is for a layout not saved yet: Ctrl+S saves it, then P keeps the plan");
            return;
        }
        string kept = LevelFiles.KeptPlan(EditorSession.Folder);
        if (kept != null && kept != offer.Plan && !asked)
        {
            ComparedPlan = kept;
            EditorSession.SayAboutLayout($"Kept plan {kept} (blue); the new one {offer.Plan} wins {offer.Stars} star{(offer.Stars == 1 ? "" : "s")}: P again replaces the kept one");
            return;
        }
        string error = LevelFiles.SavePlan(EditorSession.Folder, offer.Plan);
        EditorSession.Message = error ?? $"Plan {offer.Plan} saved in {EditorSession.Folder.PlansPath}";
    }
}
