using System.Numerics;
using Ricochet.Engine.Animation;
using Ricochet.Engine.Core;
using Ricochet.Engine.Physics;
using Ricochet.Engine.Timing;
using Ricochet.Game.Platform;
using Ricochet.Game.Play;

namespace Ricochet.Game.Hazards;

/// <summary>
/// A cannon whose barrel sweeps the upper half circle on its own, and which fires a ball the way
/// the barrel points each time something strikes its body (the child tagged "canon").
/// </summary>
public sealed class Canon : Behaviour, IStrikeTarget
{
    public const string TAG = "canon";
    /// <summary>The animation of its skeleton that plays it out.</summary>
    public const string FIRE = "fire";

    public GameObject canonBody;
    public GameObject canonBarrel;
    public Template canonBall;
    public GameObject canonShootEffect;
    public Transform canonSpawnPos;
    bool isSpinRight;
    Vector3 currentDirection;
    Vector3 rightDirection = new(0f, 0f, -1f);
    Vector3 leftDirection = new(0f, 0f, 1f);
    public float rotateSpeed = 1f;

    /// <summary>The cannon a struck body belongs to: the one on the collider's parent.</summary>
    public static Canon of(Collider2D body) => body?.transform.parent?.gameObject.GetComponent<Canon>();

    // Whatever strikes the body fires it; blasts pass it by.
    bool isBody(GameObject part) => part.CompareTag(TAG) && part.transform.parent?.gameObject == gameObject;

    public Projectile.Strike StruckByShuriken(GameObject part, Collision2D collision, bool super)
        => StruckByHeavyObject(part, collision) ? Projectile.Strike.End : Projectile.Strike.Nothing;

    public DynamiteStrike StruckByDynamite(GameObject part, Collision2D collision)
        => StruckByHeavyObject(part, collision) ? DynamiteStrike.Explode : DynamiteStrike.Nothing;

    public bool StruckByBlast(GameObject part, BlastKind blast, GameObject source, float power) => false;

    public bool StruckByHeavyObject(GameObject part, Collision2D collision)
    {
        if (!isBody(part)) return false;
        shoot();
        return true;
    }

    public bool StruckByCanonBall(GameObject part, Collision2D collision) => StruckByHeavyObject(part, collision);

    public bool GhostPasses => false;

    protected override void Start()
    {
        isSpinRight = false;
        currentDirection = leftDirection;
    }

    protected override void Update()
    {
        if (canonBarrel == null) return;
        var barrel = canonBarrel.transform;
        float z = EulerMath.Wrap(barrel.localEulerAngles.Z);
        if (isSpinRight && z >= 350f)
        {
            barrel.localEulerAngles = Vector3.Zero;
            currentDirection = leftDirection;
            isSpinRight = false;
        }
        else if (!isSpinRight && z >= 180f)
        {
            barrel.localEulerAngles = new Vector3(0f, 0f, 180f);
            currentDirection = rightDirection;
            isSpinRight = true;
        }
        barrel.Rotate(currentDirection * (rotateSpeed * Time.deltaTime * 100f));
    }

    public void shoot()
    {
        var audio = AudioManager.instance;
        audio?.playSound(audio.soundCannonShoot);
        if (canonBall != null)
        {
            var ball = Instantiate(canonBall, canonSpawnPos.position, Quaternion.Identity);
            var d = canonSpawnPos.position - canonBarrel.transform.position;
            ball.GetComponent<CanonBall>()?.fly(new Vector2(d.X, d.Y));
        }
        canonShootEffect.GetComponent<SkeletonAnimation>()?.state.SetAnimation(0, FIRE, false);
        GameController.Find()?.shakeCam();
    }
}
