using System.Globalization;
using Ricochet.Engine.Platform;

namespace Ricochet.Game.Progress;

/// <summary>
/// How many more times today the main menu's free-gold video pays. Days are the device's local
/// calendar days. A clock set back by a day opens nothing: the count of a day stored up to one
/// day ahead of the clock holds until the clock has passed that day. A day stored further ahead
/// is a clock that was wrong and has been put right; it starts afresh rather than shut the offer
/// for as long (a clock set forward pays a new day anyway).
/// </summary>
public static class FreeGoldAllowance
{
    public const int PerDay = 5;
    const string DayFormat = "yyyy-MM-dd";

    public static int Left() => PerDay - Counted(out _);

    /// <summary>Counts one payment; false, counting nothing, when today's are used up.</summary>
    public static bool Take()
    {
        int used = Counted(out var day);
        if (used >= PerDay) return false;
        GameConstant.SetFreeGold(day.ToString(DayFormat, CultureInfo.InvariantCulture), used + 1);
        return true;
    }

    /// <summary>Payments counted against the day they go to (today, or the stored day a set-back clock has not reached).</summary>
    static int Counted(out DateTime day)
    {
        var today = Device.Clock.Now.Date;
        day = today;
        // an unreadable or missing day (a save from before the limit) counts as no payment yet
        if (!DateTime.TryParseExact(GameConstant.GetFreeGoldDay(), DayFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var stored)) return 0;
        if (stored < today || stored > today.AddDays(1)) return 0;
        day = stored;
        return Math.Clamp(GameConstant.GetFreeGoldCount(), 0, PerDay);
    }
}
