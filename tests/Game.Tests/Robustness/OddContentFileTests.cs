using Ricochet.Engine.Animation;
using Ricochet.Game.Localization;
using Ricochet.Game.Play;
using Ricochet.Game.Tests.Play;

namespace Ricochet.Game.Tests.Robustness;

/// <summary>
/// A FIFO dropped into the content folder in place of a level, a table or a figure would block
/// the first read for ever: each reader refuses it at once and names the file.
/// </summary>
public sealed class OddContentFileTests
{
    [Fact]
    public async Task A_fifo_in_place_of_a_level_a_table_or_a_figure_is_refused_at_once()
    {
        if (!OperatingSystem.IsLinux()) return;
        using var sandbox = new ContentSandbox();
        using var log = new LogCapture();
        Directory.CreateDirectory(Path.Combine(sandbox.Folder, "Skeletons"));
        foreach (string file in new[] { "Maps/9.json", "Localization/Fifo.txt", "Skeletons/fifo.json" })
            System.Diagnostics.Process.Start("mkfifo", Path.Combine(sandbox.Folder, file)).WaitForExit();

        var read = Task.Run(() => (
            Level: LevelDataFile.Load(9),
            Table: Localizations.ReadTable("Localization/Fifo"),
            Figure: SkeletonLibrary.Get("Skeletons/fifo")));
        var (level, table, figure) = await read.WaitAsync(TimeSpan.FromSeconds(10));

        Assert.Null(level.Data);
        Assert.Equal("Maps/9.json: cannot be read (it is not a regular file)", level.Error);
        Assert.Null(table);
        Assert.Contains(log.Warnings, w => w.Contains("Localization/Fifo.txt") && w.Contains("not a regular file"));
        Assert.Empty(figure.Bones);
        Assert.Contains(log.Warnings, w => w.Contains("Skeletons/fifo.json") && w.Contains("not a regular file"));
    }
}
