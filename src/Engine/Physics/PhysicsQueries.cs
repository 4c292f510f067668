using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using NVector2 = System.Numerics.Vector2;

namespace Ricochet.Engine.Physics;

/// <summary>
/// Point, circle and ray queries over the world's broad phase. Triggers count; the layer mask
/// (one bit per layer) picks the colliders. The callbacks are made once, so queries allocate
/// nothing beyond the arrays they return.
/// </summary>
internal sealed class PhysicsQueries
{
    readonly World world;
    readonly QueryReportFixtureDelegate pointReport;
    readonly QueryReportFixtureDelegate circleReport;
    readonly RayCastReportFixtureDelegate rayReport;
    readonly CircleShape probe = new(1f, 0f);
    readonly List<Collider2D> found = new();
    Transform probeTransform;
    Vector2 point;
    int mask;
    Collider2D pointHit;
    RaycastHit2D rayHit;
    float rayLength;

    public PhysicsQueries(World world)
    {
        this.world = world;
        pointReport = ReportPoint;
        circleReport = ReportCircle;
        rayReport = ReportRay;
    }

    public Collider2D OverlapPoint(NVector2 p, int layerMask)
    {
        point = p.ToAether();
        mask = layerMask;
        pointHit = null;
        var aabb = new AABB(point, 0.001f, 0.001f);
        world.QueryAABB(pointReport, ref aabb);
        var hit = pointHit;
        pointHit = null;
        return hit;
    }

    bool ReportPoint(Fixture f)
    {
        if (!Accepts(f, out var c) || !f.TestPoint(ref point)) return true;
        pointHit = c;
        return false;
    }

    /// <summary>Every collider overlapping the circle, in a list reused by the next query.</summary>
    public List<Collider2D> OverlapCircle(NVector2 centre, float radius, int layerMask)
    {
        found.Clear();
        mask = layerMask;
        probe.Radius = MathF.Max(radius, 0.0001f);
        probeTransform = new Transform(centre.ToAether(), 0f);
        var aabb = new AABB(probeTransform.p, probe.Radius * 2f, probe.Radius * 2f);
        world.QueryAABB(circleReport, ref aabb);
        return found;
    }

    bool ReportCircle(Fixture f)
    {
        if (!Accepts(f, out var c)) return true;
        f.Body.GetTransform(out var xf);
        if (Collision.TestOverlap(probe, 0, f.Shape, 0, ref probeTransform, ref xf)) found.Add(c);
        return true;
    }

    public RaycastHit2D Raycast(NVector2 origin, NVector2 direction, float distance, int layerMask)
    {
        rayHit = default;
        if (direction.LengthSquared() == 0f || !(distance > 0f)) return rayHit;
        mask = layerMask;
        // Aether needs an end point; a ray longer than the field never matters.
        rayLength = MathF.Min(distance, 10000f);
        var end = origin + NVector2.Normalize(direction) * rayLength;
        world.RayCast(rayReport, origin.ToAether(), end.ToAether());
        var hit = rayHit;
        rayHit = default;
        return hit;
    }

    float ReportRay(Fixture f, Vector2 hitPoint, Vector2 normal, float fraction)
    {
        if (!Accepts(f, out var c)) return -1f;
        rayHit = new RaycastHit2D(c, hitPoint.ToNumerics(), normal.ToNumerics(), fraction * rayLength, fraction);
        return fraction;
    }

    bool Accepts(Fixture f, out Collider2D c)
    {
        c = f.Tag as Collider2D;
        return c != null && (mask & (1 << c.gameObject.layer)) != 0;
    }
}
