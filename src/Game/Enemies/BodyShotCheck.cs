/*
 * Fills in HitZone's hooks for the body: hits are passed to the enemy's bodyShot, and a standing
 * enemy's headShotDetect is given as the other zone.
 */
using System.Numerics;
using Ricochet.Engine.Core;

namespace Ricochet.Game.Enemies;

/// <summary>The body zone: a hit here deals the projectile's plain damage.</summary>
public sealed class BodyShotCheck : HitZone
{
    public const string NAME = "bodyShot";

    /// <summary>
    /// Ignores headShotMultiplier: 10 damage with a multiplier of 2 stays 10.
    /// </summary>
    protected override float Damage(float damage, float headShotMultiplier) => damage;

    protected override void HitFlying(FlyEnemy enemy, float damage, Vector2 force) => enemy.bodyShot(damage, force);

    protected override void HitStanding(StandEnemy enemy, float damage, Vector2 force) => enemy.bodyShot(damage, force);

    protected override GameObject OtherZone(StandEnemy enemy) => enemy.headShotDetect;

    /// <summary>
    /// Built with nameof, so the string follows a rename of enableHead.
    /// </summary>
    protected override string ReopenMethod => nameof(enableHead);

    public void enableHead() => Reopen();
}
