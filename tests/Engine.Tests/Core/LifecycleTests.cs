/*
 * Pins the order and timing of behaviour callbacks, destruction, activation, template building and
 * lookups. Small behaviours append lines such as "a.Update" to the static Recorder.Log, and many
 * of the tests compare that list with an exact sequence. Each test makes a HeadlessHost before its
 * objects and then steps frames with host.Run, so what is logged between two calls can be tied to
 * a known frame or to a direct call such as SetActive.
 */
using Ricochet.Engine.Core;
using Ricochet.Engine.Hosting;

namespace Ricochet.Engine.Tests.Core;

public class LifecycleTests
{
    sealed class Recorder : Behaviour
    {
        /// <summary>
        /// Static so that the other behaviours here can write to the same list, which keeps their
        /// lines in one order with the Recorder's own.
        /// </summary>
        public static readonly List<string> Log = new();
        /// <summary>
        /// Outside a template build the caller can set this only after AddComponent has returned,
        /// so Awake and OnEnable have by then been logged with "?".
        /// </summary>
        public string Id = "?";
        /// <summary>
        /// Runs inside Update, after its line is logged, so a test can create or destroy objects in
        /// the middle of a frame.
        /// </summary>
        public Action<Recorder> OnUpdate;
        protected override void Awake() => Log.Add($"{Id}.Awake");
        protected override void OnEnable() => Log.Add($"{Id}.OnEnable");
        protected override void Start() => Log.Add($"{Id}.Start");
        protected internal override void Update() { Log.Add($"{Id}.Update"); OnUpdate?.Invoke(this); }
        protected internal override void LateUpdate() => Log.Add($"{Id}.LateUpdate");
        protected override void OnDisable() => Log.Add($"{Id}.OnDisable");
        protected override void OnDestroy() => Log.Add($"{Id}.OnDestroy");
    }

    sealed class Peer : Behaviour { }

    /// <summary>Update comes from a base class, LateUpdate from the class itself.</summary>
    abstract class UpdatingBase : Behaviour
    {
        protected internal override void Update() => Recorder.Log.Add("base.Update");
    }

    sealed class LateOnly : UpdatingBase
    {
        protected internal override void LateUpdate() => Recorder.Log.Add("late.LateUpdate");
    }

    sealed class StartsWhenEnabled : Behaviour
    {
        protected override void Start() => Recorder.Log.Add("s.Start");
        protected internal override void Update() => Recorder.Log.Add("s.Update");
    }

    sealed class NeedsPeer : Behaviour
    {
        public Peer Found;
        /// <summary>
        /// The lookup happens once, in Awake: a Peer added after Awake has run would leave Found
        /// null.
        /// </summary>
        protected override void Awake() => Found = GetComponent<Peer>();
    }

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so this empties the shared list
    /// before each one; lines left by an earlier test would break the exact comparisons.
    /// </summary>
    public LifecycleTests() => Recorder.Log.Clear();

    [Fact]
    public void Awake_enable_start_update_late_in_order()
    {
        var host = new HeadlessHost();
        var go = new GameObject("a");
        go.AddComponent<Recorder>().Id = "a";
        // Awake ran at AddComponent (outside a build) with the default id.
        host.Run(2);
        // Two lines come from AddComponent, three from the first frame and two from the second, so
        // Start is logged once and before the first Update.
        Assert.Equal(new[] { "?.Awake", "?.OnEnable", "a.Start", "a.Update", "a.LateUpdate", "a.Update", "a.LateUpdate" }, Recorder.Log);
    }

    [Fact]
    public void Inherited_update_and_own_late_update_both_run()
    {
        var host = new HeadlessHost();
        new GameObject("a").AddComponent<LateOnly>();
        host.Run(1);
        Assert.Equal(new[] { "base.Update", "late.LateUpdate" }, Recorder.Log);
    }

    [Fact]
    public void A_behaviour_disabled_before_its_start_starts_once_it_is_enabled()
    {
        var host = new HeadlessHost();
        var s = new GameObject("s").AddComponent<StartsWhenEnabled>();
        s.enabled = false;
        host.Run(2);
        // A disabled behaviour gets neither Start nor Update. Its Start is kept, not lost: the two
        // frames after enabling give Start and Update, then Update alone.
        Assert.Empty(Recorder.Log);
        s.enabled = true;
        host.Run(2);
        Assert.Equal(new[] { "s.Start", "s.Update", "s.Update" }, Recorder.Log);
    }

