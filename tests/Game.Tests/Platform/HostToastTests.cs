/*
 * Runs the desktop host activity with drawing switched on and looks for the exit prompt in the
 * last frame's draw commands. A back press raises the prompt through QuitGame, and the tests then
 * follow its place, its draw order and its lifetime.
 */
using Ricochet.Content;
using Ricochet.Content.Scenes;
using Ricochet.Engine.Core;
using Ricochet.Engine.Diagnostics;
using Ricochet.Engine.Hosting;
using Ricochet.Engine.Platform;
using Ricochet.Engine.Rendering;
using Ricochet.Engine.Timing;
using Ricochet.Game.Platform;

namespace Ricochet.Game.Tests.Platform;

/// <summary>The desktop's exit toast: drawn in the window, a rounded dark label near the bottom, over every scene, for two seconds.</summary>
public class HostToastTests : HostFixture
{
    const string Prompt = "Press back again to exit";

    public HostToastTests()
    {
        // Replaces the recording host that the base constructor has just installed; the base
        // Dispose sets the activity back to null.
        HostActivity.currentActivity = new DesktopHostActivity();
        Host.DrawEachFrame = true;
    }

    /// <summary>
    /// Gives -1 when the prompt is not drawn, so a result of 0 or more means it is visible.
    /// </summary>
    int PromptIndex() => Host.LastFrame.Commands.ToList().FindIndex(c => c.Kind == DrawKind.Text && Host.LastFrame.Texts[c.First] == Prompt);

    [Theory]
    [InlineData(SceneNames.MainMenu)]
    [InlineData(SceneNames.StageSelect)]
    [InlineData(SceneNames.LevelSelect)]
    public void A_back_press_draws_the_prompt_over_the_scene_and_through_a_scene_change(string scene)
    {
        SceneManager.LoadSceneNow(scene);
        new GameObject("QuitGame").AddComponent<QuitGame>();
        Host.Run(2);
        Host.Input.Back();
        Host.Frame();

        var commands = Host.LastFrame.Commands;
        int text = PromptIndex();
        Assert.True(text >= 0, "the prompt is not drawn");
        Assert.True(commands[text].Position.Y > Host.Runtime.ScreenHeight * 0.75f, "the prompt is not near the bottom");
        // the label is the last thing drawn, on a rounded dark plate just before it
        Assert.DoesNotContain(commands.Skip(text + 1), c => c.Kind is DrawKind.Text or DrawKind.Texture or DrawKind.Polygon);
        var plate = commands.Take(text).Last(c => c.Kind == DrawKind.RoundedRect);
        Assert.True(plate.Radius > 0f && plate.Color.R < 60 && plate.Color.A > 150);

        // The scene is replaced while the toast is still up, so the toast must not belong to the
        // scene that raised it.
        SceneManager.LoadSceneNow(MenuScenes.MainMenu);
        Host.Frame();
        Assert.True(PromptIndex() >= 0, "the prompt went with the old scene");
    }

    [Fact]
    public void It_goes_after_two_seconds_even_with_the_game_stopped()
    {
        new GameObject("QuitGame").AddComponent<QuitGame>();
        Host.Frame();
        Time.timeScale = 0f;
        Host.Input.Back();
        Host.Frame();
        // The frame above already used one, so this stops one frame short of the full time, and
        // the three frames below pass it. With the time scale at 0, only unscaled time can end the
        // toast.
        Host.Run(HeadlessHost.Frames(HostToast.Seconds) - 2);
        Assert.True(PromptIndex() >= 0);
        Host.Run(3);
        Assert.True(PromptIndex() < 0);
    }
}
