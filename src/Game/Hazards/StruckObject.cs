using Ricochet.Engine.Core;
using Ricochet.Engine.Physics;

namespace Ricochet.Game.Hazards;

/// <summary>Finds who answers for a struck collider: the nearest <see cref="IStrikeTarget"/> from its object up.</summary>
public static class StruckObject
{
    /// <summary>Null for what is no level object (a ragdoll's limb, another weapon): no strike acts on it.</summary>
    public static IStrikeTarget Of(GameObject part) => part.GetComponentInParent<IStrikeTarget>();

    /// <summary>A heavy object's blow on what it struck; false when that took nothing from it.</summary>
    public static bool ByHeavyObject(Collision2D collision)
        => Of(collision.gameObject)?.StruckByHeavyObject(collision.gameObject, collision) ?? false;
}
