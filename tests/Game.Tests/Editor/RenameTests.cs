/*
 * Renames levels in a temporary folder, first by calling MyLevels directly and then through the
 * page that lists them. The direct tests check that the level file, kept plan, stars and export
 * move together, or that none of them changes when the name is refused. The page tests load the
 * scene into a new host and work the rename box by keys or by the methods behind its buttons.
 * MyLevels.Folder and HostActivity.currentActivity are static, so they are set for a test and
 * cleared after it.
 */
using System.Numerics;
using Ricochet.Editor;
using Ricochet.Engine.Core;
using Ricochet.Engine.Inputs;
using Ricochet.Engine.UI;
using Ricochet.Engine.Platform;
using Ricochet.Game.Platform;
using Ricochet.Game.Tests.Platform;

namespace Ricochet.Game.Tests.Editor;

/// <summary>A level of one's own renamed: everything kept for it follows the new name, a name that does not do changes nothing.</summary>
public class RenameTests : EditorScriptFixture
{
    readonly string mine;
    readonly RecordingHost activity = new();

    /// <summary>
    /// The base constructor has run by now, so its folder is there to build on. The levels go into
    /// a subfolder, which MakeLevel creates when it is first needed.
    /// </summary>
    public RenameTests()
    {
        mine = Path.Combine(folder, "mine");
        MyLevels.Folder = mine;
    }

    /// <summary>
    /// Both statics are cleared before the base disposes, so no later test lists this folder's
    /// levels or sends toasts to this recorder.
    /// </summary>
    public override void Dispose()
    {
        MyLevels.Folder = null;
        HostActivity.currentActivity = null;
        base.Dispose();
    }

    /// <summary>
    /// Saves a small level, an enemy and one shuriken in an empty room, and then its plan. The null
    /// checks make a failed setup show here and not as a puzzling rename result later.
    /// </summary>
    void MakeLevel(string name, string plan)
    {
        Directory.CreateDirectory(mine);
        var level = EditorLevel.EmptyRoom();
        level.Place("enemy", new Vector2(5f, -7f));
        level.Place("LE_SingleShuriken", Vector2.Zero);
        Assert.Null(LevelFiles.Save(level, MyLevels.FolderOf(name)).Error);
        Assert.Null(LevelFiles.SavePlan(MyLevels.FolderOf(name), plan));
    }

    [Fact]
    public void The_file_its_plan_its_stars_and_its_export_follow_the_new_name()
    {
        MakeLevel("Bank", "355.5");
        MakeLevel("Other", "12");
        MyLevels.Won("Bank", 3);
        Assert.Null(MyLevels.Export("Bank", MyLevels.ExportOf("Bank")));
        // Read before the rename, so the file under the new name can be compared with it: a rename
        // must not rewrite the level's content.
        string text = File.ReadAllText(MyLevels.PathOf("Bank"));

        var (done, said) = MyLevels.Rename("Bank", "Bank shot");
        Assert.True(done, said);
        Assert.Equal(new[] { "Bank shot", "Other" }, MyLevels.Names());
        Assert.Equal(text, File.ReadAllText(MyLevels.PathOf("Bank shot")));
        Assert.Equal("355.5", LevelFiles.KeptPlan(MyLevels.FolderOf("Bank shot")));
        Assert.Null(LevelFiles.KeptPlan(MyLevels.FolderOf("Bank")));
        // The other level's plan is checked too, because moving one plan must not disturb its
        // neighbours.
        Assert.Equal("12", LevelFiles.KeptPlan(MyLevels.FolderOf("Other")));
        // The stars move and are not copied: 3 under the new name and 0 under the old.
        Assert.Equal((3, 0), (MyLevels.Stars("Bank shot"), MyLevels.Stars("Bank")));
        Assert.True(File.Exists(MyLevels.ExportOf("Bank shot")));
        Assert.False(File.Exists(MyLevels.ExportOf("Bank")));

        // a change of case alone is allowed: the level is not taken by itself
        Assert.True(MyLevels.Rename("Bank shot", "bank shot").Done);
        Assert.Equal("355.5", LevelFiles.KeptPlan(MyLevels.FolderOf("bank shot")));
    }

