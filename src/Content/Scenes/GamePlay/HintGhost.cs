using System.Numerics;
using Ricochet.Content.Art;
using Ricochet.Content.Plans;
using Ricochet.Engine.Animation;
using Ricochet.Engine.Core;
using Ricochet.Engine.Diagnostics;
using Ricochet.Engine.Rendering;
using Ricochet.Game.Play;

namespace Ricochet.Content.Scenes.GamePlay;

/// <summary>
/// The free hint's ghost: a see-through ninja standing on the ninja making the first throw of
/// the level's recorded plan, with the whole road of that throw and its bounces, for a few seconds.
/// </summary>
public sealed class HintGhost : Behaviour
{
    public const string Name = "hintGhost";
    public const float Seconds = 4f;
    const float GhostAlpha = 0.5f;

    const float ThrowEvery = 1.3f;
    readonly List<Renderer> parts = new();
    SkeletonAnimation figure;
    float age, nextThrow = ThrowEvery;

    /// <summary>The first throw's angle of the level's recorded plan, or null when the level has none.</summary>
    public static float? FirstThrowAngle(PlayPolicy policy)
    {
        if (policy.From != PlayPolicy.Source.Shipped)
        {
            // a level from outside has only the plan kept with it, never a shipped level's
            if (policy.Plan == null) return null;
            return ThrowPlan.TryParse(policy.Plan, out var kept, out _) && kept.Throws.Count > 0 ? kept.Throws[0].Angle : null;
        }
        int level = policy.Number;
        try
        {
            var plan = LevelSolutions.For(level);
            return plan.Throws.Count > 0 ? plan.Throws[0].Angle : null;
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentOutOfRangeException)
        {
            Log.Warning($"No hint for level {level}: {e.Message}");
            return null;
        }
    }

    public static void Show(GameController gc, float angle)
    {
        if (gc.playerPosition == null || gc.playerPrefab == null) return;
        var old = GameObject.Find(Name);
        if (old != null) Destroy(old);
        var root = new GameObject(Name);
        var ghost = root.AddComponent<HintGhost>();

        // on the ninja itself: it shows the throw the ninja makes from where it stands
        float facing = MathF.Cos(angle * MathF.PI / 180f) < 0f ? -1f : 1f;
        var at = (gc.playerGround ?? gc.playerPosition).position;
        var ninja = Instantiate(gc.playerPrefab, at, Quaternion.Identity);
        ninja.name = Name + "Ninja";
        ninja.transform.SetParent(root.transform, true);
        // a figure only, dressed as the ninja in use: the real ninja keeps the controls
        var controller = ninja.GetComponent<PlayerController>();
        if (controller != null)
        {
            controller.updateSkin();
            controller.enabled = false;
        }
        if (facing < 0f) ninja.transform.localEulerAngles = new Vector3(0f, 180f, 0f);
        var figure = ninja.GetComponent<SkeletonAnimation>();
        if (figure != null)
        {
            figure.sortingOrder = 22;
            ghost.figure = figure;
            ghost.Throw();
            ghost.parts.Add(figure);
        }

        var from = gc.playerPosition.position;
        var aim = new GameObject(Name + "Aim");
        aim.transform.SetParent(root.transform, false);
        aim.transform.position = from;
        aim.transform.localEulerAngles = new Vector3(0f, 0f, angle);
        var weapon = FrontWeapon(gc);
        // a triple throw shows its three shurikens' roads
        float[] spread = weapon == Weapon.WEAPON_TYPE.TRIPLE_SHURIKEN ? new[] { 0f, gc._3ShurikenAngle, -gc._3ShurikenAngle } : new[] { 0f };
        foreach (float turn in spread)
        {
            var road = FlightTrace.Trace(new Vector2(from.X, from.Y), angle + turn, weapon, GameController.currentAbility);
            var holder = turn == 0f ? aim : new GameObject(Name + "Road");
            if (holder != aim) holder.transform.SetParent(root.transform, false);
            var line = holder.AddComponent<FlightPathRenderer>();
            line.points = road.Points;
            line.bounces = road.Bounces;
            line.sortingOrder = 49;
            ghost.parts.Add(line);
        }
        ghost.Fade();
    }

    /// <summary>The weapon the next throw takes: the front of the row (a single shuriken when the row is empty).</summary>
    static Weapon.WEAPON_TYPE FrontWeapon(GameController gc)
    {
        var row = gc.grid_AvailableWeapons?.transform;
        var front = row != null && row.childCount > 0 ? row.GetChild(0).gameObject.GetComponent<Weapon>() : null;
        return front == null || front.weaponType == Weapon.WEAPON_TYPE.ADD_MORE ? Weapon.WEAPON_TYPE.SHURIKEN : front.weaponType;
    }

    protected override void Update()
    {
        age += Ricochet.Engine.Timing.Time.unscaledDeltaTime;
        if (age >= Seconds) { Destroy(gameObject); return; }
        // the throw again and again, so the ghost stands out from the ninja at rest
        if (age >= nextThrow) { nextThrow += ThrowEvery; Throw(); }
        Fade();
    }

    void Throw()
    {
        if (figure == null) return;
        figure.state.SetAnimation(0, PlayerController.ATTACK, false);
        figure.state.AddAnimation(0, PlayerController.IDLE, true, 0f);
    }

    // see-through all along, fading out over the last second
    void Fade()
    {
        float a = GhostAlpha * Math.Clamp(Seconds - age, 0f, 1f);
        foreach (var r in parts) r.alpha = a;
    }
}
