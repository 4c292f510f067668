using System.Numerics;
using Ricochet.Engine.Core;

namespace Ricochet.Engine.Physics;

/// <summary>
/// A contact as one side sees it. <see cref="collider"/> is the other side's collider and
/// <see cref="otherCollider"/> the receiver's own; <see cref="gameObject"/> is the other
/// side's rigid body object (or its collider's object when it has no body). The engine reuses
/// one instance for every message, so keep values, not the object.
/// </summary>
public sealed class Collision2D
{
    static readonly ContactPoint2D[] None = Array.Empty<ContactPoint2D>();
    readonly ContactPoint2D[] one = new ContactPoint2D[1];
    readonly ContactPoint2D[] two = new ContactPoint2D[2];

    public Collider2D collider { get; private set; }
    public Collider2D otherCollider { get; private set; }
    public Rigidbody2D rigidbody => collider.attachedRigidbody;
    public Rigidbody2D otherRigidbody => otherCollider.attachedRigidbody;
    public GameObject gameObject => rigidbody != null ? rigidbody.gameObject : collider.gameObject;
    public Transform transform => gameObject.transform;

    /// <summary>The other side's velocity minus the receiver's, as the contact began or ended.</summary>
    public Vector2 relativeVelocity { get; private set; }

    /// <summary>Contact points with normals pointing out of the other side, towards the receiver. Empty on exit.</summary>
    public ContactPoint2D[] contacts { get; private set; } = None;
    public int contactCount => contacts.Length;
    public ContactPoint2D GetContact(int index) => contacts[index];

    internal void Fill(Collider2D self, Collider2D other, in PhysicsEvent e, bool selfIsA)
    {
        collider = other;
        otherCollider = self;
        float sign = selfIsA ? 1f : -1f;
        relativeVelocity = e.RelativeVelocity * sign;
        // The recorded normal points from A to B; the receiver wants it pointing at itself.
        var normal = -e.Normal * sign;
        switch (e.PointCount)
        {
            case 0:
                contacts = None;
                break;
            case 1:
                one[0] = new ContactPoint2D(e.Point0, normal, other, self);
                contacts = one;
                break;
            default:
                two[0] = new ContactPoint2D(e.Point0, normal, other, self);
                two[1] = new ContactPoint2D(e.Point1, normal, other, self);
                contacts = two;
                break;
        }
    }

    internal void Clear()
    {
        collider = null;
        otherCollider = null;
        contacts = None;
    }
}
