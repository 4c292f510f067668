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

    public bool IsOpen => gameObject.activeSelf;

    /// <summary>True while a settings dialog is showing: the keys of the screen below wait.</summary>
    public static bool AnyOpen => FindObjectOfType<SettingsController>() != null;

    public void open()
    {
        gameObject.SetActive(true);
        Refresh();
        AudioManager.instance?.playClickAtMainMenuSound();
    }

    public void close()
    {
        if (!gameObject.activeSelf) return;
        gameObject.SetActive(false);
        AudioManager.instance?.playClickAtMainMenuSound();
    }

    public void MusicDown() => setMusic(GameSettings.musicVolume - GameSettings.VolumeStep);
    public void MusicUp() => setMusic(GameSettings.musicVolume + GameSettings.VolumeStep);
    public void EffectsDown() => setEffects(GameSettings.effectsVolume - GameSettings.VolumeStep);
    public void EffectsUp() => setEffects(GameSettings.effectsVolume + GameSettings.VolumeStep);

    void setMusic(int volume)
    {
        GameSettings.musicVolume = volume;
        AudioManager.instance?.ApplyVolumes();
        Refresh();
    }

    void setEffects(int volume)
    {
        GameSettings.effectsVolume = volume;
        AudioManager.instance?.ApplyVolumes();
        // the click is heard at the new volume
        AudioManager.instance?.playClickAtMainMenuSound();
        Refresh();
    }

    /// <summary>Steps to the next language choice (system, English, Chinese) and redraws the running screen in it.</summary>
    public void NextLanguage()
    {
        var choices = GameSettings.LanguageChoices;
        int at = Array.IndexOf(choices, GameSettings.language);
        Languages.Switch(choices[(at + 1) % choices.Length]);
        AudioManager.instance?.playClickAtMainMenuSound();
    }

    public void ToggleFullscreen()
    {
        GameWindow.Fullscreen = !GameWindow.Fullscreen;
        GameSettings.Fullscreen = GameWindow.Fullscreen;
        AudioManager.instance?.playClickAtMainMenuSound();
        Refresh();
    }

    public void ToggleScreenShake()
    {
        GameSettings.ScreenShake = !GameSettings.ScreenShake;
        AudioManager.instance?.playClickAtMainMenuSound();
        Refresh();
    }

    public void ToggleFrameTime()
    {
        GameSettings.FrameTime = !GameSettings.FrameTime;
        var overlay = FPSDisplay.Current;
        if (overlay != null) overlay.shown = GameSettings.FrameTime;
        AudioManager.instance?.playClickAtMainMenuSound();
        Refresh();
    }

    public void OnLanguageChanged() => Refresh();

    // F11 and F3 change two of these while the dialog shows
    (bool fullscreen, bool overlay) shownSwitches;

    protected override void Update()
    {
        var overlay = FPSDisplay.Current;
        var now = (GameWindow.Fullscreen, overlay != null ? overlay.shown : GameSettings.FrameTime);
        if (now != shownSwitches) Refresh();
    }

    /// <summary>The value labels from what is kept now.</summary>
    public void Refresh()
    {
        Set(lblMusicVolume, Percent(GameSettings.musicVolume));
        Set(lblEffectsVolume, Percent(GameSettings.effectsVolume));
        Set(lblLanguage, Localizations.Get(LanguageKey(GameSettings.language)));
        Set(lblDisplay, Localizations.Get(GameWindow.Fullscreen ? "SettingsFullscreen" : "SettingsWindowed"));
        Set(lblScreenShake, Localizations.Get(GameSettings.ScreenShake ? "SettingsOn" : "SettingsOff"));
        var overlay = FPSDisplay.Current;
        shownSwitches = (GameWindow.Fullscreen, overlay != null ? overlay.shown : GameSettings.FrameTime);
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
