using System.Numerics;
using Ricochet.Content.Art.Stages;
using Ricochet.Engine.Rendering;

namespace Ricochet.Content.Art;

/// <summary>
/// Draws a level block at its true size (the object's scale is its size), so long walls keep
/// small round corners and their detail does not stretch.
/// </summary>
public sealed class TerrainRenderer : Renderer
{
    public enum Style { Wall, Ground, Bounce }

    public Style style;
    /// <summary>The stage whose stone and ground this block is made of; the current stage's when not set.</summary>
    public StageLook look;

    /// <summary>
    /// Fixes the look when the block wakes, so a later change of StageLook.Current does not repaint
    /// it; a look assigned earlier is kept.
    /// </summary>
    protected override void Awake() => look ??= StageLook.Current;

    public override void Render(WorldCanvas canvas)
    {
        var m = transform.localToWorldMatrix;
        var scale = transform.lossyScale;
        float w = MathF.Abs(scale.X), h = MathF.Abs(scale.Y);
        // Rotation and position without the scale: the size is drawn explicitly.
        var p = transform.position;
        float angle = MathF.Atan2(m.M12, m.M11);
        if (style == Style.Wall && MathF.Abs(m.M12) < 1e-4f) ClipUnderScoreBar(canvas, ref p, ref h);
        var frame = Matrix3x2.CreateRotation(angle) * Matrix3x2.CreateTranslation(p.X, p.Y);
        var l = look ?? StageLook.Current;
        switch (style)
        {
            case Style.Wall:
                canvas.RoundedBox(frame, w, h, 0.12f, l.WallEdge);
                canvas.RoundedBox(frame, w - 0.12f, h - 0.12f, 0.08f, l.Wall);
                Bricks(canvas, frame, w, h, l.WallLine);
                break;
            case Style.Ground:
                canvas.RoundedBox(frame, w, h, 0.1f, l.GroundEdge);
                canvas.RoundedBox(frame, w - 0.1f, h - 0.1f, 0.08f, l.Ground);
                float top = MathF.Min(0.35f, h * 0.5f);
                canvas.RoundedBox(Matrix3x2.CreateTranslation(0f, h / 2f - top / 2f) * frame, w, top, 0.1f, l.Top);
                canvas.RoundedBox(Matrix3x2.CreateTranslation(0f, h / 2f - top * 0.3f) * frame, w - 0.1f, top * 0.3f, 0.05f, l.TopLight);
                break;
            case Style.Bounce:
                canvas.RoundedBox(frame, w, h, MathF.Min(w, h) / 2f, Palette.Ink);
                canvas.RoundedBox(frame, w - 0.1f, h - 0.1f, MathF.Min(w, h) / 2f, Palette.Bumper);
                canvas.RoundedBox(Matrix3x2.CreateTranslation(0f, h * 0.18f) * frame, w * 0.7f, h * 0.22f, MathF.Min(w, h) * 0.11f, Palette.BumperLight);
                break;
        }
    }

    // an upright wall that reaches into the score bar ends at the bar's lower edge
    static void ClipUnderScoreBar(WorldCanvas canvas, ref Vector3 centre, ref float h)
    {
        var bar = canvas.Camera?.gameObject.GetComponent<ScoreBar>();
        if (bar == null) return;
        float edge = bar.BottomIn(canvas.Camera), bottom = centre.Y - h / 2f, top = centre.Y + h / 2f;
        if (top <= edge || bottom >= edge) return;
        h = edge - bottom;
        centre.Y = bottom + h / 2f;
    }

    static void Bricks(WorldCanvas canvas, Matrix3x2 frame, float w, float h, Color line)
    {
        const float row = 0.6f, brick = 1.2f;
        // Whole rows are stretched to fill the height: 2 high gives 3 rows of about 0.67, and
        // anything under 1.2 gives one row without a level joint.
        int rows = Math.Max(1, (int)(h / row));
        float rh = h / rows;
        for (int r = 1; r < rows; r++)
        {
            float y = -h / 2f + r * rh;
            canvas.Line(Vector2.Transform(new Vector2(-w / 2f + 0.1f, y), frame), Vector2.Transform(new Vector2(w / 2f - 0.1f, y), frame), line, 0.05f);
        }
        if (w < brick * 1.5f) return;
        for (int r = 0; r < rows; r++)
        {
            float y0 = -h / 2f + r * rh, y1 = y0 + rh;
            // Odd rows start half a brick earlier to stagger the joints. On a wall 4 wide, even
            // rows get joints at -0.8, 0.4 and 1.6, odd rows at -1.4, -0.2 and 1; the 0.2 margin
            // prevents a sliver at the right end.
            float start = -w / 2f + (r % 2 == 0 ? brick : brick / 2f);
            for (float x = start; x < w / 2f - 0.2f; x += brick)
                canvas.Line(Vector2.Transform(new Vector2(x, y0 + 0.06f), frame), Vector2.Transform(new Vector2(x, y1 - 0.06f), frame), line, 0.05f);
        }
    }
}
