/*
 * Tests aim constraints, which turn a bone towards a target bone when a skeleton's world transform
 * is updated. The tests share one JSON figure whose constraint list is filled in per test; they
 * read it, apply an animation if there is one, move the target and update the transform, in that
 * order, before measuring the arm. One test runs the figure in a scene instead and moves the
 * target from its update hook. The last group feeds in broken constraint lists and checks what the
 * reader's exception says.
 */
using System.Numerics;
using Ricochet.Engine.Animation;

namespace Ricochet.Engine.Tests.Animation;

public class AimConstraintTests
{
    // A body standing up from (0, 1), an arm from the shoulder at (0, 1.5) pointing ahead (+x) with
    // a hand at its end, and a free target resting at (2, 1), about 14° below the arm.
    const string Json = """
    {
      "bones": [
        { "name": "root" },
        { "name": "body", "parent": "root", "y": 1, "rotation": 90, "length": 1 },
        { "name": "arm", "parent": "body", "x": 0.5, "rotation": -90, "length": 0.5 },
        { "name": "hand", "parent": "arm", "x": 0.5 },
        { "name": "aim", "parent": "root", "x": 2, "y": 1 }
      ],
      "constraints": CONSTRAINTS,
      "animations": { "wave": { "duration": 1, "bones": { "arm": { "rotate": [ { "time": 0, "angle": 30 } ] } } } }
    }
    """;

    static readonly Vector2 Shoulder = new(0f, 1.5f);

    /// <summary>
    /// The placeholder is swapped as text before parsing, so broken settings reach the real reader
    /// too. The name given here is what an exception reports as its file.
    /// </summary>
    static SkeletonData Data(string constraints) => SkeletonJson.Read(Json.Replace("CONSTRAINTS", constraints), "aim.json");

    /// <summary>
    /// The bone's x direction in skeleton space. Subtracting the position removes translation, and
    /// normalising removes any scale.
    /// </summary>
    static Vector2 XAxis(Bone bone) => Vector2.Normalize(bone.LocalToSkeleton(Vector2.UnitX) - bone.SkeletonPosition);

    static float Degrees(Vector2 v) => MathF.Atan2(v.Y, v.X) * 180f / MathF.PI;

