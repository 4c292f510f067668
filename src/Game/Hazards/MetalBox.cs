using Ricochet.Engine.Core;
using Ricochet.Engine.Physics;
using Ricochet.Game.Play;

namespace Ricochet.Game.Hazards;

/// <summary>A steel crate: fast enough, it sets off bombs, breaks ice and frees hostages.</summary>
public sealed class MetalBox : HeavyObject, IStrikeTarget
{
    public const string TAG = "metalBox";
    public float FORCE_TO_TRIGGER_CANNON = 3f;

    // Steel: shurikens glance off it, a stick spends a bounce on it.
    public Projectile.Strike StruckByShuriken(GameObject part, Collision2D collision, bool super) => Projectile.Strike.Nothing;

    public DynamiteStrike StruckByDynamite(GameObject part, Collision2D collision) => DynamiteStrike.Bounce;

    public bool StruckByBlast(GameObject part, BlastKind blast, GameObject source, float power) => false;

    public bool StruckByHeavyObject(GameObject part, Collision2D collision) => false;

    public bool StruckByCanonBall(GameObject part, Collision2D collision) => true;

    public bool GhostPasses => true;

    protected override void OnCollisionEnter2D(Collision2D collision) => StrikeBombIceOrHostage(collision, FORCE_TO_TRIGGER_CANNON);
}
