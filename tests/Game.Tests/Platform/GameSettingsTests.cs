/*
 * Writes settings through GameSettings or straight into a save file, reopens the store and checks
 * what comes back. Prefs.Store is the shared static that GameSettings reads, so assigning a newly
 * opened store plays the part of a restart. CheckStored returns the keys whose stored values are
 * bad and logs a warning for them, which LogCapture collects.
 */
using System.Text.Json;
using Ricochet.Engine.Storage;
using Ricochet.Game.Platform;
using Ricochet.Game.Tests.Progress;
using Ricochet.Tests.Shared;

namespace Ricochet.Game.Tests.Platform;

/// <summary>The settings are kept in the save: they come back after a restart, and a bad stored value gives its default alone.</summary>
public class GameSettingsTests : FreshSave
{
    readonly TempFolder folder = new();
    /// <summary>
    /// Captures warnings from the start of each test, so that both their absence and their text can
    /// be asserted.
    /// </summary>
    readonly LogCapture log = new();

    [Fact]
    public void Every_setting_comes_back_after_a_restart()
    {
        string path = folder.File("save.json");
        Prefs.Store = KeyValueStore.Open(path);
        GameSettings.musicVolume = 30;
        GameSettings.effectsVolume = 70;
        GameSettings.language = "ChineseSimplified";
        GameSettings.Fullscreen = true;
        GameSettings.ScreenShake = false;
        GameSettings.FrameTime = true;
        // The arguments are width, height, x and y; a negative x is a valid place and must
        // survive.
        GameSettings.KeepWindow(1280, 800, -50, 120);

        // Nothing is saved explicitly before this, so the setters must already have put their
        // values in the file.
        Prefs.Store = KeyValueStore.Open(path);
        Assert.Empty(GameSettings.CheckStored());
        Assert.Equal(30, GameSettings.musicVolume);
        Assert.Equal(70, GameSettings.effectsVolume);
        Assert.Equal("ChineseSimplified", GameSettings.language);
        Assert.True(GameSettings.Fullscreen);
        Assert.False(GameSettings.ScreenShake);
        Assert.True(GameSettings.FrameTime);
        Assert.Equal((1280, 800), GameSettings.windowSize);
        Assert.Equal((-50, 120), GameSettings.windowPosition);
        Assert.Empty(log.Warnings);
    }

    [Fact]
    public void A_fresh_save_has_the_defaults_and_nothing_to_warn_about()
    {
        Assert.Empty(GameSettings.CheckStored());
        Assert.Equal((100, 100), (GameSettings.musicVolume, GameSettings.effectsVolume));
        Assert.Equal(GameSettings.FollowSystem, GameSettings.language);
        Assert.Equal((false, true, false), (GameSettings.Fullscreen, GameSettings.ScreenShake, GameSettings.FrameTime));
        Assert.Null(GameSettings.windowSize);
        Assert.Null(GameSettings.windowPosition);
    }

