/*
 * Checks that values written through DirectKeys are seen at once through Prefs but reach the save
 * file only with a later commit. That commit may come from a GameConstant setter or from
 * Prefs.Save. Opening a second KeyValueStore on the same path shows what the file holds at that
 * moment.
 */
using Ricochet.Engine.Storage;
using Ricochet.Game.Progress;

namespace Ricochet.Game.Tests.Progress;

public class DirectKeysTests : FreshSave
{
    readonly TempFolder folder = new();
    string SavePath => folder.File("save.json");

    /// <summary>
    /// The base call takes the file-backed store out of Prefs before the folder that holds its file
    /// is disposed.
    /// </summary>
    public override void Dispose()
    {
        base.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void TheGiftTimerReadsReadyUntilAClaimIsWritten()
    {
        Assert.Equal("full", DirectKeys.ReadLastTime());
        DirectKeys.WriteLastTime(SavedTime.Now());
        Assert.Equal("2024-02-29 23:59:07", Prefs.GetString("lastTime", "full"));
    }

    [Fact]
    public void DirectWritesWaitForTheNextCommit()
    {
        Prefs.Store = KeyValueStore.Open(SavePath);
        DirectKeys.WriteLastTime("2024-02-29 23:59:07");
        DirectKeys.WriteSelectLevel(61);
        Assert.False(KeyValueStore.Open(SavePath).HasKey("lastTime"));

        // level select writes both level keys; the committed one carries the direct one along
        GameConstant.setLastPlayedLevel(61);
        var nextRun = KeyValueStore.Open(SavePath);
        Assert.Equal(61, nextRun.GetInt("SelectLevel", 0));
        Assert.Equal(61, nextRun.GetInt("selectedLevel", 0));
        Assert.Equal("2024-02-29 23:59:07", nextRun.GetString("lastTime", "full"));
    }

    [Fact]
    public void GoingToTheBackgroundMakesThemDurable()
    {
        Prefs.Store = KeyValueStore.Open(SavePath);
        DirectKeys.WriteLastTime(DirectKeys.GiftReady);
        Prefs.Save();
        // The fallback differs from "full", so a key that never reached the file cannot pass.
        Assert.Equal("full", KeyValueStore.Open(SavePath).GetString("lastTime", "missing"));
    }
}