    [Fact]
    public void Template_settings_are_in_place_before_awake_and_siblings_are_visible()
    {
        var host = new HeadlessHost();
        var t = new Template("pair", () =>
        {
            var go = new GameObject("pair");
            // Added before the Peer on purpose: Found can be set only if Awake waits until the
            // build function has added the sibling too.
            var n = go.AddComponent<NeedsPeer>();
            go.AddComponent<Peer>();
            go.AddComponent<Recorder>().Id = "r";
            return go;
        });
        var inst = EngineObject.Instantiate(t);
        Assert.NotNull(inst.GetComponent<NeedsPeer>().Found);
        // This would read "?.Awake" if Awake ran at AddComponent, as it does outside a template.
        Assert.Equal("r.Awake", Recorder.Log[0]);
    }

    [Fact]
    public void Object_created_during_update_starts_next_frame_before_its_first_update()
    {
        var host = new HeadlessHost();
        var spawner = new GameObject("spawner").AddComponent<Recorder>();
        spawner.Id = "s";
        spawner.OnUpdate = s =>
        {
            // Limits the spawning to the first of the two frames, so one child is made, while
            // updates are under way.
            if (Ricochet.Engine.Timing.Time.frameCount == 1)
                new GameObject("child").AddComponent<Recorder>().Id = "c";
        };
        host.Run(2);
        var log = Recorder.Log;
        int start = log.IndexOf("c.Start"), update = log.IndexOf("c.Update");
        Assert.True(start >= 0 && update > start, string.Join(",", log));
        // Take keeps what was logged before the first s.LateUpdate, that is, the update phase of
        // the frame that made the child; the child's Update must not be there.
        Assert.DoesNotContain("c.Update", log.Take(log.IndexOf("s.LateUpdate")));
    }

    [Fact]
    public void Destroy_takes_effect_at_end_of_frame_and_children_go_with_the_parent()
    {
        var host = new HeadlessHost();
        var parent = new GameObject("p");
        var child = new GameObject("c");
        child.transform.SetParent(parent.transform);
        var rec = child.AddComponent<Recorder>();
        rec.Id = "c";
        var killer = new GameObject("k").AddComponent<Recorder>();
        killer.Id = "k";
        bool seenAfterDestroyCall = false;
        killer.OnUpdate = k =>
        {
            if (Ricochet.Engine.Timing.Time.frameCount != 2) return;
            EngineObject.Destroy(parent);
            // Read in the same Update, straight after Destroy: the child can still be found and is
            // not yet marked destroyed.
            seenAfterDestroyCall = GameObject.Find("c") != null && !child.IsDestroyed;
        };
        host.Run(3);
        Assert.True(seenAfterDestroyCall);
        Assert.True(child.IsDestroyed && parent.IsDestroyed);
        Assert.Null(GameObject.Find("c"));
        Assert.Contains("c.OnDisable", Recorder.Log);
        Assert.Equal("c.OnDestroy", Recorder.Log.Last(l => l.StartsWith("c.")));
        // The child updated in frames 1 and 2; the destroy asked for in frame 2 was done before
        // frame 3, which adds no update.
        Assert.Equal(2, Recorder.Log.Count(l => l == "c.Update"));
    }

    [Fact]
    public void Delayed_destroy_waits_in_game_time()
    {
        var host = new HeadlessHost();
        var go = new GameObject("x");
        EngineObject.Destroy(go, 0.5f);
        // With time stopped, 60 frames pass without using up any of the 0.5 seconds.
        Ricochet.Engine.Timing.Time.timeScale = 0f;
        host.Run(60);
        Assert.False(go.IsDestroyed);
        Ricochet.Engine.Timing.Time.timeScale = 1f;
        // The bounds fit frames of 1/60 s, where 0.5 s is 30 frames: still there after 29, gone
        // after 31. The frame of slack on either side keeps rounding in the summed time from
        // deciding the result.
        host.Run(29);
        Assert.False(go.IsDestroyed);
        host.Run(2);
        Assert.True(go.IsDestroyed);
    }

    [Fact]
    public void Deactivating_disables_and_reactivating_enables_children()
    {
        var host = new HeadlessHost();
        var parent = new GameObject("p");
        var child = new GameObject("c");
        child.transform.SetParent(parent.transform);
        child.AddComponent<Recorder>().Id = "c";
        host.Run(1);
        parent.SetActive(false);
        // The child itself was never switched off; it counts as inactive because its parent is.
        Assert.False(child.activeInHierarchy);
        Assert.Null(GameObject.Find("c"));
        host.Run(1);
        parent.SetActive(true);
        host.Run(1);
        // The frame run while the parent was inactive adds no line, and coming back gives OnEnable
        // again without a second Awake or Start.
        Assert.Equal(new[] { "?.Awake", "?.OnEnable", "c.Start", "c.Update", "c.LateUpdate", "c.OnDisable", "c.OnEnable", "c.Update", "c.LateUpdate" }, Recorder.Log);
    }

