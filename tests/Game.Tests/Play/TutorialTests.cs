/*
 * Plays the tutorials of levels 1 and 2 through taps, keys and direct controller calls, checking
 * which hint shows, what it says and whether time runs. Each test writes the tutorial's
 * preference, and any stock it needs, before starting the level, then lets frames pass so the
 * hints can open. Tap turns a short word into a press on the matching control, and ShowingHints
 * reports the hints that are active at that moment. The tables combine these words into paths, so
 * a new path normally needs only a new row.
 */
using Ricochet.Engine.Core;
using Ricochet.Engine.Storage;
using Ricochet.Engine.Timing;
using Ricochet.Engine.UI;
using Ricochet.Game.Localization;
using Ricochet.Game.Menus;
using Ricochet.Game.Progress;
using KIND = Ricochet.Game.Menus.ItemGold.GOLD_ITEM_TYPE;

namespace Ricochet.Game.Tests.Play;

/// <summary>Every way through the first-play tutorials hands the game back running, and the hints point at what is on screen.</summary>
public class TutorialTests : PlayFixture
{
    public static TheoryData<int, int, string> Paths => new()
    {
        // level, shurikens in stock, taps in order: hint bubble, + button, skip, the shop's shuriken (buy or Use), Yes or No, the shop's close
        { 1, 0, "skip" },
        { 1, 0, "" },                         // the first throw ends it
        { 2, 0, "bubble bubble bubble" },     // tapped through without opening the shop
        { 2, 0, "skip" },
        { 2, 0, "plus bubble bubble close" }, // the shop opened, nothing bought
        { 2, 0, "bubble plus close bubble bubble" },
        { 2, 0, "plus buy yes use" },        // each hint ends with the tap it asks for
        { 2, 0, "bubble plus buy no bubble close" },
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
        // A value of 0 makes the tutorial due. It is stored before Play, together with the stock,
        // so both are in place when the level starts and picks its hints.
        Prefs.SetInt(level == 1 ? GameConstant.kEY_HIDE_TUTORIAL_1 : GameConstant.kEY_HIDE_TUTORIAL_2, 0);
        GameConstant.addDartCount(stock);
        var gc = Play(level, LevelFile.StraightShot("S"));
        Run(40); // past the hints' pop-open
        Assert.NotEmpty(ShowingHints());

        // Removing empty entries lets the path "" mean no taps at all; otherwise Split would yield
        // one empty word and Tap would throw on it.
        foreach (var tap in taps.Split(' ', StringSplitOptions.RemoveEmptyEntries)) Tap(tap);

        // Only level 2 must be finished by the taps alone. On level 1 the path "" still has its
        // hint up here, and the throw below is what ends it.
        if (level == 2)
        {
            Assert.Empty(ShowingHints());
            Assert.False(GameConstant.canShowTut2());
            Assert.Equal(1f, Time.timeScale);
        }
        WaitOutShootDelay();
        Session.Throw(0f);
        Assert.Empty(ShowingHints());
        Assert.False(level == 1 ? GameConstant.canShowTut1() : GameConstant.canShowTut2());
        RunToResult();
        Assert.True(gc.isWin, "the thrown shuriken never reached the hostage");
    }

    [Fact]
    public void With_shurikens_owned_the_use_hint_points_at_the_add_more_button_until_the_shop_opens()
    {
        Prefs.SetInt(GameConstant.kEY_HIDE_TUTORIAL_2, 0);
        GameConstant.addDartCount(1);
        Play(2, LevelFile.StraightShot("S"));
        Run(40);
        Tap("bubble");
        // With one shuriken in stock the first bubble tap leads straight to the use hint; with
        // none, the same tap leads to tutorialLv2b, as in BuyingHints.
        Assert.Same(Gc.tutorial2d, Assert.Single(ShowingHints()));
        var words = Gc.tutorial2d.transform.Find("text").gameObject.GetComponent<UILabel>();
        Assert.Equal(Localizations.GetForDevice("Tutorial2dShopClosed"), words.text);
        Assert.Contains("+", words.text);

        Tap("plus");
        Assert.Equal(Localizations.GetForDevice("Tutorial2d"), words.text);
    }

    /// <summary>
    /// Gives null while the focus is not visible, so the loops that look for a button by name keep
    /// pressing Tab instead of matching a hidden focus.
    /// </summary>
    string FocusedName => Session.Host.Runtime.GetSystem<UISystem>() is { FocusVisible: true } ui ? ui.FocusedObject.name : null;

