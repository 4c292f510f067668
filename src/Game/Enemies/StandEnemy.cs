using System.Numerics;
using Ricochet.Engine.Animation;
using Ricochet.Engine.Core;
using Ricochet.Engine.Physics;
using Ricochet.Engine.Timing;
using Ricochet.Game.Hazards;

namespace Ricochet.Game.Enemies;

/// <summary>
/// The enemy on the ground. It idles or walks between patrol markers, turning at each; it
/// may wear protection and a shield that must be knocked off before a hit can kill it; it dies
/// as a ragdoll, at once when a heavy object or a blast gets it. It gloats when the player loses.
/// </summary>
public sealed partial class StandEnemy : Enemy
{
    public enum State { IDLE = 0, WALK = 1, DEAD = 2 }
    public enum Direction { LEFT = 0, RIGHT = 1 }

    public const string RUN = "Run";
    public const string LOSE_PROTECTION = "mat khien";
    public const string SKIN_UNPROTECTED = "khong khien";

    public State enemyState;
    public Direction currentDirection;
    /// <summary>Only an enemy that wears protection or a shield has these.</summary>
    [OptionalReference] public GameObject shieldShotDetect;
    [OptionalReference] public GameObject shieldObject;
    TrackEntry removeProtectionTrack;

    public override bool IsDead => enemyState == State.DEAD;

    protected override void MarkDead() => enemyState = State.DEAD;

    protected override void Start()
    {
        FindParts();
        if (enemyState != State.IDLE) EnemyFigure.Play(mAnimation, 0, RUN, true);
        else StartIdling();
        if (shieldShotDetect != null) disableBodyAndHeadDetect();
        Face(PlacedDirection(transform.IsMirrored));
    }

    /// <summary>A level mirrors an enemy by placing it turned about y: it then starts facing the other way.</summary>
    Direction PlacedDirection(bool mirrored) => mirrored ? Opposite(currentDirection) : currentDirection;

    public override Vector3? PlacedFacing(bool mirrored) => Facing(PlacedDirection(mirrored));

    protected override void Update()
    {
        // The own right axis points to the world left when the enemy faces left.
        if (enemyState == State.WALK) transform.position += transform.right * (movingSpeed * Time.deltaTime);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!EnemyBody.IsMarkerAhead(transform, transform.right, other)) return;
        Face(Opposite(currentDirection));
    }

    static Direction Opposite(Direction d) => d == Direction.RIGHT ? Direction.LEFT : Direction.RIGHT;

    static Vector3 Facing(Direction d) => d == Direction.RIGHT ? Vector3.Zero : new Vector3(0f, 180f, 0f);

    void Face(Direction direction)
    {
        currentDirection = direction;
        transform.eulerAngles = Facing(direction);
    }

    // A spike wheel kills at any speed, the others only faster than 1; a falling crate's step has
    // already stopped it here, so its speed is judged as it arrived.
    protected override bool Crushes(Collision2D heavy)
        => heavy.gameObject.tag == SpikeWheel.TAG ? HeavyObject.ArrivedMoving(heavy) : HeavyObject.ArrivedFasterThan(heavy, 1f);

    /// <summary>Out of every contact: the layer that meets nothing, no rigid body, the box off.</summary>
    public override void disableCollision()
    {
        base.disableCollision();
        var body = GetComponent<Rigidbody2D>();
        if (body != null) Destroy(body);
        var box = GetComponent<BoxCollider2D>();
        if (box != null) box.enabled = false;
    }

    public override void stopMoving() => enemyState = State.IDLE;
}
