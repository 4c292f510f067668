using Ricochet.Engine.Physics;

namespace Ricochet.Game.Hazards;

/// <summary>A steel crate: fast enough, it sets off bombs, breaks ice and frees hostages.</summary>
public sealed class MetalBox : HeavyObject
{
    public const string TAG = "metalBox";
    public float FORCE_TO_TRIGGER_CANNON = 3f;

    protected override void OnCollisionEnter2D(Collision2D collision) => strikeBombIceOrHostage(collision, FORCE_TO_TRIGGER_CANNON);
}
