/*
 * Checks the shop when it is opened during a level, where it also has to stop and restart play.
 * OpenShop opens it through the game controller and confirms that time stands still; tests then
 * tap real buttons or call ShopController and look at the weapon row, the stock and the time
 * scale. A held unit is used at once and closes the shop, while a unit not held must first be
 * bought through the question. A chosen ninja reaches the player only when the shop closes.
 */
using Ricochet.Engine.Timing;
using Ricochet.Game.Localization;
using Ricochet.Game.Menus;
using Ricochet.Game.Play;
using Ricochet.Game.Progress;
using Ricochet.Game.Tests.Play;
using KIND = Ricochet.Game.Menus.ItemGold.GOLD_ITEM_TYPE;

namespace Ricochet.Game.Tests.Menus;

/// <summary>The shop inside a level: held stock moves into the weapon row, and the chosen ninja applies when it closes.</summary>
public class ShopInPlayTests : PlayFixture
{
    ShopController OpenShop()
    {
        Gc.showItemShop();
        // Past the pop-open, so taps land where the buttons rest.
        Run(40);
        var shop = Gc.dialogShop.GetComponent<ShopController>();
        Assert.True(Gc.dialogShop.activeSelf);
        Assert.Equal(0f, Time.timeScale);
        return shop;
    }

    /// <summary>
    /// Single makes the test fail at once if the tab holds no entry of this kind, or two.
    /// </summary>
    ItemGold Weapon(ShopController shop, KIND kind) => shop.tabItem.GetComponentsInChildren<ItemGold>().Single(i => i.itemType == kind);

    /// <summary>
    /// The level's own row reads SD+ before anything is used. The used unit adds its letter in
    /// front: S, T, U or D.
    /// </summary>
    public static TheoryData<KIND, string> Kinds => new()
    {
        { KIND.DART, "SSD+" },
        { KIND.TRIPPE_DART, "TSD+" },
        { KIND.SUPER_DART, "USD+" },
        { KIND.BOMB, "DSD+" },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Use_moves_one_held_unit_to_the_front_of_the_row_and_closes_the_shop(KIND kind, string row)
    {
        // Three of every kind, so that the one spent shows as 2 and a unit taken from the wrong
        // stock is noticed.
        GameConstant.addDartCount(3);
        GameConstant.addTrippleDartCount(3);
        GameConstant.addSuperDartCount(3);
        GameConstant.addBombCount(3);
        Play(5, LevelFile.StraightShot("SD"));
        var shop = OpenShop();
        var item = Weapon(shop, kind);
        Assert.Equal(Localizations.Get("have") + "3", item.amountText.text);
        Assert.Equal(Localizations.Get("Use"), item.priceText.text);

        TapOn(item.transform.Find("btBuy").gameObject);
        Run(10);

        Assert.Equal(row, Row());
        // Using a held unit costs no gold, so no question is asked.
        Assert.False(shop.dialogConfirm.activeSelf);
        Assert.Equal(Localizations.Get("have") + "2", item.amountText.text);
        var stock = new[] { GameConstant.getDartCount(), GameConstant.getTrippleDartCount(), GameConstant.getSuperDartCount(), GameConstant.getBombCount() };
        // The enum's number serves as the index, so the stock array above must keep the enum's
        // order. For SUPER_DART the expected counts are 3, 3, 2, 3.
        Assert.Equal(Enumerable.Range(0, 4).Select(k => k == (int)kind ? 2 : 3), stock);
        Assert.False(Gc.dialogShop.activeSelf);
        Assert.False(Gc.isOpenShop);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void A_unit_bought_by_taps_in_a_level_can_then_be_used()
    {
        // Added to the starting 500 this gives the 2000 that the price is taken from below.
        GameConstant.addGold(1500);
        Play(5, LevelFile.StraightShot("SD"));
        var shop = OpenShop();
        var buy = Weapon(shop, KIND.TRIPPE_DART).transform.Find("btBuy").gameObject;
        TapOn(buy);
        // Lets the question finish opening, so that the tap on Yes lands on the button.
        Run(40);
        Assert.True(shop.dialogConfirm.activeSelf);
        TapOn(shop.dialogConfirm.transform.Find("btYes").gameObject);
        Assert.False(shop.dialogConfirm.activeSelf);
        var item = Weapon(shop, KIND.TRIPPE_DART);
        Assert.Equal(1, GameConstant.getTrippleDartCount());
        Assert.Equal(2000 - item.price, GameConstant.getGold());
        Assert.Equal("SD+", Row());

        // The same button now uses the unit, because one is held: stock goes from 1 to 0 and a T
        // joins the row.
        TapOn(buy);
        Run(10);
        Assert.Equal("TSD+", Row());
        Assert.Equal(0, GameConstant.getTrippleDartCount());
    }

    [Fact]
    public void A_ninja_chosen_in_a_level_applies_its_ability_when_the_shop_closes()
    {
        // Status 0 means owned but not in use, so the ghost can be chosen without a purchase.
        GameConstant.setStatusGhost(0);
        Play(5, LevelFile.StraightShot("SD"));
        var shop = OpenShop();
        shop.clickPlayerTab();
        Run(2);
        var ghost = shop.ninjaItemList[3];
        shop.setSelectedNinja(ghost);
        // Choosing alone must not alter the running level; the ability changes on closing, both in
        // the static field and on the player object.
        Assert.NotEqual(PlayerController.PlayerAbility.GHOST, GameController.currentAbility);

        shop.closeShop();
        Assert.Equal(PlayerController.PlayerAbility.GHOST, GameController.currentAbility);
        Assert.Equal(PlayerController.PlayerAbility.GHOST, Gc.playerObject.GetComponent<PlayerController>().playerAbility);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void The_add_more_shop_stops_the_level_and_closing_it_lets_the_level_run_on()
    {
        Play(5, LevelFile.StraightShot("SD"));
        var shop = Gc.dialogShop.GetComponent<ShopController>();
        // This way in does not pass through showItemShop, so it has to stop time and mark the shop
        // open by itself.
        shop.addMoreWeapon();
        Assert.True(Gc.dialogShop.activeSelf);
        Assert.True(shop.tabItem.activeSelf);
        Assert.Equal(0f, Time.timeScale);
        Assert.True(Gc.isOpenShop);

        shop.closeShop();
        Assert.Equal(1f, Time.timeScale);
        Assert.False(Gc.isPaused);
    }
}
