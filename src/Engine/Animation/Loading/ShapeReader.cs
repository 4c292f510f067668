/*
 * Turns the JSON object of one attachment into a finished attachment, or throws on a value it
 * refuses. Read takes the placement and colours that the three shapes share, then picks the shape
 * by its "type" and reads that shape's own sizes. For a polygon, Points pairs up the flat number
 * list, and IsConvex must accept the corners before they are handed on.
 */
using System.Numerics;
using Ricochet.Engine.Rendering;

namespace Ricochet.Engine.Animation;

/// <summary>Reads one attachment: a "box", "circle" or "polygon" with its placement, fill and outline.</summary>
internal static class ShapeReader
{
    public static Attachment Read(JsonNode n, string name)
    {
        n.ExpectObject();
        string type = n.Text("type");
        var offset = new Vector2(n.Number("x", 0f), n.Number("y", 0f));
        float rotation = n.Number("rotation", 0f);
        var fill = n.Colour("fill", Color.White);
        var outline = n.Colour("outline", Color.Black);
        float outlineWidth = n.Number("outlineWidth", 0f);
        if (outlineWidth < 0f) throw n.Fail("\"outlineWidth\" must not be negative");
        switch (type)
        {
            case "box":
                // A negative corner radius is raised to 0 here, whereas "radius" on a circle goes
                // through Positive and is refused at 0 or below.
                return new BoxAttachment(name)
                {
                    Width = Positive(n, "width"), Height = Positive(n, "height"), CornerRadius = Math.Max(0f, n.Number("radius", 0f)),
                    Offset = offset, Rotation = rotation, Fill = fill, OutlineColor = outline, OutlineWidth = outlineWidth,
                };
            case "circle":
                return new CircleAttachment(name)
                {
                    Radius = Positive(n, "radius"),
                    Offset = offset, Rotation = rotation, Fill = fill, OutlineColor = outline, OutlineWidth = outlineWidth,
                };
            case "polygon":
                return new PolygonAttachment(name, Points(n))
                {
                    Offset = offset, Rotation = rotation, Fill = fill, OutlineColor = outline, OutlineWidth = outlineWidth,
                };
            default:
                throw n.Fail($"unknown type \"{type}\" (use box, circle or polygon)");
        }
    }

    static float Positive(JsonNode n, string key)
    {
        float v = n.Number(key);
        if (v <= 0f) throw n.Fail($"\"{key}\" must be above 0");
        return v;
    }

    /// <summary>Flat x, y pairs of a convex polygon with at least three corners.</summary>
    static Vector2[] Points(JsonNode n)
    {
        var raw = n.Array("points");
        if (raw.Length < 6 || raw.Length % 2 != 0) throw n.Fail("\"points\" must hold x, y pairs for at least 3 corners");
        var pts = new Vector2[raw.Length / 2];
        for (int i = 0; i < pts.Length; i++)
        {
            // This child only carries the label for error messages, such as "point 2"; its element
            // stays at default because Coordinate takes the value separately.
            var pair = n.Child($"{n.Where} point {i}", default);
            pts[i] = new Vector2(Coordinate(pair, raw[2 * i]), Coordinate(pair, raw[2 * i + 1]));
        }
        if (!IsConvex(pts)) throw n.Fail("\"points\" do not make a convex polygon");
        return pts;
    }

    static float Coordinate(JsonNode at, System.Text.Json.JsonElement v)
    {
        if (v.ValueKind != System.Text.Json.JsonValueKind.Number) throw at.Fail("coordinates must be numbers");
        // A number can fit a double yet overflow a float: 1e300 becomes infinity in the cast and
        // fails the next test.
        float f = (float)v.GetDouble();
        if (!float.IsFinite(f)) throw at.Fail("coordinate is not a finite number");
        return f;
    }

    /// <summary>All turns one way (either winding) and one turn in all, so stars and bow ties fail.</summary>
    static bool IsConvex(Vector2[] p)
    {
        int sign = 0;
        float turning = 0f;
        for (int i = 0; i < p.Length; i++)
        {
            var a = p[i]; var b = p[(i + 1) % p.Length]; var c = p[(i + 2) % p.Length];
            Vector2 u = b - a, v = c - b;
            float cross = u.X * v.Y - u.Y * v.X;
            // The signed angle between the two edges, in radians. A square adds four quarter
            // turns, 2π; a five-pointed star adds five of 144 degrees, 4π, and fails the last test
            // although its corners all turn one way.
            turning += MathF.Atan2(cross, Vector2.Dot(u, v));
            // A corner without a clear side sets no sign, but its angle is already in the sum:
            // about 0 going straight on, half a turn when the edge doubles back.
            if (MathF.Abs(cross) < 1e-7f) continue;
            int s = cross > 0f ? 1 : -1;
            if (sign == 0) sign = s;
            else if (s != sign) return false;
        }
        // The sign is still 0 when the points lie on one line, which leaves no area to fill.
        return sign != 0 && MathF.Abs(MathF.Abs(turning) - 2f * MathF.PI) < 0.01f;
    }
}
