using Ricochet.Engine.Core;
using Ricochet.Engine.Hosting;
using Ricochet.Engine.Storage;
using Ricochet.Engine.UI;
using Ricochet.Game.Menus;
using Ricochet.Game.Tests.Menus;
using Ricochet.Game.Progress;

namespace Ricochet.Game.Tests.Play;

/// <summary>A win whose save fails is told over the result dialog, and saved once the way is free.</summary>
public sealed class SaveFailsInPlayTests : PlayFixture
{
    const int Level = 5;
    readonly string folder = Directory.CreateTempSubdirectory("rr-play-save-").FullName;

    public override void Dispose()
    {
        base.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void A_won_level_that_cannot_be_saved_says_so_in_play_and_is_saved_when_it_can_be()
    {
        // a file where the save's folder should be: every commit fails, as on a full disk
        string blocker = Path.Combine(folder, "data");
        File.WriteAllText(blocker, "");
        string path = Path.Combine(blocker, "save.json");
        Prefs.Store = KeyValueStore.Open(path);
        var level = LevelFile.Room().Spawn(-12f, -5.5f).Hostage(10f, -5.5f).Pickups("S");

        Play(Level, level);
        Session.Throw(0f);
        RunToResult();
        Run(60); // the dialog pops open
        var notice = GameObject.Find(SaveNotice.ObjectName)?.GetComponent<SaveNotice>();
        Assert.NotNull(notice);

        Assert.True(Gc.dialogWinLose.activeSelf);
        Assert.Equal(3, GameConstant.getLevelStatus(Level));
        Assert.StartsWith("Your progress could not be saved", notice.message);
        var band = notice.GetComponentInChildren<UIRoot>();
        Assert.True(band.sortingOrder > Gc.dialogWinLose.GetComponentInParent<UIRoot>().sortingOrder, "the band is under the result dialog");
        // over the bar's middle: the dialog's title, the pause button and the weapon row stay in sight
        foreach (var covered in new[] { Gc.endGameTitle.gameObject, PauseButton }.Concat(RowButtons()))
            Assert.False(UiArea.Overlap(UiArea.Band(notice.gameObject), UiArea.Of(covered.GetComponent<UIWidget>())), $"the band covers {covered.name}");

        File.Delete(blocker);
        Run(HeadlessHost.Frames(SaveNotice.RetrySeconds + 0.5f));
        Assert.Null(notice.message);
        Assert.Equal(3, KeyValueStore.Open(path).GetInt(GameConstant.LEVEL_STATUS + Level, -1));
    }
}
