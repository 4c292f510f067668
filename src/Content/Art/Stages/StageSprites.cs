using System.Numerics;
using Ricochet.Engine.Rendering;
using Ricochet.Engine.UI;

namespace Ricochet.Content.Art.Stages;

/// <summary>The stage pictures of the stage cards and the opaque level tile, baked once per run.</summary>
public static class StageSprites
{
    public const string LevelTile = "level_tile";
    public static readonly Vector2 PictureSize = new(576f, 324f);

    public static string Picture(int stage) => "stage_picture_" + stage;

    public static void Register(SpriteLibrary library)
    {
        if (library.Contains(LevelTile)) return;
        var atlas = new SpriteAtlas("stages");
        for (int stage = 1; stage <= StageLook.Count; stage++)
        {
            var look = StageLook.For(stage);
            atlas.Add(Picture(stage), (int)PictureSize.X, (int)PictureSize.Y, (l, r) => Paint(l, r, look));
        }
        atlas.Add(LevelTile, 200, 200, (l, r) =>
        {
            l.RoundedRect(r.X + 2, r.Y + 8, r.Z - 4, r.W - 10, 34f, Palette.Ink);
            l.RoundedRect(r.X + 2, r.Y + 2, r.Z - 4, r.W - 12, 34f, Palette.Panel, 5f, Palette.Cream.Fade(0.85f));
            l.RoundedRect(r.X + 18, r.Y + 12, r.Z - 36, r.W * 0.28f, 18f, Palette.PanelLight.Fade(0.6f));
        });
        library.Add(atlas);
    }

    static void Paint(DrawList list, Vector4 r, StageLook look)
    {
        // The backdrop covers 32×18 world units and stays inside them; the picture has the same shape.
        var canvas = new WorldCanvas();
        canvas.Begin(list, Vector2.Zero, new Vector2(r.X + r.Z / 2f, r.Y + r.W / 2f), r.Z / 32f);
        StageBackdrop.Paint(canvas, look);
    }
}
