using Ricochet.Content;
using Ricochet.Engine.Diagnostics;

namespace Ricochet.Desktop.Hosting;

/// <summary>
/// Tells of an error that ends the run: in the log (the console and the run's log file) and,
/// in a player's run, in a dialog that names the log file. Scripted runs (tests, CI, the
/// release's icon) get no dialog: nobody is there to close it.
/// </summary>
public static class FailureNotice
{
    /// <summary>The run's log, or null when there is none.</summary>
    public static RunLog RunLog { get; set; }
    public static bool Dialogs { get; set; }

    /// <summary>Logs the problem (and its details, such as a stack trace) and shows the dialog.</summary>
    public static void Tell(string problem, string details = null)
    {
        Log.Error(details == null ? problem : problem + Environment.NewLine + details);
        if (Dialogs) ErrorDialog.Show(GameVersion.Title, Text(problem, RunLog is { Opened: true } log ? log.Path : null));
    }

    /// <summary>What the dialog says.</summary>
    public static string Text(string problem, string logPath) =>
        logPath == null ? problem : $"{problem}{Environment.NewLine}{Environment.NewLine}What happened is written in {logPath}";
}
