/*
 * Builds the shop's object tree and wires it to a ShopController, which receives the tabs, cards,
 * balance label and sub-dialogs through its fields and handles the clicks. Build makes the frame,
 * then one card per entry of WeaponKinds.All and of the Ninjas table, then the confirm and notice
 * dialogs, and hides the result. Each card carries an ItemGold or NinjaItem component holding its
 * type, price and state objects. Depth numbers are shared by the whole shop: cards and buttons
 * stay at 30 or below, and the sub-dialogs start at 40 to cover them.
 */
using System.Numerics;
using Ricochet.Content.Art;
using Ricochet.Content.Templates;
using Ricochet.Engine.Animation;
using Ricochet.Engine.Core;
using Ricochet.Engine.UI;
using Ricochet.Game.Menus;
using Ricochet.Game.Play;
using NINJA = Ricochet.Game.Menus.NinjaItem.NINJA_TYPE;
using Ricochet.Game.Progress;

namespace Ricochet.Content.Scenes.GamePlay;

/// <summary>
/// The shop, the same in the main menu and in a level: a weapons tab, a ninjas tab, the gold
/// balance, and its confirm and notice dialogs. Built hidden.
/// </summary>
public static class ShopDialog
{
    /// <summary>The shop's close button; the main menu adds its own handler to it.</summary>
    public const string CloseButton = "btClose";

    // Shown left to right; the four special ones are also the shop's ninja list in this order.
    static readonly (NINJA type, string skin, string key, int price)[] Ninjas =
    {
        (NINJA.NORMAL, "Skin1", "NinjaNormal", 0),
        (NINJA.BOMB, "Skin4", "NinjaBomb", Economy.PriceBombNinja),
        (NINJA.POWERFUL, "Skin3", "NinjaPowerful", Economy.PricePowerfulNinja),
        (NINJA.GOLDEN, "Skin5", "NinjaGolden", Economy.PriceGoldenNinja),
        (NINJA.GHOST, "Skin2", "NinjaGhost", Economy.PriceGhostNinja),
    };

    /// <summary>Builds the shop under <paramref name="root"/>; in a level pass its controller, which then opens and closes it.</summary>
    public static ShopController Build(Transform root, GameController gcOrNull)
    {
        var d = UiKit.Node(root, "dialogShop", Vector2.Zero).gameObject;
        d.tag = ShopController.TAG;
        UiKit.Sprite(d.transform, "panel", GameSprites.Panel, Vector2.Zero, new Vector2(1500f, 920f), 1);
        // Added before any button, since the buttons' handlers are methods of this instance.
        var shop = d.AddComponent<ShopController>();
        d.AddComponent<UIScaleAnimation>();

        UiKit.LocalizedLabel(d.transform, "title", "Shop", new Vector2(0f, 385f), 68f, Palette.Gold);
        var coin = UiKit.Sprite(d.transform, "coin", GameSprites.IconShop, new Vector2(420f, 385f), new Vector2(70f, 70f), 5);
        // between the coin's place and the panel's edge, the coin just before the amount
        var balance = UiKit.FittedLabel(d.transform, "countStar", "0", new Vector2(595f, 385f), 260f, 52f, Palette.Gold);
        // The coin follows the balance label, so the label must be made first; the coin's own
        // position above is just a starting place.
        coin.gameObject.AddComponent<IconBeforeText>().label = balance;
        shop.countStar = balance.gameObject;
        shop.btItem = TabButton(d.transform, "btItem", new Vector2(-560f, 385f), "Weapons", shop.clickItemTab);
        shop.btPlayer = TabButton(d.transform, "btPlayer", new Vector2(-300f, 385f), "Ninjas", shop.clickPlayerTab);

        shop.tabItem = UiKit.Node(d.transform, "tabItem", new Vector2(0f, -10f)).gameObject;
        for (int i = 0; i < WeaponKinds.All.Count; i++) WeaponEntry(shop.tabItem.transform, shop, i);
        shop.tabPlayer = UiKit.Node(d.transform, "tabPlayer", new Vector2(0f, -10f)).gameObject;
        // The table's first entry is the basic ninja, which gets a card but no place in
        // ninjaItemList. The others shift down by one: the bomb ninja at index 1 goes to slot 0,
        // the ghost ninja at index 4 to slot 3. Reordering the table therefore reorders that list
        // too.
        for (int i = 0; i < Ninjas.Length; i++)
        {
            var entry = NinjaEntry(shop.tabPlayer.transform, shop, i);
            if (i > 0) shop.ninjaItemList[i - 1] = entry;
        }

        TextButton(d.transform, CloseButton, GameSprites.ButtonOrange, new Vector2(0f, -385f), "Close", shop.closeShop, 300f).cancel = true;
        shop.dialogConfirm = Confirm(d.transform, shop);
        shop.dialogNotify = Notice(d.transform, shop);
        // Runs the weapons tab's own click handler to set the starting tab, so it has to come
        // after both tabs and both tab buttons are assigned.
        shop.clickItemTab();
        d.SetActive(false);
        DialogShade.Add(root, d, 0, 0.6f);
        // Without a level controller, as in the main menu, the caller has to open the shop through
        // the returned ShopController.
        if (gcOrNull != null) gcOrNull.dialogShop = d;
        return shop;
    }

