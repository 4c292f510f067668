/*
 * Turns one key list into a timeline for the bone or slot whose index is given. ReadBone and
 * ReadSlot both call Keys first, which checks the list and fills the times and curves, and then
 * pull the values for their kind out of the key nodes it returns. The arrays run in parallel by
 * key, except that values with several parts are stored flat, two or four numbers a key.
 */
using System.Text.Json;

namespace Ricochet.Engine.Animation;

/// <summary>
/// Reads the key lists of an animation: "rotate", "translate", "scale" on bones and "color",
/// "attachment" on slots. Every key has a "time" (seconds, not before the key ahead of it)
/// and may name the "curve" towards the next key.
/// </summary>
internal static class TimelineReader
{
    public static Timeline ReadBone(JsonNode n, string kind, int boneIndex)
    {
        var keys = Keys(n, out var times, out var curves);
        switch (kind)
        {
            case "rotate":
                return new RotateTimeline(boneIndex, times, keys.Select(k => k.Number("angle")).ToArray(), curves);
            case "translate":
                // Two numbers a key: a key with only x 1, then one with only y 2, give 1, 0, 0, 2.
                // A part left out becomes 0, which leaves the rest pose as it is; scale uses 1 for
                // the same reason.
                return new TranslateTimeline(boneIndex, times, keys.SelectMany(k => new[] { k.Number("x", 0f), k.Number("y", 0f) }).ToArray(), curves);
            case "scale":
                return new ScaleTimeline(boneIndex, times, keys.SelectMany(k => new[] { k.Number("x", 1f), k.Number("y", 1f) }).ToArray(), curves);
            default:
                throw n.Fail("unknown bone timeline (use rotate, translate or scale)");
        }
    }

    public static Timeline ReadSlot(JsonNode n, string kind, int slotIndex, out string[] attachmentNames)
    {
        var keys = Keys(n, out var times, out var curves);
        // Stays empty for a color timeline, so the caller can loop over it without asking the
        // kind.
        attachmentNames = Array.Empty<string>();
        switch (kind)
        {
            case "color":
                var rgba = keys.SelectMany(k =>
                {
                    // The read below passes a fallback, so a missing property has to be caught
                    // here.
                    if (!k.Element.TryGetProperty("color", out _)) throw k.Fail("missing \"color\"");
                    var c = k.Colour("color", default);
                    return new float[] { c.R, c.G, c.B, c.A };
                }).ToArray();
                return new ColorTimeline(slotIndex, times, rgba, curves);
            case "attachment":
                attachmentNames = keys.Select(k =>
                {
                    // A JSON null is a valid key but a missing name is a fault, so presence is
                    // tested apart from the read, whose fallback is null as well.
                    if (!k.Element.TryGetProperty("name", out _)) throw k.Fail("missing \"name\" (a JSON null shows nothing)");
                    return k.Text("name", null);
                }).ToArray();
                // No curves are passed on, yet Keys has already read them, so an unknown curve
                // name on an attachment key is still refused.
                return new AttachmentTimeline(slotIndex, times, attachmentNames);
            default:
                throw n.Fail("unknown slot timeline (use color or attachment)");
        }
    }

    static JsonNode[] Keys(JsonNode n, out float[] times, out Curve[] curves)
    {
        if (n.Element.ValueKind != JsonValueKind.Array) throw n.Fail("expected an array of keys");
        var elements = n.Element.EnumerateArray().ToArray();
        if (elements.Length == 0) throw n.Fail("needs at least one key");
        var keys = new JsonNode[elements.Length];
        times = new float[elements.Length];
        curves = new Curve[elements.Length];
        for (int i = 0; i < elements.Length; i++)
        {
            var k = n.Child($"{n.Where} key {i}", elements[i]);
            k.ExpectObject();
            float t = k.Number("time");
            if (t < 0f) throw k.Fail("\"time\" must not be negative");
            // Equal times pass: 0, 0.5, 0.5, 1 is accepted, while 0.5, 0.4 is not.
            if (i > 0 && t < times[i - 1]) throw k.Fail("keys must be in time order");
            times[i] = t;
            curves[i] = ReadCurve(k);
            keys[i] = k;
        }
        return keys;
    }

    static Curve ReadCurve(JsonNode k)
    {
        if (!k.Element.TryGetProperty("curve", out var c) || c.ValueKind == JsonValueKind.Null) return Curve.Linear;
        if (c.ValueKind == JsonValueKind.String)
            return Curve.Named(c.GetString()) ?? throw k.Fail($"unknown curve \"{c.GetString()}\" (use linear, stepped, inQuad, outQuad, inOutQuad, inCubic, outCubic, inOutCubic, inOutSine or [cx1, cy1, cx2, cy2])");
        // An array of another length, or with an entry that is not a number, falls through to the
        // general message at the end.
        if (c.ValueKind == JsonValueKind.Array && c.GetArrayLength() == 4 && c.EnumerateArray().All(v => v.ValueKind == JsonValueKind.Number))
        {
            var v = c.EnumerateArray().Select(e => (float)e.GetDouble()).ToArray();
            if (v.Any(x => !float.IsFinite(x))) throw k.Fail("\"curve\" holds a number that is not finite");
            // Control x values within 0..1 keep the bezier from running back in time, so one time
            // has one value. The y values may leave that range: [0.3, -0.5, 0.7, 1.5] passes.
            if (v[0] < 0f || v[0] > 1f || v[2] < 0f || v[2] > 1f) throw k.Fail("\"curve\" control x values must lie in 0..1");
            return new Curve(v[0], v[1], v[2], v[3]);
        }
        throw k.Fail("\"curve\" must be a curve name or [cx1, cy1, cx2, cy2]");
    }
}
