using System.Globalization;

namespace Ricochet.Engine.Platform;

/// <summary>The system locale as "language_REGION" ("zh_CN", "en_US").</summary>
static class LocaleReader
{
    // POSIX order: the first one that is set decides, even when it names no language
    static readonly string[] Variables = { "LC_ALL", "LC_MESSAGES", "LANG" };
    const string BaseLocale = "en_US";

    public static string Read(Func<string, string> env, CultureInfo uiCulture)
    {
        string value = Deciding(env);
        if (value != null) return Clean(value);
        // the invariant culture names no language: take the game's base language
        return string.IsNullOrEmpty(uiCulture.Name) ? BaseLocale : uiCulture.Name.Replace('-', '_');
    }

    /// <summary>The value of the first locale variable that is set, or null.</summary>
    public static string Deciding(Func<string, string> env)
    {
        foreach (string name in Variables)
        {
            string value = env(name);
            if (!string.IsNullOrWhiteSpace(value)) return value;
        }
        return null;
    }

    /// <summary>"zh_CN.UTF-8@stroke" gives "zh_CN"; "C" and "POSIX" name no language and give the base one.</summary>
    static string Clean(string value)
    {
        string locale = value.Trim();
        int cut = locale.IndexOfAny(new[] { '.', '@' });
        if (cut >= 0) locale = locale.Substring(0, cut);
        return locale.Length == 0 || locale == "C" || locale == "POSIX" ? BaseLocale : locale;
    }
}
