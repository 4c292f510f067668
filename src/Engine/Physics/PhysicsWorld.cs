using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using Ricochet.Engine.Core;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Ricochet.Engine.Physics;

/// <summary>
/// The runtime's 2D physics: one Aether world stepped with the frame's game time (so it stands
/// still at time scale 0), then its contacts delivered as messages. Frame order: sync (new and
/// changed colliders, transforms moved by game code) → step → bullets swept against triggers →
/// poses written into transforms; later in the frame, messages.
/// Bodies carry their <see cref="Rigidbody2D"/> or <see cref="Collider2D"/> in
/// <c>Body.Tag</c>, fixtures their collider in <c>Fixture.Tag</c>.
/// </summary>
public sealed class PhysicsWorld : EngineSystem
{
    /// <summary>Earth's gravity: a fall across the 18-unit field takes about two seconds.</summary>
    public static readonly Vector2 DefaultGravity = new(0f, -9.81f);

    readonly List<Rigidbody2D> rigidbodies = new();
    readonly List<Collider2D> colliders = new();
    readonly List<Collider2D> dirty = new();
    readonly ContactRecorder contacts = new();
    readonly BulletSweep sweep;
    readonly PhysicsQueries queries;
    readonly Body kickBody;
    readonly Fixture kickFixture;
    PhysicsMessenger messenger;
    int filteredMatrixVersion;
    bool depthOrderStale = true;
    int depthOrderHierarchy;

    public PhysicsWorld()
    {
        World = new World(DefaultGravity.ToAether());
        World.ContactManager.BeginContact = contacts.OnBegin;
        World.ContactManager.EndContact = contacts.OnEnd;
        sweep = new BulletSweep(contacts);
        queries = new PhysicsQueries(World);
        PhysicsLayers.ApplyDefaults(Matrix);
        filteredMatrixVersion = Matrix.Version;
        kickBody = World.CreateBody(new AVector2(-100000f, -100000f), 0f, BodyType.Static);
        kickFixture = new Fixture(new CircleShape(0.01f, 0f));
    }

    /// <summary>The Aether world, for ragdolls and tools. Add and remove bodies outside the step only.</summary>
    public World World { get; }

    public Vector2 Gravity
    {
        get => World.Gravity.ToNumerics();
        set => World.Gravity = value.ToAether();
    }

    internal LayerCollisionMatrix Matrix { get; } = new();
    internal PhysicsQueries Queries { get { Sync(); return queries; } }

    protected override void OnAttach(Runtime runtime)
    {
        messenger = new PhysicsMessenger(runtime);
        runtime.AddToPhase(FramePhase.Physics, this);
        runtime.AddToPhase(FramePhase.PhysicsMessages, this);
    }

    public override void Step(FramePhase phase)
    {
        if (phase == FramePhase.Physics) Simulate(Runtime.Clock.deltaTime);
        else if (phase == FramePhase.PhysicsMessages) messenger.Deliver(contacts.TakeForDelivery());
    }

    void Simulate(float dt)
    {
        Sync();
        if (dt <= 0f) return;
        var gravity = Gravity;
        for (int i = 0; i < rigidbodies.Count; i++) rigidbodies[i].BeforeStep(dt, gravity);
        World.Step(dt);
        contacts.ResolveHeld();
        for (int i = 0; i < rigidbodies.Count; i++)
        {
            var rb = rigidbodies[i];
            if (rb.isBullet && rb.bodyType == RigidbodyType2D.Dynamic && rb.simulated)
                sweep.Run(World, rb, rb.StepStartPosition, rb.StepStartAngle);
        }
        SortByDepth();
        for (int i = 0; i < rigidbodies.Count; i++) rigidbodies[i].PushTransform();
    }

    /// <summary>Brings the world up to date with the objects: fixtures, filters, masses, teleports.</summary>
    internal void Sync()
    {
        if (filteredMatrixVersion != Matrix.Version)
        {
            filteredMatrixVersion = Matrix.Version;
            for (int i = 0; i < colliders.Count; i++) colliders[i].Refilter();
            NoteRefiltered();
        }
        for (int i = 0; i < dirty.Count; i++) dirty[i].SyncFixture();
        dirty.Clear();
        for (int i = 0; i < rigidbodies.Count; i++)
        {
            var rb = rigidbodies[i];
            if (rb.MassDirty) UpdateMass(rb);
            rb.PullTransform();
        }
        for (int i = 0; i < colliders.Count; i++) colliders[i].CheckPose();
    }

    internal void MarkDirty(Collider2D c)
    {
        if (c.QueuedForSync) return;
        c.QueuedForSync = true;
        dirty.Add(c);
    }

    // ---- bodies ----

    internal Body CreateBody(Rigidbody2D owner, Vector2 position, float angle, BodyType type)
    {
        var p = position.ToAether();
        if (type == BodyType.Dynamic) p = Spread(p);
        var body = World.CreateBody(p, angle, type);
        body.Tag = owner;
        rigidbodies.Add(owner);
        depthOrderStale = true;
        return body;
    }

