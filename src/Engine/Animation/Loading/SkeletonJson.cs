/*
 * Parses the text of a skeleton file and builds a SkeletonData whose parts refer to each other by
 * object or index. Read runs the section readers in an order set by their lookups: bones first,
 * then constraints and slots, which refer to bones, then skins, which refer to slots, and last
 * animations, which refer to bones, slots and skins. A slot's starting attachment can be checked
 * only once the skins exist, so that is a step of its own. JsonNode carries the label of the
 * current item down through the readers, and a fault leaves as an exception, so no partial
 * skeleton is returned.
 */
using System.Numerics;
using System.Text.Json;
using Ricochet.Engine.Rendering;

namespace Ricochet.Engine.Animation;

/// <summary>
/// Reads skeleton files. Everything read is checked (unknown bone or slot names, missing
/// fields, numbers that are not finite, keys out of time order, shapes that cannot be drawn);
/// the first fault throws a <see cref="SkeletonDataException"/> naming the file and the item.
/// <code>
/// {
///   "bones": [ { "name": "root" },                       // parents before children
///              { "name": "hip", "parent": "root", "x": 0, "y": 0.9, "rotation": 90,
///                "scaleX": 1, "scaleY": 1, "length": 0.2 } ],
///   "constraints": [ { "name": "aimArm", "bone": "arm", "target": "aim",   // applied in this order
///                      "mix": 1, "offset": 0, "min": -180, "max": 180,     // degrees
///                      "relative": false } ],                              // see AimConstraintData
///   "slots": [ { "name": "torso", "bone": "hip", "color": "#ffffff", "attachment": "torso" } ],
///   "skins": { "default": { "torso": { "torso": { "type": "box", "width": 0.6, "height": 0.5,
///                "radius": 0.1, "x": 0.3, "y": 0, "rotation": 0, "fill": "#e0524f",
///                "outline": "#1b1b2a", "outlineWidth": 0.03 } } },
///              "blue": { ... } },                           // "circle": radius; "polygon": points [x, y, ...]
///   "animations": { "idle": { "duration": 1.6,              // optional: the last key otherwise
///     "bones": { "hip": { "rotate": [ { "time": 0, "angle": 0, "curve": "inOutSine" }, ... ],
///                         "translate": [ { "time": 0, "x": 0, "y": 0 } ], "scale": [ { "time": 0, "x": 1, "y": 1 } ] } },
///     "slots": { "torso": { "color": [ { "time": 0, "color": "#ffffffff" } ],
///                           "attachment": [ { "time": 0, "name": "torso" } ] } } } }
/// }
/// </code>
/// Angles are degrees, counter-clockwise; bone keys are offsets from the rest pose (scale keys
/// multiply it). Curves: linear (default), stepped, inQuad, outQuad, inOutQuad, inCubic,
/// outCubic, inOutCubic, inOutSine, or a bezier [cx1, cy1, cx2, cy2]. Comments and trailing
/// commas are allowed.
/// </summary>
public static class SkeletonJson
{
    static readonly JsonDocumentOptions options = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    public static SkeletonData Read(string json, string file)
    {
        JsonDocument doc;
        // Null text is parsed as empty text, which is not valid JSON, so it ends in the same
        // SkeletonDataException as a malformed file. SkeletonLibrary catches only that type around
        // this call, so a JsonException let through here would reach its caller.
        try { doc = JsonDocument.Parse(json ?? "", options); }
        catch (JsonException e) { throw new SkeletonDataException(file, "file", $"not valid JSON ({e.Message})", e); }
        // The elements handed to the readers point into doc and stop working once it is disposed,
        // so the readers must copy out what they keep; a lazy query over elements stored in the
        // result would fail later.
        using (doc)
        {
            var root = new JsonNode(file, "file", doc.RootElement);
            root.ExpectObject();
            var bones = ReadBones(root);
            var constraints = ReadAimConstraints(root, bones);
            var slots = ReadSlots(root, bones);
            var skins = ReadSkins(root, slots);
            CheckSetupAttachments(root, slots, skins);
            var animations = ReadAnimations(root, bones, slots, skins);
            return new SkeletonData(file, bones, slots, skins, animations, constraints);
        }
    }

