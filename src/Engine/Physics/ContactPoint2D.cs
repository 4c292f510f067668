using System.Numerics;

namespace Ricochet.Engine.Physics;

/// <summary>One point of a contact, seen from the collider that receives the message.</summary>
public readonly record struct ContactPoint2D(Vector2 point, Vector2 normal, Collider2D collider, Collider2D otherCollider);
