/*
 * Throws the flyer into its ragdoll on each hit that headShot or bodyShot lets through, then has
 * checkState choose between flying on and Die, which calls back into OnDeath.
 */
using System.Numerics;
using Ricochet.Engine.Core;
using Ricochet.Engine.Physics;

namespace Ricochet.Game.Enemies;

// How a hit lands, and the fall of a dead flyer.
public sealed partial class FlyEnemy
{
    protected override void Hit(float damage, Vector2 force, string zoneName, float bloodRise)
    {
        EnemyFigure.Play(mAnimation, 0, EnemyFigure.DEAD, false);
        EnemyBody.Throw(ragdoll, force * 2f);
        EnemyBody.SprayBlood(transform, bloodPrefab, zoneName, bloodRise);
        health -= damage;
        checkState();
    }

    public void checkState()
    {
        if (health > 0f)
        {
            // A hit that leaves health also takes a flyer out of the IDLE that stopMoving set, so
            // Update moves it again.
            currentState = State.FLYING;
            mAnimation?.state.AddAnimation(0, FLY, true, 0f);
            return;
        }
        Die();
        var body = GetComponent<Rigidbody2D>();
        var shuriken = currentImpactShuriken.IsAlive() ? currentImpactShuriken.attachedRigidbody : null;
        if (body != null && shuriken != null) body.constantForce = shuriken.velocity / 1000f;
    }

    // It drops once dead.
    protected override void OnDeath()
    {
        // Heavy objects and blasts reach Die without Hit, and PlayFall does nothing for a flyer,
        // so the animation starts here.
        EnemyFigure.Play(mAnimation, 0, EnemyFigure.DEAD, false);
        var body = GetComponent<Rigidbody2D>();
        if (body != null) body.gravityScale = 1f;
    }
}
