using System.Numerics;
using Ricochet.Engine.Core;
using Ricochet.Engine.Physics;
using Ricochet.Game.Platform;
using Ricochet.Game.Play;

namespace Ricochet.Game.Hazards;

/// <summary>
/// A cannon's ball: flies at a constant speed and explodes on walls, ground, bounce items,
/// metal boxes, enemies and on what it acts on first (bombs, boxes, hostages, cannons, ice);
/// anything else it passes by.
/// </summary>
public sealed class CanonBall : Behaviour
{
    public float throwForce = 14f;
    public Template explosionPrefab;
    Rigidbody2D body;

    protected override void Awake() => body = GetComponent<Rigidbody2D>();

    public void fly(Vector2 direction) => body.velocity = Projectile.Launch(direction, throwForce);

    protected override void Start() => keepSpeed();

    protected override void Update() => keepSpeed();

    // Collisions and gravity turn the ball; its speed stays the cannon's.
    void keepSpeed()
    {
        var v = body.velocity;
        if (v.LengthSquared() > 1e-8f) body.velocity = Vector2.Normalize(v) * throwForce;
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        var part = collision.gameObject;
        if (StruckObject.Of(part)?.StruckByCanonBall(part, collision) == true) explode();
    }

    public void explode()
    {
        var audio = AudioManager.instance;
        audio?.playSound(audio.soundExplosion);
        Instantiate(explosionPrefab, transform.position, Quaternion.Identity);
        Destroy(gameObject);
    }
}
