/*
 * Carries the flying enemy from a hit to survival or death. Head and body shots share Hit, which
 * throws the ragdoll, lowers health and leaves the verdict to checkState; heavy objects and blasts
 * go straight to Die. Hit and both killedBy methods return early once the state is DEAD, so a
 * later blow pays no second score.
 */
using System.Numerics;
using Ricochet.Engine.Core;
using Ricochet.Engine.Physics;
using Ricochet.Game.platform;
using Ricochet.Game.play;

namespace Ricochet.Game.enemies;

// Hits and the ways to die.
public sealed partial class FlyEnemy
{
    /// <summary>
    /// Must come before the shot, since checkState reads this collider for the killing push.
    /// </summary>
    public void setCurrentCollider(Collider2D shuriken) => currentImpactShuriken = shuriken;

    public void headShot(float damage, Vector2 force) => Hit(damage, force, HeadShotCheck.NAME, 0f);

    public void bodyShot(float damage, Vector2 force) => Hit(damage, force, BodyShotCheck.NAME, 0.5f);

    void Hit(float damage, Vector2 force, string zoneName, float bloodRise)
    {
        // A corpse is hit no more: a kill pays once.
        if (currentState == State.DEAD) return;
        EnemyFigure.Play(mAnimation, 0, EnemyFigure.DEAD, false);
        EnemyBody.Throw(ragdoll, force * 2f);
        EnemyBody.SprayBlood(transform, bloodPrefab, zoneName, bloodRise);
        // With health 2, damage 1 leaves 1 and it flies on; damage 2 leaves 0, which kills.
        health -= damage;
        checkState();
    }

    public void checkState()
    {
        if (health > 0f)
        {
            currentState = State.FLYING;
            // Queued, not played, so the hit animation is seen first.
            mAnimation?.state.AddAnimation(0, FLY, true, 0f);
            return;
        }
        Die();
        var body = GetComponent<Rigidbody2D>();
        var shuriken = currentImpactShuriken.IsAlive() ? currentImpactShuriken.attachedRigidbody : null;
        // A shuriken at speed 20 leaves a lasting push of 0.02.
        if (body != null && shuriken != null) body.constantForce = shuriken.velocity / 1000f;
    }

    /// <summary>Crushed by a heavy object: no push, health untouched.</summary>
    public void killedByObject()
    {
        if (currentState == State.DEAD) return;
        EnemyBody.Fall(ragdoll);
        Die();
    }

    /// <summary>Caught in a blast: thrown away from it at <paramref name="power"/>.</summary>
    public void killedByDynamite(GameObject sourceObject, float power)
    {
        if (currentState == State.DEAD) return;
        EnemyBody.Throw(ragdoll, EnemyBody.BlastVelocity(sourceObject, transform.position, power));
        Die();
    }

    void Die()
    {
        currentState = State.DEAD;
        EnemyFigure.Play(mAnimation, 0, EnemyFigure.DEAD, false);
        calculateScore();
        AudioManager.instance?.playDeadSound();
        disableBodyAndHeadDetect();
        disableCollision();
        var body = GetComponent<Rigidbody2D>();
        // disableCollision changes only the layer, so the body is still there to fall.
        if (body != null) body.gravityScale = 1f;
        Destroy(gameObject, 3f);
    }

    void calculateScore()
    {
        gameController ??= GameController.Find();
        KillReward.Pay(gameController, score, scorePos, transform);
    }
}
