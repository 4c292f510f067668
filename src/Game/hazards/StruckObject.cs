using Ricochet.Engine.Physics;
using Ricochet.Game.Enemies;

namespace Ricochet.Game.Hazards;

/// <summary>What a thrown or moving object does to the level object it strikes, by that object's tag.</summary>
public static class StruckObject
{
    /// <summary>
    /// Sets off a bomb box, breaks a crate (and ice, when <paramref name="breaksIce"/>), frees a
    /// hostage or fires a cannon; false when the tag names none of these.
    /// </summary>
    public static bool Act(Collision2D collision, bool breaksIce)
    {
        var other = collision.gameObject;
        switch (other.tag)
        {
            case BombBox.TAG:
                other.GetComponent<BombBox>()?.blow();
                return true;
            case WoodenBox.TAG:
                other.GetComponent<WoodenBox>()?.breakBox();
                return true;
            case Hostage.TAG:
                other.GetComponent<Hostage>()?.winAnimation();
                return true;
            case Canon.TAG:
                Canon.of(collision.collider)?.shoot();
                return true;
            case IceCube.TAG when breaksIce:
                other.GetComponent<IceCube>()?.breakTheIce();
                return true;
            default:
                return false;
        }
    }
}
