/*
 * The fixture hands over a shop that is already open on its item tab, built without a level around
 * it. The tests change the gold or switch tabs and then read the shop's own labels and child
 * objects. One of them listens to the static onUpdateGold event, which is shared by all shops and
 * so has to be released again.
 */
using Ricochet.Engine.Core;
using Ricochet.Engine.UI;
using Ricochet.Game.Menus;
using Ricochet.Game.Progress;

namespace Ricochet.Game.Tests.Menus;

/// <summary>The shop's gold line, its subscribers and its two tabs.</summary>
public class ShopDisplayTests : MenuShopFixture
{
    [Theory]
    [InlineData(0, "0")]
    [InlineData(950, "950")]
    [InlineData(1250, "1,250")]
    [InlineData(1234567, "1,234,567")]
    [InlineData(int.MaxValue, "2,147,483,647")]
    [InlineData(-100, "0")]
    [InlineData(int.MinValue, "0")]
    public void Gold_is_shown_with_comma_groups_inside_its_box_and_never_below_zero(int gold, string shown)
    {
        Ricochet.Engine.Storage.Prefs.SetInt(GameConstant.GOLD, gold); // as a save may hold it
        // The direct write above does not go through the shop, so the label has to be refreshed by
        // hand.
        Shop.updateGoldAmount();
        var label = Shop.countStar.GetComponent<UILabel>();
        Assert.Equal(shown, label.text);
        // The lower bound of 1 makes sure something was printed at all, as an empty label would
        // also fit the box.
        Assert.InRange(label.printedWidth, 1f, label.width);
        // what is shown is not written back: the balance stays as the adders left it
        Assert.Equal(gold, GameConstant.getGold());
    }

    [Fact]
    public void Subscribers_hear_of_new_gold_only_while_the_shop_shows()
    {
        int heard = 0;
        void Count() => heard++;
        ShopController.onUpdateGold += Count;
        try
        {
            Shop.updateGoldAmount();
            Assert.Equal(1, heard);
            Shop.closeShop();
            Shop.updateGoldAmount();
            Assert.Equal(1, heard);
        }
        finally { ShopController.onUpdateGold -= Count; }
        // The handler was removed in the finally block, so whatever reopening raises can no longer
        // reach it and the count stays at 1.
        Shop.openShop();
        Assert.Equal(1, heard);
    }

    /// <summary>Which caption children of a tab button show: "active", "inactive", "both" or "none".</summary>
    static string Caption(GameObject button)
    {
        bool a = button.transform.Find("txt_Active").gameObject.activeSelf;
        bool i = button.transform.Find("txt_InActive").gameObject.activeSelf;
        return a && i ? "both" : a ? "active" : i ? "inactive" : "none";
    }

    [Fact]
    public void A_tab_shows_its_content_and_the_active_caption_on_its_own_button_only()
    {
        Shop.clickPlayerTab();
        // The pairs read item button first, player button second, and the content checks below
        // keep that order.
        Assert.Equal(("inactive", "active"), (Caption(Shop.btItem), Caption(Shop.btPlayer)));
        Assert.Equal((false, true), (Shop.tabItem.activeSelf, Shop.tabPlayer.activeSelf));

        Shop.clickItemTab();
        Assert.Equal(("active", "inactive"), (Caption(Shop.btItem), Caption(Shop.btPlayer)));
        Assert.Equal((true, false), (Shop.tabItem.activeSelf, Shop.tabPlayer.activeSelf));
    }

    [Fact]
    public void The_shop_reopens_on_the_tab_last_chosen()
    {
        // The fixture leaves the item tab chosen, so finding the player tab after reopening shows
        // that the choice was kept and not reset.
        Shop.clickPlayerTab();
        Shop.closeShop();
        Shop.openShop();
        Assert.True(Shop.tabPlayer.activeSelf);
        Assert.False(Shop.tabItem.activeSelf);
    }
}