    /// <summary>
    /// Presses one key and lets 20 frames pass, so the focus, the shop and the hints have reacted
    /// before the next key or check.
    /// </summary>
    void Key(Ricochet.Engine.Inputs.KeyCode key)
    {
        Finger.Key(key);
        Run(20);
    }

    [Fact]
    public void The_shop_tutorial_is_played_through_by_keys_and_its_hints_name_the_keys()
    {
        Prefs.SetInt(GameConstant.kEY_HIDE_TUTORIAL_2, 0);
        Play(2, LevelFile.StraightShot("S"));
        Run(40);
        // The key press comes before the hint is read, because the words expected below are the
        // ones for keys.
        Key(Ricochet.Engine.Inputs.KeyCode.Tab);
        var first = Assert.Single(ShowingHints()).transform.Find("text").gameObject.GetComponent<UILabel>();
        Assert.Equal(Localizations.Get("Tutorial2aKeys"), first.text);

        // Tab to the add-more button and press it: the shop opens and its hint follows
        for (int i = 0; i < 12 && FocusedName != "aw_AddMore"; i++) Key(Ricochet.Engine.Inputs.KeyCode.Tab);
        Assert.Equal("aw_AddMore", FocusedName);
        Key(Ricochet.Engine.Inputs.KeyCode.Enter);
        Assert.True(Gc.isOpenShop);
        var buying = Assert.Single(ShowingHints()).transform.Find("text").gameObject.GetComponent<UILabel>();
        Assert.Equal(Localizations.Get("Tutorial2bKeys"), buying.text);

        // Counted before buying, so the check after Yes shows a gain of exactly one whatever the
        // stock was.
        int darts = GameConstant.getDartCount();
        // The limit of 12 presses turns an unreachable button into a failed assertion on the next
        // line rather than an endless loop.
        for (int i = 0; i < 12 && FocusedName != "btBuy"; i++) Key(Ricochet.Engine.Inputs.KeyCode.Tab);
        Assert.Equal("btBuy", FocusedName);
        Key(Ricochet.Engine.Inputs.KeyCode.Enter); // buy: the question, its Yes focused
        Assert.Equal("btYes", FocusedName);
        Key(Ricochet.Engine.Inputs.KeyCode.Enter);
        Assert.Equal(darts + 1, GameConstant.getDartCount());
        Key(Ricochet.Engine.Inputs.KeyCode.Enter); // the focus came back to the card's button, now Use
        Assert.Empty(ShowingHints());
        Assert.False(Gc.isOpenShop); // Use put the shuriken in the row and closed the shop
        // The first S is the level's only pickup and the other is the one just bought and used;
        // the row is still short enough to keep its add-more button.
        Assert.Equal("SS+", Row());
        Assert.Equal(1f, Time.timeScale);
    }

    [Theory]
    [InlineData("pause")]
    [InlineData("shop")]
    public void Ending_the_tutorial_leaves_the_time_with_the_dialog_that_holds_it(string holder)
    {
        Prefs.SetInt(GameConstant.kEY_HIDE_TUTORIAL_2, 0);
        var gc = Play(2, LevelFile.StraightShot("S"));
        Run(40);
        // Pause and shop each hold the time at 0. Skipping the tutorial underneath must not set it
        // running, and only closing the holder brings it back to 1.
        if (holder == "pause") gc.pause(); else gc.showShop();
        gc.skipTutorial();
        Run(5);
        Assert.Equal(0f, Time.timeScale);

        if (holder == "pause") gc.resume(); else gc.dialogShop.GetComponent<ShopController>().closeShop();
        Run(5);
        Assert.Equal(1f, Time.timeScale);
    }

    public static TheoryData<string, string, string> BuyingHints => new()
    {
        // taps that bring the hint up, the hint, its words with the shop closed
        { "bubble", "tutorialLv2b", "Tutorial2bShopClosed" },
        { "bubble bubble", "tutorial2c", "Tutorial2cShopClosed" },
        { "plus close", "tutorialLv2b", "Tutorial2bShopClosed" },
        { "plus bubble close", "tutorial2c", "Tutorial2cShopClosed" },
    };

