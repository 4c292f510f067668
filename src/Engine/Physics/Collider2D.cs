using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using Ricochet.Engine.Core;

namespace Ricochet.Engine.Physics;

/// <summary>
/// A shape that takes part in contacts, as one Aether fixture. It belongs to the nearest
/// enabled <see cref="Rigidbody2D"/> on its object or a parent (children of a body make a
/// compound body); without one it gets a static body of its own. Sizes follow the transform's
/// scale, and a mirrored object mirrors its colliders. Changes are applied by the physics world
/// before its next step or query.
/// </summary>
public abstract class Collider2D : Behaviour
{
    bool trigger;
    Vector2 offsetValue;
    PhysicsMaterial2D material;
    Body ownBody;
    Matrix3x2 builtRelative;
    int syncedVersion;

    internal PhysicsWorld World { get; private set; }
    internal Fixture Fixture { get; private set; }
    internal Rigidbody2D OwnerBody { get; private set; }
    internal bool QueuedForSync { get; set; }

    /// <summary>A trigger reports overlaps (OnTriggerEnter2D/Exit2D) and stops nothing.</summary>
    public bool isTrigger
    {
        get => trigger;
        set { if (trigger != value) { trigger = value; ShapeChanged(); } }
    }

    /// <summary>Centre of the shape in the object's local space.</summary>
    public Vector2 offset
    {
        get => offsetValue;
        set { if (offsetValue != value) { offsetValue = value; ShapeChanged(); } }
    }

    /// <summary>Friction and bounciness; null means friction 0.4, no bounce.</summary>
    public PhysicsMaterial2D sharedMaterial
    {
        get => material;
        set { material = value; if (Fixture != null) ApplyMaterial(Fixture); }
    }

    /// <summary>The rigid body that carries this collider, or null for a static one.</summary>
    public Rigidbody2D attachedRigidbody => Fixture != null && !QueuedForSync ? OwnerBody : FindOwner();

    /// <summary>World-space box around the shape (empty when the collider is not in the world).</summary>
    public Bounds2D bounds
    {
        get
        {
            if (!EnsureInWorld()) return default;
            Fixture.Body.GetTransform(out var xf);
            Fixture.Shape.ComputeAABB(out AABB box, ref xf, 0);
            return new Bounds2D(box.LowerBound.ToNumerics(), box.UpperBound.ToNumerics());
        }
    }

    public bool OverlapPoint(Vector2 point)
    {
        if (!EnsureInWorld()) return false;
        var p = point.ToAether();
        return Fixture.TestPoint(ref p);
    }

    /// <summary>The shape in the body's frame, given this object's placement in that frame.</summary>
    internal abstract Shape CreateShape(in Matrix3x2 toBody);

    /// <summary>Solid area, for sharing the body's mass among its colliders.</summary>
    internal abstract float Area(in Matrix3x2 toBody);

    internal float BuiltArea => Fixture == null || trigger ? 0f : Area(builtRelative);

    protected void ShapeChanged()
    {
        if (World != null && isActiveAndEnabled) World.MarkDirty(this);
    }

    internal override void RunEnable()
    {
        base.RunEnable();
        World = gameObject.Runtime.GetSystem<PhysicsWorld>();
        World.MarkDirty(this);
    }

    internal override void RunDisable()
    {
        base.RunDisable();
        if (World != null) Detach(ContactRecorder.EndMode.Drop);
    }

    internal override void OnLayerChanged()
    {
        if (Fixture == null) return;
        ApplyFilter(Fixture);
        World.NoteRefiltered();
    }

    internal Rigidbody2D FindOwner()
    {
        for (var t = transform; t != null; t = t.parent)
        {
            var body = t.gameObject.GetComponent<Rigidbody2D>();
            if (body != null && body.Body != null) return body;
        }
        return null;
    }

    bool EnsureInWorld()
    {
        if (World == null || !isActiveAndEnabled) return false;
        if (QueuedForSync) World.Sync();
        return Fixture != null;
    }

