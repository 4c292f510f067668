using Ricochet.Engine.Core;
using Ricochet.Engine.Physics;
using Ricochet.Game.Enemies;
using Ricochet.Game.Play;

namespace Ricochet.Game.Hazards;

/// <summary>
/// A rolling wheel of spikes. It frees any hostage it touches, breaks wooden boxes at half its
/// threshold, and through its spikes (a trigger) breaks ice and sets off bombs above it.
/// </summary>
public sealed class SpikeWheel : HeavyObject, IStrikeTarget
{
    public const string TAG = "spikeWheel";

    public float FORCE_TO_DESTROY_OBJECTS = 4f;

    // Strikes only roll it.
    public Projectile.Strike StruckByShuriken(GameObject part, Collision2D collision, bool super) => Projectile.Strike.Nothing;

    public DynamiteStrike StruckByDynamite(GameObject part, Collision2D collision) => DynamiteStrike.Nothing;

    public bool StruckByBlast(GameObject part, BlastKind blast, GameObject source, float power) => false;

    public bool StruckByHeavyObject(GameObject part, Collision2D collision) => false;

    public bool StruckByCanonBall(GameObject part, Collision2D collision) => false;

    public bool GhostPasses => false;

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        switch (collision.gameObject.tag)
        {
            case WoodenBox.TAG when MovesFasterThan(FORCE_TO_DESTROY_OBJECTS * 0.5f):
            case Hostage.TAG:
                Strike(collision);
                break;
        }
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var go = other.gameObject;
        if (!MovesFasterThan(FORCE_TO_DESTROY_OBJECTS)) return;
        if (go.tag == IceCube.TAG) go.transform.parent?.gameObject.GetComponent<IceCube>()?.breakTheIce();
        else if (go.tag == BombBox.TAG) go.GetComponent<BombBox>()?.blow();
    }
}
