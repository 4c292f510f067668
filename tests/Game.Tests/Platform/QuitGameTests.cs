/*
 * Drives the back key watcher through the host's input and reads the results from the recorded
 * toasts and Device.QuitRequested. The first press asks for a toast and a second one within two
 * seconds requests the exit. Other tests change the language, remove the host activity or load
 * scenes that bring a watcher of their own.
 */
using Ricochet.Engine.Core;
using Ricochet.Engine.Hosting;
using Ricochet.Engine.Platform;
using Ricochet.Engine.Timing;
using Ricochet.Engine.UI;
using Ricochet.Game.Platform;

namespace Ricochet.Game.Tests.Platform;

/// <summary>
/// Test classes of one xUnit collection do not run in parallel, which matters here because the
/// language, the quit request and the current activity are static.
/// </summary>
[Collection(ProcessWide.Name)]
public class QuitGameTests : HostFixture
{
    public QuitGameTests()
    {
        new GameObject("QuitGame").AddComponent<QuitGame>();
        Host.Frame();
    }

    public override void Dispose()
    {
        // Static state that the language test changes; without the reset, later tests would see
        // the prompt in Chinese.
        UILocalization.language = UILocalization.English;
        base.Dispose();
    }

    void Back()
    {
        // The press is only queued here; the frame that follows lets the watcher see it.
        Host.Input.Back();
        Host.Frame();
    }

    [Theory]
    [InlineData(0.5f, true)]
    [InlineData(1.9f, true)]
    [InlineData(2.5f, false)]
    public void A_second_back_press_quits_only_inside_the_two_second_window(float wait, bool quits)
    {
        Back();
        Assert.Equal(new[] { "Press back again to exit" }, Activity.Toasts);
        Assert.False(Device.QuitRequested);

        Host.Run(HeadlessHost.Frames(wait));
        Back();

        Assert.Equal(quits, Device.QuitRequested);
        // A late second press counts as a new first one: after 2.5 s it brings a second toast and
        // no exit, while after 0.5 s the single toast stays alone.
        Assert.Equal(quits ? 1 : 2, Activity.Toasts.Count);
    }

    [Fact]
    public void The_prompt_comes_from_the_toolkit_texts_in_its_language()
    {
        UILocalization.language = UILocalization.ChineseSimplified;
        Back();
        Assert.Equal(new[] { UILocalization.Get("ExitGame") }, Activity.Toasts);
        Assert.NotEqual("Press back again to exit", Activity.Toasts[0]);
    }

    [Fact]
    public void Without_a_host_there_is_no_toast_but_the_exit_still_works()
    {
        HostActivity.currentActivity = null;
        Back();
        Back();
        Assert.Empty(Activity.Toasts);
        Assert.True(Device.QuitRequested);
    }

    [Fact]
    public void A_scene_with_another_watcher_leaves_exactly_one()
    {
        var first = QuitGame.Instance;
        // Each load of this scene adds a watcher beside the one that came through the scene
        // change; the later one has to give way.
        SceneManager.Register("QuitTestScene", () => new GameObject("QuitGame").AddComponent<QuitGame>());
        SceneManager.LoadSceneNow("QuitTestScene");
        Host.Frame();
        SceneManager.LoadSceneNow("QuitTestScene");
        Host.Frame();

        Assert.Same(first, QuitGame.Instance);
        Assert.Single(Host.Runtime.AllObjects, o => o.GetComponent<QuitGame>() != null);
        Back();
        Back();
        Assert.True(Device.QuitRequested);
    }

    [Fact]
    public void A_back_press_in_the_first_frame_of_a_scene_with_another_watcher_is_handled_once()
    {
        SceneManager.Register("QuitTestScene", () => new GameObject("QuitGame").AddComponent<QuitGame>());
        SceneManager.LoadSceneNow("QuitTestScene");
        // No frame runs between the load and the press, so both watchers may still exist when it
        // arrives. If each handled it, there would be two toasts or an exit at once.
        Back();
        Assert.Single(Activity.Toasts);
        Assert.False(Device.QuitRequested);
    }
}