    /// <summary>
    /// Parents are looked up among the bones read so far, so a parent's index is below its
    /// children's and no cycle can form. AimConstraint counts on that order when it collects a
    /// bone's descendants by scanning forward from the bone.
    /// </summary>
    static BoneData[] ReadBones(JsonNode root)
    {
        var elements = root.Array("bones");
        var bones = new List<BoneData>();
        for (int i = 0; i < elements.Length; i++)
        {
            var n = root.Child($"bone {i}", elements[i]);
            n.ExpectObject();
            string name = n.Text("name");
            // Until the name is known, faults are labelled by position, such as "bone 3"; from
            // here on, by name.
            n = n.Child($"bone \"{name}\"", elements[i]);
            if (bones.Exists(b => b.Name == name)) throw n.Fail("a bone of this name comes earlier");
            string parentName = n.Text("parent", null);
            BoneData parent = null;
            if (parentName != null)
            {
                parent = bones.Find(b => b.Name == parentName);
                if (parent == null)
                {
                    // Looks ahead only to choose the message. The later elements have not been
                    // checked yet, so their kinds are tested before use: TryGetProperty throws on
                    // an element that is not an object.
                    bool later = elements.Skip(i + 1).Any(e => e.ValueKind == JsonValueKind.Object && e.TryGetProperty("name", out var p) && p.ValueKind == JsonValueKind.String && p.GetString() == parentName);
                    throw n.Fail(later ? $"parent \"{parentName}\" must come before its children" : $"unknown parent bone \"{parentName}\"");
                }
            }
            float length = n.Number("length", 0f);
            if (length < 0f) throw n.Fail("\"length\" must not be negative");
            // The index i is also the bone's place in the returned array, because a faulty element
            // throws instead of being skipped. AimConstraint picks its bones by this index, and
            // bone timelines are given it.
            bones.Add(new BoneData(i, name, parent)
            {
                Length = length,
                X = n.Number("x", 0f),
                Y = n.Number("y", 0f),
                Rotation = n.Number("rotation", 0f),
                ScaleX = n.Number("scaleX", 1f),
                ScaleY = n.Number("scaleY", 1f),
            });
        }
        return bones.ToArray();
    }

    static AimConstraintData[] ReadAimConstraints(JsonNode root, BoneData[] bones)
    {
        var elements = root.Array("constraints");
        var constraints = new List<AimConstraintData>();
        for (int i = 0; i < elements.Length; i++)
        {
            var n = root.Child($"constraint {i}", elements[i]);
            n.ExpectObject();
            string name = n.Text("name");
            n = n.Child($"constraint \"{name}\"", elements[i]);
            if (constraints.Exists(c => c.Name == name)) throw n.Fail("a constraint of this name comes earlier");
            string boneName = n.Text("bone"), targetName = n.Text("target");
            var bone = Array.Find(bones, b => b.Name == boneName) ?? throw n.Fail($"unknown bone \"{boneName}\"");
            var target = Array.Find(bones, b => b.Name == targetName) ?? throw n.Fail($"unknown target bone \"{targetName}\"");
            // Climbs from the target to its root. If the hand's parent is the arm, aiming the arm
            // at the hand is refused, since the climb meets the arm; aiming the hand at the arm
            // passes, since the climb from the arm does not meet the hand.
            for (var b = target; b != null; b = b.Parent)
                if (b == bone)
                    throw n.Fail(b == target ? $"bone \"{boneName}\" cannot aim at itself" : $"bone \"{boneName}\" is an ancestor of its target \"{targetName}\", so turning it would move the target");
            float mix = n.Number("mix", 1f), min = n.Number("min", -180f), max = n.Number("max", 180f);
            if (mix < 0f || mix > 1f) throw n.Fail("\"mix\" must be between 0 and 1");
            // AimConstraint limits the turn with Math.Clamp, which throws if min is above max. The
            // range need not contain 0: min 10 with max 20 passes, and then holds the turn to at
            // least 10 degrees.
            if (min < -180f || max > 180f || min > max) throw n.Fail("\"min\" and \"max\" must keep -180 <= min <= max <= 180");
            bool relative = n.Flag("relative", false);
            // For a relative constraint AimConstraint measures from the target's rest place and
            // does not read Offset, so the key would have no effect.
            if (relative && n.Has("offset")) throw n.Fail("\"offset\" has no use in a relative constraint");
            constraints.Add(new AimConstraintData(name, bone, target)
            {
                Mix = mix,
                Offset = n.Number("offset", 0f),
                Min = min,
                Max = max,
                Relative = relative,
            });
        }
        return constraints.ToArray();
    }

    static SlotData[] ReadSlots(JsonNode root, BoneData[] bones)
    {
        var elements = root.Array("slots");
        var slots = new List<SlotData>();
        for (int i = 0; i < elements.Length; i++)
        {
            var n = root.Child($"slot {i}", elements[i]);
            n.ExpectObject();
            string name = n.Text("name");
            n = n.Child($"slot \"{name}\"", elements[i]);
            if (slots.Exists(s => s.Name == name)) throw n.Fail("a slot of this name comes earlier");
            string boneName = n.Text("bone");
            var bone = Array.Find(bones, b => b.Name == boneName) ?? throw n.Fail($"unknown bone \"{boneName}\"");
            // Skins and slot timelines refer to the slot by this index. The attachment name is
            // stored unchecked, as the skins are not read yet; CheckSetupAttachments tests it
            // later.
            slots.Add(new SlotData(i, name, bone)
            {
                Color = n.Colour("color", Color.White),
                AttachmentName = n.Text("attachment", null),
            });
        }
        return slots.ToArray();
    }

