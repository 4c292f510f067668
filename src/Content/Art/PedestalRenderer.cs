/*
 * Draws a dark slab with a lighter one inset on it, placed from the transform's position alone, so
 * turning or scaling the object changes nothing.
 */
using System.Numerics;
using Ricochet.Engine.Rendering;

namespace Ricochet.Content.Art;

/// <summary>The stone the ninja stands on at the throwing point.</summary>
public sealed class PedestalRenderer : Renderer
{
    public float width = 1.6f;

    public override void Render(WorldCanvas canvas)
    {
        var p = transform.position;
        // The slab is 0.4 high and centred 0.2 down, which puts its top edge exactly at the
        // object's position.
        var frame = Matrix3x2.CreateTranslation(p.X, p.Y - 0.2f);
        canvas.RoundedBox(frame, width, 0.4f, 0.15f, Palette.StoneDark);
        canvas.RoundedBox(Matrix3x2.CreateTranslation(0f, 0.05f) * frame, width - 0.15f, 0.25f, 0.1f, Palette.StoneLight);
    }
}
