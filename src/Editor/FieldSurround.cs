using System.Numerics;
using Ricochet.Content.Art;
using Ricochet.Engine.Rendering;

namespace Ricochet.Editor;

/// <summary>
/// The editor's ground around the room, over the backdrop and under everything else: play shows
/// the room alone, so scenery that reaches past its edges is not shown reaching out here either.
/// </summary>
public sealed class FieldSurround : Renderer
{
    const float Reach = 40f;

    public override void Render(WorldCanvas canvas)
    {
        var half = LevelEditorScene.Field / 2f;
        float wide = half.X + Reach;
        Box(canvas, new Vector2(-half.X - Reach / 2f, 0f), new Vector2(Reach, 2f * (half.Y + Reach)));
        Box(canvas, new Vector2(half.X + Reach / 2f, 0f), new Vector2(Reach, 2f * (half.Y + Reach)));
        Box(canvas, new Vector2(0f, half.Y + Reach / 2f), new Vector2(2f * wide, Reach));
        Box(canvas, new Vector2(0f, -half.Y - Reach / 2f), new Vector2(2f * wide, Reach));
    }

    static void Box(WorldCanvas canvas, Vector2 centre, Vector2 size)
        => canvas.RoundedBox(Matrix3x2.CreateTranslation(centre), size.X, size.Y, 0f, Palette.Ink);
}
