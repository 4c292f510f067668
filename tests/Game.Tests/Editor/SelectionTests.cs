/*
 * Builds a room with three crates and a throwing point, selects objects by click, Shift-click,
 * box, key or list, and checks that one command changes the whole selection. Input goes through
 * the host and the keyboard double, while results are read from the level's objects and the
 * session's selection. Both speak in indices into the level's object list, so indices found once
 * serve only while the list keeps its order. Undo is used throughout to show what counts as a
 * single change.
 */
using System.Numerics;
using Ricochet.Editor;
using Ricochet.Engine.Inputs;

namespace Ricochet.Game.Tests.Editor;

/// <summary>Selections of several objects: picked by Shift-click or a box, then moved, turned, copied and changed as one.</summary>
public class SelectionTests : EditorScriptFixture
{
    /// <summary>
    /// The crates are placed from left to right, at x -4, 0 and 4, and the throwing point is added
    /// to the level directly after them. The tests rely on that order when they name crates by
    /// position.
    /// </summary>
    EditorLevel ThreeCrates()
    {
        OpenEditor("crates.json");
        foreach (var x in new[] { -4f, 0f, 4f }) Drag(PaletteCell("woodenBox"), new Vector2(x, 0f));
        EditorSession.Level.Place("LE_SingleShuriken", Vector2.Zero);
        return EditorSession.Level;
    }

    /// <summary>
    /// Gives the crates' indices in the level's order, so the first is the one at x -4. Call it
    /// before templates change, since it finds crates by template.
    /// </summary>
    int[] Crates(EditorLevel level) => Enumerable.Range(0, level.Objects.Count).Where(i => level.Objects[i].Template == "woodenBox").ToArray();

    /// <summary>
    /// Shift stays down through the frames that handle the tap and is let go after them, so the
    /// next input is a plain one.
    /// </summary>
    void ShiftClick(Vector2 world)
    {
        keys.Shift = true;
        host.Input.Tap(Screen(world));
        host.Run(2);
        keys.Shift = false;
    }

    /// <summary>
    /// Moves the pointer without pressing a button, for commands such as paste that act where it
    /// stands.
    /// </summary>
    void PointAt(Vector2 world)
    {
        host.Input.Enqueue(new PointerFrame { Position = Screen(world) });
        host.Frame();
    }

    [Fact]
    public void Page_down_and_up_pick_every_object_in_turn_round_the_end_without_the_mouse()
    {
        var level = ThreeCrates();
        int n = level.Objects.Count;
        // with nothing picked, PgUp starts at the end
        EditorSession.Selected = -1;
        Keys(EditorKey.PreviousObject);
        Assert.Equal(new[] { n - 1 }, EditorSession.Selection);
        var seen = new List<int>();
        // From the last object the first step wraps to index 0, and n steps end on the last again.
        // With five objects the picks are 0, 1, 2, 3, 4.
        for (int i = 0; i < n; i++)
        {
            Keys(EditorKey.NextObject);
            seen.Add(EditorSession.Selected);
        }
        Assert.Equal(Enumerable.Range(0, n - 1).Append(n - 1), seen);
        // a selection of several gives way to the one picked next
        EditorSession.Select(Crates(level));
        Keys(EditorKey.NextObject);
        Assert.Single(EditorSession.Selection);
        // and a picked object's values open for typing, as after a click
        Keys(EditorKey.Type);
        Assert.Equal(PanelField.X, PropertyPanel.Focus);
    }

