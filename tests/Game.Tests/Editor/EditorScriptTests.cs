/*
 * Runs the editor scene headless and checks what pointer and keys do to a level, from placing
 * objects to saving, test play and solving. Most tests call OpenEditor, queue input through the
 * fixture's helpers, let frames run, and then read EditorSession and its Level. Input acts only
 * when frames run, and many keys act on the selected object, so the order of calls matters.
 * Session, grid and key source are static and are reset by the fixture's Dispose; tests that
 * replace SweepJob.Player put it back themselves in a finally block.
 */
using System.Numerics;
using Ricochet.Content.ScriptedPlay;
using Ricochet.Content;
using Ricochet.Editor;
using Ricochet.Engine.Core;
using Ricochet.Engine.Diagnostics;
using Ricochet.Engine.Hosting;
using Ricochet.Engine.Rendering;
using Ricochet.Game.Tests.Progress;

namespace Ricochet.Game.Tests.Editor;

/// <summary>The editor scene driven by scripted pointer and keys, as a designer would use it.</summary>
public class EditorScriptTests : EditorScriptFixture
{
    [Fact]
    public void Place_move_undo_save_and_reload_gives_back_the_same_level()
    {
        var at = OpenEditor("made.json");
        var level = EditorSession.Level;
        int before = level.Objects.Count;

        // A press on a palette cell released over the room places that template at the release
        // point, at the end of Objects, which is why the tests reach it with [^1].
        Drag(PaletteCell("enemy"), new Vector2(5f, -7f));
        Assert.Equal(before + 1, level.Objects.Count);
        Assert.Equal(new EditorObject("enemy", new Vector2(5f, -7f), 0f, Vector2.One), level.Objects[^1]);

        // grab the enemy a little above its feet and move it; the grid snaps the drop
        Drag(new Vector2(5f, -6f), new Vector2(8.2f, -5.9f));
        // The grab was 1 above the enemy's position and that distance is kept, so the drop asks
        // for (8.2, -6.9). The grid of 0.5 rounds it to (8, -7).
        Assert.Equal(new Vector2(8f, -7f), level.Objects[^1].Position);

        Keys(EditorKey.Undo);
        Assert.Equal(new Vector2(5f, -7f), level.Objects[^1].Position);

        // A weapon dropped on the room joins Weapons and not Objects, so the point where it lands
        // does not matter.
        Drag(PaletteCell("LE_TripleShuriken"), new Vector2(0f, 0f));
        Assert.Equal(new[] { "LE_TripleShuriken" }, level.Weapons);

        Keys(EditorKey.Save);
        Assert.False(level.Dirty, EditorSession.Message);
        var saved = level.Objects.ToArray();

        // A second level is read from disk, so the comparison covers both the writing and the
        // reading.
        var (back, error) = LevelFiles.Open(at);
        Assert.Null(error);
        Assert.Equal(saved, back.Objects);
        Assert.Equal(level.Weapons, back.Weapons);
    }

    [Fact]
    public void Rotate_mirror_delete_and_the_grid_are_each_one_undoable_change()
    {
        OpenEditor("turns.json");
        var level = EditorSession.Level;
        Drag(PaletteCell("woodenBar"), new Vector2(0f, 0f));
        int bar = level.Objects.Count - 1;

        // The object just placed is the selected one, so the keys act on the bar without a click.
        Keys(EditorKey.RotateLeft);
        Keys(EditorKey.Mirror);
        Assert.True(level.Objects[bar].Mirrored);
        Assert.Equal(LevelEditorController.RotateStep, level.Objects[bar].Rotation);
        Keys(EditorKey.Undo);
        Assert.False(level.Objects[bar].Mirrored);
        Keys(EditorKey.Redo);
        Assert.True(level.Objects[bar].Mirrored);

        // OpenEditor turned snapping on, so this key turns it off. With it on, the drop at 1.3
        // would land on 1.5.
        Keys(EditorKey.Grid);
        Drag(new Vector2(0f, 0f), new Vector2(1.3f, 0.2f));
        // The point goes through screen coordinates and back, so it is compared to two decimals
        // only.
        Assert.Equal(1.3f, level.Objects[bar].Position.X, 2);

        Keys(EditorKey.Delete);
        // The bar was the last object, so its old index equals the count once it is gone.
        Assert.Equal(bar, level.Objects.Count);
        Keys(EditorKey.Undo);
        Assert.Equal("woodenBar", level.Objects[bar].Template);
    }

    [Fact]
    public void Undo_in_the_middle_of_a_drag_ends_it_and_the_history_stays_one_step_per_change()
    {
        OpenEditor("held.json");
        var level = EditorSession.Level;
        Drag(PaletteCell("woodenBox"), new Vector2(0f, 0f));
        int box = level.Objects.Count - 1;

        // The pointer stays down at (3, 0) after this, so the undo arrives while the move is still
        // open.
        Hold(new Vector2(0f, 0f), new Vector2(3f, 0f));
        Keys(EditorKey.Undo);
        // The rest of the gesture comes after the undo and must be ignored, or the box would end
        // at (6, 0).
        Let(new Vector2(3f, 0f), new Vector2(6f, 0f));
        Assert.Equal(new Vector2(0f, 0f), level.Objects[box].Position);
        // The undone move can still be redone, which shows that the late pointer moves added no
        // change: a new change would have dropped the redo.
        Assert.True(level.CanRedo);
        // The only step left is the placing, so this undo removes the box and empties the history.
        Keys(EditorKey.Undo);
        Assert.Equal(box, level.Objects.Count);
        Assert.False(level.CanUndo);
    }

