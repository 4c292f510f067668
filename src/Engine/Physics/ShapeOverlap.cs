using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;

namespace Ricochet.Engine.Physics;

/// <summary>
/// Do two placed shapes overlap, skins included? Near enough to what Aether's own overlap test
/// says for a sensor (two boxes' skins are taken square at the corners), without its per-call garbage.
/// </summary>
internal static class ShapeOverlap
{
    public static bool Test(Shape a, in Transform xa, Shape b, in Transform xb)
    {
        float skin = a.Radius + b.Radius;
        if (a is CircleShape ca) return CircleMeets(ca.Position, xa, b, xb, skin);
        if (b is CircleShape cb) return CircleMeets(cb.Position, xb, a, xa, skin);
        if (a is not PolygonShape pa || b is not PolygonShape pb) return false;
        return !Separates(pa, xa, pb, xb, skin) && !Separates(pb, xb, pa, xa, skin);
    }

    /// <summary>A circle's centre (in its body's frame) within <paramref name="reach"/> of a shape.</summary>
    static bool CircleMeets(Vector2 centre, Transform xc, Shape shape, Transform xs, float reach)
    {
        var world = Transform.Multiply(ref centre, ref xc);
        var local = Transform.Divide(ref world, ref xs);
        return shape switch
        {
            CircleShape c => (local - c.Position).LengthSquared() <= reach * reach,
            PolygonShape p => SweepGeometry.PointPolygonDistance(local.ToNumerics(), p.Vertices, p.Normals) <= reach,
            _ => false,
        };
    }

    /// <summary>Is one of <paramref name="p"/>'s edges a separating axis for <paramref name="q"/>?</summary>
    static bool Separates(PolygonShape p, Transform xp, PolygonShape q, Transform xq, float skin)
    {
        var pv = p.Vertices;
        var pn = p.Normals;
        var qv = q.Vertices;
        for (int i = 0; i < pv.Count; i++)
        {
            float nearest = float.MaxValue;
            for (int j = 0; j < qv.Count; j++)
            {
                var v = qv[j];
                var world = Transform.Multiply(ref v, ref xq);
                var local = Transform.Divide(ref world, ref xp);
                var n = pn[i];
                var d = local - pv[i];
                nearest = MathF.Min(nearest, n.X * d.X + n.Y * d.Y);
            }
            if (nearest > skin) return true;
        }
        return false;
    }
}
