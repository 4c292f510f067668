using System.Collections;
using Ricochet.Engine.Core;

namespace Ricochet.Engine.Timing;

/// <summary>A running routine; yield it from another routine to wait for it.</summary>
public sealed class Coroutine
{
    internal Behaviour Owner;
    internal readonly Stack<IEnumerator> Stack = new();
    internal double WakeAt;
    internal bool Realtime;
    internal Coroutine WaitingFor;
    public bool IsDone { get; internal set; }
}

/// <summary>Waits this many seconds of game time.</summary>
public sealed class WaitForSeconds
{
    public WaitForSeconds(float seconds) => Seconds = seconds;
    public float Seconds { get; }
}

/// <summary>Waits this many unscaled seconds (runs on while the game is frozen).</summary>
public sealed class WaitForSecondsRealtime
{
    public WaitForSecondsRealtime(float seconds) => Seconds = seconds;
    public float Seconds { get; }
}

/// <summary>
/// Steps coroutines once per frame. A routine may yield null (next frame), a wait, another
/// routine (run inside it) or a started <see cref="Coroutine"/> (wait for it to end).
/// </summary>
internal sealed class CoroutineScheduler
{
    readonly List<Coroutine> running = new();
    readonly GameClock clock;

    public CoroutineScheduler(GameClock clock) => this.clock = clock;

    public Coroutine Start(Behaviour owner, IEnumerator routine)
    {
        var co = new Coroutine { Owner = owner };
        if (routine == null || !owner.gameObject.activeInHierarchy) { co.IsDone = true; return co; }
        co.Stack.Push(routine);
        Advance(co);
        if (!co.IsDone) running.Add(co);
        return co;
    }

    public void Stop(Coroutine co)
    {
        if (co != null) co.IsDone = true;
    }

    public void StopAll(Behaviour owner, bool onlyWhenInactive)
    {
        if (onlyWhenInactive && owner.gameObject.activeInHierarchy) return;
        foreach (var co in running) if (co.Owner == owner) co.IsDone = true;
    }

    /// <summary>Told of a routine that threw (its owner, what ran, the fault); it ends there, the others run on.</summary>
    internal Action<Behaviour, string, Exception> Fault;

    public void Run()
    {
        if (running.Count == 0) return;
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            var co = running[i];
            if (co.IsDone) continue;
            if (co.Owner.IsDestroyed) { co.IsDone = true; continue; }
            if (co.WaitingFor != null && !co.WaitingFor.IsDone) continue;
            double now = co.Realtime ? clock.UnscaledTime : clock.GameTime;
            if (now + 1e-9 < co.WakeAt) continue;
            try { Advance(co); }
            catch (Exception fault)
            {
                co.IsDone = true;
                Fault?.Invoke(co.Owner, "a coroutine", fault);
            }
        }
        running.RemoveAll(c => c.IsDone);
    }

    void Advance(Coroutine co)
    {
        co.WaitingFor = null;
        co.WakeAt = 0;
        co.Realtime = false;
        while (co.Stack.Count > 0 && !co.IsDone)
        {
            var top = co.Stack.Peek();
            if (!top.MoveNext()) { co.Stack.Pop(); continue; }
            switch (top.Current)
            {
                case null: return;
                case WaitForSeconds w: co.WakeAt = clock.GameTime + w.Seconds; return;
                case WaitForSecondsRealtime r: co.Realtime = true; co.WakeAt = clock.UnscaledTime + r.Seconds; return;
                case IEnumerator nested: co.Stack.Push(nested); continue;
                case Coroutine other: co.WaitingFor = other; if (!other.IsDone) return; continue;
                default: return;
            }
        }
        co.IsDone = true;
    }
}
