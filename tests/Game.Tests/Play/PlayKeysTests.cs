/*
 * Checks the keyboard shortcuts of the play scene against what is in front: the info dialog, the
 * running level, the pause dialog, the result or an ad. Each test opens or starts a level, sends
 * keys through Press, and reads the controller's flags, the dialogs and the active scene. Gc gives
 * the session's current controller, so a test that expects a restart keeps the old one in a
 * variable first.
 */
using Ricochet.Content.ScriptedPlay;
using Ricochet.Engine.Core;
using Ricochet.Engine.Hosting;
using Ricochet.Engine.Inputs;
using Ricochet.Engine.Timing;
using Ricochet.Game.Platform;
using Ricochet.Game.Play;
using Ricochet.Game.Progress;

namespace Ricochet.Game.Tests.Play;

/// <summary>R restarts, P and the back key pause and resume, Enter presses the main button of the dialog in front.</summary>
public class PlayKeysTests : PlayFixture
{
    /// <summary>
    /// Queues the key and runs two frames, so its effect can be checked right after the call.
    /// </summary>
    void Press(KeyCode key)
    {
        Finger.Key(key);
        Run(2);
    }

    [Fact]
    public void Enter_starts_the_level_from_the_info_dialog()
    {
        Open(7, LevelFile.StraightShot("SS"));
        Assert.False(Gc.isStarted);
        Press(KeyCode.Enter);
        Assert.True(Gc.isStarted);
        Assert.False(Gc.dialogLevelInfo.activeSelf);
    }

    [Fact]
    public void The_back_key_on_the_info_dialog_goes_back_to_the_level_select()
    {
        Open(7, LevelFile.StraightShot("SS"));
        Press(KeyCode.Escape);
        // Gives the scene change a few more frames to finish.
        Run(5);
        Assert.Equal(SceneNames.LevelSelect, Ricochet.Engine.Core.SceneManager.ActiveSceneName);
    }

