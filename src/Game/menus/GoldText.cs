using System.Globalization;

namespace Ricochet.Game.Menus;

/// <summary>
/// Gold as the screens show it: comma between groups of three digits (0, 950, 1,250). A balance
/// below zero, which the adders allow and a save may hold, shows as 0; the balance itself is kept.
/// </summary>
public static class GoldText
{
    public static string Format(int gold) => Math.Max(gold, 0).ToString("#,0", CultureInfo.InvariantCulture);
}
