using Ricochet.Engine.Core;

namespace Ricochet.Engine.Physics;

/// <summary>
/// Delivers recorded contact events to behaviours: first to side A (its collider's object, then
/// its rigid body's object if that is another one), then to side B. An event is skipped when
/// either collider is gone, disabled or due to be destroyed this frame, checked again between
/// the two sides so that a handler that ends the other side also ends its messages.
/// </summary>
internal sealed class PhysicsMessenger
{
    readonly Runtime runtime;
    readonly Collision2D collision = new();

    public PhysicsMessenger(Runtime runtime) => this.runtime = runtime;

    public void Deliver(List<PhysicsEvent> events)
    {
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (e.Kind == PhysicsEventKind.None || !IsLive(e.A) || !IsLive(e.B)) continue;
            Send(e.A, e.B, e, selfIsA: true);
            if (!IsLive(e.A) || !IsLive(e.B)) continue;
            Send(e.B, e.A, e, selfIsA: false);
        }
        collision.Clear();
    }

    void Send(Collider2D self, Collider2D other, in PhysicsEvent e, bool selfIsA)
    {
        var own = self.gameObject;
        SendTo(own, self, other, e, selfIsA);
        var body = self.attachedRigidbody;
        if (body != null && body.gameObject != own && IsLive(self) && IsLive(other))
            SendTo(body.gameObject, self, other, e, selfIsA);
    }

    void SendTo(GameObject target, Collider2D self, Collider2D other, in PhysicsEvent e, bool selfIsA)
    {
        var components = target.Components;
        int count = components.Count;
        for (int i = 0; i < count && i < components.Count; i++)
        {
            if (components[i] is not Behaviour b || b.IsDestroyed || !b.isActiveAndEnabled) continue;
            try { Deliver(b, self, other, e, selfIsA); }
            catch (Exception fault) { runtime.SwitchOff(b, "On" + e.Kind + "2D", fault); }
        }
    }

    void Deliver(Behaviour b, Collider2D self, Collider2D other, in PhysicsEvent e, bool selfIsA)
    {
        switch (e.Kind)
        {
            case PhysicsEventKind.CollisionEnter:
                collision.Fill(self, other, e, selfIsA);
                b.OnCollisionEnter2D(collision);
                break;
            case PhysicsEventKind.CollisionExit:
                collision.Fill(self, other, e, selfIsA);
                b.OnCollisionExit2D(collision);
                break;
            case PhysicsEventKind.TriggerEnter:
                b.OnTriggerEnter2D(other);
                break;
            case PhysicsEventKind.TriggerExit:
                b.OnTriggerExit2D(other);
                break;
        }
    }

    bool IsLive(Collider2D c)
    {
        if (c.IsDestroyed || !c.isActiveAndEnabled) return false;
        var queue = runtime.Destruction;
        if (queue.IsDueThisFrame(c)) return false;
        for (var t = c.transform; t != null; t = t.parent)
            if (queue.IsDueThisFrame(t.gameObject)) return false;
        return true;
    }
}
