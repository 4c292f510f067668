using System.Numerics;
using Ricochet.Engine.Rendering;

namespace Ricochet.Engine.Animation;

/// <summary>
/// A shape drawn in a slot, placed in its bone's frame by an offset and a rotation, filled and
/// outlined. Skins decide which attachment a slot's attachment name stands for.
/// </summary>
public abstract class Attachment
{
    protected Attachment(string name) => Name = name;

    public string Name { get; }
    public Vector2 Offset { get; init; }
    /// <summary>Degrees, in the bone's frame.</summary>
    public float Rotation { get; init; }
    public Color Fill { get; init; } = Color.White;
    public Color OutlineColor { get; init; } = Color.Black;
    /// <summary>World units; 0 draws no outline.</summary>
    public float OutlineWidth { get; init; }

    /// <summary>Draws through <paramref name="boneToWorld"/>, tinted by the slot's colour.</summary>
    public abstract void Draw(WorldCanvas canvas, Matrix3x2 boneToWorld, Color tint);

    /// <summary>Attachment frame → bone frame: the rotation, then the offset.</summary>
    protected Matrix3x2 Placement => Matrix3x2.CreateRotation(Rotation * MathF.PI / 180f) * Matrix3x2.CreateTranslation(Offset);

    /// <summary><paramref name="outline"/> moved into the bone's frame, so drawing it costs one mapping per point.</summary>
    protected Vector2[] Placed(ReadOnlySpan<Vector2> outline)
    {
        var placement = Placement;
        var placed = new Vector2[outline.Length];
        for (int i = 0; i < placed.Length; i++) placed[i] = Vector2.Transform(outline[i], placement);
        return placed;
    }

    public override string ToString() => $"{GetType().Name} {Name}";
}

/// <summary>A box of W × H centred on the offset, its corners rounded by CornerRadius.</summary>
public sealed class BoxAttachment : Attachment
{
    public BoxAttachment(string name) : base(name) { }

    public float Width { get; init; }
    public float Height { get; init; }
    public float CornerRadius { get; init; }

    // The sizes are fixed once the attachment is made, so the outline is built on first use and kept.
    Vector2[] outline;

    public override void Draw(WorldCanvas canvas, Matrix3x2 boneToWorld, Color tint)
    {
        if (outline == null)
        {
            Span<Vector2> box = stackalloc Vector2[ShapeMath.MaxRoundedPoints];
            outline = Placed(box[..ShapeMath.RoundedBox(box, Width, Height, CornerRadius)]);
        }
        canvas.Polygon(boneToWorld, outline, Fill.Tint(tint), OutlineWidth, OutlineColor.Tint(tint));
    }
}

/// <summary>A circle around the offset; under a non-uniform scale it keeps the mean scale.</summary>
public sealed class CircleAttachment : Attachment
{
    public CircleAttachment(string name) : base(name) { }

    public float Radius { get; init; }

    public override void Draw(WorldCanvas canvas, Matrix3x2 boneToWorld, Color tint)
    {
        // the attachment's own rotation neither moves its centre nor changes its size
        float scale = MathF.Sqrt(MathF.Abs(boneToWorld.GetDeterminant()));
        canvas.Circle(Vector2.Transform(Offset, boneToWorld), Radius * scale, Fill.Tint(tint), OutlineWidth, OutlineColor.Tint(tint));
    }
}

/// <summary>A convex polygon through points given around the offset.</summary>
public sealed class PolygonAttachment : Attachment
{
    readonly Vector2[] points;
    Vector2[] placed;

    public PolygonAttachment(string name, Vector2[] points) : base(name) => this.points = points;

    public ReadOnlySpan<Vector2> Points => points;

    public override void Draw(WorldCanvas canvas, Matrix3x2 boneToWorld, Color tint)
        => canvas.Polygon(boneToWorld, placed ??= Placed(points), Fill.Tint(tint), OutlineWidth, OutlineColor.Tint(tint));
}
