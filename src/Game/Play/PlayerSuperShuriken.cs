using System.Numerics;
using Ricochet.Engine.Core;
using Ricochet.Engine.Physics;
using Ricochet.Engine.Timing;

namespace Ricochet.Game.Play;

/// <summary>
/// The heavy shuriken: physics decides its flight; it spends bounces like the shuriken but
/// throws no sparks, and flies on through the crates it breaks.
/// </summary>
public sealed class PlayerSuperShuriken : Behaviour
{
    public float throwForce = 28f;
    public float damage = 150f;
    public float headShotMultiplier = 2f;
    public int MAX_SHURIKEN_BOUNCE = 6;
    public int currentBounceCount;
    public FlightLimit flightLimit = new(10f);

    Rigidbody2D body;
    Vector2 velocityBeforeStep;

    protected override void Awake() => body = GetComponent<Rigidbody2D>();

    protected override void Start() => currentBounceCount = MAX_SHURIKEN_BOUNCE;

    public void fly(Vector2 direction) => body.velocity = Projectile.Launch(direction, throwForce);

    protected override void Update()
    {
        velocityBeforeStep = body.velocity;
        if (flightLimit.Over(body.velocity, Time.deltaTime)) destroyShuriken();
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        switch (Projectile.StrikeAsShuriken(collision, super: true))
        {
            case Projectile.Strike.Bounce:
                if (Projectile.SpendBounce(ref currentBounceCount, collision, spark: null)) destroyShuriken();
                break;
            case Projectile.Strike.FlyOn:
                // The step has already handed the crate its share of the blow; the broken crate
                // must not slow the shuriken down.
                body.velocity = velocityBeforeStep;
                break;
            case Projectile.Strike.End:
                destroyShuriken();
                break;
        }
    }

    protected override void OnTriggerEnter2D(Collider2D other) => Projectile.EnterTrigger(other);

    public void destroyShuriken() => Destroy(gameObject);
}
