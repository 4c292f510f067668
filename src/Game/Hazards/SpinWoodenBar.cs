using System.Numerics;
using Ricochet.Engine.Core;
using Ricochet.Engine.Physics;
using Ricochet.Engine.Timing;
using Ricochet.Game.Play;

namespace Ricochet.Game.Hazards;

/// <summary>A plank that turns on its own, 100 degrees a second about z with the defaults.</summary>
public sealed class SpinWoodenBar : Behaviour, IStrikeTarget
{
    public const string TAG = "spinWoodenBar";

    public Vector3 direction = new(0f, 0f, 1f);
    public float speed = 1f;

    // Fixed on its pivot: strikes glance off it, a stick spends a bounce on it.
    public Projectile.Strike StruckByShuriken(GameObject part, Collision2D collision, bool super) => Projectile.Strike.Nothing;

    public DynamiteStrike StruckByDynamite(GameObject part, Collision2D collision) => DynamiteStrike.Bounce;

    public bool StruckByBlast(GameObject part, BlastKind blast, GameObject source, float power) => false;

    public bool StruckByHeavyObject(GameObject part, Collision2D collision) => false;

    public bool StruckByCanonBall(GameObject part, Collision2D collision) => false;

    public bool GhostPasses => true;

    protected override void Update() => transform.Rotate(direction * (speed * Time.deltaTime * 100f));
}
