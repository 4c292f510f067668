/*
 * Runs the same three tests for each row of WeaponKinds.All, following one weapon kind through
 * play, the shop and the level editor. Rows supplies the indexes, and Granting builds the level
 * file whose markers hand out weapons at the start of a level. The play and shop tests start a
 * level through the fixture's Play and advance it with Run before they look at the row of buttons.
 * The editor test needs no running level and compares the lookup tables directly.
 */
using Ricochet.Editor;
using Ricochet.Engine.UI;
using Ricochet.Game.Localization;
using Ricochet.Game.Menus;
using Ricochet.Game.Play;
using Ricochet.Game.Progress;

namespace Ricochet.Game.Tests.Play;

/// <summary>Every row of the weapon table reaches each place a weapon shows: a level file's markers, the row and its throw, the shop and the editor's palette.</summary>
public class WeaponTableTests : PlayFixture
{
    /// <summary>
    /// Hands out indexes read from the table itself, so a kind added there is tested without a
    /// change here.
    /// </summary>
    public static TheoryData<int> Rows()
    {
        var rows = new TheoryData<int>();
        for (int i = 0; i < WeaponKinds.All.Count; i++) rows.Add(i);
        return rows;
    }

    /// <summary>
    /// Puts the markers half a unit apart, so a count of 2 lands at x = -14 and x = -13.5.
    /// </summary>
    static LevelFile Granting(WeaponKind kind, int count)
    {
        var file = LevelFile.StraightShot("");
        for (int i = 0; i < count; i++) file.Put(kind.LevelTemplate, -14f + i * 0.5f, -7.5f);
        return file;
    }

    [Theory]
    [MemberData(nameof(Rows))]
    public void A_levels_markers_fill_the_row_with_the_kind_and_a_release_throws_it(int row)
    {
        var kind = WeaponKinds.All[row];
        var gc = Play(5, Granting(kind, 2));
        Run(10);

        Assert.Equal(new[] { kind.Type, kind.Type }, RowButtons().Take(2).Select(b => b.GetComponent<Weapon>().weaponType));
        Assert.Equal(2, gc.countCurrentWeapon());
        Session.Throw(90f);
        Assert.NotEmpty(gc.weaponThrowed);
        Assert.Equal(1, gc.countCurrentWeapon());
    }

    [Theory]
    [MemberData(nameof(Rows))]
    public void The_shop_sells_the_kind_at_its_price_and_moves_a_held_one_to_the_front_of_the_row(int row)
    {
        var kind = WeaponKinds.All[row];
        // The next row, wrapping from the last to the first, gives a different kind as long as the
        // table has two rows or more. It fills the front place that the bought kind must take over
        // later.
        var other = WeaponKinds.All[(row + 1) % WeaponKinds.All.Count];
        GameConstant.addGold(1000);
        var gc = Play(5, Granting(other, 1));
        gc.showItemShop();
        Run(40);
        var shop = gc.dialogShop.GetComponent<ShopController>();
        var entry = Assert.Single(shop.tabItem.GetComponentsInChildren<ItemGold>(), i => i.itemType == kind.ShopItem);
        Assert.Equal(kind.Price, entry.price);

        entry.purchase();
        Assert.Equal(kind.Selected, ShopController.selectedItem);
        Assert.Equal(Localizations.Get(kind.ConfirmKey), shop.dialogConfirm.GetComponent<DialogConfirm>().textContent.text);
        shop.clickYes();
        Assert.Equal(1, kind.Stock);
        // An empty store reads 500 gold, and the 1000 added above makes 1500 before the price
        // comes off.
        Assert.Equal(1500 - kind.Price, GameConstant.getGold());

        // The same call now takes the other path: with one in stock it spends that one instead of
        // opening a sale, so the stock falls from 1 to 0.
        entry.purchase();
        Run(10);
        Assert.Equal(0, kind.Stock);
        Assert.Equal(kind.Type, RowButtons()[0].GetComponent<Weapon>().weaponType);
        Assert.Equal(other.Type, RowButtons()[1].GetComponent<Weapon>().weaponType);
    }

    [Theory]
    [MemberData(nameof(Rows))]
    public void The_editor_places_the_kind_by_its_marker_name_and_shows_it_with_a_name_and_a_picture(int row)
    {
        var kind = WeaponKinds.All[row];
        var entry = Assert.Single(PaletteEntry.All, e => e.Template == kind.LevelTemplate);
        Assert.Equal(PaletteGroup.Weapon, entry.Group);
        Assert.True(PaletteEntry.IsWeapon(kind.LevelTemplate));
        // Catches a kind whose palette text is still its raw marker name.
        Assert.NotEqual(kind.LevelTemplate, PaletteEntry.DisplayName(kind.LevelTemplate));
        var sprites = new SpriteLibrary();
        Ricochet.Content.Art.GameSprites.Register(sprites);
        Assert.True(sprites.Contains(kind.Icon), $"no picture \"{kind.Icon}\" for {kind.Name}");
        // Both lookups must return this very table object, so two rows sharing a type or a shop
        // item would fail for one of them.
        Assert.Same(kind, WeaponKinds.Of(kind.Type));
        Assert.Same(kind, WeaponKinds.Of(kind.ShopItem));
    }
}
