/*
 * Checks buying and choosing ninjas in the menu's shop. A special ninja's stored status is -1 when
 * locked, 0 when owned and 1 when in use, and its entry shows one matching picture. A buy method
 * either refuses at once for lack of gold or opens the question, and clickYes then completes or
 * refuses the purchase. Choosing is separate: setSelectedNinja puts the chosen one at 1 and
 * returns the one used before to 0. The basic ninja is in use whenever no special one is.
 */
using Ricochet.Engine.Core;
using Ricochet.Game.Menus;
using Ricochet.Game.Progress;
using NINJA = Ricochet.Game.Menus.NinjaItem.NINJA_TYPE;
using SELECTED = Ricochet.Game.Menus.ShopController.SELECTED_SHOP_ITEM_TYPE;

namespace Ricochet.Game.Tests.Menus;

/// <summary>Buying and choosing ninjas: a purchase only makes one owned; choosing puts exactly one in use.</summary>
public class ShopNinjaTests : MenuShopFixture
{
    /// <summary>
    /// The order matters: the expected status and look arrays below are listed in it.
    /// </summary>
    static readonly NINJA[] Special = { NINJA.BOMB, NINJA.POWERFUL, NINJA.GOLDEN, NINJA.GHOST };

    /// <summary>
    /// Runs before every test, after the base has set up the shop. Ninja entries sit on the player
    /// tab, so it is opened and given a frame first.
    /// </summary>
    public ShopNinjaTests()
    {
        Shop.clickPlayerTab();
        Host.Frame();
    }

    public static TheoryData<NINJA, SELECTED, int> Ninjas => new()
    {
        // ninja, pending purchase, place in the shop's list
        { NINJA.BOMB, SELECTED.CHAR1, 0 },
        { NINJA.POWERFUL, SELECTED.CHAR2, 1 },
        { NINJA.GOLDEN, SELECTED.CHAR3, 2 },
        { NINJA.GHOST, SELECTED.CHAR4, 3 },
    };

    /// <summary>
    /// The default branch buys the bomb ninja, so pass only the special types; NORMAL would end up
    /// there too.
    /// </summary>
    static void Buy(NinjaItem item)
    {
        switch (item.ninjaType)
        {
            case NINJA.GOLDEN: item.buyGolden(); break;
            case NINJA.GHOST: item.buyGhost(); break;
            case NINJA.POWERFUL: item.buyPowerful(); break;
            default: item.buyBomb(); break;
        }
    }

    /// <summary>
    /// Names a state only when exactly one of the three pictures is active. None or several give
    /// "mixed", so a leftover picture fails the comparison.
    /// </summary>
    static string Look(NinjaItem item)
        => item.imgSelected.activeSelf && !item.imgLock.activeSelf && !item.imgUnlock.activeSelf ? "in use"
         : item.imgUnlock.activeSelf && !item.imgLock.activeSelf && !item.imgSelected.activeSelf ? "owned"
         : item.imgLock.activeSelf && !item.imgUnlock.activeSelf && !item.imgSelected.activeSelf ? "locked"
         : "mixed";

    [Theory]
    [MemberData(nameof(Ninjas))]
    public void A_bought_ninja_is_owned_but_not_in_use(NINJA type, SELECTED pending, int place)
    {
        var item = Ninja(type);
        Assert.Same(item.gameObject, Shop.ninjaItemList[place]);
        item.price = 400;
        // The entry is redrawn by hand because its price was changed behind its back.
        item.updateStatus();
        Assert.Equal("locked", Look(item));
        Assert.Equal("400", item.imgLock.transform.Find("price").gameObject.GetComponent<Ricochet.Engine.UI.UILabel>().text);

        Buy(item);
        Assert.Equal(pending, ShopController.selectedItem);
        Assert.True(ConfirmShowing);
        Shop.clickYes();

        // 0 and not 1: buying does not put the ninja in use. The price of 400 leaves 100 of the
        // starting 500.
        Assert.Equal(0, NinjaItem.GetStatus(type));
        Assert.Equal(100, GameConstant.getGold());
        Assert.Equal("owned", Look(item));
        Assert.False(NoticeShowing);
    }

