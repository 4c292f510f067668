using System.Numerics;
using Ricochet.Content.Art;
using Ricochet.Content.Art.Effects;
using Ricochet.Engine.Animation;
using Ricochet.Engine.Core;
using Ricochet.Engine.Particles;
using Ricochet.Engine.Physics;
using Ricochet.Engine.Rendering;
using Ricochet.Engine.UI;
using Ricochet.Game.Enemies;
using Ricochet.Game.Play;

namespace Ricochet.Content.Templates;

/// <summary>
/// The enemies a level places, the patrol marker they turn at, and their blood. Standing ones
/// face the ninja's side (left): "enemy" idles, "enemyWalking" patrols, "enemyShield" carries a
/// shield (health 2), "enemyProtected" wears armour over that (health 3). Flying ones:
/// "flyEnemy" patrols left and right, "flyEnemyHover" holds its place, "flyEnemyVertical"
/// patrols up and down.
/// </summary>
public static class EnemyTemplates
{
    public const string EnemySkeleton = "Skeletons/enemy";
    public const string FlyEnemySkeleton = "Skeletons/flyenemy";
    public const string SkinProtected = "khien";
    public const string MovingRange = EnemyBody.MOVING_RANGE_TAG;

    public static Template Blood { get; private set; }

    sealed record Standing(string Name, float Health, int Score, bool Walking);

    sealed record Flying(string Name, int Score, bool Stay, bool Vertical, FlyEnemy.Direction Direction);

    public static void Register()
    {
        Blood = TemplateLibrary.Register("enemyBlood", BuildBlood);
        LevelTemplates.Register(MovingRange, BuildMovingRange);
        foreach (var kind in new[]
        {
            new Standing("enemy", 1f, 1000, false),
            new Standing("enemyWalking", 1f, 1200, true),
            new Standing("enemyShield", 2f, 2000, false),
            new Standing("enemyProtected", 3f, 3000, false),
        })
            LevelTemplates.Register(kind.Name, () => BuildStanding(kind));
        foreach (var kind in new[]
        {
            new Flying("flyEnemy", 1200, false, false, FlyEnemy.Direction.LEFT),
            new Flying("flyEnemyHover", 1000, true, false, FlyEnemy.Direction.LEFT),
            new Flying("flyEnemyVertical", 1200, false, true, FlyEnemy.Direction.UP),
        })
            LevelTemplates.Register(kind.Name, () => BuildFlying(kind));
    }

    // ---- standing: feet at the origin ----

    static GameObject BuildStanding(Standing kind)
    {
        var go = Root(kind.Name, EnemySkeleton, kind.Health >= 3f ? SkinProtected : StandEnemy.SKIN_UNPROTECTED, gravityScale: 1f);
        var box = go.AddComponent<BoxCollider2D>();
        box.size = new Vector2(0.6f, 2f);
        box.offset = new Vector2(0f, 1f);
        box.sharedMaterial = new PhysicsMaterial2D { friction = 0.8f, bounciness = 0f };

        var enemy = go.AddComponent<StandEnemy>();
        enemy.score = kind.Score;
        enemy.enemyState = kind.Walking ? StandEnemy.State.WALK : StandEnemy.State.IDLE;
        enemy.currentDirection = StandEnemy.Direction.LEFT;
        enemy.movingSpeed = 1.5f;
        enemy.idle2Time = 4f;
        enemy.bloodPrefab = Blood;
        enemy.ragdoll = go.GetComponent<Ragdoll2D>();
        enemy.headShotDetect = Zone<HeadShotCheck, CircleCollider2D>(go, HeadShotCheck.NAME, new Vector2(0.04f, 1.75f), a => a.radius = 0.5f);
        enemy.bodyShotDetect = Zone<BodyShotCheck, BoxCollider2D>(go, BodyShotCheck.NAME, new Vector2(0f, 0.95f), a => a.size = new Vector2(1.2f, 1.4f));
        enemy.scorePos = Child(go, "scorePos", new Vector2(0f, 2.7f));
        if (kind.Health >= 2f) enemy.shieldObject = Shield(go);
        if (kind.Health >= 3f)
            enemy.shieldShotDetect = Zone<ShieldShotCheck, BoxCollider2D>(go, ShieldShotCheck.NAME, new Vector2(0f, 1.35f), a => a.size = new Vector2(1.6f, 2.3f));
        go.AddComponent<EnemyAttribute>().health = kind.Health;
        go.AddComponent<HitFlash>().impact = WeightyEffects.Impact;
        return go;
    }

    /// <summary>The round shield held in the front hand; it falls and fades once blown off.</summary>
    static GameObject Shield(GameObject enemy)
    {
        var shield = Child(enemy, "shield", Vector2.Zero);
        var follower = shield.AddComponent<BoneFollower>();
        follower.skeletonAnimation = enemy.GetComponent<SkeletonAnimation>();
        follower.boneName = "shield";
        var body = shield.AddComponent<Rigidbody2D>();
        body.bodyType = RigidbodyType2D.Kinematic;
        body.mass = 1f;
        shield.AddComponent<ShieldRenderer>().sortingOrder = 21;
        var fade = shield.AddComponent<TweenAlpha>();
        fade.from = 1f;
        fade.to = 0f;
        fade.duration = 0.8f;
        fade.ignoreTimeScale = false;
        fade.enabled = false;
        shield.AddComponent<EnemyShield>();
        shield.AddComponent<ShieldBreak>().pieces = WeightyEffects.ShieldPieces;
        return shield;
    }

