using Ricochet.Engine.Core;
using Ricochet.Engine.Diagnostics;
using Ricochet.Engine.Platform;
using Ricochet.Engine.Resources;

namespace Ricochet.Game.Localization;

/// <summary>
/// The text table of the chosen language. Values are display texts, sprite names of
/// language-specific pictures, or image resource names. The state lives as long as the game's runtime.
/// </summary>
public static class Localizations
{
    const string Extension = ".txt";

    static readonly RuntimeLocal<string> filePathSlot = new(() => "Localization/");
    /// <summary>Resource folder of the table files.</summary>
    public static string filePath { get => filePathSlot.Value; set => filePathSlot.Value = value; }

    static readonly RuntimeLocal<OrderedDictionary<string, string>> dictionarySlot = new(() => new(StringComparer.Ordinal));
    /// <summary>Key to value for the current language, in file order.</summary>
    public static OrderedDictionary<string, string> dictionary => dictionarySlot.Value;

    static readonly RuntimeLocal<bool> localizationLoadedSlot = new();
    /// <summary>True after the current language's file was read.</summary>
    public static bool localizationLoaded { get => localizationLoadedSlot.Value; set => localizationLoadedSlot.Value = value; }

    static readonly RuntimeLocal<string> currentLanguageSlot = new(() => "Example");
    /// <summary>Name of the current language, which is also the table file's name.</summary>
    public static string currentLanguage { get => currentLanguageSlot.Value; set => currentLanguageSlot.Value = value; }

    /// <summary>Setting a language replaces the table with that language's at once.</summary>
    public static string language
    {
        get => currentLanguage;
        set
        {
            currentLanguage = value;
            localizationLoaded = false;
            Load();
        }
    }

    /// <summary>The value of <paramref name="key"/>, or the key itself when there is none.</summary>
    public static string Get(string key)
    {
        // the first lookup of a run may come before any scene chose the language
        Languages.Init();
        if (!localizationLoaded)
        {
            Log.Warning("[Localization] Localization hasn't been loaded yet.");
            return key;
        }
        if (key != null && dictionary.TryGetValue(key, out string value)) return value;
        Log.Warning("[Localization] Could not find the key " + key);
        return key;
    }

    /// <summary>The same as <see cref="Get(string)"/>; the caller is not used.</summary>
    public static string Get(object caller, string key) => Get(key);

    /// <summary>What marks a key's wording for a mouse and keys ("Tutorial1Desktop" beside the phone's "Tutorial1").</summary>
    public const string DesktopSuffix = "Desktop";

    /// <summary>
    /// A key's words for this device: without a touch screen, its desktop wording when the table
    /// has one (click, drag and press in place of tap and finger); else the key's own.
    /// </summary>
    public static string GetForDevice(string key)
    {
        Languages.Init();
        if (!Device.TouchScreen && key != null && localizationLoaded && dictionary.TryGetValue(key + DesktopSuffix, out string desktop)) return desktop;
        return Get(key);
    }

    /// <summary>Adds a key at the end, or replaces the value of a key in its place.</summary>
    public static void Set(string key, string value)
    {
        if (!localizationLoaded) Load();
        if (key == null)
        {
            Log.Warning("[Localization] Cannot set a value without a key.");
            return;
        }
        dictionary[key] = value;
    }

    public static void Load() => LoadLocalization();

    /// <summary>Reads the current language's file unless a table is already loaded.</summary>
    public static void LoadLocalization()
    {
        Log.Debug("LoadLocalization Load");
        if (localizationLoaded) return;
        dictionary.Clear();

        string resource = filePath + currentLanguage;
        string text = ReadTable(resource);
        if (text == null)
        {
            Log.Warning("[Localization] Localization not found: " + resource);
            return;
        }
        foreach (var pair in LocalizationFile.Parse(text, resource))
            dictionary.Add(pair.Key, pair.Value);
        localizationLoaded = true;
    }

    /// <summary>The file's text, or null when it is missing, outside the content or unreadable.</summary>
    public static string ReadTable(string resource)
    {
        try
        {
            return ContentFiles.ReadText(resource, Extension, LocalizationFile.MaxFileBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("[Localization] Could not read " + resource + Extension + ": " + e.Message);
            return null;
        }
    }
}
