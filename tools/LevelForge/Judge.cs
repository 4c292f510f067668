using System.Numerics;
using Ricochet.Content.Hosting;
using Ricochet.Engine.Core;
using Ricochet.Engine.Hosting;

namespace Ricochet.Tools.LevelForge;

/// <summary>The measures a made level must pass: a fair window, no straight shot, its piece used, nothing adrift.</summary>
public static class Judge
{
    const int MaxFrames = 60 * 60;

    /// <summary>The plan with its first throw turned by <paramref name="degrees"/>.</summary>
    public static ThrowPlan Turned(ThrowPlan plan, float degrees)
        => new(plan.Throws.Select((t, i) => i == 0 ? (t.Angle + degrees, t.Wait) : t).ToList());

    public static bool ThreeStars(int level, ThrowPlan plan, int seed)
    {
        var r = LevelPlayer.Play(LevelPlayer.Open(level, seed), plan, MaxFrames);
        return r.result == "win" && r.stars >= 3;
    }

    /// <summary>How far the first throw may be turned either way, the rest of the plan kept, and still win with three stars.</summary>
    public static (float Lo, float Hi) Window(int level, ThrowPlan plan)
        => PlanSearch.Run(0f, d => ThreeStars(level, Turned(plan, d), level));

    /// <summary>Whether throwing straight at the middle of a figure in plain view, as first throw, wins with three stars.</summary>
    public static bool StraightShotWins(int level, ThrowPlan plan, LevelFacts facts)
    {
        foreach (var (x, y) in facts.VisibleTargets)
        {
            float a = MathF.Atan2(y - facts.SpawnY, x - facts.SpawnX) * 180f / MathF.PI;
            var direct = new ThrowPlan(plan.Throws.Select((t, i) => i == 0 ? (a, t.Wait) : t).ToList());
            if (ThreeStars(level, direct, level)) return true;
        }
        return false;
    }

    /// <summary>Stars a player earns on one try with the first throw off by each of <paramref name="offsets"/>, on average.</summary>
    public static double StarsNear(int level, ThrowPlan plan, IReadOnlyList<float> offsets)
        => offsets.Average(d => { var r = LevelPlayer.Play(level, Turned(plan, d), MaxFrames); return r.result == "win" ? r.stars : 0; });

    /// <summary>Tags of the objects a featured piece is built around; the plan must set one of them going.</summary>
    static string[] FeatureTags(string feature) => feature switch
    {
        "bomb" or "chain" => new[] { "bombBox" },
        "crate" => new[] { "woodenBox" },
        "ice" => new[] { "iceCube" },
        "ball" => new[] { "metalBall" },
        "metalbox" => new[] { "metalBox" },
        "bar" => new[] { "woodenBar" },
        "steelbar" => new[] { "woodenBarWithSteel" },
        "wheel" => new[] { "spikeWheel" },
        _ => Array.Empty<string>(),
    };

    /// <summary>Whether the plan moves, breaks or sets off the featured piece (or fires its cannon).</summary>
    public static bool UsesFeature(int level, ThrowPlan plan, string feature)
    {
        var tags = FeatureTags(feature);
        if (tags.Length == 0 && feature != "cannon") return true;
        var session = LevelPlayer.Open(level);
        var gc = session.Controller;
        session.PressStart();
        var watched = tags.SelectMany(GameObject.FindGameObjectsWithTag).Select(go => (go, at: go.transform.position, layer: go.layer)).ToList();
        bool fired = false;
        void Run(int frames)
        {
            for (int i = 0; i < frames && !session.Finished; i++)
            {
                session.Run(1);
                fired |= feature == "cannon" && GameObject.Find("canonBall") != null;
            }
        }
        foreach (var (angle, wait) in plan.Throws)
        {
            Run(HeadlessHost.Frames(wait));
            if (session.Finished) break;
            session.Throw(angle);
        }
        Run(MaxFrames - session.Frames);
        if (feature == "cannon") return fired;
        return watched.Any(w => w.go.IsDestroyed || w.go.layer != w.layer || Vector3.Distance(w.go.transform.position, w.at) > 0.4f);
    }
}
