using System.Globalization;

namespace Ricochet.Engine.Platform;

/// <summary>The system locale as "language_REGION" ("zh_CN", "en_US").</summary>
static class LocaleReader
{
    static readonly string[] Variables = { "LC_ALL", "LC_MESSAGES", "LANG" };

    public static string Read(Func<string, string> env, CultureInfo uiCulture)
    {
        foreach (string name in Variables)
        {
            string locale = Clean(env(name));
            if (locale != null) return locale;
        }
        // the invariant culture names no language: take the game's base language
        return string.IsNullOrEmpty(uiCulture.Name) ? "en_US" : uiCulture.Name.Replace('-', '_');
    }

    /// <summary>"zh_CN.UTF-8@stroke" gives "zh_CN"; empty, "C" and "POSIX" name no language.</summary>
    static string Clean(string value)
    {
        if (string.IsNullOrWhiteSpace(value)) return null;
        string locale = value.Trim();
        int cut = locale.IndexOfAny(new[] { '.', '@' });
        if (cut >= 0) locale = locale.Substring(0, cut);
        return locale.Length == 0 || locale == "C" || locale == "POSIX" ? null : locale;
    }
}
