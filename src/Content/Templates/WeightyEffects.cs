/*
 * Builds short-lived effects as templates, each wrapping a function that assembles a fresh object.
 * Effect makes a root with a lifetime, System hangs particle systems under it that wait for the
 * root's EffectBurst, and Chunks is a ready-made System for tumbling pieces, which HazardTemplates
 * uses too. The star and the popup have no particles and are put together without these helpers.
 * Where there are particles, the root's lifetime is never shorter than their longest life, and a
 * change to one has to respect the other.
 */
using System.Numerics;
using Ricochet.Content.Art;
using Ricochet.Content.Art.Effects;
using Ricochet.Engine.Core;
using Ricochet.Engine.Particles;
using Ricochet.Engine.Rendering;
using Ricochet.Game.Play;

namespace Ricochet.Content.Templates;

/// <summary>
/// The effects that give play its weight: blast smoke and debris, shield pieces, big chunks of
/// broken boxes, hit flashes, a freed hostage's ropes, cheer and goodbye. None has a body.
/// </summary>
public static class WeightyEffects
{
    /// <summary>
    /// Has no child particle systems, so it skips Effect and its UnscaledTimeParticle.
    /// </summary>
    public static readonly Template Impact = new("hitImpact", () =>
    {
        var go = new GameObject("hitImpact");
        go.AddComponent<ImpactStar>().sortingOrder = 43;
        go.AddComponent<EffectBurst>().lifetime = 0.25f;
        return go;
    });

    public static readonly Template ShieldPieces = new("shieldPieces", () =>
    {
        // Exactly the longest life Chunks gives a piece, 1.2 s; a longer chunk life needs a longer
        // lifetime here.
        var go = Effect("shieldPieces", 1.2f);
        Chunks(go, "wood", 7, 0.22f, 0.4f, Palette.Wood, Palette.WoodDark, 5f, 9f);
        Chunks(go, "rim", 5, 0.12f, 0.22f, Palette.Steel, Palette.SteelDark, 6f, 10f);
        return go;
    });

    public static readonly Template Ropes = new("hostageRopes", () =>
    {
        var go = Effect("hostageRopes", 1.2f);
        var p = System(go, "ropes", 8, ParticleShape.Square, Palette.WoodLight, Palette.WoodDark.Fade(0f), 0.5f, 1f);
        p.direction = 90f;
        p.coneAngle = 160f;
        (p.startSpeedMin, p.startSpeedMax) = (2f, 5f);
        (p.startSizeMin, p.startSizeMax) = (0.16f, 0.3f);
        p.emitRadius = 0.5f;
        // Strong enough to turn the ropes soon: a piece rising at 5 stops after about 5 / 16 = 0.3
        // s and then falls.
        p.gravity = new Vector2(0f, -16f);
        p.maxSpin = 400f;
        return go;
    });

    public static readonly Template Cheer = new("hostageCheer", () =>
    {
        var go = Effect("hostageCheer", 1.3f);
        var p = System(go, "stars", 18, ParticleShape.Square, Palette.Gold, Palette.Cream.Fade(0f), 0.6f, 1.1f);
        p.direction = 90f;
        p.coneAngle = 120f;
        (p.startSpeedMin, p.startSpeedMax) = (4f, 8f);
        (p.startSizeMin, p.startSizeMax) = (0.12f, 0.24f);
        p.gravity = new Vector2(0f, -9f);
        // Slower, lighter and longer-lived than the stars, so it is still drifting down when they
        // are gone. Its 1.2 s is what the root's 1.3 s has to cover.
        var c = System(go, "confetti", 14, ParticleShape.Square, Palette.Leaf, Palette.Red.Fade(0f), 0.7f, 1.2f);
        c.direction = 90f;
        c.coneAngle = 140f;
        (c.startSpeedMin, c.startSpeedMax) = (3f, 7f);
        (c.startSizeMin, c.startSizeMax) = (0.1f, 0.18f);
        c.gravity = new Vector2(0f, -7f);
        return go;
    });

    public static readonly Template Leave = new("hostageLeave", () =>
    {
        var go = Effect("hostageLeave", 1f);
        var p = System(go, "puff", 14, ParticleShape.Circle, Palette.Cream.Fade(0.9f), Palette.Cream.Fade(0f), 0.4f, 0.7f);
        (p.startSpeedMin, p.startSpeedMax) = (1.5f, 3.5f);
        (p.startSizeMin, p.startSizeMax) = (0.5f, 0.9f);
        // The puff swells while it fades: a particle starting at 0.5 ends at 0.9.
        p.endSizeScale = 1.8f;
        p.emitRadius = 0.6f;
        return go;
    });

    public static readonly Template RescuedPopup = new("rescuedPopup", () =>
    {
        var go = new GameObject("rescuedPopup");
        // Styled here but given no text.
        var label = go.AddComponent<TextRenderer>();
        label.size = 0.75f;
        label.color = Palette.Leaf;
        label.outlineColor = Palette.Ink;
        label.outline = 3f;
        label.sortingOrder = 61;
        go.AddComponent<PopupMotion>();
        go.AddComponent<Rise>().speed = 0.8f;
        go.AddComponent<EffectBurst>().lifetime = 1.5f;
        return go;
    });

