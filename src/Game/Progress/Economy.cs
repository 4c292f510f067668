namespace Ricochet.Game.Progress;

/// <summary>
/// What gold buys and what a level pays beyond its kills. A first clear pays
/// <see cref="GoldPerNewStar"/> for each star above the level's best so far, so a level cleared once
/// with 3 stars pays its kills and 120; a replay pays its kills only. The prices are set so that
/// one clean pass of the game (about 37,000 gold) buys about one special ninja per stage and a
/// few weapons, and a weapon (its price is in its row of WeaponKinds) costs what 3 to 5 levels pay.
/// </summary>
public static class Economy
{
    public const int GoldPerNewStar = 40;

    public const int PriceBombNinja = 6500, PricePowerfulNinja = 8000, PriceGhostNinja = 9000, PriceGoldenNinja = 10500;

    /// <summary>The bonus for raising a level's best from <paramref name="starsBefore"/> (its saved status: -1 locked, 0 not won) to <paramref name="starsNow"/>.</summary>
    public static int FirstClearGold(int starsBefore, int starsNow) => Math.Max(0, starsNow - Math.Max(0, starsBefore)) * GoldPerNewStar;
}
