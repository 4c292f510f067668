using System.Globalization;

namespace Ricochet.Engine.Platform;

/// <summary>
/// The .NET runtime ends the process, with nothing to catch, the first time it builds the user's
/// culture from a malformed locale variable (LANG="x/y", a space, a letter outside ASCII). The game
/// reads its language from the variable itself, so with such a value it runs on the invariant
/// culture, set before anything asks for the user's.
/// </summary>
public static class RuntimeCulture
{
    /// <summary>Call first thing at start; returns the malformed value it stepped around, or null.</summary>
    public static string GuardAgainstMalformedLocale() => Guard(Environment.GetEnvironmentVariable);

    internal static string Guard(Func<string, string> env)
    {
        string value = LocaleReader.Deciding(env);
        if (value == null || IsPlainLocaleName(value)) return null;
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.DefaultThreadCurrentUICulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentUICulture = CultureInfo.InvariantCulture;
        return value;
    }

    // "zh_CN.UTF-8", "de_DE@euro", "C", "POSIX"
    static bool IsPlainLocaleName(string value) => value.All(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-' or '.' or '@' or '=');
}