    /// <summary>
    /// 1999 is one short of the price of 2000, the closest refusal there is. The other two have
    /// gold to spare, so only the status can refuse them.
    /// </summary>
    public static TheoryData<string, int, int> Refusals => new()
    {
        // case, gold, status before
        { "too little gold", 1999, -1 },
        { "already owned", 9000, 0 },
        { "already in use", 9000, 1 },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_refused_ninja_purchase_opens_the_notice_and_stores_nothing(string @case, int gold, int status)
    {
        // The text only labels the case in the test output.
        _ = @case;
        // Adding the difference sets the balance exactly, for example 1999 - 500 = 1499.
        GameConstant.addGold(gold - GameConstant.getGold());
        NinjaItem.SetStatus(NINJA.GHOST, status);
        var item = Ninja(NINJA.GHOST);
        item.price = 2000;
        item.buyGhost();
        // too little gold is said at once, with no question first
        Assert.Equal(gold < item.price, NoticeShowing);
        Assert.Equal(gold >= item.price, ConfirmShowing);
        // An owned ninja is still asked about and refused only on Yes, so both paths end with the
        // notice, the gold and the status unchanged.
        if (ConfirmShowing) Shop.clickYes();
        Assert.True(NoticeShowing);
        Assert.Equal(gold, GameConstant.getGold());
        Assert.Equal(status, NinjaItem.GetStatus(NINJA.GHOST));
    }

    [Fact]
    public void Cancelling_a_ninja_purchase_changes_nothing()
    {
        var item = Ninja(NINJA.BOMB);
        item.price = 10;
        item.buyBomb();
        Shop.clickNo();
        Assert.False(ConfirmShowing);
        Assert.Equal(500, GameConstant.getGold());
        Assert.Equal(-1, GameConstant.getStatusBomb());
    }

    [Fact]
    public void Choosing_puts_one_ninja_in_use_and_the_basic_one_puts_none()
    {
        GameConstant.setStatusBomb(1);
        GameConstant.setStatusGhost(0);
        GameConstant.setStatusPowerful(0);
        // The statuses were written directly to the saved state, so the entries must be told to
        // read them again.
        Shop.updateNinjaStatus();

        Shop.setSelectedNinja(Ninja(NINJA.GHOST).gameObject);
        // Bomb drops from 1 to 0 and ghost rises from 0 to 1. Golden stays at -1, because choosing
        // must not unlock anything.
        Assert.Equal(new[] { 0, 0, -1, 1 }, Special.Select(NinjaItem.GetStatus));
        Assert.Equal(new[] { "owned", "owned", "locked", "in use" }, Special.Select(t => Look(Ninja(t))));

        Shop.setSelectedNinja(Ninja(NINJA.NORMAL).gameObject);
        // The basic ninja is chosen by taking the ghost back to 0; no special status is 1
        // afterwards.
        Assert.Equal(new[] { 0, 0, -1, 0 }, Special.Select(NinjaItem.GetStatus));
        Assert.Equal(new[] { "owned", "owned", "locked", "owned" }, Special.Select(t => Look(Ninja(t))));
        Assert.True(Ninja(NINJA.NORMAL).imgSelected.activeSelf);
    }

    [Fact]
    public void The_basic_ninja_says_in_use_until_a_special_one_is_chosen()
    {
        var basic = Ninja(NINJA.NORMAL).transform;
        // The label and the select button must swap, so both are checked: showing the two together
        // does not count as in use.
        bool InUse() => basic.Find("inUse").gameObject.activeSelf && !basic.Find("btSelect").gameObject.activeSelf;
        Host.Frame();
        Assert.True(InUse());

        NinjaItem.SetStatus(NINJA.GHOST, 0);
        Shop.setSelectedNinja(Ninja(NINJA.GHOST).gameObject);
        // A frame passes before each check so that the entry can switch its label and button.
        Host.Frame();
        Assert.False(InUse());
        Assert.True(basic.Find("btSelect").gameObject.activeSelf);

        Shop.setSelectedNinja(basic.gameObject);
        Host.Frame();
        Assert.True(InUse());
    }
}
