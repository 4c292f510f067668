using System.Numerics;
using Ricochet.Engine.Animation;
using Ricochet.Engine.Core;
using Ricochet.Engine.Physics;

namespace Ricochet.Game.Enemies;

/// <summary>
/// What the two kinds of enemy share about their bodies: the ragdoll and its push, blood
/// where a hit landed, and the patrol markers that turn them.
/// </summary>
public static class EnemyBody
{
    public const string TAG = "enemy";
    public const string MOVING_RANGE_TAG = "enemyMovingRange";

    /// <summary>Hands the figure to physics; a ragdoll already on changes nothing.</summary>
    public static void Fall(Ragdoll2D ragdoll) => ragdoll?.Apply();

    /// <summary>Hands the figure to physics and gives its root body a velocity.</summary>
    public static void Throw(Ragdoll2D ragdoll, Vector2 velocity)
    {
        Fall(ragdoll);
        var root = ragdoll?.RootRigidbody;
        if (root != null) root.velocity = velocity;
    }

    /// <summary>Away from the blast at <paramref name="power"/>, whatever the distance; no push when both stand on one point.</summary>
    public static Vector2 BlastVelocity(GameObject source, Vector3 enemyPosition, float power)
    {
        if (source == null) return Vector2.Zero;
        var away = enemyPosition - source.transform.position;
        if (away.LengthSquared() < 1e-12f) return Vector2.Zero;
        away = Vector3.Normalize(away) * power;
        return new Vector2(away.X, away.Y);
    }

    /// <summary>Blood at each direct child named <paramref name="zoneName"/>, <paramref name="rise"/> above it.</summary>
    public static void SprayBlood(Transform enemy, Template blood, string zoneName, float rise)
    {
        if (blood == null) return;
        for (int i = 0; i < enemy.childCount; i++)
        {
            var child = enemy.GetChild(i);
            if (child.name != zoneName) continue;
            var p = child.position;
            EngineObject.Instantiate(blood, new Vector3(p.X, p.Y + rise, 0f), Quaternion.Identity);
        }
    }

    /// <summary>
    /// True for a patrol marker that lies ahead along <paramref name="heading"/>. An enemy's
    /// feet, head and body each report the same marker; only the first report, while the marker
    /// is still ahead, may turn it.
    /// </summary>
    public static bool IsMarkerAhead(Transform enemy, Vector3 heading, Collider2D other)
    {
        if (other.gameObject.tag != MOVING_RANGE_TAG) return false;
        var toMarker = other.bounds.center - new Vector2(enemy.position.X, enemy.position.Y);
        return Vector2.Dot(toMarker, new Vector2(heading.X, heading.Y)) > 0f;
    }
}
