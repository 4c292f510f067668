/*
 * Builds a headless host and the game objects that physics tests need: static boxes, trigger
 * circles and dynamic balls. The factories are static and take no scene, so a test constructs a
 * PhysicsScene first, then makes its objects, then steps time with Run or RunSeconds. Log attaches
 * a MessageLog to an object whose messages matter.
 */
using System.Numerics;
using Ricochet.Engine.Core;
using Ricochet.Engine.Hosting;
using Ricochet.Engine.Physics;

namespace Ricochet.Engine.Tests.Physics;

/// <summary>A headless runtime with shorthands for the bodies the physics tests throw around.</summary>
internal sealed class PhysicsScene
{
    public PhysicsScene(bool gravity = true)
    {
        Host = new HeadlessHost();
        // Gravity is set through a static member, not on this instance, and only after the host
        // has been built.
        if (!gravity) Physics2D.gravity = Vector2.Zero;
    }

    public HeadlessHost Host { get; }

    public static int Layer(string name) => Layers.NameToLayer(name);

    /// <summary>A static box: no rigid body.</summary>
    public static BoxCollider2D Wall(string name, Vector2 position, Vector2 size, string layer = null)
    {
        var go = new GameObject(name);
        // The object is placed before its collider is added, so the collider starts out where the
        // test wants it.
        go.transform.position = new Vector3(position, 0f);
        if (layer != null) go.layer = Layer(layer);
        var box = go.AddComponent<BoxCollider2D>();
        box.size = size;
        return box;
    }

    public static CircleCollider2D Trigger(string name, Vector2 position, float radius, string layer = null)
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(position, 0f);
        if (layer != null) go.layer = Layer(layer);
        var circle = go.AddComponent<CircleCollider2D>();
        circle.radius = radius;
        circle.isTrigger = true;
        return circle;
    }

    /// <summary>A dynamic ball; shuriken-sized by default.</summary>
    public static Rigidbody2D Ball(string name, Vector2 position, Vector2 velocity = default, float radius = 0.2f,
        string layer = null, bool bullet = false, float bounciness = 0f)
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(position, 0f);
        if (layer != null) go.layer = Layer(layer);
        var circle = go.AddComponent<CircleCollider2D>();
        circle.radius = radius;
        // With zero bounciness no material is assigned, and the collider keeps its default.
        if (bounciness > 0f) circle.sharedMaterial = new PhysicsMaterial2D(0f, bounciness);
        var rb = go.AddComponent<Rigidbody2D>();
        rb.isBullet = bullet;
        rb.velocity = velocity;
        return rb;
    }

    /// <summary>
    /// An existing log is reused, so asking twice for one object does not record its messages
    /// twice.
    /// </summary>
    public static MessageLog Log(Component c) => c.gameObject.GetComponent<MessageLog>() ?? c.gameObject.AddComponent<MessageLog>();

    public void Run(int frames) => Host.Run(frames);

    public void RunSeconds(float seconds) => Host.Run(HeadlessHost.Frames(seconds));
}
