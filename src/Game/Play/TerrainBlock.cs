using Ricochet.Engine.Core;
using Ricochet.Engine.Physics;
using Ricochet.Game.Hazards;

namespace Ricochet.Game.Play;

/// <summary>A block of the level's fixed terrain (its tag says which): thrown weapons spend their bounces on it.</summary>
public sealed class TerrainBlock : Behaviour, IStrikeTarget
{
    public Projectile.Strike StruckByShuriken(GameObject part, Collision2D collision, bool super) => Projectile.Strike.Bounce;

    // A stick spends no bounce on a bumper: it only springs off.
    public DynamiteStrike StruckByDynamite(GameObject part, Collision2D collision)
        => CompareTag(Terrain.BOUNCE_ITEM) ? DynamiteStrike.Nothing : DynamiteStrike.Bounce;

    public bool StruckByBlast(GameObject part, BlastKind blast, GameObject source, float power) => false;

    public bool StruckByHeavyObject(GameObject part, Collision2D collision) => false;

    public bool StruckByCanonBall(GameObject part, Collision2D collision) => true;

    public bool GhostPasses => false;
}
