using System.Numerics;
using Ricochet.Engine.Diagnostics;
using Ricochet.Engine.Physics;
using Ricochet.Game.hazards;

namespace Ricochet.Game.play;

/// <summary>What the thrown weapons share.</summary>
public static class Projectile
{
    /// <summary>The launch velocity: the direction's unit vector times the throw speed, whatever its length.</summary>
    public static Vector2 Launch(Vector2 direction, float throwForce)
    {
        if (direction.LengthSquared() < 1e-12f) direction = Vector2.UnitX;
        return Vector2.Normalize(direction) * throwForce;
    }

    /// <summary>A shuriken entering a trigger: the trigger around an ice cube breaks the cube before the shuriken reaches it.</summary>
    public static void enterTrigger(Collider2D trigger)
    {
        Log.Info($"shuriken entered trigger {trigger.gameObject.name}");
        IceCube.ofPart(trigger.gameObject)?.breakTheIce();
    }
}
