using Ricochet.Engine.Core;
using Ricochet.Engine.UI;
using Ricochet.Game.Platform;
using Ricochet.Game.Play;

namespace Ricochet.Game.Tests.Play;

/// <summary>
/// When the finger may aim and throw: never from a control tagged "buttons", never before
/// start, while paused, while the shop is open or after the result; and a release refused by
/// the gate keeps the accepted touch-down for the next release that is let through.
/// </summary>
public class InputGateTests : PlayFixture
{
    GameObject AddMoreButton => RowButtons().Single(b => b.tag == "buttons");

    GameController PlayWithLaidOutRow()
    {
        var gc = Play(5, LevelFile.StraightShot("SSS"));
        Run(10); // the row lays the add-more button out 0.1 s after start
        return gc;
    }

    public static TheoryData<string> PressesOnButtons => new() { "pause", "add-more" };

    GameObject Control(string name) => name == "pause" ? PauseButton : AddMoreButton;

    [Theory]
    [MemberData(nameof(PressesOnButtons))]
    public void A_press_that_starts_on_a_button_is_not_a_touch_down(string control)
    {
        var gc = PlayWithLaidOutRow();
        var button = Control(control);
        Assert.Equal("buttons", button.tag);

        // Dragged off the control onto the field, left of the ninja, and lifted there.
        var field = Aim(170f);
        Finger.Press(ScreenOfUi(button));
        Run(1);
        Assert.False(gc.isTouchedDown);
        Finger.Drag(ScreenOfUi(button), field, 6).Release(field);
        Run(6);
        // The ninja turns to the finger, but no aim shows.
        Assert.Equal(180f, gc.playerObject.transform.localEulerAngles.Y, 3);
        Assert.False(gc.aimSign.activeSelf || gc.aimPoint.activeSelf);
        Run(1); // the release

        Assert.Empty(gc.weaponThrowed);
        Assert.Equal("SSS+", Row());
        // Lifted off the control: no click either.
        Assert.False(gc.isPaused || gc.isOpenShop);
    }

    [Fact]
    public void Releasing_on_the_pause_button_keeps_the_touch_down_and_a_later_release_on_the_field_throws()
    {
        var gc = PlayWithLaidOutRow();
        var field = Aim(90f);
        var pause = ScreenOfUi(PauseButton);
        Finger.Press(field).Drag(field, pause, 4).Release(pause);
        Run(6);
        Assert.Empty(gc.weaponThrowed);
        Assert.True(gc.isTouchedDown);
        Assert.True(gc.aimSign.activeSelf && gc.aimPoint.activeSelf);
        Assert.False(gc.isPaused); // the press did not start on it, so it was no click

        // A press on the add-more button is refused, yet its release on the field throws.
        var addMore = ScreenOfUi(AddMoreButton);
        Finger.Press(addMore).Drag(addMore, field, 4).Release(field);
        Run(6);
        Assert.Single(gc.weaponThrowed);
        Assert.False(gc.isTouchedDown);
        Assert.Equal("SS+", Row());
        Assert.False(gc.isOpenShop);
    }

    [Fact]
    public void A_pause_while_aiming_refuses_the_release_and_the_release_after_resume_throws()
    {
        var gc = PlayWithLaidOutRow();
        var field = Aim(90f);
        Finger.Press(field).Hold(field, 2);
        Run(3);
        gc.pause();
        gc.dialogPause.SetActive(false); // its shade would stop the touch by itself; test the flag alone
        Finger.Release(field);
        Run(1);
        Assert.Empty(gc.weaponThrowed);
        Assert.True(gc.isTouchedDown);

        gc.resume();
        var pause = ScreenOfUi(PauseButton);
        Finger.Press(pause).Drag(pause, field, 4).Release(field);
        Run(6);
        Assert.Single(gc.weaponThrowed);
    }

    public static TheoryData<string> ClosedGates => new() { "before start", "paused", "shop open", "won", "lost" };

    [Theory]
    [MemberData(nameof(ClosedGates))]
    public void No_aim_and_no_throw_while_the_gate_is_closed(string state)
    {
        var gc = Open(5, LevelFile.StraightShot("SSS"));
        Run(10);
        // Each dialog's shade would stop the touch by itself: hide it so the state alone is tested.
        switch (state)
        {
            case "before start": gc.dialogLevelInfo.SetActive(false); break;
            case "paused": Session.PressStart(); gc.pause(); gc.dialogPause.SetActive(false); break;
            case "shop open": Session.PressStart(); TapOn(AddMoreButton); gc.dialogShop.SetActive(false); break;
            case "won": Session.PressStart(); gc.win(); break;
            case "lost": Session.PressStart(); gc.gameOver(); break;
        }
        Assert.True(state == "before start" ? !gc.isStarted : gc.isPaused || gc.isOpenShop || gc.isWin || gc.isGameOver);

        var field = Aim(90f);
        Finger.Press(field).Drag(field, Aim(170f), 3).Release(Aim(170f));
        Run(5);

        Assert.False(gc.isTouchedDown);
        Assert.False(gc.aimSign.activeSelf || gc.aimPoint.activeSelf);
        Assert.Equal(0f, gc.playerObject.transform.localEulerAngles.Y, 3); // not turned to the finger
        Assert.Empty(gc.weaponThrowed);
        Assert.Equal(3, gc.countCurrentWeapon());
    }

    [Fact]
    public void A_press_on_the_simulated_interstitial_neither_aims_nor_throws_and_its_close_is_no_touch_down()
    {
        var gc = PlayWithLaidOutRow();
        new GameObject(GameSdkTestUI.ObjectName).AddComponent<GameSdkTestUI>().testShowAds();
        Run(1);

        var field = Aim(90f);
        Finger.Press(field).Drag(field, Aim(60f), 3).Release(Aim(60f));
        Run(5);
        Assert.False(gc.isTouchedDown);
        Assert.False(gc.aimSign.activeSelf || gc.aimPoint.activeSelf);
        Assert.Empty(gc.weaponThrowed);

        // the close button is a control too: the tap that closes the panel starts no aim
        var close = GameObject.Find("adsCloseBtn");
        Finger.Press(ScreenOfUi(close));
        Run(1);
        Assert.Equal("buttons", UISystem.HoveredObject?.tag);
        Assert.False(gc.isTouchedDown);
        Finger.Release(ScreenOfUi(close));
        Run(3);
        Assert.Null(GameObject.Find(GameSdkTestUI.InterstitialName));
        Assert.Empty(gc.weaponThrowed);
    }

    [Fact]
    public void A_quick_tap_on_the_field_with_down_and_up_in_one_frame_throws_toward_it()
    {
        var gc = PlayWithLaidOutRow();
        var field = Aim(30f);
        Finger.Enqueue(new Ricochet.Engine.Inputs.PointerFrame { Pressed = true, Released = true, Position = field });
        Run(3);
        var thrown = Assert.Single(gc.weaponThrowed);
        Assert.False(gc.isTouchedDown);
        Assert.False(gc.aimSign.activeSelf || gc.aimPoint.activeSelf);
        var v = thrown.GetComponent<Ricochet.Engine.Physics.Rigidbody2D>().velocity;
        Assert.Equal(30f, MathF.Atan2(v.Y, v.X) * 180f / MathF.PI, 0);
        Assert.Equal("SS+", Row());
    }
}
