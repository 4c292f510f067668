using System.Numerics;
using Ricochet.Engine.Animation;
using Ricochet.Engine.Core;
using Ricochet.Engine.Physics;
using Ricochet.Engine.Timing;
using Ricochet.Game.hazards;
using Ricochet.Game.play;

namespace Ricochet.Game.enemies;

/// <summary>
/// The enemy on the ground. It idles or walks between patrol markers, turning at each; it
/// may wear protection and a shield that must be knocked off before a hit can kill it; it dies
/// as a ragdoll, at once when a heavy object or a blast gets it. It gloats when the player loses.
/// </summary>
public sealed partial class StandEnemy : Behaviour
{
    public enum State { IDLE = 0, WALK = 1, DEAD = 2 }
    public enum Direction { LEFT = 0, RIGHT = 1 }

    public const string RUN = "Run";
    public const string LOSE_PROTECTION = "mat khien";
    public const string SKIN_UNPROTECTED = "khong khien";

    public int score = 1000;
    Collider2D currentImpactShuriken;
    public State enemyState;
    public GameObject scorePos;
    SkeletonAnimation mAnimation;
    public Direction currentDirection;
    public GameObject headShotDetect, bodyShotDetect, shieldShotDetect;
    GameController gameController;
    public GameObject shieldObject;
    public Ragdoll2D ragdoll;
    public Template bloodPrefab;
    bool canAnimateIdle;
    public float idle2Time = 4f;
    TrackEntry removeProtectionTrack;
    public float movingSpeed = 1.5f;

    EnemyAttribute attribute;

    float health
    {
        get => (attribute ??= EnemyAttribute.Of(gameObject)).health;
        set => (attribute ??= EnemyAttribute.Of(gameObject)).health = value;
    }

    protected override void Start()
    {
        gameController = GameController.Find();
        mAnimation = GetComponent<SkeletonAnimation>();
        ragdoll = GetComponent<Ragdoll2D>();
        if (enemyState != State.IDLE) EnemyFigure.Play(mAnimation, 0, RUN, true);
        else
        {
            EnemyFigure.Play(mAnimation, 0, EnemyFigure.IDLE, true);
            EnemyFigure.StartIdleVariation(this, nameof(idle2Animation), idle2Time);
            canAnimateIdle = true;
        }
        if (shieldShotDetect != null) disableBodyAndHeadDetect();
        // A level mirrors an enemy by placing it turned about y: it then starts facing the other way.
        if (transform.IsMirrored) currentDirection = currentDirection == Direction.RIGHT ? Direction.LEFT : Direction.RIGHT;
        Face(currentDirection);
    }

    public void idle2Animation()
    {
        if (canAnimateIdle && enemyState != State.DEAD) EnemyFigure.Gloat(mAnimation);
    }

    protected override void Update()
    {
        // The own right axis points to the world left when the enemy faces left.
        if (enemyState == State.WALK) transform.position += transform.right * (movingSpeed * Time.deltaTime);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!EnemyBody.IsMarkerAhead(transform, transform.right, other)) return;
        Face(currentDirection == Direction.RIGHT ? Direction.LEFT : Direction.RIGHT);
    }

    void Face(Direction direction)
    {
        currentDirection = direction;
        transform.eulerAngles = direction == Direction.RIGHT ? Vector3.Zero : new Vector3(0f, 180f, 0f);
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        // A falling crate's step has already stopped it here: its speed is judged as it arrived.
        switch (collision.gameObject.tag)
        {
            case "spikeWheel":
                if (HeavyObject.ArrivedMoving(collision)) killedByObject();
                break;
            case "metalBox":
            case "woodenBox":
            case "woodenBar":
            case "woodenBarWithSteel":
            case "metalBall":
                if (HeavyObject.ArrivedFasterThan(collision, 1f)) killedByObject();
                break;
        }
    }

    public void disableBodyAndHeadDetect()
    {
        headShotDetect?.SetActive(false);
        bodyShotDetect?.SetActive(false);
    }

    public void enableBodyAndHeadDetect()
    {
        if (enemyState == State.DEAD) return;
        headShotDetect?.SetActive(true);
        bodyShotDetect?.SetActive(true);
    }

    /// <summary>Out of every contact: the layer that meets nothing, no rigid body, the box off.</summary>
    public void disableCollision()
    {
        gameObject.layer = Layers.Define(PhysicsLayers.DisableCollision);
        var body = GetComponent<Rigidbody2D>();
        if (body != null) Destroy(body);
        var box = GetComponent<BoxCollider2D>();
        if (box != null) box.enabled = false;
    }

    public void removeCollider()
    {
        var head = headShotDetect?.GetComponent<CircleCollider2D>();
        if (head != null) head.enabled = false;
        var body = bodyShotDetect?.GetComponent<BoxCollider2D>();
        if (body != null) body.enabled = false;
    }

    public void stopMoving() => enemyState = State.IDLE;

    public void winAnimation()
    {
        EnemyFigure.Play(mAnimation, 0, EnemyFigure.WIN, false);
        canAnimateIdle = false;
    }
}
