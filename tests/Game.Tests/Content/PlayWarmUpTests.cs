/*
 * Sets up a player's save, runtime and selected level, plays the warm-up to its end, and checks
 * that the same objects and values are still in place. The save lives in a temporary folder that
 * goes with the test.
 */
using Ricochet.Content.ScriptedPlay;
using Ricochet.Engine.Core;
using Ricochet.Engine.Storage;
using Ricochet.Game.Progress;

namespace Ricochet.Game.Tests.Content;

public sealed class PlayWarmUpTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("rr-warmup-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void The_level_played_aside_touches_neither_the_players_save_nor_the_players_game()
    {
        Runtime.ClearCurrent();
        string path = Path.Combine(folder, "save.json");
        var store = Prefs.Store = KeyValueStore.Open(path);
        GameConstant.addGold(123);
        Prefs.Save();
        // Taken before the warm-up: saving again at the end would write out any value that had
        // leaked into the player's store.
        string saved = File.ReadAllText(path);
        var mine = new Runtime();
        LevelSelectController.selectedLevel = 7;

        PlayWarmUp.Start(2);
        PlayWarmUp.Finish();

        Assert.Same(mine, Runtime.Current);
        Assert.Same(store, Prefs.Store);
        Assert.Equal(7, LevelSelectController.selectedLevel);
        Assert.True(GameConstant.canShowTut1()); // the warm-up hides the tutorials in its own store
        Assert.Empty(mine.AllObjects);
        Prefs.Save();
        Assert.Equal(saved, File.ReadAllText(path));
    }
}