    /// <summary>
    /// The caption sits ten above its button's depth: 30 for the shop's own buttons at the default
    /// 20, and 70 for those of the small dialogs at 60. A button raised to another depth keeps its
    /// caption visible without further change.
    /// </summary>
    static UIButton TextButton(Transform parent, string name, string sprite, Vector2 at, string captionKey, Action onClick, float width, int depth = 20)
    {
        var b = UiKit.Button(parent, name, sprite, at, new Vector2(width, 100f), onClick, depth: depth);
        UiKit.LocalizedLabel(b.transform, "caption", captionKey, new Vector2(0f, 4f), 40f, Palette.Cream, depth + 10);
        return b;
    }

    /// <summary>
    /// Both looks of the caption are made on the same spot, large gold for the open tab and smaller
    /// faded cream for the other. They are named by ShopController's constants, so the names must
    /// stay tied to those.
    /// </summary>
    static GameObject TabButton(Transform parent, string name, Vector2 at, string captionKey, Action onClick)
    {
        var b = UiKit.Button(parent, name, GameSprites.ButtonBlue, at, new Vector2(240f, 90f), onClick);
        UiKit.LocalizedLabel(b.transform, ShopController.TAB_ACTIVE, captionKey, new Vector2(0f, 4f), 44f, Palette.Gold, 30);
        UiKit.LocalizedLabel(b.transform, ShopController.TAB_INACTIVE, captionKey, new Vector2(0f, 4f), 38f, Palette.Cream.Fade(0.55f), 30);
        return b.gameObject;
    }

    /// <summary>
    /// Distance between card centres in canvas units; a card is 310 wide, which leaves a gap of 30
    /// at full size.
    /// </summary>
    const float CardStep = 340f;