    /// <summary>
    /// The cases are numbers out of range and values of the wrong type, such as text for a volume
    /// or a number for the language.
    /// </summary>
    [Theory]
    [InlineData("settings_music_volume", 250)]
    [InlineData("settings_effects_volume", -1)]
    [InlineData("settings_music_volume", "loud")]
    [InlineData("settings_language", "Klingon")]
    [InlineData("settings_language", 2)]
    [InlineData("settings_fullscreen", 2)]
    [InlineData("settings_screen_shake", -7)]
    [InlineData("settings_frame_time", "yes")]
    [InlineData("settings_window_width", 12)]
    [InlineData("settings_window_height", 100000)]
    [InlineData("settings_window_x", 99999999)]
    public void A_bad_stored_value_falls_back_alone_with_a_warning(string key, object bad)
    {
        // every other setting in the same file holds a good value that must stay
        var ints = new Dictionary<string, object>
        {
            [GameSettings.MUSIC_VOLUME] = 40, [GameSettings.EFFECTS_VOLUME] = 60, [GameSettings.FULLSCREEN] = 1,
            [GameSettings.SCREEN_SHAKE] = 0, [GameSettings.FRAME_TIME] = 1, [GameSettings.WINDOW_WIDTH] = 1024,
            [GameSettings.WINDOW_HEIGHT] = 768, [GameSettings.WINDOW_X] = 10, [GameSettings.WINDOW_Y] = 20,
        };
        var strings = new Dictionary<string, object>();
        // The good number has to go first: a bad text value is stored in the other table, and the
        // key would otherwise keep a valid number beside it.
        ints.Remove(key);
        (bad is string ? strings : ints)[key] = bad;
        string path = folder.Write("save.json", JsonSerializer.Serialize(new { version = 1, ints, strings }));
        Prefs.Store = KeyValueStore.Open(path);

        // Only the damaged key may be reported, in one warning that names both the key and the
        // file.
        Assert.Equal([key], GameSettings.CheckStored());
        var warning = Assert.Single(log.Warnings);
        Assert.Contains(key, warning);
        Assert.Contains(path, warning);

        // The pattern for each setting is its default if its own key is the bad one, otherwise the
        // stored value: a bad music volume gives 100, any other bad key leaves 40.
        Assert.Equal(key == GameSettings.MUSIC_VOLUME ? 100 : 40, GameSettings.musicVolume);
        Assert.Equal(key == GameSettings.EFFECTS_VOLUME ? 100 : 60, GameSettings.effectsVolume);
        // The stored switches are the reverse of their defaults, so a fallback shows. Fullscreen
        // is stored on and defaults to off; screen shake is stored off and defaults to on.
        Assert.Equal(key != GameSettings.FULLSCREEN, GameSettings.Fullscreen);
        Assert.Equal(key == GameSettings.SCREEN_SHAKE, GameSettings.ScreenShake);
        Assert.Equal(key != GameSettings.FRAME_TIME, GameSettings.FrameTime);
        // Width and height stand or fall together: a width of 12 discards the good height of 768
        // as well, while the position stays. The same holds for x and y.
        bool sizeBad = key is GameSettings.WINDOW_WIDTH or GameSettings.WINDOW_HEIGHT;
        Assert.Equal(sizeBad ? null : (1024, 768), GameSettings.windowSize);
        bool placeBad = key is GameSettings.WINDOW_X or GameSettings.WINDOW_Y;
        Assert.Equal(placeBad ? null : (10, 20), GameSettings.windowPosition);
        // no good language was stored: the system's is followed
        Assert.Equal(GameSettings.FollowSystem, GameSettings.language);

        // told once: the default went back into the save (the window's size and place are
        // written anew when it closes), and the good values stay
        Prefs.Store = KeyValueStore.Open(path);
        if (!key.StartsWith("settings_window_", StringComparison.Ordinal)) Assert.Empty(GameSettings.CheckStored());
        // Read from the reopened file, this shows that repairing one key left its neighbours as
        // they were.
        Assert.Equal(key == GameSettings.EFFECTS_VOLUME ? 100 : 60, GameSettings.effectsVolume);
    }

    [Fact]
    public void A_window_size_out_of_range_is_not_kept()
    {
        GameSettings.KeepWindow(1600, 900, 0, 0);
        // A size of 100 by 50 makes the whole call void, so the position 5, 5 that came with it is
        // dropped and 0, 0 remains.
        GameSettings.KeepWindow(100, 50, 5, 5);
        Assert.Equal((1600, 900), GameSettings.windowSize);
        Assert.Equal((0, 0), GameSettings.windowPosition);
    }

    public override void Dispose()
    {
        // The capture and the folder belong to this class; the base class's clean-up must still be
        // called, since this override replaces it.
        log.Dispose();
        folder.Dispose();
        base.Dispose();
    }
}
