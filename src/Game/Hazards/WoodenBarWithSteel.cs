using Ricochet.Engine.Core;
using Ricochet.Engine.Physics;
using Ricochet.Game.Play;

namespace Ricochet.Game.Hazards;

/// <summary>
/// A reinforced plank. It acts on nothing itself; the enemies it falls or slides onto judge it
/// by its speed as it arrives, which this keeps.
/// </summary>
public sealed class WoodenBarWithSteel : HeavyObject, IStrikeTarget
{
    public const string TAG = "woodenBarWithSteel";

    // Strikes only move it.
    public Projectile.Strike StruckByShuriken(GameObject part, Collision2D collision, bool super) => Projectile.Strike.Nothing;

    public DynamiteStrike StruckByDynamite(GameObject part, Collision2D collision) => DynamiteStrike.Nothing;

    public bool StruckByBlast(GameObject part, BlastKind blast, GameObject source, float power) => false;

    public bool StruckByHeavyObject(GameObject part, Collision2D collision) => false;

    public bool StruckByCanonBall(GameObject part, Collision2D collision) => false;

    public bool GhostPasses => false;
}
