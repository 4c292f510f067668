/*
 * Tests a moving circle as a segment with a reach, so each case comes down to point, segment and
 * polygon distances. Both ends are checked first and contact at either gives false; only then is
 * the path between them examined. Polygon tests pair normal i with the edge from vertex i to the
 * next and need normals pointing outwards. ShapeOverlap also uses the point-to-polygon distance.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using Vector2 = System.Numerics.Vector2;

namespace Ricochet.Engine.Physics;

/// <summary>Does a circle swept along a segment meet a shape? All in the shape's body frame.</summary>
internal static class SweepGeometry
{
    /// <summary>
    /// True when the swept circle (radius <paramref name="reach"/>, which already includes the
    /// shape's own radius) meets the shape somewhere along the way but at neither end.
    /// </summary>
    public static bool CrossesBetweenEnds(Shape shape, Vector2 a, Vector2 b, float reach)
    {
        switch (shape)
        {
            case CircleShape circle:
            {
                var c = circle.Position.ToNumerics();
                float r2 = reach * reach;
                if (Vector2.DistanceSquared(a, c) <= r2 || Vector2.DistanceSquared(b, c) <= r2) return false;
                return PointSegmentDistanceSquared(c, a, b) <= r2;
            }
            case PolygonShape polygon:
            {
                var v = polygon.Vertices;
                var n = polygon.Normals;
                if (PointPolygonDistance(a, v, n) <= reach || PointPolygonDistance(b, v, n) <= reach) return false;
                if (SegmentHitsPolygon(a, b, v, n)) return true;
                float r2 = reach * reach;
                // With both ends out of reach and no crossing, the closest approach that can still
                // count is at a corner, so testing the vertices is enough.
                for (int i = 0; i < v.Count; i++)
                    if (PointSegmentDistanceSquared(v[i].ToNumerics(), a, b) <= r2) return true;
                return false;
            }
            default:
                return false;
        }
    }

    static float PointSegmentDistanceSquared(Vector2 p, Vector2 a, Vector2 b)
    {
        var d = b - a;
        float len2 = d.LengthSquared();
        // Clamping keeps the nearest point on the segment; a zero-length segment uses t = 0, which
        // measures to a and avoids dividing by zero.
        float t = len2 > 0f ? Math.Clamp(Vector2.Dot(p - a, d) / len2, 0f, 1f) : 0f;
        return Vector2.DistanceSquared(p, a + d * t);
    }

    internal static float PointPolygonDistance(Vector2 p, Vertices v, Vertices n)
    {
        bool inside = true;
        for (int i = 0; i < v.Count && inside; i++) inside = Vector2.Dot(n[i].ToNumerics(), p - v[i].ToNumerics()) <= 0f;
        // Inside or on the border counts as distance 0, so it is within any non-negative reach.
        if (inside) return 0f;
        float best = float.MaxValue;
        for (int i = 0; i < v.Count; i++)
            best = MathF.Min(best, PointSegmentDistanceSquared(p, v[i].ToNumerics(), v[(i + 1) % v.Count].ToNumerics()));
        return MathF.Sqrt(best);
    }

    /// <summary>Clips the segment against each edge's half-plane (the polygon is convex).</summary>
    static bool SegmentHitsPolygon(Vector2 a, Vector2 b, Vertices v, Vertices n)
    {
        var d = b - a;
        float tMin = 0f, tMax = 1f;
        for (int i = 0; i < v.Count; i++)
        {
            var normal = n[i].ToNumerics();
            float num = Vector2.Dot(normal, v[i].ToNumerics() - a);
            float den = Vector2.Dot(normal, d);
            if (den == 0f)
            {
                // Parallel to this edge: a negative num puts the whole segment outside it.
                if (num < 0f) return false;
                continue;
            }
            float t = num / den;
            // Negative den enters the half-plane, positive leaves it. From x = -3 to 3 across a
            // box spanning -1 to 1, tMin becomes 1/3 and tMax 2/3, a hit.
            if (den < 0f) tMin = MathF.Max(tMin, t);
            else tMax = MathF.Min(tMax, t);
            if (tMin > tMax) return false;
        }
        return true;
    }
}
