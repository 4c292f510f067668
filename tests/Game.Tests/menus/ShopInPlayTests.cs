/*
 * Opens the shop over a running level and checks what it hands back to play. OpenShop shows the
 * dialog and confirms that the clock stands still; each test then uses a weapon or chooses a ninja
 * and looks at the level once the shop has closed. Stock and ninja status are written to the save
 * before Play opens the level.
 */
using Ricochet.Engine.Timing;
using Ricochet.Game.localization;
using Ricochet.Game.menus;
using Ricochet.Game.play;
using Ricochet.Game.progress;
using Ricochet.Game.Tests.play;
using KIND = Ricochet.Game.menus.ItemGold.GOLD_ITEM_TYPE;

namespace Ricochet.Game.Tests.menus;

/// <summary>The shop inside a level: held stock moves into the weapon row, and the chosen ninja applies when it closes.</summary>
public class ShopInPlayTests : PlayFixture
{
    /// <summary>
    /// Needs a level already opened by Play. Run steps frames even though the clock is stopped at
    /// 0, so the dialog can set itself up.
    /// </summary>
    ShopController OpenShop()
    {
        Gc.showItemShop();
        Run(2);
        var shop = Gc.dialogShop.GetComponent<ShopController>();
        Assert.True(Gc.dialogShop.activeSelf);
        Assert.Equal(0f, Time.timeScale);
        return shop;
    }

    /// <summary>
    /// Single makes the test fail if the tab holds no item of the kind, or more than one.
    /// </summary>
    ItemGold Weapon(ShopController shop, KIND kind) => shop.tabItem.GetComponentsInChildren<ItemGold>().Single(i => i.itemType == kind);

    /// <summary>
    /// The level's own row is "SD"; the first letter is the unit just used. A bomb, for example,
    /// turns "SD+" into "DSD+".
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
        // Every kind starts at 3, so a unit taken from the wrong stock shows up in the comparison
        // below.
        GameConstant.addDartCount(3);
        GameConstant.addTrippleDartCount(3);
        GameConstant.addSuperDartCount(3);
        GameConstant.addBombCount(3);
        Play(5, LevelFile.StraightShot("SD"));
        var shop = OpenShop();
        var item = Weapon(shop, kind);
        Assert.Equal(Localizations.Get("have") + "3", item.amountText.text);
        Assert.Equal(Localizations.Get("Use"), item.priceText.text);

        item.purchase();
        Run(10);

        Assert.Equal(row, Row());
        // A held unit is used, not bought, so no confirmation is left open.
        Assert.False(shop.dialogConfirm.activeSelf);
        Assert.Equal(Localizations.Get("have") + "2", item.amountText.text);
        var stock = new[] { GameConstant.getDartCount(), GameConstant.getTrippleDartCount(), GameConstant.getSuperDartCount(), GameConstant.getBombCount() };
        // The enum's number serves as the index into the stock array, so both must keep the same
        // order: the used kind drops to 2, the others stay at 3.
        Assert.Equal(Enumerable.Range(0, 4).Select(k => k == (int)kind ? 2 : 3), stock);
        Assert.False(Gc.dialogShop.activeSelf);
        Assert.False(Gc.isOpenShop);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void A_ninja_chosen_in_a_level_applies_its_ability_when_the_shop_closes()
    {
        GameConstant.setStatusGhost(0);
        Play(5, LevelFile.StraightShot("SD"));
        var shop = OpenShop();
        shop.clickPlayerTab();
        Run(2);
        var ghost = shop.ninjaItemList[3];
        shop.setSelectedNinja(ghost);
        // Choosing alone must not change the ability of the level in play; closeShop does that.
        Assert.NotEqual(PlayerController.PlayerAbility.GHOST, GameController.currentAbility);

        shop.closeShop();
        Assert.Equal(PlayerController.PlayerAbility.GHOST, GameController.currentAbility);
        // The ability is held twice, in the controller's static field and on the player object,
        // and both must change.
        Assert.Equal(PlayerController.PlayerAbility.GHOST, Gc.playerObject.GetComponent<PlayerController>().playerAbility);
        Assert.Equal(1f, Time.timeScale);
    }
}
