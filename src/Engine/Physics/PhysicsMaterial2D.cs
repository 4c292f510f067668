namespace Ricochet.Engine.Physics;

/// <summary>
/// Surface settings of a collider. Two touching surfaces use the geometric mean of their
/// frictions and the larger of their bouncinesses. Values are read when the material is
/// assigned or the collider is built, so assign the material again after changing it.
/// </summary>
public sealed class PhysicsMaterial2D
{
    public const float DefaultFriction = 0.4f;

    public PhysicsMaterial2D(float friction = DefaultFriction, float bounciness = 0f)
    {
        this.friction = friction;
        this.bounciness = bounciness;
    }

    public string name { get; set; } = "";
    public float friction { get; set; }

    /// <summary>0 keeps no speed along the normal, 1 keeps all of it (above ~1 unit/s of impact).</summary>
    public float bounciness { get; set; }
}
