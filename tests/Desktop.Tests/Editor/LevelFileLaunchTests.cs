/*
 * Launches the play scene on a broken level file in a headless host and checks the log. The
 * constructor sets up fresh preferences and the editor content first, because the scene reads them
 * as it loads.
 */
using Ricochet.Editor;
using Ricochet.Game.Platform;
using Ricochet.Content;
using Ricochet.Desktop.Editor;
using Ricochet.Engine.Core;
using Ricochet.Engine.Hosting;
using Ricochet.Engine.Platform;
using Ricochet.Engine.Storage;
using Ricochet.Game.Play;

namespace Ricochet.Desktop.Tests.Editor;

/// <summary>--level-file with a file that does not load: the play scene starts and tells it.</summary>
public sealed class LevelFileLaunchTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly LogCapture log = new();

    public LevelFileLaunchTests()
    {
        Prefs.Store = new KeyValueStore();
        // A random name that no file has, so settings left on the machine cannot affect the test.
        RemoteSettings.FilePath = Path.Combine(Path.GetTempPath(), $"rr-none-{Guid.NewGuid():N}.json");
        EditorContent.Load();
    }

    [Fact]
    public void ALevelFileThatDoesNotLoadIsLoggedOnce()
    {
        using var folder = new TempFolder();
        string path = folder.File("mine.json");
        // The JSON breaks off inside the list, so parsing fails before any record is checked.
        File.WriteAllText(path, "{ \"version\": 1, \"levelObjects\": [");

        EditorLaunch.UseLevelFile(path);
        SceneManager.LoadSceneNow(SceneNames.GamePlay);
        host.Run(5);

        Assert.Single(log.Warnings, w => w.Contains("mine.json"));
    }

    public void Dispose()
    {
        // The level source is static; left alone, it would hand the broken file to later tests.
        LevelSource.UseShipped();
        log.Dispose();
    }
}
