using System.Numerics;
using Ricochet.Engine.Physics;

namespace Ricochet.Editor;

// Where the room's objects are and what they cover: picking, boxes, staying inside the room,
// coming down onto a surface and taking a neighbour's edge.
public sealed partial class LevelEditorController
{
    /// <summary>The topmost object under a point (the last placed wins), or -1; the mark of one outside the room picks it.</summary>
    int Pick(EditorLevel level, Vector2 at)
    {
        for (int i = level.Objects.Count - 1; i >= 0; i--)
            if (IsOutside(level.Objects[i]) && Vector2.Distance(OutsideMark(level.Objects[i]), at) <= OutsideMarkRadius) return i;
        for (int i = level.Objects.Count - 1; i >= 0; i--)
            if (Covers(level.Objects[i], at)) return i;
        return -1;
    }

    /// <summary>Whether the object's box (turned and sized with it) covers the point.</summary>
    bool Covers(EditorObject o, Vector2 at)
    {
        var box = BoxOf(o.Template);
        var scale = ShownScale(o);
        var (rotation, mirrored) = ShownTurn(o);
        float r = -rotation * MathF.PI / 180f;
        var d = at - o.Position;
        if (mirrored) d.X = -d.X;
        var local = new Vector2(d.X * MathF.Cos(r) - d.Y * MathF.Sin(r), d.X * MathF.Sin(r) + d.Y * MathF.Cos(r)) / scale;
        return box.Contains(local);
    }

    /// <summary>Whether the object stands outside the room, where the view may not show it.</summary>
    public static bool IsOutside(EditorObject o) => !EditorLayout.InField(o.Position);

    public const float OutsideMarkRadius = 0.45f;

    /// <summary>Where the mark of an object outside the room stands: on the room's edge nearest to it.</summary>
    public static Vector2 OutsideMark(EditorObject o)
        => Vector2.Clamp(o.Position, -LevelEditorScene.Field / 2f + new Vector2(OutsideMarkRadius), LevelEditorScene.Field / 2f - new Vector2(OutsideMarkRadius));

    /// <summary>The world box the object covers, turned and sized as it is shown.</summary>
    public Bounds2D WorldBox(EditorObject o)
    {
        var box = BoxOf(o.Template);
        var scale = ShownScale(o);
        var (rotation, mirrored) = ShownTurn(o);
        float r = rotation * MathF.PI / 180f, cos = MathF.Cos(r), sin = MathF.Sin(r);
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (var corner in new[] { box.min, box.max, new Vector2(box.min.X, box.max.Y), new Vector2(box.max.X, box.min.Y) })
        {
            var c = corner * scale;
            var d = new Vector2(c.X * cos - c.Y * sin, c.X * sin + c.Y * cos);
            if (mirrored) d.X = -d.X;
            min = Vector2.Min(min, o.Position + d);
            max = Vector2.Max(max, o.Position + d);
        }
        return new Bounds2D(min, max);
    }

    /// <summary>The place nearest to <paramref name="at"/> where the whole object stays inside the room.</summary>
    public Vector2 KeepInside(EditorObject o, Vector2 at)
    {
        var box = WorldBox(o with { Position = at });
        var half = LevelEditorScene.Field / 2f;
        for (int k = 0; k < 2; k++)
        {
            float lo = k == 0 ? box.min.X : box.min.Y, hi = k == 0 ? box.max.X : box.max.Y, h = k == 0 ? half.X : half.Y;
            // one bigger than the room keeps its middle in it
            float shift = hi - lo > 2f * h ? -(lo + hi) / 2f : lo < -h ? -h - lo : hi > h ? h - hi : 0f;
            if (k == 0) at.X += shift; else at.Y += shift;
        }
        return at;
    }

    /// <summary>The tilt the object is shown at and whether it is shown turned round, as play starts it.</summary>
    public (float Rotation, bool Mirrored) ShownTurn(EditorObject o)
    {
        var angles = pictures.TryGetValue(o.Template, out var picture) ? EditorStatues.ShownAngles(picture, o) : o.Euler;
        return (angles.Z, MathF.Abs(angles.Y) > 90f);
    }

    /// <summary>The size the object is shown at: its record's scale, except for enemies, which the loader keeps as they are.</summary>
    public static Vector2 ShownScale(EditorObject o) => PaletteEntry.TakesScale(o.Template) ? o.Scale : Vector2.One;

