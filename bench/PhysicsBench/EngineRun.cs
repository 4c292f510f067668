/*
 * Builds the shared bench layout from game objects and advances it through a headless host, so a
 * timed frame covers the engine's work around the physics as well as the step itself. The
 * constructor makes the whole scene, and each Frame call then moves it on by one host frame.
 * Collision messages end in a counter on every piece, while the awake count is read from the
 * Aether world underneath.
 */
using System.Numerics;
using Ricochet.Engine.Core;
using Ricochet.Engine.Hosting;
using Ricochet.Engine.Physics;

namespace Ricochet.Bench.Physics;

/// <summary>The scene as game objects, run frame by frame through the headless host.</summary>
internal sealed class EngineRun : IBenchRun
{
    readonly HeadlessHost host = new();

    public EngineRun()
    {
        foreach (var w in BenchScene.Walls)
        {
            var go = new GameObject("wall") { tag = "wall" };
            go.transform.position = new Vector3(w.Centre, 0f);
            go.AddComponent<BoxCollider2D>().size = w.Size;
        }
        foreach (var p in BenchScene.Pieces())
        {
            var go = new GameObject(p.IsBox ? "box" : "ball");
            go.transform.position = new Vector3(p.Position, 0f);
            if (p.IsBox) go.AddComponent<BoxCollider2D>().size = new Vector2(BenchScene.Half * 2f);
            else go.AddComponent<CircleCollider2D>().radius = BenchScene.Half;
            // Only the pieces get a rigid body; walls are colliders alone.
            go.AddComponent<Rigidbody2D>();
            go.AddComponent<ContactCounter>();
        }
    }

    public static long Messages => ContactCounter.Count;

    public void Frame() => host.Frame();

    public int AwakeBodies => BenchScene.CountAwake(host.Runtime.GetSystem<PhysicsWorld>().World);

    /// <summary>A behaviour of the kind game code adds, so that messages have somewhere to go.</summary>
    sealed class ContactCounter : Behaviour
    {
        /// <summary>
        /// Static, so it adds up over every run in the process, warm-up included.
        /// </summary>
        public static long Count;
        protected override void OnCollisionEnter2D(Collision2D collision) => Count++;
        protected override void OnCollisionExit2D(Collision2D collision) => Count++;
    }
}
