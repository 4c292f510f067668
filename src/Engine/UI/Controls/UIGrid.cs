using System.Numerics;
using Ricochet.Engine.Core;

namespace Ricochet.Engine.UI;

/// <summary>
/// Lays out its children in child order, in cells of a fixed size: along a row (or a column)
/// and on to the next one after <see cref="maxPerLine"/> cells (0: one line). Inactive children
/// take no cell while <see cref="hideInactive"/> is set. Lays out at Start, on
/// <see cref="Reposition"/>, and after the frame's updates when <see cref="repositionNow"/> is set.
/// </summary>
public sealed class UIGrid : Behaviour
{
    public enum Arrangement { Horizontal, Vertical }

    public Arrangement arrangement = Arrangement.Horizontal;
    public float cellWidth = 200f;
    public float cellHeight = 200f;
    public int maxPerLine;
    public bool hideInactive = true;
    /// <summary>Where the grid's origin lies in the block of cell centres: (0, 1) at the first cell, (0.5, 0.5) in the middle.</summary>
    public Vector2 pivot = new(0f, 1f);
    /// <summary>
    /// The room a line has, from its first cell's near edge to its last one's far edge; 0 for no
    /// limit. A longer line is squeezed into it: its cells come closer and shrink alike about
    /// their centres, so a line of any length fits, and the line's end at the pivot stays put.
    /// </summary>
    public float maxLineLength;
    /// <summary>Set to lay out again after this frame's updates.</summary>
    public bool repositionNow;

    /// <summary>The children that take a cell, in child order.</summary>
    public List<Transform> GetChildList()
    {
        var list = new List<Transform>();
        var t = transform;
        for (int i = 0; i < t.childCount; i++)
        {
            var c = t.GetChild(i);
            if (c.gameObject.IsDestroyed || (hideInactive && !c.gameObject.activeSelf)) continue;
            list.Add(c);
        }
        return list;
    }

    public void Reposition()
    {
        repositionNow = false;
        var cells = GetChildList();
        if (cells.Count == 0) return;
        int perLine = maxPerLine > 0 ? maxPerLine : cells.Count;
        int lines = (cells.Count + perLine - 1) / perLine;
        int alongLine = Math.Min(perLine, cells.Count);
        int columns = arrangement == Arrangement.Horizontal ? alongLine : lines;
        int rows = arrangement == Arrangement.Horizontal ? lines : alongLine;
        float cell = arrangement == Arrangement.Horizontal ? cellWidth : cellHeight;
        float squeeze = maxLineLength > 0f && alongLine * cell > maxLineLength ? maxLineLength / (alongLine * cell) : 1f;
        float stepX = arrangement == Arrangement.Horizontal ? cellWidth * squeeze : cellWidth;
        float stepY = arrangement == Arrangement.Vertical ? cellHeight * squeeze : cellHeight;
        float spanX = (columns - 1) * stepX, spanY = (rows - 1) * stepY;
        var shift = new Vector2(-pivot.X * spanX, (1f - pivot.Y) * spanY);
        // a squeezed line keeps the end the pivot holds: its first cell's near edge at pivot 0
        if (arrangement == Arrangement.Horizontal) shift.X += (1f - 2f * pivot.X) * (stepX - cellWidth) / 2f;
        else shift.Y += (2f * pivot.Y - 1f) * (cellHeight - stepY) / 2f;

        for (int i = 0; i < cells.Count; i++)
        {
            int along = i % perLine, line = i / perLine;
            int col = arrangement == Arrangement.Horizontal ? along : line;
            int row = arrangement == Arrangement.Horizontal ? line : along;
            var t = cells[i];
            t.localPosition = new Vector3(col * stepX + shift.X, -row * stepY + shift.Y, t.localPosition.Z);
            if (maxLineLength > 0f) t.localScale = new Vector3(squeeze, squeeze, t.localScale.Z);
        }
    }

    protected override void Start() => Reposition();

    protected internal override void LateUpdate()
    {
        if (repositionNow) Reposition();
    }
}
