using Ricochet.Engine.Core;
using Ricochet.Engine.Inputs;
using Ricochet.Engine.Timing;

namespace Ricochet.Game.play;

/// <summary>
/// Keys for a desktop player in the play scene: R restarts the level, P or Space pauses and
/// resumes, Enter presses the main button of the dialog in front (start, next or replay).
/// Escape stays the back key.
/// </summary>
public sealed class PlayKeys : Behaviour
{
    GameController gc;

    protected override void Update()
    {
        gc ??= GetComponent<GameController>();
        if (gc == null || gc.levelLoadError != null) return;
        if (Input.GetKeyDown(KeyCode.R)) { gc.replay(); return; }
        if (Input.GetKeyDown(KeyCode.P) || Input.GetKeyDown(KeyCode.Space)) TogglePause();
        if (Input.GetKeyDown(KeyCode.Enter)) PressMainButton();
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