    static void WeaponEntry(Transform tab, ShopController shop, int index)
    {
        var kind = WeaponKinds.All[index];
        var (type, icon, nameKey, price) = (kind.ShopItem, kind.Icon, kind.CaptionKey, kind.Price);
        // four cards fill the tab side by side; more share its width, each made smaller
        int count = WeaponKinds.All.Count;
        // Scales the step and the card together, so the row keeps its width. Four cards give fit 1
        // and centres at -510, -170, 170 and 510, with outer edges at 665. Five give 0.8 and a
        // step of 272, so centres run from -544 to 544 and edges reach 668, still inside the
        // panel's half width of 750. Fewer than four stay full size and centred.
        float fit = Math.Min(1f, 4f / count);
        var card = UiKit.Node(tab, "item" + type, new Vector2((index - (count - 1) / 2f) * CardStep * fit, 0f)).gameObject;
        var t = card.transform;
        t.localScale = new Vector3(fit, fit, 1f);
        UiKit.Sprite(t, "card", GameSprites.Panel, Vector2.Zero, new Vector2(310f, 560f), 2, Palette.Cream.Fade(0.9f));
        UiKit.Sprite(t, "icon", icon, new Vector2(0f, 130f), new Vector2(170f, 170f), 5);
        UiKit.LocalizedLabel(t, "name", nameKey, new Vector2(0f, 0f), 38f, Palette.Cream);
        var item = card.AddComponent<ItemGold>();
        item.itemType = type;
        item.price = price;
        item.shopController = shop;
        item.amountText = UiKit.Label(t, "amount", "", new Vector2(0f, -70f), 36f, Palette.Gold);
        var button = UiKit.Button(t, "btBuy", GameSprites.ButtonGreen, new Vector2(0f, -190f), new Vector2(230f, 100f), item.purchase);
        item.buyButton = button;
        item.priceText = UiKit.Label(button.transform, "priceText", GoldText.Format(price), new Vector2(0f, 4f), 42f, Palette.Cream, 30);
        // a price says gold with a coin beside it, as every amount does; "Use" stands alone
        var coin = UiKit.Sprite(item.priceText.transform, "coin", GameSprites.IconShop, Vector2.Zero, new Vector2(44f, 44f), 30);
        coin.gameObject.AddComponent<IconBeforeText>().label = item.priceText;
        // The coin is a child of the price text, so it moves and hides with it. One component
        // places the coin before the text, the other centres the pair on the button. The coin is
        // also handed to the item, so it can be switched separately from the text.
        item.priceText.gameObject.AddComponent<CentredWithIcon>().icon = coin;
        item.priceCoin = coin.gameObject;
    }

    static GameObject NinjaEntry(Transform tab, ShopController shop, int index)
    {
        var (type, skin, key, price) = Ninjas[index];
        // The placing is fixed for five cards: centres run from -560 to 560 in steps of 280, and
        // 260-wide cards end at 690, within the panel's 750. A sixth entry would be centred at
        // 840, outside the panel, so a longer table needs a new layout here.
        var card = UiKit.Node(tab, "ninja" + type, new Vector2(-560f + index * 280f, 0f)).gameObject;
        var t = card.transform;
        UiKit.Sprite(t, "card", GameSprites.Panel, Vector2.Zero, new Vector2(260f, 560f), 2, Palette.Cream.Fade(0.9f));
        Portrait(t, skin);
        UiKit.LocalizedLabel(t, "name", key, new Vector2(0f, 10f), 32f, Palette.Gold);
        // The description's text key is derived from the name's key: "NinjaBomb" needs a
        // "NinjaBombInfo" entry beside it.
        var info = UiKit.LocalizedLabel(t, "info", key + "Info", new Vector2(0f, -70f), 24f, Palette.Cream);
        info.overflowMethod = UILabel.Overflow.ResizeHeight;
        info.width = 220f;

        var item = card.AddComponent<NinjaItem>();
        item.ninjaType = type;
        item.price = price;
        item.shopController = shop;
        // The select button, the buy button and the in-use label share this place, so a card
        // should show one of them at a time.
        var at = new Vector2(0f, -200f);
        // The click passes the card object itself, not the NinjaItem on it, to the controller.
        var select = TextButton(t, "btSelect", GameSprites.ButtonBlue, at, "Select", () => shop.setSelectedNinja(card), 210f).gameObject;
        item.imgUnlock = select;
        // The basic ninja leaves the method here with no buy button, so its imgLock is not set by
        // this code.
        if (type == NINJA.NORMAL)
        {
            // The basic ninja is never bought, and other choices do not clear its look, so its card
            // tells by itself whether it is in use.
            item.imgSelected = select;
            var show = card.AddComponent<DefaultNinjaInUse>();
            show.selectButton = select;
            show.inUseLabel = UiKit.LocalizedLabel(t, "inUse", "Selected", at, 40f, Palette.Gold, 20).gameObject;
            return card;
        }
        var buy = UiKit.Button(t, "btBuy", GameSprites.ButtonGreen, at, new Vector2(210f, 100f), BuyAction(item));
        // Named by NinjaItem's constant, unlike the weapon card's price label, which is handed
        // over through a field.
        var tag = UiKit.Label(buy.transform, NinjaItem.PRICE, GoldText.Format(price), new Vector2(0f, 4f), 36f, Palette.Cream, 30);
        var coin = UiKit.Sprite(tag.transform, "coin", GameSprites.IconShop, Vector2.Zero, new Vector2(44f, 44f), 30);
        coin.gameObject.AddComponent<IconBeforeText>().label = tag;
        tag.gameObject.AddComponent<CentredWithIcon>().icon = coin;
        item.imgLock = buy.gameObject;
        var inUse = UiKit.LocalizedLabel(t, "inUse", "Selected", at, 40f, Palette.Gold, 20).gameObject;
        item.imgSelected = inUse;
        return card;
    }