    /// <summary>Puts the fixture where it belongs now, or takes it out.</summary>
    internal void SyncFixture()
    {
        QueuedForSync = false;
        if (IsDestroyed || !isActiveAndEnabled) { Detach(ContactRecorder.EndMode.Drop); return; }
        Build(FindOwner());
    }

    /// <summary>Follows a transform moved by game code: re-places a static body, rebuilds a changed shape.</summary>
    internal void CheckPose()
    {
        if (Fixture == null || transform.Version == syncedVersion) return;
        Vector2 framePosition;
        float frameAngle;
        if (OwnerBody != null) BodyPose.Read(OwnerBody.transform, out framePosition, out frameAngle);
        else
        {
            BodyPose.Read(transform, out framePosition, out frameAngle);
            ownBody.SetTransform(framePosition.ToAether(), frameAngle);
        }
        var relative = BodyPose.Relative(transform, framePosition, frameAngle);
        if (BodyPose.NearlyEqual(relative, builtRelative)) syncedVersion = transform.Version;
        else Build(OwnerBody);
    }

    /// <summary>Marks the current placement as what the fixture was built for (after physics moved the body).</summary>
    internal void RecordPose()
    {
        _ = transform.localToWorldMatrix;
        syncedVersion = transform.Version;
    }

    void Build(Rigidbody2D owner)
    {
        Detach(ContactRecorder.EndMode.Hold);
        Vector2 framePosition;
        float frameAngle;
        Body body;
        if (owner != null)
        {
            RemoveOwnBody();
            BodyPose.Read(owner.transform, out framePosition, out frameAngle);
            body = owner.Body;
        }
        else
        {
            BodyPose.Read(transform, out framePosition, out frameAngle);
            ownBody ??= World.CreateStaticBody(this, framePosition, frameAngle);
            ownBody.SetTransform(framePosition.ToAether(), frameAngle);
            body = ownBody;
        }
        builtRelative = BodyPose.Relative(transform, framePosition, frameAngle);
        syncedVersion = transform.Version;
        var fixture = new Fixture(CreateShape(builtRelative)) { Tag = this, IsSensor = trigger };
        ApplyMaterial(fixture);
        body.Add(fixture);
        // Aether re-filters through the body, so the filter goes on after the fixture does.
        ApplyFilter(fixture);
        Fixture = fixture;
        OwnerBody = owner;
        World.AddCollider(this);
        owner?.AddCollider(this);
    }

    void Detach(ContactRecorder.EndMode mode)
    {
        if (Fixture != null)
        {
            World.RemoveFixture(Fixture, mode);
            Forget();
        }
        if (mode == ContactRecorder.EndMode.Drop) RemoveOwnBody();
    }

    /// <summary>Drops the fixture reference (its body has already left the world).</summary>
    internal void Forget()
    {
        OwnerBody?.RemoveCollider(this);
        World.RemoveCollider(this);
        Fixture = null;
        OwnerBody = null;
    }

    void RemoveOwnBody()
    {
        if (ownBody == null) return;
        World.RemoveBody(ownBody, ContactRecorder.EndMode.Drop);
        ownBody = null;
    }

    void ApplyMaterial(Fixture f)
    {
        f.Friction = material?.friction ?? PhysicsMaterial2D.DefaultFriction;
        f.Restitution = material?.bounciness ?? 0f;
    }

    void ApplyFilter(Fixture f)
    {
        int layer = gameObject.layer;
        f.CollisionCategories = LayerCollisionMatrix.CategoryOf(layer);
        f.CollidesWith = World.Matrix.CollidesWith(layer);
    }

    internal void Refilter()
    {
        if (Fixture != null) ApplyFilter(Fixture);
    }

    /// <summary>Largest stretch the placement gives a length, for radii.</summary>
    internal static float MaxScale(in Matrix3x2 m)
        => MathF.Max(MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12), MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22));
}
