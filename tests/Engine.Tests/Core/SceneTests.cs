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
            LoadNext = false;
            SceneManager.LoadScene("two");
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

    [Fact]
    public void Unknown_scene_is_reported_and_the_current_one_stays()
    {
        var host = new HeadlessHost();
        SceneManager.Register("here", () => new GameObject("here-object"));
        SceneManager.LoadSceneNow("here");
        SceneManager.LoadScene("nowhere");
        host.Run(1);
        Assert.Equal("here", SceneManager.ActiveSceneName);
        Assert.NotNull(GameObject.Find("here-object"));
    }
}
