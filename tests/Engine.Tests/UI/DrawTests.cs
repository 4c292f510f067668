/*
 * Checks the draw commands that UI widgets produce, without a window or a GPU. A test builds
 * widgets in a UiFixture, calls Draw to run the runtime's draw pass into a new DrawList, and reads
 * back the commands' kind, order, position, size and source rectangle. Canvas coordinates start at
 * the centre with y upwards, while commands are in window pixels with y downwards, so expected
 * values add half the window size and flip y. The default fixture maps one canvas unit to one
 * pixel, with its centre at (960, 540).
 */
using System.Numerics;
using Ricochet.Engine.Core;
using Ricochet.Engine.Rendering;
using Ricochet.Engine.UI;

namespace Ricochet.Engine.Tests.UI;

public class DrawTests
{
    /// <summary>
    /// Each call fills a fresh list, so a test can change a widget and draw again without seeing
    /// the earlier commands.
    /// </summary>
    static DrawList Draw(UiFixture ui)
    {
        var list = new DrawList();
        ui.Host.Runtime.Draw(list);
        return list;
    }

    [Fact]
    public void UI_draws_after_the_world_by_depth_then_tree_order()
    {
        var ui = new UiFixture();
        var world = new GameObject("box").AddComponent<ShapeRenderer>();
        var cam = new GameObject("Main Camera") { tag = Tags.MainCamera }.AddComponent<Camera>();
        // The red channel serves as a name tag: the values 1 to 4 come through in the commands and
        // show which sprite each one belongs to.
        ui.Sprite("top", 0f, 0f, depth: 5).color = new Color(1, 0, 0);
        ui.Sprite("bottom", 0f, 0f, depth: -1).color = new Color(2, 0, 0);
        var parent = ui.Sprite("parent", 0f, 0f, depth: 5);
        parent.color = new Color(3, 0, 0);
        ui.Sprite("child", 0f, 0f, depth: 5, parent: parent.transform).color = new Color(4, 0, 0);

        var list = Draw(ui);

        var textures = list.Commands.Where(c => c.Kind == DrawKind.Texture).Select(c => (int)c.Color.R).ToArray();
        // Depth -1 comes first (2). The three at depth 5 follow in tree order: 1, then the parent
        // 3, then its child 4.
        Assert.Equal(new[] { 2, 1, 3, 4 }, textures);
        int lastWorld = list.Commands.ToList().FindLastIndex(c => c.Kind == DrawKind.Polygon);
        int firstUi = list.Commands.ToList().FindIndex(c => c.Kind == DrawKind.Texture);
        // FindLastIndex gives -1 when nothing matches, so the first condition makes sure that the
        // world shape was drawn at all.
        Assert.True(lastWorld >= 0 && lastWorld < firstUi);
    }

    [Fact]
    public void A_sprite_is_a_texture_region_placed_by_the_canvas_on_a_letterboxed_window()
    {
        var ui = new UiFixture(1024, 768); // half scale (0.5333), bars of 96 pixels above and below
        var sprite = ui.Sprite("panel", 300f, -100f, 400f, 200f);
        sprite.transform.localEulerAngles = new Vector3(0f, 0f, 30f);
        sprite.transform.localScale = new Vector3(0.5f, 1f, 1f);

        var cmd = Assert.Single(Draw(ui).Commands, c => c.Kind == DrawKind.Texture);

        Assert.True(SpriteLibrary.Current.TryGet(SpriteLibrary.White, out var white));
        Assert.Equal(white.TextureId, cmd.TextureId);
        Assert.Equal(white.Region, cmd.Rect);
        float s = 1024f / 1920f;
        Assert.Equal(512f + 300f * s, cmd.Position.X, 3);
        // y is -100 on the canvas, below the centre, so it adds to the window's y: 384 + 100 ×
        // 0.5333 = 437.33.
        Assert.Equal(384f + 100f * s, cmd.Position.Y, 3);
        // The local scale halves the width of 400 to 200 before the canvas scale applies; the
        // height of 200 is not scaled, so both sides come to 106.67 pixels.
        Assert.Equal(200f * s, cmd.Size.X, 3);
        Assert.Equal(200f * s, cmd.Size.Y, 3);
        Assert.Equal(-30f, cmd.Rotation, 3); // counter-clockwise on the canvas is negative in window terms
    }

    [Fact]
    public void A_mirrored_sprite_flips_its_source_instead_of_turning_upside_down()
    {
        var ui = new UiFixture();
        var sprite = ui.Sprite("ninja", 0f, 0f);
        sprite.transform.localEulerAngles = new Vector3(0f, 180f, 0f);
        var cmd = Assert.Single(Draw(ui).Commands, c => c.Kind == DrawKind.Texture);
        SpriteLibrary.Current.TryGet(SpriteLibrary.White, out var white);
        Assert.Equal(0f, cmd.Rotation, 3);
        // A half turn about Y shows as a negative source width, with X moved to the region's right
        // edge so that the same texels are read backwards. The rotation has to stay 0, or the
        // picture would be turned as well.
        Assert.Equal(-white.Region.Z, cmd.Rect.Z);
        Assert.Equal(white.Region.X + white.Region.Z, cmd.Rect.X);
    }

