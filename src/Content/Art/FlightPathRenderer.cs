using System.Numerics;
using Ricochet.Engine.Rendering;
using Ricochet.Game.Play;

namespace Ricochet.Content.Art;

/// <summary>
/// A throw's whole road in world points: dots drifting along it the way the weapon goes, a ring
/// at each bounce, and the arrow head where it ends.
/// </summary>
public sealed class FlightPathRenderer : Renderer
{
    public IReadOnlyList<Vector2> points = Array.Empty<Vector2>();
    public IReadOnlyList<int> bounces = Array.Empty<int>();
    public float dotSpacing = 0.42f;
    /// <summary>The dots start this far along, clear of the ninja's hand.</summary>
    public float start = 0.7f;
    /// <summary>World units per second the dots drift along the road.</summary>
    public float drift = 1.2f;
    float phase;

    protected override void Update() => phase = (phase + drift * UnscaledTimeParticle.EffectDeltaTime) % dotSpacing;

    public override void Render(WorldCanvas canvas)
    {
        if (points.Count < 2) return;
        float total = 0f;
        for (int i = 1; i < points.Count; i++) total += Vector2.Distance(points[i - 1], points[i]);
        float next = start + phase, along = 0f;
        for (int i = 1; i < points.Count; i++)
        {
            var a = points[i - 1];
            var b = points[i];
            float len = Vector2.Distance(a, b);
            while (len > 0f && next <= along + len)
            {
                var p = Vector2.Lerp(a, b, (next - along) / len);
                float t = next / Math.Max(total, 1f);
                float size = 0.13f - 0.04f * t;
                canvas.Circle(p, size + 0.03f, Palette.Ink.Fade(0.45f * (1f - 0.6f * t)));
                canvas.Circle(p, size, Palette.Aim.Fade(1f - 0.6f * t));
                next += dotSpacing;
            }
            along += len;
        }
        foreach (int i in bounces)
            if (i >= 0 && i < points.Count) canvas.Circle(points[i], 0.22f, Color.Clear, 0.07f, Palette.Aim.Fade(0.7f));
        DrawHead(canvas);
    }

    void DrawHead(WorldCanvas canvas)
    {
        var tip = points[^1];
        var back = tip;
        for (int i = points.Count - 2; i >= 0 && Vector2.Distance(back, tip) < 0.3f; i--) back = points[i];
        var d = tip - back;
        if (d.LengthSquared() < 1e-6f) return;
        d = Vector2.Normalize(d);
        var frame = new Matrix3x2(d.X, d.Y, -d.Y, d.X, tip.X, tip.Y);
        Span<Vector2> arrow = stackalloc Vector2[] { new(0.35f, 0f), new(-0.45f, 0.36f), new(-0.25f, 0f), new(-0.45f, -0.36f) };
        // filled as two convex halves, outlined once around the whole head
        canvas.Polygon(frame, arrow[..3], Palette.Aim);
        Span<Vector2> lower = stackalloc Vector2[] { arrow[0], arrow[2], arrow[3] };
        canvas.Polygon(frame, lower, Palette.Aim);
        canvas.Polygon(frame, arrow, Color.Clear, 0.04f, Palette.Ink);
    }
}
