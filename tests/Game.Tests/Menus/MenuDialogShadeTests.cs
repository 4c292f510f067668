/*
 * Opens each menu dialog in turn and steps through its opening one frame at a time, asking Dimmed
 * on each frame whether a full-screen, click-stopping sprite lies between the dialog and what is
 * behind it. The dialog name selects both how to open it and how to close it. After closing, a
 * single frame must be enough for the dialog and its dim to be gone.
 */
using Ricochet.Engine.Core;
using Ricochet.Engine.Hosting;
using Ricochet.Engine.UI;
using Ricochet.Game.Menus;
using Ricochet.Game.Progress;

namespace Ricochet.Game.Tests.Menus;

/// <summary>The dim behind a menu dialog covers the screen on every frame the dialog shows, while it pops open too.</summary>
public class MenuDialogShadeTests : MainMenuFixture
{
    public static TheoryData<string> Dialogs => new() { "daily", "gift", "shop", "shop confirm", "shop notice" };

    [Theory]
    [MemberData(nameof(Dialogs))]
    public void The_dim_covers_the_whole_screen_from_the_first_frame_and_goes_with_the_dialog(string which)
    {
        GameConstant.setShowDaily(1);
        StartMenu();
        // Start-up may open the daily dialog now that it is allowed, so it is closed to let each
        // case begin with the bare menu.
        Menu.closeDialogDaily();
        var shop = Menu.dialogShop.GetComponent<ShopController>();
        (GameObject dialog, Action close) = which switch
        {
            "daily" => (Menu.dialogDaily, (Action)Menu.closeDialogDaily),
            "gift" => (Menu.dialogGift, () => Menu.dialogGift.GetComponent<UIScaleAnimation>().close()),
            "shop" => (Menu.dialogShop, Menu.closeShop),
            "shop confirm" => (shop.dialogConfirm, shop.clickNo),
            _ => (shop.dialogNotify, shop.closeNotify),
        };
        // The confirm and notice dialogs belong to the shop, so it is opened first and given a
        // second to finish its own pop. The trailing space keeps the plain "shop" case out.
        if (which.StartsWith("shop ")) { Menu.openShop(); RunSeconds(1f); }
        switch (which)
        {
            case "daily": Menu.openDialogDaily(); break;
            case "gift": Menu.getGift(); break;
            case "shop": Menu.openShop(); break;
            case "shop confirm": shop.tabItem.GetComponentsInChildren<ItemGold>()[0].purchase(); break;
            default: shop.showNotify(); break;
        }
        Assert.True(dialog.activeSelf);

        var pop = dialog.GetComponent<UIScaleAnimation>();
        int shown = 0;
        for (int frame = 1; frame <= HeadlessHost.Frames(pop.startDelay + pop.duration) + 2; frame++)
        {
            Host.Frame();
            // At scale 0 the panel cannot be seen, so no dim is asked for yet. Counting the other
            // frames lets the check after the loop catch an opening that never showed anything.
            if (PanelScale(dialog) <= 0f) continue;
            shown++;
            Assert.True(Dimmed(dialog), $"frame {frame} of the opening shows the dialog without a full-screen dim over what lies behind it");
        }
        Assert.True(shown > 0);

        close();
        Host.Frame();
        Assert.False(dialog.activeSelf);
        Assert.False(Dimmed(dialog), "the dim stays after the dialog closed");
    }

    static float PanelScale(GameObject dialog) => dialog.transform.Find("panel").lossyScale.X;

    /// <summary>
    /// An active click-stopping sprite of the dialog's UI covers the canvas, lies under the dialog's
    /// panel and over everything else that shows (the menu or the shop behind the dialog).
    /// </summary>
    static bool Dimmed(GameObject dialog)
    {
        var root = dialog.GetComponentInParent<UIRoot>();
        var panel = dialog.transform.Find("panel").gameObject.GetComponent<UISprite>();
        float rootScale = root.transform.lossyScale.X;
        var widgets = root.GetComponentsInChildren<UIWidget>();
        foreach (var shade in root.GetComponentsInChildren<UISprite>())
        {
            if (shade.GetComponent<UIBoxCollider>() == null || shade.depth >= panel.depth) continue;
            // Dividing by the root's scale turns the sprite's size into canvas units, to be
            // compared with the canvas width and height.
            var scale = shade.transform.lossyScale / rootScale;
            if (shade.size.X * scale.X < UICanvas.Width || shade.size.Y * scale.Y < UICanvas.Height) continue;
            // Widgets of the dialog itself are exempt; any other widget with a greater depth would
            // show undimmed, so this sprite does not count and the search goes on.
            bool over = widgets.All(w => w == shade || w.transform == dialog.transform || w.transform.IsChildOf(dialog.transform) || w.depth <= shade.depth);
            if (over) return true;
        }
        return false;
    }
}
