using Ricochet.Engine.Animation;
using Ricochet.Engine.Core;
using Ricochet.Engine.Physics;
using Ricochet.Game.Enemies;
using Ricochet.Game.Platform;
using Ricochet.Game.Play;

namespace Ricochet.Game.Hazards;

/// <summary>
/// A crate that breaks when struck, blasted or rolled over; dropped fast enough it frees the
/// hostage it lands on. Broken, it plays "broke", drops out of all contacts and goes when the
/// animation ends.
/// </summary>
public sealed class WoodenBox : HeavyObject, IStrikeTarget
{
    public const string TAG = "woodenBox";
    /// <summary>The animation of its skeleton that plays it out.</summary>
    public const string BROKE = "broke";

    public float FORCE_TO_DESTROY_OBJECTS = 3f;
    SkeletonAnimation mAnimation;

    protected override void Awake()
    {
        base.Awake();
        mAnimation = GetComponentInChildren<SkeletonAnimation>();
        // Nothing plays before the break, so the first completion is the break's.
        if (mAnimation != null) mAnimation.state.Complete += _ => Destroy(gameObject);
    }

    public void breakBox()
    {
        var audio = AudioManager.instance;
        audio?.playSound(audio.soundWoodenBoxBreak);
        mAnimation?.state.SetAnimation(0, BROKE, false);
        disableCollision();
        if (mAnimation == null) Destroy(gameObject);
    }

    // A crate breaks under anything; only the super shuriken flies on through it.
    public Projectile.Strike StruckByShuriken(GameObject part, Collision2D collision, bool super)
    {
        if (part != gameObject) return Projectile.Strike.Nothing;
        breakBox();
        return super ? Projectile.Strike.FlyOn : Projectile.Strike.End;
    }

    public DynamiteStrike StruckByDynamite(GameObject part, Collision2D collision)
        => part == gameObject ? DynamiteStrike.Explode : DynamiteStrike.Nothing;

    public bool StruckByBlast(GameObject part, BlastKind blast, GameObject source, float power) => StruckByHeavyObject(part, null);

    public bool StruckByHeavyObject(GameObject part, Collision2D collision)
    {
        if (part != gameObject) return false;
        breakBox();
        return true;
    }

    public bool StruckByCanonBall(GameObject part, Collision2D collision) => StruckByHeavyObject(part, collision);

    public bool GhostPasses => true;

    public void disableCollision() => DisabledLayer.Put(gameObject);

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (collision.gameObject.tag == Hostage.TAG && MovesFasterThan(FORCE_TO_DESTROY_OBJECTS)) Strike(collision);
    }
}
