using System.Numerics;
using Ricochet.Engine.Core;
using Ricochet.Engine.Physics;
using Ricochet.Engine.Rendering;
using Ricochet.Game.Play;

namespace Ricochet.Content.Art;

/// <summary>
/// The aim line from the throwing point along its x axis: dots up to the first solid thing a
/// throw would meet, fading with distance, a ring where it meets it, and the arrow head at the
/// finger. A shuriken's line is straight; when the next throw falls (dynamite) the dots follow
/// its arc instead. Only the flight to the first contact shows; the bounces are the player's to
/// work out.
/// </summary>
public sealed class AimArrowRenderer : Renderer
{
    /// <summary>The finger marker; the head sits at its distance.</summary>
    public Transform finger;
    /// <summary>Says whether the next throw falls; null draws the straight line only.</summary>
    public Func<bool> nextThrowFalls;
    /// <summary>Launch speed and gravity scale of the falling throw.</summary>
    public float fallingSpeed = 17f, fallingGravityScale = 1f;
    /// <summary>About half the falling throw's size: how close it passes before it touches.</summary>
    public float fallingRadius = 0.2f;
    /// <summary>The falling throw's physics layer, which decides what stops it.</summary>
    public int fallingLayer;
    public float maxLength = 40f;
    public float dotSpacing = 0.42f;
    /// <summary>The line starts this far out, clear of the ninja's hand.</summary>
    public float start = 0.7f;

    const float MinHeadDistance = 1.2f;
    float surface;
    bool hitSomething;
    // one point per physics step, five seconds of flight at most
    readonly Vector2[] arc = new Vector2[300];
    int arcPoints;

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
        var hit = ThrowArc.FirstSolid(origin, dir, maxLength, SolidMask());
        return hit ? (hit.distance, true) : (maxLength, false);
    }

    /// <summary>The falling throw's first contact with something solid, or null when it meets nothing in five seconds.</summary>
    public Vector2? ArcContact
    {
        get { MeasureArc(); return hitSomething && arcPoints > 0 ? arc[arcPoints - 1] : null; }
    }

    bool Falls => nextThrowFalls?.Invoke() == true;

    void MeasureArc()
    {
        var frame = ShapeMath.To2D(transform.localToWorldMatrix);
        var origin = new Vector2(frame.M31, frame.M32);
        var dir = Vector2.Normalize(new Vector2(frame.M11, frame.M12));
        arcPoints = ThrowArc.Trace(origin, dir * fallingSpeed, Physics2D.gravity * fallingGravityScale, fallingRadius, ThrowArc.MaskFor(fallingLayer), arc, out hitSomething);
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
        var frame = ShapeMath.To2D(transform.localToWorldMatrix);
        if (Falls) DrawArc(canvas);
        else DrawStraight(canvas, frame);
        DrawHead(canvas, frame);
    }

    void DrawStraight(WorldCanvas canvas, in Matrix3x2 frame)
    {
        Measure();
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
    }

    // dots spaced along the arc's length, fading the same way as the straight line
    void DrawArc(WorldCanvas canvas)
    {
        MeasureArc();
        float total = 0f;
        for (int i = 1; i < arcPoints; i++) total += Vector2.Distance(arc[i - 1], arc[i]);
        float along = 0f, nextDot = start;
        for (int i = 1; i < arcPoints && nextDot < total - 0.15f; i++)
        {
            float piece = Vector2.Distance(arc[i - 1], arc[i]);
            while (piece > 0f && nextDot <= along + piece && nextDot < total - 0.15f)
            {
                var at = Vector2.Lerp(arc[i - 1], arc[i], (nextDot - along) / piece);
                float t = nextDot / Math.Max(total, 1f);
                float fade = 1f - 0.75f * t, size = 0.13f - 0.05f * t;
                canvas.Circle(at, size + 0.03f, Palette.Ink.Fade(0.45f * fade));
                canvas.Circle(at, size, Palette.Aim.Fade(fade));
                nextDot += dotSpacing;
            }
            along += piece;
        }
        if (hitSomething) canvas.Circle(arc[arcPoints - 1], 0.22f, Color.Clear, 0.07f, Palette.Aim.Fade(0.5f));
    }

    void DrawHead(WorldCanvas canvas, in Matrix3x2 frame)
    {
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
