using Ricochet.Engine.Core;
using Ricochet.Engine.Diagnostics;
using Ricochet.Engine.Platform;

namespace Ricochet.Game.Localization;

/// <summary>
/// Chooses the language from the system locale, once per process. Placed in a scene, it makes
/// the choice as soon as the scene is built, before any label asks for a text.
/// </summary>
public class Languages : Behaviour
{
    public const string ChineseSimplified = "ChineseSimplified";
    public const string DefaultLanguage = "DefaultLanguage";

    /// <summary>Set once the language has been chosen.</summary>
    public static bool isInitLanguages;

    protected override void Awake() => Init();

    /// <summary>Chooses the language from <see cref="Device.SystemLocale"/> and loads its table.</summary>
    public static void Init()
    {
        if (isInitLanguages) return;
        Log.Debug("[Languages] Init called.");

        string locale = Device.SystemLocale;
        string name = FromSystemLocale(locale);
        Localizations.language = name;
        // The toolkit keeps its own few texts (the exit prompt); they follow the same choice.
        Ricochet.Engine.UI.UILocalization.language = name;

        Log.Debug("[Languages] Language set to: " + name);
        Log.Debug("[Languages] systemLanguage is: " + locale);
        isInitLanguages = true;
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
