using System.Globalization;

namespace Ricochet.Game.menus;

/// <summary>Gold as the screens show it: comma between groups of three digits (0, 950, 1,250).</summary>
public static class GoldText
{
    public static string Format(int gold) => gold.ToString("#,0", CultureInfo.InvariantCulture);
}
