/*
 * Turns the four collision and trigger callbacks of a behaviour into a list of entries that a test
 * can count or print. Each handler passes its kind and the other collider to Add, which stores the
 * entry and then runs the OnMessage hook. Counts and the summary are worked out from the list at
 * each call, in order of arrival.
 */
using Ricochet.Engine.Core;
using Ricochet.Engine.Physics;
using Ricochet.Engine.Timing;

namespace Ricochet.Engine.Tests.Physics;

/// <summary>Records the physics messages its object receives, with the frame they came in.</summary>
internal sealed class MessageLog : Behaviour
{
    public readonly record struct Entry(string Kind, string Other, int Frame, ContactPoint2D[] Contacts, System.Numerics.Vector2 RelativeVelocity);

    public List<Entry> Entries { get; } = new();

    /// <summary>Runs inside each handler, after the entry is recorded.</summary>
    public Action<Collider2D> OnMessage { get; set; }

    public int Count(string kind) => Entries.Count(e => e.Kind == kind);

    public int Count(string kind, string other) => Entries.Count(e => e.Kind == kind && e.Other == other);

    public string Summary => string.Join(", ", Entries.Select(e => $"{e.Kind}:{e.Other}@{e.Frame}"));

    protected internal override void OnCollisionEnter2D(Collision2D c) => Add("CollisionEnter", c.collider, c);
    protected internal override void OnCollisionExit2D(Collision2D c) => Add("CollisionExit", c.collider, c);
    protected internal override void OnTriggerEnter2D(Collider2D other) => Add("TriggerEnter", other, null);
    protected internal override void OnTriggerExit2D(Collider2D other) => Add("TriggerExit", other, null);

    void Add(string kind, Collider2D other, Collision2D c)
    {
        // ToArray gives the entry its own contact array. A trigger message passes null for c,
        // which leaves Contacts null and RelativeVelocity zero.
        Entries.Add(new Entry(kind, other.name, Time.frameCount, c?.contacts.ToArray(), c?.relativeVelocity ?? default));
        OnMessage?.Invoke(other);
    }
}
