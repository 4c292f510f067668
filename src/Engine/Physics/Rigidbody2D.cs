using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using Ricochet.Engine.Core;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Ricochet.Engine.Physics;

/// <summary>
/// A body moved by the physics world, as one Aether body whose origin is the object's origin.
/// Colliders on the object and its children (down to the next rigid body) are its fixtures,
/// and its mass is spread over their area. After each step the body's pose is written into the
/// transform; a transform moved by game code teleports the body before the next step.
/// Disabling the component or deactivating the object takes the body out of the world.
/// </summary>
public sealed class Rigidbody2D : Behaviour
{
    const float Deg = 180f / MathF.PI;
    const float Rad = MathF.PI / 180f;

    RigidbodyType2D type = RigidbodyType2D.Dynamic;
    float massValue = 1f;
    float dragValue;
    float angularDragValue = 0.05f;
    float gravityScaleValue = 1f;
    bool freeze;
    bool bullet;
    bool simulatedValue = true;
    // Kept while the body is out of the world, and handed to the next body.
    Vector2 velocityValue;
    float angularVelocityValue;
    int syncedVersion;
    float syncedAngle;
    AVector2 syncedPosition;
    bool moving;
    Vector2 moveTarget;
    AVector2 velocityBeforeMove;

    internal Body Body { get; private set; }
    internal PhysicsWorld World { get; private set; }
    internal List<Collider2D> Colliders { get; } = new();
    internal bool MassDirty { get; set; }
    internal int Depth { get; set; }
    internal AVector2 StepStartPosition { get; private set; }
    internal float StepStartAngle { get; private set; }

    public RigidbodyType2D bodyType
    {
        get => type;
        set
        {
            if (type == value) return;
            type = value;
            if (Body == null) return;
            World.ChangeBodyType(Body, ToAether(value));
            MassDirty = true;
            World.UpdateMass(this);
        }
    }

    public bool isKinematic
    {
        get => type == RigidbodyType2D.Kinematic;
        set => bodyType = value ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic;
    }

    /// <summary>Units per second.</summary>
    public Vector2 velocity
    {
        get => Body != null ? Body.LinearVelocity.ToNumerics() : velocityValue;
        set { velocityValue = value; if (Body != null) Body.LinearVelocity = value.ToAether(); }
    }

    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float angularVelocity
    {
        get => Body != null ? Body.AngularVelocity * Deg : angularVelocityValue;
        set { angularVelocityValue = value; if (Body != null) Body.AngularVelocity = value * Rad; }
    }

    public float mass
    {
        get => massValue;
        set
        {
            massValue = MathF.Max(value, 0.0001f);
            MassDirty = true;
            if (Body != null) World.UpdateMass(this);
        }
    }

    /// <summary>Linear damping: the share of speed lost per second, roughly.</summary>
    public float drag
    {
        get => dragValue;
        set { dragValue = MathF.Max(value, 0f); if (Body != null) Body.LinearDamping = dragValue; }
    }

    public float angularDrag
    {
        get => angularDragValue;
        set { angularDragValue = MathF.Max(value, 0f); if (Body != null) Body.AngularDamping = angularDragValue; }
    }

    /// <summary>Multiplies the world's gravity for this body; 0 floats.</summary>
    public float gravityScale
    {
        get => gravityScaleValue;
        set { gravityScaleValue = value; if (Body != null) Body.IgnoreGravity = value != 1f; }
    }

    public bool freezeRotation
    {
        get => freeze;
        set { freeze = value; if (Body != null) Body.FixedRotation = value; }
    }

    /// <summary>Continuous collision against moving bodies too, and a sweep against triggers.</summary>
    public bool isBullet
    {
        get => bullet;
        set { bullet = value; if (Body != null) Body.IsBullet = value; }
    }

    /// <summary>Off: the body stays in place and takes part in no contact.</summary>
    public bool simulated
    {
        get => simulatedValue;
        set
        {
            if (simulatedValue == value) return;
            simulatedValue = value;
            if (Body != null) World.SetSimulated(Body, value);
        }
    }

    /// <summary>A force applied at the centre of mass on every step (world units).</summary>
    public Vector2 constantForce { get; set; }

    public Vector2 position
    {
        get => Body != null ? Body.Position.ToNumerics() : new Vector2(transform.position.X, transform.position.Y);
        set => Teleport(value, rotation * Rad);
    }

    /// <summary>Degrees, counter-clockwise (for a mirrored object, of its mirrored frame).</summary>
    public float rotation
    {
        get
        {
            if (Body != null) return Body.Rotation * Deg;
            BodyPose.Read(transform, out _, out float angle);
            return angle * Deg;
        }
        set => Teleport(position, value * Rad);
    }

