/*
 * Describes the game's UI pictures as named painting callbacks and hands them to the sprite
 * library. Register is the entry point: it fills the "game" atlas with panels, buttons, icons and
 * stars, and builds one title atlas per language from that language's text table. The private
 * methods below it are the shared painters. They take a rectangle packed in a Vector4 as X, Y,
 * width, height, with Y growing downwards. Shapes are painted back to front, so the order of calls
 * inside a painter decides what covers what. Most positions are fractions of the rectangle, while
 * most outline widths and corner radii are plain pixels and do not scale with it.
 */
using System.Numerics;
using Ricochet.Engine.Core;
using Ricochet.Engine.Rendering;
using Ricochet.Engine.Resources;
using Ricochet.Engine.UI;
using Ricochet.Game.Localization;

namespace Ricochet.Content.Art;

/// <summary>The UI pictures, painted with shapes and baked into one atlas when the game starts.</summary>
public static class GameSprites
{
    /// <summary>
    /// These strings are the keys sprites are looked up by. Some keys have no constant because
    /// Register builds them from parts: "0star" to "3star", the "title_" names and the "btn_music_"
    /// names.
    /// </summary>
    public const string Panel = "panel", ButtonGreen = "button_green", ButtonOrange = "button_orange", ButtonBlue = "button_blue";
    public const string StarOn = "star_on", StarOff = "star_off";
    public const string IconShuriken = "icon_shuriken", IconTriple = "icon_triple", IconSuper = "icon_super", IconDynamite = "icon_dynamite";
    public const string IconAdd = "icon_add", IconPause = "icon_pause", IconShop = "icon_shop", Slot = "weapon_slot", Spark = "spark";
    public const string Lock = "lock", LastPlayed = "last_played";
    /// <summary>
    /// Width the stage titles are painted at, narrower than the 720 that the win and lose titles
    /// take by default.
    /// </summary>
    public const int StageTitleWidth = 440;
    // Main menu: the weapon pictures under the names the gift dialog asks for, and the gift button.
    public const string GiftShuriken = "btn_phitieu", GiftTriple = "btn_phitieu3", GiftSuper = "btn_caugai", GiftDynamite = "btn_bom";
    public const string IconGift = "icon_gift", Tick = "tick", IconSettings = "icon_settings";

