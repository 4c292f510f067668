using System.Globalization;
using System.Numerics;

namespace Ricochet.Content.Editor;

/// <summary>
/// Exact values typed into the object picked last: Enter opens the line with its place, turn and
/// size written out, the keys edit it, and Enter sets it as one change (Escape leaves it as it was).
/// </summary>
public static class TypedValues
{
    /// <summary>The line being typed, or null when none is open.</summary>
    public static string Line { get; private set; }

    public static bool Open => Line != null;

    static string Format(float f) => f.ToString("0.###", CultureInfo.InvariantCulture);

    /// <summary>Opens the line on the object: "x y angle" and, for what is sized, "width height".</summary>
    public static void Start(EditorObject o)
    {
        Line = $"{Format(o.Position.X)} {Format(o.Position.Y)} {Format(o.Rotation)}" + (PaletteEntry.IsSizable(o.Template) ? $" {Format(o.Scale.X)} {Format(o.Scale.Y)}" : "");
    }

    public static void Type(string text)
    {
        if (Open) Line += new string(text.Where(c => char.IsAsciiDigit(c) || c is '.' or '-' or ' ').ToArray());
    }

    public static void Erase()
    {
        if (!string.IsNullOrEmpty(Line)) Line = Line[..^1];
    }

    public static void Cancel() => Line = null;

    /// <summary>
    /// The object with the line's values, or null and why not: two to five numbers, x and y, then
    /// the angle, then the size; what is left out stays as it was.
    /// </summary>
    public static (EditorObject Object, string Error) Apply(EditorObject o)
    {
        string line = Line ?? "";
        Line = null;
        var bits = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var v = new float[bits.Length];
        for (int i = 0; i < bits.Length; i++)
            if (!float.TryParse(bits[i], NumberStyles.Float, CultureInfo.InvariantCulture, out v[i]) || !float.IsFinite(v[i]))
                return (null, $"\"{bits[i]}\" is not a number");
        int most = PaletteEntry.IsSizable(o.Template) ? 5 : 3;
        if (bits.Length < 2 || bits.Length > most) return (null, $"Type {(most == 5 ? "x y, an angle and a width and height" : "x y and an angle")}: \"{line}\"");
        var at = new Vector2(v[0], v[1]);
        if (!EditorLayout.InField(at)) return (null, $"({Format(at.X)}, {Format(at.Y)}) lies outside the room");
        var set = o with { Position = at };
        if (bits.Length > 2) set = set with { Rotation = MathF.IEEERemainder(v[2], 360f) };
        if (bits.Length == 4) return (null, "A size needs a width and a height");
        if (bits.Length == 5)
        {
            if (v[3] < 0.25f || v[4] < 0.25f || v[3] > 100f || v[4] > 100f) return (null, "A size lies between 0.25 and 100");
            set = set with { Scale = new Vector2(v[3], v[4]) };
        }
        return (set, null);
    }
}
