using System.Numerics;
using Ricochet.Engine.Core;
using Ricochet.Engine.Rendering;

namespace Ricochet.Engine.UI;

/// <summary>
/// Text on the UI. Lines break at "\n"; with <see cref="Overflow.ResizeHeight"/> they also wrap
/// to the widget's width. Sizes are canvas units, measured through the render backend. Text
/// follows the widget's position and scale but is drawn upright.
/// </summary>
public sealed class UILabel : UIWidget
{
    public enum Alignment { Left, Center, Right }
    public enum Effect { None, Shadow, Outline }
    public enum Overflow
    {
        /// <summary>The widget takes the size of the text.</summary>
        ResizeFreely,
        /// <summary>The text wraps to the widget's width; the height follows the text.</summary>
        ResizeHeight,
        /// <summary>The text keeps to the widget's width: a line too wide is drawn smaller until it fits.</summary>
        ShrinkContent,
    }

    string content = "";
    float fontPx = 40f;
    // the size the text is drawn at: fontPx, or less where it was shrunk to fit
    float drawnPx = 40f;
    Overflow overflow = Overflow.ResizeFreely;
    float lineGap;
    int font;
    bool dirty = true;
    readonly List<string> lines = new();
    readonly List<float> lineWidths = new();

    public Alignment alignment = Alignment.Center;
    public Effect effectStyle = Effect.None;
    public Color effectColor = Color.Black;
    /// <summary>Shadow offset or outline thickness, in canvas units.</summary>
    public float effectDistance = 3f;

    public string text { get => content; set { value ??= ""; if (value != content) { content = value; dirty = true; } } }
    public float fontSize { get => fontPx; set { if (value != fontPx) { fontPx = Math.Max(1f, value); dirty = true; } } }
    public int fontId { get => font; set { if (value != font) { font = value; dirty = true; } } }
    public Overflow overflowMethod { get => overflow; set { if (value != overflow) { overflow = value; dirty = true; } } }
    /// <summary>Extra space between lines, in canvas units.</summary>
    public float spacingY { get => lineGap; set { if (value != lineGap) { lineGap = value; dirty = true; } } }

    public override float width
    {
        get { EnsureLayout(); return base.width; }
        set => base.width = value;
    }

    public override float height
    {
        get { EnsureLayout(); return base.height; }
        set => base.height = value;
    }

    /// <summary>The lines as they are drawn, after breaking and wrapping.</summary>
    public IReadOnlyList<string> printedLines { get { EnsureLayout(); return lines; } }

    /// <summary>The text's size as it is drawn, in canvas units: <see cref="fontSize"/>, or less where it was shrunk to fit.</summary>
    public float printedFontSize { get { EnsureLayout(); return drawnPx; } }

    /// <summary>The width of the widest line as it is drawn.</summary>
    public float printedWidth { get { EnsureLayout(); return lineWidths.Count == 0 ? 0f : lineWidths.Max(); } }

    float LineHeight => drawnPx + lineGap;

    protected override void OnSizeChanged() => dirty = true;

    void EnsureLayout()
    {
        if (dirty) Layout();
    }

    // Separate from EnsureLayout because the closure below is allocated on entry to the method
    // that declares it: there it would cost every call, clean or not.
    void Layout()
    {
        dirty = false;
        var backend = Runtime.Current.RenderBackend;
        drawnPx = fontPx;
        float Measure(string s) => backend.MeasureText(s, drawnPx, font).X;
        float wrapWidth = overflow == Overflow.ResizeHeight ? base.width : 0f;
        TextWrap.Lines(content, wrapWidth, Measure, lines);
        float widest = MeasureLines(Measure);
        float room = base.width;
        // a font's width does not quite follow its size: shrink again until the measure agrees
        for (int attempt = 0; overflow == Overflow.ShrinkContent && widest > room && room > 0f && attempt < 4; attempt++)
        {
            drawnPx = Math.Max(1f, drawnPx * room / widest * 0.99f);
            widest = MeasureLines(Measure);
        }
        // Setting the base size marks the layout dirty again; keep it clean.
        if (overflow == Overflow.ResizeFreely) base.width = widest;
        base.height = lines.Count * LineHeight - lineGap;
        dirty = false;
    }

    float MeasureLines(Func<string, float> measure)
    {
        lineWidths.Clear();
        float widest = 0f;
        foreach (var line in lines)
        {
            float w = measure(line);
            lineWidths.Add(w);
            widest = Math.Max(widest, w);
        }
        return widest;
    }

    protected internal override void OnDraw(in UIDrawContext context)
    {
        EnsureLayout();
        float px = drawnPx * context.VerticalScale;
        if (px < 1f || content.Length == 0) return;
        var rect = localRect;
        for (int i = 0; i < lines.Count; i++)
        {
            float x = alignment switch
            {
                Alignment.Left => rect.X,
                Alignment.Right => rect.X + rect.Z - lineWidths[i],
                _ => rect.X + (rect.Z - lineWidths[i]) / 2f,
            };
            float top = rect.Y + rect.W - i * LineHeight;
            var at = context.ToWindow(new Vector2(x, top));
            float pixels = context.VerticalScale;
            switch (effectStyle)
            {
                case Effect.Shadow:
                    var offset = new Vector2(effectDistance, effectDistance) * pixels;
                    context.List.Text(lines[i], at + offset, px, effectColor.Fade(context.Alpha), font);
                    context.List.Text(lines[i], at, px, color.Fade(context.Alpha), font);
                    break;
                case Effect.Outline:
                    context.List.Text(lines[i], at, px, color.Fade(context.Alpha), font, effectDistance * pixels, effectColor.Fade(context.Alpha));
                    break;
                default:
                    context.List.Text(lines[i], at, px, color.Fade(context.Alpha), font);
                    break;
            }
        }
    }
}
