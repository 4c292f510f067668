using Ricochet.Engine.Core;
using Ricochet.Engine.Storage;
using Ricochet.Engine.Timing;
using Ricochet.Engine.UI;
using Ricochet.Game.localization;
using Ricochet.Game.menus;
using Ricochet.Game.progress;
using KIND = Ricochet.Game.menus.ItemGold.GOLD_ITEM_TYPE;

namespace Ricochet.Game.Tests.play;

/// <summary>Every way through the first-play tutorials hands the game back running, and the hints point at what is on screen.</summary>
public class TutorialTests : PlayFixture
{
    public static TheoryData<int, int, string> Paths => new()
    {
        // level, shurikens in stock, taps in order: hint bubble, + button, skip, Use in the shop, shop's close
        { 1, 0, "skip" },
        { 1, 0, "" },                         // the first throw ends it
        { 2, 0, "bubble bubble bubble" },     // tapped through without opening the shop
        { 2, 0, "skip" },
        { 2, 0, "plus bubble bubble close" }, // the shop opened, nothing bought
        { 2, 0, "bubble plus close bubble bubble" },
        { 2, 2, "bubble bubble" },
        { 2, 2, "skip" },
        { 2, 2, "plus use" },
        { 2, 2, "bubble plus use" },
        { 2, 2, "plus close bubble" },
    };

    [Theory]
    [MemberData(nameof(Paths))]
    public void No_path_through_a_tutorial_leaves_the_level_frozen(int level, int stock, string taps)
    {
        // A 0 under the hide key makes the tutorial due again; it must be written before Play, as
        // the hints are already expected once the level has started.
        Prefs.SetInt(level == 1 ? GameConstant.kEY_HIDE_TUTORIAL_1 : GameConstant.kEY_HIDE_TUTORIAL_2, 0);
        GameConstant.addDartCount(stock);
        var gc = Play(level, LevelFile.StraightShot("S"));
        Run(40); // past the hints' pop-open
        Assert.NotEmpty(ShowingHints());

        // Dropping empty entries turns "" into no taps. Without that, the split would give one
        // empty word and Tap would throw an ArgumentException.
        foreach (var tap in taps.Split(' ', StringSplitOptions.RemoveEmptyEntries)) Tap(tap);

        // Level 2 must be finished by the taps alone, with time running at normal speed. Level 1
        // is left out here because its hint may stay until the first throw, which the checks after
        // Session.Throw cover.
        if (level == 2)
        {
            Assert.Empty(ShowingHints());
            Assert.False(GameConstant.canShowTut2());
            Assert.Equal(1f, Time.timeScale);
        }
        // The last tap may have been so recent that a throw would still be held back, so the delay
        // is waited out first.
        WaitOutShootDelay();
        Session.Throw(0f);
        Assert.Empty(ShowingHints());
        Assert.False(level == 1 ? GameConstant.canShowTut1() : GameConstant.canShowTut2());
        RunToResult();
        // A win proves more than the time scale does: the shuriken really flew the straight line
        // to the hostage.
        Assert.True(gc.isWin, "the thrown shuriken never reached the hostage");
    }

    [Fact]
    public void With_shurikens_owned_the_use_hint_points_at_the_add_more_button_until_the_shop_opens()
    {
        Prefs.SetInt(GameConstant.kEY_HIDE_TUTORIAL_2, 0);
        GameConstant.addDartCount(1);
        Play(2, LevelFile.StraightShot("S"));
        Run(40);
        // One tap suffices to reach tutorial2d when a shuriken is in stock; the buying hints in
        // between are passed over.
        Tap("bubble");
        Assert.Same(Gc.tutorial2d, Assert.Single(ShowingHints()));
        var words = Gc.tutorial2d.transform.Find("text").gameObject.GetComponent<UILabel>();
        Assert.Equal(Localizations.Get("Tutorial2dShopClosed"), words.text);
        // The text has to name the button by its sign, so a translation that lost the "+" would
        // fail here even though the key is right.
        Assert.Contains("+", words.text);

        Tap("plus");
        // The same label is read again: opening the shop swaps the words on the hint already
        // showing.
        Assert.Equal(Localizations.Get("Tutorial2d"), words.text);
    }

    /// <summary>
    /// Tests activeSelf, the hint's own switch, so a hint under an inactive parent would still be
    /// listed.
    /// </summary>
    List<GameObject> ShowingHints()
        => new[] { Gc.tutorialLv1, Gc.tutorialLv2a, Gc.tutorialLv2b, Gc.tutorial2c, Gc.tutorial2d }.Where(h => h.activeSelf).ToList();

    void Tap(string what)
    {
        var shop = Gc.dialogShop.GetComponent<ShopController>();
        var target = what switch
        {
            "bubble" => Assert.Single(ShowingHints()).transform.Find("bubble").gameObject,
            "plus" => RowButtons().Single(b => b.tag == "buttons"),
            "skip" => Gc.btSkip,
            "use" => shop.tabItem.GetComponentsInChildren<ItemGold>().Single(i => i.itemType == KIND.DART).transform.Find("btBuy").gameObject,
            "close" => Gc.dialogShop.transform.Find("btClose").gameObject,
            _ => throw new ArgumentException(what),
        };
        TapOn(target);
        // Past the shop's pop-open, so the next tap lands where its buttons rest.
        Run(40);
    }
}
