/*
 * Builds the shuriken, the super shuriken and the dynamite as templates. Each weapon's flight is
 * one ThrownFlight record, and its builder copies speed, gravity, material and bounces from it, so
 * a trace reading the same record follows the same numbers as the throw. Register has to run
 * before the three Template properties are used. The effects from EffectTemplates are read when a
 * builder runs, so they must be ready by then.
 */
using System.Numerics;
using Ricochet.Content.Art;
using Ricochet.Engine.Core;
using Ricochet.Engine.Physics;
using Ricochet.Game.Play;
using Ricochet.Game.Enemies;

namespace Ricochet.Content.Templates;

/// <summary>The thrown weapons and what they leave behind.</summary>
public static class ProjectileTemplates
{
    /// <summary>
    /// Null until Register has run, like the two below; only this class can set them.
    /// </summary>
    public static Template Shuriken { get; private set; }
    public static Template SuperShuriken { get; private set; }
    public static Template Dynamite { get; private set; }

    /// <summary>How each kind flies, shared with the free hint that traces a throw ahead.</summary>
    public static readonly ThrownFlight ShurikenFlight = new(30f, 0f, 0.22f, 0f, 1f, constantSpeed: true, bounces: 6, powerfulBonus: 10);
    /// <summary>
    /// The order is speed, gravity share, radius, friction, bounciness. The bonus is left out and
    /// so is 0, and BuildSuperShuriken sets none.
    /// </summary>
    public static readonly ThrownFlight SuperShurikenFlight = new(26f, 0.35f, 0.38f, 0.05f, 0.92f, constantSpeed: false, bounces: 6);
    /// <summary>The stick is a 0.3 × 0.7 box; the trace takes it as a circle about its half width and a bit.</summary>
    public static readonly ThrownFlight DynamiteFlight = new(17f, 1f, 0.25f, 0.4f, 0.55f, constantSpeed: false, bounces: 4);

    public static void Register()
    {
        Shuriken = TemplateLibrary.Register("playerShuriken", BuildShuriken);
        SuperShuriken = TemplateLibrary.Register("playerSuperShuriken", BuildSuperShuriken);
        Dynamite = TemplateLibrary.Register(PlayerDynamite.TAG, BuildDynamite);
    }

    /// <summary>
    /// All three weapons are bullets: at speeds of 17 to 30 a small collider could otherwise skip
    /// past a thin wall between steps.
    /// </summary>
    static Rigidbody2D Body(GameObject go, float gravityScale, float mass)
    {
        var body = go.AddComponent<Rigidbody2D>();
        body.gravityScale = gravityScale;
        body.mass = mass;
        body.isBullet = true;
        return body;
    }

    static GameObject BuildShuriken()
    {
        var go = new GameObject("playerShuriken") { tag = HitZone.SHURIKEN_TAG, layer = Layers.Define(PhysicsLayers.PlayerShuriken) };
        // Only the plain shuriken has its rotation locked; the other two can be turned by
        // collisions.
        Body(go, ShurikenFlight.gravityScale, 0.2f).freezeRotation = true;
        var c = go.AddComponent<CircleCollider2D>();
        c.radius = ShurikenFlight.radius;
        c.sharedMaterial = new PhysicsMaterial2D { friction = ShurikenFlight.friction, bounciness = ShurikenFlight.bounciness };
        var s = go.AddComponent<PlayerShuriken>();
        s.throwForce = ShurikenFlight.speed;
        s.MAX_SHURIKEN_BOUNCE = ShurikenFlight.bounces;
        // Kept apart from the base count: 6 bounces, or 16 with the bonus added.
        s.NINJA_POWERFUL_BONUS_BOUNCE = ShurikenFlight.powerfulBonus;
        // Enemy health counts rungs (protection, shield, body) and is compared exactly:
        // each hit must take exactly one, head or body alike.
        s.damage = 1f;
        s.headShotMultiplier = 1f;
        s.sparkPrefab = EffectTemplates.Spark;
        s.shurikenExplosion = EffectTemplates.ShurikenBlast;
        go.AddComponent<ShurikenRenderer>().sortingOrder = 30;
        return go;
    }

    static GameObject BuildSuperShuriken()
    {
        var go = new GameObject("playerSuperShuriken") { tag = HitZone.SUPER_SHURIKEN_TAG, layer = Layers.Define(PhysicsLayers.PlayerShuriken) };
        // Ten times the plain shuriken's mass of 0.2, so it pushes loose objects much harder.
        Body(go, SuperShurikenFlight.gravityScale, 2f);
        var c = go.AddComponent<CircleCollider2D>();
        c.radius = SuperShurikenFlight.radius;
        c.sharedMaterial = new PhysicsMaterial2D { friction = SuperShurikenFlight.friction, bounciness = SuperShurikenFlight.bounciness };
        var s = go.AddComponent<PlayerSuperShuriken>();
        s.throwForce = SuperShurikenFlight.speed;
        s.MAX_SHURIKEN_BOUNCE = SuperShurikenFlight.bounces;
        // One rung per hit, head or body, as for the plain shuriken.
        s.damage = 1f;
        s.headShotMultiplier = 1f;
        var r = go.AddComponent<ShurikenRenderer>();
        // Drawn wider than it collides: the collider's radius is 0.38, so the tips reach 0.12 past
        // it.
        r.radius = 0.5f;
        r.points = 6;
        r.blade = Palette.Gold;
        r.edge = Palette.GoldDark;
        r.spinDegreesPerSecond = 720f;
        r.sortingOrder = 30;
        return go;
    }

    static GameObject BuildDynamite()
    {
        // Has its own tag and, unlike the shurikens, is not put on the PlayerShuriken layer.
        var go = new GameObject(PlayerDynamite.TAG) { tag = PlayerDynamite.TAG };
        Body(go, DynamiteFlight.gravityScale, 0.6f);
        var c = go.AddComponent<BoxCollider2D>();
        // The flight's radius is not used here. It stands for this box in the trace: half the
        // width is 0.15, plus 0.1 gives 0.25. A change to the box needs a matching change in
        // DynamiteFlight.
        c.size = new Vector2(0.3f, 0.7f);
        c.sharedMaterial = new PhysicsMaterial2D { friction = DynamiteFlight.friction, bounciness = DynamiteFlight.bounciness };
        var d = go.AddComponent<PlayerDynamite>();
        d.throwForce = DynamiteFlight.speed;
        d.MAX_BOUNCE = DynamiteFlight.bounces;
        d.damage = 100f;
        d.explosion = EffectTemplates.DynamiteBlast;
        go.AddComponent<DynamiteRenderer>().sortingOrder = 30;
        return go;
    }
}
