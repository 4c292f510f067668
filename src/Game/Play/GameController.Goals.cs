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

    // the player asked for the result before it could no longer change
    bool resultAsked;

    /// <summary>The level is decided and its result dialog is still to come.</summary>
    public bool ResultPending => IsJudged && (IsInvoking(nameof(showDialogWin)) || IsInvoking(nameof(showDialogGameOver)));

    /// <summary>
    /// Shows the result at once instead of waiting out the pause before it, as soon as nothing
    /// can change it any more: a win still counts what falls in its last moments (a crate on the
    /// last enemy is a star), so while something that could still strike is moving, the result
    /// comes the moment it stops, or when the pause ends.
    /// </summary>
    public void ShowResultNow()
    {
        if (!ResultPending) return;
        if (!ResultSettled())
        {
            resultAsked = true;
            return;
        }
        resultAsked = false;
        if (IsInvoking(nameof(showDialogWin))) showDialogWin();
        else
        {
            CancelInvoke(nameof(showDialogGameOver));
            showDialogGameOver();
        }
    }

    // a click on the field once the level is decided: the player has seen enough (a button still does its own job)
    void SkipToResultOnClick()
    {
        if (resultAsked || (Input.GetMouseButtonDown(0) && ResultPending && !isTouchButtons())) ShowResultNow();
    }

    /// <summary>
    /// True when the rest of the pause can change nothing: the level is lost (a loss saves
    /// nothing), or won with nothing left to gain (three stars, or a level rated by weapons), or
    /// nothing is moving but the living enemies themselves.
    /// </summary>
    bool ResultSettled()
    {
        if (isGameOver) return true;
        if (totalEnemyCount == 0 || CountLivingEnemies() == 0) return true;
        foreach (var body in FindObjectsOfType<Ricochet.Engine.Physics.Rigidbody2D>())
        {
            if (body.bodyType != Ricochet.Engine.Physics.RigidbodyType2D.Dynamic || body.IsSleeping()) continue;
            if (body.velocity.LengthSquared() < 0.25f) continue;
            if (body.GetComponentInParent<Enemy>() is { IsDead: false }) continue;
            return false;
        }
        return true;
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
