using System.Globalization;
using Ricochet.Engine.Diagnostics;
using Ricochet.Engine.Storage;
using Ricochet.Game.Localization;

namespace Ricochet.Game.Platform;

/// <summary>
/// The player's settings, kept in the save beside the progress: the two volumes, the language,
/// fullscreen, screen shake, the frame-time overlay and the window's size and place. Like the
/// progress, each read goes to the store and each change commits at once. A stored value that
/// does not read well (another type, out of range, an unknown language) gives its default alone;
/// <see cref="CheckStored"/> says so once, per value, when the game starts, and keeps the default.
/// </summary>
public static class GameSettings
{
    public const string MUSIC_VOLUME = "settings_music_volume";
    public const string EFFECTS_VOLUME = "settings_effects_volume";
    public const string LANGUAGE = "settings_language";
    public const string FULLSCREEN = "settings_fullscreen";
    public const string SCREEN_SHAKE = "settings_screen_shake";
    public const string FRAME_TIME = "settings_frame_time";
    public const string WINDOW_WIDTH = "settings_window_width";
    public const string WINDOW_HEIGHT = "settings_window_height";
    public const string WINDOW_X = "settings_window_x";
    public const string WINDOW_Y = "settings_window_y";

    /// <summary>The language setting that follows the system's locale.</summary>
    public const string FollowSystem = "system";

    /// <summary>The language choices in the order the settings screen steps through them.</summary>
    public static readonly string[] LanguageChoices = [FollowSystem, Languages.DefaultLanguage, Languages.ChineseSimplified];

    public const int MaxVolume = 100, VolumeStep = 10;
    public const int MinWindowWidth = 320, MinWindowHeight = 180, MaxWindowSide = 16384;
    // a window placed further off than this is on no screen the player still has
    const int MaxWindowOffset = 32768;

    /// <summary>Music volume in percent, 0 to 100.</summary>
    public static int musicVolume
    {
        get => ReadInt(MUSIC_VOLUME, MaxVolume, 0, MaxVolume);
        set => Write(MUSIC_VOLUME, Math.Clamp(value, 0, MaxVolume));
    }

    /// <summary>Effects volume in percent, 0 to 100.</summary>
    public static int effectsVolume
    {
        get => ReadInt(EFFECTS_VOLUME, MaxVolume, 0, MaxVolume);
        set => Write(EFFECTS_VOLUME, Math.Clamp(value, 0, MaxVolume));
    }

    /// <summary>"system", or a table's name ("DefaultLanguage", "ChineseSimplified").</summary>
    public static string language
    {
        get
        {
            string s = Prefs.GetString(LANGUAGE, null);
            return s != null && Array.IndexOf(LanguageChoices, s) >= 0 ? s : FollowSystem;
        }
        set
        {
            Prefs.SetString(LANGUAGE, Array.IndexOf(LanguageChoices, value) >= 0 ? value : FollowSystem);
            Prefs.Save();
        }
    }

    public static bool Fullscreen { get => ReadFlag(FULLSCREEN, false); set => Write(FULLSCREEN, value ? 1 : 0); }

    public static bool ScreenShake { get => ReadFlag(SCREEN_SHAKE, true); set => Write(SCREEN_SHAKE, value ? 1 : 0); }

    public static bool FrameTime { get => ReadFlag(FRAME_TIME, false); set => Write(FRAME_TIME, value ? 1 : 0); }

    /// <summary>The window's size the last run ended with, or null when none is kept (or it does not read well).</summary>
    public static (int width, int height)? windowSize
    {
        get
        {
            int w = ReadInt(WINDOW_WIDTH, 0, MinWindowWidth, MaxWindowSide), h = ReadInt(WINDOW_HEIGHT, 0, MinWindowHeight, MaxWindowSide);
            return w > 0 && h > 0 ? (w, h) : null;
        }
    }

    /// <summary>The window's top-left corner on the desktop the last run ended with, or null.</summary>
    public static (int x, int y)? windowPosition
    {
        get
        {
            if (!Prefs.HasKey(WINDOW_X) || !Prefs.HasKey(WINDOW_Y)) return null;
            int x = ReadInt(WINDOW_X, int.MinValue, -MaxWindowOffset, MaxWindowOffset), y = ReadInt(WINDOW_Y, int.MinValue, -MaxWindowOffset, MaxWindowOffset);
            return x != int.MinValue && y != int.MinValue ? (x, y) : null;
        }
    }

