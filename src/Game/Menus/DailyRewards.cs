/*
 * Maps a day number of the ladder to the gold or weapons it adds through GameConstant, holding no
 * state: MainMenuController.dailyReceived reads the stored day count, calls Grant, and only then
 * advances the count.
 */
using Ricochet.Game.Progress;

namespace Ricochet.Game.Menus;

/// <summary>What each of the fifteen days of the daily ladder grants.</summary>
public static class DailyRewards
{
    /// <summary>
    /// The menu sizes its day objects and bounds the stored count with this, so raising it needs a
    /// matching case in Grant: dailyReceived ignores the result and would move on past an unpaid
    /// day.
    /// </summary>
    public const int Days = 15;

    /// <summary>Grants the reward of <paramref name="day"/> (1 to 15); any other day grants nothing and says false.</summary>
    public static bool Grant(int day)
    {
        switch (day)
        {
            case 1: GameConstant.addGold(100); break;
            case 2: GameConstant.addDartCount(1); break;
            case 3: GameConstant.addGold(120); break;
            case 4: GameConstant.addTrippleDartCount(1); break;
            case 5: GameConstant.addGold(150); break;
            case 6: GameConstant.addSuperDartCount(1); break;
            case 7: GameConstant.addGold(170); break;
            case 8: GameConstant.addBombCount(1); break;
            case 9: GameConstant.addGold(200); break;
            case 10: GameConstant.addDartCount(2); break;
            case 11: GameConstant.addGold(220); break;
            case 12: GameConstant.addSuperDartCount(2); break;
            // Shares the body of day 14, so each of the two days adds 250 gold.
            case 13:
            case 14: GameConstant.addGold(250); break;
            case 15:
                GameConstant.addDartCount(1);
                GameConstant.addBombCount(1);
                GameConstant.addSuperDartCount(1);
                GameConstant.addTrippleDartCount(1);
                break;
            default: return false;
        }
        return true;
    }
}
