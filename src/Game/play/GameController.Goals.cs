using Ricochet.Engine.Core;
using Ricochet.Engine.Inputs;
using Ricochet.Engine.UI;
using Ricochet.Game.Enemies;

namespace Ricochet.Game.Play;

// What the stars ask, shown before the start and on the result, and the way past the pause
// between the level's end and its result.
public sealed partial class GameController
{
    public UILabel dialogLevelInfoGoals;
    public UILabel lblGoalMissed;

    /// <summary>The level is decided and its result dialog is still to come.</summary>
    public bool resultPending => isJudged && (IsInvoking(nameof(showDialogWin)) || IsInvoking(nameof(showDialogGameOver)));

    /// <summary>Shows the result at once instead of waiting out the pause before it.</summary>
    public void showResultNow()
    {
        if (IsInvoking(nameof(showDialogWin))) showDialogWin();
        else if (IsInvoking(nameof(showDialogGameOver)))
        {
            CancelInvoke(nameof(showDialogGameOver));
            showDialogGameOver();
        }
    }

    // a click on the field once the level is decided: the player has seen enough (a button still does its own job)
    void SkipToResultOnClick()
    {
        if (Input.GetMouseButtonDown(0) && resultPending && !isTouchButtons()) showResultNow();
    }

    void ShowGoals()
    {
        if (dialogLevelInfoGoals != null)
            dialogLevelInfoGoals.text = StarGoals.Asked(GameObject.FindGameObjectsWithTag(Hostage.TAG).Length, totalEnemyCount);
    }

    /// <summary>The missed goal under the score: set when the result dialog opens.</summary>
    void ShowMissedGoal()
    {
        if (lblGoalMissed == null) return;
        lblGoalMissed.text = isWin
            ? StarGoals.MissedOnWin(totalEnemyCount, winGameEnemyCount, countCurrentWeapon(), totalWeapon)
            : StarGoals.MissedOnLoss(GameObject.FindGameObjectsWithTag(Hostage.TAG).Length);
    }
}
