using System.Numerics;
using Ricochet.Content.Templates;
using Ricochet.Engine.Core;
using Ricochet.Engine.Physics;
using Ricochet.Game.Enemies;
using Ricochet.Game.Hazards;
using Ricochet.Game.Play;

namespace Ricochet.Content.Scenes.GamePlay;

/// <summary>
/// The road a throw would take through the level as it stands: flown ahead in small steps
/// against the level's colliders, with the weapon's own speed, gravity and bounces, and its
/// rules for what it bounces off, flies through or ends on. Nothing in the level is touched.
/// Moving pieces are taken where they stand now, so it is the throw's road as a hint, not a replay.
/// </summary>
public static class FlightTrace
{
    /// <summary>The points of the road, from the throwing point; <see cref="Bounces"/> holds the indices of the points where a bounce was spent.</summary>
    public sealed class Road
    {
        public readonly List<Vector2> Points = new();
        public readonly List<int> Bounces = new();
    }

    enum Meet { Bounce, Reflect, Pass, End }

    const float Step = 1f / 60f;
    const float MaxSeconds = 8f;

    public static Road Trace(Vector2 from, float degrees, Weapon.WEAPON_TYPE kind, PlayerController.PlayerAbility ability)
    {
        var flight = FlightOf(kind);
        int bounces = flight.bounces + (ability == PlayerController.PlayerAbility.POWERFUL && IsShuriken(kind) ? flight.powerfulBonus : 0);
        int mask = MaskFor(kind == Weapon.WEAPON_TYPE.DYNAMITE ? 0 : Layers.NameToLayer(PhysicsLayers.PlayerShuriken));
        var gravity = Physics2D.gravity * flight.gravityScale;
        float r = degrees * MathF.PI / 180f;
        var velocity = new Vector2(MathF.Cos(r), MathF.Sin(r)) * flight.speed;
        var at = from;
        var passed = new HashSet<Collider2D>();
        var road = new Road();
        road.Points.Add(at);

        for (float t = 0f; t < MaxSeconds; t += Step)
        {
            velocity += gravity * Step;
            float speed = velocity.Length();
            if (speed < 1e-3f) break;
            var dir = velocity / speed;
            float travel = speed * Step;
            var (hit, touch) = Touch(at, dir, travel, flight.radius, mask, passed);
            if (!hit || touch > travel)
            {
                at += dir * travel;
                road.Points.Add(at);
                continue;
            }
            at += dir * touch;
            road.Points.Add(at);
            switch (MeetOf(kind, hit.collider))
            {
                case Meet.End:
                    return road;
                case Meet.Pass:
                    passed.Add(hit.collider);
                    continue;
                case Meet.Bounce:
                    road.Bounces.Add(road.Points.Count - 1);
                    if (--bounces <= 0) return road;
                    break;
            }
            velocity = Bounce(velocity, hit, flight);
            if (flight.constantSpeed && velocity.LengthSquared() > 1e-8f) velocity = Vector2.Normalize(velocity) * flight.speed;
            at += hit.normal * 0.01f;
        }
        return road;
    }

    /// <summary>The velocity after meeting the surface, mixing both materials as the physics does (friction by the geometric mean, bounce by the larger).</summary>
    static Vector2 Bounce(Vector2 velocity, RaycastHit2D hit, ThrownFlight flight)
    {
        var material = hit.collider.sharedMaterial;
        float friction = MathF.Sqrt(flight.friction * (material?.friction ?? PhysicsMaterial2D.DefaultFriction));
        float bounciness = Math.Max(flight.bounciness, material?.bounciness ?? 0f);
        var n = hit.normal;
        float into = Vector2.Dot(velocity, n);
        if (into >= 0f) return velocity;
        var tangent = velocity - into * n;
        float slide = tangent.Length();
        // friction takes from the sliding speed at most what the push off the surface allows
        if (slide > 1e-6f) tangent *= Math.Max(0f, slide - friction * (1f + bounciness) * -into) / slide;
        return tangent - bounciness * into * n;
    }