    /// <summary>Moves the body to <paramref name="target"/> during the next step, pushing what is in the way.</summary>
    public void MovePosition(Vector2 target)
    {
        moving = true;
        moveTarget = target;
    }

    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (Body == null || type != RigidbodyType2D.Dynamic) return;
        if (mode == ForceMode2D.Impulse) Body.ApplyLinearImpulse(force.ToAether());
        else Body.ApplyForce(force.ToAether());
    }

    public void WakeUp() { if (Body != null) Body.Awake = true; }

    public bool IsSleeping() => Body != null && !Body.Awake;

    // ---- lifecycle ----

    internal override void RunEnable()
    {
        base.RunEnable();
        World = gameObject.Runtime.GetSystem<PhysicsWorld>();
        BodyPose.Read(transform, out var p, out float angle);
        Body = World.CreateBody(this, p, angle, ToAether(type));
        Body.LinearDamping = dragValue;
        Body.AngularDamping = angularDragValue;
        Body.IgnoreGravity = gravityScaleValue != 1f;
        Body.FixedRotation = freeze;
        Body.IsBullet = bullet;
        Body.LinearVelocity = velocityValue.ToAether();
        Body.AngularVelocity = angularVelocityValue * Rad;
        if (!simulatedValue) Body.Enabled = false;
        Body.Mass = massValue;
        RecordPose();
        World.ClaimColliders(this);
    }

    internal override void RunDisable()
    {
        base.RunDisable();
        if (Body == null) return;
        velocityValue = Body.LinearVelocity.ToNumerics();
        angularVelocityValue = Body.AngularVelocity * Deg;
        World.RemoveRigidbody(this);
        Body = null;
    }

    internal void AddCollider(Collider2D c) { Colliders.Add(c); MassDirty = true; }

    internal void RemoveCollider(Collider2D c) { Colliders.Remove(c); MassDirty = true; }

    // ---- the step ----

    /// <summary>Before the step: teleport to a transform moved by game code.</summary>
    internal void PullTransform()
    {
        if (transform.Version == syncedVersion) return;
        BodyPose.Read(transform, out var p, out float angle);
        Body.SetTransform(p.ToAether(), angle);
        if (type != RigidbodyType2D.Static) Body.Awake = true;
        RecordPose();
    }

    internal void BeforeStep(float dt, Vector2 gravity)
    {
        StepStartPosition = Body.Position;
        StepStartAngle = Body.Rotation;
        if (type == RigidbodyType2D.Dynamic)
        {
            // Aether has no gravity scale: the body ignores world gravity and gets its share as a force.
            if (gravityScaleValue != 1f && gravityScaleValue != 0f && Body.Awake)
                Body.ApplyForce((gravity * (gravityScaleValue * Body.Mass)).ToAether());
            if (constantForce != Vector2.Zero) Body.ApplyForce(constantForce.ToAether());
        }
        if (moving && type != RigidbodyType2D.Static)
        {
            velocityBeforeMove = Body.LinearVelocity;
            Body.LinearVelocity = ((moveTarget - Body.Position.ToNumerics()) / dt).ToAether();
        }
    }

    /// <summary>After the step: the body's pose into the transform.</summary>
    internal void PushTransform()
    {
        if (moving)
        {
            moving = false;
            Body.LinearVelocity = velocityBeforeMove;
        }
        if (type == RigidbodyType2D.Static) return;
        var p = Body.Position;
        float angle = Body.Rotation;
        if (p == syncedPosition && angle == syncedAngle) return;
        BodyPose.Write(transform, p.ToNumerics(), angle - syncedAngle);
        RecordPose();
    }

    void Teleport(Vector2 p, float angle)
    {
        if (Body == null)
        {
            transform.position = new Vector3(p, transform.position.Z);
            return;
        }
        Body.SetTransform(p.ToAether(), angle);
        BodyPose.Write(transform, p, angle - syncedAngle);
        RecordPose();
    }

    void RecordPose()
    {
        _ = transform.localToWorldMatrix;
        syncedVersion = transform.Version;
        syncedPosition = Body.Position;
        syncedAngle = Body.Rotation;
        for (int i = 0; i < Colliders.Count; i++) Colliders[i].RecordPose();
    }

    static BodyType ToAether(RigidbodyType2D t) => t switch
    {
        RigidbodyType2D.Kinematic => BodyType.Kinematic,
        RigidbodyType2D.Static => BodyType.Static,
        _ => BodyType.Dynamic,
    };
}
