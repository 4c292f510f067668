/*
 * Checks when sprites are baked into texture pages, which of them share a page and what a lookup
 * returns before and after. Most tests swap in a backend that records each bake and numbers its
 * textures from 101, so a texture id tells which bake made it. Atlases are added to the current
 * library once a host exists, then a bake is set off by an explicit call, a frame, a draw or a
 * lookup. Bake counts are compared after each step, so the order of steps within a test matters.
 */
using System.Numerics;
using Ricochet.Engine.Hosting;
using Ricochet.Engine.Rendering;
using Ricochet.Engine.Tests.Storage;
using Ricochet.Engine.UI;

namespace Ricochet.Engine.Tests.UI;

public class SpriteLibraryTests
{
    /// <summary>
    /// Stands in for a real renderer: it creates no textures and only keeps what it was asked to
    /// bake.
    /// </summary>
    sealed class CountingBackend : IRenderBackend
    {
        /// <summary>
        /// In bake order: the entry at index i belongs to texture id 101 + i.
        /// </summary>
        public readonly List<(int w, int h, DrawList content)> Baked = new();
        /// <summary>
        /// Made-up metrics: every character is as wide as the text size, so two characters at size
        /// 10 measure 20 × 10.
        /// </summary>
        public Vector2 MeasureText(string text, float size, int fontId = 0) => new(text.Length * size, size);
        /// <summary>
        /// The entry is added before the id is worked out, so the first bake returns 101 and not
        /// 100.
        /// </summary>
        public int BakeTexture(int width, int height, DrawList content) { Baked.Add((width, height, content)); return 100 + Baked.Count; }
    }

    /// <summary>
    /// Fills the whole region it is given; r holds x, y, width and height in that order.
    /// </summary>
    static SpritePainter Fill(Color c) => (list, r) => list.RoundedRect(r.X, r.Y, r.Z, r.W, 0f, c);

    [Fact]
    public void Atlases_bake_once_into_pages_with_each_sprite_painted_in_its_own_region()
    {
        var host = new HeadlessHost();
        var backend = new CountingBackend();
        host.Runtime.RenderBackend = backend;
        var library = SpriteLibrary.Current;
        library.Add(new SpriteAtlas("menu").Add("btn_play", 300, 120, Fill(Color.White)).Add("3star", 240, 80, Fill(Color.Black)));
        // Too large to share, so it is expected to get a page to itself.
        library.Add(new SpriteAtlas("big").Add("background", 2100, 1100, Fill(Color.White)));

        library.Bake();
        Assert.True(library.TryGet("btn_play", out var play));
        Assert.True(library.TryGet("3star", out var star));
        Assert.True(library.TryGet("background", out var back));
        Assert.True(library.TryGet(SpriteLibrary.White, out _));

        Assert.Equal(2, backend.Baked.Count); // one shared page, one for the oversized picture
        Assert.Equal(play.TextureId, star.TextureId);
        Assert.NotEqual(play.TextureId, back.TextureId);
        Assert.Equal(new Vector2(300f, 120f), play.Size);
        // The oversized picture starts at the page's corner and keeps its exact size.
        Assert.Equal(new Vector4(0f, 0f, 2100f, 1100f), back.Region);
        Assert.False(Overlap(play.Region, star.Region));
        // Picks the shared page by width, as the other page must be at least 2100 wide. Single
        // also fails the test if more than one page is narrower.
        var page = backend.Baked.Single(b => b.w < 2100).content;
        // each painter is fenced in by a clip of its own region
        var clips = page.Commands.Where(c => c.Kind == DrawKind.PushClip).Select(c => c.Rect).ToList();
        Assert.Contains(play.Region, clips);
        Assert.Contains(star.Region, clips);
    }

    /// <summary>
    /// Two rectangles overlap when they do so on both axes. The comparisons are strict, so regions
    /// that only touch don't count: one spanning x 0 to 300 and one starting at 300 give 300 &lt;
    /// 300, false.
    /// </summary>
    static bool Overlap(Vector4 a, Vector4 b)
        => a.X < b.X + b.Z && b.X < a.X + a.Z && a.Y < b.Y + b.W && b.Y < a.Y + a.W;

