/*
 * Exercises the editor's file handling on real files in a temporary folder made for the test.
 * LevelFolder decides which paths a level may use, LevelFiles saves and opens levels and plans and
 * returns errors as text, and EditorSession adds the open level, its message and the rule that a
 * risky replacement takes two saves in a row. EditorSession is static, so its state outlives a
 * test; a test that uses it first opens its own path.
 */
using Ricochet.Content;
using Ricochet.Editor;
using Ricochet.Content.Plans;
using Ricochet.Content.Scenes.GamePlay;
using Ricochet.Game.Play;
using Ricochet.Engine.Diagnostics;

namespace Ricochet.Game.Tests.Editor;

/// <summary>Saving and opening edited levels: refusals, failures, and writes that stay in their folder.</summary>
public class EditorFilesTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for a test case, so the random name gives each case a folder of
    /// its own.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "editor-files-" + Guid.NewGuid().ToString("N"));

    public EditorFilesTests()
    {
        Log.ToConsole = false;
        EditorContent.Load();
        Directory.CreateDirectory(folder);
    }

    public void Dispose()
    {
        // A test may leave a subfolder without write permission, and entries inside such a folder
        // cannot be deleted, so the rights are given back first.
        if (!OperatingSystem.IsWindows())
            foreach (var d in Directory.GetDirectories(folder)) File.SetUnixFileMode(d, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        Directory.Delete(folder, true);
    }

    /// <summary>An empty room with a shuriken in its row, as a save takes it.</summary>
    static EditorLevel Armed()
    {
        // Save refuses a level with an empty weapon row, so tests about other matters start from
        // here.
        var level = EditorLevel.EmptyRoom();
        level.Place("LE_SingleShuriken", System.Numerics.Vector2.Zero);
        return level;
    }

    [Fact]
    public void A_level_without_its_throwing_point_is_refused_and_nothing_is_written()
    {
        var at = LevelFolder.ForFile(Path.Combine(folder, "lost.json"));
        var level = EditorLevel.EmptyRoom();
        // The throwing point is found by its template because its place in the empty room's list
        // is not fixed here.
        level.Delete(level.Objects.ToList().FindIndex(o => PaletteEntry.IsThrowingPoint(o.Template)));
        string error = LevelFiles.Save(level, at).Error;
        Assert.Contains("throwing point", error);
        Assert.False(File.Exists(at.LevelPath));
        // A refused save must leave the level marked as changed, or the editor would take the work
        // as stored.
        Assert.True(level.Dirty);
    }

    [Fact]
    public void A_folder_at_the_level_path_is_not_opened_as_a_new_level()
    {
        string path = Path.Combine(folder, "taken.json");
        // The path exists but is no file; treating it as absent would start a new level that could
        // not be written there.
        Directory.CreateDirectory(path);
        var (level, error) = LevelFiles.Open(LevelFolder.ForFile(path));
        Assert.Null(level);
        Assert.Equal("taken.json: cannot be read (it is a folder, not a file)", error);
    }

    [Fact]
    public void A_folder_without_write_permission_says_so_and_keeps_the_layout()
    {
        // Unix file modes are needed, and root writes regardless of them, so elsewhere the test
        // ends without checking anything.
        if (!OperatingSystem.IsLinux() || Environment.UserName == "root") return;
        string locked = Path.Combine(folder, "locked");
        Directory.CreateDirectory(locked);
        // Read and execute let the folder be listed and entered, but no file can be created in it.
        File.SetUnixFileMode(locked, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        var level = EditorLevel.EmptyRoom();
        level.Place("enemy", new System.Numerics.Vector2(3f, -7f));
        string error = LevelFiles.Save(level, LevelFolder.ForFile(Path.Combine(locked, "a.json"))).Error;
        Assert.Contains("cannot be saved", error);
        Assert.True(level.Dirty);
        // The empty room's five objects and the enemy are still there after the failed save.
        Assert.Equal(6, level.Objects.Count);
    }

    [Fact]
    public void A_file_the_loader_refuses_opens_nothing_and_gives_its_message()
    {
        string path = Path.Combine(folder, "bad.json");
        File.WriteAllText(path, "{ \"version\": 1, \"levelObjects\": [ { \"prefab\": \"dragon\", \"position\": [0, 0] } ] }");
        // Open is strict: one unknown template yields no level at all, where
        // EditorSession.OpenOrEmpty keeps the records that do load.
        var (level, error) = LevelFiles.Open(LevelFolder.ForFile(path));
        Assert.Null(level);
        Assert.Contains("unknown template \"dragon\"", error);
        Assert.Contains("dragon", File.ReadAllText(path));
    }

    [Theory]
    [InlineData("../escape.json")]
    [InlineData("/etc/escape.json")]
    [InlineData("sub/../../escape.json")]
    public void Paths_that_leave_the_folder_are_refused(string relative)
    {
        var at = LevelFolder.ForFile(Path.Combine(folder, "in.json"));
        // The three cases climb out directly, name a rooted path, which Path.Combine would take in
        // place of the folder, and enter a subfolder before climbing two steps. The last shows
        // that the path must be resolved before it is compared.
        Assert.Throws<UnauthorizedAccessException>(() => at.PathInside(relative));
    }

    [Fact]
    public void A_link_inside_the_folder_that_points_out_is_refused()
    {
        string outside = Path.Combine(folder, "outside");
        string inside = Path.Combine(folder, "inside");
        Directory.CreateDirectory(outside);
        Directory.CreateDirectory(inside);
        // The link's target does not exist yet, so a write that followed the link would create it
        // outside, which the last assertion would see.
        File.CreateSymbolicLink(Path.Combine(inside, "Solutions.json"), Path.Combine(outside, "Solutions.json"));
        var at = LevelFolder.ForFile(Path.Combine(inside, "l.json"));
        // SavePlan reports the refusal as a message, whereas PathInside throws.
        Assert.Contains("not saved", LevelFiles.SavePlan(at, "10"));
        Assert.False(File.Exists(Path.Combine(outside, "Solutions.json")));
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData("enemyMovingRange", true)] // a marker, not an enemy
    [InlineData("bombBox", true)]
    [InlineData("hostage", false)]
    [InlineData("flyEnemy", false)]
    public void A_level_without_hostage_or_enemy_is_saved_with_a_warning_and_not_test_played(string placed, bool unwinnable)
    {
        string path = Path.Combine(folder, "empty.json");
        // No file exists at this path yet; Open still succeeds and starts a new level.
        Assert.True(EditorSession.Open(LevelFolder.ForFile(path)));
        if (placed != null) EditorSession.Level.Place(placed, new System.Numerics.Vector2(4f, 0f));
        EditorSession.Level.Place("LE_SingleShuriken", System.Numerics.Vector2.Zero);

        EditorSession.Save();
        // Being unwinnable does not stop a save, unlike a missing weapon: the warning is part of
        // the message that begins with Saved.
        Assert.StartsWith("Saved", EditorSession.Message);
        Assert.True(File.Exists(path));
        Assert.Equal(unwinnable, EditorSession.Message.Contains("empty.json has no hostage and no enemy: it can never be won"));

        if (!unwinnable) return; // a winnable layout's test play loads the play scene, which the scripted-editor tests drive
        EditorSession.TestPlay();
        Assert.False(EditorSession.TestPlaying);
        // Nothing was handed to the play scene, so a refused test play leaves no level behind for
        // the next game.
        Assert.Null(LevelSource.HandedOver);
        Assert.Contains("can never be won", EditorSession.Message);
    }

    [Fact]
    public void An_edit_of_a_shipped_level_goes_to_the_players_folder_unless_a_source_tree_is_named()
    {
        // With no source tree named, the edit is written to the player's levels folder, while
        // Source still points at the shipped file it starts from.
        var own = LevelFolder.ForShipped(12, "shipped", null, Path.Combine(folder, "levels"));
        Assert.Equal(Path.Combine(folder, "levels", "12.json"), own.LevelPath);
        Assert.Equal(Path.Combine("shipped", "Maps", "12.json"), own.Source);
        // With a tree named, the level goes under its Maps folder and the plans into
        // Solutions.json at its root.
        var tree = LevelFolder.ForShipped(12, "shipped", folder, null);
        Assert.Equal(Path.Combine(folder, "Maps", "12.json"), tree.LevelPath);
        Assert.Equal(Path.Combine(folder, "Solutions.json"), tree.PlansPath);
    }

    [Fact]
    public void A_kept_plan_joins_the_other_plans_in_level_order()
    {
        var at = LevelFolder.ForShipped(3, "shipped", folder, null);
        // Level 3 must land between 1 and 10; sorted as text, 10 would come before 3. The whole
        // text is compared, so the one-space indent and the final line break count too.
        File.WriteAllText(at.PlansPath, "{\n \"1\": \"0\",\n \"10\": \"5@1\"\n}\n");
        Assert.Null(LevelFiles.SavePlan(at, "35.5"));
        Assert.Equal("{\n \"1\": \"0\",\n \"3\": \"35.5\",\n \"10\": \"5@1\"\n}\n", File.ReadAllText(at.PlansPath));
    }

    [Fact]
    public void The_plan_the_editor_keeps_for_a_level_file_is_the_one_its_hint_shows()
    {
        string path = Path.Combine(folder, "mine.json");
        var at = LevelFolder.ForFile(path);
        Assert.Null(LevelFiles.Save(Armed(), at).Error);
        Assert.Null(LevelFiles.SavePlan(at, "33.5"));
        // Both level files share the Solutions.json of their folder, so this second plan shows
        // that saving one keeps the other and that the lookup picks the entry by file name.
        Assert.Null(LevelFiles.SavePlan(LevelFolder.ForFile(Path.Combine(folder, "other.json")), "12"));

        var (plan, error) = LevelSolutions.Beside(path);
        Assert.Null(error);
        Assert.Equal("33.5", plan);
        // The hint takes the angle of the plan's first throw, here the plain 33.5 that was kept.
        Assert.Equal(33.5f, HintGhost.FirstThrowAngle(PlayPolicy.LevelFile(LevelDataFile.LoadFile(path), path, plan)));
        // without a kept plan a level file has no hint, not shipped level 1's
        Assert.Null(HintGhost.FirstThrowAngle(PlayPolicy.LevelFile(LevelDataFile.LoadFile(path), path)));
        Assert.NotNull(HintGhost.FirstThrowAngle(PlayPolicy.Shipped(1)));
    }

    [Theory]
    [InlineData("[1, 2]", "not an object")]
    [InlineData("{ \"mine\": 3 }", "not a text")]
    [InlineData("{ \"mine\": \"fast\" }", "does not parse")]
    public void A_damaged_plans_file_beside_a_level_file_names_itself_and_gives_no_plan(string text, string reason)
    {
        string path = Path.Combine(folder, "mine.json");
        File.WriteAllText(Path.Combine(folder, "Solutions.json"), text);
        var (plan, error) = LevelSolutions.Beside(path);
        Assert.Null(plan);
        Assert.Contains(reason, error);
        // A plan that does not parse is reported under the level it belongs to; a file with the
        // wrong structure is reported under its own name.
        Assert.Contains(reason == "does not parse" ? "mine.json" : "Solutions.json", error);
        // A folder that does not exist is no error: there is simply no plan.
        Assert.Equal((null, null), LevelSolutions.Beside(Path.Combine(folder, "none", "x.json")));
    }

    [Fact]
    public void A_file_that_does_not_load_is_kept_until_a_second_save_in_a_row_replaces_it()
    {
        string path = Path.Combine(folder, "broken.json");
        const string broken = "{ \"version\": 1, \"levelObjects\": [ { \"prefab\": \"noSuchThing\" } ] }";
        File.WriteAllText(path, broken);
        // False says that something did not load, yet the session is open. As no record here is
        // usable, it holds an empty room.
        Assert.False(EditorSession.OpenOrEmpty(LevelFolder.ForFile(path)));
        Assert.Contains("broken.json", EditorSession.Message);
        Assert.Contains("Ctrl+S twice", EditorSession.Message);
        Assert.Equal(EditorLevel.EmptyRoom().Objects, EditorSession.Level.Objects);
        EditorSession.Level.Place("LE_SingleShuriken", System.Numerics.Vector2.Zero);

        EditorSession.Save();
        Assert.Contains("again", EditorSession.Message);
        // Withdraws the consent given by the first save, so the next one counts as a first save
        // again and leaves the file alone.
        EditorSession.CancelReplace(); // another key in between
        EditorSession.Save();
        Assert.Equal(broken, File.ReadAllText(path));

        // This save directly follows another, so it replaces the file.
        EditorSession.Save();
        Assert.StartsWith("Saved", EditorSession.Message);
        Assert.Null(LevelDataFile.LoadFile(path).Error);
        Assert.False(EditorSession.KeepsUnreadFile);
        // what did not load is not lost with it
        string aside = Assert.Single(Directory.GetFiles(folder, "broken.json.damaged-*"));
        Assert.Equal(broken, File.ReadAllText(aside));
        Assert.Contains(Path.GetFileName(aside), EditorSession.Message);
    }

    [Fact]
    public void One_bad_record_leaves_out_only_itself_and_the_message_names_each_left_out()
    {
        string path = Path.Combine(folder, "part.json");
        // Records count from 0, so the dragon is record 2 and the second hostage record 4, an
        // exact copy of record 3.
        const string text = """
            { "version": 1, "levelObjects": [
              { "prefab": "ground", "position": [0, -8, 0], "scale": [32, 2, 1] },
              { "prefab": "playerPosition", "position": [-12, -5.5, 0] },
              { "prefab": "dragon", "position": [0, 0, 0] },
              { "prefab": "hostage", "position": [10, -7, 0] },
              { "prefab": "hostage", "position": [10, -7, 0] },
              { "prefab": "LE_SingleShuriken", "position": [-14, -7.5, 0] } ] }
            """;
        File.WriteAllText(path, text);
        Assert.False(EditorSession.OpenOrEmpty(LevelFolder.ForFile(path)));
        var level = EditorSession.Level;
        // What loaded is kept in file order and nothing is added from the empty room. The shuriken
        // is listed under Weapons, not Objects.
        Assert.Equal(new[] { "ground", "playerPosition", "hostage" }, level.Objects.Select(o => o.Template));
        Assert.Equal(new[] { "LE_SingleShuriken" }, level.Weapons);
        Assert.Contains("2 records do not load", EditorSession.Message);
        Assert.Contains("record 2 names an unknown template \"dragon\"", EditorSession.Message);
        Assert.Contains("record 4 (hostage) is a copy of record 3", EditorSession.Message);
        Assert.True(EditorSession.KeepsUnreadFile);

        // The first save asks and writes nothing; the second sets the old text aside, unchanged,
        // before the shorter level takes its place.
        EditorSession.Save();
        Assert.Equal(text, File.ReadAllText(path));
        EditorSession.Save();
        Assert.Equal(text, File.ReadAllText(Assert.Single(Directory.GetFiles(folder, "part.json.damaged-*"))));
        Assert.Equal(level.Objects, LevelFiles.Open(LevelFolder.ForFile(path)).Level.Objects);
    }

    [Fact]
    public void A_level_with_an_empty_weapon_row_is_refused_by_save_play_and_solve_and_nothing_is_written()
    {
        string path = Path.Combine(folder, "unarmed.json");
        Assert.True(EditorSession.Open(LevelFolder.ForFile(path)));
        // A hostage makes the level winnable, so the empty weapon row is what the refusals below
        // are about.
        EditorSession.Level.Place("hostage", new System.Numerics.Vector2(4f, -7f));
        EditorSession.Save();
        Assert.Contains("no weapon in its row", EditorSession.Message);
        Assert.False(File.Exists(path));
        Assert.True(EditorSession.Level.Dirty);
        EditorSession.TestPlay();
        Assert.False(EditorSession.TestPlaying);
        Assert.Contains("no weapon in its row", EditorSession.Message);

        // a file written by hand without weapons is not replaced by one either
        File.WriteAllText(path, LevelDataFile.ToJson(EditorSession.Level.ToData()));
        string before = File.ReadAllText(path);
        EditorSession.Level.Place("enemy", new System.Numerics.Vector2(6f, -7f));
        // Two saves in a row would replace a file that changed on disk, but the weapon check comes
        // out against both, so confirming does not get past it.
        EditorSession.Save();
        EditorSession.Save();
        Assert.Equal(before, File.ReadAllText(path));

        EditorSession.Level.Place("LE_Dynamite", System.Numerics.Vector2.Zero);
        Assert.Null(LevelFiles.CheckPlayable(EditorSession.Level, "unarmed.json").Error);
        // The file reached the disk after the session opened the path, so replacing it takes the
        // two saves in a row.
        EditorSession.Save();
        EditorSession.Save();
        Assert.StartsWith("Saved", EditorSession.Message);
        Assert.Contains("LE_Dynamite", File.ReadAllText(path));
    }

    [Fact]
    public void A_file_changed_on_disk_since_it_was_opened_or_saved_is_replaced_only_by_a_second_save_in_a_row()
    {
        string path = Path.Combine(folder, "shared.json");
        var first = Armed();
        first.Place("enemy", new System.Numerics.Vector2(3f, -7f));
        Assert.Null(LevelFiles.Save(first, LevelFolder.ForFile(path)).Error);
        Assert.True(EditorSession.Open(LevelFolder.ForFile(path)));
        EditorSession.Level.Place("hostage", new System.Numerics.Vector2(6f, -7f));
        EditorSession.Save();
        Assert.StartsWith("Saved", EditorSession.Message);

        // someone else's version lands on the file while the editor holds its own
        var other = Armed();
        other.Place("woodenBox", new System.Numerics.Vector2(0f, 0f));
        // LevelFiles.Save overwrites at once; the question about a changed file is asked by
        // EditorSession.
        Assert.Null(LevelFiles.Save(other, LevelFolder.ForFile(path)).Error);
        string theirs = File.ReadAllText(path);
        EditorSession.Level.Place("enemy", new System.Numerics.Vector2(8f, -7f));
        EditorSession.Save();
        Assert.Contains("changed on disk", EditorSession.Message);
        Assert.Equal(theirs, File.ReadAllText(path));
        // As with a file that does not load, cancelling makes the following save ask anew, so
        // their text survives that one too.
        EditorSession.CancelReplace();
        EditorSession.Save();
        Assert.Equal(theirs, File.ReadAllText(path));

        EditorSession.Save();
        Assert.StartsWith("Saved", EditorSession.Message);
        Assert.Equal(EditorSession.Level.Objects, LevelFiles.Open(LevelFolder.ForFile(path)).Level.Objects);
        // the editor's own save is what it now knows of the file
        EditorSession.Level.Place("enemy", new System.Numerics.Vector2(10f, -7f));
        // One save is enough here: the file still matches what the session wrote last, so there is
        // nothing to ask.
        EditorSession.Save();
        Assert.StartsWith("Saved", EditorSession.Message);
    }
}
