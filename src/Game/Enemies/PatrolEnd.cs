using Ricochet.Engine.Core;
using Ricochet.Engine.Physics;
using Ricochet.Game.Hazards;
using Ricochet.Game.Play;

namespace Ricochet.Game.Enemies;

/// <summary>An invisible end of an enemy's patrol: enemies turn round in it, and nothing thrown or blown touches it.</summary>
public sealed class PatrolEnd : Behaviour, IStrikeTarget
{
    public Projectile.Strike StruckByShuriken(GameObject part, Collision2D collision, bool super) => Projectile.Strike.Nothing;

    public DynamiteStrike StruckByDynamite(GameObject part, Collision2D collision) => DynamiteStrike.Nothing;

    public bool StruckByBlast(GameObject part, BlastKind blast, GameObject source, float power) => false;

    public bool StruckByHeavyObject(GameObject part, Collision2D collision) => false;

    public bool StruckByCanonBall(GameObject part, Collision2D collision) => false;

    public bool GhostPasses => false;
}
