using System.Numerics;
using Ricochet.Engine.Rendering;

namespace Ricochet.Content.Art;

/// <summary>A round wooden shield with an iron rim and boss, as a standing enemy carries it.</summary>
public sealed class ShieldRenderer : Renderer
{
    public float radius = 0.5f;

    static readonly Color Wood = Color.Hex("#a86a35");
    static readonly Color WoodDark = Color.Hex("#7c4a22");
    static readonly float[] Seams = { -0.3f, 0.3f };

    public override void Render(WorldCanvas canvas)
    {
        var frame = ShapeMath.To2D(transform.localToWorldMatrix);
        var centre = Vector2.Transform(Vector2.Zero, frame);
        float scale = new Vector2(frame.M11, frame.M12).Length();
        float r = radius * scale;
        canvas.Circle(centre, r, Palette.SteelDark, 0.04f, Palette.Ink);
        canvas.Circle(centre, r * 0.84f, Wood, 0.03f, WoodDark);
        // planks: two seams across the face, turning with the arm that holds the shield
        foreach (float across in Seams)
        {
            var a = Vector2.Transform(new Vector2(across * radius, -0.7f * radius), frame);
            var b = Vector2.Transform(new Vector2(across * radius, 0.7f * radius), frame);
            canvas.Line(a, b, WoodDark, 0.035f * scale);
        }
        canvas.Circle(centre, r * 0.3f, Palette.Steel, 0.035f, Palette.Ink);
        canvas.Circle(centre + new Vector2(-0.04f, 0.04f) * scale, r * 0.1f, Palette.Cream);
    }
}
