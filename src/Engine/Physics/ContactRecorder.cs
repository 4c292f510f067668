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

    /// <summary>After a step: held contacts that met again go on silently, the others end now.</summary>
    public void ResolveHeld()
    {
        for (int h = 0; h < held.Count; h++)
        {
            var exit = held[h];
            var enterKind = exit.IsTrigger ? PhysicsEventKind.TriggerEnter : PhysicsEventKind.CollisionEnter;
            bool metAgain = false;
            for (int i = 0; i < incoming.Count && !metAgain; i++)
            {
                if (incoming[i].Kind != enterKind || !incoming[i].IsPair(exit.A, exit.B)) continue;
                var cancelled = incoming[i];
                cancelled.Kind = PhysicsEventKind.None;
                incoming[i] = cancelled;
                metAgain = true;
            }
            if (!metAgain) incoming.Add(exit);
        }
        held.Clear();
    }

    /// <summary>Hands over what was recorded; new events (from handlers) go to a fresh buffer.</summary>
    public List<PhysicsEvent> TakeForDelivery()
    {
        (incoming, delivering) = (delivering, incoming);
        incoming.Clear();
        return delivering;
    }
}
