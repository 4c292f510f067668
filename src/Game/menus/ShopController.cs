using Ricochet.Engine.Core;
using Ricochet.Engine.Timing;
using Ricochet.Game.platform;
using Ricochet.Game.play;

namespace Ricochet.Game.menus;

/// <summary>
/// The shop dialog (tag "DialogShop"), in the main menu and in the play scene. In a level it
/// lets the player move weapons from the stock into the row and change the ninja in use.
/// </summary>
public sealed partial class ShopController : Behaviour
{
    public const string TAG = "DialogShop";

    public GameObject btItem, btPlayer, tabItem, tabPlayer;
    GameController gameController;

    protected override void Awake() => gameController = GameController.Find();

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

    public void clickItemTab() => ShowTab(btItem, tabItem, btPlayer, tabPlayer);

    public void clickPlayerTab() => ShowTab(btPlayer, tabPlayer, btItem, tabItem);

    static void ShowTab(GameObject chosenButton, GameObject chosenTab, GameObject otherButton, GameObject otherTab)
    {
        foreach (var b in new[] { chosenButton, otherButton })
        {
            b?.transform.Find("txt_Active")?.gameObject.SetActive(false);
            b?.transform.Find("txt_InActive")?.gameObject.SetActive(false);
        }
        chosenButton?.transform.Find("txt_Active")?.gameObject.SetActive(true);
        otherButton?.transform.Find("txt_InActive")?.gameObject.SetActive(true);
        chosenTab?.SetActive(true);
        otherTab?.SetActive(false);
    }
}
