using System.Globalization;
using System.Text;

namespace Ricochet.Engine.Platform;

/// <summary>
/// The .NET runtime can end the process, with nothing to catch, on a locale variable it cannot
/// read. It builds the user's culture from the variable when a culture or a resource text is
/// first asked for; when the name is bad it throws, and looking up that exception's own text
/// builds the user's culture again, without end ("x.y.z", "x/y"). A value that ends in its
/// charset's dot ("en_US.") makes the console's first write throw while it reads the charset.
/// The game reads its language from the variable itself, so the runtime's cultures only need to
/// be safe: the resource texts' culture is set before anything asks for the user's, and a
/// malformed name runs on the invariant culture.
/// </summary>
public static class RuntimeCulture
{
    /// <summary>Call first thing at start; returns the malformed value it stepped around, or null.</summary>
    public static string GuardAgainstMalformedLocale()
    {
        GuardConsoleCharset(Environment.GetEnvironmentVariable);
        return Guard(Environment.GetEnvironmentVariable);
    }

    internal static string Guard(Func<string, string> env)
    {
        // with the texts' culture set, a bad name's exception finds its text and the runtime
        // falls back to the invariant culture as it means to
        CultureInfo.DefaultThreadCurrentUICulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentUICulture = CultureInfo.InvariantCulture;
        string value = LocaleReader.Deciding(env);
        if (value == null || IsPlainLocaleName(value))
        {
            var user = CultureInfo.CurrentCulture;
            CultureInfo.DefaultThreadCurrentUICulture = user;
            CultureInfo.CurrentUICulture = user;
            return null;
        }
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        return value;
    }

    // "zh_CN.UTF-8", "de_DE@euro", "C", "POSIX"
    static bool IsPlainLocaleName(string value) => value.All(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-' or '.' or '@' or '=');

    /// <summary>
    /// The console takes its charset from the first of LC_ALL, LC_MESSAGES and LANG that is set
    /// at all, even empty, after its first dot; when that dot ends the value the console's own
    /// reading fails, so the console is given UTF-8 before its first write.
    /// </summary>
    internal static bool GuardConsoleCharset(Func<string, string> env)
    {
        string value = env("LC_ALL") ?? env("LC_MESSAGES") ?? env("LANG");
        if (string.IsNullOrEmpty(value) || value.IndexOf('.') != value.Length - 1) return false;
        var utf8 = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);
        Console.OutputEncoding = utf8;
        Console.InputEncoding = utf8;
        return true;
    }
}
