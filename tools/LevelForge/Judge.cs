using System.Numerics;
using Ricochet.Content.Plans;
using Ricochet.Content.ScriptedPlay;
using Ricochet.Engine.Core;
using Ricochet.Engine.Hosting;
using Ricochet.Game.Enemies;
using Ricochet.Game.Hazards;
using Ricochet.Game.Play;

namespace Ricochet.Tools.LevelForge;

/// <summary>The measures a made level must pass: every throw's window fair, no straight shot, its piece used, nothing idle.</summary>
public static class Judge
{
    const int MaxFrames = LevelPlayer.MaxFrames;

    /// <summary>The step at which a window is swept: a losing angle between two winning ones is a hole.</summary>
    public const float Fine = 0.05f;

    /// <summary>The plan with throw <paramref name="index"/> turned by <paramref name="degrees"/>, the rest kept.</summary>
    public static ThrowPlan Turned(ThrowPlan plan, float degrees, int index = 0)
        => new(plan.Throws.Select((t, i) => i == index ? (t.Angle + degrees, t.Wait) : t).ToList());

    public static bool ThreeStars(int level, ThrowPlan plan, int seed)
    {
        var r = LevelPlayer.Play(LevelPlayer.Open(level, seed), plan, MaxFrames);
        return r.result == PlayResult.Win && r.stars >= 3;
    }

    /// <summary>
    /// The run of angles around the planned throw <paramref name="index"/>, swept at <see cref="Fine"/>
    /// degrees, that win with three stars (at most <paramref name="reach"/> degrees each way); empty
    /// (0, 0) when the plan itself does not. Swept this finely, the run has no hole.
    /// </summary>
    public static (float Lo, float Hi) FineWindow(int level, ThrowPlan plan, int index, float reach = 4f)
    {
        bool Holds(float d) => ThreeStars(level, Turned(plan, d, index), level);
        if (!Holds(0f)) return (0f, 0f);
        int lo = 0, hi = 0, most = (int)MathF.Round(reach / Fine);
        while (hi < most && Holds((hi + 1) * Fine)) hi++;
        while (-lo < most && Holds((lo - 1) * Fine)) lo--;
        return (lo * Fine, hi * Fine);
    }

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

    /// <summary>
    /// The stars of a player who throws every weapon of the row, spares too, straight at the
    /// nearest target in plain view (a living enemy or a hostage not yet freed), with the plan's
    /// waits and then <see cref="PlanSearch.Wait"/> between throws. Sight is judged against the
    /// room as built; 0 for a loss or when no target is ever in view.
    /// </summary>
    public static int StraightAimStars(int level, ThrowPlan plan, LevelFacts facts)
    {
        var session = LevelPlayer.Open(level);
        var gc = session.Controller;
        if (gc.levelLoadError != null) return 0;
        session.PressStart();
        for (int i = 0; i < facts.Weapons.Count && !session.Finished && !gc.IsJudged; i++)
        {
            session.Run(HeadlessHost.Frames(i < plan.Throws.Count ? plan.Throws[i].Wait : PlanSearch.Wait));
            if (session.Finished || gc.IsJudged) break;
            var target = LiveTargets().Where(t => facts.InSight(t.X, t.Y))
                .OrderBy(t => (t.X - facts.SpawnX) * (t.X - facts.SpawnX) + (t.Y - facts.SpawnY) * (t.Y - facts.SpawnY)).FirstOrDefault();
            if (target == default) break;
            session.Throw(MathF.Atan2(target.Y - facts.SpawnY, target.X - facts.SpawnX) * 180f / MathF.PI);
        }
        session.RunUntilResult(Math.Max(0, MaxFrames - session.Frames));
        return gc.isWin ? gc.starCount : 0;
    }

    /// <summary>Middles of the figures still to hit, as <see cref="LevelFacts.Targets"/> places them.</summary>
    static IEnumerable<(float X, float Y)> LiveTargets()
    {
        foreach (var go in GameObject.FindGameObjectsWithTag(EnemyBody.TAG))
        {
            if (go.GetComponent<Enemy>() is not { IsDead: false } enemy) continue;
            var p = go.transform.position;
            yield return (p.X, p.Y + (enemy is StandEnemy ? LevelFacts.FigureMiddle : 0f));
        }
        foreach (var go in GameObject.FindGameObjectsWithTag(Hostage.TAG))
            yield return (go.transform.position.X, go.transform.position.Y + LevelFacts.FigureMiddle);
    }

