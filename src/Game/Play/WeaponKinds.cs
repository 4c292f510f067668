using Ricochet.Game.Progress;
using GOLD = Ricochet.Game.Menus.ItemGold.GOLD_ITEM_TYPE;
using SELECTED = Ricochet.Game.Menus.ShopController.SELECTED_SHOP_ITEM_TYPE;
using TYPE = Ricochet.Game.Play.Weapon.WEAPON_TYPE;

namespace Ricochet.Game.Play;

/// <summary>The weapon kinds, in the shop's order. The row, the shop, level files and the editor all read this table.</summary>
public static class WeaponKinds
{
    // Prices: a weapon costs what 3 to 5 levels pay (see Economy).
    public static readonly WeaponKind Shuriken = new(TYPE.SHURIKEN, "SingleShuriken", GOLD.DART, SELECTED.DART,
        GameConstant.DART_COUNT, 490, "Shuriken", "BuyDart", "icon_shuriken", "1", gc => gc.throwShuriken());
    public static readonly WeaponKind TripleShuriken = new(TYPE.TRIPLE_SHURIKEN, "TripleShuriken", GOLD.TRIPPE_DART, SELECTED.TRIPLEDART,
        GameConstant.TRIPPLE_DART_COUNT, 590, "TripleShuriken", "BuyTrippeDart", "icon_triple", "3", gc => gc.throw3Shuriken());
    public static readonly WeaponKind SuperShuriken = new(TYPE.SUPER_SHURIKEN, "SuperShuriken", GOLD.SUPER_DART, SELECTED.SUPERDART,
        GameConstant.SUPER_DART_COUNT, 690, "SuperShuriken", "BuySuperDart", "icon_super", "S", gc => gc.throwSuperShuriken());
    public static readonly WeaponKind Dynamite = new(TYPE.DYNAMITE, "Dynamite", GOLD.BOMB, SELECTED.BOMB,
        GameConstant.BOMB_COUNT, 730, "Dynamite", "BuyBomb", "icon_dynamite", "D", gc => gc.throwDynamite());

    static readonly WeaponKind[] all = { Shuriken, TripleShuriken, SuperShuriken, Dynamite };
    public static IReadOnlyList<WeaponKind> All => all;

    public static int IndexOf(WeaponKind kind) => Array.IndexOf(all, kind);

    /// <summary>The kind of a row button; null for the add-more button.</summary>
    public static WeaponKind Of(TYPE type) => All.FirstOrDefault(k => k.Type == type);

    public static WeaponKind Of(GOLD shopItem) => All.FirstOrDefault(k => k.ShopItem == shopItem);

    /// <summary>The kind a level file's marker grants, or null when the template is no weapon marker.</summary>
    public static WeaponKind ByLevelTemplate(string template) => All.FirstOrDefault(k => k.LevelTemplate == template);
}