    /// <summary>
    /// Builds the skins in file order and files attachments under the slot's index, so the slots
    /// must be read first. A skin may leave slots out, but naming an unknown one is a fault.
    /// </summary>
    static List<Skin> ReadSkins(JsonNode root, SlotData[] slots)
    {
        var skins = new List<Skin>();
        foreach (var (skinName, skinElement) in root.Members("skins"))
        {
            var skinNode = root.Child($"skin \"{skinName}\"", skinElement);
            skinNode.ExpectObject();
            if (skins.Exists(s => s.Name == skinName)) throw skinNode.Fail("a skin of this name comes earlier");
            var skin = new Skin(skinName);
            foreach (var slotProperty in skinElement.EnumerateObject())
            {
                var slotNode = skinNode.Child($"skin \"{skinName}\" slot \"{slotProperty.Name}\"", slotProperty.Value);
                var slot = Array.Find(slots, s => s.Name == slotProperty.Name) ?? throw slotNode.Fail("unknown slot");
                slotNode.ExpectObject();
                foreach (var a in slotProperty.Value.EnumerateObject())
                    skin.Add(slot.Index, ShapeReader.Read(slotNode.Child($"{slotNode.Where} attachment \"{a.Name}\"", a.Value), a.Name));
            }
            skins.Add(skin);
        }
        return skins;
    }

    /// <summary>
    /// One skin holding the attachment for the slot is enough: a name found only in "blue" passes
    /// even if "default" lacks it.
    /// </summary>
    static bool InSomeSkin(List<Skin> skins, int slotIndex, string attachment)
        => skins.Exists(s => s.Get(slotIndex, attachment) != null);

    /// <summary>
    /// The slots' own nodes are gone by now, so the child is made from the root element just to
    /// label the message with the slot's name.
    /// </summary>
    static void CheckSetupAttachments(JsonNode root, SlotData[] slots, List<Skin> skins)
    {
        foreach (var slot in slots)
            if (slot.AttachmentName != null && !InSomeSkin(skins, slot.Index, slot.AttachmentName))
                throw root.Child($"slot \"{slot.Name}\"", root.Element).Fail($"attachment \"{slot.AttachmentName}\" is in no skin");
    }

    static List<AnimationClip> ReadAnimations(JsonNode root, BoneData[] bones, SlotData[] slots, List<Skin> skins)
    {
        var clips = new List<AnimationClip>();
        foreach (var (name, element) in root.Members("animations"))
        {
            var n = root.Child($"animation \"{name}\"", element);
            n.ExpectObject();
            if (clips.Exists(c => c.Name == name)) throw n.Fail("an animation of this name comes earlier");
            var timelines = new List<Timeline>();
            foreach (var (boneName, boneElement) in n.Members("bones"))
            {
                var bn = n.Child($"{n.Where} bone \"{boneName}\"", boneElement);
                var bone = Array.Find(bones, b => b.Name == boneName) ?? throw bn.Fail("unknown bone");
                bn.ExpectObject();
                foreach (var (kind, keys) in bn.Members())
                    timelines.Add(TimelineReader.ReadBone(bn.Child($"{bn.Where} {kind}", keys), kind, bone.Index));
            }
            foreach (var (slotName, slotElement) in n.Members("slots"))
            {
                var sn = n.Child($"{n.Where} slot \"{slotName}\"", slotElement);
                var slot = Array.Find(slots, s => s.Name == slotName) ?? throw sn.Fail("unknown slot");
                sn.ExpectObject();
                foreach (var (kind, keys) in sn.Members())
                {
                    var tl = TimelineReader.ReadSlot(sn.Child($"{sn.Where} {kind}", keys), kind, slot.Index, out var attachmentNames);
                    // A null name is a key that shows nothing, so there is no attachment to look
                    // for.
                    foreach (var a in attachmentNames)
                        if (a != null && !InSomeSkin(skins, slot.Index, a))
                            throw sn.Fail($"attachment \"{a}\" is in no skin");
                    timelines.Add(tl);
                }
            }
            // Max throws on an empty sequence of floats, so a clip without timelines is given 0
            // instead.
            float lastKey = timelines.Count == 0 ? 0f : timelines.Max(t => t.LastKeyTime);
            // A given duration is not compared with the last key. With the last key at 1.2 and a
            // duration of 1.6, AnimationState counts a loop as ended after 1.6 seconds of track
            // time.
            float duration = n.Number("duration", lastKey);
            if (duration < 0f) throw n.Fail("\"duration\" must not be negative");
            clips.Add(new AnimationClip(name, timelines.ToArray(), duration));
        }
        return clips;
    }
}
