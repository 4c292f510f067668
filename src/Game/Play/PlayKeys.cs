using Ricochet.Engine.Core;
using Ricochet.Engine.Inputs;
using Ricochet.Engine.Timing;
using Ricochet.Game.Menus;
using Ricochet.Game.Platform;

namespace Ricochet.Game.Play;

/// <summary>
/// Keys for a desktop player in the play scene: R restarts the level, P (a pad's Start) pauses
/// and resumes, and the back key (Escape, a pad's B) pauses a level in play and resumes a paused
/// one: a level is never left by the back key. The arrows and Space or Enter aim and throw (see
/// the controller); the dialogs' buttons take Enter and the arrows through the UI's focus. Once
/// the level is decided, P, Space or Enter shows its result without waiting. An ad on screen, or
/// the settings over the pause dialog, take them all.
/// </summary>
public sealed class PlayKeys : Behaviour
{
    GameController gc;

    protected override void Update()
    {
        gc ??= GetComponent<GameController>();
        if (gc == null || gc.levelLoadError != null) return;
        bool restart = Input.GetKeyDown(KeyCode.R), pause = Input.GetKeyDown(KeyCode.P), back = Input.GetKeyDown(KeyCode.Escape);
        // looked up only when a key came, not every frame
        bool skip = pause || Input.GetKeyDown(KeyCode.Space) || Input.GetKeyDown(KeyCode.Enter);
        if (!(restart || skip || back) || AdCover.TakesInput || SettingsController.AnyOpen) return;
        if (restart) { gc.replay(); return; }
        // a key once the level is decided shows its result at once; that key does nothing more
        if (skip && gc.ResultPending) { gc.ShowResultNow(); return; }
        if (pause || back) TogglePause();
    }

    void TogglePause()
    {
        if (gc.isPaused) gc.resume();
        else if (gc.isStarted && !gc.isWin && !gc.isGameOver && !gc.isOpenShop && Time.timeScale > 0f) gc.pause();
    }
}
