using Ricochet.Engine.Core;
using Ricochet.Engine.Inputs;
using Ricochet.Engine.Timing;
using Ricochet.Game.Menus;
using Ricochet.Game.Platform;

namespace Ricochet.Game.Play;

/// <summary>
/// Keys for a desktop player in the play scene: R restarts the level, P or Space pauses and
/// resumes, Enter presses the main button of the dialog in front (start, next or replay); once
/// the level is decided, P, Space or Enter shows its result without waiting. Escape stays the
/// back key. An ad on screen, or the settings over the pause dialog, take them all.
/// </summary>
public sealed class PlayKeys : Behaviour
{
    GameController gc;

    protected override void Update()
    {
        gc ??= GetComponent<GameController>();
        if (gc == null || gc.levelLoadError != null) return;
        bool restart = Input.GetKeyDown(KeyCode.R), pause = Input.GetKeyDown(KeyCode.P) || Input.GetKeyDown(KeyCode.Space);
        bool enter = Input.GetKeyDown(KeyCode.Enter);
        // looked up only when a key came, not every frame
        if (!(restart || pause || enter) || AdCover.TakesInput || SettingsController.AnyOpen) return;
        if (restart) { gc.replay(); return; }
        // a key once the level is decided shows its result at once; that key does nothing more
        if ((pause || enter) && gc.resultPending) { gc.showResultNow(); return; }
        if (pause) TogglePause();
        if (enter) PressMainButton();
    }

    void TogglePause()
    {
        if (gc.isPaused) gc.resume();
        else if (gc.isStarted && !gc.isWin && !gc.isGameOver && !gc.isOpenShop && Time.timeScale > 0f) gc.pause();
    }

    void PressMainButton()
    {
        if (gc.dialogWinLose != null && gc.dialogWinLose.activeSelf)
        {
            if (gc.isWin && gc.dialogWinLoseNextButton != null && gc.dialogWinLoseNextButton.activeSelf) gc.nextLevel();
            else gc.replay();
        }
        else if (gc.dialogLevelInfo != null && gc.dialogLevelInfo.activeSelf) gc.startGame();
    }
}
