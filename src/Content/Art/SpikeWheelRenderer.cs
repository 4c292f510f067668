/*
 * Draws the wheel from back to front: spikes, rim, face, spokes and hub. Spikes and spokes are
 * placed through a SizedFrame, so they follow the body's rotation, and all sizes are fractions of
 * the scaled radius.
 */
using System.Numerics;
using Ricochet.Engine.Rendering;

namespace Ricochet.Content.Art;

/// <summary>A wheel ringed with steel spikes on a wooden rim and an iron hub; it turns with its body.</summary>
public sealed class SpikeWheelRenderer : Renderer
{
    public float radius = 0.7f;
    public int spikes = 10;

    public override void Render(WorldCanvas canvas)
    {
        var f = new SizedFrame(transform, new Vector2(radius * 2f));
        float r = f.Width / 2f;
        Span<Vector2> spike = stackalloc Vector2[3];
        for (int i = 0; i < spikes; i++)
        {
            float a = i * MathF.Tau / spikes;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var side = new Vector2(-dir.Y, dir.X) * r * 0.2f;
            // Tips reach 1.38 r, beyond the radius field, while the bases at 0.8 r are hidden by
            // the rim drawn afterwards.
            spike[0] = dir * r * 1.38f;
            spike[1] = dir * r * 0.8f + side;
            spike[2] = dir * r * 0.8f - side;
            canvas.Polygon(f.Frame, spike, Palette.Steel, 0.03f, Palette.Iron);
        }
        var c = f.At(0f, 0f);
        canvas.Circle(c, r, Palette.WoodDark, 0.05f, Palette.Iron);
        canvas.Circle(c, r * 0.82f, Palette.Wood);
        for (int i = 0; i < 4; i++)
        {
            // Four bars through the centre at 0, 45, 90 and 135 degrees look like eight spokes.
            // Their half length of 0.8 r stays inside the 0.82 r face.
            float a = i * 45f;
            canvas.RoundedBox(f.Part(0f, 0f, a), r * 1.6f, r * 0.16f, r * 0.05f, Palette.WoodDark);
        }
        canvas.Circle(c, r * 0.3f, Palette.Iron);
        Rivets.Dot(canvas, c, r * 0.14f);
    }
}
