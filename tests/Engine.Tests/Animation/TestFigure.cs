/*
 * Supplies a skeleton document as JSON text, together with a call that parses it into
 * SkeletonData. Tests that need a variation edit the text before parsing it, and the others take
 * the parsed data as it stands.
 */
using Ricochet.Engine.Animation;

namespace Ricochet.Engine.Tests.Animation;

/// <summary>A small skeleton for the tests: a body standing up from the root and an arm sticking out sideways.</summary>
static class TestFigure
{
    /// <summary>
    /// Rotations add up along the parents: 90 for body and -90 for arm leave the arm level. The
    /// band attachment is defined in the red and blue skins but not in default. TimelineTests.ArmAt
    /// searches for the idle entry by its exact text, spaces included, so an edit to that entry
    /// must be made there too; otherwise Replace matches nothing and the curve under test never
    /// gets into the JSON.
    /// </summary>
    public const string Json = """
    {
      "bones": [
        { "name": "root" },
        { "name": "body", "parent": "root", "y": 1, "rotation": 90, "length": 1 },
        { "name": "arm", "parent": "body", "x": 0.5, "rotation": -90, "length": 0.5 },
        { "name": "aim", "parent": "root", "x": 2, "y": 1 }
      ],
      "slots": [
        { "name": "torso", "bone": "body", "attachment": "torso" },
        { "name": "band", "bone": "body", "attachment": "band" },
        { "name": "hand", "bone": "arm", "attachment": "hand", "color": "#ffffff" }
      ],
      "skins": {
        "default": {
          "torso": { "torso": { "type": "box", "width": 1, "height": 0.5, "x": 0.5, "fill": "#336699" } },
          "hand": { "hand": { "type": "circle", "radius": 0.1, "x": 0.5, "fill": "#ffcc99" },
                    "fist": { "type": "polygon", "points": [0, 0, 0.2, 0, 0.2, 0.2, 0, 0.2], "fill": "#ffcc99" } }
        },
        "red": { "band": { "band": { "type": "box", "width": 0.2, "height": 0.6, "x": 0.9, "fill": "#ff0000" } } },
        "blue": { "band": { "band": { "type": "box", "width": 0.2, "height": 0.6, "x": 0.9, "fill": "#0000ff" } } }
      },
      "animations": {
        "raise": { "duration": 1, "bones": {
          "arm": { "rotate": [ { "time": 0, "angle": 10 } ] },
          "body": { "translate": [ { "time": 0, "x": 0.3 } ] } } },
        "point": { "duration": 0.5, "bones": { "arm": { "rotate": [ { "time": 0, "angle": 50 } ] } },
                   "slots": { "hand": { "attachment": [ { "time": 0, "name": "fist" } ] } } },
        "idle": { "bones": { "body": { "rotate": [ { "time": 0, "angle": 0 }, { "time": 0.5, "angle": 5 } ] } } },
        "fade": { "slots": { "hand": { "color": [ { "time": 0, "color": "#ffffffff" }, { "time": 1, "color": "#ffffff00" } ] } } }
      }
    }
    """;

    /// <summary>
    /// Parses the unedited constant on each call; a test that alters the text has to call
    /// SkeletonJson.Read itself.
    /// </summary>
    public static SkeletonData Data() => SkeletonJson.Read(Json, "test.json");
}
