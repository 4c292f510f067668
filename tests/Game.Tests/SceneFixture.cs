using Ricochet.Content;
using Ricochet.Engine.Diagnostics;
using Ricochet.Engine.Hosting;
using Ricochet.Engine.Timing;
using Ricochet.Game.progress;
using Ricochet.Game.Tests.progress;

namespace Ricochet.Game.Tests;

/// <summary>
/// Base of the tests that build the game's scenes: a fresh save, the game's content, a quiet
/// log, a fresh run (the choices carried between scenes back at their start values) and a
/// headless window.
/// </summary>
public abstract class SceneFixture : FreshSave
{
    protected readonly HeadlessHost Host;

    protected SceneFixture()
    {
        Log.ToConsole = false;
        GameContent.Load();
        Host = new HeadlessHost();
        ResetRun();
    }

    static void ResetRun()
    {
        StageSelectController.selectedWorld = 1;
        LevelSelectController.selectedLevel = 1;
        LevelSelectController.currentPage = 0;
        Time.timeScale = 1f;
    }

    public override void Dispose()
    {
        ResetRun();
        base.Dispose();
    }
}
