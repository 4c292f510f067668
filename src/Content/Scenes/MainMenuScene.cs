/*
 * Builds the main menu from code and hands its live parts to a MainMenuController. Register stores
 * Build under the scene's name; when run, Build sets up the backdrop, creates the controller, then
 * passes it through the helpers, which put widgets under a UI root, wire buttons to the
 * controller's methods and store in its fields the objects it has to reach later. Dialogs are
 * built hidden on separate roots with sorting orders 10 for the menu's dialogs, 20 for the shop
 * and 40 for the settings, so a higher one draws over a lower one. No game rule is decided here:
 * the captions and pictures are only what the player sees.
 */
using System.Numerics;
using Ricochet.Content.Art;
using Ricochet.Content.Scenes.GamePlay;
using Ricochet.Engine.Core;
using Ricochet.Engine.UI;
using Ricochet.Game.Localization;
using Ricochet.Game.Menus;
using Ricochet.Game.Platform;
using Ricochet.Game.Progress;
using Ricochet.Game.Play;

namespace Ricochet.Content.Scenes;

/// <summary>The title screen: play, shop, music, more games, the fifteen-day ladder and the timed gift.</summary>
public static class MainMenuScene
{
    // Picture and amount caption of each day, in day order; what a day grants is the game's rule.
    static readonly (string icon, string amount)[] Days =
    [
        (GameSprites.IconShop, "100"), (GameSprites.IconShuriken, "x1"), (GameSprites.IconShop, "120"),
        (GameSprites.IconTriple, "x1"), (GameSprites.IconShop, "150"), (GameSprites.IconSuper, "x1"),
        (GameSprites.IconShop, "170"), (GameSprites.IconDynamite, "x1"), (GameSprites.IconShop, "200"),
        (GameSprites.IconShuriken, "x2"), (GameSprites.IconShop, "220"), (GameSprites.IconSuper, "x2"),
        (GameSprites.IconShop, "250"), (GameSprites.IconShop, "250"), (GameSprites.IconGift, "x4"),
    ];

    // 100 gold or a weapon every ten minutes: a reason to come back, not a way to fill the shop
    public const int GiftSeconds = 10 * 60;

    const int DaysPerRow = 5;
    static readonly Vector2 DayCell = new(250f, 210f);

    /// <summary>
    /// Passes Build as a delegate, so nothing is created at registration.
    /// </summary>
    public static void Register() => SceneManager.Register(MenuScenes.MainMenu, Build);

    static void Build()
    {
        // Comes first because it registers the sprites that the widgets below refer to by name.
        MenuScenes.Backdrop();
        var root = UiKit.Root("MainMenu").transform;
        var c = new GameObject("MainMenuController").AddComponent<MainMenuController>();
        c.GIFT_TIME = GiftSeconds;

        UiKit.LocalizedLabel(root, "title", "GameTitle", new Vector2(0f, 240f), 120f, Palette.Gold);
        TextButton(root, "btPlay", GameSprites.ButtonGreen, new Vector2(0f, -60f), new Vector2(420f, 140f), "Play", 64f, c.toStageSelect).defaultFocus = true;

        // The x of 620 is only a starting place: IconBeforeText moves the coin in LateUpdate. With
        // an amount printed 100 wide the coin's centre lies 50 + 14 + 40 = 104 left of the label's
        // centre.
        var coin = UiKit.Sprite(root, "coin", GameSprites.IconShop, new Vector2(620f, 460f), new Vector2(80f, 80f), 5);
        // between the coin's place and the screen's edge, the coin just before the amount; the
        // amount keeps to the window's corner, whatever its shape, and the coin goes with it
        c.lblGoldAmount = UiKit.FittedLabel(root, "lblGoldAmount", "0", new Vector2(805f, 460f), 270f, 56f, Palette.Gold);
        UIAnchor.Add(c.lblGoldAmount.gameObject, 1f, 1f);
        coin.gameObject.AddComponent<IconBeforeText>().label = c.lblGoldAmount;
        FreeGold(root, c);
        UIAnchor.Add(UiKit.Label(root, "lblVersion", "v" + GameVersion.Number, new Vector2(870f, -515f), 30f, Palette.Cream.Fade(0.7f)).gameObject, 1f, -1f);

        // dialogs draw over the menu, the shop over everything
        var dialogs = UiKit.Root("MainMenuDialogs", 10).transform;
        Gift(root, dialogs, c);
        c.dialogDaily = DailyDialog(dialogs, c);

        var shop = ShopDialog.Build(UiKit.Root("Shop", 20).transform, null);
        c.dialogShop = shop.gameObject;
        // Adds the menu's own close handler to the shop's button. If the shop has no child of that
        // name, the handler is skipped without an error.
        shop.transform.Find(ShopDialog.CloseButton)?.gameObject.GetComponent<UIButton>()?.onClick.Add(c.closeShop);
        // SettingsDialog.Build runs before BottomRow starts, since the settings button needs the
        // finished controller for its click.
        BottomRow(root, c, SettingsDialog.Build());
    }

