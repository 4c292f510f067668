/*
 * Buys and selects ninjas in the main menu's shop with real input, by pointer taps or by keys,
 * instead of calling the shop's methods. The save is prepared before StartMenu, and each dialog is
 * given frames to pop open before the next input. The tests read the result from the stored
 * status, where 0 is a ninja that is owned but not in use and 1 is the one in use.
 */
using System.Numerics;
using Ricochet.Engine.Core;
using Ricochet.Engine.Inputs;
using Ricochet.Engine.UI;
using Ricochet.Game.Menus;
using Ricochet.Game.Progress;

namespace Ricochet.Game.Tests.Menus;

/// <summary>The main menu's shop chooses the ninja in use with a tap, as the level's shop does.</summary>
public class MenuShopSelectTests : MainMenuFixture
{
    /// <summary>
    /// Taps the middle of an element: its canvas position is converted to window coordinates and a
    /// press, hold and release are queued there. After the first frame the hovered object must be
    /// this element, so a tap that something else covers fails here and not in a later assertion.
    /// The last two frames play out the rest of the tap.
    /// </summary>
    void Tap(GameObject element)
    {
        var p = element.transform.position;
        var at = new UICanvas(Host.Runtime.ScreenWidth, Host.Runtime.ScreenHeight).CanvasToWindow(new Vector2(p.X, p.Y));
        Host.Input.Press(at).Hold(at, 1).Release(at);
        Host.Run(1);
        Assert.Same(element, UISystem.HoveredObject);
        Host.Run(2);
    }

    [Fact]
    public void A_tap_on_an_owned_ninjas_button_puts_it_in_use()
    {
        GameConstant.setStatusGolden(0);
        // The ghost ninja starts in use, so the tap has to move the 1 from ghost to golden and not
        // merely set it.
        GameConstant.setStatusGhost(1);
        StartMenu();
        Menu.openShop();
        Host.Run(60); // the shop has popped open
        var shop = Menu.dialogShop.GetComponent<ShopController>();
        Tap(shop.btPlayer);
        var golden = shop.tabPlayer.GetComponentsInChildren<NinjaItem>().Single(n => n.ninjaType == NinjaItem.NINJA_TYPE.GOLDEN);

        Tap(golden.imgUnlock);

        Assert.Equal(1, GameConstant.getStatusGolden());
        Assert.Equal(0, GameConstant.getStatusGhost());
        Assert.True(golden.imgSelected.activeSelf);
        Assert.False(golden.imgUnlock.activeSelf);
    }

    [Fact]
    public void A_ninja_bought_in_the_menu_is_put_in_use_by_its_next_tap()
    {
        GameConstant.addGold(Economy.PriceGoldenNinja);
        StartMenu();
        Menu.openShop();
        Host.Run(60);
        var shop = Menu.dialogShop.GetComponent<ShopController>();
        Tap(shop.btPlayer);
        var golden = shop.tabPlayer.GetComponentsInChildren<NinjaItem>().Single(n => n.ninjaType == NinjaItem.NINJA_TYPE.GOLDEN);
        Tap(golden.imgLock);
        Host.Run(40); // the question has popped open
        Tap(shop.dialogConfirm.transform.Find("btYes").gameObject);
        // Buying changes ownership only: the status is 0 until the Select button is tapped.
        Assert.Equal(0, GameConstant.getStatusGolden());

        Tap(golden.imgUnlock);
        Assert.Equal(1, GameConstant.getStatusGolden());
    }

    [Fact]
    public void A_keys_player_who_buys_a_ninja_finds_the_focus_on_its_select_button()
    {
        GameConstant.addGold(Economy.PriceGoldenNinja);
        StartMenu();
        Menu.openShop();
        Host.Run(60);
        var shop = Menu.dialogShop.GetComponent<ShopController>();
        var ui = Host.Runtime.GetSystem<UISystem>();
        // The default of 40 frames leaves time for a dialog to open or close; plain focus moves
        // pass 2.
        void Key(KeyCode key, int settle = 40)
        {
            Host.Input.Key(key);
            Host.Run(settle);
        }
        Key(KeyCode.Tab);
        // Tabs until the wanted button has the focus, but at most 12 times, so an unreachable
        // button leads to a failed assertion and not an endless loop.
        for (int i = 0; i < 12 && ui.FocusedObject != shop.btPlayer; i++) Key(KeyCode.Tab, 2);
        Key(KeyCode.Enter);
        var golden = shop.tabPlayer.GetComponentsInChildren<NinjaItem>().Single(n => n.ninjaType == NinjaItem.NINJA_TYPE.GOLDEN);
        for (int i = 0; i < 12 && ui.FocusedObject != golden.imgLock; i++) Key(KeyCode.Tab, 2);

        Key(KeyCode.Enter); // the question
        Key(KeyCode.Enter); // yes
        Assert.Equal(0, GameConstant.getStatusGolden());
        // the price gave way to Select in the same place, and the focus stays there
        Assert.Same(golden.imgUnlock, ui.FocusedObject);
        // Pressed without moving the focus first, so it selects the ninja only if the focus really
        // stayed on that button.
        Key(KeyCode.Enter);
        Assert.Equal(1, GameConstant.getStatusGolden());
    }
}
