/*
 * Checks the message band the main menu shows when a save could not be fully read or cannot be
 * written. Each test prepares a save in its own temporary folder and puts the opened store in
 * Prefs.Store before StartMenu, since the menu reports on the store it finds there. Shown reads
 * the message from the scene, with null meaning no band, and RunSeconds carries the game past the
 * band's lifetime or the next retry. A message has a fixed opening sentence and ends with the file
 * or path concerned, so the tests check its two ends.
 */
using Ricochet.Engine.Core;
using System.Numerics;
using Ricochet.Engine.Storage;
using Ricochet.Engine.UI;
using Ricochet.Game.Menus;
using Ricochet.Game.Progress;

namespace Ricochet.Game.Tests.Menus;

/// <summary>The main menu tells the player once which file keeps a save that could not all be read.</summary>
public sealed class SaveNoticeTests : MainMenuFixture
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so every case gets its own folder and no
    /// save leaks into the next.
    /// </summary>
    readonly string folder = Directory.CreateTempSubdirectory("rr-notice-").FullName;

    public override void Dispose()
    {
        // The base is torn down first, while the folder its store may point to still exists.
        base.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Writes the text unchecked, so it may be damaged on purpose, then opens it and makes it the
    /// game's store. The returned store is that same object.
    /// </summary>
    KeyValueStore OpenSave(string text)
    {
        string path = Path.Combine(folder, "save.json");
        File.WriteAllText(path, text);
        return Prefs.Store = KeyValueStore.Open(path);
    }

    /// <summary>
    /// Gives null both when the object is missing and when it lacks the component.
    /// </summary>
    static string Shown() => GameObject.Find(SaveNotice.ObjectName)?.GetComponent<SaveNotice>()?.message;

    /// <summary>
    /// In the first case the version is readable and one value is not, so only part is lost. In the
    /// second the version itself is unreadable and the whole save is given up.
    /// </summary>
    [Theory]
    [InlineData("""{ "version": 1, "ints": { "gold": "a lot", "levelStatus1": 2 } }""", "Part of your saved progress could not be read.")]
    [InlineData("""{ "version": "one" }""", "Your saved progress could not be read, so the game starts afresh.")]
    public void A_save_set_aside_is_named_once_then_the_notice_goes(string text, string says)
    {
        var store = OpenSave(text);
        StartMenu();

        string message = Shown();
        Assert.NotNull(message);
        Assert.EndsWith(Path.GetFileName(store.SetAsideCopy), message);
        Assert.StartsWith(says, message);

        // Half a second beyond the band's lifetime, so it has certainly run out. The start after
        // it must stay silent, because the same damage is told once per run.
        RunSeconds(SaveNotice.Seconds + 0.5f);
        Assert.Null(Shown());
        StartMenu();
        Assert.Null(Shown());
    }

    [Theory]
    [InlineData("read-only")]
    [InlineData("folder")]
    public void A_save_this_run_cannot_write_is_named_once(string kind)
    {
        // Unix file modes cannot be set on Windows, so there both cases return without checking
        // anything.
        if (OperatingSystem.IsWindows()) return; // read-only by file mode
        string path = Path.Combine(folder, "save.json");
        // A directory standing at the save's own path can be neither read nor written as a file.
        if (kind == "folder") Directory.CreateDirectory(path);
        else
        {
            File.WriteAllText(path, """{ "version": 1, "ints": { "gold": 900 } }""");
            File.SetUnixFileMode(path, UnixFileMode.UserRead);
        }
        Prefs.Store = KeyValueStore.Open(path);
        StartMenu();

        string message = Shown();
        Assert.NotNull(message);
        Assert.StartsWith("Progress from this run will not be saved", message);
        // The full path is expected here, whereas a save set aside is named by its copy's file
        // name.
        Assert.EndsWith(path, message);
        RunSeconds(SaveNotice.Seconds + 0.5f);
        StartMenu();
        Assert.Null(Shown());
    }

    [Fact]
    public void A_save_that_fails_to_write_is_named_tried_again_and_named_again_when_it_fails_anew()
    {
        // a file where the save's folder should be: every commit fails
        string blocker = Path.Combine(folder, "data");
        File.WriteAllText(blocker, "");
        string path = Path.Combine(blocker, "RicochetRescue", "save.json");
        Prefs.Store = KeyValueStore.Open(path);
        StartMenu(); // the menu's start opens level 1, a commit

        string message = Shown();
        Assert.NotNull(message);
        Assert.StartsWith("Your progress could not be saved", message);
        Assert.EndsWith(path, message);
        RunSeconds(SaveNotice.Seconds + 0.5f);
        Assert.Null(Shown()); // the game's own tries meanwhile failed too, and told nothing new
        // A changed balance makes a new commit, and its failure is what brings the band back.
        GameConstant.addGold(5); // new progress that is not saved: told again
        RunSeconds(0.5f);
        Assert.StartsWith("Your progress could not be saved", Shown());

        // the way is free again: the game tries by itself, saves, and the band goes
        File.Delete(blocker);
        RunSeconds(SaveNotice.RetrySeconds + 0.5f);
        Assert.Null(Shown());
        // A second store reads the file from disk, so this checks what was written: the starting
        // 500 plus the 5 added above.
        Assert.Equal(505, KeyValueStore.Open(path).GetInt("gold", 0));
        // The successful save turned the blocker's path into a real folder, which must go before a
        // file can take its name and block saving again.
        Directory.Delete(blocker, recursive: true);
        File.WriteAllText(blocker, "");
        GameConstant.addGold(5); // fails again while the menu is up
        RunSeconds(0.5f);
        Assert.StartsWith("Your progress could not be saved", Shown());
    }

    [Fact]
    public void A_long_path_keeps_its_start_and_its_file_name_on_one_line()
    {
        if (OperatingSystem.IsWindows()) return; // read-only by file mode
        // Five names of 25 characters with four separators add 129 characters to the temporary
        // folder's path, enough to force shortening.
        string deep = Path.Combine(folder, string.Join('/', Enumerable.Repeat("a-rather-long-folder-name", 5)));
        Directory.CreateDirectory(deep);
        string path = Path.Combine(deep, "save.json");
        File.WriteAllText(path, """{ "version": 1, "ints": { "gold": 900 } }""");
        File.SetUnixFileMode(path, UnixFileMode.UserRead);
        Prefs.Store = KeyValueStore.Open(path);
        StartMenu();

        // The path stands alone on the message's last line. It is cut in the middle to exactly
        // MaxPathShown characters, keeping its start and the last folder with the file name.
        string shown = Shown().Split('\n')[^1];
        Assert.Equal(SaveNotice.MaxPathShown, shown.Length);
        Assert.StartsWith(path[..10], shown);
        Assert.EndsWith("/a-rather-long-folder-name/save.json", shown);
    }

    [Fact]
    public void A_linked_save_names_the_copy_beside_the_links_target()
    {
        Directory.CreateDirectory(Path.Combine(folder, "a"));
        Directory.CreateDirectory(Path.Combine(folder, "b"));
        string target = Path.Combine(folder, "b", "save.json");
        File.WriteAllText(target, """{ "version": 1, "ints": { "gold": "a lot" } }""");
        string link = Path.Combine(folder, "a", "save.json");
        File.CreateSymbolicLink(link, target);
        // Opened through the link in folder a, yet the damaged copy is written in b, beside the
        // real file. The message must therefore name b, or the player would look in the wrong
        // folder.
        var store = Prefs.Store = KeyValueStore.Open(link);
        StartMenu();

        Assert.StartsWith(target + ".damaged-", store.SetAsideCopy);
        Assert.EndsWith(Path.Combine("b", Path.GetFileName(store.SetAsideCopy)), Shown());
    }

    [Fact]
    public void The_band_leaves_the_menus_buttons_and_balance_free()
    {
        if (OperatingSystem.IsWindows()) return;
        // the longest line the band shows: a kept copy beside a linked save, far away
        string deep = Path.Combine(folder, string.Join('/', Enumerable.Repeat("a-rather-long-folder-name", 4)));
        Directory.CreateDirectory(deep);
        // Gold of 1.5 is not a whole number, so the save counts as damaged and a copy is set
        // aside.
        File.WriteAllText(Path.Combine(deep, "save.json"), """{ "version": 1, "ints": { "gold": 1.5 } }""");
        string link = Path.Combine(folder, "save.json");
        File.CreateSymbolicLink(link, Path.Combine(deep, "save.json"));
        Prefs.Store = KeyValueStore.Open(link);
        // every button the menu can show, More Games too
        File.WriteAllText(RemoteFile, $$"""{ "{{MainMenuController.MoreGamesKey}}": "https://example.com/" }""");
        StartMenu();
        Assert.NotNull(Shown());

        var notice = GameObject.Find(SaveNotice.ObjectName);
        // Each widget's area is compared with the band's; a new control near the band has to be
        // added to this list to be covered.
        foreach (string name in new[] { "giftButton", "btWatchVideo", "coin", "lblGoldAmount", "btPlay", "btMoreGames", "btMusic", "btShop" })
            Assert.False(UiArea.Overlap(UiArea.Band(notice), UiArea.Of(GameObject.Find(name).GetComponent<UIWidget>())), $"the band covers {name}");
    }

    [Fact]
    public void A_click_closes_it()
    {
        OpenSave("""{ "version": 1, "ints": { "gold": 1.5 } }""");
        StartMenu();
        // the band's middle on the 1280x720 screen, y down
        var at = new Vector2(640f, 360f - SaveNotice.BandY * 720f / 1080f);
        Host.Input.Press(at).Hold(at, 1).Release(at);
        Host.Run(4);
        Assert.Null(Shown());
    }

    [Fact]
    public void A_sound_save_shows_nothing()
    {
        OpenSave("""{ "version": 1, "ints": { "gold": 900 } }""");
        StartMenu();
        Assert.Null(Shown());
        // The 900 proves that this save really was in use, so the silence is not that of an empty
        // store.
        Assert.Equal(900, GameConstant.getGold());
    }
}