    [Fact]
    public void Sprites_added_later_bake_on_new_pages_during_the_frame_without_baking_the_old_again()
    {
        var ui = new UiFixture();
        var backend = new CountingBackend();
        ui.Host.Runtime.RenderBackend = backend;
        var library = SpriteLibrary.Current;
        // This first frame must run before the new atlas is added, or both would be waiting at
        // once and the test couldn't tell a new page from the old.
        ui.Host.Run(1);
        Assert.Single(backend.Baked); // the toolkit's own sprites

        library.Add(new SpriteAtlas("level select").Add("text_stage1", 500, 120, Fill(Color.White)));
        ui.Host.Run(1);
        Assert.Equal(2, backend.Baked.Count);
        Assert.True(library.TryGet(SpriteLibrary.White, out var white));
        Assert.True(library.TryGet("text_stage1", out var title));
        // The white sprite keeps id 101 from the first bake, which shows its page was neither
        // replaced nor baked again.
        Assert.Equal((101, 102), (white.TextureId, title.TextureId));
        // A frame with nothing new to bake leaves the count at 2.
        ui.Host.Run(1);
        Assert.Equal(2, backend.Baked.Count);
    }

    [Fact]
    public void Sprites_on_screen_bake_before_the_first_picture_and_the_rest_a_frame_later()
    {
        var ui = new UiFixture();
        var backend = new CountingBackend();
        ui.Host.Runtime.RenderBackend = backend;
        var library = SpriteLibrary.Current;
        library.Add(new SpriteAtlas("menu").Add("emblem", 200, 200, Fill(Color.White)).Add("panel", 1000, 700, Fill(Color.Black)));
        // The fixture gives a sprite the white picture; the name is changed before anything is
        // drawn, so emblem is what the first picture needs.
        ui.Sprite("logo", 0f, 0f).spriteName = "emblem";

        var list = new DrawList();
        // Draw is called with no frame run before it, so the bake has to happen inside the draw.
        ui.Host.Runtime.Draw(list); // a scene's first picture comes before its first step
        Assert.Single(backend.Baked);
        Assert.True(backend.Baked[0].w < 1000 && backend.Baked[0].h < 700); // the emblem, not the panel
        Assert.Contains(list.Commands, c => c.Kind == DrawKind.Texture && c.TextureId == 101);
        Assert.True(library.HasUnbaked);

        // One frame bakes the panel left over, as the second bake and so with id 102.
        ui.Host.Run(1);
        Assert.Equal(2, backend.Baked.Count);
        Assert.False(library.HasUnbaked);
        Assert.True(library.TryGet("panel", out var panel));
        Assert.Equal(102, panel.TextureId);
    }

    [Fact]
    public void An_atlas_that_bakes_when_shown_waits_for_one_of_its_sprites_and_then_bakes_whole()
    {
        var ui = new UiFixture();
        var backend = new CountingBackend();
        ui.Host.Runtime.RenderBackend = backend;
        var library = SpriteLibrary.Current;
        library.Add(new SpriteAtlas("menu").Add("panel", 400, 300, Fill(Color.Black)));
        library.Add(new SpriteAtlas("titles_zh") { BakeWhenShown = true }.Add("title_win_zh", 300, 100, Fill(Color.White)).Add("title_lose_zh", 300, 100, Fill(Color.Black)));
        library.Add(new SpriteAtlas("titles_en") { BakeWhenShown = true }.Add("title_win_en", 300, 100, Fill(Color.White)));

        ui.Host.Run(3);
        // Atlases waiting to be shown don't count as unbaked, though neither titles atlas has a
        // texture yet.
        Assert.False(library.HasUnbaked);
        Assert.Single(backend.Baked); // the toolkit's own and the menu on one page; no title
        // A size can be asked for while the sprite's atlas is still waiting.
        Assert.True(library.TryGetSize("title_lose_zh", out _));

        // The lookup itself sets off the bake, with no frame or draw in between.
        Assert.True(library.TryGet("title_win_zh", out var win));
        Assert.Equal(2, backend.Baked.Count);
        Assert.True(library.TryGet("title_lose_zh", out var lose)); // baked with it
        Assert.Equal(win.TextureId, lose.TextureId);
        Assert.Equal(2, backend.Baked.Count);

        // one put on screen bakes before the picture that shows it
        ui.Sprite("title", 0f, 0f).spriteName = "title_win_en";
        var list = new DrawList();
        // The third bake happens within this draw, hence texture id 103 in the same list.
        ui.Host.Runtime.Draw(list);
        Assert.Equal(3, backend.Baked.Count);
        Assert.Contains(list.Commands, c => c.Kind == DrawKind.Texture && c.TextureId == 103);
    }

