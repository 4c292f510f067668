using System.Numerics;
using Ricochet.Engine.Core;
using Ricochet.Engine.Physics;
using Ricochet.Engine.Rendering;

namespace Ricochet.Content.Art;

/// <summary>
/// The aim line from the throwing point along its x axis: dots up to the first solid thing a
/// throw would meet, fading with distance, a ring where it meets it, and the arrow head at the
/// finger. Only the first straight stretch shows; the bounces are the player's to work out.
/// </summary>
public sealed class AimArrowRenderer : Renderer
{
    /// <summary>The finger marker; the head sits at its distance.</summary>
    public Transform finger;
    public float maxLength = 40f;
    public float dotSpacing = 0.42f;
    /// <summary>The line starts this far out, clear of the ninja's hand.</summary>
    public float start = 0.7f;

    const float MinHeadDistance = 1.2f;
    float surface;
    bool hitSomething;

    /// <summary>Distance along the aim to the first solid collider, or <see cref="maxLength"/>.</summary>
    public float SurfaceDistance
    {
        get { Measure(); return surface; }
    }

    // Measured when drawn, so the line is right on the very frame the aim appears.
    void Measure()
    {
        var frame = ShapeMath.To2D(transform.localToWorldMatrix);
        var origin = new Vector2(frame.M31, frame.M32);
        var dir = Vector2.Normalize(new Vector2(frame.M11, frame.M12));
        (surface, hitSomething) = FirstSurface(origin, dir, maxLength);
    }

    /// <summary>The nearest solid collider along the ray; triggers and what a shuriken passes through are looked past.</summary>
    public static (float distance, bool hit) FirstSurface(Vector2 origin, Vector2 dir, float maxLength)
    {
        int mask = SolidMask();
        float travelled = 0f;
        for (int step = 0; step < 16 && travelled < maxLength; step++)
        {
            var hit = Physics2D.Raycast(origin + dir * travelled, dir, maxLength - travelled, mask);
            if (!hit) break;
            if (!hit.collider.isTrigger) return (travelled + hit.distance, true);
            travelled += hit.distance + 0.02f;
        }
        return (maxLength, false);
    }

    // What a shuriken flies through; kept in a field, as the line is measured every drawn frame.
    static readonly string[] passedThrough = { PhysicsLayers.DisableCollision, PhysicsLayers.IgnoreShuriken, PhysicsLayers.PlayerShuriken };

    static int SolidMask()
    {
        int mask = Physics2D.AllLayers;
        foreach (var name in passedThrough)
        {
            int layer = Layers.NameToLayer(name);
            if (layer >= 0) mask &= ~(1 << layer);
        }
        return mask;
    }

    public override void Render(WorldCanvas canvas)
    {
        Measure();
        var frame = ShapeMath.To2D(transform.localToWorldMatrix);
        float end = Math.Max(start, surface);
        for (float x = start; x < end - 0.15f; x += dotSpacing)
        {
            float t = x / Math.Max(end, 1f);
            float fade = 1f - 0.75f * t;
            float size = 0.13f - 0.05f * t;
            canvas.Circle(Vector2.Transform(new Vector2(x, 0f), frame), size + 0.03f, Palette.Ink.Fade(0.45f * fade));
            canvas.Circle(Vector2.Transform(new Vector2(x, 0f), frame), size, Palette.Aim.Fade(fade));
        }
        if (hitSomething)
            canvas.Circle(Vector2.Transform(new Vector2(surface, 0f), frame), 0.22f, Color.Clear, 0.07f, Palette.Aim.Fade(0.5f));
        float head = HeadDistance();
        Span<Vector2> arrow = stackalloc Vector2[] { new(head + 0.35f, 0f), new(head - 0.45f, 0.36f), new(head - 0.25f, 0f), new(head - 0.45f, -0.36f) };
        // filled as two convex halves, outlined once around the whole head
        canvas.Polygon(frame, arrow[..3], Palette.Aim);
        Span<Vector2> lower = stackalloc Vector2[] { arrow[0], arrow[2], arrow[3] };
        canvas.Polygon(frame, lower, Palette.Aim);
        canvas.Polygon(frame, arrow, Color.Clear, 0.04f, Palette.Ink);
    }

    float HeadDistance()
    {
        if (finger == null) return 3.2f;
        var f = finger.position - transform.position;
        return Math.Max(MinHeadDistance, new Vector2(f.X, f.Y).Length());
    }
}
