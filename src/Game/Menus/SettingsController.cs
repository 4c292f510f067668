using System.Globalization;
using Ricochet.Engine.Core;
using Ricochet.Engine.Platform;
using Ricochet.Engine.UI;
using Ricochet.Game.Localization;
using Ricochet.Game.Platform;

namespace Ricochet.Game.Menus;

/// <summary>
/// The settings dialog of the main menu and of the pause dialog: two volumes, the language,
/// fullscreen or window, screen shake and the frame-time overlay. Each change is kept at once and
/// shows at once; the dialog's value labels always read what is kept.
/// </summary>
public sealed class SettingsController : Behaviour, ILanguageListener
{
    public UILabel lblMusicVolume, lblEffectsVolume, lblLanguage, lblDisplay, lblScreenShake, lblFrameTime;

    public bool isOpen => gameObject.activeSelf;

    /// <summary>True while a settings dialog is showing: the keys of the screen below wait.</summary>
    public static bool AnyOpen => FindObjectOfType<SettingsController>() != null;

    public void open()
    {
        gameObject.SetActive(true);
        refresh();
        AudioManager.instance?.playClickAtMainMenuSound();
    }

    public void close()
    {
        if (!gameObject.activeSelf) return;
        gameObject.SetActive(false);
        AudioManager.instance?.playClickAtMainMenuSound();
    }

    public void musicDown() => setMusic(GameSettings.musicVolume - GameSettings.VolumeStep);
    public void musicUp() => setMusic(GameSettings.musicVolume + GameSettings.VolumeStep);
    public void effectsDown() => setEffects(GameSettings.effectsVolume - GameSettings.VolumeStep);
    public void effectsUp() => setEffects(GameSettings.effectsVolume + GameSettings.VolumeStep);

    void setMusic(int volume)
    {
        GameSettings.musicVolume = volume;
        AudioManager.instance?.applyVolumes();
        refresh();
    }

    void setEffects(int volume)
    {
        GameSettings.effectsVolume = volume;
        AudioManager.instance?.applyVolumes();
        // the click is heard at the new volume
        AudioManager.instance?.playClickAtMainMenuSound();
        refresh();
    }

    /// <summary>Steps to the next language choice (system, English, Chinese) and redraws the running screen in it.</summary>
    public void nextLanguage()
    {
        var choices = GameSettings.LanguageChoices;
        int at = Array.IndexOf(choices, GameSettings.language);
        Languages.Switch(choices[(at + 1) % choices.Length]);
        AudioManager.instance?.playClickAtMainMenuSound();
    }

    public void toggleFullscreen()
    {
        GameWindow.Fullscreen = !GameWindow.Fullscreen;
        GameSettings.fullscreen = GameWindow.Fullscreen;
        AudioManager.instance?.playClickAtMainMenuSound();
        refresh();
    }

    public void toggleScreenShake()
    {
        GameSettings.screenShake = !GameSettings.screenShake;
        AudioManager.instance?.playClickAtMainMenuSound();
        refresh();
    }

    public void toggleFrameTime()
    {
        GameSettings.frameTime = !GameSettings.frameTime;
        var overlay = FPSDisplay.Current;
        if (overlay != null) overlay.shown = GameSettings.frameTime;
        AudioManager.instance?.playClickAtMainMenuSound();
        refresh();
    }

    public void OnLanguageChanged() => refresh();

    // F11 and F3 change two of these while the dialog shows
    (bool fullscreen, bool overlay) shownSwitches;

    protected override void Update()
    {
        var overlay = FPSDisplay.Current;
        var now = (GameWindow.Fullscreen, overlay != null ? overlay.shown : GameSettings.frameTime);
        if (now != shownSwitches) refresh();
    }

    /// <summary>The value labels from what is kept now.</summary>
    public void refresh()
    {
        Set(lblMusicVolume, Percent(GameSettings.musicVolume));
        Set(lblEffectsVolume, Percent(GameSettings.effectsVolume));
        Set(lblLanguage, Localizations.Get(LanguageKey(GameSettings.language)));
        Set(lblDisplay, Localizations.Get(GameWindow.Fullscreen ? "SettingsFullscreen" : "SettingsWindowed"));
        Set(lblScreenShake, Localizations.Get(GameSettings.screenShake ? "SettingsOn" : "SettingsOff"));
        var overlay = FPSDisplay.Current;
        shownSwitches = (GameWindow.Fullscreen, overlay != null ? overlay.shown : GameSettings.frameTime);
        Set(lblFrameTime, Localizations.Get(shownSwitches.overlay ? "SettingsOn" : "SettingsOff"));
    }

    /// <summary>The table key that names a language choice.</summary>
    public static string LanguageKey(string choice) => choice switch
    {
        Languages.DefaultLanguage => "LanguageEnglish",
        Languages.ChineseSimplified => "LanguageChinese",
        _ => "LanguageSystem",
    };

    static string Percent(int volume) => volume.ToString(CultureInfo.InvariantCulture) + "%";

    static void Set(UILabel label, string text)
    {
        if (label != null) label.text = text;
    }
}
