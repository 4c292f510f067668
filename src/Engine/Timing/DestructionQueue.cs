using Ricochet.Engine.Core;

namespace Ricochet.Engine.Timing;

/// <summary>Objects to tear down at the end of a frame, now or once their game-time delay passes.</summary>
internal sealed class DestructionQueue
{
    readonly List<(EngineObject obj, double due)> pending = new();
    readonly List<EngineObject> now = new();
    readonly GameClock clock;

    public DestructionQueue(GameClock clock) => this.clock = clock;

    public void Schedule(EngineObject obj, float delay)
        => pending.Add((obj, clock.GameTime + Math.Max(0f, delay)));

    public bool IsScheduled(EngineObject obj)
    {
        foreach (var p in pending) if (p.obj == obj) return true;
        return false;
    }

    /// <summary>Whether the object is to be torn down at the end of this frame.</summary>
    public bool IsDueThisFrame(EngineObject obj)
    {
        double t = clock.GameTime + 1e-9;
        foreach (var p in pending) if (p.obj == obj && p.due <= t) return true;
        return false;
    }

    public void Run()
    {
        if (pending.Count == 0) return;
        double t = clock.GameTime + 1e-9;
        now.Clear();
        for (int i = pending.Count - 1; i >= 0; i--)
        {
            if (pending[i].due <= t)
            {
                now.Add(pending[i].obj);
                pending.RemoveAt(i);
            }
        }
        for (int i = now.Count - 1; i >= 0; i--) now[i].DestroyNow();
        now.Clear();
    }
}
