using Ricochet.Content;
using Ricochet.Content.Plans;
using Ricochet.Content.ScriptedPlay;
using Ricochet.Engine.Core;
using Ricochet.Engine.Diagnostics;
using Ricochet.Engine.Hosting;
using Ricochet.Engine.Platform;
using Ricochet.Engine.Storage;
using Ricochet.Game.Play;
using Ricochet.Game.Progress;
using Ricochet.Game.Platform;

namespace Ricochet.Game.Tests.Play;

/// <summary>
/// A recorded plan played the way the window plays it (scene loaded by name, the pointer from the
/// plan, a frame drawn after each step, the random numbers as the process left them) comes out
/// exactly as the headless run: the play scene seeds its random numbers by the level.
/// </summary>
public class WindowReplayTests
{
    [Theory]
    [InlineData(9)]
    [InlineData(12)]
    [InlineData(61)]
    public void Window_play_of_a_recorded_plan_matches_the_headless_run(int level)
    {
        Log.ToConsole = false;
        Prefs.Store = new KeyValueStore();
        var plan = LevelSolutions.For(level);
        var headless = LevelPlayer.Play(level, plan, LevelPlayer.MaxFrames);
        // the next random number shows the whole play drew the same numbers, not only that it ended alike
        int headlessNext = Device.Random.Range(0, int.MaxValue);

        Prefs.Store = new KeyValueStore();
        LevelRandom.SeedOverride = null;
        // whatever the process drew before
        Device.Random = new RandomSource(987654);
        GameContent.Load();
        var host = new HeadlessHost(1280, 720, draw: true);
        LevelSelectController.selectedLevel = level;
        StageSelectController.selectedWorld = Stages.StageOf(level);
        host.Runtime.InputSource = PlanPilot.Fly(plan, host.Input);
        SceneManager.LoadSceneNow(SceneNames.GamePlay);
        host.Frame();
        bool Finished() => GameController.Find() is { } c && c.dialogWinLose != null && c.dialogWinLose.activeSelf;
        Assert.True(host.RunUntil(Finished, LevelPlayer.MaxFrames) > 0, "the result dialog never opened");

        var gc = GameController.Find();
        Assert.Equal(headless.result, gc.isWin ? PlayResult.Win : PlayResult.Lose);
        Assert.Equal(headless.score, gc.totalScore);
        Assert.Equal(headless.stars, gc.starCount);
        Assert.Equal(headless.enemiesLeft, gc.winGameEnemyCount);
        Assert.Equal(headless.gold, GameController.totalGold);
        Assert.Equal(headlessNext, Device.Random.Range(0, int.MaxValue));
    }

    [Fact]
    public void Once_the_plan_is_thrown_the_player_has_the_keys_and_the_pointer_of_the_result_dialog()
    {
        Log.ToConsole = false;
        Prefs.Store = new KeyValueStore();
        GameContent.Load();
        var host = new HeadlessHost(1280, 720);
        var player = host.Input;
        LevelSelectController.selectedLevel = 9;
        StageSelectController.selectedWorld = 1;
        host.Runtime.InputSource = PlanPilot.Fly(LevelSolutions.For(9), player);
        SceneManager.LoadSceneNow(SceneNames.GamePlay);
        bool Finished() => GameController.Find() is { } c && c.dialogWinLose != null && c.dialogWinLose.activeSelf;
        Assert.True(host.RunUntil(Finished, LevelPlayer.MaxFrames) > 0, "the result dialog never opened");
        host.Run(HeadlessHost.Frames(2f)); // the stars stamped

        // a click on the replay button, then Enter for the next level
        var replay = GameController.Find().dialogWinLose.transform.FindDeep("btReplay");
        var at = new Engine.UI.UICanvas(1280, 720).CanvasToWindow(new System.Numerics.Vector2(replay.position.X, replay.position.Y));
        player.Press(at).Hold(at, 1).Release(at);
        host.Run(5);
        Assert.False(GameController.Find().dialogWinLose.activeSelf);
        Assert.Equal(9, GameController.currentLevel);

        Assert.True(host.RunUntil(Finished, LevelPlayer.MaxFrames) > 0, "the replay by the plan never ended");
        host.Run(HeadlessHost.Frames(2f));
        player.Key(Engine.Inputs.KeyCode.Enter);
        host.Run(3);
        Assert.Equal(10, GameController.currentLevel);
    }
}