    /// <summary>Keeps the window's size and place for the next run; a size out of range is not kept.</summary>
    public static void KeepWindow(int width, int height, int x, int y)
    {
        if (width < MinWindowWidth || height < MinWindowHeight || width > MaxWindowSide || height > MaxWindowSide) return;
        Prefs.SetInt(WINDOW_WIDTH, width);
        Prefs.SetInt(WINDOW_HEIGHT, height);
        Prefs.SetInt(WINDOW_X, Math.Clamp(x, -MaxWindowOffset, MaxWindowOffset));
        Prefs.SetInt(WINDOW_Y, Math.Clamp(y, -MaxWindowOffset, MaxWindowOffset));
        Prefs.Save();
    }

    /// <summary>
    /// Warns once for each stored setting that does not read well and names its default. Returns
    /// the keys it warned about.
    /// </summary>
    public static List<string> CheckStored()
    {
        var bad = new List<string>();
        void Check(string key, bool ok, string wanted)
        {
            if (!Prefs.HasKey(key) || ok) return;
            bad.Add(key);
            Log.Warning($"Save file {Prefs.Store.Path ?? "(in memory)"}: the setting {key} = {Shown(key)} is not {wanted}; that setting is back to its default.");
        }
        Check(MUSIC_VOLUME, IntIn(MUSIC_VOLUME, 0, MaxVolume), "a volume from 0 to 100");
        Check(EFFECTS_VOLUME, IntIn(EFFECTS_VOLUME, 0, MaxVolume), "a volume from 0 to 100");
        Check(LANGUAGE, Array.IndexOf(LanguageChoices, Prefs.GetString(LANGUAGE, null)) >= 0, "one of " + string.Join(", ", LanguageChoices));
        foreach (string flag in new[] { FULLSCREEN, SCREEN_SHAKE, FRAME_TIME }) Check(flag, IntIn(flag, 0, 1), "0 or 1");
        Check(WINDOW_WIDTH, IntIn(WINDOW_WIDTH, MinWindowWidth, MaxWindowSide), $"a width from {MinWindowWidth} to {MaxWindowSide}");
        Check(WINDOW_HEIGHT, IntIn(WINDOW_HEIGHT, MinWindowHeight, MaxWindowSide), $"a height from {MinWindowHeight} to {MaxWindowSide}");
        Check(WINDOW_X, IntIn(WINDOW_X, -MaxWindowOffset, MaxWindowOffset), "a place on the desktop");
        Check(WINDOW_Y, IntIn(WINDOW_Y, -MaxWindowOffset, MaxWindowOffset), "a place on the desktop");
        // each getter gives the default for a bad value: written back, the warning is told once,
        // as the save's own are; the window's size and place are written anew when it closes
        foreach (var (key, reset) in Resets)
            if (bad.Contains(key)) reset();
        return bad;
    }

    static readonly (string Key, Action Reset)[] Resets =
    [
        (MUSIC_VOLUME, () => musicVolume = musicVolume),
        (EFFECTS_VOLUME, () => effectsVolume = effectsVolume),
        (LANGUAGE, () => language = language),
        (FULLSCREEN, () => Fullscreen = Fullscreen),
        (SCREEN_SHAKE, () => ScreenShake = ScreenShake),
        (FRAME_TIME, () => FrameTime = FrameTime),
    ];

    static string Shown(string key)
    {
        string s = Prefs.GetString(key, null);
        if (s != null) return "\"" + (s.Length > 40 ? s[..40] + "…" : s) + "\"";
        return Prefs.GetInt(key, 0).ToString(CultureInfo.InvariantCulture);
    }

    // an int stored as an int and within range; a text in its place does not count
    static bool IntIn(string key, int min, int max)
    {
        int v = Prefs.GetInt(key, int.MinValue);
        return v != int.MinValue && v >= min && v <= max;
    }

    static int ReadInt(string key, int fallback, int min, int max) => IntIn(key, min, max) ? Prefs.GetInt(key, fallback) : fallback;

    static bool ReadFlag(string key, bool fallback) => IntIn(key, 0, 1) ? Prefs.GetInt(key, 0) == 1 : fallback;

    static void Write(string key, int value)
    {
        Prefs.SetInt(key, value);
        Prefs.Save();
    }
}
