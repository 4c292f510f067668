using System.Numerics;
using Ricochet.Engine.Rendering;

namespace Ricochet.Content.Art;

/// <summary>The evening sky behind every level: bands of colour, a moon and two rows of hills.</summary>
public sealed class BackdropRenderer : Renderer
{
    const int Bands = 12;

    public override void Render(WorldCanvas canvas)
    {
        Span<Vector2> quad = stackalloc Vector2[4];
        float bandH = 18f / Bands;
        for (int i = 0; i < Bands; i++)
        {
            float y0 = 9f - i * bandH, y1 = y0 - bandH - 0.02f;
            quad[0] = new(-16f, y1); quad[1] = new(16f, y1); quad[2] = new(16f, y0); quad[3] = new(-16f, y0);
            canvas.Polygon(Matrix3x2.Identity, quad, Color.Lerp(Palette.SkyTop, Palette.SkyBottom, i / (float)(Bands - 1)));
        }
        canvas.Circle(new Vector2(9f, 4.5f), 1.6f, Palette.Cream.Fade(0.9f));
        canvas.Circle(new Vector2(9.6f, 4.9f), 1.3f, Color.Lerp(Palette.SkyTop, Palette.SkyBottom, 0.25f));
        Hills(canvas, -3.5f, 2.2f, 0.45f, Palette.Hills);
        Hills(canvas, -5.5f, 1.6f, 0.7f, Palette.HillsNear);
    }

    static void Hills(WorldCanvas canvas, float baseY, float height, float frequency, Color color)
    {
        Span<Vector2> quad = stackalloc Vector2[4];
        const int steps = 32;
        for (int i = 0; i < steps; i++)
        {
            float x0 = -16f + 32f * i / steps, x1 = -16f + 32f * (i + 1) / steps;
            float h0 = baseY + height * (0.5f + 0.5f * MathF.Sin(x0 * frequency + baseY));
            float h1 = baseY + height * (0.5f + 0.5f * MathF.Sin(x1 * frequency + baseY));
            quad[0] = new(x0, -9f); quad[1] = new(x1 + 0.02f, -9f); quad[2] = new(x1 + 0.02f, h1); quad[3] = new(x0, h0);
            canvas.Polygon(Matrix3x2.Identity, quad, color);
        }
    }
}
