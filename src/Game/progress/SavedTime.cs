using System.Globalization;
using Ricochet.Engine.Diagnostics;
using Ricochet.Engine.Platform;

namespace Ricochet.Game.progress;

/// <summary>
/// The one text form of a saved local date and time. It uses the invariant culture, so a
/// change of the device's language or calendar never makes a stored time unreadable.
/// </summary>
public static class SavedTime
{
    public const string Format = "yyyy-MM-dd HH:mm:ss";

    public static string ToText(DateTime time) => time.ToString(Format, CultureInfo.InvariantCulture);

    /// <summary>The current time of the device clock as text.</summary>
    public static string Now() => ToText(Device.Clock.Now);

    public static bool TryParse(string text, out DateTime time)
    {
        bool ok = DateTime.TryParseExact(text, Format, CultureInfo.InvariantCulture, DateTimeStyles.None, out time);
        time = DateTime.SpecifyKind(time, DateTimeKind.Local);
        return ok;
    }

    /// <summary>The time in the text, or <paramref name="fallback"/> with a warning naming the key.</summary>
    public static DateTime Parse(string text, string key, DateTime fallback)
    {
        if (TryParse(text, out DateTime time)) return time;
        Log.Warning($"Saved time under \"{key}\" is not readable (\"{text}\"); using {ToText(fallback)}.");
        return fallback;
    }
}