    static ThrownFlight FlightOf(Weapon.WEAPON_TYPE kind) => kind switch
    {
        Weapon.WEAPON_TYPE.SUPER_SHURIKEN => ProjectileTemplates.SuperShurikenFlight,
        Weapon.WEAPON_TYPE.DYNAMITE => ProjectileTemplates.DynamiteFlight,
        _ => ProjectileTemplates.ShurikenFlight,
    };

    static bool IsShuriken(Weapon.WEAPON_TYPE kind) => kind is Weapon.WEAPON_TYPE.SHURIKEN or Weapon.WEAPON_TYPE.TRIPLE_SHURIKEN;

    /// <summary>What meeting that collider does to the weapon, by the same tags its own contact rules read.</summary>
    static Meet MeetOf(Weapon.WEAPON_TYPE kind, Collider2D collider)
    {
        var other = collider.gameObject;
        if (kind == Weapon.WEAPON_TYPE.DYNAMITE)
        {
            return other.tag switch
            {
                Terrain.WALL or Terrain.GROUND or MetalBox.TAG or WoodenBar.TAG or SpinWoodenBar.TAG => Meet.Bounce,
                EnemyBody.TAG or WoodenBox.TAG or IceCube.TAG or Hostage.TAG or BombBox.TAG or Canon.TAG => Meet.End,
                _ => Meet.Reflect,
            };
        }
        return other.tag switch
        {
            Terrain.WALL or Terrain.GROUND or Terrain.BOUNCE_ITEM => Meet.Bounce,
            "" or BombBox.TAG or Hostage.TAG or Canon.TAG => Meet.End,
            WoodenBox.TAG => kind == Weapon.WEAPON_TYPE.SUPER_SHURIKEN ? Meet.Pass : Meet.End,
            // the ice's trigger breaks it before the shuriken gets there
            IceCube.TAG => Meet.Pass,
            // an enemy one hit kills drops out of the contacts as the shuriken enters its hit zone
            EnemyBody.TAG => (other.GetComponent<EnemyAttribute>()?.health ?? 1f) <= 1f ? Meet.Pass : Meet.Reflect,
            _ => Meet.Reflect,
        };
    }

    /// <summary>
    /// The first surface the weapon's rim meets within <paramref name="travel"/>, and how far the
    /// centre goes until it touches: rays from the centre and both flanks, each hit taken as a flat face.
    /// </summary>
    static (RaycastHit2D hit, float touch) Touch(Vector2 at, Vector2 dir, float travel, float radius, int mask, HashSet<Collider2D> passed)
    {
        var side = new Vector2(-dir.Y, dir.X);
        RaycastHit2D best = default;
        float bestTouch = float.MaxValue;
        foreach (float offset in Flanks)
        {
            var origin = at + side * (offset * radius);
            var hit = FirstHit(origin, dir, travel + radius, mask, passed);
            if (!hit) continue;
            // the centre stands a radius off the face the ray met
            float touch = Math.Max(0f, (radius - Vector2.Dot(at - hit.point, hit.normal)) / Vector2.Dot(dir, hit.normal));
            if (touch < bestTouch) (best, bestTouch) = (hit, touch);
        }
        return (best, bestTouch);
    }

    static readonly float[] Flanks = { 0f, -0.95f, 0.95f, -0.6f, 0.6f };

    static RaycastHit2D FirstHit(Vector2 origin, Vector2 dir, float length, int mask, HashSet<Collider2D> passed)
    {
        float travelled = 0f;
        for (int i = 0; i < 16 && travelled < length; i++)
        {
            var hit = Physics2D.Raycast(origin + dir * travelled, dir, length - travelled, mask);
            if (!hit) break;
            // a surface the weapon is leaving is not met again
            if (!hit.collider.isTrigger && !passed.Contains(hit.collider) && Vector2.Dot(dir, hit.normal) < 0f)
                return hit with { distance = travelled + hit.distance };
            travelled += hit.distance + 0.02f;
        }
        return default;
    }

    /// <summary>The layers a weapon on <paramref name="layer"/> meets, by the layer collision matrix.</summary>
    static int MaskFor(int layer)
    {
        if (layer < 0) layer = 0;
        int mask = 0;
        for (int other = 0; other < 32; other++)
            if (!Physics2D.GetIgnoreLayerCollision(layer, other)) mask |= 1 << other;
        return mask;
    }
}