    [Fact]
    public void Looking_up_baked_sprites_allocates_nothing()
    {
        var host = new HeadlessHost();
        var library = SpriteLibrary.Current;
        library.Add(new SpriteAtlas("menu").Add("panel", 40, 30, Fill(Color.Black)));
        library.Add(new SpriteAtlas("titles_en") { BakeWhenShown = true }.Add("title_win_en", 30, 10, Fill(Color.White)));
        // The first lookups bake and may allocate, so they are made before the measuring starts.
        // One sprite is from a plain atlas and one from an atlas that bakes when shown, to cover
        // both.
        Assert.True(library.TryGet("panel", out _));
        Assert.True(library.TryGet("title_win_en", out _));

        // Counts this thread's allocations only, so tests running on other threads don't disturb
        // the figure.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            library.TryGet("panel", out _);
            library.TryGet("title_win_en", out _);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Bake_scale_sharpens_textures_but_keeps_natural_sizes()
    {
        var host = new HeadlessHost();
        var library = SpriteLibrary.Current;
        // Set before the lookup that bakes the atlas, so that the bake uses it.
        library.BakeScale = 2f;
        library.Add(new SpriteAtlas("menu").Add("btn_bom", 100, 50, Fill(Color.White)));
        Assert.True(library.TryGet("btn_bom", out var frame));
        // The region is measured in texture pixels, 100 × 2 by 50 × 2, while Size stays in the
        // units layout uses.
        Assert.Equal(new Vector2(200f, 100f), new Vector2(frame.Region.Z, frame.Region.W));
        Assert.Equal(new Vector2(100f, 50f), frame.Size);
    }

    [Fact]
    public void Pixel_perfect_takes_the_natural_size_and_a_missing_sprite_warns_once_and_draws_nothing()
    {
        using var log = new LogCapture();
        var ui = new UiFixture();
        SpriteLibrary.Current.Add(new SpriteAtlas("dots").Add("dot_active", 30, 20, Fill(Color.White)));
        var dot = ui.Sprite("dot", 0f, 0f);
        dot.spriteName = "dot_active";
        // The sprite starts at the fixture's 100 × 100, so 30 × 20 can only have come from the
        // atlas.
        Assert.True(dot.MakePixelPerfect());
        Assert.Equal(new Vector2(30f, 20f), dot.size);

        dot.spriteName = "text_win"; // a key whose table was missing
        // With no such sprite the call returns false and leaves the size as it was.
        Assert.False(dot.MakePixelPerfect());
        Assert.Equal(new Vector2(30f, 20f), dot.size);
        var list = new DrawList();
        ui.Host.Runtime.Draw(list);
        // The second draw meets the missing name again; a warning given per draw would make the
        // count below fail.
        ui.Host.Runtime.Draw(list);
        Assert.DoesNotContain(list.Commands, c => c.Kind == DrawKind.Texture);
        Assert.Single(log.Warnings, w => w.Contains("\"text_win\""));
    }

    [Fact]
    public void A_name_taken_twice_keeps_its_first_sprite_with_a_warning()
    {
        using var log = new LogCapture();
        var host = new HeadlessHost();
        var library = SpriteLibrary.Current;
        library.Add(new SpriteAtlas("a").Add("btn_phitieu", 10, 10, Fill(Color.White)));
        library.Add(new SpriteAtlas("b").Add("btn_phitieu", 20, 20, Fill(Color.White)));
        // The two sprites differ in size so that the result tells which was kept: 10 × 10 is the
        // first.
        Assert.True(library.TryGetSize("btn_phitieu", out var size));
        Assert.Equal(new Vector2(10f, 10f), size);
        Assert.Contains(log.Warnings, w => w.Contains("btn_phitieu"));
    }
}
