/*
 * Flies by physics once fly has set its velocity, then reacts to each collision by the tag of what
 * it hit. Walls, ground and bounce items use up a bounce, crates break and let it live on, and the
 * other handled tags end it. Awake must have fetched the body before fly is called.
 */
using System.Numerics;
using Ricochet.Engine.Core;
using Ricochet.Engine.Physics;
using Ricochet.Game.enemies;
using Ricochet.Game.hazards;
using Ricochet.Game.platform;

namespace Ricochet.Game.play;

/// <summary>The heavy shuriken: physics decides its flight; it spends bounces like the shuriken but throws no sparks.</summary>
public sealed class PlayerSuperShuriken : Behaviour
{
    public float throwForce = 28f;
    public float damage = 150f;
    public float headShotMultiplier = 2f;
    public int MAX_SHURIKEN_BOUNCE = 6;
    public int currentBounceCount;

    Rigidbody2D body;

    protected override void Awake() => body = GetComponent<Rigidbody2D>();

    /// <summary>
    /// Replaces any count set earlier, so a different number of bounces has to go into
    /// MAX_SHURIKEN_BOUNCE before Start.
    /// </summary>
    protected override void Start() => currentBounceCount = MAX_SHURIKEN_BOUNCE;

    public void fly(Vector2 direction) => body.velocity = Projectile.Launch(direction, throwForce);

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        var other = collision.gameObject;
        switch (other.tag)
        {
            case "wall":
            case "ground":
            case "bounceItem":
                // At zero the shuriken is already being destroyed; a further contact must not take
                // the count below zero or play the sound again. Starting from 6, the sixth hit
                // brings 1 to 0 and destroys it, still with its bounce sound.
                if (currentBounceCount < 1) return;
                currentBounceCount--;
                if (currentBounceCount == 0) destroyShuriken();
                AudioManager.instance?.playShurikenBounceSound();
                break;
            case BombBox.TAG:
                other.GetComponent<BombBox>()?.blow();
                destroyShuriken();
                break;
            case WoodenBox.TAG:
                // The heavy shuriken goes through crates.
                other.GetComponent<WoodenBox>()?.breakBox();
                break;
            case "hostage":
                other.GetComponent<Hostage>()?.winAnimation();
                destroyShuriken();
                break;
            case Canon.TAG:
                Canon.of(collision.collider)?.shoot();
                destroyShuriken();
                break;
            case "":
                destroyShuriken();
                break;
        }
    }

    protected override void OnTriggerEnter2D(Collider2D other) => Projectile.enterTrigger(other);

    public void destroyShuriken() => Destroy(gameObject);
}
