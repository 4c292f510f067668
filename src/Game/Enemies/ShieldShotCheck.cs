using Ricochet.Engine.Core;
using Ricochet.Engine.Physics;
using Ricochet.Game.Play;

namespace Ricochet.Game.Enemies;

/// <summary>
/// The shield zone of a protected standing enemy. A plain shuriken through it knocks the
/// protection off (a super shuriken does not); whatever leaves it opens the head and body zones.
/// </summary>
public sealed class ShieldShotCheck : Behaviour
{
    public const string NAME = "shieldShot";

    StandEnemy Enemy => transform.parent?.gameObject.GetComponent<StandEnemy>();

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var thrown = other.gameObject;
        if (thrown.tag != HitZone.SHURIKEN_TAG) return;
        var shuriken = thrown.GetComponent<PlayerShuriken>();
        if (shuriken != null) Enemy?.removeProtection(shuriken.damage);
    }

    protected override void OnTriggerExit2D(Collider2D other) => Enemy?.enableBodyAndHeadDetect();
}
