using Ricochet.Engine.Animation;

namespace Ricochet.Game.Hazards;

/// <summary>The blast of a cannon ball: lives as long as its "blowup" animation.</summary>
public sealed class CanonExplosion : Blast
{
    public const string BLOW_UP = "blowup";

    SkeletonAnimation mAnimation;

    protected override BlastKind Kind => BlastKind.Canon;

    protected override void Start()
    {
        mAnimation = GetComponent<SkeletonAnimation>();
        if (mAnimation == null)
        {
            // Without its animation it lives as long as the other blasts.
            Destroy(gameObject, 0.3f);
            return;
        }
        mAnimation.state.SetAnimation(0, BLOW_UP, false);
        mAnimation.state.Complete += _ => Destroy(gameObject);
    }
}
