using System.Numerics;

namespace Ricochet.Engine.Physics;

/// <summary>The nearest collider a ray met; converts to false when it met none.</summary>
public readonly record struct RaycastHit2D(Collider2D collider, Vector2 point, Vector2 normal, float distance, float fraction)
{
    public Rigidbody2D rigidbody => collider?.attachedRigidbody;
    public static implicit operator bool(RaycastHit2D hit) => hit.collider != null;
}