    internal Body CreateStaticBody(Collider2D owner, Vector2 position, float angle)
    {
        var body = World.CreateBody(position.ToAether(), angle, BodyType.Static);
        body.Tag = owner;
        return body;
    }

    /// <summary>
    /// Two dynamic bodies at exactly one point never push apart in Aether; a millimetre is enough.
    /// Far out a millimetre is lost to rounding, so the step is at least one float step there; each
    /// step passes one taken spot, so this ends after as many steps as bodies on the line.
    /// </summary>
    AVector2 Spread(AVector2 p)
    {
        if (!float.IsFinite(p.X) || !float.IsFinite(p.Y)) return p;
        HashSet<float> taken = null;
        for (int i = 0; i < rigidbodies.Count; i++)
        {
            var other = rigidbodies[i].Body;
            if (other.BodyType == BodyType.Dynamic && other.Position.Y == p.Y) (taken ??= new HashSet<float>()).Add(other.Position.X);
        }
        if (taken == null) return p;
        while (taken.Contains(p.X)) p.X = MathF.Max(p.X + 0.001f, MathF.BitIncrement(p.X));
        return p;
    }

    /// <summary>Gives colliders in the body's subtree to it at the next sync.</summary>
    internal void ClaimColliders(Rigidbody2D rb) => MarkSubtree(rb.transform);

    void MarkSubtree(Transform t)
    {
        var components = t.gameObject.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Collider2D c && c.isActiveAndEnabled) MarkDirty(c);
        for (int i = 0; i < t.childCount; i++) MarkSubtree(t.GetChild(i));
    }

    internal void RemoveRigidbody(Rigidbody2D rb)
    {
        var attached = rb.Colliders;
        for (int i = attached.Count - 1; i >= 0; i--)
        {
            var c = attached[i];
            c.Forget();
            // A collider that stays enabled falls back to a parent's body or a static one.
            if (c.isActiveAndEnabled) MarkDirty(c);
        }
        RemoveBody(rb.Body, ContactRecorder.EndMode.Drop);
        rigidbodies.Remove(rb);
    }

    internal void RemoveBody(Body body, ContactRecorder.EndMode mode)
    {
        contacts.Mode = mode;
        World.Remove(body);
        contacts.Mode = ContactRecorder.EndMode.Deliver;
    }

    internal void RemoveFixture(Fixture fixture, ContactRecorder.EndMode mode)
    {
        contacts.Mode = mode;
        fixture.Body?.Remove(fixture);
        contacts.Mode = ContactRecorder.EndMode.Deliver;
    }

    internal void ChangeBodyType(Body body, BodyType type)
    {
        contacts.Mode = ContactRecorder.EndMode.Hold;
        body.BodyType = type;
        contacts.Mode = ContactRecorder.EndMode.Deliver;
        NoteRefiltered();
    }

    internal void SetSimulated(Body body, bool on)
    {
        body.Enabled = on;
        if (on) NoteRefiltered();
    }

    internal void AddCollider(Collider2D c) => colliders.Add(c);

    internal void RemoveCollider(Collider2D c) => colliders.Remove(c);

    /// <summary>
    /// Aether pairs re-filtered proxies only at the end of the next step, a step late. A fixture
    /// added (and taken away again) makes it look for new pairs at the start of the next one.
    /// </summary>
    internal void NoteRefiltered()
    {
        kickBody.Add(kickFixture);
        kickBody.Remove(kickFixture);
    }

    /// <summary>Spreads the body's mass over its solid colliders by area (the inertia follows the shapes).</summary>
    internal void UpdateMass(Rigidbody2D rb)
    {
        rb.MassDirty = false;
        var body = rb.Body;
        if (body == null || body.BodyType != BodyType.Dynamic) return;
        float area = 0f;
        var attached = rb.Colliders;
        for (int i = 0; i < attached.Count; i++) area += attached[i].BuiltArea;
        for (int i = 0; i < attached.Count; i++)
        {
            var c = attached[i];
            c.Fixture.Shape.Density = area > 0f && c.BuiltArea > 0f ? rb.mass / area : 0f;
        }
        body.ResetMassData();
        if (area <= 0f) body.Mass = rb.mass;
    }

    /// <summary>Parents write their poses before their children, so a child body ends where it was simulated.</summary>
    void SortByDepth()
    {
        // Bodies come and go and change parents seldom; most frames keep the last order.
        if (!depthOrderStale && depthOrderHierarchy == Runtime.HierarchyVersion) return;
        depthOrderStale = false;
        depthOrderHierarchy = Runtime.HierarchyVersion;
        for (int i = 0; i < rigidbodies.Count; i++)
        {
            int depth = 0;
            for (var t = rigidbodies[i].transform.parent; t != null; t = t.parent) depth++;
            rigidbodies[i].Depth = depth;
        }
        for (int i = 1; i < rigidbodies.Count; i++)
        {
            var rb = rigidbodies[i];
            int j = i - 1;
            while (j >= 0 && rigidbodies[j].Depth > rb.Depth)
            {
                rigidbodies[j + 1] = rigidbodies[j];
                j--;
            }
            rigidbodies[j + 1] = rb;
        }
    }
}
