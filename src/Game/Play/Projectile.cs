using System.Numerics;
using Ricochet.Engine.Core;
using Ricochet.Engine.Diagnostics;
using Ricochet.Engine.Physics;
using Ricochet.Game.Hazards;
using Ricochet.Game.Platform;

namespace Ricochet.Game.Play;

/// <summary>What the thrown weapons share.</summary>
public static class Projectile
{
    /// <summary>The launch velocity: the direction's unit vector times the throw speed, whatever its length.</summary>
    public static Vector2 Launch(Vector2 direction, float throwForce)
    {
        if (direction.LengthSquared() < 1e-12f) direction = Vector2.UnitX;
        return Vector2.Normalize(direction) * throwForce;
    }

    /// <summary>What striking an object means for a shuriken of either kind.</summary>
    public enum Strike { Nothing, Bounce, End, FlyOn }

    /// <summary>
    /// Acts on what a shuriken struck (sets off a bomb box, breaks a crate, frees a hostage,
    /// fires a cannon) and says what becomes of the shuriken; only the heavy one
    /// (<paramref name="super"/>) flies on through crates.
    /// </summary>
    public static Strike StrikeAsShuriken(Collision2D collision, bool super)
        => StruckObject.Of(collision.gameObject)?.StruckByShuriken(collision.gameObject, collision, super) ?? Strike.Nothing;

    /// <summary>
    /// Spends one of a shuriken's bounces on what it struck, with the bounce sound and, when
    /// given, a spark at the contact; nothing once they are spent. True when that was the last.
    /// </summary>
    public static bool SpendBounce(ref int bouncesLeft, Collision2D collision, Template spark)
    {
        if (bouncesLeft < 1) return false;
        bouncesLeft--;
        if (spark != null)
        {
            var p = collision.GetContact(0).point;
            EngineObject.Instantiate(spark, new Vector3(p.X, p.Y, 0f), Quaternion.Identity);
        }
        AudioManager.instance?.playShurikenBounceSound();
        return bouncesLeft == 0;
    }

    /// <summary>A shuriken entering a trigger: the trigger around an ice cube breaks the cube before the shuriken reaches it.</summary>
    public static void EnterTrigger(Collider2D trigger)
    {
        Log.Debug($"shuriken entered trigger {trigger.gameObject.name}");
        IceCube.OfPart(trigger.gameObject)?.breakTheIce();
    }
}