    [Fact]
    public void Deleting_the_object_being_dragged_leaves_the_others_where_they_are()
    {
        OpenEditor("gone.json");
        var level = EditorSession.Level;
        Drag(PaletteCell("woodenBox"), new Vector2(0f, 0f));
        Drag(PaletteCell("metalBox"), new Vector2(0f, 4f));
        // the first box of the two, so the second moves up into its place in the list
        Hold(new Vector2(0f, 0f), new Vector2(3f, 0f));
        // Where is evaluated when it is read, so ToArray is needed to keep the state from before
        // the deletion.
        var before = level.Objects.Where(o => o.Template == "metalBox").ToArray();
        Keys(EditorKey.Delete);
        // Once the wooden box is gone the metal box has its index. A drag that went on by index
        // alone would now carry the metal box away.
        Let(new Vector2(3f, 0f), new Vector2(6f, -3f));
        Assert.Equal(before, level.Objects.Where(o => o.Template == "metalBox"));
        Assert.DoesNotContain(level.Objects, o => o.Template == "woodenBox");
    }

    [Fact]
    public void Turning_an_object_while_dragging_it_undoes_step_by_step_back_to_where_it_was()
    {
        OpenEditor("spun.json");
        var level = EditorSession.Level;
        Drag(PaletteCell("woodenBox"), new Vector2(0f, 0f));
        int box = level.Objects.Count - 1;

        Hold(new Vector2(0f, 0f), new Vector2(3f, 0f));
        // The turn splits the drag in two, so the history holds four steps: placing, move to (3,
        // 0), turn, move to (6, 0).
        Keys(EditorKey.RotateLeft);
        Let(new Vector2(3f, 0f), new Vector2(6f, 0f));
        Assert.Equal(new EditorObject("woodenBox", new Vector2(6f, 0f), LevelEditorController.RotateStep, Vector2.One), level.Objects[box]);

        // each undo goes one step back, never forward to a place the box had on its way
        var seen = new List<(Vector2, float)>();
        // The count is tested along with CanUndo because undoing the placing removes the box,
        // after which its index is past the end of the list.
        while (level.CanUndo && level.Objects.Count > box)
        {
            Keys(EditorKey.Undo);
            if (level.Objects.Count > box) seen.Add((level.Objects[box].Position, level.Objects[box].Rotation));
        }
        // These are the states after the first three undos: the second move goes, then the turn,
        // then the first move. The fourth undo removes the box and adds no entry.
        Assert.Equal(new[] { (new Vector2(3f, 0f), LevelEditorController.RotateStep), (new Vector2(3f, 0f), 0f), (new Vector2(0f, 0f), 0f) }, seen);
    }

    [Fact]
    public void A_drag_past_the_room_stops_with_the_whole_object_inside_it()
    {
        OpenEditor("edge.json");
        var level = EditorSession.Level;
        var editor = GameObject.Find("LevelEditor").GetComponent<LevelEditorController>();
        Drag(PaletteCell("woodenBar"), new Vector2(10f, 0f));
        Keys(EditorKey.RotateLeft);
        // over the palette, a press would take a template instead of the bar
        Drag(new Vector2(10f, 0f), PaletteCell("metalBall"));
        var box = editor.WorldBox(level.Objects[^1]);
        // It is the edge of the turned bar's box that meets the edge of the room, not the bar's
        // position, so an object's own extent counts in the limit.
        Assert.Equal(LevelEditorScene.Field.X / 2f, box.max.X, 3);
        // The bar was stopped short of the pointer, so the next grab starts from the position it
        // really has.
        Drag(level.Objects[^1].Position, new Vector2(-3f, -13f));
        box = editor.WorldBox(level.Objects[^1]);
        Assert.Equal(-LevelEditorScene.Field.Y / 2f, box.min.Y, 3);
        // With its lower edge on the room's edge, the bar's position must lie above that edge.
        Assert.True(level.Objects[^1].Position.Y > -LevelEditorScene.Field.Y / 2f);
        // dropped from the palette against the edge, it lands inside too
        Drag(PaletteCell("metalBox"), new Vector2(15.9f, 8.9f));
        box = editor.WorldBox(level.Objects[^1]);
        Assert.True(box.max.X <= 16.001f && box.max.Y <= 9.001f, $"{box.min}..{box.max}");
    }

