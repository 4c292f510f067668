/*
 * Takes the player's own levels through playing, exporting, importing, dropping, deleting and
 * editing, and checks both the page and the files on disk. MyLevels.Folder is static and decides
 * where levels live, so the constructor points it into the fixture's folder and Dispose clears it.
 * A test usually writes levels with MakeLevel, opens the page with OpenPage, acts through the page
 * or the host's input, and runs some frames before it looks at the result. Leaving the page and
 * coming back loads the scene again, so the controller has to be looked up anew.
 */
using System.Numerics;
using Ricochet.Editor;
using Ricochet.Content.ScriptedPlay;
using Ricochet.Engine.Core;
using Ricochet.Game.Play;
using Ricochet.Game.Progress;

namespace Ricochet.Game.Tests.Editor;

/// <summary>The player's own levels: played with stars of their own, exported with their plan as one file and taken in again.</summary>
public class MyLevelsTests : EditorScriptFixture
{
    readonly string mine;

    public MyLevelsTests()
    {
        mine = Path.Combine(folder, "mine");
        MyLevels.Folder = mine;
    }

    public override void Dispose()
    {
        // Both settings are static and would otherwise carry over into whichever test runs next.
        MyLevels.Folder = null;
        LevelEditorController.LeaveTo = Ricochet.Content.Scenes.MenuScenes.MainMenu;
        base.Dispose();
    }

    /// <summary>One enemy a throw at 355.5 fells, two shurikens, saved with that plan kept.</summary>
    void MakeLevel(string name)
    {
        Directory.CreateDirectory(mine);
        var level = EditorLevel.EmptyRoom();
        level.Place("enemy", new Vector2(5f, -7f));
        level.Place("LE_SingleShuriken", Vector2.Zero);
        level.Place("LE_SingleShuriken", Vector2.Zero);
        // Save and SavePlan report failure by an error text instead of throwing, so each result
        // must be checked for null or a test would go on without its level.
        Assert.Null(LevelFiles.Save(level, MyLevels.FolderOf(name)).Error);
        Assert.Null(LevelFiles.SavePlan(MyLevels.FolderOf(name), "355.5"));
    }

    MyLevelsController OpenPage()
    {
        // The page gets a host of its own, and the scene is loaded into it. Make the levels and
        // set MyLevels.Folder before calling this, so that the rows can show them.
        host = new Ricochet.Engine.Hosting.HeadlessHost();
        SceneManager.LoadSceneNow(MyLevelsScene.Name);
        host.Run(2);
        return GameObject.Find("MyLevelsController").GetComponent<MyLevelsController>();
    }

    [Fact]
    public void A_level_played_from_the_page_keeps_its_own_stars_and_leaves_the_240_alone()
    {
        MakeLevel("Bank shot");
        var page = OpenPage();
        Assert.True(page.rows[0].root.activeSelf);
        Assert.Equal("Bank shot", page.rows[0].name.text);
        Assert.All(page.rows[0].stars, s => Assert.False(s.gameObject.activeSelf));
        // Read before the throw, so that the win can be shown to change neither the status of
        // level 1 nor the gold.
        int before = GameConstant.getLevelStatus(1), gold = GameConstant.getGold();

        page.Play(0);
        host.Frame();
        var gc = GameController.Find();
        gc.startGame();
        host.Run(60);
        var at = AimFinger.ScreenPoint(gc, 355.5f);
        host.Input.Press(at).Hold(at, 1).Release(at);
        host.Run(5 * 60);
        Assert.True(gc.isWin);
        Assert.Equal(3, MyLevels.Stars("Bank shot"));
        Assert.Equal(before, GameConstant.getLevelStatus(1));
        Assert.Equal(gold, GameConstant.getGold());

        // the result dialog's menu button leads back to the page, the stars on its row
        gc.toLevelSelect();
        host.Run(3);
        Assert.Equal(MyLevelsScene.Name, SceneManager.ActiveSceneName);
        // The page was loaded afresh, so the earlier controller belongs to a scene that is gone.
        page = GameObject.Find("MyLevelsController").GetComponent<MyLevelsController>();
        // The third star being lit stands for the full three that MyLevels.Stars returned above.
        Assert.True(page.rows[0].stars[2].gameObject.activeSelf);
    }