    [Fact]
    public void Shift_click_and_a_box_select_and_a_drag_moves_the_selection_as_one_change()
    {
        var level = ThreeCrates();
        var crates = Crates(level);
        host.Input.Tap(Screen(new Vector2(-4f, 0f)));
        host.Run(2);
        ShiftClick(new Vector2(4f, 0f));
        // Sorted before comparing, so the test does not depend on the order in which the selection
        // holds its indices.
        Assert.Equal(new[] { crates[0], crates[2] }, EditorSession.Selection.Order());
        // a second Shift-click takes one out again
        ShiftClick(new Vector2(4f, 0f));
        Assert.Equal(new[] { crates[0] }, EditorSession.Selection);

        // a box from empty room over the two on the right
        Drag(new Vector2(-1f, 2f), new Vector2(5f, -1.5f));
        Assert.Equal(new[] { crates[1], crates[2] }, EditorSession.Selection.Order());
        // one that reaches into the ground under crates on it takes the crates alone
        foreach (int i in crates) Drag(level.Objects[i].Position, level.Objects[i].Position - new Vector2(0f, 6.39f));
        Drag(new Vector2(-1f, -5f), new Vector2(5f, -7.5f));
        Assert.Equal(new[] { crates[1], crates[2] }, EditorSession.Selection.Order());
        var on = crates.Select(i => level.Objects[i].Position).ToArray();
        Drag(on[1], on[1] + new Vector2(0f, 3f));
        // The drag asks for 3 up, but the drop may settle a little off that. The actual move is
        // measured, and the other selected crate must have made exactly the same one.
        var moved = level.Objects[crates[1]].Position - on[1];
        Assert.True(moved.Y > 2.5f, $"moved {moved}");
        Assert.Equal(new[] { on[0], on[1] + moved, on[2] + moved }, crates.Select(i => level.Objects[i].Position));
        // A single undo brings both crates back, and the selection outlives it.
        Keys(EditorKey.Undo);
        Assert.Equal(on, crates.Select(i => level.Objects[i].Position));
        Assert.Equal(2, EditorSession.Selection.Count);

        // a click on the empty room lets the selection go
        host.Input.Tap(Screen(new Vector2(8f, 4f)));
        host.Run(2);
        Assert.Empty(EditorSession.Selection);
    }

    [Fact]
    public void A_selection_turns_and_mirrors_about_its_middle_and_deletes_as_one_change()
    {
        var level = ThreeCrates();
        var crates = Crates(level);
        // The box encloses all three crates, whose middle is the origin.
        Drag(new Vector2(-5f, 1.5f), new Vector2(5f, -1.5f));
        Keys(EditorKey.RotateLeft);
        Keys(EditorKey.RotateLeft);
        Keys(EditorKey.RotateLeft);
        Keys(EditorKey.RotateLeft);
        Keys(EditorKey.RotateLeft);
        Keys(EditorKey.RotateLeft);
        // a quarter turn in six steps: the row stands upright about its middle crate
        var placed = crates.Select(i => level.Objects[i]).ToArray();
        // Each press turns by 90 / 6 = 15 degrees. About the origin the crate at (-4, 0) goes to
        // (0, -4) and the one at (4, 0) to (0, 4), so the heights read -4, 0, 4 in the crates'
        // order.
        Assert.All(placed, o => Assert.Equal(90f, o.Rotation, 3));
        Assert.Equal(new[] { -4f, 0f, 4f }, placed.Select(o => MathF.Round(o.Position.Y, 3)));
        Assert.All(placed, o => Assert.Equal(0f, o.Position.X, 3));

        // Each turn is a change of its own, so six undos are needed to lay the row flat again.
        for (int i = 0; i < 6; i++) Keys(EditorKey.Undo);
        Assert.Equal(new[] { new Vector2(-4f, 0f), new Vector2(0f, 0f), new Vector2(4f, 0f) }, crates.Select(i => level.Objects[i].Position));
        Drag(PaletteCell("metalBox"), new Vector2(-4f, 4f));
        Drag(new Vector2(-5f, 5f), new Vector2(1f, -1.5f));
        Keys(EditorKey.Mirror);
        var metal = level.Objects.Single(o => o.Template == "metalBox");
        // the middle of the box, the crate and the crate is (-8/3, 4/3): mirrored, the box lands at x = -4/3
        Assert.Equal(-4f / 3f, metal.Position.X, 3);
        Assert.True(metal.Mirrored);

        int before = level.Objects.Count;
        Keys(EditorKey.Delete);
        Assert.Equal(before - 3, level.Objects.Count);
        // The three objects were deleted as one change, so one undo brings back all three.
        Keys(EditorKey.Undo);
        Assert.Equal(before, level.Objects.Count);
    }

