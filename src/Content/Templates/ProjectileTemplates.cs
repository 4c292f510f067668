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
    public static Template Shuriken { get; private set; }
    public static Template SuperShuriken { get; private set; }
    public static Template Dynamite { get; private set; }

    public static void Register()
    {
        Shuriken = TemplateLibrary.Register("playerShuriken", BuildShuriken);
        SuperShuriken = TemplateLibrary.Register("playerSuperShuriken", BuildSuperShuriken);
        Dynamite = TemplateLibrary.Register(PlayerDynamite.TAG, BuildDynamite);
    }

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
        Body(go, 0f, 0.2f).freezeRotation = true;
        var c = go.AddComponent<CircleCollider2D>();
        c.radius = 0.22f;
        c.sharedMaterial = new PhysicsMaterial2D { friction = 0f, bounciness = 1f };
        var s = go.AddComponent<PlayerShuriken>();
        s.throwForce = 30f;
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
        Body(go, 0.35f, 2f);
        var c = go.AddComponent<CircleCollider2D>();
        c.radius = 0.38f;
        c.sharedMaterial = new PhysicsMaterial2D { friction = 0.05f, bounciness = 0.92f };
        var s = go.AddComponent<PlayerSuperShuriken>();
        s.throwForce = 26f;
        s.damage = 1f;
        s.headShotMultiplier = 1f;
        var r = go.AddComponent<ShurikenRenderer>();
        r.radius = 0.5f;
        r.points = 6;
        r.blade = Palette.Gold;
        r.edge = Palette.GoldDark;
        r.spinDegreesPerSecond = 720f;
        r.sortingOrder = 30;
        return go;
    }

    /// <summary>The dynamite's launch speed and its share of gravity: the aim line's arc flies the same.</summary>
    public const float DynamiteSpeed = 17f, DynamiteGravityScale = 1f;

    static GameObject BuildDynamite()
    {
        var go = new GameObject(PlayerDynamite.TAG) { tag = PlayerDynamite.TAG };
        Body(go, DynamiteGravityScale, 0.6f);
        var c = go.AddComponent<BoxCollider2D>();
        c.size = new Vector2(0.3f, 0.7f);
        c.sharedMaterial = new PhysicsMaterial2D { friction = 0.4f, bounciness = 0.55f };
        var d = go.AddComponent<PlayerDynamite>();
        d.throwForce = DynamiteSpeed;
        d.damage = 100f;
        d.explosion = EffectTemplates.DynamiteBlast;
        go.AddComponent<DynamiteRenderer>().sortingOrder = 30;
        return go;
    }
}
