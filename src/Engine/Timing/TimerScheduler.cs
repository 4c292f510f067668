using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using Ricochet.Engine.Core;
using Ricochet.Engine.Diagnostics;

namespace Ricochet.Engine.Timing;

/// <summary>
/// Delayed and repeating calls of a behaviour's parameterless methods by name, in game time.
/// Calls due in the same frame run in the order they fall due, then the order they were made.
/// </summary>
internal sealed class TimerScheduler
{
    sealed class Entry
    {
        public Behaviour Owner;
        public string Name;
        public Action<Behaviour> Call;
        public double Due;
        public float Rate;
        public long Seq;
        public bool Cancelled;
    }

    static readonly Dictionary<(Type, string), Action<Behaviour>> methods = new();
    readonly List<Entry> entries = new();
    readonly List<Entry> due = new();
    // Entries of finished calls, reused: idle animations and effects set delayed calls all the time.
    readonly Stack<Entry> spare = new();
    readonly GameClock clock;
    long seq;

    public TimerScheduler(GameClock clock) => this.clock = clock;

    public void Add(Behaviour owner, string methodName, float delay, float rate)
    {
        var call = Resolve(owner.GetType(), methodName);
        if (call == null)
        {
            Log.Warning($"{owner}: no method \"{methodName}\" to invoke.");
            return;
        }
        if (rate == 0f) rate = -1f; // a rate of 0 would run forever in one frame: treat as once
        var entry = spare.Count > 0 ? spare.Pop() : new Entry();
        entry.Owner = owner;
        entry.Name = methodName;
        entry.Call = call;
        entry.Due = clock.GameTime + Math.Max(0f, delay);
        entry.Rate = rate;
        entry.Seq = seq++;
        entry.Cancelled = false;
        entries.Add(entry);
    }

    public void Cancel(Behaviour owner, string methodName)
    {
        foreach (var e in entries) if (e.Owner == owner && e.Name == methodName) e.Cancelled = true;
    }

    public void CancelAll(Behaviour owner)
    {
        foreach (var e in entries) if (e.Owner == owner) e.Cancelled = true;
    }

    public bool IsInvoking(Behaviour owner, string methodName)
    {
        foreach (var e in entries)
            if (!e.Cancelled && e.Owner == owner && (methodName == null || e.Name == methodName)) return true;
        return false;
    }

    /// <summary>Told of a call that threw (its owner, what ran, the fault); the other calls run on.</summary>
    internal Action<Behaviour, string, Exception> Fault;

    public void Run()
    {
        if (entries.Count == 0) return;
        double now = clock.GameTime;
        due.Clear();
        foreach (var e in entries) if (!e.Cancelled && e.Due <= now + 1e-9) due.Add(e);
        if (due.Count > 0)
        {
            due.Sort((a, b) => a.Due != b.Due ? a.Due.CompareTo(b.Due) : a.Seq.CompareTo(b.Seq));
            foreach (var e in due)
            {
                if (e.Cancelled || e.Owner.IsDestroyed) { e.Cancelled = true; continue; }
                if (e.Rate > 0f) e.Due += e.Rate; else e.Cancelled = true;
                try { e.Call(e.Owner); }
                catch (Exception fault) { Fault?.Invoke(e.Owner, "Invoke", fault is TargetInvocationException { InnerException: { } inner } ? inner : fault); }
            }
        }
        int kept = 0;
        for (int i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            if (e.Cancelled || e.Owner.IsDestroyed)
            {
                e.Owner = null;
                e.Call = null;
                spare.Push(e);
            }
            else entries[kept++] = e;
        }
        entries.RemoveRange(kept, entries.Count - kept);
    }

    static Action<Behaviour> Resolve(Type type, string name)
    {
        lock (methods)
        {
            if (methods.TryGetValue((type, name), out var cached)) return cached;
            var call = Bind(type, name);
            methods[(type, name)] = call;
            return call;
        }
    }

    // Separate from Resolve because the closure is allocated on entry to the scope that declares
    // what it captures: inside Resolve that would cost every call, cached or not.
    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = "Methods called by name live in the game's own assemblies, which releases never trim.")]
    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = "Methods called by name live in the game's own assemblies, which releases never trim.")]
    static Action<Behaviour> Bind(Type type, string name)
    {
        MethodInfo m = null;
        for (var t = type; t != null && m == null; t = t.BaseType)
            m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
        return m == null ? null : b => m.Invoke(b, null);
    }
}