    [Fact]
    public void An_exported_level_comes_in_with_its_plan_and_a_damaged_one_changes_nothing()
    {
        MakeLevel("Chain");
        string exported = Path.Combine(folder, "Chain" + MyLevels.ExportExtension);
        Assert.Null(MyLevels.Export("Chain", exported));
        string level = File.ReadAllText(MyLevels.PathOf("Chain"));

        // a fresh player's folder
        MyLevels.Folder = Path.Combine(folder, "fresh");
        // Import returns a name and an error, one of them null: the name on success, the error on
        // failure. The cast gives the bare null a type, which the tuple needs to compile.
        Assert.Equal(("Chain", (string)null), MyLevels.Import(exported));
        Assert.Equal(level, File.ReadAllText(MyLevels.PathOf("Chain")));
        Assert.Equal("355.5", LevelFiles.KeptPlan(MyLevels.FolderOf("Chain")));
        // taken in twice, it stays one level
        Assert.Equal(("Chain", (string)null), MyLevels.Import(exported));
        Assert.Equal(new[] { "Chain" }, MyLevels.Names());

        // Taken after the good imports as the state each bad one must leave behind. Both listings
        // are sorted because GetFiles promises no order.
        var files = Directory.GetFiles(MyLevels.Folder).Order().ToArray();
        string plans = File.ReadAllText(MyLevels.FolderOf("Chain").PlansPath);
        // Each text fails at a different stage: the first breaks off in the middle of the JSON,
        // the second parses but names a template that does not exist, and the third is the good
        // export with only its plan spoilt. The third shows that a valid level is not written when
        // the plan beside it is refused.
        foreach (var (text, says) in new[]
        {
            ("{ \"version\": 1, \"levelObjects\": [", "is not valid JSON"),
            ("{ \"version\": 1, \"levelObjects\": [ { \"prefab\": \"dragon\", \"position\": [0, 0] } ] }", "unknown template \"dragon\""),
            (File.ReadAllText(exported).Replace("\"355.5\"", "\"fast\""), "is not a plan of throws"),
        })
        {
            string bad = Path.Combine(folder, "Bad" + MyLevels.ExportExtension);
            File.WriteAllText(bad, text);
            var (name, error) = MyLevels.Import(bad);
            Assert.Null(name);
            Assert.Contains("Bad" + MyLevels.ExportExtension, error);
            Assert.Contains(says, error);
            Assert.Equal(files, Directory.GetFiles(MyLevels.Folder).Order());
            // The listing compares only file names, so the plans are compared by content as well.
            Assert.Equal(plans, File.ReadAllText(MyLevels.FolderOf("Chain").PlansPath));
        }
    }

    [Fact]
    public void A_level_file_dropped_onto_the_page_comes_in_and_a_bad_one_dropped_with_it_gets_the_loaders_message()
    {
        MakeLevel("Bank shot");
        string exported = Path.Combine(folder, "Bank shot" + MyLevels.ExportExtension);
        Assert.Null(MyLevels.Export("Bank shot", exported));
        string bad = Path.Combine(folder, "Broken" + MyLevels.ExportExtension);
        File.WriteAllText(bad, "{ \"version\": 1, \"levelObjects\": [ { \"prefab\": \"dragon\", \"position\": [0, 0] } ] }");

        MyLevels.Folder = Path.Combine(folder, "fresh");
        var page = OpenPage();
        // The bad file comes first, so the good one is taken in only if a failure does not end the
        // whole drop. The status must then carry a message for each file.
        host.Input.Drop(bad, exported);
        host.Run(2);
        Assert.Equal(new[] { "Bank shot" }, MyLevels.Names());
        Assert.Equal("355.5", LevelFiles.KeptPlan(MyLevels.FolderOf("Bank shot")));
        Assert.Equal("Bank shot", page.rows[0].name.text);
        Assert.False(page.rows[1].root.activeSelf);
        Assert.Contains("unknown template \"dragon\"", page.status.text);
        Assert.Contains("Bank shot.level.json is now Bank shot", page.status.text);

        // a folder dropped on its own says what it is and takes nothing in
        host.Input.Drop(folder);
        host.Run(2);
        Assert.Contains("folder", page.status.text);
        Assert.Equal(new[] { "Bank shot" }, MyLevels.Names());
    }