    public Bounds2D BoxOf(string template)
    {
        if (!boxes.TryGetValue(template, out var box)) boxes[template] = box = EditorStatues.Measure(template);
        return box;
    }

    /// <summary>Where an object put at its place comes to be: inside the room, and down on a surface just under it when it stands in play.</summary>
    public Vector2 Rest(EditorLevel level, EditorObject o, int index)
    {
        var at = KeepInside(o, o.Position);
        if (!SurfaceSnap.Stands(o.Template)) return at;
        var others = Enumerable.Range(0, level.Objects.Count).Where(i => i != index)
            .Select(i => level.Objects[i]).Where(x => !PaletteEntry.IsWeapon(x.Template) && x.Template != PaletteEntry.PatrolTurn && !PaletteEntry.IsThrowingPoint(x.Template))
            .Select(WorldBox);
        var box = WorldBox(o with { Position = at });
        if (SurfaceSnap.Surface(box, others) is not { } top) return at;
        // a body whose bottom is a hair off its origin (an enemy's feet) stands with its origin on the top, as the shipped rooms place them
        float below = at.Y - box.min.Y;
        return new Vector2(at.X, MathF.Abs(below) < 0.05f ? top : top + below);
    }

    /// <summary>
    /// How far a group put in the room comes down: by the least of the falls its standing objects
    /// would take onto a surface, so it keeps its shape and none sinks into what another stands on.
    /// </summary>
    Vector2 ComeDown(EditorLevel level, IReadOnlyList<EditorObject> group)
    {
        float? fall = null;
        foreach (var o in group.Where(o => SurfaceSnap.Stands(o.Template)))
        {
            float d = Rest(level, o, -1).Y - o.Position.Y;
            fall = fall == null ? d : MathF.Max(fall.Value, d);
        }
        return new Vector2(0f, fall ?? 0f);
    }

    /// <summary>How near, in world units, an edge comes to another object's before it takes that edge's line.</summary>
    public const float EdgeReach = 0.2f;

    /// <summary>
    /// The shift that puts an edge of the object on the nearest edge of an object it does not carry
    /// along, on each axis, when one lies within <see cref="EdgeReach"/>: side by side, on top, or lined up.
    /// </summary>
    Vector2 EdgeSnap(EditorLevel level, EditorObject o)
    {
        var box = WorldBox(o);
        Vector2 best = new(EdgeReach + 1f);
        for (int i = 0; i < level.Objects.Count; i++)
        {
            if (dragFrom.ContainsKey(i) || PaletteEntry.IsWeapon(level.Objects[i].Template)) continue;
            var other = WorldBox(level.Objects[i]);
            // only an object beside it on the other axis lends its edges
            bool besideX = other.max.Y >= box.min.Y - EdgeReach && other.min.Y <= box.max.Y + EdgeReach;
            bool besideY = other.max.X >= box.min.X - EdgeReach && other.min.X <= box.max.X + EdgeReach;
            foreach (float mine in new[] { box.min.X, box.max.X })
                foreach (float theirs in new[] { other.min.X, other.max.X })
                    if (besideX && MathF.Abs(theirs - mine) < MathF.Abs(best.X)) best.X = theirs - mine;
            foreach (float mine in new[] { box.min.Y, box.max.Y })
                foreach (float theirs in new[] { other.min.Y, other.max.Y })
                    if (besideY && MathF.Abs(theirs - mine) < MathF.Abs(best.Y)) best.Y = theirs - mine;
        }
        return new Vector2(MathF.Abs(best.X) <= EdgeReach ? best.X : 0f, MathF.Abs(best.Y) <= EdgeReach ? best.Y : 0f);
    }

    /// <summary>The objects whose middles lie in the box between two corners: a box over a row of crates takes the crates, not the ground under them.</summary>
    List<int> InBox(EditorLevel level, Vector2 a, Vector2 b)
    {
        var min = Vector2.Min(a, b);
        var max = Vector2.Max(a, b);
        var found = new List<int>();
        for (int i = 0; i < level.Objects.Count; i++)
        {
            var middle = WorldBox(level.Objects[i]).center;
            if (middle.X >= min.X && middle.X <= max.X && middle.Y >= min.Y && middle.Y <= max.Y) found.Add(i);
        }
        return found;
    }
}
