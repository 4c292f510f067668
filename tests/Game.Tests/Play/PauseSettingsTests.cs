using Ricochet.Engine.Core;
using Ricochet.Engine.Inputs;
using Ricochet.Engine.Platform;
using Ricochet.Engine.UI;
using Ricochet.Game.Menus;
using Ricochet.Game.Platform;

namespace Ricochet.Game.Tests.Play;

/// <summary>The settings open over the pause dialog, change what they show at once, and hold the play keys while open.</summary>
public class PauseSettingsTests : PlayFixture
{
    static GameObject Settings => EngineObject.FindObjectsOfType<SettingsController>(includeInactive: true).Single().gameObject;

    [Fact]
    public void Settings_open_over_the_pause_dialog_and_change_what_they_show()
    {
        Play(7, LevelFile.StraightShot("SS"));
        TapOn(PauseButton);
        TapOn(Gc.dialogPause.transform.Find("btSettings").gameObject);
        Assert.True(Settings.activeSelf);
        Assert.Equal("100%", Settings.transform.Find("value0").gameObject.GetComponent<UILabel>().text);

        TapOn(Settings.transform.Find("down0").gameObject);
        TapOn(Settings.transform.Find("switch4").gameObject);
        TapOn(Settings.transform.Find("switch3").gameObject);
        Assert.Equal(90, GameSettings.musicVolume);
        Assert.Equal("90%", Settings.transform.Find("value0").gameObject.GetComponent<UILabel>().text);
        Assert.False(GameSettings.ScreenShake);
        Assert.True(GameSettings.Fullscreen);
        Assert.True(GameWindow.Fullscreen);

        // the pause key waits while the settings show: the level stays paused under them
        Finger.Key(KeyCode.P);
        Run(2);
        Assert.True(Gc.isPaused);

        TapOn(Settings.transform.Find("btClose").gameObject);
        Assert.False(Settings.activeSelf);
        Assert.True(Gc.dialogPause.activeSelf);
    }

    public override void Dispose()
    {
        GameWindow.Reset();
        base.Dispose();
    }
}
