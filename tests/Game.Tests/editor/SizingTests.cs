/*
 * Places objects from the palette in a fresh editor level, then sizes or nudges them by key and
 * reads the result from the level's object list. New objects are appended to that list, so the
 * tests find theirs at its end.
 */
using System.Numerics;
using Ricochet.Content.Editor;

namespace Ricochet.Game.Tests.Editor;

/// <summary>The arrows size what is seen along the room's axes; Ctrl and the arrows move the selection a little off the grid.</summary>
public class SizingTests : EditorScriptFixture
{
    [Fact]
    public void A_plank_turned_upright_grows_taller_at_the_key_that_heightens_unless_shift_asks_for_its_own_axes()
    {
        OpenEditor("planks.json");
        var level = EditorSession.Level;
        Drag(PaletteCell("wall"), new Vector2(0f, 0f));
        for (int i = 0; i < 6; i++) Keys(EditorKey.RotateLeft);
        var start = level.Objects[^1].Scale; // 4 long, 0.5 thick, standing on end
        Keys(EditorKey.Taller);
        // The upright plank's long side is its own X, so growing taller on screen adds the step to
        // Scale.X and leaves Y alone.
        Assert.Equal(start + new Vector2(LevelEditorController.BlockSizeStep, 0f), level.Objects[^1].Scale);
        keys.Shift = true;
        Keys(EditorKey.Taller);
        keys.Shift = false;
        // With Shift the same key adds to the plank's own Y. The first step on X is still there,
        // so both axes are now one step up.
        Assert.Equal(start + new Vector2(LevelEditorController.BlockSizeStep), level.Objects[^1].Scale);
    }

    [Fact]
    public void Ctrl_and_an_arrow_move_every_selected_object_a_tenth_as_one_change()
    {
        OpenEditor("nudged.json");
        var level = EditorSession.Level;
        Drag(PaletteCell("metalBall"), new Vector2(0f, 2f));
        Drag(PaletteCell("metalBall"), new Vector2(3f, 2f));
        // This drag starts on empty floor and spans x -1 to 4 and y 3 to 1, a box around both
        // balls.
        Drag(new Vector2(-1f, 3f), new Vector2(4f, 1f));
        Keys(EditorKey.NudgeRight);
        Keys(EditorKey.NudgeUp);
        Assert.Equal(new[] { new Vector2(0.1f, 2.1f), new Vector2(3.1f, 2.1f) }, level.Objects.TakeLast(2).Select(o => o.Position));
        Keys(EditorKey.Undo);
        // One undo takes back the upward nudge for both balls, 2.1 to 2, and keeps the nudge right
        // at 0.1.
        Assert.Equal(new[] { new Vector2(0.1f, 2f), new Vector2(3.1f, 2f) }, level.Objects.TakeLast(2).Select(o => o.Position));
    }
}