    [Fact]
    public void A_sliced_sprite_bakes_its_frame_only_and_stretches_in_nine_pieces_as_the_whole_picture_would()
    {
        var ui = new UiFixture();
        // The border of 60 has to contain the rounded corners of radius 40 whole, because the
        // middle parts are stretched from a strip only 4 wide.
        SpriteLibrary.Current.Add(new SpriteAtlas("dialogs").AddSliced("frame", 1000, 720, 60, (l, r) => l.RoundedRect(r.X, r.Y, r.Z, r.W, 40f, Color.White)));
        var sprite = ui.Sprite("dialog", 0f, 0f, 500f, 1440f); // half as wide, twice as tall
        sprite.spriteName = "frame";

        var pieces = Draw(ui).Commands.Where(c => c.Kind == DrawKind.Texture).ToList();
        Assert.True(SpriteLibrary.Current.TryGetSize("frame", out var natural));
        Assert.Equal(new Vector2(1000f, 720f), natural);
        Assert.True(SpriteLibrary.Current.TryGet("frame", out var frame));
        // 124 is 60 + 4 + 60: the atlas stores this small frame, while TryGetSize still reports
        // the full 1000 by 720.
        Assert.Equal((124f, 124f), (frame.Region.Z, frame.Region.W)); // corners and a middle of 4
        Assert.Equal(9, pieces.Count);
        Assert.All(pieces, p => Assert.Equal(frame.TextureId, p.TextureId));
        // top row left to right, then down; corners keep the whole picture's stretch (0.5, 2)
        var topLeft = pieces[0];
        Assert.Equal(new Vector4(frame.Region.X, frame.Region.Y, 60f, 60f), topLeft.Rect);
        // The 60 by 60 corner is scaled by 500 / 1000 across and 1440 / 720 down, which gives 30
        // by 120.
        Assert.Equal(new Vector2(30f, 120f), topLeft.Size);
        // A position is the centre of its piece: the widget's left edge is at 960 - 250, and half
        // the corner's width of 30 is added. The same goes for y, with half of 120.
        Assert.Equal(new Vector2(960f - 250f + 15f, 540f - 720f + 60f), topLeft.Position);
        var bottomRight = pieces[8];
        // The far corner starts after the near border and the middle strip, at 60 + 4 = 64.
        Assert.Equal(new Vector4(frame.Region.X + 64f, frame.Region.Y + 64f, 60f, 60f), bottomRight.Rect);
        Assert.Equal(new Vector2(960f + 250f - 15f, 540f + 720f - 60f), bottomRight.Position);
        // the pieces tile the widget exactly
        Assert.Equal(500f, pieces.Take(3).Sum(p => p.Size.X), 3);
        // Pieces 0, 3 and 6 form the left column, as the nine are listed row by row: 120 + 1200 +
        // 120 = 1440.
        Assert.Equal(1440f, new[] { 0, 3, 6 }.Sum(i => pieces[i].Size.Y), 3);
        Assert.Equal(4f, pieces[4].Rect.Z);

        sprite.transform.localEulerAngles = new Vector3(0f, 180f, 0f);
        var mirrored = Draw(ui).Commands.First(c => c.Kind == DrawKind.Texture);
        Assert.Equal(960f + 250f - 15f, mirrored.Position.X, 3); // the left corner lands on the right, flipped
        Assert.Equal(-60f, mirrored.Rect.Z);
    }

    /// <summary>
    /// 360 is exactly half of the smaller side, 720, and is refused too, since it would leave no
    /// middle to stretch.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(360)]
    [InlineData(400)]
    public void A_sliced_sprite_needs_a_border_under_half_its_smaller_side(int border)
        => Assert.Throws<ArgumentOutOfRangeException>(() => new SpriteAtlas("bad").AddSliced("frame", 1000, 720, border, (l, r) => { }));

    [Fact]
    public void Hidden_faded_and_disabled_widgets_draw_nothing_but_their_children_do()
    {
        var ui = new UiFixture();
        var off = ui.Sprite("disabled", 0f, 0f);
        off.enabled = false;
        ui.Sprite("child of disabled", 0f, 0f, parent: off.transform).color = new Color(9, 0, 0);
        var faded = ui.Sprite("faded", 0f, 0f);
        faded.alpha = 0f;
        // This child must not draw, as a parent's alpha of 0 carries down to it. Disabling a
        // widget, in contrast, stops only that widget, so the child tagged 9 is the single command
        // left.
        ui.Sprite("child of faded", 0f, 0f, parent: faded.transform);
        var hidden = ui.Sprite("hidden", 0f, 0f);
        hidden.gameObject.SetActive(false);

        var cmd = Assert.Single(Draw(ui).Commands, c => c.Kind == DrawKind.Texture);
        Assert.Equal(9, cmd.Color.R);
    }

