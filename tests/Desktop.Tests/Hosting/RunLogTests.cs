/*
 * Checks the log file a run leaves in its folder: what it holds, how older ones are renamed and
 * dropped, and what happens when it cannot be made. RunLog listens to the static Log from opening
 * until it is disposed, so each test ends a run by leaving a using scope and reads the file only
 * after that. A LogCapture around each test keeps the lines off the console and collects the
 * warnings.
 */
using Ricochet.Desktop.Hosting;
using Ricochet.Engine.Diagnostics;

namespace Ricochet.Desktop.Tests.Hosting;

public class RunLogTests
{
    static void OneRun(string folder, string said, bool verbose = false)
    {
        // Disposed as the method returns, so one run's file is closed before the next run renames
        // it.
        using var log = RunLog.Open(folder, verbose, ["--level", "3"]);
        Log.Debug(said + " (debug)");
        Log.Warning(said);
    }

    [Fact]
    public void EachRunWritesItsOwnFileAndOnlyTheLastFewAreKept()
    {
        using var capture = new LogCapture();
        using var folder = new TempFolder();
        string saves = Path.Combine(folder.Path, "RicochetRescue"); // made by the first run
        for (int run = 1; run <= 4; run++) OneRun(saves, "run " + run);

        // Run 4 is in last-run.log, run 3 has moved to .1 and run 2 to .2; run 1 is gone.
        Assert.Equal(new[] { "last-run.1.log", "last-run.2.log", "last-run.log" },
            Directory.GetFiles(saves).Select(Path.GetFileName).Order());
        string latest = File.ReadAllText(Path.Combine(saves, RunLog.FileName));
        Assert.Contains("Options: --level 3", latest);
        Assert.Contains("Warning: run 4", latest);
        Assert.DoesNotContain("run 3", latest);
        Assert.DoesNotContain("(debug)", latest);
        Assert.Contains("run 3", File.ReadAllText(Path.Combine(saves, "last-run.1.log")));
        Assert.Contains("run 2", File.ReadAllText(Path.Combine(saves, "last-run.2.log")));
    }

    [Fact]
    public void AVerboseRunKeepsTheDebugLinesAndAClosedLogHearsNoMore()
    {
        using var capture = new LogCapture();
        using var folder = new TempFolder();
        OneRun(folder.Path, "traced", verbose: true);
        Log.Warning("after the run");
        string text = File.ReadAllText(folder.File(RunLog.FileName));
        Assert.Contains("traced (debug)", text);
        Assert.DoesNotContain("after the run", text);
    }

    [Fact]
    public void AFolderThatCannotBeMadeGivesNoLogAndAWarning()
    {
        using var capture = new LogCapture();
        using var folder = new TempFolder();
        string file = folder.Write("taken", "a file where the folder would go");
        // A folder cannot be made beneath a plain file, so opening fails on any system.
        Assert.Null(RunLog.Open(Path.Combine(file, "RicochetRescue"), false, []));
        using (var soon = RunLog.OpenSoon(Path.Combine(file, "RicochetRescue"), false, []))
            Assert.False(soon.Opened);
        Assert.Equal(2, capture.Warnings.Count(w => w.Contains("No log of this run")));
    }

    [Fact]
    public void LinesSaidWhileTheFileOpensOnAWorkerComeFirstInTheirOrder()
    {
        using var capture = new LogCapture();
        using var folder = new TempFolder();
        using (RunLog.OpenSoon(folder.Path, false, ["--frames", "2"]))
            for (int i = 0; i < 50; i++) Log.Info("line " + i);
        Log.Info("after the run");
        string[] lines = File.ReadAllLines(folder.File(RunLog.FileName));
        Assert.Equal("Options: --frames 2", lines[1]);
        // Each line is cut after its first ": ", which leaves the bare message. The comparison
        // covers the whole rest of the file, so a 51st line, such as the one said after the run,
        // would fail it.
        Assert.Equal(Enumerable.Range(0, 50).Select(i => "line " + i), lines.Skip(2).Select(l => l[(l.IndexOf(": ") + 2)..]));
    }
}
