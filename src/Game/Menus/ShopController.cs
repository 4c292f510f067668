using Ricochet.Engine.Core;
using Ricochet.Engine.Timing;
using Ricochet.Engine.UI;
using Ricochet.Game.Platform;
using Ricochet.Game.Play;
using Ricochet.Game.Progress;

namespace Ricochet.Game.Menus;

/// <summary>
/// The shop dialog (tag "DialogShop"), in the main menu and in the play scene: weapon stock
/// bought with gold and the special ninjas. In a level it also moves weapons from the stock
/// into the row and changes the ninja in use.
/// </summary>
public sealed class ShopController : Behaviour
{
    public const string TAG = "DialogShop";

    /// <summary>The labels of a tab button: one shows while its tab is open, the other while it is not.</summary>
    public const string TAB_ACTIVE = "txt_Active", TAB_INACTIVE = "txt_InActive";

    public enum SELECTED_SHOP_ITEM_TYPE { CHAR1 = 0, CHAR2 = 1, CHAR3 = 2, CHAR4 = 3, DART = 4, TRIPLEDART = 5, SUPERDART = 6, BOMB = 7 }

    static readonly RuntimeLocal<SELECTED_SHOP_ITEM_TYPE> selectedItemSlot = new();
    /// <summary>The purchase waiting in the confirm dialog: its kind and the entry that asked.</summary>
    public static SELECTED_SHOP_ITEM_TYPE selectedItem { get => selectedItemSlot.Value; set => selectedItemSlot.Value = value; }
    static readonly RuntimeLocal<GameObject> selectedObjectSlot = new();
    public static GameObject selectedObject { get => selectedObjectSlot.Value; set => selectedObjectSlot.Value = value; }

    static readonly RuntimeLocal<Action> onUpdateGoldSlot = new();
    /// <summary>Told whenever the open shop shows a new gold balance.</summary>
    public static event Action onUpdateGold { add => onUpdateGoldSlot.Value += value; remove => onUpdateGoldSlot.Value -= value; }

    public GameObject countStar;
    public GameObject btItem, btPlayer, tabItem, tabPlayer;
    public GameObject dialogConfirm, dialogNotify;
    /// <summary>Bomb, powerful, golden and ghost ninja entries, in this order.</summary>
    public GameObject[] ninjaItemList = new GameObject[4];

    /// <summary>The play scene's controller; none in the menus.</summary>
    public GameController gameController { get; private set; }

    protected override void Awake() => gameController = GameController.Find();

    public void openShop()
    {
        GameSdkBridge.Instance.showBanner();
        gameObject.SetActive(true);
        updateGoldAmount();
    }

    public void closeShop()
    {
        GameSdkBridge.Instance.hideBanner();
        AudioManager.instance?.playClickAtMainMenuSound();
        gameController ??= GameController.Find();
        if (gameController != null)
        {
            gameController.isOpenShop = false;
            Time.timeScale = gameController.isPaused ? 0f : 1f;
            gameController.playerObject?.GetComponent<PlayerController>()?.updateSkin();
            gameController.updateItemForPlayerAbility();
        }
        AudioManager.instance?.playClickAtMainMenuSound();
        gameObject.SetActive(false);
    }

    public void addMoreWeapon()
    {
        gameController ??= GameController.Find();
        if (gameController != null)
        {
            // Not marked as paused: closeShop would then leave the level frozen with no pause dialog to resume from.
            Time.timeScale = 0f;
            gameController.isOpenShop = true;
        }
        gameObject.SetActive(true);
        clickItemTab();
    }

    public void clickItemTab() => ShowTab(btItem, tabItem, btPlayer, tabPlayer);

    public void clickPlayerTab() => ShowTab(btPlayer, tabPlayer, btItem, tabItem);

    static void ShowTab(GameObject chosenButton, GameObject chosenTab, GameObject otherButton, GameObject otherTab)
    {
        foreach (var b in new[] { chosenButton, otherButton })
        {
            b.transform.Find(TAB_ACTIVE)?.gameObject.SetActive(false);
            b.transform.Find(TAB_INACTIVE)?.gameObject.SetActive(false);
        }
        chosenButton.transform.Find(TAB_ACTIVE)?.gameObject.SetActive(true);
        otherButton.transform.Find(TAB_INACTIVE)?.gameObject.SetActive(true);
        chosenTab.SetActive(true);
        otherTab.SetActive(false);
    }

    // ---- confirm and notice dialogs ----

    /// <summary>Asks the confirm dialog; the entry has set the pending purchase already.</summary>
    public void AskConfirm(string content) => dialogConfirm.GetComponent<DialogConfirm>()?.show(content);

    public void clickYes()
    {
        switch (selectedItem)
        {
            case <= SELECTED_SHOP_ITEM_TYPE.CHAR4:
                selectedObject?.GetComponent<NinjaItem>()?.confirmPurchase();
                break;
            default:
                selectedObject?.GetComponent<ItemGold>()?.confirmPurchase();
                break;
        }
        dialogConfirm.SetActive(false);
    }

    public void clickNo() => dialogConfirm.SetActive(false);

    public void showNotify() => dialogNotify.SetActive(true);

    public void closeNotify() => dialogNotify.SetActive(false);

    // ---- gold and ninjas ----

    public void updateGoldAmount()
    {
        if (gameObject.activeSelf) onUpdateGoldSlot.Value?.Invoke();
        var label = countStar != null ? countStar.GetComponent<UILabel>() : null;
        if (label != null) label.text = GoldText.Format(GameConstant.getGold());
    }

    public void updateNinjaStatus()
    {
        foreach (var entry in ninjaItemList) entry.GetComponent<NinjaItem>()?.updateStatus();
    }

    public void setSelectedNinja(GameObject ninjaItem)
    {
        unSelectNinja();
        var item = ninjaItem?.GetComponent<NinjaItem>();
        if (item == null) return;
        item.setSelected();
        if (item.ninjaType != NinjaItem.NINJA_TYPE.NORMAL) NinjaItem.SetStatus(item.ninjaType, 1);
    }

    public void unSelectNinja()
    {
        NinjaItem.NINJA_TYPE[] order = { NinjaItem.NINJA_TYPE.BOMB, NinjaItem.NINJA_TYPE.POWERFUL, NinjaItem.NINJA_TYPE.GOLDEN, NinjaItem.NINJA_TYPE.GHOST };
        for (int i = 0; i < order.Length; i++)
        {
            if (NinjaItem.GetStatus(order[i]) == -1) continue;
            if (i < ninjaItemList.Length) ninjaItemList[i].GetComponent<NinjaItem>()?.setUnselected();
            NinjaItem.SetStatus(order[i], 0);
        }
    }
}
