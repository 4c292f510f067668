using System.Numerics;
using Ricochet.Engine.Core;
using Ricochet.Engine.Physics;

namespace Ricochet.Game.Play;

/// <summary>
/// Where a throw goes before it first meets something solid: a straight ray for what flies
/// without gravity, and for what falls the arc the physics will fly, stepped the same way
/// (1/60 s steps, velocity first, then position) so the line tells the truth.
/// </summary>
public static class ThrowArc
{
    public const float Step = 1f / 60f;

    /// <summary>The nearest solid collider along the ray; triggers on the way are looked past.</summary>
    public static RaycastHit2D FirstSolid(Vector2 origin, Vector2 dir, float length, int mask)
    {
        float travelled = 0f;
        for (int i = 0; i < 16 && travelled < length; i++)
        {
            var hit = Physics2D.Raycast(origin + dir * travelled, dir, length - travelled, mask);
            if (!hit) break;
            if (!hit.collider.isTrigger) return hit with { distance = travelled + hit.distance };
            travelled += hit.distance + 0.02f;
        }
        return default;
    }

    /// <summary>
    /// Fills <paramref name="points"/> with the falling flight from <paramref name="origin"/>, one
    /// point per physics step; the last point is the first contact when <paramref name="hit"/>.
    /// The thrown body is taken as a disc of <paramref name="radius"/>: each step is swept by three
    /// parallel rays, its middle and its two sides, so a glancing touch counts too.
    /// Returns how many points it wrote (at least one, the origin).
    /// </summary>
    public static int Trace(Vector2 origin, Vector2 velocity, Vector2 gravity, float radius, int mask, Span<Vector2> points, out bool hit)
    {
        hit = false;
        int n = 0;
        points[n++] = origin;
        var p = origin;
        var v = velocity;
        while (n < points.Length)
        {
            v += gravity * Step;
            var next = p + v * Step;
            var chord = next - p;
            float length = chord.Length();
            if (length > 1e-6f)
            {
                var dir = chord / length;
                var side = new Vector2(-dir.Y, dir.X) * radius;
                var solid = Earlier(FirstSolid(p, dir, length, mask), Earlier(FirstSolid(p + side, dir, length, mask), FirstSolid(p - side, dir, length, mask)));
                if (solid)
                {
                    points[n++] = solid.point;
                    hit = true;
                    return n;
                }
            }
            points[n++] = next;
            p = next;
        }
        return n;
    }

    static RaycastHit2D Earlier(RaycastHit2D a, RaycastHit2D b) => !a ? b : !b ? a : a.distance <= b.distance ? a : b;

    /// <summary>The layers a body on <paramref name="layer"/> collides with.</summary>
    public static int MaskFor(int layer)
    {
        int mask = 0;
        for (int other = 0; other < Layers.Max; other++)
            if (!Physics2D.GetIgnoreLayerCollision(layer, other)) mask |= 1 << other;
        return mask;
    }
}
