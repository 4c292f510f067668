/*
 * Feeds the scripted finger one event of a device, then compares label texts with the localised
 * string meant for that device. Use queues the event and runs it through, and Text reads a label
 * inside the pause dialog. In both tests the text is already on screen when the device under test
 * is used.
 */
using Ricochet.Engine.Inputs;
using Ricochet.Engine.Storage;
using Ricochet.Engine.UI;
using Ricochet.Game.Localization;
using Ricochet.Game.Progress;

namespace Ricochet.Game.Tests.Play;

/// <summary>The pause dialog and the aiming hint name the buttons of the device the player used last.</summary>
public class DeviceHintsTests : PlayFixture
{
    void Use(InputDevice device)
    {
        if (device == InputDevice.Keys) Finger.Key(KeyCode.Tab);
        else if (device == InputDevice.Pad) Finger.PadTap(PadButton.Select);
        else Finger.Enqueue(new PointerFrame { Position = new(5f, 5f), Device = InputDevice.Mouse });
        // Runs all queued frames and one more, so the change has been processed before a test
        // reads a label.
        Run(Finger.Pending + 1);
    }

    string Text(string path) => Gc.dialogPause.transform.Find(path)?.gameObject.GetComponent<UILabel>().text;

    [Theory]
    [InlineData(InputDevice.Keys, "KeysHelpKeys")]
    [InlineData(InputDevice.Pad, "KeysHelpPad")]
    [InlineData(InputDevice.Mouse, "KeysHelp")]
    public void The_pause_dialog_lists_the_buttons_of_the_device_last_used(InputDevice device, string key)
    {
        Play(7, LevelFile.StraightShot("SS"));
        Use(device == InputDevice.Mouse ? InputDevice.Keys : InputDevice.Mouse); // from another device first
        // P is a key itself, so the dialog opens with the keyboard as the last device; the pad and
        // mouse rows pass only if the open dialog changes its text.
        Finger.Key(KeyCode.P);
        Run(2);
        Use(device);
        Assert.True(Gc.isPaused);
        Assert.Equal(Localizations.Get(key), Text("keys"));
        Assert.DoesNotContain(Localizations.Get(key), new[] { "KeysHelp", "KeysHelpKeys", "KeysHelpPad" }); // a real text, not the bare key
    }

    [Fact]
    public void The_first_levels_aiming_hint_follows_the_device()
    {
        Prefs.SetInt(GameConstant.kEY_HIDE_TUTORIAL_1, 0);
        Play(1, LevelFile.StraightShot("SS"));
        Run(40);
        var hint = Gc.tutorialLv1.transform.Find("text").gameObject.GetComponent<UILabel>();
        Assert.True(Gc.tutorialLv1.activeSelf);
        Use(InputDevice.Pad);
        Assert.Equal(Localizations.Get("Tutorial1Pad"), hint.text);
        Use(InputDevice.Mouse);
        Assert.Equal(Localizations.GetForDevice("Tutorial1"), hint.text); // the desktop wording for the mouse
    }
}
