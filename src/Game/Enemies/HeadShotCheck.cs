/*
 * Gives HitZone the head's answers: damage of 2 with a multiplier of 3 lands as 6 through
 * headShot, and the body zone is the one shut meanwhile.
 */
using System.Numerics;
using Ricochet.Engine.Core;

namespace Ricochet.Game.Enemies;

/// <summary>The head zone: a hit here deals the projectile's damage times its head-shot multiplier.</summary>
public sealed class HeadShotCheck : HitZone
{
    public const string NAME = "headShot";

    protected override float Damage(float damage, float headShotMultiplier) => damage * headShotMultiplier;

    protected override void HitFlying(FlyEnemy enemy, float damage, Vector2 force) => enemy.headShot(damage, force);

    protected override void HitStanding(StandEnemy enemy, float damage, Vector2 force) => enemy.headShot(damage, force);

    protected override GameObject OtherZone(StandEnemy enemy) => enemy.bodyShotDetect;

    /// <summary>
    /// Invoke finds the method by this name 0.1 s after an exit, so it must match one here.
    /// </summary>
    protected override string ReopenMethod => nameof(enableBody);

    public void enableBody() => Reopen();
}