    /// <summary>Adds the game's atlas once per run; scenes call it every time they are built.</summary>
    public static void Register(SpriteLibrary library)
    {
        // Panel stands for the whole set: once it is known, nothing is added again. Removing or
        // renaming that one entry without changing this test would make repeated calls add
        // everything again.
        if (library.Contains(Panel)) return;
        var atlas = new SpriteAtlas("game");
        // Sized as a dialog, so its corners stretch with it as they always have; only its
        // corners and edges are baked (the radius, the edge and the inset fit in the border).
        atlas.AddSliced(Panel, 1000, 720, 60, (l, r) => Box(l, r, 48f, Palette.Panel, Palette.Cream, 8f));
        atlas.Add(ButtonGreen, 96, 64, (l, r) => Button(l, r, Palette.Grass));
        atlas.Add(ButtonOrange, 96, 64, (l, r) => Button(l, r, Palette.Bumper));
        atlas.Add(ButtonBlue, 96, 64, (l, r) => Button(l, r, Palette.Leaf));
        atlas.Add(Slot, 96, 96, (l, r) => Box(l, r, 22f, Palette.Ink.Fade(0.55f), Palette.Cream.Fade(0.8f), 4f));
        atlas.Add(StarOn, 128, 128, (l, r) => Star(l, r, Palette.Gold, Palette.GoldDark));
        atlas.Add(StarOff, 128, 128, (l, r) => Star(l, r, Palette.StoneDark, Palette.Ink));
        for (int n = 0; n <= 3; n++)
        {
            // The painters capture this copy because a for loop has a single n for all its rounds.
            // A painter run after the loop would otherwise see n as 4 and light all three stars in
            // every picture.
            int stars = n;
            atlas.Add(n + "star", 384, 128, (l, r) =>
            {
                // Three equal cells side by side, 128 wide each in the 384 picture. For "2star",
                // cells 0 and 1 are below 2 and come out gold, and cell 2 is stone.
                for (int i = 0; i < 3; i++)
                    Star(l, new Vector4(r.X + i * r.Z / 3f, r.Y, r.Z / 3f, r.W), i < stars ? Palette.Gold : Palette.StoneDark, i < stars ? Palette.GoldDark : Palette.Ink);
            });
        }
        Icon(atlas, IconShuriken, GiftShuriken, (l, r) => Shuriken(l, Centre(r), r.Z * 0.4f, 4, Palette.Steel, Palette.SteelDark));
        Icon(atlas, IconSuper, GiftSuper, (l, r) => Shuriken(l, Centre(r), r.Z * 0.45f, 6, Palette.Gold, Palette.GoldDark));
        Icon(atlas, IconTriple, GiftTriple, (l, r) =>
        {
            var c = Centre(r);
            // Two stars low and one high in the middle. The upper one is painted last, so it lies
            // over the other two where they meet.
            Shuriken(l, c + new Vector2(-r.Z * 0.22f, r.W * 0.15f), r.Z * 0.24f, 4, Palette.Steel, Palette.SteelDark);
            Shuriken(l, c + new Vector2(r.Z * 0.22f, r.W * 0.15f), r.Z * 0.24f, 4, Palette.Steel, Palette.SteelDark);
            Shuriken(l, c + new Vector2(0f, -r.W * 0.2f), r.Z * 0.24f, 4, Palette.Steel, Palette.SteelDark);
        });
        Icon(atlas, IconDynamite, GiftDynamite, (l, r) =>
        {
            var c = Centre(r);
            l.RoundedRect(c.X - r.Z * 0.16f, c.Y - r.W * 0.3f, r.Z * 0.32f, r.W * 0.66f, 8f, Palette.Red, 4f, Palette.Ink);
            // The paper band is a little wider than the stick (0.34 against 0.32 of the width), so
            // it also covers the stick's ink outline and seems to wrap round it.
            l.RoundedRect(c.X - r.Z * 0.17f, c.Y - r.W * 0.1f, r.Z * 0.34f, r.W * 0.08f, 2f, Palette.Cream);
            l.Line(new Vector2(c.X, c.Y - r.W * 0.3f), new Vector2(c.X + r.Z * 0.12f, c.Y - r.W * 0.42f), Palette.Ink, 5f);
            l.Circle(new Vector2(c.X + r.Z * 0.12f, c.Y - r.W * 0.42f), r.Z * 0.07f, Palette.Gold);
        });
        atlas.Add(IconAdd, 128, 128, (l, r) =>
        {
            var c = Centre(r);
            l.Circle(c, r.Z * 0.42f, Palette.Grass, 5f, Palette.Ink);
            l.RoundedRect(c.X - r.Z * 0.25f, c.Y - r.W * 0.07f, r.Z * 0.5f, r.W * 0.14f, 4f, Palette.Cream);
            l.RoundedRect(c.X - r.Z * 0.07f, c.Y - r.W * 0.25f, r.Z * 0.14f, r.W * 0.5f, 4f, Palette.Cream);
        });
        atlas.Add(IconPause, 128, 128, (l, r) =>
        {
            var c = Centre(r);
            l.Circle(c, r.Z * 0.42f, Palette.PanelLight, 5f, Palette.Ink);
            // Rectangles are placed by their left edge, hence the uneven offsets: the bars span
            // -0.17 to -0.05 and 0.05 to 0.17 of the width, an even pair about the centre.
            l.RoundedRect(c.X - r.Z * 0.17f, c.Y - r.W * 0.2f, r.Z * 0.12f, r.W * 0.4f, 4f, Palette.Cream);
            l.RoundedRect(c.X + r.Z * 0.05f, c.Y - r.W * 0.2f, r.Z * 0.12f, r.W * 0.4f, 4f, Palette.Cream);
        });
        atlas.Add(IconShop, 128, 128, (l, r) =>
        {
            var c = Centre(r);
            l.Circle(c, r.Z * 0.42f, Palette.GoldDark, 5f, Palette.Ink);
            l.Circle(c, r.Z * 0.32f, Palette.Gold);
            l.Circle(c + new Vector2(-r.Z * 0.1f, -r.W * 0.1f), r.Z * 0.08f, Palette.Cream.Fade(0.8f));
        });
        atlas.Add(Spark, 64, 64, (l, r) => Star(l, r, Palette.Cream, Palette.Gold));
        // Each language's title pictures show that language's text, taken from its table so the
        // window's font holds every glyph it needs; they bake once shown, so a run never bakes
        // (nor loads the font of) a language it does not show. Each table is read once: its warnings once.
        library.Add(Titles("en", Table("DefaultLanguage")));
        library.Add(Titles("zh", Table("ChineseSimplified")));
        // Selection screens: the lock and the last-played ring.
        atlas.Add(Lock, 96, 112, (l, r) =>
        {
            // The shackle is a full ring with a clear middle. The body painted next hides its
            // lower end: in the 112 high picture the ring reaches down to about 68, while the body
            // starts at about 45.
            l.RoundedRect(r.X + r.Z * 0.24f, r.Y + 6, r.Z * 0.52f, r.W * 0.55f, r.Z * 0.26f, Palette.Ink.Fade(0f), 10f, Palette.Steel);
            l.RoundedRect(r.X + 6, r.Y + r.W * 0.4f, r.Z - 12, r.W * 0.56f, 12f, Palette.Gold, 4f, Palette.Ink);
            l.Circle(new Vector2(r.X + r.Z / 2f, r.Y + r.W * 0.66f), 8f, Palette.Ink);
        });
        atlas.Add(LastPlayed, 128, 128, (l, r) => Box(l, r, 30f, Palette.Ink.Fade(0f), Palette.Gold, 8f));
        // Main menu: the music switch under each language's sprite name, and the gift box.
        foreach (string language in new[] { "en", "zh" })
        {
            // Both languages get the same drawing; only the key differs, so a lookup by language
            // suffix finds a picture either way.
            atlas.Add("btn_music_on_" + language, 128, 128, (l, r) => Music(l, r, true));
            atlas.Add("btn_music_off_" + language, 128, 128, (l, r) => Music(l, r, false));
        }
        atlas.Add(IconGift, 160, 160, Gift);
        atlas.Add(IconSettings, 128, 128, Gear);
        atlas.Add(Tick, 128, 128, (l, r) =>
        {
            l.Circle(Centre(r), r.Z * 0.42f, Palette.Grass, 5f, Palette.Ink);
            int first = l.BeginPoints();
            l.AddPoint(new Vector2(r.X + r.Z * 0.28f, r.Y + r.W * 0.52f));
            l.AddPoint(new Vector2(r.X + r.Z * 0.44f, r.Y + r.W * 0.68f));
            l.AddPoint(new Vector2(r.X + r.Z * 0.74f, r.Y + r.W * 0.34f));
            // The last argument leaves the strip open; closing it would join the tick's two ends
            // into a triangle.
            l.EndLineStrip(first, Palette.Cream, 12f, false);
        });
        // Panel enters the library with this call, which is what makes later calls return at the
        // top.
        library.Add(atlas);
    }

