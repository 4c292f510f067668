using System.Numerics;
using Ricochet.Engine.Core;
using Ricochet.Game.Enemies;
using Ricochet.Game.Play;

namespace Ricochet.Content.ScriptedPlay;

/// <summary>
/// Watches a play frame by frame for what brings each hostage and enemy down: a thrown shuriken
/// near it that has bounced or not, or something else (a falling or rolling object, a blast, a
/// cannon's ball). The solver tells a designer how each throw won by the last one.
/// </summary>
public sealed class TargetWatch
{
    /// <summary>How a target went down.</summary>
    public enum How { None, Direct, Bounce, Object }

    /// <summary>How far from a target a shuriken may be in the frame it goes down, and still be its cause.</summary>
    const float Near = 2.5f;

    readonly PlaySession session;
    readonly HashSet<GameObject> standing = new();
    /// <summary>The thrown shurikens as the frame before left them: where, and how many bounces spent. The frame of a hit ends the shuriken or spends a bounce on it.</summary>
    List<(Vector2 At, int Spent)> shurikens = new();

    public TargetWatch(PlaySession session)
    {
        this.session = session;
        session.Stepped += Step;
    }

    /// <summary>How the last target that went down went, or None when none did.</summary>
    public How Last { get; private set; }

    /// <summary>The hostages still held and the enemies still standing, as the stars count them.</summary>
    public (int Hostages, int Enemies) Left()
    {
        var (hostages, enemies) = Targets();
        return (hostages.Count, enemies.Count);
    }

    (List<GameObject> Hostages, List<GameObject> Enemies) Targets()
    {
        var hostages = GameObject.FindGameObjectsWithTag(Hostage.TAG).ToList();
        var enemies = new List<GameObject>();
        var room = session.Controller?.parentGameObject?.transform;
        // the room's own enemies, a dead one's lingering body aside
        for (int i = 0; room != null && i < room.childCount; i++)
            if (room.GetChild(i).gameObject is { tag: EnemyBody.TAG } e && e.GetComponent<Enemy>() is not { IsDead: true }) enemies.Add(e);
        return (hostages, enemies);
    }

    void Step()
    {
        var (hostages, enemies) = Targets();
        var now = hostages.Concat(enemies).ToHashSet();
        foreach (var gone in standing.Where(t => !now.Contains(t)).ToList())
        {
            Last = Cause(gone);
            standing.Remove(gone);
        }
        foreach (var t in now) standing.Add(t);
        shurikens = Shurikens();
    }

    List<(Vector2 At, int Spent)> Shurikens()
    {
        var found = new List<(Vector2, int)>();
        foreach (var thrown in session.Controller?.weaponThrowed ?? new List<GameObject>())
        {
            if (!thrown.IsAlive()) continue;
            var at = new Vector2(thrown.transform.position.X, thrown.transform.position.Y);
            if (thrown.GetComponent<PlayerShuriken>() is { } s) found.Add((at, s.MAX_SHURIKEN_BOUNCE - s.currentBounceCount));
            else if (thrown.GetComponent<PlayerSuperShuriken>() is { } u) found.Add((at, u.MAX_SHURIKEN_BOUNCE - u.currentBounceCount));
        }
        return found;
    }

    How Cause(GameObject target)
    {
        if (!target.IsAlive()) return How.Object;
        var at = new Vector2(target.transform.position.X, target.transform.position.Y);
        var near = shurikens.Where(t => Vector2.Distance(t.At, at) <= Near).OrderBy(t => Vector2.Distance(t.At, at)).ToList();
        return near.Count == 0 ? How.Object : near[0].Spent > 0 ? How.Bounce : How.Direct;
    }
}
