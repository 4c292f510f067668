using Ricochet.Engine.Core;
using Ricochet.Engine.Physics;
using Ricochet.Game.Play;

namespace Ricochet.Game.Hazards;

/// <summary>A loose plank: fast enough, it sets off bombs, breaks ice and frees hostages.</summary>
public sealed class WoodenBar : HeavyObject, IStrikeTarget
{
    public const string TAG = "woodenBar";
    public float FORCE_TO_DESTROY_OBJECTS = 3f;

    // Shurikens knock it about, a stick spends a bounce on it.
    public Projectile.Strike StruckByShuriken(GameObject part, Collision2D collision, bool super) => Projectile.Strike.Nothing;

    public DynamiteStrike StruckByDynamite(GameObject part, Collision2D collision) => DynamiteStrike.Bounce;

    public bool StruckByBlast(GameObject part, BlastKind blast, GameObject source, float power) => false;

    public bool StruckByHeavyObject(GameObject part, Collision2D collision) => false;

    public bool StruckByCanonBall(GameObject part, Collision2D collision) => false;

    public bool GhostPasses => true;

    protected override void OnCollisionEnter2D(Collision2D collision) => StrikeBombIceOrHostage(collision, FORCE_TO_DESTROY_OBJECTS);
}