    /// <summary>The result and stage titles of one language, named with its suffix as its table names them.</summary>
    static SpriteAtlas Titles(string suffix, OrderedDictionary<string, string> table)
    {
        var atlas = new SpriteAtlas("titles_" + suffix) { BakeWhenShown = true };
        Title(atlas, "title_win_" + suffix, TableText(table, "TitleWinText"), Palette.Gold);
        Title(atlas, "title_lose_" + suffix, TableText(table, "TitleLoseText"), Palette.Red);
        // The stage number goes into both the sprite name and the table key: stage 3 in English is
        // "title_stage3_en", showing the text under "Stage3".
        for (int stage = 1; stage <= 4; stage++)
            Title(atlas, "title_stage" + stage + "_" + suffix, TableText(table, "Stage" + stage), Palette.Gold, StageTitleWidth);
        return atlas;
    }

    // A weapon icon also stands for itself in the gift dialog.
    static void Icon(SpriteAtlas atlas, string name, string giftName, SpritePainter paint)
    {
        // One painter serves two entries, so it must depend only on the draw list and rectangle it
        // is given.
        atlas.Add(name, 128, 128, paint);
        atlas.Add(giftName, 128, 128, paint);
    }

    static void Music(DrawList l, Vector4 r, bool on)
    {
        var c = Centre(r);
        l.Circle(c, r.Z * 0.42f, on ? Palette.Leaf : Palette.StoneDark, 5f, Palette.Ink);
        l.RoundedRect(c.X + r.Z * 0.04f, c.Y - r.W * 0.24f, r.Z * 0.07f, r.W * 0.4f, 2f, Palette.Cream);
        l.RoundedRect(c.X + r.Z * 0.04f, c.Y - r.W * 0.24f, r.Z * 0.18f, r.W * 0.08f, 2f, Palette.Cream);
        l.Circle(c + new Vector2(-r.Z * 0.03f, r.W * 0.16f), r.Z * 0.1f, Palette.Cream);
        if (!on) l.Line(c + new Vector2(-r.Z * 0.28f, -r.W * 0.28f), c + new Vector2(r.Z * 0.28f, r.W * 0.28f), Palette.Red, 10f);
    }