    [Fact]
    public void An_object_a_file_put_outside_the_room_is_flagged_picked_by_its_mark_and_dragged_in()
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "far.json"), """
            { "version": 1, "levelObjects": [
              { "prefab": "playerPosition", "position": [-12, -5.5, 0] },
              { "prefab": "woodenBox", "position": [40, 2, 0] } ] }
            """);
        OpenEditor("far.json");
        var level = EditorSession.Level;
        Assert.Contains("1 outside the room (wooden crate at (40, 2))", EditorSession.Message);
        // The crate at x = 40 cannot be reached in the room, so it is picked by a mark that must
        // itself lie within the field.
        var mark = LevelEditorController.OutsideMark(level.Objects[1]);
        Assert.True(EditorLayout.InField(mark));
        // The crate lands exactly at the drop point. Unlike a grab on the object itself, the
        // distance between mark and crate is not carried along.
        Drag(mark, new Vector2(5f, 2f));
        Assert.Equal(1, EditorSession.Selected);
        Assert.Equal(new Vector2(5f, 2f), level.Objects[1].Position);
    }

    [Fact]
    public void The_selection_stays_on_its_object_when_an_undo_brings_another_back_before_it()
    {
        OpenEditor("kept.json");
        var level = EditorSession.Level;
        Drag(PaletteCell("woodenBox"), new Vector2(0f, 0f));
        Drag(PaletteCell("metalBox"), new Vector2(4f, 0f));
        // Selects the wooden box, which was placed first and so stands before the metal box in the
        // list.
        host.Input.Tap(Screen(new Vector2(0f, 0f)));
        host.Run(2);
        Keys(EditorKey.Delete);
        host.Input.Tap(Screen(new Vector2(4f, 0f)));
        host.Run(2);
        // The undo puts the wooden box back at its old index and moves the metal box one place on.
        // The selection has to follow the object, as the bare number would now point at the wooden
        // box.
        Keys(EditorKey.Undo);
        Assert.Equal("metalBox", level.Objects[EditorSession.Selected].Template);
        // The redo removes the wooden box again, so the metal box's index drops by one and the
        // selection must drop with it.
        Keys(EditorKey.Redo);
        Assert.Equal("metalBox", level.Objects[EditorSession.Selected].Template);
        // an undo that changes the selected object itself keeps it selected
        Keys(EditorKey.RotateLeft);
        Keys(EditorKey.Undo);
        Assert.Equal("metalBox", level.Objects[EditorSession.Selected].Template);
    }

    [Fact]
    public void Pressing_an_object_off_the_grid_selects_it_without_moving_it()
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "off.json"), """
            { "version": 1, "levelObjects": [
              { "prefab": "playerPosition", "position": [-12, -5.5, 0] },
              { "prefab": "flyEnemy", "position": [-7.34, -2.57, 0] } ] }
            """);
        OpenEditor("off.json");
        var level = EditorSession.Level;
        var flyer = new Vector2(-7.34f, -2.57f);
        // The pointer stays on one point for the whole press. If the press counted as a move, the
        // grid would pull the flyer to (-7.5, -2.5).
        host.Input.Press(Screen(flyer)).Hold(Screen(flyer), 3).Release(Screen(flyer));
        host.Run(6);
        Assert.Equal(1, EditorSession.Selected);
        Assert.Equal(flyer, level.Objects[1].Position);
        Assert.False(level.Dirty);
        // Not even an empty step may be recorded, or the next undo would seem to do nothing.
        Assert.False(level.CanUndo);
    }

    [Theory]
    [InlineData("LE_Dynamite")]
    [InlineData("LE_SingleShuriken")]
    public void A_press_on_a_palette_cell_that_does_not_leave_it_places_nothing(string template)
    {
        OpenEditor("kept.json");
        var level = EditorSession.Level;
        // Press and release fall on the same cell, so the gesture never becomes a drag into the
        // room.
        host.Input.Tap(Screen(PaletteCell(template)));
        host.Run(3);
        Assert.Empty(level.Weapons);
        Assert.False(level.CanUndo);
    }

    [Fact]
    public void The_throwing_point_mirrors_to_face_the_other_way()
    {
        OpenEditor("face.json");
        var level = EditorSession.Level;
        // The point is found by its kind because its template depends on which way it faces.
        int point = level.Objects.ToList().FindIndex(o => PaletteEntry.IsThrowingPoint(o.Template));
        var at = level.Objects[point].Position;
        // The tap goes one unit below the object's position and still has to pick the throwing
        // point, as the check on Selected confirms.
        host.Input.Tap(Screen(at + new Vector2(0f, -1f)));
        host.Run(2);
        Assert.Equal(point, EditorSession.Selected);
        Keys(EditorKey.Mirror);
        // Which way a throwing point faces is part of its template, so mirroring shows up as a
        // changed Template.
        Assert.Equal(PaletteEntry.ThrowingPointFaceLeft, level.Objects[point].Template);
        // turned, its stand would carry the ninja off to one side of the point
        Keys(EditorKey.RotateLeft);
        Assert.Equal(0f, level.Objects[point].Rotation);
        Assert.Contains("does not turn", EditorSession.Message);
    }

    [Fact]
    public void Test_play_runs_the_layout_and_the_back_key_returns_to_it_unchanged()
    {
        OpenEditor("tried.json");
        var level = EditorSession.Level;
        Drag(PaletteCell("enemy"), new Vector2(5f, -7f));
        Drag(PaletteCell("LE_SingleShuriken"), new Vector2(0f, -10f));
        // A copy is needed here, because comparing the level's own list with itself later would
        // prove nothing.
        var layout = level.Objects.ToArray();
        int version = level.Version;

        Keys(EditorKey.TestPlay);
        // One more frame after the key lets the game scene come up before its controller is looked
        // for.
        host.Frame();
        var gc = Ricochet.Game.Play.GameController.Find();
        Assert.NotNull(gc);
        Assert.Null(gc.levelLoadError);
        // The counts match the one enemy and the one shuriken dragged in above, so play was given
        // this layout and not some other level.
        Assert.Equal(1, gc.totalEnemyCount);
        Assert.Equal(1, gc.countCurrentWeapon());

        host.Input.Back();
        host.Run(2);
        Assert.Equal(LevelEditorScene.Name, SceneManager.ActiveSceneName);
        // The level handed over for play must be cleared on the way back, so that it does not stay
        // behind as the source of a later game.
        Assert.Null(Ricochet.Game.Play.LevelSource.HandedOver);
        // It has to be the same instance and not an equal copy, since the undo history lives in
        // it.
        Assert.Same(level, EditorSession.Level);
        Assert.Equal(layout, level.Objects);
        // An equal version shows that play made no edit. A solver's verdict is tied to this number
        // too.
        Assert.Equal(version, level.Version);
        Assert.True(level.CanUndo);
    }

    [Fact]
    public void The_close_button_asks_over_unsaved_changes_like_the_back_key_and_closes_at_once_otherwise()
    {
        OpenEditor("closing.json");
        var level = EditorSession.Level;
        // Nothing has been changed yet, so closing needs no question.
        Assert.True(EditorClose.MayClose());

        Drag(PaletteCell("enemy"), new Vector2(5f, -7f));
        // The first try is refused and shows the prompt. Only a second try straight after it goes
        // through.
        Assert.False(EditorClose.MayClose());
        Assert.Equal(EditorClose.Prompt, EditorSession.Message);
        // a key between two presses makes the second one ask again
        Keys(EditorKey.Grid);
        Assert.False(EditorClose.MayClose());
        // Nothing came between this try and the one before it, so it counts as the answer to the
        // prompt and may close with the changes unsaved.
        Assert.True(EditorClose.MayClose());

        // from test play it asks back in the editor, where the layout can be saved
        Drag(PaletteCell("LE_SingleShuriken"), new Vector2(0f, -10f));
        Keys(EditorKey.TestPlay);
        host.Frame();
        // Asked during test play, the refusal also sends the user back to the editor. The two
        // frames that follow let that scene load.
        Assert.False(EditorClose.MayClose());
        host.Run(2);
        Assert.Equal(LevelEditorScene.Name, SceneManager.ActiveSceneName);
        Assert.Equal(EditorClose.Prompt, EditorSession.Message);
        Assert.Same(level, EditorSession.Level);

        Keys(EditorKey.Save);
        Assert.False(level.Dirty);
        Assert.True(EditorClose.MayClose());

        // left without saving, the rest of the game closes at once
        Drag(PaletteCell("enemy"), new Vector2(-5f, -7f));
        // The enemy just added is unsaved, so the first back key only asks and the second one
        // leaves the editor.
        host.Input.Back();
        host.Run(2);
        host.Input.Back();
        host.Run(2);
        Assert.NotEqual(LevelEditorScene.Name, SceneManager.ActiveSceneName);
        Assert.True(EditorClose.MayClose());
    }

    [Fact]
    public void A_long_weapon_row_closes_up_under_the_field_and_each_slot_still_removes_its_own_weapon()
    {
        OpenEditor("armed.json");
        var level = EditorSession.Level;
        // The weapons are placed through the level to fill the row quickly. The single dynamite
        // goes last, so the fortieth slot can be told from the others.
        for (int i = 0; i < 39; i++) level.Place("LE_SingleShuriken", Vector2.Zero);
        level.Place("LE_Dynamite", Vector2.Zero);
        host.Frame();
        int n = level.Weapons.Count;
        float halfSlot = EditorLayout.WeaponPitch(n) / 2f;
        // Half the pitch is added to reach the right edge of the last slot, since WeaponCentre
        // gives only its middle.
        Assert.True(EditorLayout.WeaponCentre(n - 1, n).X + halfSlot <= LevelEditorScene.Field.X / 2f, "the last slot runs past the field");
        // The left edge of the second slot may not lie before the right edge of the first, so a
        // press cannot fall on two slots. The 0.001 allows for rounding.
        Assert.True(EditorLayout.WeaponCentre(1, n).X - halfSlot >= EditorLayout.WeaponCentre(0, n).X + halfSlot - 0.001f);

        var last = Screen(EditorLayout.WeaponCentre(n - 1, n));
        host.Input.Press(last).Release(last);
        host.Run(2);
        Assert.Equal(n - 1, level.Weapons.Count);
        // The row held only one dynamite, in the last slot, so its absence shows that the pressed
        // slot removed its own weapon and not a neighbour's.
        Assert.DoesNotContain("LE_Dynamite", level.Weapons);
    }

    [Fact]
    public void Enemies_face_in_the_room_the_way_play_starts_them_and_stay_upright()
    {
        OpenEditor("facing.json");
        var level = EditorSession.Level;
        level.Place("LE_SingleShuriken", Vector2.Zero);
        Drag(PaletteCell("enemyShield"), new Vector2(-4f, -7f));
        Drag(PaletteCell("enemyWalking"), new Vector2(0f, -7f));
        // Acts on the walking enemy just placed. The list then holds both mirrored and unmirrored
        // enemies, so a facing that was ignored could not pass.
        Keys(EditorKey.Mirror);
        Drag(PaletteCell("flyEnemy"), new Vector2(4f, 2f));
        // one that flies up and down keeps its tilt
        Drag(PaletteCell("flyEnemyVertical"), new Vector2(-8f, 2f));
        Keys(EditorKey.RotateLeft);
        Assert.Equal(LevelEditorController.RotateStep, level.Objects[^1].Rotation);
        Drag(PaletteCell("flyEnemyHover"), new Vector2(8f, 2f));
        Keys(EditorKey.Mirror);
        // play turns the others upright whatever the level says, so the editor does not tilt them
        Keys(EditorKey.RotateLeft);
        Keys(EditorKey.RotateRight);
        Assert.Equal(0f, level.Objects[^1].Rotation);
        Assert.Contains("upright", EditorSession.Message);

        // Picks the children that carry an Enemy component, in child order. Everything else is
        // skipped, so the two rooms may differ in their other objects.
        static IEnumerable<Transform> Enemies(Transform parent)
            => Enumerable.Range(0, parent.childCount).Select(parent.GetChild).Where(t => t.gameObject.GetComponent<Ricochet.Game.Enemies.Enemy>() != null);
        // Name, facing and tilt are copied out now, before test play replaces the editor scene.
        // The tilt is rounded so that float noise does not fail the comparison.
        var shown = Enemies(GameObject.Find("EditorRoom").transform).Select(t => (t.gameObject.name, t.IsMirrored, MathF.Round(t.localEulerAngles.Z, 2))).ToArray();
        Keys(EditorKey.TestPlay);
        host.Run(2);
        var played = Enemies(GameObject.Find(Ricochet.Game.Play.GameController.MAP_OBJECTS).transform).Select(t => (t.gameObject.name, t.IsMirrored, MathF.Round(t.localEulerAngles.Z, 2))).ToArray();
        // Five enemies were dragged in. Without this count, two empty lists would compare as
        // equal.
        Assert.Equal(5, played.Length);
        Assert.Equal(played, shown);
    }

    [Fact]
    public void A_patrol_turn_is_shown_picked_and_sized_at_the_size_play_gives_it()
    {
        Directory.CreateDirectory(folder);
        var tall = new Vector2(2f, -5f);
        // With $$ the single braces are plain JSON and only the double ones insert a value. The
        // inserted numbers are whole, so the decimal sign of the machine's culture cannot get into
        // the file.
        File.WriteAllText(Path.Combine(folder, "turns.json"), $$"""
            { "version": 1, "levelObjects": [
              { "prefab": "playerPosition", "position": [-12, -5.5, 0] },
              { "prefab": "enemyWalking", "position": [6, -7, 0] },
              { "prefab": "enemyMovingRange", "position": [{{tall.X}}, {{tall.Y}}, 0], "scale": [0.5, 2.5, 1] } ] }
            """);
        OpenEditor("turns.json");
        var level = EditorSession.Level;
        var room = GameObject.Find("EditorRoom").transform;
        // The children of the room follow the order of the level's objects, so child 2 is the
        // patrol turn, the third record.
        Assert.Equal(new Vector3(0.5f, 2.5f, 1f), room.GetChild(2).localScale);

        // its top end lies outside a unit square round its middle
        host.Input.Tap(Screen(tall + new Vector2(0f, 1.1f)));
        host.Run(2);
        // The tap was 1.1 above the middle: inside half the height of 2.5, which is 1.25, but
        // outside the 0.5 of a unit square. Picking must therefore use the object's scale.
        Assert.Equal(2, EditorSession.Selected);
        Keys(EditorKey.Taller);
        // One press adds 0.5 to the height, from 2.5 to 3, and leaves the width alone.
        Assert.Equal(new Vector2(0.5f, 3f), level.Objects[2].Scale);
        // The object on show has to follow the level in the same frame, or the designer would see
        // and pick the old size.
        Assert.Equal(new Vector3(0.5f, 3f, 1f), room.GetChild(2).localScale);
    }

    [Fact]
    public void The_room_has_the_look_of_the_stage_test_play_shows_it_in()
    {
        // A shipped level is opened here without OpenEditor, which opens files by path, because
        // the look depends on the level's number.
        Assert.True(EditorSession.Open(LevelFolder.ForShipped(200, Ricochet.Engine.Resources.ContentFiles.Root, null, folder)));
        host = new HeadlessHost();
        SceneManager.LoadSceneNow(LevelEditorScene.Name);
        host.Frame();
        Assert.Same(Ricochet.Content.Art.Stages.StageLook.ForLevel(200), Ricochet.Content.Art.Stages.StageLook.Current);
        // a level file plays as level 1, whatever stage was shown last
        OpenEditor("plain.json");
        // StageLook.Current still held the look of level 200, so opening the file has to set it
        // anew and not just leave it.
        Assert.Same(Ricochet.Content.Art.Stages.StageLook.ForLevel(1), Ricochet.Content.Art.Stages.StageLook.Current);
    }

    [Fact]
    public void The_solver_plays_an_edited_shipped_level_under_its_own_number_as_test_play_does()
    {
        // The player is static and shared by all tests, so it is kept here and put back in the
        // finally block even when an assertion fails.
        var start = SweepJob.Player;
        try
        {
            Assert.True(EditorSession.Open(LevelFolder.ForShipped(12, Ricochet.Engine.Resources.ContentFiles.Root, null, folder)));
            host = new HeadlessHost();
            SceneManager.LoadSceneNow(LevelEditorScene.Name);
            host.Frame();
            // the plays win only when told the level's number
            SweepJob.Player = share => share.Angles.Select(a => new SweepWorker.Swept(a, share.Number == 12 ? 3 : 0, 0, 0, '-'));
            Keys(EditorKey.Solve);
            // Each try runs a frame, because the scene must keep running to take in the finished
            // solve. The wait gives up after 10000 ms.
            Assert.True(SpinWait.SpinUntil(() => { host.Frame(); return EditorSession.Solving == null; }, 10000), "the solve did not end");
            // The plays earn 3 stars for number 12 and 0 for any other, so a best of 3 proves that
            // the number reached them.
            Assert.Equal(3, EditorSession.Verdict.Best);
        }
        finally { SweepJob.Player = start; }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_edit_or_the_back_key_stops_a_running_solve_and_the_editor_stays(bool byEdit)
    {
        var start = SweepJob.Player;
        try
        {
            // With null as the answer the plays block until they are cancelled, so the solve is
            // certain to be running when it is stopped.
            Solving("stopped.json", null);
            // The job is kept because the session lets go of it when it stops, and the test still
            // has to see it end.
            var job = EditorSession.Solving;
            if (byEdit) Drag(new Vector2(5f, -6f), new Vector2(7f, -6f));
            else
            {
                host.Input.Back();
                host.Run(2);
            }
            Assert.Null(EditorSession.Solving);
            // The session drops the job at once, but its workers end on their own time, so Done is
            // waited for.
            Assert.True(SpinWait.SpinUntil(() => job.Done, 5000), "the workers were not ended");
            Assert.Equal(LevelEditorScene.Name, SceneManager.ActiveSceneName);
            Assert.True(EditorSession.Message.Contains("stopped"), EditorSession.Message);
            host.Run(2);
            // Two more frames give a late result the chance to arrive. A stopped solve must leave
            // no verdict.
            Assert.Null(EditorSession.Verdict);
        }
        finally { SweepJob.Player = start; }
    }

    [Fact]
    public void A_plan_found_before_an_edit_is_not_kept_for_the_changed_layout()
    {
        var start = SweepJob.Player;
        try
        {
            // The answer "3" gives every angle three stars at once, so a plan is sure to be found.
            var level = Solving("stale.json", "3");
            Assert.True(SpinWait.SpinUntil(() => { host.Frame(); return EditorSession.Solving == null; }, 10000), "the solve did not end");
            Assert.NotNull(EditorSession.Verdict?.Plan);
            // Moves the enemy after the solve, so the plan no longer belongs to the layout on
            // screen.
            Drag(new Vector2(5f, -6f), new Vector2(7f, -6f));
            Keys(EditorKey.KeepPlan);
            Assert.False(File.Exists(EditorSession.Folder.PlansPath), EditorSession.Message);
            Assert.Contains("changed", EditorSession.Message);
            // The undo restores the very layout that was solved, and still the plan must be
            // refused.
            Keys(EditorKey.Undo);
            Keys(EditorKey.KeepPlan);
            Assert.False(File.Exists(EditorSession.Folder.PlansPath), "an undo is an edit too: the solve is of a layout gone by");
        }
        finally { SweepJob.Player = start; }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_edit_key_on_a_level_tile_opens_that_level_in_the_editor(bool brokenCopy)
    {
        string copy = Path.Combine(folder, "7.json");
        Directory.CreateDirectory(folder);
        // The JSON breaks off before its closing brace, so this copy cannot be parsed.
        if (brokenCopy) File.WriteAllText(copy, "{ \"version\": 1");
        host = new HeadlessHost();
        // Points the tiles at shipped levels whose edited copies go to this test's own folder. The
        // hook is static, so it is cleared at the end.
        LevelTileEditKey.ShippedFolder = n => LevelFolder.ForShipped(n, Ricochet.Engine.Resources.ContentFiles.Root, null, folder);
        SceneManager.LoadSceneNow(Ricochet.Content.Scenes.MenuScenes.LevelSelect);
        // Lets the level select scene build and settle before the position of a tile is read.
        host.Run(60);
        // Objects tagged as buttons need not be level tiles, so those without the script come back
        // as null and are passed over.
        var tile = GameObject.FindGameObjectsWithTag("buttons")
            .Select(b => b.GetComponent<Ricochet.Game.Progress.LevelObjectScript>())
            .First(t => t != null && t.getID() == 7);
        // Tiles are laid out in canvas coordinates and not in the world, so the fixture's Screen
        // helper does not apply and the canvas converts the point.
        var canvas = new Ricochet.Engine.UI.UICanvas(1280, 720);
        var at = canvas.CanvasToWindow(new Vector2(tile.transform.position.X, tile.transform.position.Y));
        // The pointer rests on the tile first, because the edit key opens the level under the
        // pointer.
        host.Input.Hold(at, 1);
        host.Frame();
        keys.Press(EditorKey.Edit);
        host.Run(2);
        Assert.Equal(LevelEditorScene.Name, SceneManager.ActiveSceneName);
        Assert.Equal(7, EditorSession.Folder.Number);
        // The path is that of the player's copy even when no such file exists yet, so a save would
        // go there and not over the shipped level.
        Assert.Equal(copy, EditorSession.Folder.LevelPath);
        // a player's copy that does not load still opens, empty, says why and is kept
        Assert.Equal(brokenCopy, EditorSession.KeepsUnreadFile);
        if (brokenCopy) Assert.Contains("7.json", EditorSession.Message);
        LevelTileEditKey.ShippedFolder = null;
    }

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 1024)]
    [InlineData(2560, 1080)]
    public void Any_window_shape_shows_the_whole_room_the_palette_and_the_panel(int width, int height)
    {
        OpenEditor("shape.json", width, height);
        var last = PaletteEntry.All.Count - 1;
        // The outermost points of the layout are enough: if the panel's top left, the weapon row's
        // lower left and two opposite corners of the palette are visible, so is what lies between
        // them.
        var corners = new[]
        {
            new Vector2(-LevelEditorScene.Field.X / 2f, PropertyPanel.Row + PropertyPanel.BoxHeight / 2f),
            new Vector2(-LevelEditorScene.Field.X / 2f, EditorLayout.WeaponRowY - 0.6f),
            // the corners of the palette's frames, drawn a little inside their cells
            EditorLayout.PaletteCentre(1) + EditorLayout.PaletteCell / 2f - new Vector2(0.05f),
            EditorLayout.PaletteCentre(last) - EditorLayout.PaletteCell / 2f + new Vector2(0.05f),
        };
        foreach (var corner in corners)
        {
            var at = Screen(corner);
            // Half a pixel is allowed on each side for rounding in the projection.
            Assert.True(at.X >= -0.5f && at.X <= width + 0.5f && at.Y >= -0.5f && at.Y <= height + 0.5f, $"{corner} is at {at} in a {width}x{height} window");
        }
    }

    [Fact]
    public void A_long_status_line_stays_clear_of_the_palette()
    {
        OpenEditor("a level whose name alone takes up a good part of the status line in the editor.json");
        EditorSession.Message = "Saved " + string.Join("/", Enumerable.Repeat("a folder far down the tree", 8)) + "/level.json";
        var canvas = new WorldCanvas();
        var metrics = Runtime.Current.RenderBackend;
        // where each line ends, drawn as the window would draw it
        List<(string Text, float Right)> Lines()
        {
            var list = new DrawList();
            // Centre, middle point and scale are those of a 1280 by 720 window: 720 pixels spread
            // over twice the half height of the view. The right ends measured below are therefore
            // real window pixels.
            canvas.Begin(list, LevelEditorScene.ViewCentre, new Vector2(640f, 360f), 720f / (2f * LevelEditorScene.ViewHalfHeight));
            GameObject.Find("LevelEditor").GetComponent<EditorOverlay>().Render(canvas);
            // For a text command, First is the index into Texts and Radius is the text size. The
            // right end is the start position plus the measured width.
            return list.Commands.Where(c => c.Kind == DrawKind.Text).Select(c => (list.Texts[c.First], c.Position.X + metrics.MeasureText(list.Texts[c.First], c.Radius).X))
                .Where(l => l.Item1 == EditorSession.Message || l.Item1.StartsWith("a level whose", StringComparison.Ordinal)).ToList();
        }
        var lines = Lines();
        float palette = canvas.ToScreen(EditorLayout.PaletteCentre(0) - EditorLayout.PaletteCell / 2f).X;
        // Both the title and the message must be found. If one were missing, the loop below would
        // pass without checking it.
        Assert.Equal(2, lines.Count);
        foreach (var (text, right) in lines) Assert.True(right <= palette, $"\"{text}\" runs under the palette ({right} > {palette})");

        var start = SweepJob.Player;
        try
        {
            // These plays never answer, so the solver is still running when the lines are drawn.
            Workers(null);
            EditorSession.Level.Place("hostage", new Vector2(4f, -7f));
            EditorSession.Level.Place("LE_SingleShuriken", Vector2.Zero);
            Keys(EditorKey.Solve);
            // The title is found by its first words only, as the rest may be cut or changed to
            // make room while solving.
            var (title, end) = Lines().Single(l => l.Text.StartsWith("a level whose", StringComparison.Ordinal));
            float bar = canvas.ToScreen(new Vector2(-5f, 0f)).X;
            Assert.True(end <= bar, $"\"{title}\" runs under the solver's bar");
        }
        finally
        {
            // Releases the plays that wait for a cancel, which would otherwise hold their threads
            // after the test.
            EditorSession.Solving?.Cancel();
            SweepJob.Player = start;
        }
    }

    [Fact]
    public void Every_palette_picture_shows_at_a_readable_size_inside_its_cell()
    {
        OpenEditor("cells.json");
        host.Run(30); // flyers flap their wings: the fit must hold beyond the first pose
        var editor = GameObject.Find("LevelEditor").GetComponent<LevelEditorController>();
        var statues = GameObject.Find("EditorPalette").transform;
        // Counts the statues apart from the palette entries. Weapons have no child in
        // EditorPalette, so they must not advance it, or each later template would be measured on
        // another one's picture.
        int child = 0;
        for (int i = 0; i < PaletteEntry.All.Count; i++)
        {
            string template = PaletteEntry.All[i].Template;
            if (PaletteEntry.IsWeapon(template)) continue;
            var list = new DrawList();
            var canvas = new WorldCanvas();
            // World zero is put at pixel zero with 100 pixels to a unit, so the drawn pixels can
            // be turned back into world units by a plain division.
            canvas.Begin(list, Vector2.Zero, Vector2.Zero, 100f);
            foreach (var r in statues.GetChild(child++).gameObject.GetComponentsInChildren<Renderer>())
                if (r.enabled) r.Render(canvas);
            var (origin, fit) = editor.PalettePicture(i);
            // Some templates have a mark drawn besides their renderers. It uses the same origin
            // and fit as the picture and counts towards its size.
            if (EditorMarks.Has(template)) EditorMarks.Draw(canvas, template, origin, new Vector2(fit), 1f);

            // The box starts inside out, so the first point covered sets both of its corners.
            Vector2 min = new(float.MaxValue), max = new(float.MinValue);
            void Cover(Vector2 px, float r)
            {
                // Pixels run downwards and the world upwards, so Y changes sign: pixel (150, -200)
                // is world (1.5, 2).
                var w = new Vector2(px.X, -px.Y) / 100f;
                min = Vector2.Min(min, w - new Vector2(r / 100f));
                max = Vector2.Max(max, w + new Vector2(r / 100f));
            }
            // Polygons and line strips name a run of Points by First and Count, while a circle has
            // a centre and a radius. Other kinds of command do not enter the box.
            foreach (var c in list.Commands)
            {
                if (c.Kind is DrawKind.Polygon or DrawKind.LineStrip)
                    for (int p = c.First; p < c.First + c.Count; p++) Cover(list.Points[p], 0f);
                else if (c.Kind == DrawKind.Circle) Cover(c.Position, c.Radius);
            }
            var cell = EditorLayout.PaletteCentre(i);
            var half = EditorLayout.PaletteCell / 2f;
            Assert.True(min.X >= cell.X - half.X && max.X <= cell.X + half.X && min.Y >= cell.Y - half.Y && max.Y <= cell.Y + half.Y,
                $"{template} draws over {min}..{max}, outside its cell {cell - half}..{cell + half}");
            var size = max - min;
            // One side of 0.6 is enough, so a long thin picture such as a bar still passes.
            Assert.True(size.X >= 0.6f || size.Y >= 0.6f, $"{template} is drawn only {size} big");
        }
    }

    [Fact]
    public void The_weapon_row_is_made_by_keys_alone_and_each_key_is_one_undo_step()
    {
        OpenEditor("weapons.json");
        var level = EditorSession.Level;
        Assert.Empty(level.Weapons);
        Keys(EditorKey.AddWeapon);
        // Changes the kind of the last weapon in place. The next add then repeats that kind, which
        // gives two triple shurikens.
        Keys(EditorKey.NextWeaponKind);
        Keys(EditorKey.AddWeapon);
        Assert.Equal(new[] { "LE_TripleShuriken", "LE_TripleShuriken" }, level.Weapons);
        // round the kinds back to the first
        var kinds = Ricochet.Game.Play.WeaponKinds.All;
        // The triple shuriken stands one place after kinds[0], so Count - 1 further presses run
        // through the others and wrap round to the first.
        for (int i = 0; i < kinds.Count - 1; i++) Keys(EditorKey.NextWeaponKind);
        Assert.Equal(new[] { "LE_TripleShuriken", kinds[0].LevelTemplate }, level.Weapons);
        Keys(EditorKey.RemoveWeapon);
        Assert.Equal(new[] { "LE_TripleShuriken" }, level.Weapons);
        // The weapon taken out was of the first kind, so the name in the message is that of the
        // weapon still in the row.
        Assert.Contains("Triple shuriken", EditorSession.Message);
        Keys(EditorKey.Undo);
        Assert.Equal(new[] { "LE_TripleShuriken", kinds[0].LevelTemplate }, level.Weapons);
        // Takes back just the last of the kind changes, from the first kind to the one before it
        // in the round, kinds[^1]. Each press was a step of its own.
        Keys(EditorKey.Undo);
        Assert.Equal(new[] { "LE_TripleShuriken", kinds[^1].LevelTemplate }, level.Weapons);
        // an empty row has nothing to take out or change
        Keys(EditorKey.RemoveWeapon);
        Keys(EditorKey.RemoveWeapon);
        // Two weapons were in the row, so this third removal and the change of kind after it meet
        // an empty row and must do nothing.
        Keys(EditorKey.RemoveWeapon);
        Keys(EditorKey.NextWeaponKind);
        Assert.Empty(level.Weapons);
    }
}