    [Fact]
    public void Copy_paste_and_duplicate_add_copies_that_are_selected_and_never_a_second_throwing_point()
    {
        var level = ThreeCrates();
        int before = level.Objects.Count;
        // the crates and the throwing point in one box
        Drag(new Vector2(-13f, 1f), new Vector2(-3f, -6.5f));
        Assert.Contains(EditorSession.Selection, i => PaletteEntry.IsThrowingPoint(level.Objects[i].Template));
        Keys(EditorKey.Copy);
        // Two objects are selected but only the crate is copied, as the throwing point is left
        // out.
        Assert.Contains("Copied 1 object", EditorSession.Message);

        host.Input.Tap(Screen(new Vector2(0f, 0f)));
        host.Run(2);
        ShiftClick(new Vector2(4f, 0f));
        Keys(EditorKey.Copy);
        PointAt(new Vector2(2f, 4f));
        Keys(EditorKey.Paste);
        Assert.Equal(before + 2, level.Objects.Count);
        // The copied crates stood at (0, 0) and (4, 0), with their middle at (2, 0). Pasting puts
        // that middle at the pointer, (2, 4), so both move up by 4.
        Assert.Equal(new[] { new Vector2(0f, 4f), new Vector2(4f, 4f) }, EditorSession.Selection.Select(i => level.Objects[i].Position).OrderBy(p => p.X));

        Keys(EditorKey.Duplicate);
        Assert.Equal(before + 4, level.Objects.Count);
        // Duplicating needs no pointer: the copies land one unit to the right of the pasted pair
        // and become the selection.
        Assert.Equal(new[] { new Vector2(1f, 4f), new Vector2(5f, 4f) }, EditorSession.Selection.Select(i => level.Objects[i].Position).OrderBy(p => p.X));
        Assert.Null(LevelFiles.Check(level, "crates.json").Error);
        Keys(EditorKey.Undo);
        Assert.Equal(before + 2, level.Objects.Count);
    }

    [Fact]
    public void A_template_dropped_with_shift_on_the_selection_replaces_its_template_in_place()
    {
        var level = ThreeCrates();
        var crates = Crates(level);
        Drag(new Vector2(-1f, 1.5f), new Vector2(5f, -1.5f));
        // Shift must be down when the template is dropped, so it is held for the whole drag.
        keys.Shift = true;
        Drag(PaletteCell("iceCube"), new Vector2(0f, 0f));
        keys.Shift = false;
        Assert.Equal(new[] { "woodenBox", "iceCube", "iceCube" }, crates.Select(i => level.Objects[i].Template));
        // The objects keep their places in the list as well as in the room, so the indices found
        // before the drop still fit.
        Assert.Equal(new[] { new Vector2(-4f, 0f), new Vector2(0f, 0f), new Vector2(4f, 0f) }, crates.Select(i => level.Objects[i].Position));
        Keys(EditorKey.Undo);
        Assert.All(crates, i => Assert.Equal("woodenBox", level.Objects[i].Template));
    }

    [Fact]
    public void The_object_list_picks_in_step_with_the_room_and_stands_in_the_palettes_place()
    {
        var level = ThreeCrates();
        var crates = Crates(level);
        Keys(EditorKey.ObjectList);
        Assert.True(EditorSession.ShowList);
        var editor = Ricochet.Engine.Core.GameObject.Find("LevelEditor").GetComponent<LevelEditorController>();
        // A list row is counted from the first object shown, so the index is reduced by ListFirst:
        // object 7 in a list starting at 3 is in row 4.
        host.Input.Tap(Screen(EditorLayout.ListRowCentre(crates[1] - editor.ListFirst)));
        host.Run(2);
        Assert.Equal(new[] { crates[1] }, EditorSession.Selection);
        ShiftClick(EditorLayout.ListRowCentre(crates[2] - editor.ListFirst));
        Assert.Equal(new[] { crates[1], crates[2] }, EditorSession.Selection.Order());
        // where a palette cell was, a press takes no template while the list is shown
        host.Input.Press(Screen(PaletteCell("metalBall"))).Drag(Screen(PaletteCell("metalBall")), Screen(new Vector2(0f, 4f)), 4).Release(Screen(new Vector2(0f, 4f)));
        host.Run(7);
        Assert.DoesNotContain(level.Objects, o => o.Template == "metalBall");
        // The same key hides the list again.
        Keys(EditorKey.ObjectList);
        Assert.False(EditorSession.ShowList);
        // the palette's pictures come back with it
        Assert.True(Ricochet.Engine.Core.GameObject.Find("EditorPalette")?.activeInHierarchy);
    }
}