    // ---- flying: the origin is the middle of the imp ----

    static GameObject BuildFlying(Flying kind)
    {
        var go = Root(kind.Name, FlyEnemySkeleton, null, gravityScale: 0f);
        var body = go.GetComponent<Rigidbody2D>();
        body.drag = 5f;
        var solid = go.AddComponent<CircleCollider2D>();
        solid.radius = 0.35f;
        solid.offset = new Vector2(0f, -0.1f);

        var enemy = go.AddComponent<FlyEnemy>();
        enemy.score = kind.Score;
        enemy.currentState = FlyEnemy.State.FLYING;
        enemy.currentDirection = kind.Direction;
        enemy.isStay = kind.Stay;
        enemy.isVertical = kind.Vertical;
        enemy.movingSpeed = 1.6f;
        enemy.idle2Time = 4f;
        enemy.bloodPrefab = Blood;
        enemy.ragdoll = go.GetComponent<Ragdoll2D>();
        enemy.headShotDetect = Zone<HeadShotCheck, CircleCollider2D>(go, HeadShotCheck.NAME, new Vector2(0.04f, 0.42f), a => a.radius = 0.45f);
        enemy.bodyShotDetect = Zone<BodyShotCheck, BoxCollider2D>(go, BodyShotCheck.NAME, new Vector2(0f, -0.25f), a => a.size = new Vector2(1f, 0.9f));
        enemy.scorePos = Child(go, "scorePos", new Vector2(0f, 1.3f));
        go.AddComponent<EnemyAttribute>().health = 1f;
        var flash = go.AddComponent<HitFlash>();
        flash.impact = WeightyEffects.Impact;
        flash.height = 0f;
        return go;
    }

    // ---- parts ----

    static GameObject Root(string name, string skeleton, string skin, float gravityScale)
    {
        // Thrown shurikens pass an enemy's body: they hurt it only through the zones. A zone sticks out
        // less than one step's flight past the body, so a shuriken would often enter it and bounce off
        // the body in the same step, and the zone would read the bounced velocity.
        var go = new GameObject(name) { tag = EnemyBody.TAG, layer = Layers.Define(PhysicsLayers.IgnoreShuriken) };
        var anim = go.AddComponent<SkeletonAnimation>();
        anim.skeletonDataPath = skeleton;
        anim.initialSkinName = skin;
        anim.initialAnimation = EnemyFigure.IDLE;
        anim.sortingOrder = 20;
        var ragdoll = go.AddComponent<Ragdoll2D>();
        ragdoll.thickness = 0.2f;
        ragdoll.rootMass = 10f;
        ragdoll.jointLimit = 70f;
        ragdoll.material = new PhysicsMaterial2D { friction = 0.6f, bounciness = 0.2f };
        var body = go.AddComponent<Rigidbody2D>();
        body.mass = 40f;
        body.freezeRotation = true;
        body.gravityScale = gravityScale;
        return go;
    }

    /// <summary>A hit zone: a child carrying the zone's check and a trigger area of the given shape.</summary>
    static GameObject Zone<TCheck, TArea>(GameObject enemy, string name, Vector2 at, Action<TArea> shape)
        where TCheck : Behaviour, new() where TArea : Collider2D, new()
    {
        var zone = Child(enemy, name, at);
        zone.AddComponent<TCheck>();
        var area = zone.AddComponent<TArea>();
        shape(area);
        area.isTrigger = true;
        return zone;
    }

    static GameObject Child(GameObject parent, string name, Vector2 at)
    {
        var child = new GameObject(name);
        child.transform.SetParent(parent.transform, false);
        child.transform.localPosition = new Vector3(at, 0f);
        return child;
    }

    /// <summary>An invisible patrol end: enemies that walk or fly into it turn round. Thrown shurikens pass it.</summary>
    static GameObject BuildMovingRange()
    {
        var go = new GameObject(MovingRange) { tag = MovingRange, layer = Layers.Define(PhysicsLayers.IgnoreShuriken) };
        var area = go.AddComponent<BoxCollider2D>();
        area.size = Vector2.One;
        area.isTrigger = true;
        go.AddComponent<PatrolEnd>();
        return go;
    }

    static GameObject BuildBlood()
    {
        var go = new GameObject("enemyBlood");
        var p = EffectTemplates.Burst(go, 16, 0.3f, lifetime: (0.35f, 0.7f), speed: (2f, 5.5f), size: (0.08f, 0.17f), Palette.Red, Color.Hex("#8e1f2b").Fade(0f), order: 40);
        p.endSizeScale = 0.5f;
        p.gravity = new Vector2(0f, -14f);
        p.destroyWhenDone = true;
        return go;
    }
}
