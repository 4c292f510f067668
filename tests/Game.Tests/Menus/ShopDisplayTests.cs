/*
 * Checks what the shop displays: the gold balance, the prices with their coins, and the two tabs.
 * The first group sets a balance and calls updateGoldAmount, which writes the label and raises the
 * static onUpdateGold event while the shop is open. The tab tests click through ShopController and
 * read the active flags of contents and captions. The last ones cover GoldText, whose grouping
 * follows the language, and measure label and sprite positions to keep each coin beside its
 * number. Language and event subscribers are static, so tests that touch them restore them in a
 * finally block.
 */
using Ricochet.Engine.Core;
using Ricochet.Engine.UI;
using Ricochet.Game.Menus;
using Ricochet.Game.Progress;

namespace Ricochet.Game.Tests.Menus;

/// <summary>The shop's gold line, its subscribers and its two tabs.</summary>
public class ShopDisplayTests : MenuShopFixture
{
    /// <summary>
    /// The cases cover no group, one and several, the largest int, and negatives, which show as 0.
    /// int.MinValue matters because it has no positive int counterpart.
    /// </summary>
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
        // Written straight to the store, so that negative balances can be set up without going
        // through addGold.
        Ricochet.Engine.Storage.Prefs.SetInt(GameConstant.GOLD, gold); // as a save may hold it
        Shop.updateGoldAmount();
        var label = Shop.countStar.GetComponent<UILabel>();
        Assert.Equal(shown, label.text);
        // The lower bound of 1 catches a label that printed nothing, the upper one a text wider
        // than its box.
        Assert.InRange(label.printedWidth, 1f, label.width);
        // what is shown is not written back: the balance stays as the adders left it
        Assert.Equal(gold, GameConstant.getGold());
    }

    [Fact]
    public void Subscribers_hear_of_new_gold_only_while_the_shop_shows()
    {
        int heard = 0;
        void Count() => heard++;
        // The event is static and would keep calling this handler in later tests, hence the
        // removal in the finally block.
        ShopController.onUpdateGold += Count;
        try
        {
            Shop.updateGoldAmount();
            Assert.Equal(1, heard);
            Shop.closeShop();
            // With the shop closed the same call raises no event, so the count stays at 1.
            Shop.updateGoldAmount();
            Assert.Equal(1, heard);
        }
        finally { ShopController.onUpdateGold -= Count; }
        Shop.openShop();
        Assert.Equal(1, heard);
    }

    /// <summary>Which caption children of a tab button show: "active", "inactive", "both" or "none".</summary>
    static string Caption(GameObject button)
    {
        // activeSelf is the child's own flag, so the answer does not depend on whether the
        // button's parents are showing.
        bool a = button.transform.Find("txt_Active").gameObject.activeSelf;
        bool i = button.transform.Find("txt_InActive").gameObject.activeSelf;
        return a && i ? "both" : a ? "active" : i ? "inactive" : "none";
    }

    [Fact]
    public void A_tab_shows_its_content_and_the_active_caption_on_its_own_button_only()
    {
        // The player tab comes first so that both clicks are checked, each against the other tab's
        // content and caption.
        Shop.clickPlayerTab();
        Assert.Equal(("inactive", "active"), (Caption(Shop.btItem), Caption(Shop.btPlayer)));
        Assert.Equal((false, true), (Shop.tabItem.activeSelf, Shop.tabPlayer.activeSelf));

        Shop.clickItemTab();
        Assert.Equal(("active", "inactive"), (Caption(Shop.btItem), Caption(Shop.btPlayer)));
        Assert.Equal((true, false), (Shop.tabItem.activeSelf, Shop.tabPlayer.activeSelf));
    }

    [Fact]
    public void The_shop_reopens_on_the_tab_last_chosen()
    {
        Shop.clickPlayerTab();
        Shop.closeShop();
        Shop.openShop();
        Assert.True(Shop.tabPlayer.activeSelf);
        Assert.False(Shop.tabItem.activeSelf);
    }

    /// <summary>
    /// 999 has no group, so the separator must not appear at all.
    /// </summary>
    [Theory]
    [InlineData("DefaultLanguage", ",", 1490, "1,490")]
    [InlineData("ChineseSimplified", ",", 1234567, "1,234,567")]
    [InlineData("DefaultLanguage", ".", 1234567, "1.234.567")]
    [InlineData("DefaultLanguage", ".", 999, "999")]
    public void Gold_takes_the_digit_grouping_of_the_language_in_use(string language, string separator, int gold, string shown)
    {
        Ricochet.Game.Localization.Localizations.language = language;
        try
        {
            Assert.Equal(",", Ricochet.Game.Localization.Localizations.Get(GoldText.DIGIT_GROUP));
            // Replaces the separator after the language is chosen, so Format has to look it up on
            // each call and not assume a comma.
            Ricochet.Game.Localization.Localizations.Set(GoldText.DIGIT_GROUP, separator);
            Assert.Equal(shown, GoldText.Format(gold));
        }
        finally
        {
            Ricochet.Game.Localization.Localizations.language = "DefaultLanguage";
        }
    }

    /// <summary>The coin's right edge and the text's left edge, in the button's units (the label's parent).</summary>
    static (float coinRight, float textLeft, bool coinShown) Beside(UILabel label)
    {
        // Inactive children are included because the coin is hidden on owned entries. Single
        // throws if the label has no such coin or more than one.
        var coin = label.GetComponentsInChildren<UISprite>(true).Single(c => c.spriteName == "icon_shop");
        float x = label.transform.localPosition.X;
        // The coin is a child of the label, so the label's x is added to its own; the text is
        // centred on x. With x 22, a coin 44 wide at -70 and text 80 wide, the coin ends at -26
        // and the text starts at -18, a gap of 8.
        return (x + coin.transform.localPosition.X + coin.size.X / 2f, x - label.printedWidth / 2f, coin.gameObject.activeInHierarchy);
    }

    [Fact]
    public void Weapon_and_ninja_prices_read_as_the_balance_does_with_the_coin_beside_them()
    {
        GameConstant.addGold(1000);
        Shop.updateGoldAmount();
        Host.Run(1);
        var balance = Shop.countStar.GetComponent<UILabel>();
        var balanceCoin = Shop.transform.Find("coin").gameObject.GetComponent<UISprite>();
        Assert.Equal("1,500", balance.text);
        // The balance's coin hangs under the shop and not under the label, so its position is used
        // as it stands.
        float gap = balance.transform.localPosition.X - balance.printedWidth / 2f - (balanceCoin.transform.localPosition.X + balanceCoin.size.X / 2f);
        Assert.InRange(gap, 0f, 30f);

        var weapon = Weapon(ItemGold.GOLD_ITEM_TYPE.SUPER_DART);
        weapon.price = 1490;
        weapon.checkAvailable();
        Host.Run(1);
        Assert.Equal("1,490", weapon.priceText.text);
        var (coinRight, textLeft, shown) = Beside(weapon.priceText);
        Assert.True(shown);
        Assert.InRange(textLeft - coinRight, 0f, 30f);
        // the coin and the price stand centred on the button together
        float left = coinRight - 44f, right = weapon.priceText.transform.localPosition.X + weapon.priceText.printedWidth / 2f;
        // 44 is taken as the coin's width to get from its right edge to its left. The middle of
        // coin and text together may be at most 2 units off the button's centre.
        Assert.Equal(0f, (left + right) / 2f, 2f);

        // One held unit turns the price into the word Owned. The coin goes, and the label must
        // return to the centre because nothing stands beside it any more.
        GameConstant.addSuperDartCount(1);
        weapon.checkAvailable();
        Host.Run(1);
        Assert.Equal(Ricochet.Game.Localization.Localizations.Get("Owned"), weapon.priceText.text);
        Assert.False(Beside(weapon.priceText).coinShown);
        Assert.Equal(0f, weapon.priceText.transform.localPosition.X, 1f);

        Shop.clickPlayerTab();
        Host.Run(2);
        var ninja = Ninja(NinjaItem.NINJA_TYPE.GOLDEN);
        var price = ninja.imgLock.transform.Find(NinjaItem.PRICE).gameObject.GetComponent<UILabel>();
        Assert.Equal(GoldText.Format(ninja.price), price.text);
        // Makes sure the price is at least 1,000, otherwise the grouping would not be tested.
        Assert.Contains(",", price.text);
        var ninjaCoin = Beside(price);
        Assert.True(ninjaCoin.coinShown);
        Assert.InRange(ninjaCoin.textLeft - ninjaCoin.coinRight, 0f, 30f);
    }
}
