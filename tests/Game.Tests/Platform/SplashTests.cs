/*
 * Loads the splash and the other start scenes and checks what they set up: the timed move to the
 * main menu, the title's scale, the single back key watcher and the one initSdk call. Scenes are
 * loaded directly and then run for a counted number of frames, and the recording host's call list
 * shows what reached the SDK.
 */
using Ricochet.Content;
using Ricochet.Content.Scenes;
using Ricochet.Engine.Core;
using Ricochet.Engine.Diagnostics;
using Ricochet.Engine.Hosting;
using Ricochet.Game.Platform;

namespace Ricochet.Game.Tests.Platform;

public class SplashTests : HostFixture
{
    [Fact]
    public void The_splash_opens_the_main_menu_after_one_second_of_game_time_keeping_its_back_key_watcher()
    {
        SceneManager.LoadSceneNow(SplashScene.Name);
        // Kept to compare by reference later: the main menu must go on with this very watcher, not
        // an equal new one.
        var watcher = QuitGame.Instance;
        Assert.NotNull(watcher);

        // The two runs straddle the one second mark: 0.95 s is still the splash, 1.05 s is the
        // menu.
        Host.Run(HeadlessHost.Frames(0.95f));
        Assert.Equal(SplashScene.Name, SceneManager.ActiveSceneName);
        Host.Run(HeadlessHost.Frames(0.1f));
        Assert.Equal("MainMenu", SceneManager.ActiveSceneName);
        Assert.Same(watcher, QuitGame.Instance);
        Assert.True(watcher.IsAlive());
    }

    [Theory]
    [InlineData(1920, 1080, 0.8f)]
    [InlineData(1280, 800, 1f)]
    public void The_title_block_draws_in_on_a_wide_screen(int width, int height, float scale)
    {
        Host.Runtime.ScreenWidth = width;
        Host.Runtime.ScreenHeight = height;
        SceneManager.LoadSceneNow(SplashScene.Name);
        Host.Frame();
        Assert.Equal(new System.Numerics.Vector3(scale), GameObject.Find("titlePanel").transform.localScale);
    }

    [Fact]
    public void Coming_back_to_the_splash_leaves_one_watcher()
    {
        SceneManager.LoadSceneNow(SplashScene.Name);
        // The second load brings another watcher while the first still lives; after one frame only
        // one may remain.
        SceneManager.LoadSceneNow(SplashScene.Name);
        Host.Frame();
        Assert.Single(Host.Runtime.AllObjects, o => o.GetComponent<QuitGame>() != null);
    }

    [Theory]
    [InlineData("Splash")]
    [InlineData("MainMenu")]
    [InlineData("StageSelect")]
    [InlineData("LevelSelect")]
    [InlineData("GamePlay")]
    public void Every_scene_a_run_can_start_in_wakes_the_host_SDK_at_once(string scene)
    {
        SceneManager.LoadSceneNow(scene);
        // Checked before any frame has run, so the call has to come during the load itself.
        Assert.Equal(new[] { "initSdk" }, Activity.Calls.Where(c => c == "initSdk"));
        Assert.True(GameObject.Find(GameSdkBridge.ObjectName).IsAlive());

        // Six seconds also take the splash case through its change to the main menu, which must
        // not initialise the SDK a second time.
        Host.Run(HeadlessHost.Frames(6f));
        Assert.Single(Activity.Calls, c => c == "initSdk");
    }
}
