using Ricochet.Game.Menus;
using Ricochet.Game.Progress;

namespace Ricochet.Game.Play;

/// <summary>
/// One kind of weapon, everything the game says about it in one row: the row button it shows
/// (<c>aw_</c> and its name), the marker a level file grants it by and the editor places
/// (<c>LE_</c> and its name), its shop entry (price, stock key, captions, confirm question), its
/// picture and the editor's letter for it, and how it is thrown. A new kind is a row of <see cref="WeaponKinds"/> and its art.
/// </summary>
public sealed record WeaponKind(
    Weapon.WEAPON_TYPE Type,
    string Name,
    ItemGold.GOLD_ITEM_TYPE ShopItem,
    ShopController.SELECTED_SHOP_ITEM_TYPE Selected,
    string StockKey,
    int Price,
    string CaptionKey,
    string ConfirmKey,
    string Icon,
    string Mark,
    Action<GameController> Throw)
{
    public const string ButtonPrefix = "aw_", MarkerPrefix = "LE_";

    /// <summary>The template of its button in the weapon row.</summary>
    public string ButtonTemplate => ButtonPrefix + Name;

    /// <summary>The template a level file names to grant it, and the name the editor's palette shows it by.</summary>
    public string LevelTemplate => MarkerPrefix + Name;

    public int Stock => GameConstant.GetStock(StockKey);

    public void AddStock(int amount) => GameConstant.AddStock(StockKey, amount);
}
