using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;

namespace Ricochet.Engine.Physics;

/// <summary>
/// Aether's continuous collision ignores sensors, so a fast body can jump clean over a small
/// trigger between two steps. After each step this sweeps every bullet body's solid colliders
/// from where they were to where they are and reports the triggers crossed on the way.
/// </summary>
internal sealed class BulletSweep
{
    readonly ContactRecorder contacts;
    readonly QueryReportFixtureDelegate report;
    Fixture mover;
    Collider2D moverCollider;
    Vector2 from, to;
    float radius;

    public BulletSweep(ContactRecorder contacts)
    {
        this.contacts = contacts;
        report = Report;
    }

    public void Run(World world, Rigidbody2D body, Vector2 startPosition, float startAngle)
    {
        var start = new Transform(startPosition, startAngle);
        body.Body.GetTransform(out var end);
        var colliders = body.Colliders;
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (c.isTrigger || c.Fixture == null) continue;
            mover = c.Fixture;
            moverCollider = c;
            Centre(mover.Shape, out var centre, out radius);
            from = Transform.Multiply(ref centre, ref start);
            to = Transform.Multiply(ref centre, ref end);
            if (from == to) continue;
            var aabb = new AABB(
                new Vector2(MathF.Min(from.X, to.X) - radius, MathF.Min(from.Y, to.Y) - radius),
                new Vector2(MathF.Max(from.X, to.X) + radius, MathF.Max(from.Y, to.Y) + radius));
            world.QueryAABB(report, ref aabb);
        }
        mover = null;
        moverCollider = null;
    }

    /// <summary>A circle around the shape: exact for circles, the enclosing one for boxes.</summary>
    static void Centre(Shape shape, out Vector2 centre, out float radius)
    {
        if (shape is CircleShape circle)
        {
            centre = circle.Position;
            radius = circle.Radius;
            return;
        }
        centre = shape.MassData.Centroid;
        var vertices = ((PolygonShape)shape).Vertices;
        float max = 0f;
        for (int i = 0; i < vertices.Count; i++) max = MathF.Max(max, (vertices[i] - centre).LengthSquared());
        radius = MathF.Sqrt(max) + shape.Radius;
    }

    bool Report(Fixture other)
    {
        if (!other.IsSensor || other.Body == mover.Body || other.Tag is not Collider2D trigger) return true;
        if ((mover.CollidesWith & other.CollisionCategories) == 0 || (other.CollidesWith & mover.CollisionCategories) == 0) return true;
        other.Body.GetTransform(out var xf);
        var a = Transform.Divide(ref from, ref xf);
        var b = Transform.Divide(ref to, ref xf);
        if (SweepGeometry.CrossesBetweenEnds(other.Shape, a.ToNumerics(), b.ToNumerics(), radius + other.Shape.Radius))
            contacts.AddSweptTrigger(moverCollider, trigger);
        return true;
    }
}