    /// <summary>
    /// The default arm serves the bomb ninja; the basic one does not get this far, because
    /// NinjaEntry returns before making a buy button. A new ninja type needs its own arm, or its
    /// button would buy the bomb ninja.
    /// </summary>
    static Action BuyAction(NinjaItem item) => item.ninjaType switch
    {
        NINJA.GOLDEN => item.buyGolden,
        NINJA.GHOST => item.buyGhost,
        NINJA.POWERFUL => item.buyPowerful,
        _ => item.buyBomb,
    };

    static void Portrait(Transform card, string skin)
    {
        var figure = UiKit.Node(card, "portrait", new Vector2(0f, 70f)).gameObject;
        var anim = figure.AddComponent<SkeletonAnimation>();
        anim.skeletonDataPath = CharacterTemplates.DialogNinjaSkeleton;
        anim.initialSkinName = skin;
        // The in-level shop is open while the game stands at time scale 0.
        anim.useUnscaledTime = true;
        // Turned off in the world because UiSkeletonFigure, added below, puts the figure on the
        // canvas at depth 6, above the card's 2.
        anim.drawInWorld = false;
        var widget = figure.AddComponent<UiSkeletonFigure>();
        widget.canvasUnitsPerUnit = 80f;
        widget.depth = 6;
    }

    static GameObject Confirm(Transform shopRoot, ShopController shop)
    {
        var d = SmallDialog(shopRoot, "dialogConfirm");
        var confirm = d.AddComponent<DialogConfirm>();
        // Starts empty; the text is reached through DialogConfirm, so the same dialog can ask
        // about different purchases.
        confirm.textContent = UiKit.Label(d.transform, "textContent", "", new Vector2(0f, 60f), 44f, Palette.Cream, 52);
        TextButton(d.transform, "btYes", GameSprites.ButtonGreen, new Vector2(-160f, -110f), "Yes", shop.clickYes, 250f, 60).defaultFocus = true;
        TextButton(d.transform, "btNo", GameSprites.ButtonOrange, new Vector2(160f, -110f), "No", shop.clickNo, 250f, 60).cancel = true;
        d.SetActive(false);
        return d;
    }

    static GameObject Notice(Transform shopRoot, ShopController shop)
    {
        var d = SmallDialog(shopRoot, "dialogNotify");
        UiKit.LocalizedLabel(d.transform, "text", "NotEnoughGold", new Vector2(0f, 60f), 48f, Palette.Cream, 52);
        var ok = TextButton(d.transform, "btOk", GameSprites.ButtonGreen, new Vector2(0f, -110f), "OK", shop.closeNotify, 250f, 60);
        // With a single button, the same one takes both the starting focus and the cancel action,
        // which Confirm splits between Yes and No.
        ok.cancel = ok.defaultFocus = true;
        d.SetActive(false);
        return d;
    }

    /// <summary>
    /// Layers a dialog over the shop: shade at 40, panel at 50, the callers' text at 52 and buttons
    /// at 60. It returns the dialog still active, and each caller hides it after adding its
    /// content.
    /// </summary>
    static GameObject SmallDialog(Transform shopRoot, string name)
    {
        var d = UiKit.Node(shopRoot, name, Vector2.Zero).gameObject;
        UiKit.Sprite(d.transform, "panel", GameSprites.Panel, Vector2.Zero, new Vector2(820f, 440f), 50);
        d.AddComponent<UIScaleAnimation>();
        DialogShade.Add(shopRoot, d, 40, 0.5f);
        return d;
    }
}
