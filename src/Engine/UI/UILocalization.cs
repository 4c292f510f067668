using Ricochet.Engine.Core;
using Ricochet.Engine.Diagnostics;

namespace Ricochet.Engine.UI;

/// <summary>
/// The toolkit's own few texts (the exit prompt), apart from the game's tables. The language
/// is set from outside; "ChineseSimplified" gives the Chinese texts, any other name English.
/// </summary>
public static class UILocalization
{
    public const string English = "English";
    public const string ChineseSimplified = "ChineseSimplified";

    static readonly Dictionary<string, string> english = new(StringComparer.Ordinal)
    {
        ["ExitGame"] = "Press back again to exit",
    };

    static readonly Dictionary<string, string> chinese = new(StringComparer.Ordinal)
    {
        ["ExitGame"] = "再按一次返回键退出游戏",
    };

    static readonly RuntimeLocal<string> languageSlot = new(() => English);
    public static string language { get => languageSlot.Value; set => languageSlot.Value = value; }

    /// <summary>The text of <paramref name="key"/> in the current language (English when that language lacks it), or the key itself with a warning.</summary>
    public static string Get(string key)
    {
        key ??= "";
        var table = language == ChineseSimplified ? chinese : english;
        if (table.TryGetValue(key, out var text) || english.TryGetValue(key, out text)) return text;
        Log.Warning($"[UILocalization] No text for the key \"{key}\".");
        return key;
    }
}
