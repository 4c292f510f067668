namespace Ricochet.Editor;

/// <summary>
/// Which throw of a solve the fan draws: a digit typed in the room picks throw 1 to N. A later
/// throw was swept after the throws before it; when those are the offered plan's own, the plan's
/// throw of that number is the one drawn bold, else (the solve went on past the plan, or a test
/// play's throws are offered) the throws it was swept after are drawn instead and the corner says so.
/// </summary>
public static class ThrowFan
{
    /// <summary>The sweep the fan draws for this layout, or null.</summary>
    public static PlanSolver.SweptThrow Shown(EditorLevel level)
    {
        var sweeps = EditorSession.Sweeps;
        if (EditorSession.VerdictVersion != level.Version || EditorSession.ShownThrow >= sweeps.Count) return null;
        return sweeps[EditorSession.ShownThrow];
    }

    /// <summary>Picks the throw a typed digit names; null when it did, else why nothing changed.</summary>
    public static string Choose(char digit, EditorLevel level)
    {
        var sweeps = EditorSession.Sweeps;
        if (sweeps.Count == 0 || EditorSession.VerdictVersion != level.Version) return "No solve of this layout to show: F6 solves it";
        int n = digit - '0';
        if (n < 1 || n > sweeps.Count)
            return sweeps.Count == 1 ? "The solve swept one throw: its fan is the one shown" : $"The solve swept throws 1 to {sweeps.Count}: press one of those numbers";
        EditorSession.ShownThrow = n - 1;
        return null;
    }

    /// <summary>Whether the sweep came after the first throws of <paramref name="plan"/> (as written), so the plan's next throw is one of its rays.</summary>
    public static bool OnPlan(PlanSolver.SweptThrow sweep, string plan)
    {
        if (plan == null) return false;
        var throws = plan.Split(',');
        return throws.Length > sweep.Before.Count && string.Join(',', throws.Take(sweep.Before.Count)) == PlanSolver.Text(sweep.Before);
    }

    /// <summary>The corner's first line when the solve swept several throws; null for one.</summary>
    public static string Heading(PlanSolver.SweptThrow sweep, int count, string plan)
    {
        if (count < 2) return null;
        int number = sweep.Before.Count + 1;
        string after = sweep.Before.Count == 0 ? "" : $" after {PlanSolver.Text(sweep.Before)}";
        string off = sweep.Before.Count > 0 && !OnPlan(sweep, plan) ? " (not the plan's way)" : "";
        return $"Throw {number} of {count}{after}{off}   keys 1-{count}";
    }
}