    /// <summary>What a blast of <paramref name="radius"/> leaves: flash and shock ring, smoke rising, debris falling, sparks.</summary>
    public static Template Aftermath(float radius) => new("blastAftermath", () =>
    {
        // Each call of Aftermath makes a new Template whose builder keeps the given radius, under
        // the same name for every radius. Speeds and most sizes grow with the radius, while counts
        // and lifetimes stay fixed. The 1.8 s cover the smoke, which lives up to 1.6 s.
        var go = Effect("blastAftermath", 1.8f);
        var flash = go.AddComponent<BlastFlash>();
        flash.radius = radius;
        flash.sortingOrder = 46;

        var smoke = System(go, "smoke", 16, ParticleShape.Circle, Palette.StoneDark.Fade(0.85f), Palette.Ink.Fade(0f), 0.9f, 1.6f);
        (smoke.startSpeedMin, smoke.startSpeedMax) = (radius * 0.5f, radius * 1.4f);
        (smoke.startSizeMin, smoke.startSizeMax) = (radius * 0.35f, radius * 0.6f);
        smoke.endSizeScale = 2.2f;
        smoke.emitRadius = radius * 0.35f;
        // Positive, so the smoke is drawn upwards, where the other systems with gravity fall.
        smoke.gravity = new Vector2(0f, 2.5f);
        // One below the 42 that System sets, which keeps smoke apart from debris at 42, fire and
        // sparks at 45 and the flash at 46.
        smoke.sortingOrder = 41;

        // Faster than the smoke but gone within 0.45 s, and shrinking where the smoke grows, so
        // the smoke is what remains.
        var fire = System(go, "fire", 12, ParticleShape.Circle, Palette.Gold, Palette.Red.Fade(0f), 0.2f, 0.45f);
        (fire.startSpeedMin, fire.startSpeedMax) = (radius * 1.5f, radius * 3f);
        (fire.startSizeMin, fire.startSizeMax) = (radius * 0.25f, radius * 0.45f);
        fire.endSizeScale = 0.4f;
        fire.sortingOrder = 45;

        // Only the speed follows the radius: a radius of 2 throws pieces at 5 to 10, still 0.12 to
        // 0.3 in size.
        Chunks(go, "debris", 14, 0.12f, 0.3f, Palette.Iron, Palette.EarthDark, radius * 2.5f, radius * 5f);

        var sparks = System(go, "sparks", 20, ParticleShape.Spark, Palette.Cream, Palette.Gold.Fade(0f), 0.2f, 0.45f);
        (sparks.startSpeedMin, sparks.startSpeedMax) = (radius * 4f, radius * 8f);
        (sparks.startSizeMin, sparks.startSizeMax) = (0.05f, 0.1f);
        sparks.gravity = new Vector2(0f, -10f);
        sparks.sortingOrder = 45;
        return go;
    });

    /// <summary>Big tumbling chunks added to a break's chips, so it reads as pieces and not dust.</summary>
    public static void Chunks(GameObject effect, string name, int count, float minSize, float maxSize, Color from, Color to, float minSpeed, float maxSpeed)
    {
        // The end colour is faded out here, so callers pass it opaque. The life of 0.7 to 1.2 s is
        // fixed, and each caller's effect has to last at least that long.
        var p = System(effect, name, count, ParticleShape.Square, from, to.Fade(0f), 0.7f, 1.2f);
        (p.startSpeedMin, p.startSpeedMax) = (minSpeed, maxSpeed);
        (p.startSizeMin, p.startSizeMax) = (minSize, maxSize);
        p.endSizeScale = 0.8f;
        p.coneAngle = 200f;
        p.gravity = new Vector2(0f, -18f);
        p.maxSpin = 600f;
        p.emitRadius = 0.3f;
    }

    /// <summary>
    /// Adds no particles itself; callers hang them on the returned root through System or Chunks.
    /// </summary>
    static GameObject Effect(string name, float lifetime)
    {
        var go = new GameObject(name);
        go.AddComponent<EffectBurst>().lifetime = lifetime;
        // its particles live on child systems: they play out behind a dialog that stops the game
        go.AddComponent<UnscaledTimeParticle>();
        return go;
    }

    /// <summary>A child particle system that waits for its <see cref="EffectBurst"/> to play it (seeded from the spot).</summary>
    static ParticleSystem System(GameObject effect, string name, int count, ParticleShape shape, Color from, Color to, float minLife, float maxLife)
    {
        var child = new GameObject(name);
        child.transform.SetParent(effect.transform, false);
        var p = child.AddComponent<ParticleSystem>();
        p.playOnAwake = false;
        p.burstCount = count;
        // Equal to the burst count, so the whole burst fits. Raising burstCount alone would run
        // into this cap.
        p.maxParticles = count;
        p.duration = 0.1f;
        p.shape = shape;
        p.startColor = from;
        p.endColor = to;
        (p.startLifetimeMin, p.startLifetimeMax) = (minLife, maxLife);
        // A default for callers to override on the returned system, as the blast does for smoke,
        // fire and sparks.
        p.sortingOrder = 42;
        return p;
    }
}
