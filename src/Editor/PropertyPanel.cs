using System.Globalization;
using System.Numerics;
using Ricochet.Engine.Core;

namespace Ricochet.Editor;

/// <summary>The values the property panel shows of the object picked last, a box each.</summary>
public enum PanelField { Template, X, Y, Angle, Width, Height }

/// <summary>
/// The property panel above the room: the template, place, turn and size of the object picked
/// last, a box each. A click in a box (or Enter) opens it for typing; Tab, or Left and Right, go
/// on to the next box; Up and Down, the wheel, or a click on a box's - and + ends step the value.
/// What is typed replaces the value and is set by Enter, Tab or a click elsewhere; Escape drops it.
/// </summary>
public static class PropertyPanel
{
    /// <summary>The middle of the panel's row, above the room, and its boxes' height.</summary>
    public static readonly float Row = LevelEditorScene.Field.Y / 2f + 1.35f;
    public const float BoxHeight = 0.72f;
    /// <summary>How far in from each end of a box a click steps the value instead of opening it.</summary>
    public const float EndWidth = 0.5f;
    public const float Left = -8.9f;

    static readonly (PanelField Field, float Width, string Label)[] Boxes =
    {
        (PanelField.Template, 6.6f, ""), (PanelField.X, 3.1f, "x"), (PanelField.Y, 3.1f, "y"),
        (PanelField.Angle, 3.1f, "angle"), (PanelField.Width, 3.1f, "w"), (PanelField.Height, 3.1f, "h"),
    };
    const float Gap = 0.2f;

    /// <summary>The middle and width of a field's box.</summary>
    public static (Vector2 Centre, float Width) Box(PanelField field)
    {
        float x = Left;
        foreach (var (f, w, _) in Boxes)
        {
            if (f == field) return (new Vector2(x + w / 2f, Row), w);
            x += w + Gap;
        }
        throw new ArgumentOutOfRangeException(nameof(field));
    }

    public static string Label(PanelField field) => Boxes.First(b => b.Field == field).Label;

    /// <summary>The box under a point and which part of it: -1 its minus end, 1 its plus end, 0 its middle.</summary>
    public static (PanelField Field, int End)? At(Vector2 world)
    {
        if (MathF.Abs(world.Y - Row) > BoxHeight / 2f) return null;
        foreach (var (f, _, _) in Boxes)
        {
            var (c, w) = Box(f);
            float d = world.X - c.X;
            if (MathF.Abs(d) > w / 2f) continue;
            return (f, f == PanelField.Template ? 0 : d < -w / 2f + EndWidth ? -1 : d > w / 2f - EndWidth ? 1 : 0);
        }
        return null;
    }

    /// <summary>The fields the object has: every object a template and a place; a turn unless play keeps it upright; a size when it is sized.</summary>
    public static IReadOnlyList<PanelField> FieldsOf(EditorObject o, bool turns)
    {
        var fields = new List<PanelField> { PanelField.Template, PanelField.X, PanelField.Y };
        if (turns) fields.Add(PanelField.Angle);
        if (PaletteEntry.IsSizable(o.Template)) fields.AddRange(new[] { PanelField.Width, PanelField.Height });
        return fields;
    }

    static string Format(float f) => f.ToString("0.###", CultureInfo.InvariantCulture);

    /// <summary>A field's value as the panel writes it.</summary>
    public static string Value(EditorObject o, PanelField field) => field switch
    {
        PanelField.Template => PaletteEntry.DisplayName(o.Template) + (o.Mirrored ? " (mirrored)" : ""),
        PanelField.X => Format(o.Position.X),
        PanelField.Y => Format(o.Position.Y),
        PanelField.Angle => Format(o.SeenRotation) + "°",
        PanelField.Width => Format(o.Scale.X),
        _ => Format(o.Scale.Y),
    };

