using System.Globalization;
using Ricochet.Game.Localization;

namespace Ricochet.Game.Play;

/// <summary>
/// The words that explain the stars: before the start, what a level asks for; on the result,
/// which of it was missed. The rule itself is <see cref="GameController.StarsFor"/>.
/// </summary>
public static class StarGoals
{
    /// <summary>One line per goal: free the hostages (or, with none, use up the weapons), then what the stars count.</summary>
    public static string Asked(int hostages, int enemies)
    {
        var lines = new List<string> { Localizations.Get(hostages > 0 ? "GoalHostages" : "GoalNoHostages") };
        if (enemies > 0)
        {
            lines.Add(Localizations.Get("GoalEnemies"));
            lines.Add(Localizations.Get("GoalWeaponsLeft"));
        }
        else lines.Add(Localizations.Get("GoalWeapons"));
        return string.Join("\n", lines);
    }

    /// <summary>What kept a won level from 3 stars ("An enemy got away", "3 weapons used"), or "" when nothing did.</summary>
    public static string MissedOnWin(int totalEnemies, int enemiesAlive, int weaponsLeft, int weaponsGiven)
    {
        if (GameController.StarsFor(totalEnemies, enemiesAlive, weaponsLeft, weaponsGiven) >= 3) return "";
        if (totalEnemies != 0) return enemiesAlive == 1 ? Localizations.Get("MissedEnemy") : Format("MissedEnemies", enemiesAlive);
        return Format("MissedWeapons", weaponsGiven - weaponsLeft);
    }

    /// <summary>Why a level was lost: the hostages left tied up.</summary>
    public static string MissedOnLoss(int hostagesLeft)
        => hostagesLeft == 1 ? Localizations.Get("MissedHostage") : Format("MissedHostages", hostagesLeft);

    static string Format(string key, int n) => string.Format(CultureInfo.InvariantCulture, Localizations.Get(key), n);
}
