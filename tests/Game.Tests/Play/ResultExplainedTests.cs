using Ricochet.Engine.Core;
using Ricochet.Engine.Inputs;
using Ricochet.Game.Localization;
using Ricochet.Game.Play;

namespace Ricochet.Game.Tests.Play;

/// <summary>The level says what its stars ask before the start and which goal was missed after it; a click or a key skips the pause before the result.</summary>
public class ResultExplainedTests : PlayFixture
{
    // the enemy stands behind the ninja, out of a throw at 0°: the hostage is freed, the enemy gets away
    static LevelFile EnemyBehind() => LevelFile.StraightShot("SS").Put("enemy", -14.5f, -7f);

    [Fact]
    public void The_level_dialog_lists_the_goals()
    {
        Open(7, EnemyBehind());
        Assert.Equal(StarGoals.Asked(hostages: 1, enemies: 1), Gc.dialogLevelInfoGoals.text);
        Assert.Contains(Localizations.Get("GoalHostages"), Gc.dialogLevelInfoGoals.text);
        Assert.Contains(Localizations.Get("GoalEnemies"), Gc.dialogLevelInfoGoals.text);
    }

    [Fact]
    public void A_won_level_with_an_enemy_left_says_it_got_away()
    {
        Play(7, EnemyBehind());
        Session.Throw(0f);
        RunToResult();
        Assert.Equal(2, Gc.starCount);
        Assert.Equal(Localizations.Get("MissedEnemy"), Gc.lblGoalMissed.text);
    }

    [Fact]
    public void A_lost_level_says_the_hostage_was_not_freed()
    {
        Play(7, LevelFile.StraightShot("S"));
        Session.Throw(-90f);
        RunToResult();
        Assert.True(Gc.isGameOver);
        Assert.Equal(Localizations.Get("MissedHostage"), Gc.lblGoalMissed.text);
    }

    [Theory]
    [InlineData(null)]
    [InlineData(KeyCode.Space)]
    [InlineData(KeyCode.Enter)]
    public void A_click_or_a_key_after_the_win_shows_the_result_at_once(KeyCode? key)
    {
        Play(7, LevelFile.StraightShot("SS"));
        Session.Throw(0f);
        for (int i = 0; i < 240 && !Gc.isWin; i++) Run(1);
        Assert.True(Gc.isWin);
        Assert.True(Gc.ResultPending);
        Run(5);
        Assert.False(Gc.dialogWinLose.activeSelf);

        var field = Aim(90f, 4f);
        if (key is { } k) Finger.Key(k);
        else Finger.Press(field).Release(field);
        Run(2);
        Assert.True(Gc.dialogWinLose.activeSelf);
        // the key that skipped did not also press next: the level is still this one
        Assert.Same(Gc, GameController.Find());
        Assert.Equal(0f, Ricochet.Engine.Timing.Time.timeScale);
    }

    [Fact]
    public void A_click_while_something_still_flies_waits_for_it_so_a_last_moment_kill_still_counts()
    {
        // the triple throw's middle shuriken frees the hostage; its two side ones fly on, and an enemy lives
        Play(7, LevelFile.Room().Spawn(-12f, -5.5f).Hostage(10f, -7f).Put("enemy", -14.5f, -7f).Pickups("T"));
        Session.Throw(0f);
        for (int i = 0; i < 240 && !Gc.isWin; i++) Run(1);
        Assert.True(Gc.isWin);
        Assert.Contains(Gc.weaponThrowed, thrown => thrown.IsAlive());

        var field = Aim(90f, 4f);
        Finger.Press(field).Release(field);
        int frames = 0;
        while (!Gc.dialogWinLose.activeSelf && frames < 200) { Run(1); frames++; }
        // the shurikens still in the air could still strike: the click did not cut the two seconds short
        Assert.True(Gc.dialogWinLose.activeSelf);
        Assert.InRange(frames, 100, 125);
    }
}
