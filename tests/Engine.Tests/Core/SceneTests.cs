/*
 * Checks how scenes are registered, loaded and checked as they are built. A scene is a build
 * function registered under a name; LoadSceneNow runs it within the call, while LoadScene leaves
 * the change to the frame. The tests step a HeadlessHost around these calls and look at which
 * objects are left, how often Start and Update ran, and what is reported for an unset reference or
 * an unknown name.
 */
using Ricochet.Engine.Core;
using Ricochet.Engine.Hosting;

namespace Ricochet.Engine.Tests.Core;

public class SceneTests
{
    sealed class Loader : Behaviour
    {
        public bool LoadNext;
        public bool RanAfterLoadCall;
        protected internal override void Update()
        {
            if (!LoadNext) return;
            // Cleared first, so the load is asked for once.
            LoadNext = false;
            SceneManager.LoadScene("two");
            // Looked up straight after LoadScene, within the same Update, to show that the old
            // scene is still standing then.
            RanAfterLoadCall = GameObject.Find("one-object") != null;
        }
    }

    [Fact]
    public void Load_takes_effect_after_the_call_returns_and_survivors_stay()
    {
        var host = new HeadlessHost();
        Loader loader = null;
        SceneManager.Register("one", () =>
        {
            loader = new GameObject("one-object").AddComponent<Loader>();
        });
        SceneManager.Register("two", () => new GameObject("two-object"));
        var keeper = new GameObject("keeper");
        // Made outside a scene and marked before the first load, so it has to outlast both "one"
        // and "two".
        EngineObject.DontDestroyOnLoad(keeper);
        SceneManager.LoadSceneNow("one");
        host.Run(1);
        loader.LoadNext = true;
        host.Run(1);
        Assert.True(loader.RanAfterLoadCall);
        Assert.True(loader.IsDestroyed);
        Assert.NotNull(GameObject.Find("two-object"));
        Assert.NotNull(GameObject.Find("keeper"));
        Assert.Equal("two", SceneManager.ActiveSceneName);
    }

    sealed class Dresser : Behaviour
    {
        public int Starts, Updates;
        public bool MakesHelper;
        [OptionalReference] // made at start
        public Dresser Helper;
        protected override void Start()
        {
            Starts++;
            // MakesHelper stays false on the helper, so the chain ends after one.
            if (MakesHelper) Helper = new GameObject("helper").AddComponent<Dresser>();
        }
        protected internal override void Update() => Updates++;
    }

    [Fact]
    public void A_scene_loaded_during_a_frame_has_started_before_that_frame_is_drawn_and_updates_from_the_next()
    {
        var host = new HeadlessHost();
        Dresser dresser = null;
        SceneManager.Register("plain", () => new GameObject("plain-object"));
        SceneManager.Register("dressed", () =>
        {
            dresser = new GameObject("dressed-object").AddComponent<Dresser>();
            dresser.MakesHelper = true;
        });
        SceneManager.LoadSceneNow("plain");
        host.Run(1);

        SceneManager.LoadScene("dressed");
        host.Run(1);
        // the frame that loaded it is the first one shown: its controllers have set it up, and what they made too
        Assert.Equal((1, 0), (dresser.Starts, dresser.Updates));
        // The helper was made inside another Start, yet its own Start ran in the same frame; its
        // first Update waits for the next one, like its maker's.
        Assert.Equal((1, 0), (dresser.Helper.Starts, dresser.Helper.Updates));
        host.Run(1);
        Assert.Equal((1, 1), (dresser.Starts, dresser.Updates));
        Assert.Equal((1, 1), (dresser.Helper.Starts, dresser.Helper.Updates));
    }

    sealed class Wired : Behaviour
    {
        /// <summary>
        /// Required because it has no OptionalReference attribute, as extra does; the same goes for
        /// the elements of effects.
        /// </summary>
        public GameObject target;
        public Template[] effects;
        [OptionalReference] public GameObject extra;
    }

    [Fact]
    public void A_scene_that_leaves_a_required_reference_unset_fails_as_it_is_built_naming_it()
    {
        var host = new HeadlessHost();
        var effect = new Template("spark", () => new GameObject("spark"));
        SceneManager.Register("wired", () =>
        {
            var w = new GameObject("hud").AddComponent<Wired>();
            w.target = new GameObject("target");
            w.effects = new[] { effect };
        });
        SceneManager.Register("unwired", () =>
        {
            var parent = new GameObject("panel");
            var w = new GameObject("hud").AddComponent<Wired>();
            w.transform.SetParent(parent.transform, false);
            // Two faults at once: target is never set, and the array is there but has a null
            // element. Both must be named, with the path through the parent, in one message.
            w.effects = new[] { effect, null };
        });

        // Loads without an error although extra is unset here too, so the exception below comes
        // from the required fields.
        SceneManager.LoadSceneNow("wired");
        var e = Assert.Throws<InvalidOperationException>(() => SceneManager.LoadSceneNow("unwired"));
        Assert.Contains("scene \"unwired\"", e.Message);
        Assert.Contains("panel/hud Wired.target", e.Message);
        Assert.Contains("panel/hud Wired.effects", e.Message);
        Assert.DoesNotContain("extra", e.Message);
        // A frame can still be run after the failed build.
        host.Run(1);
    }

    [Fact]
    public void Unknown_scene_is_reported_and_the_current_one_stays()
    {
        var host = new HeadlessHost();
        SceneManager.Register("here", () => new GameObject("here-object"));
        SceneManager.LoadSceneNow("here");
        // The call itself returns normally for an unknown name; the frame after it must leave the
        // active scene and its objects in place.
        SceneManager.LoadScene("nowhere");
        host.Run(1);
        Assert.Equal("here", SceneManager.ActiveSceneName);
        Assert.NotNull(GameObject.Find("here-object"));
    }
}
