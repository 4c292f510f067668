/*
 * Draws a ring and a centre dot of fixed world size at the object's position, whatever its
 * rotation or scale.
 */
using System.Numerics;
using Ricochet.Engine.Rendering;

namespace Ricochet.Content.Art;

/// <summary>The ring under the finger while aiming.</summary>
public sealed class FingerMarkerRenderer : Renderer
{
    public override void Render(WorldCanvas canvas)
    {
        var p = transform.position;
        var c = new Vector2(p.X, p.Y);
        canvas.Circle(c, 0.45f, Color.Clear, 0.08f, Palette.Aim);
        canvas.Circle(c, 0.1f, Palette.Aim);
    }
}