    /// <summary>
    /// A round plate with a cog on it. Each tooth narrows from 0.28 radians either side at its root
    /// to 0.2 at its tip, and eight of them stand about 0.79 radians apart, which leaves gaps
    /// between the roots.
    /// </summary>
    static void Gear(DrawList l, Vector4 r)
    {
        var c = Centre(r);
        l.Circle(c, r.Z * 0.46f, Palette.PanelLight, 5f, Palette.Ink);
        float body = r.Z * 0.24f, tooth = r.Z * 0.34f, half = 0.2f;
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.Tau / 8f;
            int first = l.BeginPoints();
            l.AddPoint(c + new Vector2(MathF.Cos(a - half * 1.4f), MathF.Sin(a - half * 1.4f)) * body);
            l.AddPoint(c + new Vector2(MathF.Cos(a - half), MathF.Sin(a - half)) * tooth);
            l.AddPoint(c + new Vector2(MathF.Cos(a + half), MathF.Sin(a + half)) * tooth);
            l.AddPoint(c + new Vector2(MathF.Cos(a + half * 1.4f), MathF.Sin(a + half * 1.4f)) * body);
            l.EndPolygon(first, Palette.Cream);
        }
        // The disc has the radius of the tooth roots, so it joins the separate teeth into one
        // body. The hole after it is not cut out but painted in the plate's colour, so the two
        // colours must change together.
        l.Circle(c, body, Palette.Cream);
        l.Circle(c, r.Z * 0.1f, Palette.PanelLight);
    }

    /// <summary>
    /// The lid overlaps the top of the box, and the ribbon comes after both because it runs from
    /// the lid's top edge (0.28) to the box's bottom edge (0.42 + 0.48 = 0.90). The bow's loops go
    /// last, over the lid.
    /// </summary>
    static void Gift(DrawList l, Vector4 r)
    {
        var c = Centre(r);
        l.RoundedRect(r.X + r.Z * 0.14f, r.Y + r.W * 0.42f, r.Z * 0.72f, r.W * 0.48f, 10f, Palette.Red, 5f, Palette.Ink);
        l.RoundedRect(r.X + r.Z * 0.08f, r.Y + r.W * 0.28f, r.Z * 0.84f, r.W * 0.18f, 8f, Palette.Red, 5f, Palette.Ink);
        l.RoundedRect(c.X - r.Z * 0.07f, r.Y + r.W * 0.28f, r.Z * 0.14f, r.W * 0.62f, 2f, Palette.Gold);
        l.Circle(c + new Vector2(-r.Z * 0.14f, -r.W * 0.3f), r.Z * 0.12f, Palette.Gold, 4f, Palette.Ink);
        l.Circle(c + new Vector2(r.Z * 0.14f, -r.W * 0.3f), r.Z * 0.12f, Palette.Gold, 4f, Palette.Ink);
    }

    /// <summary>
    /// Runs while Register does, for both languages; only the painting of the titles waits until
    /// they are shown.
    /// </summary>
    static OrderedDictionary<string, string> Table(string language) =>
        LocalizationFile.Parse(Localizations.ReadTable(Localizations.filePath + language), Localizations.filePath + language);

    /// <summary>
    /// A key missing from the table is shown as it is, so a title without a translation reads
    /// "Stage3" rather than failing.
    /// </summary>
    static string TableText(OrderedDictionary<string, string> table, string key) => table.TryGetValue(key, out var value) ? value : key;

    static Vector2 Centre(Vector4 r) => new(r.X + r.Z / 2f, r.Y + r.W / 2f);

    static void Box(DrawList l, Vector4 r, float radius, Color fill, Color edge, float edgeWidth)
    {
        // The 2 pixel inset applies on every side. For the panel, inset, radius and edge add up to
        // 2 + 48 + 8 = 58, within its border of 60; raise any of them past that and the sliced
        // corners no longer hold the whole curve.
        l.RoundedRect(r.X + 2, r.Y + 2, r.Z - 4, r.W - 4, radius, fill, edgeWidth, edge);
    }

    static void Button(DrawList l, Vector4 r, Color fill)
    {
        // The ink shape ends 2 pixels above the bottom and the face 8 above it, so 6 pixels of ink
        // show as the button's thickness. At 64 high the face covers 2 to 56 and the ink reaches
        // 62.
        l.RoundedRect(r.X + 2, r.Y + 6, r.Z - 4, r.W - 8, 18f, Palette.Ink);
        l.RoundedRect(r.X + 2, r.Y + 2, r.Z - 4, r.W - 10, 18f, fill, 3f, Palette.Ink);
        l.RoundedRect(r.X + 12, r.Y + 8, r.Z - 24, (r.W - 10) * 0.3f, 8f, Palette.Cream.Fade(0.35f));
    }

    static void Star(DrawList l, Vector4 r, Color fill, Color edge)
    {
        var c = Centre(r);
        float outer = MathF.Min(r.Z, r.W) * 0.46f, inner = outer * 0.45f;
        // A five-point star as five convex kites, so each piece is a convex polygon.
        for (int i = 0; i < 5; i++)
        {
            // Minus a quarter turn points up, as Y grows downwards, so the first tip is at the
            // top. Each kite takes the inner corners 36 degrees either side of its tip, which
            // neighbouring kites share.
            float a = -MathF.PI / 2f + i * MathF.Tau / 5f;
            int first = l.BeginPoints();
            l.AddPoint(c);
            l.AddPoint(c + new Vector2(MathF.Cos(a - MathF.PI / 5f), MathF.Sin(a - MathF.PI / 5f)) * inner);
            l.AddPoint(c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * outer);
            l.AddPoint(c + new Vector2(MathF.Cos(a + MathF.PI / 5f), MathF.Sin(a + MathF.PI / 5f)) * inner);
            l.EndPolygon(first, fill);
        }
        int outline = l.BeginPoints();
        for (int i = 0; i < 10; i++)
        {
            // Steps of 36 degrees alternate tip and inner corner, starting from the same top tip
            // as the kites, so the outline follows their outer sides exactly.
            float a = -MathF.PI / 2f + i * MathF.PI / 5f;
            l.AddPoint(c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * (i % 2 == 0 ? outer : inner));
        }
        l.EndLineStrip(outline, edge, 4f, true);
    }

    /// <summary>
    /// Each blade is a triangle whose base runs through the centre, so the blades overlap there and
    /// the hub, painted last, covers the middle. The edge colour fills that hub; the blades
    /// themselves have no outline.
    /// </summary>
    static void Shuriken(DrawList l, Vector2 c, float radius, int points, Color blade, Color edge)
    {
        for (int i = 0; i < points; i++)
        {
            float a = i * MathF.Tau / points;
            var tip = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
            var side = new Vector2(MathF.Cos(a + MathF.PI / 2f), MathF.Sin(a + MathF.PI / 2f)) * radius * 0.28f;
            int first = l.BeginPoints();
            l.AddPoint(tip); l.AddPoint(c + side); l.AddPoint(c - side);
            l.EndPolygon(first, blade);
        }
        l.Circle(c, radius * 0.18f, edge, 3f, Palette.Ink);
    }

    static void Title(SpriteAtlas atlas, string name, string text, Color color, int width = 720)
        => atlas.Add(name, width, 140, (l, r) =>
        {
            // Scales the layout to the height actually painted: at 140 k is 1 and the text is 96
            // high, at 70 they are 0.5 and 48. The text is measured at this scaled size, inside
            // the painter, so a render backend must exist by the time the title is baked.
            float k = r.W / 140f, size = 96f * k;
            l.RoundedRect(r.X + 4 * k, r.Y + 10 * k, r.Z - 8 * k, r.W - 20 * k, 40f * k, Palette.Ink.Fade(0.6f));
            // centred on the band, whatever the language's text measures
            float textWidth = Runtime.Current.RenderBackend.MeasureText(text, size).X;
            l.Text(text, new Vector2(r.X + (r.Z - textWidth) / 2f, r.Y + 22 * k), size, color, 0, 4f * k, Palette.Ink);
        });
}
