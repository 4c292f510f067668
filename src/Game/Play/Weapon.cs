using Ricochet.Engine.Core;

namespace Ricochet.Game.Play;

/// <summary>A button of the weapon row. Only the add-more button does something when tapped.</summary>
public sealed class Weapon : Behaviour
{
    /// <summary>Kinds of the row's buttons; ADD_MORE opens the shop and is never thrown.</summary>
    public enum WEAPON_TYPE { SHURIKEN = 0, TRIPLE_SHURIKEN = 1, SUPER_SHURIKEN = 2, DYNAMITE = 3, ADD_MORE = 4 }

    /// <summary>Tag of the row's weapon buttons; the add-more button carries the buttons tag instead.</summary>
    public const string TAG = "uiweapon";

    public WEAPON_TYPE weaponType;
    GameController gameController;

    public void OnClick()
    {
        gameController = GameController.Find();
        if (weaponType == WEAPON_TYPE.ADD_MORE) gameController?.showItemShop();
    }
}
