using Ricochet.Engine.Core;
using Ricochet.Engine.UI;
using Ricochet.Game.Localization;
using Ricochet.Game.Play;
using Ricochet.Game.Progress;

namespace Ricochet.Game.Menus;

/// <summary>One weapon entry of the shop: buys one unit while none is held, and in a level moves a held unit into the row.</summary>
public sealed class ItemGold : Behaviour
{
    public enum GOLD_ITEM_TYPE { DART = 0, TRIPPE_DART = 1, SUPER_DART = 2, BOMB = 3 }

    public GOLD_ITEM_TYPE itemType;
    public int price;
    public UILabel priceText, amountText;
    /// <summary>The coin beside the price, shown while the entry shows one.</summary>
    [OptionalReference]
    public GameObject priceCoin;
    /// <summary>The entry's button: in the menus a held unit has nothing to press.</summary>
    [OptionalReference]
    public UIButton buyButton;
    public ShopController shopController;

    protected override void Start() => checkAvailable();

    // Stock can grow while the shop is hidden (daily rewards, gifts), so each showing refreshes.
    // A builder adds the entry (and so wakes it) before it gives the settings; Start shows it then.
    protected override void OnEnable()
    {
        if (shopController != null) checkAvailable();
    }

    public void checkAvailable()
    {
        int n = Kind.Stock;
        // a held unit is moved into a level's row from the shop in play; the menus can only say it is owned
        bool inPlay = shopController.gameController != null;
        priceText.text = n > 0 ? Localizations.Get(inPlay ? "Use" : "Owned") : GoldText.Format(price);
        if (buyButton != null) buyButton.isEnabled = inPlay || n <= 0;
        if (priceCoin != null) priceCoin.SetActive(n <= 0);
        // one space after the caption, whatever spaces the table keeps around it
        amountText.text = Localizations.Get("have").TrimEnd() + " " + Math.Max(n, 0);
        shopController.updateGoldAmount();
    }

    public void purchase()
    {
        if (Kind.Stock > 0)
        {
            var gc = shopController.gameController;
            if (gc == null) return;
            gc.AddFromStock(Kind);
            checkAvailable();
            return;
        }
        // what cannot be paid for is said at once: no question first
        if (GameConstant.getGold() < price)
        {
            shopController.showNotify();
            checkAvailable();
            return;
        }
        ShopController.selectedItem = Kind.Selected;
        ShopController.selectedObject = gameObject;
        shopController.AskConfirm(Localizations.Get(Kind.ConfirmKey));
        if (itemType == GOLD_ITEM_TYPE.DART) shopController.gameController?.OnShopAskedForShuriken();
    }

    public void confirmPurchase()
    {
        if (Kind.Stock == 0)
        {
            if (GameConstant.getGold() >= price)
            {
                GameConstant.addGold(-price);
                Kind.AddStock(1);
                if (itemType == GOLD_ITEM_TYPE.DART) shopController.gameController?.OnShopSoldShuriken();
            }
            else shopController.showNotify();
        }
        checkAvailable();
    }

    /// <summary>The entry's row of the weapon table.</summary>
    WeaponKind Kind => WeaponKinds.Of(itemType);
}