    [Fact]
    public void Delete_asks_first_and_a_second_press_takes_the_level_its_plan_and_its_stars()
    {
        MakeLevel("Gone");
        MakeLevel("Kept");
        // Stars are recorded directly, without a play, so that there is something for the delete
        // to clear.
        MyLevels.Won("Gone", 2);
        var page = OpenPage();
        // The first press only turns the row's button into the question; the file must still be
        // there.
        page.Delete(0);
        Assert.True(File.Exists(MyLevels.PathOf("Gone")));
        Assert.Equal("Sure?", page.rows[0].delete.text);
        page.Delete(0);
        Assert.False(File.Exists(MyLevels.PathOf("Gone")));
        // KeptPlan gives null once no plan is kept under the name, while the plan of the other
        // level must survive.
        Assert.Null(LevelFiles.KeptPlan(MyLevels.FolderOf("Gone")));
        Assert.Equal("355.5", LevelFiles.KeptPlan(MyLevels.FolderOf("Kept")));
        Assert.Equal(0, MyLevels.Stars("Gone"));
        // The remaining level moves up from row 1 to row 0, and the row it left is hidden.
        Assert.Equal("Kept", page.rows[0].name.text);
        Assert.False(page.rows[1].root.activeSelf);
    }

    [Fact]
    public void New_opens_the_editor_on_an_empty_room_and_leaving_it_comes_back_to_the_page_with_the_level_listed()
    {
        var page = OpenPage();
        // No level was made, so the page has to open with nothing to list and every row hidden
        // from the first on.
        Assert.False(page.rows[0].root.activeSelf);
        page.New();
        host.Run(2);
        Assert.Equal(LevelEditorScene.Name, SceneManager.ActiveSceneName);
        // New picks the name itself: with no levels yet, it is Level 1.
        Assert.Equal(MyLevels.PathOf("Level 1"), EditorSession.Folder.LevelPath);
        EditorSession.Level.Place("hostage", new Vector2(6f, -7f));
        EditorSession.Level.Place("LE_SingleShuriken", Vector2.Zero);
        // The level has to be saved before leaving, as the page is expected to list it on return.
        Keys(EditorKey.Save);
        host.Input.Back();
        host.Run(3);
        Assert.Equal(MyLevelsScene.Name, SceneManager.ActiveSceneName);
        page = GameObject.Find("MyLevelsController").GetComponent<MyLevelsController>();
        Assert.Equal("Level 1", page.rows[0].name.text);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Back_on_the_page_the_keys_focus_starts_on_the_level_just_edited_or_played(bool played)
    {
        MakeLevel("A");
        MakeLevel("B");
        MakeLevel("C");
        var page = OpenPage();
        // Index 1 is B, the middle of three, so a focus that merely fell on the first or last row
        // would fail the test.
        if (played) page.Play(1);
        else page.Edit(1);
        host.Run(2);
        Assert.NotEqual(MyLevelsScene.Name, SceneManager.ActiveSceneName);
        // The played case returns by loading the scene directly, the edited one by the back key,
        // so the focus has to be remembered across both ways back.
        if (played) SceneManager.LoadSceneNow(MyLevelsScene.Name);
        else
        {
            host.Input.Back();
            host.Run(3);
        }
        Assert.Equal(MyLevelsScene.Name, SceneManager.ActiveSceneName);
        page = GameObject.Find("MyLevelsController").GetComponent<MyLevelsController>();
        host.Run(2);
        var ui = host.Runtime.GetSystem<Ricochet.Engine.UI.UISystem>();
        // back by the back key the focus shows at once; else the first Tab shows where it is
        if (!ui.FocusVisible)
        {
            host.Input.Key(Ricochet.Engine.Inputs.KeyCode.Tab);
            host.Run(2);
        }
        var focused = ui.FocusedObject;
        // The row alone is not enough: the focus must be on the button that was used, play or
        // edit.
        Assert.Same(played ? page.rows[1].playButton.gameObject : page.rows[1].editButton.gameObject, focused);
    }
}
