using Ricochet.Content.Scenes;
using Ricochet.Content.Scenes.GamePlay;
using Ricochet.Game.Menus;

namespace Ricochet.Game.Tests.Menus;

/// <summary>Base of the shop tests outside a level: a fresh save and the shop as the main menu builds it, opened.</summary>
public abstract class MenuShopFixture : SceneFixture
{
    protected readonly ShopController Shop;

    protected MenuShopFixture()
    {
        Shop = ShopDialog.Build(UiKit.Root("Shop", 20).transform, null);
        Host.Frame();
        Shop.openShop();
        Shop.clickPlayerTab();
        Host.Run(2);
        Shop.clickItemTab();
        Host.Run(1);
    }

    protected ItemGold Weapon(ItemGold.GOLD_ITEM_TYPE type)
        => Shop.tabItem.GetComponentsInChildren<ItemGold>().Single(i => i.itemType == type);

    protected NinjaItem Ninja(NinjaItem.NINJA_TYPE type)
        => Shop.tabPlayer.GetComponentsInChildren<NinjaItem>(true).Single(n => n.ninjaType == type);

    protected bool ConfirmShowing => Shop.dialogConfirm.activeSelf;
    protected bool NoticeShowing => Shop.dialogNotify.activeSelf;
}