    /// <summary>Stars a player earns on one try with every throw off by up to a degree, on average over a few seeded tries.</summary>
    public static double StarsNear(int level, ThrowPlan plan, int tries)
    {
        var random = new Random(level);
        return Enumerable.Range(0, tries).Average(_ =>
        {
            var off = new ThrowPlan(plan.Throws.Select(t => (t.Angle + (float)(random.NextDouble() * 2 - 1), t.Wait)).ToList());
            var r = LevelPlayer.Play(level, off, MaxFrames);
            return r.result == PlayResult.Win ? r.stars : 0;
        });
    }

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
        "cannon" => new[] { "canon" },
        _ => Pieces.ComboTags.GetValueOrDefault(feature, Array.Empty<string>()),
    };

    /// <summary>Whether the plan moved, broke or set off the featured piece (or fired its cannon), by its <see cref="PieceUse"/>.</summary>
    public static bool UsesFeature(IEnumerable<(string Tag, float X, float Y, bool Used)> use, string feature)
    {
        var tags = FeatureTags(feature);
        return tags.Length == 0 || use.Any(p => p.Used && tags.Contains(p.Tag));
    }

    /// <summary>
    /// The pieces that take part in play (boxes, balls, bars, wheels, bomb boxes, ice, cannons) and
    /// whether the plan moved, turned, broke or fired each. A spinning bar turns on its own and is not listed.
    /// </summary>
    public static List<(string Tag, float X, float Y, bool Used)> PieceUse(int level, ThrowPlan plan)
    {
        var session = LevelPlayer.Open(level);
        var gc = session.Controller;
        var watched = new List<Watched>();
        if (gc.levelLoadError != null) return new();
        var container = gc.parentGameObject.transform;
        for (int i = 0; i < container.childCount; i++)
        {
            var go = container.GetChild(i).gameObject;
            if (Array.IndexOf(Dynamic, TagOf(go)) >= 0) watched.Add(new Watched(go, go.transform.position, go.transform.eulerAngles.Z, go.layer));
        }
        session.PressStart();
        var balls = new HashSet<GameObject>();
        void Run(int frames)
        {
            for (int i = 0; i < frames && !session.Finished; i++)
            {
                session.Run(1);
                foreach (var w in watched) w.Check();
                // a new cannon ball is the nearest cannon's
                if (GameObject.Find(CanonBallName) is { } ball && balls.Add(ball))
                        watched.Where(w => w.Tag == Canon.TAG).OrderBy(w => Vector3.Distance(w.At, ball.transform.position)).FirstOrDefault()?.Fire();
            }
        }
        foreach (var (angle, wait) in plan.Throws)
        {
            Run(HeadlessHost.Frames(wait));
            if (session.Finished) break;
            session.Throw(angle);
        }
        Run(MaxFrames - session.Frames);
        return watched.Select(w => (w.Tag, w.At.X, w.At.Y, w.Used)).ToList();
    }

    const string CanonBallName = "canonBall";

    static readonly string[] Dynamic = { "bombBox", "woodenBox", "iceCube", "metalBall", "metalBox", "woodenBar", "woodenBarWithSteel", "spikeWheel", Canon.TAG };

    // a cannon's tag is on its body, not on the object the level places
    static string TagOf(GameObject go) => go.GetComponent<Canon>() != null ? Canon.TAG : go.tag;

    sealed class Watched(GameObject go, Vector3 at, float turn, int layer)
    {
        public string Tag { get; } = TagOf(go);
        public Vector3 At => at;
        public bool Used { get; private set; }

        public void Fire() => Used = true;

        public void Check()
        {
            if (Used) return;
            float turned = MathF.Abs(((go.IsDestroyed ? turn : go.transform.eulerAngles.Z) - turn + 540f) % 360f - 180f);
            Used = go.IsDestroyed || go.layer != layer || Vector3.Distance(go.transform.position, at) > 0.4f || turned > 5f;
        }
    }
}