    [Theory]
    [MemberData(nameof(BuyingHints))]
    public void The_buying_hints_send_a_closed_shop_to_plus_and_cover_no_control_of_an_open_one(string taps, string hint, string closedKey)
    {
        Prefs.SetInt(GameConstant.kEY_HIDE_TUTORIAL_2, 0);
        Play(2, LevelFile.StraightShot("S"));
        Run(40);
        foreach (var tap in taps.Split(' ')) Tap(tap);

        var showing = Assert.Single(ShowingHints());
        Assert.Equal(hint, showing.name);
        var words = showing.transform.Find("text").gameObject.GetComponent<UILabel>();
        Assert.False(Gc.isOpenShop);
        Assert.Equal(Localizations.GetForDevice(closedKey), words.text);
        Assert.Contains("+", words.text);

        Tap("plus");
        Assert.True(Gc.isOpenShop);
        // Opening the shop must keep the very same hint object and change only its words, so the
        // reference taken earlier stays valid for the checks below.
        Assert.Same(showing, Assert.Single(ShowingHints()));
        Assert.Equal(Localizations.GetForDevice(showing == Gc.tutorialLv2b ? "Tutorial2b" : "Tutorial2c"), words.text);
        var bubble = CanvasRect(showing.transform.Find("bubble").gameObject);
        var shop = Gc.dialogShop.GetComponent<ShopController>();
        // These are the controls a player needs in the open shop: its tabs, star count, coin
        // display and close button, plus the buy button of each item on the item tab.
        var controls = new[] { shop.btItem, shop.btPlayer, shop.countStar, Gc.dialogShop.transform.Find("coin").gameObject, Gc.dialogShop.transform.Find("btClose").gameObject }
            .Concat(shop.tabItem.GetComponentsInChildren<ItemGold>().Select(i => i.transform.Find("btBuy").gameObject));
        foreach (var control in controls)
            Assert.False(Overlap(bubble, CanvasRect(control)), $"the hint covers {control.name}");

        // the bubble is still tapped through where it now sits
        Tap("bubble");
        // Checks only that this hint has gone, because another may take its place: tutorialLv2b is
        // followed by tutorial2c.
        Assert.DoesNotContain(showing, ShowingHints());
    }

    /// <summary>A widget's rectangle on the canvas: left, bottom, right, top.</summary>
    static (float, float, float, float) CanvasRect(GameObject element)
    {
        // Treats the position as the widget's centre and scales its size by every parent's scale.
        // A widget at x 100, 40 wide, at scale 0.5 spans 90 to 110.
        var p = element.transform.position;
        var size = element.GetComponent<UIWidget>().size * new System.Numerics.Vector2(element.transform.lossyScale.X, element.transform.lossyScale.Y);
        return (p.X - size.X / 2f, p.Y - size.Y / 2f, p.X + size.X / 2f, p.Y + size.Y / 2f);
    }

    /// <summary>
    /// Strict comparisons, so rectangles that only share an edge do not overlap: spans 0 to 10 and
    /// 10 to 20 fail the test 10 &lt; 10.
    /// </summary>
    static bool Overlap((float l, float b, float r, float t) a, (float l, float b, float r, float t) c)
        => a.l < c.r && c.l < a.r && a.b < c.t && c.b < a.t;

    /// <summary>
    /// Reads each hint's own active flag, not its parents'. Callers wrap the result in
    /// Assert.Single where exactly one hint has to show, which also catches two at once.
    /// </summary>
    List<GameObject> ShowingHints()
        => new[] { Gc.tutorialLv1, Gc.tutorialLv2a, Gc.tutorialLv2b, Gc.tutorial2c, Gc.tutorial2d }.Where(h => h.activeSelf).ToList();

    /// <summary>
    /// Translates a word from the tables into its control and taps it. "use" and "buy" share one
    /// target, since the shuriken card has a single button whose action depends on the stock.
    /// "bubble" fails unless exactly one hint is showing, and an unknown word throws, so a typing
    /// error in a table cannot pass unnoticed.
    /// </summary>
    void Tap(string what)
    {
        var shop = Gc.dialogShop.GetComponent<ShopController>();
        var target = what switch
        {
            "bubble" => Assert.Single(ShowingHints()).transform.Find("bubble").gameObject,
            "plus" => RowButtons().Single(b => b.tag == "buttons"),
            "skip" => Gc.btSkip,
            "use" or "buy" => shop.tabItem.GetComponentsInChildren<ItemGold>().Single(i => i.itemType == KIND.DART).transform.Find("btBuy").gameObject,
            "close" => Gc.dialogShop.transform.Find("btClose").gameObject,
            "yes" or "no" => shop.dialogConfirm.transform.Find(what == "yes" ? "btYes" : "btNo").gameObject,
            _ => throw new ArgumentException(what),
        };
        TapOn(target);
        // Past the shop's pop-open, so the next tap lands where its buttons rest.
        Run(40);
    }
}
