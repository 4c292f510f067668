/*
 * Exercises EditorLevel directly, with no scene, window or input: each test starts from an empty
 * room, edits it through calls such as Place, MoveTo and Rotate, and then reads the layout, the
 * history or the data from ToData. How often Undo succeeds is the measure of what counted as one
 * change, so an edit added to a test may also need its step counted. The index Place returns is
 * used to reach the object in Objects for the rest of the test.
 */
using System.Numerics;
using Ricochet.Content;
using Ricochet.Editor;

namespace Ricochet.Game.Tests.Editor;

/// <summary>The editor's history: what counts as one change, and what a new change does to redo.</summary>
public class EditorLevelTests
{
    public EditorLevelTests() => EditorContent.Load();

    [Fact]
    public void A_drag_of_many_moves_is_undone_in_one_step_and_a_drag_that_ends_where_it_began_is_none()
    {
        var level = EditorLevel.EmptyRoom();
        int box = level.Place("woodenBox", new Vector2(1f, 1f));
        level.BeginDrag();
        // The box goes through x = 2, 3, 4, 5 and 6, and all five moves lie between one BeginDrag
        // and EndDrag, so they make one step.
        for (int i = 1; i <= 5; i++) level.MoveTo(box, new Vector2(1f + i, 1f));
        level.EndDrag();
        level.BeginDrag();
        // This drag wanders to (9, 9) but ends at (6, 1), where it began, so it must add no step.
        level.MoveTo(box, new Vector2(9f, 9f));
        level.MoveTo(box, new Vector2(6f, 1f));
        level.EndDrag();

        Assert.True(level.Undo());
        Assert.Equal(new Vector2(1f, 1f), level.Objects[box].Position);
        Assert.True(level.Undo());
        // The second undo takes back the placing, which leaves the five objects of an empty room.
        Assert.Equal(5, level.Objects.Count);
        Assert.False(level.Undo());
    }

    [Theory]
    [InlineData("canon")]
    [InlineData("enemyShield")]
    [InlineData("enemyWalking")]
    [InlineData("woodenBar")]
    public void Mirror_turns_an_object_round_as_a_level_file_does_and_the_file_keeps_it(string template)
    {
        var level = EditorLevel.EmptyRoom();
        int at = level.Place(template, new Vector2(3f, -6f));
        level.Rotate(at, 30f);
        level.Mirror(at);

        var record = level.ToData().levelObjects[at];
        // The file writes a mirrored object as a half turn about Y and keeps the tilt of 30 in Z.
        Assert.Equal(new Vector3(0f, 180f, 30f), record.rotation);
        var back = EditorLevel.FromData(level.ToData());
        Assert.Equal(level.Objects[at], back.Objects[at]);
        level.Rotate(at, 15f); // turned round, a counter-clockwise turn lowers the file's tilt
        Assert.Equal(15f, level.Objects[at].Rotation);
        // Mirroring again drops the half turn about Y and leaves the tilt of 15 as it is.
        level.Mirror(at);
        Assert.Equal(new Vector3(0f, 0f, 15f), level.ToData().levelObjects[at].rotation);
    }

    [Fact]
    public void A_new_change_after_an_undo_drops_the_redo()
    {
        var level = EditorLevel.EmptyRoom();
        level.Place("hostage", new Vector2(2f, -7f));
        level.Undo();
        Assert.True(level.CanRedo);
        level.Place("enemy", new Vector2(3f, -7f));
        Assert.False(level.CanRedo);
        Assert.Equal("enemy", level.Objects[^1].Template);
    }

    [Theory]
    [InlineData("wall", true)]
    [InlineData("woodenBar", true)]
    [InlineData("enemyMovingRange", true)]
    [InlineData("enemy", false)]
    [InlineData("playerPosition", false)]
    public void Only_blocks_hazards_and_patrol_turns_can_be_sized(string template, bool sized)
    {
        var level = EditorLevel.EmptyRoom();
        int i = level.Place(template, Vector2.Zero);
        var before = level.Objects[i].Scale;
        level.Resize(i, before + Vector2.One);
        Assert.Equal(sized, level.Objects[i].Scale != before);
        // Placing is one step and a resize that took effect is a second. A refused resize must not
        // leave an empty step behind.
        int steps = 0;
        while (level.Undo()) steps++;
        Assert.Equal(sized ? 2 : 1, steps);
    }

    [Fact]
    public void Weapons_keep_their_order_and_come_after_the_room_in_the_file()
    {
        var level = EditorLevel.EmptyRoom();
        level.Place("LE_Dynamite", Vector2.Zero);
        level.Place("LE_SingleShuriken", Vector2.Zero);
        level.Place("LE_Dynamite", Vector2.Zero);
        // Takes out the shuriken between the two dynamites, so the row closes up without changing
        // order.
        level.RemoveWeapon(1);
        var names = level.ToData().levelObjects.Select(o => o.prefab.Name).ToArray();
        Assert.Equal(new[] { "LE_Dynamite", "LE_Dynamite" }, names[^2..]);
        // Weapons are not counted in Objects, so the file holds two records more than the room has
        // objects.
        Assert.Equal(level.Objects.Count + 2, names.Length);
    }

    [Fact]
    public void Undo_and_redo_back_to_the_saved_layout_leave_nothing_unsaved()
    {
        var level = EditorLevel.EmptyRoom();
        int box = level.Place("woodenBox", new Vector2(1f, 1f));
        level.Undo();
        Assert.False(level.Dirty, "back to the layout as it was opened");
        level.Redo();
        level.MarkSaved();
        level.BeginDrag();
        level.MoveTo(box, new Vector2(4f, 1f));
        level.EndDrag();
        level.Rotate(box, 15f);
        Assert.True(level.Dirty);
        // Two steps follow the save, the drag and the turn. This undo takes back the turn only, so
        // the drag is still unsaved.
        level.Undo();
        Assert.True(level.Dirty);
        level.Undo();
        Assert.False(level.Dirty);
        level.Undo();
        Assert.True(level.Dirty, "before the save");
        level.Redo();
        Assert.False(level.Dirty);
        level.Redo();
        Assert.True(level.Dirty);
    }
}