    // shop, more games, music and settings, evenly spaced: the row closes up when the desktop hides more games
    static void BottomRow(Transform root, MainMenuController c, SettingsController settings)
    {
        var row = UiKit.Node(root, "bottomRow", new Vector2(0f, -300f)).AddComponent<UIGrid>();
        // Buttons are created at zero because the grid places them. Cells 380 apart around a
        // centred pivot put four buttons at -570, -190, 190 and 570, and three at -380, 0 and 380.
        row.cellWidth = 380f;
        row.pivot = new Vector2(0.5f, 0.5f);
        var t = row.transform;
        var shopButton = UiKit.Button(t, "btShop", GameSprites.IconShop, Vector2.Zero, new Vector2(140f, 140f), c.openShop);
        UiKit.LocalizedLabel(shopButton.transform, "caption", "Shop", new Vector2(0f, -100f), 40f, Palette.Cream, 30);
        c.btMoreGames = TextButton(t, "btMoreGames", GameSprites.ButtonBlue, Vector2.Zero, new Vector2(360f, 110f), "MoreGames", 42f, c.openMoreGame).gameObject;
        c.btMusic = UiKit.Button(t, "btMusic", GameSprites.ButtonGreen, Vector2.Zero, new Vector2(140f, 140f), c.turnMusicOnOff).gameObject;
        var settingsButton = UiKit.Button(t, "btSettings", GameSprites.IconSettings, Vector2.Zero, new Vector2(140f, 140f), settings.open);
        UiKit.LocalizedLabel(settingsButton.transform, "caption", "Settings", new Vector2(0f, -100f), 40f, Palette.Cream, 30);
        c.bottomRow = row;
    }

    // the free-gold video, under the balance it adds to
    static void FreeGold(Transform root, MainMenuController c)
    {
        // The script sits on the parent node and not on the button, so switching offer.button off
        // leaves the script's own object active.
        var offer = UiKit.Node(root, "freeGold", new Vector2(720f, 350f)).AddComponent<WacthVideo>();
        UIAnchor.Add(offer.gameObject, 1f, 1f);
        var button = TextButton(offer.transform, "btWatchVideo", GameSprites.ButtonOrange, Vector2.Zero, new Vector2(300f, 100f), WacthVideo.CAPTION, 38f, offer.WatchVideo);
        offer.button = button.gameObject;
        // Relies on the child name "caption" that TextButton gives its label; change both
        // together.
        offer.caption = button.transform.Find("caption").gameObject.GetComponent<Localize>();
        // The balance is read when the reward fires, not when the menu is built. Taking
        // WacthVideo.GOLD off it gives the amount held before the reward, so the reward must
        // already be in the balance by then.
        offer.onRewarded.Add(() => c.ShowGoldGain(GameConstant.getGold() - WacthVideo.GOLD));
    }

