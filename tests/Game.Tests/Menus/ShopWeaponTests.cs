/*
 * Checks buying weapon stock in the menu's shop. An entry's purchase method only asks: it records
 * the pending kind and entry in ShopController's static fields and opens the question, or shows
 * the notice when gold is short. Gold and stock change at clickYes, and clickNo leaves both alone.
 * In the menu a held unit blocks a second purchase, so each kind is bought one at a time.
 */
using Ricochet.Game.Localization;
using Ricochet.Game.Menus;
using Ricochet.Game.Progress;
using KIND = Ricochet.Game.Menus.ItemGold.GOLD_ITEM_TYPE;
using SELECTED = Ricochet.Game.Menus.ShopController.SELECTED_SHOP_ITEM_TYPE;

namespace Ricochet.Game.Tests.Menus;

/// <summary>Buying weapon stock in the menu's shop: one unit at a time, paid in gold, confirmed first.</summary>
public class ShopWeaponTests : MenuShopFixture
{
    /// <summary>
    /// Holds the getters and not their results, so each call reads the stock as it is at that
    /// moment.
    /// </summary>
    static readonly Dictionary<KIND, Func<int>> StockOf = new()
    {
        [KIND.DART] = GameConstant.getDartCount,
        [KIND.TRIPPE_DART] = GameConstant.getTrippleDartCount,
        [KIND.SUPER_DART] = GameConstant.getSuperDartCount,
        [KIND.BOMB] = GameConstant.getBombCount,
    };

    /// <summary>
    /// The text is the localisation key of the question, and the last value is the pending purchase
    /// that the entry must record.
    /// </summary>
    public static TheoryData<KIND, string, SELECTED> Kinds => new()
    {
        { KIND.DART, "BuyDart", SELECTED.DART },
        { KIND.TRIPPE_DART, "BuyTrippeDart", SELECTED.TRIPLEDART },
        { KIND.SUPER_DART, "BuySuperDart", SELECTED.SUPERDART },
        { KIND.BOMB, "BuyBomb", SELECTED.BOMB },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_490_weapon_on_a_fresh_install_is_bought_once_and_then_shown_as_owned(KIND kind, string question, SELECTED selected)
    {
        var item = Weapon(kind);
        item.price = 490;
        // Redraws the entry, since setting the price does not by itself change the label being
        // checked.
        item.checkAvailable();
        Assert.Equal("490", item.priceText.text);
        Assert.Equal("Have: 0", item.amountText.text);

        item.purchase();
        Assert.True(ConfirmShowing);
        Assert.Equal(Localizations.Get(question), Shop.dialogConfirm.GetComponent<DialogConfirm>().textContent.text);
        Assert.Equal(selected, ShopController.selectedItem);
        Assert.Same(item.gameObject, ShopController.selectedObject);

        Shop.clickYes();
        Assert.False(ConfirmShowing);
        // 500 - 490 = 10: paid once.
        Assert.Equal(10, GameConstant.getGold());
        Assert.Equal(1, StockOf[kind]());
        // the menus cannot move it into a level: the entry says it is owned and offers nothing to press
        Assert.Equal(Localizations.Get("Owned"), item.priceText.text);
        Assert.False(item.buyButton.isEnabled);
        Assert.Equal(Localizations.Get("have") + "1", item.amountText.text);
        Assert.Equal("10", Shop.countStar.GetComponent<Ricochet.Engine.UI.UILabel>().text);

        // In the menu a held unit cannot be used, and no second one can be bought while it is held.
        GameConstant.addGold(5000);
        item.purchase();
        Assert.False(ConfirmShowing);
        // Skips the question and confirms directly. The entry must refuse here as well, or a unit
        // could be paid for while one is already held.
        item.confirmPurchase();
        Assert.Equal(1, StockOf[kind]());
        Assert.Equal(5010, GameConstant.getGold());
    }

    [Fact]
    public void Too_little_gold_says_so_at_once_without_a_question_and_buys_nothing()
    {
        var item = Weapon(KIND.BOMB);
        // One more than the starting 500, the smallest price that must be refused.
        item.price = 501;
        item.purchase();
        Assert.False(ConfirmShowing);
        Assert.True(NoticeShowing);
        Assert.Equal(Localizations.Get("NotEnoughGold"), Shop.dialogNotify.GetComponentsInChildren<Ricochet.Engine.UI.UILabel>().First().text);
        Assert.Equal(500, GameConstant.getGold());
        Assert.Equal(0, GameConstant.getBombCount());
        // The entry keeps showing its price, since nothing became owned.
        Assert.Equal("501", item.priceText.text);
        Assert.Equal(0, GameConstant.getBombCount());
        Shop.closeNotify();
        Assert.False(NoticeShowing);
    }

    [Fact]
    public void Cancelling_the_question_changes_nothing()
    {
        var item = Weapon(KIND.DART);
        // Well within the starting 500, so the question does open and there is something to
        // cancel.
        item.price = 100;
        item.purchase();
        Shop.clickNo();
        Assert.False(ConfirmShowing);
        Assert.False(NoticeShowing);
        Assert.Equal(500, GameConstant.getGold());
        Assert.Equal(0, GameConstant.getDartCount());
    }

    [Fact]
    public void Stock_from_rewards_shows_on_the_entry_when_the_shop_opens()
    {
        // The stock grows while the shop is closed, so the entry can show 3 only if opening the
        // shop refreshes it.
        Shop.closeShop();
        GameConstant.addDartCount(3);
        Shop.openShop();
        Host.Frame();
        Assert.Equal(Localizations.Get("have") + "3", Weapon(KIND.DART).amountText.text);
    }
}
