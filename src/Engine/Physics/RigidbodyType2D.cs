namespace Ricochet.Engine.Physics;

/// <summary>How a rigid body moves: by forces and contacts, only by its velocity, or not at all.</summary>
public enum RigidbodyType2D
{
    Dynamic,
    Kinematic,
    Static,
}

/// <summary>How <see cref="Rigidbody2D.AddForce"/> applies its vector.</summary>
public enum ForceMode2D
{
    /// <summary>A force over the next step (newtons: mass × units/s²).</summary>
    Force,
    /// <summary>A change of momentum now (mass × units/s).</summary>
    Impulse,
}
