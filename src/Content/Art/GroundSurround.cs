using System.Numerics;
using Ricochet.Content.Art.Stages;
using Ricochet.Engine.Core;
using Ricochet.Engine.Rendering;

namespace Ricochet.Content.Art;

/// <summary>
/// The ground around the 32×18 room when the window shows more than the room: under it, and
/// beside it at the height of the room's own ground where that ground meets the room's sides.
/// Over the backdrop, under the room; it is scenery only and nothing collides with it.
/// </summary>
public sealed class GroundSurround : Renderer
{
    const float HalfW = 16f, HalfH = 9f, Reach = 2f;
    float? leftTop, rightTop;
    int searches;

    protected override void LateUpdate()
    {
        // the level is built after this object wakes; look for its ground for a second, then keep what was found
        if ((leftTop != null && rightTop != null) || searches > 60) return;
        searches++;
        var (left, right) = (leftTop, rightTop);
        foreach (var terrain in FindObjectsOfType<TerrainRenderer>())
        {
            if (terrain.style != TerrainRenderer.Style.Ground) continue;
            var p = terrain.transform.position;
            var s = terrain.transform.lossyScale;
            float halfW = MathF.Abs(s.X) / 2f, halfH = MathF.Abs(s.Y) / 2f;
            if (p.Y - halfH > -HalfH + 0.5f) continue; // a ledge, not the ground under the room
            float top = p.Y + halfH;
            if (p.X - halfW <= -HalfW + 0.5f) leftTop = MathF.Max(leftTop ?? float.MinValue, top);
            if (p.X + halfW >= HalfW - 0.5f) rightTop = MathF.Max(rightTop ?? float.MinValue, top);
        }
        if (left != leftTop || right != rightTop) Repaint();
    }

    public override void Render(WorldCanvas canvas)
    {
        var cam = canvas.Camera;
        if (cam == null) return;
        float halfH = cam.orthographicSize + Reach, halfW = cam.orthographicSize * cam.aspect + Reach;
        var look = StageLook.Current;
        if (halfH > HalfH + Reach) Block(canvas, look, -halfW, halfW, -halfH, -HalfH + 0.01f, top: false);
        if (halfW > HalfW + Reach)
        {
            if (leftTop is float l) Block(canvas, look, -halfW, -HalfW + 0.01f, -halfH, l, top: true);
            if (rightTop is float r) Block(canvas, look, HalfW - 0.01f, halfW, -halfH, r, top: true);
        }
    }

    // ground from x0 to x1 and y0 to y1, with the grass band of the room's ground on top when asked
    static void Block(WorldCanvas canvas, StageLook look, float x0, float x1, float y0, float y1, bool top)
    {
        float w = x1 - x0, h = y1 - y0;
        if (w <= 0f || h <= 0f) return;
        var centre = Matrix3x2.CreateTranslation((x0 + x1) / 2f, (y0 + y1) / 2f);
        canvas.RoundedBox(centre, w, h, 0f, look.Ground);
        if (!top) return;
        const float band = 0.35f;
        canvas.RoundedBox(Matrix3x2.CreateTranslation((x0 + x1) / 2f, y1 - band / 2f), w, band, 0f, look.Top);
        canvas.RoundedBox(Matrix3x2.CreateTranslation((x0 + x1) / 2f, y1 - band * 0.15f), w, band * 0.3f, 0f, look.TopLight);
    }
}
