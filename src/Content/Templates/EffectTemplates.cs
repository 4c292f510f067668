using System.Numerics;
using Ricochet.Content.Art;
using Ricochet.Content.Art.Effects;
using Ricochet.Engine.Core;
using Ricochet.Engine.Particles;
using Ricochet.Engine.Physics;
using Ricochet.Engine.Rendering;
using Ricochet.Game.Play;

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
        var p = Burst(go, 10, 0.3f, lifetime: (0.15f, 0.3f), speed: (3f, 7f), size: (0.06f, 0.12f), Palette.Cream, Palette.Gold.Fade(0f), order: 40);
        p.endSizeScale = 0.3f;
        p.shape = ParticleShape.Spark;
        return go;
    }

    /// <summary>
    /// A one-shot burst of <paramref name="count"/> particles on <paramref name="go"/>, each with a
    /// life, speed and size between the given bounds, fading from one colour to the other; it
    /// plays on while the game is frozen.
    /// </summary>
    internal static ParticleSystem Burst(GameObject go, int count, float duration, (float min, float max) lifetime,
        (float min, float max) speed, (float min, float max) size, Color from, Color to, int order)
    {
        var p = go.AddComponent<ParticleSystem>();
        p.burstCount = count;
        p.maxParticles = count;
        p.duration = duration;
        (p.startLifetimeMin, p.startLifetimeMax) = lifetime;
        (p.startSpeedMin, p.startSpeedMax) = speed;
        (p.startSizeMin, p.startSizeMax) = size;
        p.startColor = from;
        p.endColor = to;
        p.sortingOrder = order;
        go.AddComponent<UnscaledTimeParticle>();
        return p;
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
        var smoke = Burst(go, 24, 0.3f, lifetime: (0.3f, 0.6f), speed: (2f, 6f), size: (0.2f, 0.5f), Palette.Bumper, Palette.Ink.Fade(0f), order: 44);
        smoke.endSizeScale = 2f;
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
