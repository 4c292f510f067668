using Ricochet.Editor;
using Ricochet.Content;
using Ricochet.Engine.Core;
using Ricochet.Engine.Diagnostics;
using Ricochet.Engine.Hosting;
using Ricochet.Engine.Timing;
using Ricochet.Game.Progress;
using Ricochet.Game.Tests.Progress;

namespace Ricochet.Game.Tests;

/// <summary>
/// The one set-up of the tests that run the game: a fresh save, the game's content, a quiet
/// log, a fresh run (the choices carried between scenes back at their start values) and a
/// headless window. A fixture whose scene brings its own window (a play session) asks for none.
/// </summary>
public abstract class SceneFixture : FreshSave
{
    protected SceneFixture(int screenWidth = 1280, int screenHeight = 720, bool window = true)
    {
        Log.ToConsole = false;
        EditorContent.Load();
        ResetChoices();
        if (window) Host = new HeadlessHost(screenWidth, screenHeight);
    }

    protected HeadlessHost Host { get; }

    static void ResetChoices()
    {
        StageSelectController.selectedWorld = 1;
        LevelSelectController.selectedLevel = 1;
        LevelSelectController.currentPage = 0;
    }

    public override void Dispose()
    {
        ResetChoices();
        // Tests pause the clock; anything still running on this window gets it back at full speed.
        if (Runtime.Current != null) Time.timeScale = 1f;
        base.Dispose();
    }
}
