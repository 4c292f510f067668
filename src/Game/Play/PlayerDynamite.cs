using System.Numerics;
using Ricochet.Engine.Animation;
using Ricochet.Engine.Core;
using Ricochet.Engine.Diagnostics;
using Ricochet.Engine.Physics;
using Ricochet.Engine.Timing;
using Ricochet.Game.Hazards;
using Ricochet.Game.Platform;

namespace Ricochet.Game.Play;

/// <summary>
/// The dynamite stick: bounces a few times, explodes on its last bounce or on anything living
/// or breakable, stays where it blew up and goes when its blast animation ends. A stick that
/// comes to rest, or flies too long, explodes all the same.
/// </summary>
public sealed class PlayerDynamite : Behaviour
{
    public const string TAG = "playerDynamite";
    public const string BLOW_UP = "blowup";

    public Template explosion;
    [OptionalReference] // a stick drawn without a skeleton ends when it blows up
    public SkeletonAnimation mAnimation;
    public float throwForce = 16f;
    public float damage = 100f;
    public float headShotMultiplier = 1f;
    public int MAX_BOUNCE = 4;
    public bool exploded;
    public int currentBounceCount;
    public FlightLimit flightLimit = new(5f);

    Rigidbody2D body;

    protected override void Awake()
    {
        body = GetComponent<Rigidbody2D>();
        mAnimation ??= GetComponentInChildren<SkeletonAnimation>();
    }

    protected override void Start()
    {
        currentBounceCount = MAX_BOUNCE;
        if (mAnimation != null) mAnimation.state.Complete += _ => destroyDynamite();
    }

    protected override void Update()
    {
        if (!exploded && flightLimit.Over(body.velocity, Time.deltaTime)) explode();
    }

    public void fly(Vector2 direction)
    {
        Log.Debug($"dynamite thrown towards {direction}");
        body.velocity = Projectile.Launch(direction, throwForce);
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (exploded) return;
        var part = collision.gameObject;
        switch (StruckObject.Of(part)?.StruckByDynamite(part, collision) ?? DynamiteStrike.Nothing)
        {
            case DynamiteStrike.Bounce:
                if (currentBounceCount <= 0) return;
                currentBounceCount--;
                AudioManager.instance?.playSound(AudioManager.instance.soundDynamiteBounce);
                if (currentBounceCount == 0) explode();
                break;
            case DynamiteStrike.Explode:
                explode();
                break;
        }
    }

    public void explode()
    {
        GameController.Find()?.shakeCam();
        exploded = true;
        mAnimation?.state.SetAnimation(0, BLOW_UP, false);
        Instantiate(explosion, transform.position, Quaternion.Identity);
        body.velocity = Vector2.Zero;
        body.isKinematic = true;
        AudioManager.instance?.playSound(AudioManager.instance.soundExplosion);
        // Without a blast animation nothing would ever end the stick.
        if (mAnimation == null) destroyDynamite();
    }

    public void destroyDynamite()
    {
        if (exploded) Destroy(gameObject);
    }
}
