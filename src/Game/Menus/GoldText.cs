using System.Globalization;
using System.Text;
using Ricochet.Game.Localization;

namespace Ricochet.Game.Menus;

/// <summary>
/// Gold as every screen shows it, balances, prices and rewards alike: the digits in groups of
/// three with the language's separator between them (the table's "DigitGroup", a comma without
/// one: 0, 950, 1,250); the screens set a coin beside it. A balance below zero, which the adders
/// allow and a save may hold, shows as 0; the balance itself is kept.
/// </summary>
public static class GoldText
{
    public const string DIGIT_GROUP = "DigitGroup";

    public static string Format(int gold)
    {
        string digits = Math.Max(gold, 0).ToString(CultureInfo.InvariantCulture);
        string separator = Localizations.Get(DIGIT_GROUP);
        if (separator == DIGIT_GROUP) separator = ",";
        var text = new StringBuilder(digits.Length + digits.Length / 3 * separator.Length);
        for (int i = 0; i < digits.Length; i++)
        {
            if (i > 0 && (digits.Length - i) % 3 == 0) text.Append(separator);
            text.Append(digits[i]);
        }
        return text.ToString();
    }
}
