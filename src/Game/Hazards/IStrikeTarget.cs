using Ricochet.Engine.Core;
using Ricochet.Engine.Physics;
using Ricochet.Game.Play;

namespace Ricochet.Game.Hazards;

/// <summary>What becomes of a dynamite stick that struck something.</summary>
public enum DynamiteStrike { Nothing, Bounce, Explode }

/// <summary>The three blasts: a bomb box's, a thrown dynamite's, a cannon ball's.</summary>
public enum BlastKind { BombBox, Dynamite, Canon }

/// <summary>
/// How a level object takes each thing that can strike it. Every level object carries one
/// component that says, so a new kind of object is its class and its template and nothing
/// else. <c>part</c> is the object of the collider that was struck: the carrier itself or one of
/// its children.
/// </summary>
public interface IStrikeTarget
{
    /// <summary>A shuriken hit it (<paramref name="super"/>: the heavy one); acts, and says what becomes of the shuriken.</summary>
    Projectile.Strike StruckByShuriken(GameObject part, Collision2D collision, bool super);

    /// <summary>A dynamite stick hit it; acts, and says what becomes of the stick.</summary>
    DynamiteStrike StruckByDynamite(GameObject part, Collision2D collision);

    /// <summary>A blast reached it; acts, and says whether the blast did anything to it.</summary>
    bool StruckByBlast(GameObject part, BlastKind blast, GameObject source, float power);

    /// <summary>A heavy object struck it hard enough to act; says whether it did.</summary>
    bool StruckByHeavyObject(GameObject part, Collision2D collision);

    /// <summary>A cannon ball hit it; acts, and says whether the ball blows up on it.</summary>
    bool StruckByCanonBall(GameObject part, Collision2D collision);

    /// <summary>Whether the ghost ninja's shurikens pass through it.</summary>
    bool GhostPasses { get; }
}
