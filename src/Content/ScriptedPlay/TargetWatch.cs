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
    readonly List<(Vector2 At, int Spent)> shurikens = new();
    // kept from frame to frame, as the watch runs on every frame of every play of a sweep
    readonly List<GameObject> hostages = new(), enemies = new(), gone = new();
    readonly HashSet<GameObject> now = new();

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
        FindTargets();
        return (hostages.Count, enemies.Count);
    }

    void FindTargets()
    {
        GameObject.FindGameObjectsWithTag(Hostage.TAG, hostages);
        enemies.Clear();
        var room = session.Controller?.parentGameObject?.transform;
        // the room's own enemies, a dead one's lingering body aside
        for (int i = 0; room != null && i < room.childCount; i++)
            if (room.GetChild(i).gameObject is { tag: EnemyBody.TAG } e && e.GetComponent<Enemy>() is not { IsDead: true }) enemies.Add(e);
    }

    void Step()
    {
        FindTargets();
        now.Clear();
        foreach (var t in hostages) now.Add(t);
        foreach (var t in enemies) now.Add(t);
        gone.Clear();
        foreach (var t in standing) if (!now.Contains(t)) gone.Add(t);
        foreach (var t in gone)
        {
            Last = Cause(t);
            standing.Remove(t);
        }
        foreach (var t in now) standing.Add(t);
        FindShurikens();
    }

    void FindShurikens()
    {
        shurikens.Clear();
        if (session.Controller?.weaponThrowed is not { } thrownAll) return;
        foreach (var thrown in thrownAll)
        {
            if (!thrown.IsAlive()) continue;
            var at = new Vector2(thrown.transform.position.X, thrown.transform.position.Y);
            if (thrown.GetComponent<PlayerShuriken>() is { } s) shurikens.Add((at, s.MAX_SHURIKEN_BOUNCE - s.currentBounceCount));
            else if (thrown.GetComponent<PlayerSuperShuriken>() is { } u) shurikens.Add((at, u.MAX_SHURIKEN_BOUNCE - u.currentBounceCount));
        }
    }

    How Cause(GameObject target)
    {
        if (!target.IsAlive()) return How.Object;
        var at = new Vector2(target.transform.position.X, target.transform.position.Y);
        var near = shurikens.Where(t => Vector2.Distance(t.At, at) <= Near).OrderBy(t => Vector2.Distance(t.At, at)).ToList();
        return near.Count == 0 ? How.Object : near[0].Spent > 0 ? How.Bounce : How.Direct;
    }
}
