/*
 * Runs one thrown shuriken from launch to removal. fly sets the velocity, Update restores its
 * speed each frame, and collisions either spend a bounce or end the flight. The flight limit, the
 * last bounce and a stopping strike all finish in destroyShuriken, so a BOMB blast follows
 * whichever way it ends.
 */
using System.Numerics;
using Ricochet.Engine.Core;
using Ricochet.Engine.Physics;
using Ricochet.Engine.Timing;

namespace Ricochet.Game.Play;

/// <summary>
/// The thrown shuriken: flies at a constant speed, spends a bounce on walls, ground and bounce
/// items, frees hostages, and ends when its bounces are spent or it strikes something that stops it.
/// </summary>
public sealed class PlayerShuriken : Behaviour
{
    public float throwForce = 30f;
    public float damage = 50f;
    public float headShotMultiplier = 2f;
    public int MAX_SHURIKEN_BOUNCE = 6;
    public int NINJA_POWERFUL_BONUS_BOUNCE = 10;
    public Template sparkPrefab;
    public int currentBounceCount;
    public Template shurikenExplosion;
    public FlightLimit flightLimit = new(20f);

    Rigidbody2D body;

    protected override void Awake() => body = GetComponent<Rigidbody2D>();

    protected override void Start() => currentBounceCount = MAX_SHURIKEN_BOUNCE;

    public void fly(Vector2 direction)
    {
        // The bonus raises only the maximum, which Start copies into currentBounceCount, so fly
        // has to run before Start for it to count: 6 + 10 gives 16 bounces.
        if (GameController.currentAbility == PlayerController.PlayerAbility.POWERFUL)
            MAX_SHURIKEN_BOUNCE += NINJA_POWERFUL_BONUS_BOUNCE;
        body.velocity = Projectile.Launch(direction, throwForce);
    }

    protected override void Update()
    {
        if (flightLimit.Over(body.velocity, Time.deltaTime))
        {
            destroyShuriken();
            return;
        }
        // Physics picks the direction; the speed stays the throw's.
        var v = body.velocity;
        // Normalizing a zero vector gives NaN, so a shuriken slower than about 0.0001 units per
        // second keeps its velocity as it is.
        if (v.LengthSquared() > 1e-8f) body.velocity = Vector2.Normalize(v) * throwForce;
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        switch (Projectile.StrikeAsShuriken(collision, super: false))
        {
            case Projectile.Strike.Bounce:
                // True only when the count drops from 1 to 0; at 0 already, a further contact
                // spends nothing and returns false.
                if (Projectile.SpendBounce(ref currentBounceCount, collision, sparkPrefab)) destroyShuriken();
                break;
            case Projectile.Strike.End:
                destroyShuriken();
                break;
        }
    }

    protected override void OnTriggerEnter2D(Collider2D other) => Projectile.EnterTrigger(other);

    public void destroyShuriken()
    {
        if (GameController.currentAbility == PlayerController.PlayerAbility.BOMB)
        {
            Instantiate(shurikenExplosion, transform.position, Quaternion.Identity);
            GameController.Find()?.shakeCam();
        }
        Destroy(gameObject);
    }
}
