using System.Numerics;
using Ricochet.Engine.Core;
using Ricochet.Engine.Physics;
using Ricochet.Game.Play;

namespace Ricochet.Game.Enemies;

/// <summary>
/// A trigger area of an enemy, on a direct child of it, through which thrown shurikens hurt it.
/// Reads the projectile's damage and velocity and hands the hit to the enemy on the parent;
/// on a standing enemy the other zone is switched off while the shuriken is inside, so one
/// throw never scores a head and a body hit at once. Anything else passing is ignored.
/// </summary>
public abstract class HitZone : Behaviour
{
    public const string SHURIKEN_TAG = "playerShuriken";
    public const string SUPER_SHURIKEN_TAG = "playerSuperShuriken";

    /// <summary>The damage this zone deals for a projectile's values.</summary>
    protected abstract float Damage(float damage, float headShotMultiplier);

    protected abstract void HitFlying(FlyEnemy enemy, float damage, Vector2 force);

    protected abstract void HitStanding(StandEnemy enemy, float damage, Vector2 force);

    /// <summary>The zone of a standing enemy that is off while a shuriken is in this one.</summary>
    protected abstract GameObject OtherZone(StandEnemy enemy);

    /// <summary>Name of the method that switches <see cref="OtherZone"/> back on.</summary>
    protected abstract string ReopenMethod { get; }

    protected StandEnemy StandingEnemy => transform.parent?.gameObject.GetComponent<StandEnemy>();

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var thrown = other.gameObject;
        if (thrown.tag == SHURIKEN_TAG && thrown.GetComponent<PlayerShuriken>() is { } shuriken)
            Strike(other, Damage(shuriken.damage, shuriken.headShotMultiplier));
        if (thrown.tag == SUPER_SHURIKEN_TAG && thrown.GetComponent<PlayerSuperShuriken>() is { } super)
            Strike(other, Damage(super.damage, super.headShotMultiplier));
    }

    void Strike(Collider2D shuriken, float damage)
    {
        var parent = transform.parent?.gameObject;
        if (parent == null) return;
        var force = shuriken.attachedRigidbody?.velocity ?? Vector2.Zero;
        var flying = parent.GetComponent<FlyEnemy>();
        if (flying != null)
        {
            flying.setCurrentCollider(shuriken);
            HitFlying(flying, damage, force);
            return;
        }
        var standing = parent.GetComponent<StandEnemy>();
        if (standing == null) return;
        OtherZone(standing)?.SetActive(false);
        standing.setCurrentCollider(shuriken);
        HitStanding(standing, damage, force);
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (StandingEnemy != null) Invoke(ReopenMethod, 0.1f);
    }

    /// <summary>Switches the other zone back on, unless the enemy has died since: a dead enemy's zones stay off.</summary>
    protected void Reopen()
    {
        var enemy = StandingEnemy;
        if (enemy != null && enemy.enemyState != StandEnemy.State.DEAD) OtherZone(enemy)?.SetActive(true);
    }
}
