using Ricochet.Engine.Physics;

namespace Ricochet.Game.Hazards;

/// <summary>A loose plank: fast enough, it sets off bombs, breaks ice and frees hostages.</summary>
public sealed class WoodenBar : HeavyObject
{
    public const string TAG = "woodenBar";
    public float FORCE_TO_DESTROY_OBJECTS = 3f;

    protected override void OnCollisionEnter2D(Collision2D collision) => strikeBombIceOrHostage(collision, FORCE_TO_DESTROY_OBJECTS);
}