    [Fact]
    public void Label_lines_break_wrap_and_align_inside_the_widget()
    {
        var ui = new UiFixture();
        var label = ui.Node("label", x: 100f, y: 0f).AddComponent<UILabel>();
        label.fontSize = 20f; // headless glyphs: 11 units wide, CJK 20
        label.text = "Level 2-1\nbest";
        Assert.Equal(new[] { "Level 2-1", "best" }, label.printedLines);
        // The longer line sets the width: 9 characters of 11 units are 99. Two lines of 20 give
        // the height of 40.
        Assert.Equal(99f, label.width, 3);
        Assert.Equal(40f, label.height, 3);

        label.overflowMethod = UILabel.Overflow.ResizeHeight;
        label.width = 80f;
        label.text = "one two three 忍者救援";
        // "one two" takes 77 of the 80 units, and adding " three" would need 143. The four CJK
        // characters take exactly 80, which still fits.
        Assert.Equal(new[] { "one two", "three", "忍者救援" }, label.printedLines);

        label.alignment = UILabel.Alignment.Right;
        label.pivot = new Vector2(0.5f, 1f); // top centre at the object's place
        var texts = Draw(ui).Commands.Where(c => c.Kind == DrawKind.Text).ToArray();
        Assert.Equal(3, texts.Length);
        // The right edge is the window's centre, plus the label's x of 100, plus half its width of
        // 80.
        float right = 960f + 100f + 40f;
        Assert.Equal(right - 7 * 11f, texts[0].Position.X, 3);
        Assert.Equal(right - 80f, texts[2].Position.X, 3);
        Assert.Equal(540f, texts[0].Position.Y, 3);
        // The pivot puts the top of the label at y 540, so the third line starts two line heights
        // of 20 further down.
        Assert.Equal(580f, texts[2].Position.Y, 3);
        // A text command carries its font size in Radius.
        Assert.Equal(20f, texts[0].Radius);
    }

    [Fact]
    public void A_word_longer_than_the_width_is_broken_between_letters()
    {
        var ui = new UiFixture();
        var label = ui.Node("label").AddComponent<UILabel>();
        label.fontSize = 20f;
        label.overflowMethod = UILabel.Overflow.ResizeHeight;
        label.width = 50f;
        label.text = "abcdefghij";
        // Four letters take 44 of the 50 units and a fifth would need 55, so the word is cut after
        // each fourth letter.
        Assert.Equal(new[] { "abcd", "efgh", "ij" }, label.printedLines);
    }

    /// <summary>
    /// The long text is 13 characters, 143 units at size 20, so it shrinks to 100 / 143 × 20, about
    /// 13.99. "ab" needs only 22 and keeps its size.
    /// </summary>
    [Theory]
    [InlineData("ab", 20f)]
    [InlineData("2,147,483,647", 100f / (13 * 11f) * 20f)]
    public void A_label_that_shrinks_to_fit_keeps_a_long_text_inside_its_box_and_a_short_one_at_its_size(string text, float size)
    {
        var ui = new UiFixture();
        var label = ui.Node("gold").AddComponent<UILabel>();
        label.fontSize = 20f;
        label.overflowMethod = UILabel.Overflow.ShrinkContent;
        label.width = 100f;
        label.text = text;

        var drawn = Assert.Single(Draw(ui).Commands, c => c.Kind == DrawKind.Text);
        // The size may fall up to 2 percent short of the exact fit but never exceed it, as the
        // text would then leave its box.
        Assert.InRange(drawn.Radius, size * 0.98f, size);
        Assert.Equal(100f, label.width);
        Assert.InRange(label.printedWidth, 0f, 100f);
        // The box spans 910 to 1010, so the text must start at 910 or later and early enough to
        // end by 1010.
        Assert.InRange(drawn.Position.X, 960f - 50f, 960f + 50f - label.printedWidth);
    }

    [Fact]
    public void Label_effects_draw_an_outline_or_a_shadow_behind_the_text()
    {
        var ui = new UiFixture(960, 540);
        var label = ui.Node("title").AddComponent<UILabel>();
        label.text = "Ricochet Rescue";
        label.effectStyle = UILabel.Effect.Outline;
        label.effectDistance = 4f;
        var outlined = Assert.Single(Draw(ui).Commands, c => c.Kind == DrawKind.Text);
        // A window of 960 by 540 is half the canvas, so the distance of 4 becomes a thickness of 2
        // in the same command as the text.
        Assert.Equal(2f, outlined.Thickness, 3); // half scale
        Assert.Equal(20f, outlined.Radius, 3);

        label.effectStyle = UILabel.Effect.Shadow;
        var pair = Draw(ui).Commands.Where(c => c.Kind == DrawKind.Text).ToArray();
        // A shadow is a text command of its own. It has to come first in the list to lie behind
        // the label, 2 pixels to the right and down.
        Assert.Equal(Color.Black, pair[0].Color);
        Assert.Equal(pair[1].Position + new Vector2(2f, 2f), pair[0].Position);
    }
}