    /// <summary>
    /// Makes the corner button with its timer on the menu root, and the claim dialog on the dialog
    /// root.
    /// </summary>
    static void Gift(Transform root, Transform dialogs, MainMenuController c)
    {
        var button = UiKit.Button(root, "giftButton", GameSprites.IconGift, new Vector2(-780f, 360f), new Vector2(180f, 180f), c.getGift).gameObject;
        UIAnchor.Add(button, -1f, 1f);
        var pulse = button.AddComponent<TweenScale>();
        pulse.from = Vector3.One;
        pulse.to = new Vector3(1.12f, 1.12f, 1f);
        pulse.duration = 0.6f;
        pulse.style = UITweener.Style.PingPong;
        // Runs beside the pulse on the same object: one tween changes scale, the other rotation,
        // so they do not overwrite each other.
        var wobble = button.AddComponent<TweenRotation>();
        wobble.from = new Vector3(0f, 0f, -8f);
        wobble.to = new Vector3(0f, 0f, 8f);
        wobble.duration = 0.4f;
        wobble.style = UITweener.Style.PingPong;
        c.giftButton = button;
        c.lblGiftTimer = UiKit.Label(root, "lblGiftTimer", "", new Vector2(-780f, 230f), 52f, Palette.Cream, 30).gameObject;
        UIAnchor.Add(c.lblGiftTimer, -1f, 1f);

        var d = Dialog(dialogs, "dialogGift", new Vector2(760f, 560f));
        UiKit.LocalizedLabel(d.transform, "title", "FreeGift", new Vector2(0f, 200f), 64f, Palette.Gold);
        // Gold and item are alternatives that share the same space: gold spans x -165 to -15, the
        // item -90 to 90. Each amount label is a child of its picture, so hiding the picture hides
        // both.
        var gold = UiKit.Sprite(d.transform, "spriteGiftGold", GameSprites.IconShop, new Vector2(-90f, 10f), new Vector2(150f, 150f), 5);
        c.lblGiftGold = UiKit.Label(gold.transform, "lblGiftGold", "+ 100", new Vector2(190f, 0f), 64f, Palette.Gold);
        c.spriteGiftGold = gold.gameObject;
        c.spriteGiftItem = UiKit.Sprite(d.transform, "spriteGiftItem", GameSprites.GiftShuriken, new Vector2(0f, 40f), new Vector2(180f, 180f), 5);
        c.lblGiftItem = UiKit.Label(c.spriteGiftItem.transform, "lblGiftItem", "", new Vector2(0f, -125f), 44f, Palette.Gold);
        TextButton(d.transform, "btClaimGift", GameSprites.ButtonGreen, new Vector2(0f, -190f), new Vector2(300f, 100f), "Claim", 40f, c.claimGift).defaultFocus = true;
        c.dialogGift = d;
    }

    static GameObject DailyDialog(Transform root, MainMenuController c)
    {
        var d = Dialog(root, "dialogDaily", new Vector2(1420f, 960f));
        UiKit.LocalizedLabel(d.transform, "title", "DailyReward", new Vector2(0f, 410f), 64f, Palette.Gold);
        // Fills slots 0 to 14, so the controller's dailyObjects must already hold at least as many
        // entries as Days.
        for (int i = 0; i < Days.Length; i++)
        {
            // Column is i % 5, centred by subtracting 2; row is the integer i / 5, going down.
            // Steps are 270 across and 230 down: day 1 (i = 0) lands at (-540, 230), day 8 (i = 7)
            // at (0, 0), day 15 (i = 14) at (540, -230).
            var at = new Vector2((i % DaysPerRow - (DaysPerRow - 1) / 2f) * (DayCell.X + 20f), 230f - i / DaysPerRow * (DayCell.Y + 20f));
            c.dailyObjects[i] = Day(d.transform, i, at);
        }
        // one row, closed up around the buttons that show: once today is claimed, close stands alone in the middle
        var buttons = UiKit.Node(d.transform, "buttons", new Vector2(0f, -400f));
        buttons.AddComponent<ButtonRow>().spacing = 60f;
        var claim = TextButton(buttons.transform, "btClaimDailyReward", GameSprites.ButtonGreen, Vector2.Zero, new Vector2(300f, 100f), "Claim", 40f, c.claimDailyReward);
        claim.defaultFocus = true;
        c.btClaimDailyReward = claim.gameObject;
        // With cancel set, the back key closes the dialog too.
        TextButton(buttons.transform, "btClose", GameSprites.ButtonOrange, Vector2.Zero, new Vector2(300f, 100f), "Close", 40f, c.closeDialogDaily).cancel = true;
        return d;
    }

