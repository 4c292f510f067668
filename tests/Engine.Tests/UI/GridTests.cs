/*
 * Checks where UIGrid puts its children: child order, wrapping, pivot, squeezing into a limited
 * line, and when a layout runs. Row builds a fixture with a grid of 100 by 50 cells and one child
 * per name. A test then changes the grid or its children, has it laid out, and reads local
 * positions back by child name. The layout tests call Reposition themselves, while the last one
 * leaves it to the host's frames.
 */
using System.Numerics;
using Ricochet.Engine.Core;
using Ricochet.Engine.UI;

namespace Ricochet.Engine.Tests.UI;

public class GridTests
{
    static (UiFixture ui, UIGrid grid) Row(params string[] names)
    {
        var ui = new UiFixture();
        var grid = ui.Node("grid").AddComponent<UIGrid>();
        grid.cellWidth = 100f;
        grid.cellHeight = 50f;
        foreach (var n in names) ui.Node(n, grid.transform);
        return (ui, grid);
    }

    static float[] Xs(UIGrid grid, params string[] names) => names.Select(n => grid.transform.Find(n).localPosition.X).ToArray();

    [Fact]
    public void Cells_follow_child_order_and_inactive_children_take_none()
    {
        var (ui, grid) = Row("a", "b", "c", "d");
        grid.transform.Find("b").gameObject.SetActive(false);
        // Child order is now d, a, b, c. With b inactive, c moves up to the third cell, at 200.
        grid.transform.Find("d").SetAsFirstSibling();

        grid.Reposition();

        Assert.Equal(new[] { 0f, 100f, 200f }, Xs(grid, "d", "a", "c"));
        Assert.Equal(new[] { "d", "a", "c" }, grid.GetChildList().Select(t => t.name));
    }

    [Fact]
    public void Lines_wrap_after_max_per_line_and_the_pivot_centres_the_block()
    {
        var (ui, grid) = Row("1", "2", "3", "4", "5");
        grid.maxPerLine = 3;
        grid.Reposition();
        Assert.Equal(new Vector3(100f, -50f, 0f), grid.transform.Find("5").localPosition);

        grid.pivot = new Vector2(0.5f, 0.5f);
        grid.Reposition();
        // Three columns and two rows put the outer cell centres 200 by 50 apart, so centring
        // shifts each cell by (-100, 25), and "5" goes from (100, -50) to (0, -25).
        Assert.Equal(new Vector3(-100f, 25f, 0f), grid.transform.Find("1").localPosition);
        Assert.Equal(new Vector3(0f, -25f, 0f), grid.transform.Find("5").localPosition);

        grid.arrangement = UIGrid.Arrangement.Vertical;
        grid.pivot = new Vector2(0f, 1f);
        grid.Reposition();
        Assert.Equal(new Vector3(100f, -50f, 0f), grid.transform.Find("5").localPosition);
    }

    [Fact]
    public void A_line_longer_than_its_room_is_squeezed_into_it_and_keeps_the_end_the_pivot_holds()
    {
        var (ui, grid) = Row("1", "2", "3", "4");
        grid.maxLineLength = 400f;
        grid.Reposition();
        // exactly its room: as laid out without a limit
        Assert.Equal(new[] { 0f, 100f, 200f, 300f }, Xs(grid, "1", "2", "3", "4"));
        Assert.Equal(Vector3.One, grid.transform.Find("4").localScale);

        grid.maxLineLength = 200f;
        grid.Reposition();
        // half as long: half-size cells, the first one's left edge still at -50
        Assert.Equal(new[] { -25f, 25f, 75f, 125f }, Xs(grid, "1", "2", "3", "4"));
        Assert.Equal(new Vector3(0.5f, 0.5f, 1f), grid.transform.Find("4").localScale);

        grid.pivot = new Vector2(1f, 1f);
        grid.Reposition();
        // held at the far end: the last one's right edge stays at +50
        Assert.Equal(new[] { -125f, -75f, -25f, 25f }, Xs(grid, "1", "2", "3", "4"));
    }

    [Fact]
    public void Start_lays_out_and_repositionNow_lays_out_again_after_the_frames_updates()
    {
        var (ui, grid) = Row("first", "second");
        ui.Host.Run(1);
        Assert.Equal(new[] { 0f, 100f }, Xs(grid, "first", "second"));

        // the front button is taken out and thrown away, the rest close up the same frame
        var first = grid.transform.Find("first");
        // Destroying alone is not relied on to free the cell: detaching first takes the button out
        // of the grid's children before the layout runs.
        first.SetParent(null, false);
        EngineObject.Destroy(first.gameObject);
        ui.Node("added", grid.transform);
        grid.repositionNow = true;
        ui.Host.Run(1);

        Assert.Equal(new[] { 0f, 100f }, Xs(grid, "second", "added"));
        // The layout clears the flag, so each further request has to set it again.
        Assert.False(grid.repositionNow);
    }
}
