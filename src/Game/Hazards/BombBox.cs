using System.Numerics;
using Ricochet.Engine.Animation;
using Ricochet.Engine.Core;
using Ricochet.Engine.Timing;
using Ricochet.Game.Platform;
using Ricochet.Game.Play;
using Ricochet.Engine.Physics;

namespace Ricochet.Game.Hazards;

/// <summary>
/// A crate of explosives. Set off, it blows a tenth of a second later: "blowup2", a blast of
/// its own (which sets off the bomb boxes it reaches), a camera shake, and out of all contacts;
/// it goes when its animation ends.
/// </summary>
public sealed class BombBox : Behaviour, IStrikeTarget
{
    public const string TAG = "bombBox";
    /// <summary>The animation of its skeleton that plays it out.</summary>
    public const string BLOW_UP = "blowup2";
    const float Fuse = 0.1f;

    public Template explosionEffect;
    SkeletonAnimation mAnimation;
    bool allowBlow;
    public float delayedTime = Fuse;

    // Taken on waking rather than at the first frame, so a box set off the frame it appears still blows.
    protected override void Awake() => mAnimation = GetComponent<SkeletonAnimation>();

    public void blow() => allowBlow = true;

    public Projectile.Strike StruckByShuriken(GameObject part, Collision2D collision, bool super)
    {
        if (part != gameObject) return Projectile.Strike.Nothing;
        blow();
        return Projectile.Strike.End;
    }

    // The stick's own blast sets the box off.
    public DynamiteStrike StruckByDynamite(GameObject part, Collision2D collision)
        => part == gameObject ? DynamiteStrike.Explode : DynamiteStrike.Nothing;

    // A cannon ball sets off the box it hits itself; its blast leaves the others alone.
    public bool StruckByBlast(GameObject part, BlastKind blast, GameObject source, float power)
        => blast != BlastKind.Canon && StruckByHeavyObject(part, null);

    public bool StruckByHeavyObject(GameObject part, Collision2D collision)
    {
        if (part != gameObject) return false;
        blow();
        return true;
    }

    public bool StruckByCanonBall(GameObject part, Collision2D collision) => StruckByHeavyObject(part, collision);

    public bool GhostPasses => false;

    public void disableCollision() => DisabledLayer.Put(gameObject);

    protected override void Update()
    {
        if (!allowBlow) return;
        delayedTime -= Time.deltaTime;
        if (delayedTime > 0f) return;
        allowBlow = false;
        delayedTime = Fuse;
        blowUp();
    }

    void blowUp()
    {
        var audio = AudioManager.instance;
        audio?.playSound(audio.soundBombBox);
        if (mAnimation != null)
        {
            // out of every contact from now on, what is left of the box is an effect: its blow-up
            // plays out behind a dialog that stops the game
            mAnimation.useUnscaledTime = true;
            mAnimation.state.SetAnimation(0, BLOW_UP, false);
        }
        Instantiate(explosionEffect, transform.position, Quaternion.Identity);
        if (mAnimation != null) mAnimation.state.Complete += _ => Destroy(gameObject);
        else Destroy(gameObject);
        GameController.Find()?.shakeCam();
        disableCollision();
    }
}
