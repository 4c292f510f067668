using Ricochet.Engine.Core;
using Ricochet.Engine.UI;
using Ricochet.Game.Localization;
using Ricochet.Game.Platform;
using Ricochet.Game.Progress;

namespace Ricochet.Game.Menus;

/// <summary>One ninja entry of the shop: not owned (price shown), owned, or in use.</summary>
public sealed class NinjaItem : Behaviour
{
    public enum NINJA_TYPE { GOLDEN = 0, GHOST = 1, POWERFUL = 2, BOMB = 3, NORMAL = 4 }

    /// <summary>The label under the lock that shows the price.</summary>
    public const string PRICE = "price";

    public int price;
    public NINJA_TYPE ninjaType;
    public GameObject imgUnlock, imgSelected;
    [OptionalReference] // the basic ninja is never for sale
    public GameObject imgLock;
    public ShopController shopController;

    protected override void Start() => updateStatus();

    /// <summary>The saved status of a ninja: -1 not owned, 0 owned, 1 in use; the basic ninja has none (0).</summary>
    public static int GetStatus(NINJA_TYPE type) => type switch
    {
        NINJA_TYPE.GOLDEN => GameConstant.getStatusGolden(),
        NINJA_TYPE.GHOST => GameConstant.getStatusGhost(),
        NINJA_TYPE.POWERFUL => GameConstant.getStatusPowerful(),
        NINJA_TYPE.BOMB => GameConstant.getStatusBomb(),
        _ => 0,
    };

    public static void SetStatus(NINJA_TYPE type, int status)
    {
        switch (type)
        {
            case NINJA_TYPE.GOLDEN: GameConstant.setStatusGolden(status); break;
            case NINJA_TYPE.GHOST: GameConstant.setStatusGhost(status); break;
            case NINJA_TYPE.POWERFUL: GameConstant.setStatusPowerful(status); break;
            case NINJA_TYPE.BOMB: GameConstant.setStatusBomb(status); break;
        }
    }

    public void updateStatus()
    {
        if (ninjaType != NINJA_TYPE.NORMAL)
        {
            int s = GetStatus(ninjaType);
            if (s == 1) setSelected();
            else if (s == -1) showLock();
            else setUnselected();
        }
        shopController.updateGoldAmount();
    }

    public void setSelected()
    {
        var audio = AudioManager.instance;
        audio?.playSound(audio.soundSelectNinja);
        Show(imgSelected, imgLock, imgUnlock);
    }

    public void setUnselected() => Show(imgUnlock, imgLock, imgSelected);

    void showLock()
    {
        Show(imgLock, imgUnlock, imgSelected);
        var label = imgLock?.transform.Find(PRICE)?.gameObject.GetComponent<UILabel>();
        if (label != null) label.text = GoldText.Format(price);
    }

    // The chosen look is shown last, so a look shared by two states stays visible.
    static void Show(GameObject shown, GameObject hidden1, GameObject hidden2)
    {
        hidden1?.SetActive(false);
        hidden2?.SetActive(false);
        shown?.SetActive(true);
    }

    public void buyGolden() => AskToBuy(ShopController.SELECTED_SHOP_ITEM_TYPE.CHAR3);
    public void buyGhost() => AskToBuy(ShopController.SELECTED_SHOP_ITEM_TYPE.CHAR4);
    public void buyPowerful() => AskToBuy(ShopController.SELECTED_SHOP_ITEM_TYPE.CHAR2);
    public void buyBomb() => AskToBuy(ShopController.SELECTED_SHOP_ITEM_TYPE.CHAR1);

    void AskToBuy(ShopController.SELECTED_SHOP_ITEM_TYPE item)
    {
        // what cannot be paid for is said at once: no question first
        if (GameConstant.getGold() < price)
        {
            shopController.showNotify();
            return;
        }
        ShopController.selectedObject = gameObject;
        ShopController.selectedItem = item;
        shopController.AskConfirm(Localizations.Get("BuyPlayer"));
    }

    public void confirmPurchase()
    {
        if (ninjaType != NINJA_TYPE.NORMAL && GameConstant.getGold() >= price && GetStatus(ninjaType) == -1)
        {
            GameConstant.addGold(-price);
            SetStatus(ninjaType, 0);
            updateStatus();
        }
        else shopController.showNotify();
    }
}
