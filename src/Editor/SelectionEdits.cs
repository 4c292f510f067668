using System.Numerics;

namespace Ricochet.Editor;

/// <summary>
/// What the keys do to the selection as a whole, each as one change: turn and mirror it about its
/// middle, delete it, copy and paste or duplicate it, and change its template in place.
/// </summary>
public static class SelectionEdits
{
    /// <summary>How far a duplicate lands from what it copies, so the two are never on one spot.</summary>
    public static readonly Vector2 DuplicateOffset = new(1f, 0f);

    static Vector2 Middle(EditorLevel level, IReadOnlyList<int> selection)
        => selection.Aggregate(Vector2.Zero, (sum, i) => sum + level.Objects[i].Position) / selection.Count;

    /// <summary>
    /// Turns a selection of several about its middle: their places go round it, and each one turns
    /// too unless <paramref name="keepsUpright"/> says play stands it upright.
    /// </summary>
    public static void Rotate(EditorLevel level, IReadOnlyList<int> selection, float degrees, Func<EditorObject, bool> keepsUpright)
    {
        var middle = Middle(level, selection);
        float r = degrees * MathF.PI / 180f, cos = MathF.Cos(r), sin = MathF.Sin(r);
        level.ChangeMany(selection, o =>
        {
            var d = o.Position - middle;
            var moved = o with { Position = middle + new Vector2(d.X * cos - d.Y * sin, d.X * sin + d.Y * cos) };
            return keepsUpright(o) ? moved : EditorLevel.Turned(moved, degrees);
        });
    }

    /// <summary>Mirrors the selection left to right about its middle: the places swap sides and each object turns round.</summary>
    public static void Mirror(EditorLevel level, IReadOnlyList<int> selection)
    {
        float middle = Middle(level, selection).X;
        level.ChangeMany(selection, o => EditorLevel.Mirrored(o) with { Position = new Vector2(2f * middle - o.Position.X, o.Position.Y) });
    }

    /// <summary>The selected objects a copy takes: a level has one throwing point, which is never copied.</summary>
    static List<EditorObject> Copyable(EditorLevel level, IReadOnlyList<int> selection)
        => selection.Select(i => level.Objects[i]).Where(o => !PaletteEntry.IsThrowingPoint(o.Template)).ToList();

    public static string Copy(EditorLevel level, IReadOnlyList<int> selection)
    {
        var copied = Copyable(level, selection);
        if (copied.Count == 0) return selection.Count == 0 ? "Nothing selected to copy" : "The throwing point is not copied: a level has one";
        EditorSession.Clipboard = copied;
        return $"Copied {copied.Count} object{(copied.Count == 1 ? "" : "s")}: Ctrl+V puts them at the pointer";
    }

    /// <summary>
    /// Adds the clipboard with its middle at <paramref name="at"/> and selects what it added; it
    /// comes down as a whole by what <paramref name="comeDown"/> says, onto a surface just under it.
    /// </summary>
    public static void Paste(EditorLevel level, Vector2 at, Func<EditorObject, Vector2, Vector2> keepInside, Func<IReadOnlyList<EditorObject>, Vector2> comeDown)
    {
        var copied = EditorSession.Clipboard;
        if (copied.Count == 0) { EditorSession.Message = "Nothing to paste: Ctrl+C copies the selection"; return; }
        var middle = copied.Aggregate(Vector2.Zero, (sum, o) => sum + o.Position) / copied.Count;
        var placed = copied.Select(o => o with { Position = keepInside(o, o.Position - middle + at) }).ToList();
        var down = comeDown(placed);
        Add(level, placed.Select(o => o with { Position = o.Position + down }).ToList());
    }

    /// <summary>Adds a copy of the selection beside it and selects the copy.</summary>
    public static void Duplicate(EditorLevel level, IReadOnlyList<int> selection, Func<EditorObject, Vector2, Vector2> keepInside)
    {
        var copied = Copyable(level, selection);
        if (copied.Count == 0) { EditorSession.Message = "Nothing to duplicate"; return; }
        Add(level, copied.Select(o => o with { Position = keepInside(o, o.Position + DuplicateOffset) }).ToList());
    }

    static void Add(EditorLevel level, List<EditorObject> added)
    {
        EditorSession.Select(level.AddMany(added));
        EditorSession.Message = $"Added {added.Count} object{(added.Count == 1 ? "" : "s")}";
    }

    /// <summary>
    /// Gives the selection another template where it stands, keeping each one's turn; a block keeps
    /// its size if the new template is sized the same way, anything else takes the new one's own.
    /// </summary>
    public static void Replace(EditorLevel level, IReadOnlyList<int> selection, string template)
    {
        if (PaletteEntry.IsWeapon(template) || PaletteEntry.IsThrowingPoint(template))
        {
            EditorSession.Message = $"A selection cannot become a {PaletteEntry.DisplayName(template).ToLowerInvariant()}";
            return;
        }
        var targets = selection.Where(i => !PaletteEntry.IsThrowingPoint(level.Objects[i].Template)).ToList();
        level.ChangeMany(targets, o => o with
        {
            Template = template,
            Scale = PaletteEntry.SizedInUnits(o.Template) == PaletteEntry.SizedInUnits(template) && PaletteEntry.IsSizable(template) ? o.Scale : PaletteEntry.DefaultScale(template),
        });
        EditorSession.Message = $"{targets.Count} object{(targets.Count == 1 ? "" : "s")} now {PaletteEntry.DisplayName(template).ToLowerInvariant()}";
    }
}
