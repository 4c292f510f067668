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

    protected override void Start()
    {
        shopController ??= GameObject.FindWithTag(ShopController.TAG)?.GetComponent<ShopController>();
        checkAvailable();
    }

    // Stock can grow while the shop is hidden (daily rewards, gifts), so each showing refreshes.
    protected override void OnEnable() => checkAvailable();

    public void checkAvailable()
    {
        int n = Stock();
        // a held unit is moved into a level's row from the shop in play; the menus can only say it is owned
        bool inPlay = shopController?.gameController != null;
        if (priceText != null) priceText.text = n > 0 ? Localizations.Get(inPlay ? "Use" : "Owned") : GoldText.Format(price);
        if (buyButton != null) buyButton.isEnabled = inPlay || n <= 0;
        if (priceCoin != null) priceCoin.SetActive(n <= 0);
        // one space after the caption, whatever spaces the table keeps around it
        if (amountText != null) amountText.text = Localizations.Get("have").TrimEnd() + " " + Math.Max(n, 0);
        shopController?.updateGoldAmount();
    }

    public void purchase()
    {
        if (Stock() > 0)
        {
            var gc = shopController?.gameController;
            if (gc == null) return;
            MoveIntoPlay(gc);
            checkAvailable();
            return;
        }
        // what cannot be paid for is said at once: no question first
        if (GameConstant.getGold() < price)
        {
            shopController?.showNotify();
            checkAvailable();
            return;
        }
        ShopController.selectedItem = Selected();
        ShopController.selectedObject = gameObject;
        shopController?.AskConfirm(Localizations.Get(ConfirmKey()));
        if (itemType == GOLD_ITEM_TYPE.DART) shopController?.gameController?.OnShopAskedForShuriken();
    }

    public void confirmPurchase()
    {
        if (Stock() == 0)
        {
            if (GameConstant.getGold() >= price)
            {
                GameConstant.addGold(-price);
                AddStock(1);
                if (itemType == GOLD_ITEM_TYPE.DART) shopController?.gameController?.OnShopSoldShuriken();
            }
            else shopController?.showNotify();
        }
        checkAvailable();
    }

    int Stock() => itemType switch
    {
        GOLD_ITEM_TYPE.DART => GameConstant.getDartCount(),
        GOLD_ITEM_TYPE.TRIPPE_DART => GameConstant.getTrippleDartCount(),
        GOLD_ITEM_TYPE.SUPER_DART => GameConstant.getSuperDartCount(),
        _ => GameConstant.getBombCount(),
    };

    void AddStock(int amount)
    {
        switch (itemType)
        {
            case GOLD_ITEM_TYPE.DART: GameConstant.addDartCount(amount); break;
            case GOLD_ITEM_TYPE.TRIPPE_DART: GameConstant.addTrippleDartCount(amount); break;
            case GOLD_ITEM_TYPE.SUPER_DART: GameConstant.addSuperDartCount(amount); break;
            default: GameConstant.addBombCount(amount); break;
        }
    }

    void MoveIntoPlay(GameController gc)
    {
        switch (itemType)
        {
            case GOLD_ITEM_TYPE.DART: gc.addDart(); break;
            case GOLD_ITEM_TYPE.TRIPPE_DART: gc.addTrippleDart(); break;
            case GOLD_ITEM_TYPE.SUPER_DART: gc.addSupperDart(); break;
            default: gc.addBomb(); break;
        }
    }

    string ConfirmKey() => itemType switch
    {
        GOLD_ITEM_TYPE.DART => "BuyDart",
        GOLD_ITEM_TYPE.TRIPPE_DART => "BuyTrippeDart",
        GOLD_ITEM_TYPE.SUPER_DART => "BuySuperDart",
        _ => "BuyBomb",
    };

    ShopController.SELECTED_SHOP_ITEM_TYPE Selected() => itemType switch
    {
        GOLD_ITEM_TYPE.DART => ShopController.SELECTED_SHOP_ITEM_TYPE.DART,
        GOLD_ITEM_TYPE.TRIPPE_DART => ShopController.SELECTED_SHOP_ITEM_TYPE.TRIPLEDART,
        GOLD_ITEM_TYPE.SUPER_DART => ShopController.SELECTED_SHOP_ITEM_TYPE.SUPERDART,
        _ => ShopController.SELECTED_SHOP_ITEM_TYPE.BOMB,
    };
}