    static void Near(Vector2 expected, Vector2 actual, float tolerance = 1e-4f)
        => Assert.True(Vector2.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    public static TheoryData<string, float, float> Targets => new()
    {
        { "ahead", 3f, 1.5f },
        { "above", 0f, 4f },
        { "behind", -2f, 1.5f },
        { "below", 0f, -1f },
        { "behind and above", -1f, 3f },
        { "ahead and below", 2f, 0.5f },
    };

    [Theory]
    [MemberData(nameof(Targets))]
    public void With_full_mix_the_bone_points_at_the_target_and_carries_its_children(string where, float x, float y)
    {
        const string point = """[ { "name": "point", "bone": "arm", "target": "aim" } ]""";
        // the second figure's body mirrors what hangs from it, so a turn of the arm shows reversed
        var flippedBody = SkeletonJson.Read(Json.Replace("\"rotation\": 90,", "\"rotation\": 90, \"scaleY\": -1,").Replace("CONSTRAINTS", point), "aim.json");
        foreach (var data in new[] { Data(point), flippedBody })
        {
            var skeleton = new Skeleton(data);
            var target = new Vector2(x, y);
            // The target has to be placed before the update, which is when the constraint reads
            // it.
            skeleton.FindBone("aim").SetSkeletonPosition(target);
            skeleton.UpdateWorldTransform();

            var arm = skeleton.FindBone("arm");
            var towards = Vector2.Normalize(target - arm.SkeletonPosition);
            Assert.True(Vector2.Distance(towards, XAxis(arm)) < 1e-4f, $"{where}: the arm points at {Degrees(XAxis(arm)):0.00}°, the target is at {Degrees(towards):0.00}°");
            // The hand sits 0.5 out along the arm, so it lands on the new line only if the turn
            // reached the child bone.
            Near(arm.SkeletonPosition + towards * 0.5f, skeleton.FindBone("hand").SkeletonPosition);
        }
    }

    /// <summary>
    /// Seen from the shoulder, a target at (0, 4) is 90° away from where the arm points: mix 0.3
    /// gives 27 and max 20 cuts it to 20. Offset is added before mix, so (0 + 30) × 0.5 = 15. For a
    /// relative constraint max limits the turn, not the final angle: the wave's 30 plus 45 gives
    /// 75.
    /// </summary>
    public static TheoryData<string, string, float, float, float> Turns => new()
    {
        // constraint settings, animation, target, where the arm ends up (degrees)
        { "\"mix\": 0.3", null, 0f, 4f, 27f },
        { "\"max\": 20", null, 0f, 4f, 20f },
        { "\"min\": -20", null, 0f, -1f, -20f },
        { "\"offset\": -25", null, 3f, 1.5f, -25f },
        { "\"offset\": 30, \"mix\": 0.5", null, 3f, 1.5f, 15f },
        // aiming takes the bone off its animated angle
        { "\"mix\": 1", "wave", 3f, 1.5f, 0f },
        // a relative constraint leaves the pose alone while the target rests, animation and all
        { "\"relative\": true", null, 2f, 1f, 0f },
        { "\"relative\": true", "wave", 2f, 1f, 30f },
        // ... and follows the target's swing round the bone from there: 0.5 × (90° + 14.04°)
        { "\"relative\": true, \"mix\": 0.5", null, 0f, 4f, 52.018f },
        { "\"relative\": true, \"max\": 45", "wave", 0f, 4f, 75f },
    };

    [Theory]
    [MemberData(nameof(Turns))]
    public void Mix_offset_limits_and_rest_shape_the_turn_and_a_second_update_adds_nothing(string settings, string animation, float x, float y, float degrees)
    {
        var skeleton = new Skeleton(Data($$"""[ { "name": "point", "bone": "arm", "target": "aim", {{settings}} } ]"""));
        // The animation sets the pose the constraint then turns from, so it goes before the
        // update; with none found, the setup pose stays.
        skeleton.Data.FindAnimation(animation)?.Apply(skeleton, 0f);
        skeleton.FindBone("aim").SetSkeletonPosition(new Vector2(x, y));
        var arm = skeleton.FindBone("arm");

        skeleton.UpdateWorldTransform();
        Assert.Equal(degrees, arm.WorldRotation, 2);
        // the game recomputes the pose after moving the target; that must not wind the bone further
        skeleton.UpdateWorldTransform();
        // At mix 0.3 a second turn starting from 27° would add 0.3 × 63 and end near 46°, so the
        // update must start again from the unconstrained pose.
        Assert.Equal(degrees, arm.WorldRotation, 2);
    }

    [Fact]
    public void Constraints_apply_in_their_listed_order_each_seeing_the_turns_before_it()
    {
        // The body is listed first. If the arm were aimed first, the body's later lean would swing
        // it off the target.
        var skeleton = new Skeleton(Data("""
            [ { "name": "lean", "bone": "body", "target": "aim" },
              { "name": "point", "bone": "arm", "target": "aim" } ]
            """));
        var target = new Vector2(-1f, 3f);
        skeleton.FindBone("aim").SetSkeletonPosition(target);
        skeleton.UpdateWorldTransform();

        var body = skeleton.FindBone("body");
        var arm = skeleton.FindBone("arm");
        Near(Vector2.Normalize(target - body.SkeletonPosition), XAxis(body));
        // the arm moved with the leaning body and still aims from where it now is
        Assert.True(Vector2.Distance(arm.SkeletonPosition, Shoulder) > 0.1f);
        Near(Vector2.Normalize(target - arm.SkeletonPosition), XAxis(arm));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_target_moved_in_the_update_hook_is_aimed_at_in_the_scene_mirrored_or_not(bool mirrored)
    {
        var scene = new FigureScene();
        var figure = scene.Figure(data: Data("""[ { "name": "point", "bone": "arm", "target": "aim" } ]"""));
        figure.transform.position = new Vector3(4f, -2f, 0f);
        // Half a turn about y flips x on screen, so the arm's turn runs the other way and the aim
        // must still hold in world space.
        if (mirrored) figure.transform.localEulerAngles = new Vector3(0f, 180f, 0f);
        var finger = new Vector3(1.5f, 1f, 0f);
        // what the game does with the finger: into the figure's own space, then onto the target bone
        figure.UpdateWorld += f =>
        {
            var local = f.transform.InverseTransformPoint(finger);
            f.skeleton.FindBone("aim").SetSkeletonPosition(new Vector2(local.X, local.Y));
        };

        scene.Host.Frame();

        var arm = figure.skeleton.FindBone("arm");
        var from = arm.GetWorldPosition(figure.transform);
        // Converting a point and subtracting the bone's position gives a direction that includes
        // the figure's mirroring but not its position.
        var along = figure.transform.TransformPoint(new Vector3(arm.LocalToSkeleton(Vector2.UnitX), 0f)) - from;
        var towards = Vector3.Normalize(finger - from);
        Assert.True(Vector3.Distance(towards, Vector3.Normalize(along)) < 1e-4f, $"the arm points along {along}, the finger is towards {towards}");
    }

    /// <summary>
    /// Each row holds the constraint list, the item to be named and a part of the problem text. A
    /// constraint without a name is given by its index, and a list of the wrong kind is blamed on
    /// the file. 1e999 is valid JSON but too large for a float, so it has to be caught as not
    /// finite. A bone may not aim at its own descendant, as turning it would move the target.
    /// </summary>
    public static TheoryData<string, string, string> BadConstraints => new()
    {
        { """[ { "bone": "arm", "target": "aim" } ]""", "constraint 0", "missing \"name\"" },
        { """[ { "name": "a", "bone": "wing", "target": "aim" } ]""", "constraint \"a\"", "unknown bone \"wing\"" },
        { """[ { "name": "a", "bone": "arm", "target": "gun" } ]""", "constraint \"a\"", "unknown target bone \"gun\"" },
        { """[ { "name": "a", "bone": "aim", "target": "aim" } ]""", "constraint \"a\"", "cannot aim at itself" },
        { """[ { "name": "a", "bone": "body", "target": "hand" } ]""", "constraint \"a\"", "is an ancestor of its target \"hand\"" },
        { """[ { "name": "a", "bone": "arm", "target": "aim", "mix": 1e999 } ]""", "constraint \"a\"", "\"mix\" is not a finite number" },
        { """[ { "name": "a", "bone": "arm", "target": "aim", "offset": -1e999 } ]""", "constraint \"a\"", "\"offset\" is not a finite number" },
        { """[ { "name": "a", "bone": "arm", "target": "aim", "mix": 1.5 } ]""", "constraint \"a\"", "\"mix\" must be between 0 and 1" },
        { """[ { "name": "a", "bone": "arm", "target": "aim", "min": 10, "max": -10 } ]""", "constraint \"a\"", "min <= max" },
        { """[ { "name": "a", "bone": "arm", "target": "aim", "relative": "yes" } ]""", "constraint \"a\"", "\"relative\" must be true or false" },
        { """[ { "name": "a", "bone": "arm", "target": "aim", "relative": true, "offset": 10 } ]""", "constraint \"a\"", "\"offset\" has no use" },
        { """[ { "name": "a", "bone": "arm", "target": "aim" }, { "name": "a", "bone": "body", "target": "aim" } ]""", "constraint \"a\"", "comes earlier" },
        { """{ "name": "a" }""", "file", "\"constraints\" must be an array" },
    };

    [Theory]
    [MemberData(nameof(BadConstraints))]
    public void A_bad_constraint_is_refused_with_the_file_and_the_constraint_named(string constraints, string item, string problem)
    {
        // Reading alone throws: no skeleton is built from a bad constraint.
        var e = Assert.Throws<SkeletonDataException>(() => Data(constraints));
        Assert.Equal("aim.json", e.File);
        Assert.Equal(item, e.Item);
        Assert.Contains(problem, e.Problem);
    }
}
