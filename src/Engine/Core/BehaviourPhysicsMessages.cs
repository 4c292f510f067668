using Ricochet.Engine.Physics;

namespace Ricochet.Engine.Core;

/// <summary>
/// Physics messages. They are delivered after the physics step (never inside it), to enabled
/// behaviours on the collider's object and on its rigid body's object, so handlers may create,
/// move and destroy bodies freely. A message whose collider has been destroyed or disabled
/// earlier in the same delivery is dropped.
/// </summary>
public abstract partial class Behaviour
{
    /// <summary>A solid contact began. The argument is reused after the call: copy what you keep.</summary>
    protected internal virtual void OnCollisionEnter2D(Collision2D collision) { }

    /// <summary>A solid contact ended; it carries no contact points.</summary>
    protected internal virtual void OnCollisionExit2D(Collision2D collision) { }

    /// <summary>A trigger and another collider began to overlap.</summary>
    protected internal virtual void OnTriggerEnter2D(Collider2D other) { }

    /// <summary>A trigger and another collider stopped overlapping.</summary>
    protected internal virtual void OnTriggerExit2D(Collider2D other) { }
}
