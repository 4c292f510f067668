using System.Numerics;

namespace Ricochet.Engine.Physics;

internal enum PhysicsEventKind : byte
{
    /// <summary>Cancelled after recording (a contact that went on across an engine rebuild).</summary>
    None,
    CollisionEnter,
    CollisionExit,
    TriggerEnter,
    TriggerExit,
}

/// <summary>A contact change recorded during the step, delivered after it.</summary>
internal struct PhysicsEvent
{
    public PhysicsEventKind Kind;
    public Collider2D A;
    public Collider2D B;
    /// <summary>From A towards B.</summary>
    public Vector2 Normal;
    public Vector2 Point0;
    public Vector2 Point1;
    public int PointCount;
    /// <summary>B's velocity minus A's.</summary>
    public Vector2 RelativeVelocity;

    public readonly bool IsTrigger => Kind is PhysicsEventKind.TriggerEnter or PhysicsEventKind.TriggerExit;

    public readonly bool IsPair(Collider2D a, Collider2D b) => (A == a && B == b) || (A == b && B == a);
}
