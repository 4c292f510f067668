using System.Numerics;
using Ricochet.Content.Art;
using Ricochet.Engine.Core;
using Ricochet.Engine.UI;
using Ricochet.Game.localization;
using Ricochet.Game.menus;
using Ricochet.Game.play;
using Ricochet.Game.progress;

namespace Ricochet.Content.Scenes.GamePlay;

/// <summary>The in-level shop: each weapon kind with the stock held and a button that moves one into the row.</summary>
public static class ShopDialog
{
    public static void Build(Transform root, GameController gc)
    {
        var d = UiKit.Node(root, "dialogShop", Vector2.Zero).gameObject;
        d.tag = ShopController.TAG;
        var shade = UiKit.Sprite(d.transform, "shade", SpriteLibrary.White, Vector2.Zero, new Vector2(1920f, 1080f), 0, Palette.Ink.Fade(0.6f));
        shade.gameObject.tag = "buttons";
        shade.gameObject.AddComponent<UIBoxCollider>();
        UiKit.Sprite(d.transform, "panel", GameSprites.Panel, Vector2.Zero, new Vector2(1200f, 820f), 1);
        var shop = d.AddComponent<ShopController>();
        var tab = UiKit.Node(d.transform, "tabItem", Vector2.Zero).gameObject;
        shop.tabItem = tab;
        UiKit.LocalizedLabel(d.transform, "title", "Weapons", new Vector2(0f, 330f), 64f, Palette.Gold);

        Entry(tab.transform, 0, GameSprites.IconShuriken, "Shuriken", GameConstant.getDartCount, gc.addDart);
        Entry(tab.transform, 1, GameSprites.IconTriple, "TripleShuriken", GameConstant.getTrippleDartCount, gc.addTrippleDart);
        Entry(tab.transform, 2, GameSprites.IconSuper, "SuperShuriken", GameConstant.getSuperDartCount, gc.addSupperDart);
        Entry(tab.transform, 3, GameSprites.IconDynamite, "Dynamite", GameConstant.getBombCount, gc.addBomb);

        var close = UiKit.Button(d.transform, "btClose", GameSprites.ButtonOrange, new Vector2(0f, -330f), new Vector2(300f, 110f), shop.closeShop);
        UiKit.LocalizedLabel(close.transform, "caption", "Close", new Vector2(0f, 4f), 44f, Palette.Cream, 30);
        d.SetActive(false);
        gc.dialogShop = d;
    }

    static void Entry(Transform tab, int index, string icon, string nameKey, Func<int> stock, Action use)
    {
        float y = 200f - index * 140f;
        UiKit.Sprite(tab, "icon" + index, icon, new Vector2(-440f, y), new Vector2(110f, 110f), 5);
        UiKit.LocalizedLabel(tab, "name" + index, nameKey, new Vector2(-150f, y), 44f, Palette.Cream);
        var have = UiKit.Label(tab, "have" + index, "", new Vector2(150f, y), 40f, Palette.Gold);
        var button = UiKit.Button(tab, "use" + index, GameSprites.ButtonGreen, new Vector2(400f, y), new Vector2(220f, 100f), use);
        UiKit.LocalizedLabel(button.transform, "caption", "Use", new Vector2(0f, 4f), 40f, Palette.Cream, 30);
        button.gameObject.AddComponent<StockRefresher>().Bind(have, button, stock);
    }

    /// <summary>Keeps an entry's stock line and button state current while the shop is open.</summary>
    sealed class StockRefresher : Behaviour
    {
        UILabel have;
        UIButton button;
        Func<int> stock;

        public void Bind(UILabel label, UIButton b, Func<int> count) => (have, button, stock) = (label, b, count);

        protected override void Update()
        {
            if (stock == null) return;
            int n = stock();
            have.text = Localizations.Get("have") + n;
            button.isEnabled = n > 0;
        }
    }
}