    [Fact]
    public void Inactive_template_part_wakes_on_first_activation()
    {
        var host = new HeadlessHost();
        var t = new Template("hidden", () =>
        {
            var go = new GameObject("root");
            var dialog = new GameObject("dialog");
            dialog.transform.SetParent(go.transform);
            dialog.AddComponent<Recorder>().Id = "d";
            // Switched off within the build, before Awake has run, so Instantiate logs nothing for
            // it.
            dialog.SetActive(false);
            return go;
        });
        var root = EngineObject.Instantiate(t);
        Assert.Empty(Recorder.Log);
        // transform.Find reaches an inactive child, which GameObject.Find does not. No frame is
        // run here, so Awake and OnEnable must come from within SetActive itself.
        root.transform.Find("dialog").gameObject.SetActive(true);
        Assert.Equal(new[] { "d.Awake", "d.OnEnable" }, Recorder.Log);
    }

    [Fact]
    public void Lookups_by_tag_name_and_parent_component()
    {
        var host = new HeadlessHost();
        var a = new GameObject("A") { tag = "enemy" };
        var b = new GameObject("B") { tag = "enemy" };
        var c = new GameObject("C") { tag = "hostage" };
        var peer = a.AddComponent<Peer>();
        b.transform.SetParent(a.transform);
        // An inactive object drops out of tag lookups, so "hostage" finds nothing although c
        // carries that tag.
        c.SetActive(false);
        Assert.Same(a, GameObject.FindWithTag("enemy"));
        Assert.Equal(new[] { a, b }, GameObject.FindGameObjectsWithTag("enemy"));
        Assert.Null(GameObject.FindWithTag("hostage"));
        Assert.Same(peer, b.GetComponentInParent<Peer>());
        Assert.Same(b.transform, a.transform.Find("B"));
        Assert.Equal(1, host.Runtime.RootObjects.Count(o => o.name == "A"));
        // Having a parent takes b out of the roots, while a stays listed there once.
        Assert.DoesNotContain(b, host.Runtime.RootObjects);
    }

    /// <summary>
    /// Listeners counts the handlers subscribed at the moment; an event without handlers is null,
    /// which gives 0.
    /// </summary>
    sealed class Service { public event Action Changed; public int Listeners => Changed?.GetInvocationList().Length ?? 0; public void Raise() => Changed?.Invoke(); }

    sealed class Listener : Behaviour
    {
        public Service service;
        public int heard;
        protected override void Start()
        {
            // Both the subscription and its removal use this local, so the handler is taken off
            // the service it was added to even if the field has changed since.
            var s = service;
            s.Changed += Hear;
            UntilDestroyed(() => s.Changed -= Hear);
        }
        void Hear() => heard++;
    }

    [Fact]
    public void A_subscription_made_until_destroyed_goes_with_its_behaviour_and_its_scene()
    {
        var host = new HeadlessHost();
        var service = new Service();
        // The field is assigned after AddComponent but still before Start, which reads it in the
        // first frame.
        SceneManager.Register("listening", () => new GameObject("l").AddComponent<Listener>().service = service);
        SceneManager.Register("quiet", () => new GameObject("q"));
        SceneManager.LoadSceneNow("listening");
        host.Run(1);
        // Kept across the scene changes below, so its count can still be read once its scene is
        // gone.
        var first = GameObject.Find("l").GetComponent<Listener>();
        service.Raise();
        Assert.Equal(1, first.heard);

        // Each round destroys one listener and makes another. If handlers stayed behind, there
        // would be 4 at the end, the first and three more, instead of 1.
        for (int visit = 0; visit < 3; visit++)
        {
            SceneManager.LoadSceneNow("quiet");
            host.Run(1);
            SceneManager.LoadSceneNow("listening");
            host.Run(1);
        }
        Assert.Equal(1, service.Listeners);
        service.Raise();
        // The second Raise reached the newest listener; the count of the first one has not moved
        // from 1.
        Assert.Equal(1, first.heard);

        // Destroys the component alone, not its object or scene, which must end the subscription
        // as well.
        EngineObject.Destroy(GameObject.Find("l").GetComponent<Listener>());
        host.Run(1);
        Assert.Equal(0, service.Listeners);
    }
}
