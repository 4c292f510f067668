using System.Numerics;
using Ricochet.Engine.Animation;
using Ricochet.Engine.Core;
using Ricochet.Engine.Physics;
using Ricochet.Engine.Timing;
using Ricochet.Game.hazards;
using Ricochet.Game.play;

namespace Ricochet.Game.enemies;

/// <summary>
/// The enemy in the air. It hovers in place, patrols left and right, or up and down between
/// patrol markers. Any hit throws it into its ragdoll; at no health it drops and goes.
/// Heavy moving objects and blasts kill it at once. It has no protection and no shield.
/// </summary>
public sealed partial class FlyEnemy : Behaviour
{
    public enum State { FLYING = 0, DEAD = 1, IDLE = 2 }
    public enum Direction { LEFT = 0, RIGHT = 1, UP = 2, DOWN = 3 }

    public const string FLY = "Fly";

    public int score = 1000;
    Collider2D currentImpactShuriken;
    public Ragdoll2D ragdoll;
    public Direction currentDirection;
    public State currentState;
    public float movingSpeed = 1.5f;
    SkeletonAnimation mAnimation;
    GameController gameController;
    public bool isStay;
    public bool isVertical;
    public GameObject headShotDetect, bodyShotDetect;
    public GameObject scorePos;
    public Template bloodPrefab;
    bool allowToChangeDirection = true;
    bool canAnimateIdle;
    public float idle2Time = 4f;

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
        // Placed turned about y by the level: patrol and face the other way from the template.
        if (transform.IsMirrored && currentDirection is Direction.LEFT or Direction.RIGHT)
            currentDirection = currentDirection == Direction.LEFT ? Direction.RIGHT : Direction.LEFT;
        if (currentDirection == Direction.LEFT) transform.eulerAngles = new Vector3(0f, 180f, 0f);
        else if (currentDirection == Direction.RIGHT) transform.eulerAngles = Vector3.Zero;
        EnemyFigure.Play(mAnimation, 0, FLY, true);
        if (!isStay) return;
        EnemyFigure.Play(mAnimation, 0, EnemyFigure.IDLE, true);
        EnemyFigure.StartIdleVariation(this, nameof(idle2Animation), idle2Time);
        canAnimateIdle = true;
    }

    public void idle2Animation()
    {
        if (canAnimateIdle && currentState != State.DEAD) EnemyFigure.Gloat(mAnimation);
    }

    protected override void Update()
    {
        // Only a living, flying enemy patrols: a dead one drops, a gloating one holds still.
        if (currentState != State.FLYING) return;
        var step = Heading();
        if (step == Vector3.Zero) return;
        transform.position += step * (movingSpeed * Time.deltaTime);
    }

    /// <summary>The way the patrol goes: along the own right axis, up or down, or nowhere (a hoverer facing sideways).</summary>
    Vector3 Heading()
    {
        if (!isStay && !isVertical) return transform.right;
        return currentDirection switch
        {
            Direction.UP => transform.up,
            Direction.DOWN => -transform.up,
            _ => Vector3.Zero,
        };
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var facing = currentDirection is Direction.LEFT or Direction.RIGHT ? transform.right : Heading();
        if (!EnemyBody.IsMarkerAhead(transform, facing, other)) return;
        if (currentDirection == Direction.LEFT && allowToChangeDirection)
        {
            currentDirection = Direction.RIGHT;
            transform.eulerAngles = Vector3.Zero;
        }
        else if (currentDirection == Direction.RIGHT && allowToChangeDirection)
        {
            currentDirection = Direction.LEFT;
            transform.eulerAngles = new Vector3(0f, 180f, 0f);
        }
        if (currentDirection == Direction.UP && allowToChangeDirection)
        {
            currentDirection = Direction.DOWN;
            allowToChangeDirection = false;
        }
        else if (currentDirection == Direction.DOWN && allowToChangeDirection)
        {
            currentDirection = Direction.UP;
            allowToChangeDirection = false;
        }
    }

    protected override void OnTriggerExit2D(Collider2D other) => allowToChangeDirection = true;

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        switch (collision.gameObject.tag)
        {
            case "metalBox":
            case "woodenBox":
            case "woodenBar":
            case "woodenBarWithSteel":
            case "spikeWheel":
            case "metalBall":
                if (HeavyObject.ArrivedMoving(collision)) killedByObject();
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
        headShotDetect?.SetActive(true);
        bodyShotDetect?.SetActive(true);
    }

    /// <summary>Out of every contact; the body stays, to fall once the enemy is dead.</summary>
    public void disableCollision() => gameObject.layer = Layers.Define(PhysicsLayers.DisableCollision);

    public void removeCollider()
    {
        var head = headShotDetect?.GetComponent<CircleCollider2D>();
        if (head != null) head.enabled = false;
        var body = bodyShotDetect?.GetComponent<BoxCollider2D>();
        if (body != null) body.enabled = false;
    }

    public void stopMoving() => currentState = State.IDLE;

    public void winAnimation() => EnemyFigure.Play(mAnimation, 0, EnemyFigure.WIN, false);
}