    /// <summary>
    /// Each case pairs a name with a piece of the reason expected. "OTHER" shows that the clash
    /// with an existing level ignores case, and "Bank" that a level cannot be renamed to exactly
    /// the name it has.
    /// </summary>
    [Theory]
    [InlineData("Other", "is named Other already")]
    [InlineData("OTHER", "is named OTHER already")]
    [InlineData("", "needs a name")]
    [InlineData("   ", "needs a name")]
    [InlineData("a/b", "/")]
    [InlineData("a\\b", "/")]
    [InlineData("..", "\"..\"")]
    [InlineData("x..y", "\"..\"")]
    [InlineData("tab\there", "control")]
    [InlineData("a:b", "cannot hold <")]
    [InlineData("what?", "cannot hold <")]
    [InlineData("CON", "keeps for itself")]
    [InlineData("nul.txt", "keeps for itself")]
    [InlineData("Com1", "keeps for itself")]
    [InlineData("Solutions", "kept plans")]
    [InlineData(" lead", "begin or end")]
    [InlineData("trail.", "begin or end")]
    [InlineData("Bank", "already")]
    public void A_name_that_does_not_do_is_refused_with_a_reason_and_nothing_changes(string to, string says)
    {
        MakeLevel("Bank", "355.5");
        MakeLevel("Other", "12");
        MyLevels.Won("Bank", 2);
        Assert.Null(MyLevels.Export("Bank", MyLevels.ExportOf("Bank")));
        // Takes the sorted paths with their contents. The pairs compare by value, so a file added,
        // removed, renamed or altered by the refused rename makes the later comparison fail.
        var before = Directory.GetFiles(mine, "*", SearchOption.AllDirectories).Order().Select(f => (f, File.ReadAllText(f))).ToArray();

        var (done, said) = MyLevels.Rename("Bank", to);
        Assert.False(done);
        Assert.Contains(says, said);
        Assert.Equal(before, Directory.GetFiles(mine, "*", SearchOption.AllDirectories).Order().Select(f => (f, File.ReadAllText(f))));
        Assert.Equal(2, MyLevels.Stars("Bank"));
    }

    /// <summary>
    /// One letter over the limit, and otherwise a plain name, so length is the only ground for
    /// refusal.
    /// </summary>
    [Fact]
    public void A_name_too_long_for_the_exports_and_copies_aside_is_refused()
        => Assert.Contains("at most", MyLevels.NameProblem(new string('a', MyLevels.MaxNameLength + 1)));

    [Fact]
    public void An_export_of_an_earlier_level_under_the_new_name_is_not_overwritten()
    {
        MakeLevel("Bank", "355.5");
        Assert.Null(MyLevels.Export("Bank", MyLevels.ExportOf("Bank")));
        // Only an export named Chain exists, not a level, so the name itself is free and the
        // refusal must come from the export. The level must still be under its old name
        // afterwards, which rules out a rename done by halves.
        File.WriteAllText(MyLevels.ExportOf("Chain"), "an earlier level's export");
        var (done, said) = MyLevels.Rename("Bank", "Chain");
        Assert.False(done);
        Assert.Contains("Chain.level.json", said);
        Assert.True(File.Exists(MyLevels.PathOf("Bank")));
        Assert.Equal("an earlier level's export", File.ReadAllText(MyLevels.ExportOf("Chain")));
    }

    /// <summary>
    /// Make the levels before calling this, as the page is loaded and run here. It replaces the
    /// fixture's host, and the scene and the back key's watcher are then made for the new one.
    /// </summary>
    MyLevelsController OpenPage()
    {
        host = new Ricochet.Engine.Hosting.HeadlessHost();
        HostActivity.currentActivity = activity;
        SceneManager.LoadSceneNow(MyLevelsScene.Name);
        // the watcher of the back key that asks before the game is left
        new GameObject("QuitGame").AddComponent<QuitGame>();
        host.Run(2);
        return GameObject.Find("MyLevelsController").GetComponent<MyLevelsController>();
    }

    /// <summary>
    /// Null unless the focus is being shown, so a test cannot mistake a hidden focus for one
    /// reached by Tab.
    /// </summary>
    string Focused => host.Runtime.GetSystem<UISystem>() is { FocusVisible: true } ui ? ui.FocusedObject.name : null;

