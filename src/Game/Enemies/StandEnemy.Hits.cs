using System.Numerics;
using Ricochet.Engine.Animation;
using Ricochet.Engine.Core;
using Ricochet.Engine.Physics;
using Ricochet.Engine.UI;

namespace Ricochet.Game.Enemies;

// Hits down the health ladder (protection, shield, the body itself) and the ways to die.
public sealed partial class StandEnemy
{
    protected override void Hit(float damage, Vector2 force, string zoneName, float bloodRise)
    {
        // Exactly 1 is the bare enemy; above it the hit only takes the shield.
        if (health != 1f)
        {
            removeShield(damage, force);
            return;
        }
        EnemyFigure.Play(mAnimation, 3, EnemyFigure.DEAD, false);
        health -= damage;
        checkState();
        EnemyBody.Throw(ragdoll, force * 2f);
        EnemyBody.SprayBlood(transform, bloodPrefab, zoneName, bloodRise);
    }

    public void checkState()
    {
        if (health > 0f)
        {
            EnemyFigure.Play(mAnimation, 2, enemyState == State.IDLE ? EnemyFigure.IDLE : RUN, true);
            return;
        }
        var body = GetComponent<Rigidbody2D>();
        var shuriken = currentImpactShuriken.IsAlive() ? currentImpactShuriken.attachedRigidbody : null;
        if (body != null && shuriken != null) body.constantForce = 50f * shuriken.velocity;
        Die();
    }

    public void removeShield(float damage, Vector2 force)
    {
        if (health <= 1f) return;
        blowShield(force);
        health -= damage;
    }

    /// <summary>Lets the shield go: it leaves the bone, flies off with half the hit's speed and fades away.</summary>
    public void blowShield(Vector2 force)
    {
        if (!shieldObject.IsAlive()) return;
        var follower = shieldObject.GetComponent<BoneFollower>();
        if (follower != null) follower.enabled = false;
        var body = shieldObject.GetComponent<Rigidbody2D>();
        if (body != null)
        {
            body.bodyType = RigidbodyType2D.Dynamic;
            body.velocity = force / 2f;
        }
        var fade = shieldObject.GetComponent<TweenAlpha>();
        if (fade != null) fade.enabled = true;
    }

    public void removeProtection(float damage)
    {
        if (health <= 2f || enemyState == State.DEAD) return;
        removeProtectionTrack = EnemyFigure.Play(mAnimation, 1, LOSE_PROTECTION, false);
        if (removeProtectionTrack != null) removeProtectionTrack.Complete += removeProtectionEvent;
        health -= damage;
    }

    void removeProtectionEvent(TrackEntry entry)
    {
        if (health == 2f)
        {
            mAnimation.skeleton.SetSkin(SKIN_UNPROTECTED);
            EnemyFigure.Play(mAnimation, 0, enemyState == State.IDLE ? EnemyFigure.IDLE : RUN, true);
            shieldShotDetect?.SetActive(false);
        }
        if (removeProtectionTrack != null) removeProtectionTrack.Complete -= removeProtectionEvent;
    }

    protected override void PlayFall()
    {
        if (health >= 3f) EnemyFigure.Play(mAnimation, 0, LOSE_PROTECTION, false);
        if (health >= 1f) EnemyFigure.Play(mAnimation, 3, EnemyFigure.DEAD, false);
    }

    // The shield's zone goes off for good too, or shurikens through it would reopen the others.
    protected override void OnDeath() => shieldShotDetect?.SetActive(false);
}