    static readonly RuntimeLocal<PanelField?> FocusSlot = new();
    /// <summary>The box open for typing, or null.</summary>
    public static PanelField? Focus { get => FocusSlot.Value; private set => FocusSlot.Value = value; }

    static readonly RuntimeLocal<string> TypedSlot = new();
    /// <summary>What was typed into the open box; null while it still shows the value (the first key replaces it).</summary>
    public static string Typed { get => TypedSlot.Value; private set => TypedSlot.Value = value; }

    public static bool Open => Focus != null;

    public static void Start(PanelField field)
    {
        Focus = field;
        Typed = null;
    }

    public static void Close()
    {
        Focus = null;
        Typed = null;
    }

    /// <summary>Text typed into the open box: a template's name, or a number.</summary>
    public static void Type(string text)
    {
        if (Focus == null || text.Length == 0) return;
        var kept = Focus == PanelField.Template ? text.Where(c => !char.IsControl(c)) : text.Where(c => char.IsAsciiDigit(c) || c is '.' or '-');
        string add = new(kept.ToArray());
        if (add.Length > 0) Typed = (Typed ?? "") + add;
    }

    public static void Erase()
    {
        if (!string.IsNullOrEmpty(Typed)) Typed = Typed[..^1];
    }

    /// <summary>The next (or previous) of <paramref name="fields"/> after the open box, round the end.</summary>
    public static PanelField Next(IReadOnlyList<PanelField> fields, int by)
    {
        int at = Focus is { } f ? Math.Max(0, fields.ToList().IndexOf(f)) : 0;
        return fields[((at + by) % fields.Count + fields.Count) % fields.Count];
    }

    /// <summary>The templates a selection may become, in the palette's order.</summary>
    public static readonly IReadOnlyList<string> Templates = PaletteEntry.All
        .Where(e => !PaletteEntry.IsWeapon(e.Template) && !PaletteEntry.IsThrowingPoint(e.Template)).Select(e => e.Template).ToArray();

    /// <summary>The template whose shown name begins with <paramref name="typed"/> (else holds it), or null.</summary>
    public static string TemplateNamed(string typed)
    {
        if (string.IsNullOrWhiteSpace(typed)) return null;
        string t = typed.Trim();
        return Templates.FirstOrDefault(x => PaletteEntry.DisplayName(x).StartsWith(t, StringComparison.CurrentCultureIgnoreCase))
            ?? Templates.FirstOrDefault(x => PaletteEntry.DisplayName(x).Contains(t, StringComparison.CurrentCultureIgnoreCase));
    }

    /// <summary>The template <paramref name="by"/> places on from <paramref name="template"/> in the palette's order, round the end.</summary>
    public static string StepTemplate(string template, int by)
    {
        int at = Math.Max(0, Templates.ToList().IndexOf(template));
        return Templates[((at + by) % Templates.Count + Templates.Count) % Templates.Count];
    }

    /// <summary>
    /// The number typed, or why it does not do for <paramref name="field"/>: a place inside the
    /// room, any angle (kept within a turn), a size from 0.25 to 100.
    /// </summary>
    public static (float Value, string Error) Number(PanelField field, string typed, EditorObject o)
    {
        if (!float.TryParse(typed, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) || !float.IsFinite(v))
            return (0f, $"\"{typed}\" is not a number");
        var half = LevelEditorScene.Field / 2f;
        switch (field)
        {
            case PanelField.X when MathF.Abs(v) > half.X:
            case PanelField.Y when MathF.Abs(v) > half.Y:
                var at = field == PanelField.X ? new Vector2(v, o.Position.Y) : new Vector2(o.Position.X, v);
                return (0f, $"({Format(at.X)}, {Format(at.Y)}) lies outside the room");
            case PanelField.Width or PanelField.Height when v < 0.25f || v > 100f:
                return (0f, "A size lies between 0.25 and 100");
            case PanelField.Angle:
                return (MathF.IEEERemainder(v, 360f), null);
        }
        return (v, null);
    }
}
