using System.Numerics;
using System.Runtime.InteropServices;

namespace Ricochet.Engine.Rendering;

/// <summary>
/// The frame's picture as a flat list of commands. Cleared and refilled each frame; its
/// buffers keep their capacity so a steady frame allocates nothing.
/// </summary>
public sealed class DrawList
{
    readonly List<DrawCommand> commands;
    readonly List<Vector2> points;
    readonly List<string> texts;

    /// <summary>Room for a whole frame from the start.</summary>
    public DrawList() : this(1024) { }

    /// <summary>Room for about <paramref name="commands"/> commands; a list drawn once (a baked texture) needs far less than a frame.</summary>
    public DrawList(int commands)
    {
        this.commands = new(commands);
        points = new(commands * 4);
        texts = new(commands / 4);
    }

    public IReadOnlyList<DrawCommand> Commands => commands;
    public IReadOnlyList<Vector2> Points => points;
    public IReadOnlyList<string> Texts => texts;
    public int Count => commands.Count;

    public void Clear()
    {
        commands.Clear();
        points.Clear();
        texts.Clear();
    }

    public void Add(in DrawCommand command) => commands.Add(command);

    /// <summary>Starts a point run; add points with <see cref="AddPoint"/> and close with <see cref="EndPolygon"/>.</summary>
    public int BeginPoints() => points.Count;

    public void AddPoint(Vector2 p) => points.Add(p);

    /// <summary>Room for <paramref name="count"/> more points of the current run, to be filled in place.</summary>
    public Span<Vector2> AddPoints(int count)
    {
        int at = points.Count;
        CollectionsMarshal.SetCount(points, at + count);
        return CollectionsMarshal.AsSpan(points).Slice(at, count);
    }

    public void EndPolygon(int first, Color color)
    {
        int count = points.Count - first;
        if (count < 3) { points.RemoveRange(first, count); return; }
        commands.Add(new DrawCommand { Kind = DrawKind.Polygon, First = first, Count = count, Color = color });
    }

    /// <summary>Closes a point run as a filled polygon (when <paramref name="fill"/> shows) and its outline (when <paramref name="thickness"/> &gt; 0), both on the same points.</summary>
    public void EndPolygon(int first, Color fill, float thickness, Color outlineColor)
    {
        int count = points.Count - first;
        bool filled = fill.A > 0 && count >= 3, outlined = thickness > 0f && count >= 2;
        if (!filled && !outlined) { points.RemoveRange(first, count); return; }
        if (filled) commands.Add(new DrawCommand { Kind = DrawKind.Polygon, First = first, Count = count, Color = fill });
        if (outlined) commands.Add(new DrawCommand { Kind = DrawKind.LineStrip, First = first, Count = count, Color = outlineColor, Thickness = thickness, Closed = true });
    }

    public void EndLineStrip(int first, Color color, float thickness, bool closed)
    {
        int count = points.Count - first;
        if (count < 2) { points.RemoveRange(first, count); return; }
        commands.Add(new DrawCommand { Kind = DrawKind.LineStrip, First = first, Count = count, Color = color, Thickness = thickness, Closed = closed });
    }

    public void Circle(Vector2 centre, float radius, Color color, float outline = 0f, Color outlineColor = default)
        => commands.Add(new DrawCommand { Kind = DrawKind.Circle, Position = centre, Radius = radius, Color = color, Thickness = outline, OutlineColor = outlineColor });

    public void Line(Vector2 a, Vector2 b, Color color, float thickness)
    {
        int first = points.Count;
        points.Add(a);
        points.Add(b);
        commands.Add(new DrawCommand { Kind = DrawKind.LineStrip, First = first, Count = 2, Color = color, Thickness = thickness });
    }

    public void RoundedRect(float x, float y, float w, float h, float radius, Color color, float outline = 0f, Color outlineColor = default)
        => commands.Add(new DrawCommand { Kind = DrawKind.RoundedRect, Rect = new Vector4(x, y, w, h), Radius = radius, Color = color, Thickness = outline, OutlineColor = outlineColor });

    /// <summary>Text with its top-left corner at <paramref name="topLeft"/>; measure first to align.</summary>
    public void Text(string text, Vector2 topLeft, float size, Color color, int fontId = 0, float outline = 0f, Color outlineColor = default)
    {
        if (string.IsNullOrEmpty(text)) return;
        texts.Add(text);
        commands.Add(new DrawCommand { Kind = DrawKind.Text, First = texts.Count - 1, Position = topLeft, Radius = size, Color = color, FontId = fontId, Thickness = outline, OutlineColor = outlineColor });
    }

    public void Texture(int textureId, Vector4 source, Vector2 centre, Vector2 size, float rotationDegrees, Color tint)
        => commands.Add(new DrawCommand { Kind = DrawKind.Texture, TextureId = textureId, Rect = source, Position = centre, Size = size, Rotation = rotationDegrees, Color = tint });

    public void Layer(int layerId, Vector2 topLeft, Vector2 size)
        => commands.Add(new DrawCommand { Kind = DrawKind.Layer, TextureId = layerId, Position = topLeft, Size = size, Color = Color.White });

    public void PushClip(float x, float y, float w, float h)
        => commands.Add(new DrawCommand { Kind = DrawKind.PushClip, Rect = new Vector4(x, y, w, h) });

    public void PopClip() => commands.Add(new DrawCommand { Kind = DrawKind.PopClip });
}
