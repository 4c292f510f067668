using Ricochet.Engine.Core;
using Ricochet.Engine.Diagnostics;
using Ricochet.Engine.Platform;
using Ricochet.Game.Platform;

namespace Ricochet.Game.Localization;

/// <summary>
/// Chooses the language from the system locale, once per game run, unless the player picked one
/// in the settings. Placed in a scene, it makes the choice as soon as the scene is built, before
/// any label asks for a text. <see cref="Switch"/> changes it in a running screen.
/// </summary>
public class Languages : Behaviour
{
    public const string ChineseSimplified = "ChineseSimplified";
    public const string DefaultLanguage = "DefaultLanguage";

    static readonly RuntimeLocal<bool> isInitLanguagesSlot = new();
    /// <summary>Set once the language has been chosen.</summary>
    public static bool isInitLanguages { get => isInitLanguagesSlot.Value; set => isInitLanguagesSlot.Value = value; }

    protected override void Awake() => Init();

    /// <summary>Chooses the language of the settings, or from <see cref="Device.SystemLocale"/>, and loads its table.</summary>
    public static void Init()
    {
        if (isInitLanguages) return;
        Log.Debug("[Languages] Init called.");

        string locale = Device.SystemLocale;
        string name = Resolve(GameSettings.language, locale);
        Apply(name);

        Log.Debug("[Languages] Language set to: " + name);
        Log.Debug("[Languages] systemLanguage is: " + locale);
        isInitLanguages = true;
    }

    /// <summary>The table a language setting reads: the one it names, or the system's for "system".</summary>
    public static string Resolve(string setting, string locale)
        => setting is DefaultLanguage or ChineseSimplified ? setting : FromSystemLocale(locale);

    static void Apply(string name)
    {
        Localizations.language = name;
        // The toolkit keeps its own few texts (the exit prompt); they follow the same choice.
        Ricochet.Engine.UI.UILocalization.language = name;
    }

    /// <summary>
    /// Keeps the player's language setting and shows it at once: every localized element of the
    /// running screen, shown or hidden, takes its text again, and so do the texts set in code.
    /// </summary>
    public static void Switch(string setting)
    {
        GameSettings.language = setting;
        string name = Resolve(GameSettings.language, Device.SystemLocale);
        Apply(name);
        isInitLanguages = true;
        Log.Debug("[Languages] Language switched to: " + name);
        if (Runtime.Current == null) return;
        foreach (var localize in FindObjectsOfType<Localize>(includeInactive: true)) localize.LoadKey();
        foreach (var listener in FindObjectsOfType<ILanguageListener>(includeInactive: true)) listener.OnLanguageChanged();
    }

    /// <summary>
    /// "ChineseSimplified" for every form of Chinese ("zh", "zh_TW", "zh-Hans", "zh_CN.UTF-8");
    /// there is no traditional table, so traditional Chinese reads the simplified one too.
    /// Every other locale, empty or unknown ones included, gives "DefaultLanguage".
    /// </summary>
    public static string FromSystemLocale(string locale)
    {
        if (string.IsNullOrWhiteSpace(locale)) return DefaultLanguage;
        string trimmed = locale.Trim();
        int end = trimmed.IndexOfAny(new[] { '_', '-', '.', '@', ':' });
        string languagePart = end < 0 ? trimmed : trimmed.Substring(0, end);
        return languagePart.Equals("zh", StringComparison.OrdinalIgnoreCase) ? ChineseSimplified : DefaultLanguage;
    }
}
