/*
 * Checks that the first result of a level is final and is paid and saved once. The tests reach a
 * win with a throw at 0° that frees the hostage, and a loss with one at 90° that misses it, or
 * call win and gameOver directly. They then disturb the time between the result and its dialog,
 * and read the saved status, score and gold through GameConstant. Loops that step one frame at a
 * time stop as soon as the result is set, before the dialog opens.
 */
using System.Numerics;
using Ricochet.Content.Templates;
using Ricochet.Engine.Core;
using Ricochet.Engine.Physics;
using Ricochet.Game.Enemies;
using Ricochet.Game.Play;
using Ricochet.Game.Progress;

namespace Ricochet.Game.Tests.Play;

/// <summary>A level has one result, saved when it is reached, and what is dead stays dead.</summary>
public class OneResultTests : PlayFixture
{
    const int Level = 5;

    [Theory]
    [InlineData("btReplay")]
    [InlineData("btMenu")]
    public void A_win_is_saved_when_it_happens_even_when_the_player_leaves_before_the_dialog(string button)
    {
        var gc = Play(Level, LevelFile.StraightShot("SS"));
        gc.addGold(30); // what an enemy kill would have paid
        Session.Throw(0f);
        // Stops on the frame of the win, or after two seconds, so that the pause below falls
        // before the dialog.
        for (int i = 0; i < 120 && !gc.isWin; i++) Run(1);
        Assert.True(gc.isWin);
        Assert.False(gc.dialogWinLose.activeSelf);

        TapOn(PauseButton);
        var leave = gc.dialogPause.transform.Find(button).gameObject;
        TapOn(leave);
        Run(2);

        // Replay brings a new controller and the menu leaves the play scene; either way the old
        // one is no longer found, though its totalScore can still be read.
        Assert.NotSame(gc, GameController.Find());
        Assert.Equal(3, GameConstant.getLevelStatus(Level));
        Assert.Equal(0, GameConstant.getLevelStatus(Level + 1));
        Assert.Equal(gc.totalScore, GameConstant.getLevelHighScore(Level));
        // 500 gold to begin with, 30 added above, and the reward for three new stars.
        Assert.Equal(530 + 3 * Economy.GoldPerNewStar, GameConstant.getGold());
    }

    [Fact]
    public void Gold_earned_between_the_win_and_its_dialog_is_paid_once()
    {
        var gc = Play(Level, LevelFile.StraightShot("SS"));
        Session.Throw(0f);
        for (int i = 0; i < 120 && !gc.isWin; i++) Run(1);
        gc.addGold(30); // a kill in the last moments
        RunToResult();
        Run(30);

        Assert.Equal(530 + 3 * Economy.GoldPerNewStar, GameConstant.getGold());
    }

    [Fact]
    public void A_crate_that_frees_the_last_hostage_after_the_loss_changes_nothing()
    {
        // The only shuriken goes straight up and down; the hostage is left captive.
        var gc = Play(Level, LevelFile.Room().Spawn(-12f, -5.5f).Hostage(10f, -7f).Pickups("S"));
        Session.Throw(90f);
        for (int i = 0; i < 60 * 15 && !gc.isGameOver; i++) Run(1);
        Assert.True(gc.isGameOver);

        var hostage = GameObject.FindWithTag(Hostage.TAG);
        // Dropped from 4 units above the hostage with a push downwards, so it arrives after the
        // loss is set.
        var crate = EngineObject.Instantiate(TemplateLibrary.Get("woodenBox"), hostage.transform.position + new Vector3(0f, 4f, 0f), Quaternion.Identity);
        crate.GetComponent<Rigidbody2D>().velocity = new Vector2(0f, -12f);
        RunToResult();
        Run(30);

        Assert.False(gc.isWin);
        // The kept tag shows that the hostage was not freed.
        Assert.Equal(Hostage.TAG, hostage.tag);
        Assert.False(gc.dialogWinLoseNextButton.activeSelf);
        Assert.Equal(0f, Ricochet.Engine.Timing.Time.timeScale);
        Assert.Equal(-1, GameConstant.getLevelStatus(Level));
        // A loss pays nothing, so the gold is still the 500 of the start.
        Assert.Equal(500, GameConstant.getGold());
    }

    [Fact]
    public void On_a_loss_the_living_enemies_gloat_and_one_that_died_just_before_stays_down()
    {
        var gc = Play(Level, LevelFile.Room().Spawn(-12f, -5.5f).Hostage(10f, -7f).Put("enemy", 0f, -7f).Put("enemy", 5f, -7f).Pickups("S"));
        var enemies = GameObject.FindGameObjectsWithTag("enemy");
        var (dead, living) = (enemies[0].GetComponent<StandEnemy>(), enemies[1].GetComponent<StandEnemy>());
        Session.Throw(90f);
        // The loss can only be found once the last weapon is gone, so the enemy is killed after
        // that.
        for (int i = 0; i < 60 * 10 && gc.weaponThrowed[0].IsAlive(); i++) Run(1);
        Assert.False(gc.weaponThrowed[0].IsAlive());
        // Killed at most 3 s before the check that finds the level lost: its body is still there then.
        EngineObject.Instantiate(EffectTemplates.DynamiteBlast, dead.transform.position + new Vector3(-1f, 1f, 0f), Quaternion.Identity);
        for (int i = 0; i < 60 * 4 && !gc.isGameOver; i++) Run(1);
        Assert.True(gc.isGameOver);
        // Asks whether the object still exists, not whether the enemy lives: were the body already
        // removed, the animation checks below would prove nothing.
        Assert.True(dead.IsAlive());
        Run(5);

        Assert.Equal(StandEnemy.State.DEAD, dead.enemyState);
        Assert.NotEqual("Win", dead.GetComponent<Ricochet.Engine.Animation.SkeletonAnimation>().state.GetCurrent(0)?.Animation.Name);
        Assert.Equal("Win", living.GetComponent<Ricochet.Engine.Animation.SkeletonAnimation>().state.GetCurrent(0)?.Animation.Name);
    }
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_first_result_holds_whatever_reports_the_other_one_later(bool wonFirst)
    {
        // Whatever comes late (a blast, a falling crate, the weapons check) may report the other result.
        var gc = Play(Level, LevelFile.StraightShot("S"));
        if (wonFirst) gc.win(); else gc.gameOver();
        // Follows in the same frame, with no Run between, so only the state set by the first call
        // can hold the second one off.
        if (wonFirst) gc.gameOver(); else gc.win();
        RunToResult();
        Run(30);

        Assert.Equal(wonFirst, gc.isWin);
        Assert.Equal(!wonFirst, gc.isGameOver);
        Assert.Equal(wonFirst, gc.dialogWinLoseNextButton.activeSelf);
        Assert.Equal(wonFirst ? 3 : -1, GameConstant.getLevelStatus(Level));
    }
}
