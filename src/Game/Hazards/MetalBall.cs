using Ricochet.Engine.Core;
using Ricochet.Engine.Physics;
using Ricochet.Game.Play;

namespace Ricochet.Game.Hazards;

/// <summary>A rolling steel ball: fast enough, it fires cannons, sets off bombs, breaks ice and boxes and frees hostages.</summary>
public sealed class MetalBall : HeavyObject, IStrikeTarget
{
    public const string TAG = "metalBall";

    public float FORCE_TO_TRIGGER_CANNON = 3f;

    // Steel and round: what strikes it only turns.
    public Projectile.Strike StruckByShuriken(GameObject part, Collision2D collision, bool super) => Projectile.Strike.Nothing;

    public DynamiteStrike StruckByDynamite(GameObject part, Collision2D collision) => DynamiteStrike.Nothing;

    public bool StruckByBlast(GameObject part, BlastKind blast, GameObject source, float power) => false;

    public bool StruckByHeavyObject(GameObject part, Collision2D collision) => false;

    public bool StruckByCanonBall(GameObject part, Collision2D collision) => false;

    public bool GhostPasses => false;

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (MovesFasterThan(FORCE_TO_TRIGGER_CANNON)) Strike(collision);
    }
}
