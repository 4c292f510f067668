using System.Numerics;
using Ricochet.Engine.Rendering;

namespace Ricochet.Content.Art;

/// <summary>The aim arrow at the throwing point: dashes along its x axis ending in a head.</summary>
public sealed class AimArrowRenderer : Renderer
{
    public float length = 3.2f;

    public override void Render(WorldCanvas canvas)
    {
        var frame = ShapeMath.To2D(transform.localToWorldMatrix);
        for (float x = 0.7f; x < length - 0.8f; x += 0.45f)
            canvas.RoundedBox(Matrix3x2.CreateTranslation(x, 0f) * frame, 0.25f, 0.12f, 0.06f, Palette.Aim);
        Span<Vector2> head = stackalloc Vector2[] { new(length, 0f), new(length - 0.75f, 0.3f), new(length - 0.75f, -0.3f) };
        canvas.Polygon(frame, head, Palette.Aim, 0.03f, Palette.Ink);
    }
}