    /// <summary>A key as the window gives it: the page's key and, for Enter and Backspace, the editor's command of it, in the same frame.</summary>
    void Key(KeyCode key, EditorKey? command = null)
    {
        host.Input.Key(key);
        if (command is { } c) keys.Press(c);
        // Runs a frame for each input still queued and one more, so the page has reacted before
        // the test looks.
        host.Run(host.Input.Pending + 1);
    }

    void Type(string text)
    {
        keys.Type(text);
        // Space is also the page's key: it types, and presses nothing
        if (text.Contains(' ')) host.Input.Key(KeyCode.Space);
        host.Run(host.Input.Pending + 1);
    }

    [Fact]
    public void By_keys_alone_the_box_takes_enter_space_and_escape_while_it_is_open()
    {
        MakeLevel("Bank", "355.5");
        var page = OpenPage();
        // Tab is pressed until the rename button has the focus. The limit of 12 turns a button
        // that cannot be reached into a failed assertion instead of an endless loop.
        for (int i = 0; i < 12 && Focused != "rename"; i++) Key(KeyCode.Tab);
        Assert.Equal("rename", Focused);

        // the Enter that opens the box does not also set it
        Key(KeyCode.Enter, EditorKey.Type);
        // The underscore is the caret drawn after the text; it is not part of the name.
        Assert.Equal("Bank_", page.rows[0].name.text);
        Assert.Equal("Set", page.rows[0].rename.text);
        // The first text typed replaces the old name, giving "Lost" and not "BankLost".
        Type("Lost");
        Assert.Equal("Lost_", page.rows[0].name.text);
        // Escape drops what was typed, and is not the menus' back key too; Tab stays in the box
        Key(KeyCode.Tab);
        Key(KeyCode.Escape);
        Assert.Empty(activity.Toasts);
        Assert.Equal("Bank", page.rows[0].name.text);
        Assert.Equal(new[] { "Bank" }, MyLevels.Names());

        Key(KeyCode.Enter, EditorKey.Type);
        Type("Bank");
        Type(" shot");
        // The page's Enter comes in the same frame as the command that takes back a letter, and it
        // must not set the name: the box stays open with "Bank sho".
        Key(KeyCode.Enter, EditorKey.Delete);
        Assert.Equal("Bank sho_", page.rows[0].name.text);
        Type("t!");
        Key(KeyCode.Enter, EditorKey.Type);
        Assert.Equal(new[] { "Bank shot!" }, MyLevels.Names());
        Assert.Equal("Bank shot!", page.rows[0].name.text);
        Assert.Equal("Rename", page.rows[0].rename.text);
        Assert.Equal("355.5", LevelFiles.KeptPlan(MyLevels.FolderOf("Bank shot!")));
        // the box closed, the page's keys are its own again
        Key(KeyCode.Tab);
        Assert.NotEqual("rename", Focused);
        Key(KeyCode.Escape);
        // With the box closed, Escape reaches the back key's watcher, which shows a toast. That
        // gives meaning to the empty list checked after the earlier Escape.
        Assert.Single(activity.Toasts);
    }

    [Fact]
    public void With_the_mouse_set_takes_the_name_a_refusal_keeps_the_box_open_and_another_button_drops_it()
    {
        MakeLevel("Bank", "355.5");
        MakeLevel("Chain", "12");
        var page = OpenPage();
        // The same method opens the box and sets it: the first call for a row starts the typing,
        // the next takes the name.
        page.Rename(0);
        Type("Chain");
        page.Rename(0);
        Assert.Contains("already", page.status.text);
        Assert.Equal("Chain_", page.rows[0].name.text);
        Assert.Equal(new[] { "Bank", "Chain" }, MyLevels.Names());

        // another button of the page drops the name typed and does its own work
        page.Export(1);
        Assert.Equal("Bank", page.rows[0].name.text);
        Assert.True(File.Exists(MyLevels.ExportOf("Chain")));

        // Row 1 is Chain here. Once renamed it sorts before Bank and becomes row 0, so a row's
        // index does not hold across a rename.
        page.Rename(1);
        Type("A chain");
        page.Rename(1);
        Assert.Equal(new[] { "A chain", "Bank" }, MyLevels.Names());
        // the export followed; the list is in order again
        Assert.True(File.Exists(MyLevels.ExportOf("A chain")));
        Assert.Equal("A chain", page.rows[0].name.text);
    }
}
