using System.Numerics;
using Ricochet.Content.Art;
using Ricochet.Content.Art.Effects;
using Ricochet.Engine.Core;
using Ricochet.Engine.Particles;
using Ricochet.Engine.Physics;
using Ricochet.Engine.Rendering;
using Ricochet.Game.play;

namespace Ricochet.Content.Templates;

/// <summary>Sparks, blasts and the other short-lived effects of play.</summary>
public static class EffectTemplates
{
    public static Template Spark { get; private set; }
    public static Template DynamiteBlast { get; private set; }
    public static Template ShurikenBlast { get; private set; }

    public static void Register()
    {
        Spark = TemplateLibrary.Register("shurikenSpark", BuildSpark);
        DynamiteBlast = TemplateLibrary.Register("dynamiteExplosion", () => BuildBlast<DynamiteExplosion>("dynamiteExplosion", 2.4f));
        ShurikenBlast = TemplateLibrary.Register("shurikenExplosion", BuildShurikenBlast);
    }

    static GameObject BuildSpark()
    {
        var go = new GameObject("shurikenSpark");
        go.AddComponent<ShurikenSparkle>();
        var p = go.AddComponent<ParticleSystem>();
        p.burstCount = 10;
        p.duration = 0.3f;
        p.maxParticles = 16;
        p.startLifetimeMin = 0.15f;
        p.startLifetimeMax = 0.3f;
        p.startSpeedMin = 3f;
        p.startSpeedMax = 7f;
        p.startSizeMin = 0.06f;
        p.startSizeMax = 0.12f;
        p.endSizeScale = 0.3f;
        p.startColor = Palette.Cream;
        p.endColor = Palette.Gold.Fade(0f);
        p.shape = ParticleShape.Spark;
        p.sortingOrder = 40;
        go.AddComponent<UnscaledTimeParticle>();
        return go;
    }

    /// <summary>A blast of kind <typeparamref name="T"/>: a trigger circle of <paramref name="radius"/>, a flash and smoke.</summary>
    internal static GameObject BuildBlast<T>(string name, float radius) where T : Behaviour, new()
    {
        var go = new GameObject(name);
        var area = go.AddComponent<CircleCollider2D>();
        area.radius = radius;
        area.isTrigger = true;
        // Only a dynamic body meets static ones (hostages, boxes): a weightless dynamic one stays put.
        go.AddComponent<Rigidbody2D>().gravityScale = 0f;
        go.AddComponent<T>();
        go.AddComponent<BlastRenderer>().radius = radius;
        go.GetComponent<BlastRenderer>().sortingOrder = 45;
        var smoke = go.AddComponent<ParticleSystem>();
        smoke.burstCount = 24;
        smoke.maxParticles = 32;
        smoke.duration = 0.3f;
        smoke.startLifetimeMin = 0.3f;
        smoke.startLifetimeMax = 0.6f;
        smoke.startSpeedMin = 2f;
        smoke.startSpeedMax = 6f;
        smoke.startSizeMin = 0.2f;
        smoke.startSizeMax = 0.5f;
        smoke.endSizeScale = 2f;
        smoke.startColor = Palette.Bumper;
        smoke.endColor = Palette.Ink.Fade(0f);
        smoke.sortingOrder = 44;
        go.AddComponent<UnscaledTimeParticle>();
        go.AddComponent<SpawnOnStart>().effect = WeightyEffects.Aftermath(radius);
        return go;
    }

    static GameObject BuildShurikenBlast()
    {
        var go = BuildBlast<DynamiteExplosion>("shurikenExplosion", 1.6f);
        go.AddComponent<ShurikenExplosion>();
        return go;
    }
}