    /// <summary>
    /// Builds one day's cell and fills its DailyRewardObject; index counts from 0, while the object
    /// name and the caption key count from 1, so index 0 uses "Day1".
    /// </summary>
    static GameObject Day(Transform parent, int index, Vector2 at)
    {
        var (icon, amount) = Days[index];
        var cell = UiKit.Node(parent, "day" + (index + 1), at).gameObject;
        var t = cell.transform;
        var day = cell.AddComponent<DailyRewardObject>();
        UiKit.Sprite(t, "card", GameSprites.Panel, Vector2.Zero, DayCell, 2, Palette.Cream.Fade(0.9f));
        // 16 larger than the card both ways, so it shows 8 beyond each edge; depth 3 puts it over
        // the card and under the icon.
        day.imgToday = UiKit.Sprite(t, "imgToday", GameSprites.LastPlayed, Vector2.Zero, DayCell + new Vector2(16f, 16f), 3).gameObject;
        day.imgToday.SetActive(false);
        UiKit.LocalizedLabel(t, "caption", "Day" + (index + 1), new Vector2(0f, 75f), 34f, Palette.Cream);
        day.itemIcon = UiKit.Sprite(t, "itemIcon", icon, new Vector2(0f, -5f), new Vector2(100f, 100f), 5);
        day.amount = UiKit.Label(t, "amount", amount, new Vector2(0f, -75f), 38f, Palette.Gold).gameObject;

        var tick = UiKit.Sprite(t, "imgTick", GameSprites.Tick, new Vector2(70f, -20f), new Vector2(100f, 100f), 40).gameObject;
        // The tick lands by shrinking from double size while it fades in, both over 0.4 seconds.
        // The two tweens start disabled, so activating the tick alone shows it at rest; whoever
        // wants the landing must enable them as well.
        var land = tick.AddComponent<TweenScale>();
        land.from = new Vector3(2f, 2f, 1f);
        land.to = Vector3.One;
        land.duration = 0.4f;
        land.enabled = false;
        var fade = tick.AddComponent<TweenAlpha>();
        fade.from = 0f;
        fade.to = 1f;
        fade.duration = 0.4f;
        fade.enabled = false;
        tick.SetActive(false);
        day.imgTick = tick;
        return cell;
    }

    /// <summary>
    /// Returns an inactive dialog with only its panel, at depth 1; callers add their content
    /// afterwards, at higher depths.
    /// </summary>
    static GameObject Dialog(Transform root, string name, Vector2 size)
    {
        var d = UiKit.Node(root, name, Vector2.Zero).gameObject;
        UiKit.Sprite(d.transform, "panel", GameSprites.Panel, Vector2.Zero, size, 1);
        d.AddComponent<UIScaleAnimation>();
        d.SetActive(false);
        DialogShade.Add(root, d, 0, 0.6f);
        return d;
    }

    /// <summary>
    /// The caption's depth of 70 keeps it above the button's 60. captionKey is a localization key,
    /// not the text to show.
    /// </summary>
    static UIButton TextButton(Transform parent, string name, string sprite, Vector2 at, Vector2 size, string captionKey, float textSize, Action onClick)
    {
        var b = UiKit.Button(parent, name, sprite, at, size, onClick, depth: 60);
        UiKit.LocalizedLabel(b.transform, "caption", captionKey, new Vector2(0f, 4f), textSize, Palette.Cream, 70);
        return b;
    }
}
