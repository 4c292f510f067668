using System.Runtime.CompilerServices;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;

namespace Ricochet.Engine.Physics;

/// <summary>
/// Buffers Aether's contact begin/end callbacks (raised inside the locked step) as events to
/// deliver after it. Contacts that the engine itself breaks are either dropped (the collider
/// left the world) or held to the next step (a rebuild or body-type change): if the pair meets
/// again in that step the contact simply goes on, otherwise its exit is reported then.
/// </summary>
internal sealed class ContactRecorder
{
    public enum EndMode { Deliver, Hold, Drop }

    List<PhysicsEvent> incoming = new(64);
    List<PhysicsEvent> delivering = new(64);
    readonly List<PhysicsEvent> held = new(16);

    public ContactRecorder()
    {
        OnBegin = Begin;
        OnEnd = End;
    }

    public BeginContactDelegate OnBegin { get; }
    public EndContactDelegate OnEnd { get; }

    /// <summary>What an end callback raised outside the step means; set around engine operations.</summary>
    public EndMode Mode { get; set; } = EndMode.Deliver;

    bool Begin(Contact contact)
    {
        if (Describe(contact, enter: true, out var e)) incoming.Add(e);
        return true;
    }

    void End(Contact contact)
    {
        if (Mode == EndMode.Drop || !Describe(contact, enter: false, out var e)) return;
        if (Mode == EndMode.Hold) held.Add(e);
        else incoming.Add(e);
    }

    static bool Describe(Contact contact, bool enter, out PhysicsEvent e)
    {
        e = default;
        var fa = contact.FixtureA;
        var fb = contact.FixtureB;
        if (fa.Tag is not Collider2D a || fb.Tag is not Collider2D b) return false;
        bool trigger = fa.IsSensor || fb.IsSensor;
        e.Kind = trigger
            ? enter ? PhysicsEventKind.TriggerEnter : PhysicsEventKind.TriggerExit
            : enter ? PhysicsEventKind.CollisionEnter : PhysicsEventKind.CollisionExit;
        e.A = a;
        e.B = b;
        var va = fa.Body.LinearVelocity;
        var vb = fb.Body.LinearVelocity;
        if (enter && !trigger && contact.Manifold.PointCount > 0)
        {
            contact.GetWorldManifold(out var normal, out FixedArray2<Vector2> points);
            e.Normal = normal.ToNumerics();
            e.PointCount = contact.Manifold.PointCount;
            e.Point0 = points[0].ToNumerics();
            e.Point1 = e.PointCount > 1 ? points[1].ToNumerics() : e.Point0;
            va = fa.Body.GetLinearVelocityFromWorldPoint(points[0]);
            vb = fb.Body.GetLinearVelocityFromWorldPoint(points[0]);
        }
        e.RelativeVelocity = (vb - va).ToNumerics();
        return true;
    }

    /// <summary>
    /// A bullet's path reached a trigger in this step: enter now, and hold an exit to the next
    /// step. If Aether begins the pair then, its begin is the same entry (cancelled) and its own
    /// end reports the exit; if it does not, the bullet has already left and the exit goes out.
    /// </summary>
    public void AddSweptTrigger(Collider2D mover, Collider2D trigger)
    {
        for (int i = 0; i < held.Count; i++) if (held[i].IsPair(mover, trigger)) return;
        for (int i = 0; i < incoming.Count; i++)
            if (incoming[i].Kind == PhysicsEventKind.TriggerEnter && incoming[i].IsPair(mover, trigger)) return;
        var e = new PhysicsEvent { Kind = PhysicsEventKind.TriggerEnter, A = mover, B = trigger };
        incoming.Add(e);
        e.Kind = PhysicsEventKind.TriggerExit;
        held.Add(e);
    }

    /// <summary>
    /// After a step: held contacts that met again go on silently, the others end now. Each held
    /// exit finds its pair's entry through a map, so a frame in which many colliders were rebuilt
    /// costs as much as its contacts, not their square.
    /// </summary>
    public void ResolveHeld()
    {
        if (held.Count == 0) return;
        firstEntry.Clear();
        nextEntry.Clear();
        for (int i = 0; i < incoming.Count; i++) nextEntry.Add(-1);
        // backwards, so the map ends at each pair's first entry and each entry knows the next one
        for (int i = incoming.Count - 1; i >= 0; i--)
        {
            var e = incoming[i];
            if (e.Kind is not (PhysicsEventKind.TriggerEnter or PhysicsEventKind.CollisionEnter)) continue;
            var key = new PairKey(e.A, e.B, e.IsTrigger);
            if (firstEntry.TryGetValue(key, out int next)) nextEntry[i] = next;
            firstEntry[key] = i;
        }
        for (int h = 0; h < held.Count; h++)
        {
            var exit = held[h];
            var key = new PairKey(exit.A, exit.B, exit.IsTrigger);
            if (!firstEntry.TryGetValue(key, out int i))
            {
                incoming.Add(exit);
                continue;
            }
            var cancelled = incoming[i];
            cancelled.Kind = PhysicsEventKind.None;
            incoming[i] = cancelled;
            if (nextEntry[i] >= 0) firstEntry[key] = nextEntry[i];
            else firstEntry.Remove(key);
        }
        held.Clear();
    }

    readonly Dictionary<PairKey, int> firstEntry = new();
    readonly List<int> nextEntry = new();

    /// <summary>Two colliders in either order, and whether they meet as a trigger.</summary>
    readonly struct PairKey(Collider2D a, Collider2D b, bool trigger) : IEquatable<PairKey>
    {
        readonly Collider2D a = a, b = b;
        readonly bool trigger = trigger;

        public bool Equals(PairKey o) => trigger == o.trigger && ((a == o.a && b == o.b) || (a == o.b && b == o.a));
        public override bool Equals(object obj) => obj is PairKey o && Equals(o);
        public override int GetHashCode() =>
            (RuntimeHelpers.GetHashCode(a) ^ RuntimeHelpers.GetHashCode(b)) * 2 + (trigger ? 1 : 0);
    }

    /// <summary>Hands over what was recorded; new events (from handlers) go to a fresh buffer.</summary>
    public List<PhysicsEvent> TakeForDelivery()
    {
        (incoming, delivering) = (delivering, incoming);
        incoming.Clear();
        return delivering;
    }
}
