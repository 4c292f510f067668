using System.Globalization;
using Ricochet.Engine.Diagnostics;
using Ricochet.Engine.Platform;

namespace Ricochet.Game.Progress;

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

    /// <summary>
    /// Time from the stored <paramref name="text"/> to now, for a wait that counts from a claim.
    /// False, with a warning naming the key, when the text is unreadable: the wait is then over.
    /// The span is negative for a time ahead of the clock (the clock was set back).
    /// </summary>
    public static bool TryElapsed(string text, string key, out TimeSpan elapsed)
    {
        if (TryParse(text, out DateTime time))
        {
            elapsed = Device.Clock.Now - time;
            return true;
        }
        Log.Warning($"Saved time under \"{key}\" is not readable (\"{text}\"); the wait is over.");
        elapsed = TimeSpan.Zero;
        return false;
    }
}
