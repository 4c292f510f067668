/*
 * Covers what the menu reads and writes as it starts, and how its gold label and music switch
 * follow the save afterwards. Tests put values in the save before StartMenu, since start-up is
 * what turns them into labels, sprites and volume. Calling StartMenu twice in one test stands for
 * returning to the menu, because the menu's statics survive the scene load; setting
 * firstTimeOpenGame again stands for a new run.
 */
using Ricochet.Engine.Audio;
using Ricochet.Engine.Timing;
using Ricochet.Engine.UI;
using Ricochet.Game.Localization;
using Ricochet.Game.Menus;
using Ricochet.Game.Play;
using Ricochet.Game.Progress;

namespace Ricochet.Game.Tests.Menus;

/// <summary>What the menu does each time it starts, and its music switch.</summary>
public class MainMenuStartTests : MainMenuFixture
{
    [Fact]
    public void A_fresh_install_opens_level_1_shows_500_gold_counts_one_visit_and_has_a_gift_ready()
    {
        StartMenu();

        Assert.Equal(0, GameConstant.getLevelStatus(1));
        Assert.Equal("500", Menu.lblGoldAmount.text);
        Assert.Equal(1, GameConstant.getRetentionCount());
        Assert.Equal(MainMenuController.GiftReadyText, GiftLabel);
        Assert.True(GiftClickable);
        Assert.Equal(DirectKeys.GiftReady, DirectKeys.ReadLastTime());
        Assert.False(DailyShowing); // the remote switch has not allowed it yet
    }

    [Theory]
    [InlineData(int.MaxValue, "2,147,483,647")]
    [InlineData(-5000, "0")]
    public void Gold_of_any_size_shows_inside_its_box_between_the_coin_and_the_edge(int gold, string shown)
    {
        // Written straight to the stored key, so the exact number, even a negative one, is what
        // the menu finds.
        Ricochet.Engine.Storage.Prefs.SetInt(GameConstant.GOLD, gold); // as a save may hold it
        StartMenu();

        Assert.Equal(shown, Menu.lblGoldAmount.text);
        var coin = Menu.lblGoldAmount.transform.parent.Find("coin").position;
        // The label's position is taken as the middle of its text, so half the printed width on
        // either side gives the edges.
        float left = Menu.lblGoldAmount.transform.position.X - Menu.lblGoldAmount.printedWidth / 2f;
        float right = Menu.lblGoldAmount.transform.position.X + Menu.lblGoldAmount.printedWidth / 2f;
        Assert.True(left > coin.X + 40f, $"the gold starts at {left}, over the coin");
        Assert.True(right < 960f, $"the gold ends at {right}, past the screen's edge");
        // Only the display is limited: a stored -5000 shows as "0" but stays -5000 in the save.
        Assert.Equal(gold, GameConstant.getGold());
    }

    [Fact]
    public void A_purchase_in_the_shop_shows_at_once_on_the_menus_balance_behind_it_even_while_that_counts_up()
    {
        StartMenu();
        GameConstant.addGold(1000);
        Menu.ShowGoldGain(500); // counting up to 1,500
        Menu.openShop();
        // Half a second leaves the count-up still running when the purchase is made, which is the
        // case under test.
        RunSeconds(0.5f);

        var shop = Menu.dialogShop.GetComponent<ShopController>();
        shop.tabItem.GetComponentsInChildren<ItemGold>().Single(i => i.itemType == ItemGold.GOLD_ITEM_TYPE.DART).purchase();
        shop.clickYes();
        Host.Frame();
        Assert.Equal(GoldText.Format(1500 - WeaponKinds.Shuriken.Price), shop.countStar.GetComponent<UILabel>().text);
        Assert.Equal(GoldText.Format(1500 - WeaponKinds.Shuriken.Price), Menu.lblGoldAmount.text);
        // Waits past the end of the count-up, which could otherwise still write its old goal of
        // 1,500 over the reduced balance.
        RunSeconds(3f);
        Assert.Equal(GoldText.Format(1500 - WeaponKinds.Shuriken.Price), Menu.lblGoldAmount.text);
    }

    [Fact]
    public void The_daily_and_gift_dialogs_open_on_the_fixed_curve()
    {
        StartMenu();
        // The size grows from 0 to 1.2 at 0.7 of the way, then settles back to 1 at the end, so
        // the dialog overshoots slightly as it pops open.
        Keyframe[] fixedCurve = [new(0f, 0f, 0f, 1f), new(0.7f, 1.2f, 1f, 1f), new(1f, 1f, 1f, 0f)];
        foreach (var dialog in new[] { Menu.dialogDaily, Menu.dialogGift })
            Assert.Equal(fixedCurve, dialog.GetComponent<UIScaleAnimation>().animationCurve.keys);
    }

    [Fact]
    public void A_won_level_1_keeps_its_stars()
    {
        // Stored before the start, because start-up gives level 1 the status 0 on a fresh save and
        // must not do so over an earned 3.
        GameConstant.setLevelStatus(1, 3);
        StartMenu();
        Assert.Equal(3, GameConstant.getLevelStatus(1));
    }

    [Fact]
    public void The_visit_count_grows_once_per_run_not_per_return_to_the_menu()
    {
        StartMenu();
        StartMenu();
        Assert.Equal(1, GameConstant.getRetentionCount());

        // The first start of a run counts the visit and later ones do not, so the flag has to be
        // raised again for the count to reach 2.
        MainMenuController.firstTimeOpenGame = true; // a new run of the game
        StartMenu();
        Assert.Equal(2, GameConstant.getRetentionCount());
    }

    [Fact]
    public void The_music_button_switches_the_stored_switch_the_sprite_and_the_volume()
    {
        StartMenu();
        var button = Menu.btMusic.GetComponent<UIButton>();
        Assert.Equal(Localizations.Get("music_on"), button.normalSprite);

        Menu.turnMusicOnOff();
        Assert.Equal(0, GameConstant.isMusicOn());
        Assert.Equal(Localizations.Get("music_off"), button.normalSprite);
        Assert.Equal(0f, AudioListener.volume);

        Menu.turnMusicOnOff();
        Assert.Equal(1, GameConstant.isMusicOn());
        Assert.Equal(Localizations.Get("music_on"), button.normalSprite);
        Assert.Equal(1f, AudioListener.volume);
    }

    [Fact]
    public void A_stored_off_switch_starts_the_menu_silent_with_the_off_sprite()
    {
        // The switch is stored before the menu exists, so the sprite and the volume must come from
        // start-up and not from a press of the button.
        GameConstant.setMusic(0);
        StartMenu();
        Assert.Equal(Localizations.Get("music_off"), Menu.btMusic.GetComponent<UIButton>().normalSprite);
        Assert.Equal(0f, AudioListener.volume);
    }
}
