using System.Numerics;
using Ricochet.Engine.Animation;
using Ricochet.Engine.Core;
using Ricochet.Engine.Physics;
using Ricochet.Game.Hazards;
using Ricochet.Game.Platform;
using Ricochet.Game.Play;

namespace Ricochet.Game.Enemies;

/// <summary>
/// What every kind of enemy shares: its settings, its health, the operations the rest of the
/// game calls on it (hits through its zones, deaths by heavy objects and blasts, the gloat on a
/// loss) and the death that pays once. A kind adds how a hit lands, how it moves, and what its
/// death leaves behind.
/// </summary>
public abstract class Enemy : Behaviour, IStrikeTarget
{
    public int score = 1000;
    public GameObject scorePos;
    public GameObject headShotDetect, bodyShotDetect;
    public Ragdoll2D ragdoll;
    public Template bloodPrefab;
    public float idle2Time = 4f;
    public float movingSpeed = 1.5f;

    protected Collider2D currentImpactShuriken;
    protected SkeletonAnimation mAnimation;
    protected GameController gameController;
    protected bool canAnimateIdle;
    EnemyAttribute attribute;

    protected float health
    {
        get => (attribute ??= EnemyAttribute.Of(gameObject)).health;
        set => (attribute ??= EnemyAttribute.Of(gameObject)).health = value;
    }

    /// <summary>
    /// The angles the enemy turns itself to on its first frame, placed turned about y by its level
    /// or not; null when it keeps the level's own.
    /// </summary>
    public virtual Vector3? PlacedFacing(bool mirrored) => null;

    /// <summary>Dead enemies linger a few seconds as ragdolls; nothing reaches them any more.</summary>
    public abstract bool IsDead { get; }

    /// <summary>Sets the kind's state to dead.</summary>
    protected abstract void MarkDead();

    /// <summary>The parts found on the enemy's own object, on its first frame.</summary>
    protected void FindParts()
    {
        gameController = GameController.Find();
        mAnimation = GetComponent<SkeletonAnimation>();
        ragdoll = GetComponent<Ragdoll2D>();
    }

    /// <summary>Idles, with a gloat now and then.</summary>
    protected void StartIdling()
    {
        EnemyFigure.Play(mAnimation, 0, EnemyFigure.IDLE, true);
        EnemyFigure.StartIdleVariation(this, nameof(idle2Animation), idle2Time);
        canAnimateIdle = true;
    }

    public void idle2Animation()
    {
        if (canAnimateIdle && !IsDead) EnemyFigure.Gloat(mAnimation);
    }

    public void setCurrentCollider(Collider2D shuriken) => currentImpactShuriken = shuriken;

    // A corpse is hit no more: a kill pays once.
    public void headShot(float damage, Vector2 force)
    {
        if (!IsDead) Hit(damage, force, HeadShotCheck.NAME, 0f);
    }

    public void bodyShot(float damage, Vector2 force)
    {
        if (!IsDead) Hit(damage, force, BodyShotCheck.NAME, 0.5f);
    }

    /// <summary>A shuriken's hit through the zone <paramref name="zoneName"/>; blood rises <paramref name="bloodRise"/> above it.</summary>
    protected abstract void Hit(float damage, Vector2 force, string zoneName, float bloodRise);

    // An enemy judges the heavy objects that fall on it itself: each kind by its own speeds.
    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (collision.gameObject.GetComponent<HeavyObject>() != null && Crushes(collision)) killedByObject();
    }

    // Shurikens hurt it through its zones, which are triggers: a solid hit does nothing.
    public Projectile.Strike StruckByShuriken(GameObject part, Collision2D collision, bool super) => Projectile.Strike.Nothing;

    // A stick blows up on the body; its shield or its limbs only turn it.
    public DynamiteStrike StruckByDynamite(GameObject part, Collision2D collision)
        => part == gameObject ? DynamiteStrike.Explode : DynamiteStrike.Nothing;

    public bool StruckByBlast(GameObject part, BlastKind blast, GameObject source, float power)
    {
        if (part != gameObject) return false;
        killedByDynamite(source, power);
        return true;
    }

    public bool StruckByHeavyObject(GameObject part, Collision2D collision) => false;

    public bool StruckByCanonBall(GameObject part, Collision2D collision) => part == gameObject;

    public bool GhostPasses => false;

    /// <summary>Whether the heavy object that struck kills this kind of enemy.</summary>
    protected abstract bool Crushes(Collision2D heavy);

    /// <summary>Crushed by a heavy object: no push, health untouched.</summary>
    public void killedByObject()
    {
        if (IsDead) return;
        PlayFall();
        EnemyBody.Fall(ragdoll);
        Die();
    }

    /// <summary>Caught in a blast: thrown away from it at <paramref name="power"/>, whatever it wore.</summary>
    public void killedByDynamite(GameObject sourceObject, float power)
    {
        if (IsDead) return;
        PlayFall();
        EnemyBody.Throw(ragdoll, EnemyBody.BlastVelocity(sourceObject, transform.position, power));
        Die();
    }

    /// <summary>What the figure plays when something kills the enemy outright.</summary>
    protected virtual void PlayFall() { }

    /// <summary>
    /// Dead for good: every zone off, the kill paid, out of every contact, gone 3 s later.
    /// </summary>
    protected void Die()
    {
        MarkDead();
        disableBodyAndHeadDetect();
        OnDeath();
        calculateScore();
        gameController?.EnemyDown();
        disableCollision();
        AudioManager.instance?.playDeadSound();
        Destroy(gameObject, 3f);
    }

    /// <summary>What the kind's death adds (its other zones, its fall).</summary>
    protected virtual void OnDeath() { }

    void calculateScore()
    {
        gameController ??= GameController.Find();
        KillReward.Pay(gameController, score, scorePos, transform);
    }

    public void disableBodyAndHeadDetect()
    {
        headShotDetect.SetActive(false);
        bodyShotDetect.SetActive(false);
    }

    public void enableBodyAndHeadDetect()
    {
        if (IsDead) return;
        headShotDetect.SetActive(true);
        bodyShotDetect.SetActive(true);
    }

    /// <summary>Out of every contact: the layer that meets nothing (a kind may drop more).</summary>
    public virtual void disableCollision() => gameObject.layer = Layers.Define(PhysicsLayers.DisableCollision);

    public void removeCollider()
    {
        var head = headShotDetect.GetComponent<CircleCollider2D>();
        if (head != null) head.enabled = false;
        var body = bodyShotDetect.GetComponent<BoxCollider2D>();
        if (body != null) body.enabled = false;
    }

    public abstract void stopMoving();

    public void winAnimation()
    {
        EnemyFigure.Play(mAnimation, 0, EnemyFigure.WIN, false);
        canAnimateIdle = false;
    }
}
