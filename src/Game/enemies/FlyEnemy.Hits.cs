using System.Numerics;
using Ricochet.Engine.Core;
using Ricochet.Engine.Physics;
using Ricochet.Game.platform;
using Ricochet.Game.play;

namespace Ricochet.Game.enemies;

// Hits and the ways to die.
public sealed partial class FlyEnemy
{
    public void setCurrentCollider(Collider2D shuriken) => currentImpactShuriken = shuriken;

    public void headShot(float damage, Vector2 force) => hit(damage, force, HeadShotCheck.NAME, 0f);

    public void bodyShot(float damage, Vector2 force) => hit(damage, force, BodyShotCheck.NAME, 0.5f);

    void hit(float damage, Vector2 force, string zoneName, float bloodRise)
    {
        EnemyFigure.play(mAnimation, 0, EnemyFigure.DEAD, false);
        EnemyBody.throwBody(ragdoll, force * 2f);
        EnemyBody.sprayBlood(transform, bloodPrefab, zoneName, bloodRise);
        health -= damage;
        checkState();
    }

    public void checkState()
    {
        if (health > 0f)
        {
            currentState = State.FLYING;
            mAnimation?.state.AddAnimation(0, FLY, true, 0f);
            return;
        }
        currentState = State.DEAD;
        headShotDetect?.SetActive(false);
        AudioManager.instance?.playDeadSound();
        bodyShotDetect?.SetActive(false);
        calculateScore();
        disableCollision();
        var body = GetComponent<Rigidbody2D>();
        if (body != null)
        {
            body.gravityScale = 1f;
            var shuriken = currentImpactShuriken.IsAlive() ? currentImpactShuriken.attachedRigidbody : null;
            if (shuriken != null) body.constantForce = shuriken.velocity / 1000f;
        }
        Destroy(gameObject, 3f);
    }

    /// <summary>Crushed by a heavy object: no push, health untouched.</summary>
    public void killedByObject()
    {
        if (currentState == State.DEAD) return;
        EnemyBody.fall(ragdoll);
        die();
    }

    /// <summary>Caught in a blast: thrown away from it at <paramref name="power"/>.</summary>
    public void killedByDynamite(GameObject sourceObject, float power)
    {
        if (currentState == State.DEAD) return;
        EnemyBody.throwBody(ragdoll, EnemyBody.blastVelocity(sourceObject, transform.position, power));
        die();
    }

    void die()
    {
        currentState = State.DEAD;
        EnemyFigure.play(mAnimation, 0, EnemyFigure.DEAD, false);
        calculateScore();
        AudioManager.instance?.playDeadSound();
        disableBodyAndHeadDetect();
        disableCollision();
        var body = GetComponent<Rigidbody2D>();
        if (body != null) body.gravityScale = 1f;
        Destroy(gameObject, 3f);
    }

    void calculateScore()
    {
        gameController ??= GameController.Find();
        KillReward.pay(gameController, score, scorePos, transform);
    }
}
