using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;

namespace Ricochet.Engine.Physics;

/// <summary>
/// Aether's continuous collision ignores sensors, so a fast body can jump clean over a small
/// trigger between two steps, and Aether reports one that lands inside a trigger only in the next
/// step. After each step this sweeps every bullet body's solid colliders from where they were to
/// where they are and reports, in this frame, each trigger the path reaches that Aether does not
/// already count as touched.
/// </summary>
internal sealed class BulletSweep
{
    readonly ContactRecorder contacts;
    readonly QueryReportFixtureDelegate report;
    Fixture mover;
    Collider2D moverCollider;
    Transform start, end;
    Vector2 from, to;
    float radius;

    public BulletSweep(ContactRecorder contacts)
    {
        this.contacts = contacts;
        report = Report;
    }

    public void Run(World world, Rigidbody2D body, Vector2 startPosition, float startAngle)
    {
        start = new Transform(startPosition, startAngle);
        body.Body.GetTransform(out end);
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
        // In the trigger's own frame, so a trigger that moves in the step (a thrown enemy) is met where it was.
        other.Body.GetTransform(out var otherEnd);
        var otherStart = other.Body.Tag is Rigidbody2D owner ? new Transform(owner.StepStartPosition, owner.StepStartAngle) : otherEnd;
        var a = Transform.Divide(ref from, ref otherStart);
        var b = Transform.Divide(ref to, ref otherEnd);
        bool reached = SweepGeometry.CrossesBetweenEnds(other.Shape, a.ToNumerics(), b.ToNumerics(), radius + other.Shape.Radius)
            || ShapeOverlap.Test(mover.Shape, end, other.Shape, otherEnd)
            || ShapeOverlap.Test(mover.Shape, start, other.Shape, otherStart);
        if (reached && !Touching(mover, other)) contacts.AddSweptTrigger(moverCollider, trigger);
        return true;
    }

    /// <summary>Aether already reported this pair's begin (its exit will come from Aether too).</summary>
    static bool Touching(Fixture mover, Fixture other)
    {
        for (var edge = mover.Body.ContactList; edge != null; edge = edge.Next)
        {
            var c = edge.Contact;
            if (!c.IsTouching) continue;
            if ((c.FixtureA == mover && c.FixtureB == other) || (c.FixtureA == other && c.FixtureB == mover)) return true;
        }
        return false;
    }
}
