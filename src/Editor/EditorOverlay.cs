using System.Numerics;
using Ricochet.Content.Art;
using Ricochet.Content.Plans;
using Ricochet.Engine.Core;
using Ricochet.Engine.Rendering;
using Ricochet.Game.Play;

namespace Ricochet.Editor;

/// <summary>
/// Draws what is the editor's own over the statues: the field's edge, the grid, the selection,
/// the palette's frames and names, the weapon row, the solver's progress and fan, and the status line.
/// </summary>
public sealed class EditorOverlay : Renderer
{
    const float FanLength = 5f;
    /// <summary>Where the palette's cells begin, less a margin.</summary>
    static readonly float PaletteLeft = EditorLayout.PaletteCentre(0).X - EditorLayout.PaletteCell.X / 2f - 0.3f;
    static readonly Color Bronze = Color.Hex("#cd7f32"), Silver = Color.Hex("#d8dde6"), KeptBlue = Color.Hex("#4aa3ff");

    public override void Render(WorldCanvas canvas)
    {
        var level = EditorSession.Level;
        var editor = GetComponent<LevelEditorController>();
        if (level == null || editor == null) return;
        var metrics = Runtime.Current.RenderBackend;
        var half = LevelEditorScene.Field / 2f;

        // a line a unit apart, or a grid step when that is coarser; a fine grid's lines would hide the room
        float pitch = MathF.Max(1f, EditorLayout.Grid);
        if (EditorSession.Snap)
            for (float x = -half.X; x <= half.X + 1e-3f; x += pitch)
                canvas.Line(new Vector2(x, -half.Y), new Vector2(x, half.Y), Palette.Cream.Fade(0.12f), 0.03f);
        if (EditorSession.Snap)
            for (float y = -half.Y; y <= half.Y + 1e-3f; y += pitch)
                canvas.Line(new Vector2(-half.X, y), new Vector2(half.X, y), Palette.Cream.Fade(0.12f), 0.03f);
        Frame(canvas, Vector2.Zero, LevelEditorScene.Field, Palette.Cream.Fade(0.6f), 0.06f);

        if (EditorSession.ShowList) ObjectList(canvas, metrics, level, editor.ListFirst);
        for (int i = 0; i < PaletteEntry.All.Count && !EditorSession.ShowList; i++)
        {
            var entry = PaletteEntry.All[i];
            var c = EditorLayout.PaletteCentre(i);
            var cell = EditorLayout.PaletteCell - new Vector2(0.1f);
            // an edge only: the overlay lies over the pictures, and a fill would dim them
            canvas.RoundedBox(Matrix3x2.CreateTranslation(c), cell.X, cell.Y, 0.15f, default, 0.04f, Palette.PanelLight);
            if (PaletteEntry.IsWeapon(entry.Template)) Weapon(canvas, metrics, entry.Template, c + new Vector2(0f, 0.15f), 1f);
            if (EditorMarks.Has(entry.Template))
            {
                var (origin, fit) = editor.PalettePicture(i);
                EditorMarks.Draw(canvas, entry.Template, origin, new Vector2(fit), 1f);
            }
            // on the cell's dark ground an outline would only eat the thin strokes of small letters
            string name = PaletteEntry.DisplayName(entry.Template);
            canvas.TextCentred(name, c + new Vector2(0f, -0.55f), Fitted(canvas, metrics, name, 0.4f, cell.X - 0.15f), Palette.Cream, metrics);
        }

        canvas.TextCentred("weapons", new Vector2(EditorLayout.WeaponRowLeft - 0.2f, EditorLayout.WeaponRowY - 0.75f), 0.3f, Palette.Cream, metrics);
        float size = EditorLayout.WeaponPitch(level.Weapons.Count) / EditorLayout.WeaponSlot;
        for (int i = 0; i < level.Weapons.Count; i++) Weapon(canvas, metrics, level.Weapons[i], EditorLayout.WeaponCentre(i, level.Weapons.Count), size);

        foreach (int i in EditorSession.Selection)
        {
            if (i >= level.Objects.Count) continue;
            var o = level.Objects[i];
            var box = editor.BoxOf(o.Template);
            var scale = LevelEditorController.ShownScale(o);
            var (rotation, mirrored) = editor.ShownTurn(o);
            var m = Matrix3x2.CreateTranslation(box.center * scale) * Matrix3x2.CreateRotation(rotation * MathF.PI / 180f)
                * Matrix3x2.CreateScale(mirrored ? -1f : 1f, 1f) * Matrix3x2.CreateTranslation(o.Position);
            // the one the keys size drawn bolder than the rest of the selection
            canvas.RoundedBox(m, box.size.X * scale.X + 0.2f, box.size.Y * scale.Y + 0.2f, 0.05f, default, i == EditorSession.Selected ? 0.07f : 0.045f, i == EditorSession.Selected ? Palette.Gold : Palette.Gold.Fade(0.7f));
        }
        if (editor.BoxFrom is { } from)
        {
            var min = Vector2.Min(from, editor.Pointer);
            var max = Vector2.Max(from, editor.Pointer);
            canvas.RoundedBox(Matrix3x2.CreateTranslation((min + max) / 2f), max.X - min.X, max.Y - min.Y, 0f, Palette.Gold.Fade(0.12f), 0.04f, Palette.Gold);
        }

        foreach (var o in level.Objects)
            if (EditorMarks.Has(o.Template))
                EditorMarks.Draw(canvas, o.Template, o.Position, LevelEditorController.ShownScale(o), o.Template == PaletteEntry.ThrowingPointFaceLeft ? -1f : 1f);

        // what a file put outside the room is marked on its edge, where a press picks it
        foreach (var o in level.Objects)
        {
            if (!LevelEditorController.IsOutside(o)) continue;
            var mark = LevelEditorController.OutsideMark(o);
            canvas.Line(mark, mark + Vector2.Normalize(o.Position - mark) * 0.9f, Palette.Red, 0.1f);
            canvas.Circle(mark, LevelEditorController.OutsideMarkRadius, Palette.Red, 0.05f, Palette.Ink);
            canvas.TextCentred("!", mark, 0.5f, Palette.Cream, metrics);
        }

        Fan(canvas, metrics, level);

        if (editor.Placing != null)
        {
            canvas.Circle(editor.Pointer, 0.25f, Palette.Gold.Fade(0.8f));
            canvas.TextCentred(PaletteEntry.DisplayName(editor.Placing), editor.Pointer + new Vector2(0f, 0.6f), 0.4f, Palette.Gold, metrics, 1f, Palette.Ink);
        }

        var job = EditorSession.Solving;
        var messageRow = new Vector2(-half.X, half.Y + 0.6f);
        float messageRoom = PaletteLeft + half.X;
        if (job != null)
        {
            // at the message line's end, clear of the panel's boxes
            const float Bar = 6f;
            var at = new Vector2(PaletteLeft - 0.4f - Bar / 2f, messageRow.Y);
            canvas.RoundedBox(Matrix3x2.CreateTranslation(at), Bar, 0.5f, 0.1f, Palette.Panel, 0.04f, Palette.Cream);
            float p = job.Progress;
            if (p > 0f) canvas.RoundedBox(Matrix3x2.CreateTranslation(at + new Vector2(-Bar / 2f * (1f - p), 0f)), Bar * p, 0.5f, 0.1f, Palette.Gold.Fade(0.8f));
            canvas.TextCentred(job.Weapons > 1 ? $"solving throw {job.Throw}/{job.Weapons}: {p * 100f:0}%" : $"solving {p * 100f:0}%", at, 0.34f, Palette.Cream, metrics, 1f, Palette.Ink);
            messageRoom = at.X - Bar / 2f - 0.3f + half.X;
        }

        // long names and messages shrink to stay clear of the panel, the solver's bar and the palette
        string many = EditorSession.Selection.Count > 1 ? $"   {EditorSession.Selection.Count} selected" : "";
        string title = $"{EditorSession.Folder?.LevelFile}{(level.Dirty ? " *" : "")}   grid {(EditorSession.Snap ? $"{EditorLayout.Grid:0.##}" : "off")}{many}";
        Status(canvas, metrics, title, new Vector2(-half.X, PropertyPanel.Row), Fitted(canvas, metrics, title, 0.42f, PropertyPanel.Left - 0.3f + half.X));
        Panel(canvas, metrics, level, editor);
        string message = PanelHelp(level) ?? EditorSession.Message ?? "";
        Status(canvas, metrics, message, messageRow, Fitted(canvas, metrics, message, 0.38f, messageRoom));
        const string help = "drag from the palette (Shift onto the selection: replace) | Shift-click, box, PgUp/PgDn: select | wheel zoom, Space pans | Q/E turn | M mirror | Del | Insert weapons (Shift, Ctrl) | L list | arrows size | G grid, Shift+G its size | Ctrl+C/V/D | Enter or Tab: values | Ctrl+Z/Y | Ctrl+S | F5 play | F6 solve, 1-9 each throw's fan | P keep plan";
        Status(canvas, metrics, help, new Vector2(-half.X + 1.5f, EditorLayout.WeaponRowY - 0.65f),
            Fitted(canvas, metrics, help, 0.36f, LevelEditorScene.Field.X + 3f), 0f);
    }

    /// <summary>The level's objects a row each, in the palette's place: number, name and place; the selection lit.</summary>
    static void ObjectList(WorldCanvas canvas, IRenderBackend metrics, EditorLevel level, int first)
    {
        var inv = System.Globalization.CultureInfo.InvariantCulture;
        float width = EditorLayout.PaletteCell.X * 2f - 0.1f;
        for (int row = 0; row < EditorLayout.ListRows && first + row < level.Objects.Count; row++)
        {
            int i = first + row;
            var o = level.Objects[i];
            var c = EditorLayout.ListRowCentre(row);
            bool picked = EditorSession.Selection.Contains(i);
            canvas.RoundedBox(Matrix3x2.CreateTranslation(c), width, EditorLayout.ListRowHeight - 0.06f, 0.08f,
                picked ? Palette.Gold.Fade(i == EditorSession.Selected ? 0.45f : 0.25f) : Palette.Panel.Fade(0.6f), LevelEditorController.IsOutside(o) ? 0.04f : 0f, Palette.Red);
            string text = string.Create(inv, $"{i + 1}. {PaletteEntry.DisplayName(o.Template)}  ({o.Position.X:0.##}, {o.Position.Y:0.##})");
            Status(canvas, metrics, text, c - new Vector2(width / 2f - 0.12f, 0f), Fitted(canvas, metrics, text, 0.34f, width - 0.24f), 0f);
        }
        string footer = level.Objects.Count > EditorLayout.ListRows ? $"{first + 1}-{Math.Min(level.Objects.Count, first + EditorLayout.ListRows)} of {level.Objects.Count}; L: palette" : "L: palette";
        canvas.TextCentred(footer, EditorLayout.ListRowCentre(-1), 0.34f, Palette.Cream, metrics);
    }

    /// <summary>
    /// The property panel: a box for each of the picked object's template, place, turn and size,
    /// with its - and + ends; the box open for typing outlined in gold, what is typed in it with a caret.
    /// </summary>
    static void Panel(WorldCanvas canvas, IRenderBackend metrics, EditorLevel level, LevelEditorController editor)
    {
        int i = EditorSession.Selected;
        if (i < 0 || i >= level.Objects.Count)
        {
            Status(canvas, metrics, "Nothing selected: click an object (or PgDn) to see its template, place, turn and size here", new Vector2(PropertyPanel.Left, PropertyPanel.Row), 0.36f);
            return;
        }
        var o = level.Objects[i];
        var fields = editor.PanelFields(o);
        foreach (var f in Enum.GetValues<PanelField>())
        {
            var (c, w) = PropertyPanel.Box(f);
            bool has = fields.Contains(f), open = PropertyPanel.Focus == f;
            canvas.RoundedBox(Matrix3x2.CreateTranslation(c), w, PropertyPanel.BoxHeight, 0.12f, open ? Palette.PanelLight : Palette.Panel.Fade(has ? 1f : 0.45f),
                open ? 0.07f : 0.035f, open ? Palette.Gold : Palette.PanelLight.Fade(has ? 1f : 0.45f));
            float ends = f == PanelField.Template || !has ? 0.2f : PropertyPanel.EndWidth;
            float left = c.X - w / 2f + ends, right = c.X + w / 2f - ends;
            // the ends are buttons of their own: a press there steps the value
            for (int end = -1; has && f != PanelField.Template && end <= 1; end += 2)
            {
                var at = new Vector2(c.X + end * (w / 2f - ends / 2f), c.Y);
                canvas.RoundedBox(Matrix3x2.CreateTranslation(at), ends - 0.1f, PropertyPanel.BoxHeight - 0.16f, 0.08f, Palette.Ink.Fade(0.55f));
                canvas.TextCentred(end < 0 ? "-" : "+", at, 0.5f, Palette.Cream, metrics);
            }
            string label = PropertyPanel.Label(f);
            float labelWidth = 0f;
            if (label.Length > 0)
            {
                Status(canvas, metrics, label, new Vector2(left + 0.1f, c.Y), 0.34f, 0f, Palette.Cream.Fade(has ? 0.75f : 0.35f));
                labelWidth = metrics.MeasureText(label, 0.34f * canvas.PixelsPerUnit).X / canvas.PixelsPerUnit + 0.25f;
            }
            string value = !has ? (f == PanelField.Angle ? "upright" : "") : open && PropertyPanel.Typed != null ? PropertyPanel.Typed + "_" : PropertyPanel.Value(o, f);
            if (value.Length == 0) continue;
            float size = Fitted(canvas, metrics, value, 0.42f, right - left - labelWidth);
            float width = metrics.MeasureText(value, size * canvas.PixelsPerUnit).X / canvas.PixelsPerUnit;
            // the value of an open box still untouched in gold: the first key replaces it
            var color = !has ? Palette.Cream.Fade(0.45f) : open && PropertyPanel.Typed == null ? Palette.Gold : Palette.Cream;
            Status(canvas, metrics, value, new Vector2(f == PanelField.Template ? left : right - 0.1f - width, c.Y), size, 1f, color);
        }
    }

    /// <summary>While a box of the panel is open, what its keys do (and the template a typed name finds); else null.</summary>
    static string PanelHelp(EditorLevel level)
    {
        if (PropertyPanel.Focus is not { } f || EditorSession.Selected < 0 || EditorSession.Selected >= level.Objects.Count) return null;
        const string keys = "Tab or Left/Right: next box   Enter sets   Esc leaves";
        if (f == PanelField.Template)
        {
            string found = PropertyPanel.Typed is { } typed ? PropertyPanel.TemplateNamed(typed) is { } t ? $"\"{typed}\": {PaletteEntry.DisplayName(t)}   " : $"\"{typed}\": no such template   " : "";
            return $"{found}Template: type its name, or Up/Down goes through them   {keys}";
        }
        string what = f switch { PanelField.X => "x", PanelField.Y => "y", PanelField.Angle => "angle", PanelField.Width => "width", _ => "height" };
        return $"{what}: type a number, or Up/Down steps it (Shift: a tenth)   {keys}";
    }

    /// <summary>The text size, up to <paramref name="size"/>, at which <paramref name="text"/> fits in <paramref name="width"/> world units.</summary>
    static float Fitted(WorldCanvas canvas, IRenderBackend metrics, string text, float size, float width)
    {
        float px = size * canvas.PixelsPerUnit;
        float measured = metrics.MeasureText(text, px).X;
        float room = width * canvas.PixelsPerUnit;
        return measured > room && measured > 0f ? size * room / measured : size;
    }

    static void Status(WorldCanvas canvas, IRenderBackend metrics, string text, Vector2 leftMiddle, float size, float outline = 1.5f, Color? color = null)
    {
        if (string.IsNullOrEmpty(text)) return;
        float px = size * canvas.PixelsPerUnit;
        var s = canvas.ToScreen(leftMiddle);
        canvas.List.Text(text, new Vector2(s.X, s.Y - px / 2f), px, color ?? Palette.Cream, 0, outline, Palette.Ink);
    }

    static void Frame(WorldCanvas canvas, Vector2 centre, Vector2 size, Color color, float thickness)
        => canvas.RoundedBox(Matrix3x2.CreateTranslation(centre), size.X, size.Y, 0f, default, thickness, color);

    // the weapon kinds' discs, in the table's order, round again for more kinds
    static readonly Color[] WeaponColours = { Palette.Steel, Palette.Leaf, Palette.Gold, Palette.Red };

    /// <summary>A weapon marker's mark: a disc with the letter of its kind.</summary>
    static void Weapon(WorldCanvas canvas, IRenderBackend metrics, string template, Vector2 at, float size)
    {
        var kind = WeaponKinds.ByLevelTemplate(template);
        if (kind == null) return;
        var color = WeaponColours[WeaponKinds.IndexOf(kind) % WeaponColours.Length];
        canvas.Circle(at, 0.42f * size, color, 0.05f * size, Palette.Ink);
        canvas.TextCentred(kind.Mark, at, 0.45f * size, Palette.Ink, metrics);
    }

    /// <summary>
    /// The winning throws of the sweep chosen (the first unless a digit picked another) as rays
    /// from the throwing point, gold for 3 stars, silver for 2, bronze for 1, the better drawn over
    /// the worse so a thin 3-star window shows in a wide 2-star one; the widest window of each star
    /// count as a number; the offered plan's throws long and red, the one of the chosen sweep bold.
    /// </summary>
    static void Fan(WorldCanvas canvas, IRenderBackend metrics, EditorLevel level)
    {
        var sweep = ThrowFan.Shown(level);
        if (sweep == null) return;
        var verdict = sweep.Verdict;
        var point = level.Objects.FirstOrDefault(o => PaletteEntry.IsThrowingPoint(o.Template));
        if (point == null) return;
        for (int stars = 1; stars <= 3; stars++)
        {
            var color = stars >= 3 ? Palette.Gold : stars == 2 ? Silver : Bronze;
            float width = stars == 3 ? 0.09f : 0.05f;
            foreach (var (angle, won) in verdict.Stars)
                if (won == stars)
                {
                    var tip = point.Position + Direction(angle) * InField(point.Position, Direction(angle), FanLength);
                    canvas.Line(point.Position, tip, color.Fade(stars == 3 ? 0.95f : 0.6f), width);
                    // a throw won by something it set going, not by the shuriken itself, ends in a ring
                    if (verdict.How.GetValueOrDefault(angle) == 'o') canvas.Circle(tip, 0.09f, default, 0.03f, color);
                }
        }
        // the throws that end nothing yet leave the least standing: the solve went on from their widest run
        var onFrom = EditorSession.ShownThrow + 1 < EditorSession.Sweeps.Count ? EditorSession.Sweeps[EditorSession.ShownThrow + 1].Before[^1] : null;
        var least = onFrom == null ? null : verdict.LeastLeft;
        if (least is { } l)
            foreach (float angle in RunAround(verdict, onFrom.Angle, a => verdict.Left.TryGetValue(a, out var left) && left == l && verdict.Stars.GetValueOrDefault(a) == 0))
                canvas.Line(point.Position, point.Position + Direction(angle) * InField(point.Position, Direction(angle), FanLength * 0.8f), Palette.Cream.Fade(0.6f), 0.05f);
        var offer = EditorSession.Offer;
        string offered = offer != null && offer.Version == level.Version ? offer.Plan : null;
        // each star count's widest window, where a count only widens what the better one won
        var lines = new List<(string Text, Color Color)>();
        if (ThrowFan.Heading(sweep, EditorSession.Sweeps.Count, offered) is { } heading) lines.Add((heading, Palette.Cream));
        for (int stars = 3; stars >= 1; stars--)
        {
            float w = verdict.WidestWindow(stars);
            if (w > 0f && (stars == 3 || w > verdict.WidestWindow(stars + 1)))
            {
                string how = verdict.HowAt(verdict.WindowMiddle(stars));
                lines.Add(($"{stars} star{(stars == 1 ? "" : "s")}: {w:0.#}°{(how != null ? ", " + how : "")}", stars >= 3 ? Palette.Gold : stars == 2 ? Silver : Bronze));
            }
        }
        if (verdict.Best == 0 && lines.Count > 0) lines.Add(("no throw here wins", Palette.Cream.Fade(0.8f)));
        if (least is { } most)
            lines.Add((string.Create(System.Globalization.CultureInfo.InvariantCulture, $"went on from {onFrom.Angle:0.##} ({onFrom.Window:0.#}° leave {most.Hostages + most.Enemies} standing)"), Palette.Cream.Fade(0.8f)));
        if (lines.Count > 0)
        {
            var corner = new Vector2(-LevelEditorScene.Field.X / 2f + 0.3f, LevelEditorScene.Field.Y / 2f - 0.3f);
            float height = 0.2f + 0.55f * lines.Count;
            const float Width = 9f;
            canvas.RoundedBox(Matrix3x2.CreateTranslation(corner + new Vector2(Width / 2f, -height / 2f)), Width, height, 0.12f, Palette.Ink.Fade(0.85f), 0.04f, Palette.Cream.Fade(0.6f));
            for (int i = 0; i < lines.Count; i++)
                canvas.TextCentred(lines[i].Text, corner + new Vector2(Width / 2f, -0.38f - 0.55f * i), Fitted(canvas, metrics, lines[i].Text, 0.42f, Width - 0.3f), lines[i].Color, metrics);
        }
        // the plan kept already, while a P asks whether to replace it: its throw of the number shown
        if (ThrowPlan.TryParse(EditorPlans.ComparedPlan, out var kept, out _) && kept.Throws.Count > sweep.Before.Count)
        {
            var dir = Direction(kept.Throws[sweep.Before.Count].Angle);
            canvas.Line(point.Position, point.Position + dir * InField(point.Position, dir, FanLength * 1.6f), KeptBlue, 0.12f);
        }
        bool onPlan = ThrowFan.OnPlan(sweep, offered);
        // swept past the plan's way: the throws played before this one stand in its place
        if (!onPlan)
            for (int i = 0; i < sweep.Before.Count; i++)
                PlannedRay(canvas, metrics, point.Position, sweep.Before[i].Angle, i, true, Palette.Cream.Fade(0.8f), 0.08f);
        if (!ThrowPlan.TryParse(offered, out var plan, out _)) return;
        int bold = onPlan ? sweep.Before.Count : -1;
        for (int i = plan.Throws.Count - 1; i >= 0; i--)
            if (i != bold) PlannedRay(canvas, metrics, point.Position, plan.Throws[i].Angle, i, plan.Throws.Count > 1, Palette.Red.Fade(bold >= 0 ? 0.45f : 1f), bold >= 0 ? 0.07f : 0.12f);
        if (bold >= 0) PlannedRay(canvas, metrics, point.Position, plan.Throws[bold].Angle, bold, plan.Throws.Count > 1, Palette.Red, 0.14f);
    }

    /// <summary>The swept angles next to each other round <paramref name="middle"/> that all hold <paramref name="holds"/>, round the circle's seam.</summary>
    static IEnumerable<float> RunAround(SolverVerdict verdict, float middle, Func<float, bool> holds)
    {
        if (!holds(middle)) yield break;
        yield return middle;
        int steps = (int)MathF.Round(360f / verdict.Step);
        for (int side = -1; side <= 1; side += 2)
            for (int k = 1; k < steps; k++)
            {
                float a = MathF.Round(((middle + side * k * verdict.Step) % 360f + 360f) % 360f / verdict.Step) * verdict.Step;
                if (!holds(a)) break;
                yield return a;
            }
    }

    /// <summary>A throw of a plan as a long ray ending in a disc with its number; later throws a little shorter, so numbers do not cover each other.</summary>
    static void PlannedRay(WorldCanvas canvas, IRenderBackend metrics, Vector2 from, float angle, int index, bool numbered, Color color, float width)
    {
        var d = Direction(angle);
        var end = from + d * InField(from, d, FanLength * (1.6f - 0.15f * index));
        canvas.Line(from, end, color, width);
        canvas.Circle(end, 0.26f, color, 0.04f, Palette.Ink);
        if (numbered) canvas.TextCentred((index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), end, 0.34f, Palette.Cream, metrics);
    }

    /// <summary>How far a ray may run from <paramref name="from"/> and stay in the room, up to <paramref name="length"/>.</summary>
    static float InField(Vector2 from, Vector2 direction, float length)
    {
        var half = LevelEditorScene.Field / 2f;
        for (int k = 0; k < 2; k++)
        {
            float d = k == 0 ? direction.X : direction.Y, p = k == 0 ? from.X : from.Y, h = k == 0 ? half.X : half.Y;
            if (MathF.Abs(d) > 1e-6f) length = MathF.Min(length, MathF.Max(0f, ((d > 0f ? h : -h) - p) / d));
        }
        return length;
    }

    static Vector2 Direction(float degrees)
    {
        float r = degrees * MathF.PI / 180f;
        return new Vector2(MathF.Cos(r), MathF.Sin(r));
    }
}