    [Theory]
    [InlineData(KeyCode.P, KeyCode.P)]
    [InlineData(KeyCode.P, KeyCode.Escape)]
    [InlineData(KeyCode.Escape, KeyCode.P)]
    public void Pause_key_pauses_and_resumes(KeyCode pause, KeyCode resume)
    {
        Play(7, LevelFile.StraightShot("SS"));
        Press(pause);
        Assert.True(Gc.isPaused);
        Assert.True(Gc.dialogPause.activeSelf);
        // Pausing stops the game clock, and resuming must set it back to 1, or the level would
        // stay frozen with the dialog gone.
        Assert.Equal(0f, Time.timeScale);
        Press(resume);
        Assert.False(Gc.isPaused);
        Assert.False(Gc.dialogPause.activeSelf);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void The_pause_dialog_slides_in_with_the_keys_focus_on_resume_and_Enter_resumes()
    {
        Play(7, LevelFile.StraightShot("SS"));
        Press(KeyCode.Up); // a keys player, aiming
        Press(KeyCode.Escape);
        Run(40); // the slide: the lowest button comes into sight first
        var ui = Session.Host.Runtime.GetSystem<Ricochet.Engine.UI.UISystem>();
        // The focus is shown because the player was using keys before the pause.
        Assert.True(ui.FocusVisible);
        Assert.Equal("btResume", ui.FocusedObject.name);
        Press(KeyCode.Enter);
        Assert.False(Gc.isPaused);
        Assert.Empty(Gc.weaponThrowed); // the Enter was the dialog's, not a throw
    }

    [Theory]
    [InlineData(KeyCode.Escape)]
    [InlineData(KeyCode.P)]
    [InlineData(KeyCode.Enter)]
    public void Every_pause_starts_on_resume_however_the_last_one_was_left(KeyCode resume)
    {
        Play(7, LevelFile.StraightShot("SS"));
        Press(KeyCode.Up);
        var ui = Session.Host.Runtime.GetSystem<Ricochet.Engine.UI.UISystem>();
        // The second and third rounds are the point: each opens the dialog after it was left by
        // the key under test, when an old focus could have been kept.
        for (int pause = 1; pause <= 3; pause++)
        {
            Press(KeyCode.Escape);
            Run(40);
            Assert.True(Gc.isPaused);
            Assert.Equal("btResume", ui.FocusedObject.name);
            Press(resume);
            // Lets the dialog go before it is opened again.
            Run(40);
            Assert.False(Gc.isPaused);
        }
        // an Enter on a pause is never the menu's
        Press(KeyCode.Escape);
        Run(40);
        Press(KeyCode.Enter);
        Assert.False(Gc.isPaused);
        // Still in the play scene, so the Enter pressed resume and not the menu button.
        Assert.Equal(SceneNames.GamePlay, Ricochet.Engine.Core.SceneManager.ActiveSceneName);
    }

    [Fact]
    public void Pause_key_does_nothing_before_the_start_or_over_the_result()
    {
        Open(7, LevelFile.StraightShot("SS"));
        Press(KeyCode.P);
        Assert.False(Gc.isPaused);
        // The same session goes on from the info dialog to a win, so both ends of the level are
        // covered.
        Session.PressStart();
        Session.Throw(0f);
        RunToResult();
        Press(KeyCode.P);
        Press(KeyCode.Escape);
        Assert.False(Gc.isPaused);
    }

    [Fact]
    public void R_restarts_the_level_with_a_full_row()
    {
        Play(7, LevelFile.StraightShot("SSS"));
        var before = Gc;
        Session.Throw(90f);
        // One of the three shurikens is used up; the plus is the add-more button at the end of the
        // row.
        Assert.Equal("SS+", Row());
        Press(KeyCode.R);
        Assert.NotSame(before, Gc);
        Assert.Equal(7, Ricochet.Game.Play.GameController.currentLevel);
        Assert.Equal("SSS+", Row());
        // A restart leads back to the info dialog, not straight into play.
        Assert.False(Gc.isStarted);
    }

    [Fact]
    public void Enter_on_a_won_level_goes_to_the_next_and_on_a_lost_one_replays()
    {
        // Written before level 7 is won, since the Enter below loads it.
        WriteLevel(8, LevelFile.StraightShot("S"));
        Play(7, LevelFile.StraightShot("S"));
        Session.Throw(0f);
        RunToResult();
        Assert.True(Gc.isWin);
        Press(KeyCode.Enter);
        Assert.Equal(8, LevelSelectController.selectedLevel);
        Assert.Equal(8, Ricochet.Game.Play.GameController.currentLevel);

        Session.PressStart();
        Session.Throw(90f);
        // Waits with the level player's own frame limit instead of the default of RunToResult, as
        // a loss is only found after the weapon is spent.
        RunToResult(LevelPlayer.MaxFrames);
        Assert.True(Gc.isGameOver);
        var lost = Gc;
        Press(KeyCode.Enter);
        Assert.NotSame(lost, Gc);
        Assert.Equal(8, Ricochet.Game.Play.GameController.currentLevel);
    }

    public static TheoryData<string, KeyCode> KeysUnderAnAd => new()
    {
        { "video", KeyCode.R }, { "video", KeyCode.P }, { "video", KeyCode.Enter },
        { "interstitial", KeyCode.R }, { "interstitial", KeyCode.Space }, { "interstitial", KeyCode.Enter },
    };

    [Theory]
    [MemberData(nameof(KeysUnderAnAd))]
    public void No_key_reaches_the_level_while_an_ad_covers_it(string ad, KeyCode key)
    {
        var gc = Open(7, LevelFile.StraightShot("SS"));
        // Enter would act on the info dialog, so it is tried with the level not yet started; the
        // other keys are tried in a running one.
        if (key != KeyCode.Enter) Session.PressStart();
        if (ad == "video") HostVideoStandIn.Play();
        else new GameObject(GameSdkTestUI.ObjectName).AddComponent<GameSdkTestUI>().testShowAds();
        // Lets the ad come up before the key is pressed.
        Run(1);

        Press(key);
        Assert.Same(gc, GameController.Find()); // not restarted
        Assert.False(gc.isPaused);
        // The started state must be just what it was before the key: false for Enter, true for the
        // rest.
        Assert.Equal(key != KeyCode.Enter, gc.isStarted);
    }
}
