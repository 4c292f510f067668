using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using Ricochet.Engine.Core;
using Ricochet.Engine.Diagnostics;

namespace Ricochet.Engine.Platform;

/// <summary>
/// Messages from the host to a game object by name: the named parameterless method runs on
/// every behaviour of that object that has it. Sending is safe from any thread; delivery is on
/// the main thread at the start of a frame, once the delay (unscaled seconds) has passed.
/// </summary>
public sealed class HostMessages : EngineSystem
{
    readonly record struct Message(string ObjectName, string Method, double DueAt);

    readonly List<Message> queued = new();

    protected override void OnAttach(Runtime runtime) => runtime.AddToPhase(FramePhase.EarlyUpdate, this);

    public void Send(string objectName, string method, float afterSeconds = 0f)
    {
        double due = Runtime.Clock.UnscaledTime + Math.Max(0f, afterSeconds);
        lock (queued) queued.Add(new Message(objectName, method, due));
    }

    public override void Step(FramePhase phase)
    {
        List<Message> due;
        double now = Runtime.Clock.UnscaledTime;
        lock (queued)
        {
            if (queued.Count == 0) return;
            due = queued.FindAll(m => m.DueAt <= now);
            queued.RemoveAll(m => m.DueAt <= now);
        }
        foreach (var m in due) Deliver(m);
    }

    static void Deliver(Message m)
    {
        var target = GameObject.Find(m.ObjectName);
        if (target == null)
        {
            Log.Warning($"Host message \"{m.Method}\" for \"{m.ObjectName}\": there is no such object; dropped.");
            return;
        }
        bool received = false;
        foreach (var b in target.GetComponents<Behaviour>())
        {
            var method = Find(b.GetType(), m.Method);
            if (method == null) continue;
            received = true;
            method.Invoke(b, null);
        }
        if (!received) Log.Warning($"Host message \"{m.Method}\": no behaviour on \"{m.ObjectName}\" answers it; dropped.");
    }

    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = "Methods called by name live in the game's own assemblies, which releases never trim.")]
    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = "Methods called by name live in the game's own assemblies, which releases never trim.")]
    static MethodInfo Find(Type type, string name)
    {
        for (var t = type; t != null; t = t.BaseType)
        {
            var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            if (m != null) return m;
        }
        return null;
    }
}
