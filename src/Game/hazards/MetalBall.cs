using Ricochet.Engine.Physics;

namespace Ricochet.Game.Hazards;

/// <summary>A rolling steel ball: fast enough, it fires cannons, sets off bombs, breaks ice and boxes and frees hostages.</summary>
public sealed class MetalBall : HeavyObject
{
    public const string TAG = "metalBall";

    public float FORCE_TO_TRIGGER_CANNON = 3f;

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (movesFasterThan(FORCE_TO_TRIGGER_CANNON)) strike(collision);
    }
}
