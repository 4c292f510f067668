using System.Numerics;
using Ricochet.Editor;
using Ricochet.Engine.Core;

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
        Assert.Equal(start + new Vector2(LevelEditorController.BlockSizeStep, 0f), level.Objects[^1].Scale);
        keys.Shift = true;
        Keys(EditorKey.Taller);
        keys.Shift = false;
        Assert.Equal(start + new Vector2(LevelEditorController.BlockSizeStep), level.Objects[^1].Scale);
    }

    [Fact]
    public void Ctrl_and_an_arrow_move_every_selected_object_a_tenth_as_one_change()
    {
        OpenEditor("nudged.json");
        var level = EditorSession.Level;
        Drag(PaletteCell("metalBall"), new Vector2(0f, 2f));
        Drag(PaletteCell("metalBall"), new Vector2(3f, 2f));
        Drag(new Vector2(-1f, 3f), new Vector2(4f, 1f));
        Keys(EditorKey.NudgeRight);
        Keys(EditorKey.NudgeUp);
        Assert.Equal(new[] { new Vector2(0.1f, 2.1f), new Vector2(3.1f, 2.1f) }, level.Objects.TakeLast(2).Select(o => o.Position));
        Keys(EditorKey.Undo);
        Assert.Equal(new[] { new Vector2(0.1f, 2f), new Vector2(3.1f, 2f) }, level.Objects.TakeLast(2).Select(o => o.Position));
    }
}

/// <summary>The grid's size is the designer's; a dragged object's edge takes a neighbour's edge when it comes near.</summary>
public class GridAndEdgeTests : EditorScriptFixture
{
    [Fact]
    public void Shift_G_goes_through_the_grid_sizes_and_drops_snap_to_the_one_chosen()
    {
        OpenEditor("grid.json");
        var level = EditorSession.Level;
        Keys(EditorKey.GridSize);
        Assert.Equal(1f, EditorLayout.Grid);
        Drag(PaletteCell("metalBall"), new Vector2(2.4f, 3.4f));
        Assert.Equal(new Vector2(2f, 3f), level.Objects[^1].Position);
        Keys(EditorKey.GridSize, EditorKey.GridSize);
        Assert.Equal(0.25f, EditorLayout.Grid);
        Drag(PaletteCell("metalBall"), new Vector2(-2.4f, 3.4f));
        Assert.Equal(new Vector2(-2.5f, 3.5f), level.Objects[^1].Position);
    }

    [Fact]
    public void A_crate_dragged_near_a_wall_comes_flush_against_it()
    {
        OpenEditor("flush.json");
        var level = EditorSession.Level;
        var editor = GameObject.Find("LevelEditor").GetComponent<LevelEditorController>();
        Drag(PaletteCell("wall"), new Vector2(0f, 2f)); // 4 wide: its right edge at x 2
        Keys(EditorKey.GridSize, EditorKey.GridSize, EditorKey.GridSize); // the finest grid leaves the crate a little off the wall
        Drag(PaletteCell("metalBox"), new Vector2(5f, 2f));
        float half = editor.WorldBox(level.Objects[^1]).size.X / 2f;
        // on the grid alone, its left edge would stop a grid step's share short of the wall's
        float grid = MathF.Round((2f + half + 0.1f) / 0.25f) * 0.25f;
        Assert.True(MathF.Abs(grid - half - 2f) > 0.01f, $"the grid puts the crate flush by itself ({grid}, {half})");
        Drag(new Vector2(5f, 2f), new Vector2(2f + half + 0.1f, 2f));
        var wall = editor.WorldBox(level.Objects[^2]);
        var box = editor.WorldBox(level.Objects[^1]);
        Assert.Equal(wall.max.X, box.min.X, 3);
    }
}
