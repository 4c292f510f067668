using System.Numerics;
using Ricochet.Engine.Physics;
using Ricochet.Engine.Timing;
using Ricochet.Game.Hazards;

namespace Ricochet.Game.Enemies;

/// <summary>
/// The enemy in the air. It hovers in place, patrols left and right, or up and down between
/// patrol markers. Any hit throws it into its ragdoll; at no health it drops and goes.
/// Heavy moving objects and blasts kill it at once. It has no protection and no shield.
/// </summary>
public sealed partial class FlyEnemy : Enemy
{
    public enum State { FLYING = 0, DEAD = 1, IDLE = 2 }
    public enum Direction { LEFT = 0, RIGHT = 1, UP = 2, DOWN = 3 }

    public const string FLY = "Fly";

    public Direction currentDirection;
    public State currentState;
    public bool isStay;
    public bool isVertical;
    bool allowToChangeDirection = true;

    public override bool IsDead => currentState == State.DEAD;

    protected override void MarkDead() => currentState = State.DEAD;

    protected override void Start()
    {
        FindParts();
        currentDirection = PlacedDirection(transform.IsMirrored);
        if (PlacedFacing(false) is { } facing) transform.eulerAngles = facing;
        EnemyFigure.Play(mAnimation, 0, FLY, true);
        if (isStay) StartIdling();
    }

    /// <summary>Placed turned about y by the level: patrol and face the other way from the template.</summary>
    Direction PlacedDirection(bool mirrored) => !mirrored ? currentDirection : currentDirection switch
    {
        Direction.LEFT => Direction.RIGHT,
        Direction.RIGHT => Direction.LEFT,
        _ => currentDirection,
    };

    /// <summary>One that patrols sideways faces its way; one that flies up and down keeps the level's angles.</summary>
    public override Vector3? PlacedFacing(bool mirrored) => PlacedDirection(mirrored) switch
    {
        Direction.LEFT => new Vector3(0f, 180f, 0f),
        Direction.RIGHT => Vector3.Zero,
        _ => null,
    };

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

    protected override bool Crushes(Collision2D heavy) => HeavyObject.ArrivedMoving(heavy);

    public override void stopMoving() => currentState = State.IDLE;
}
