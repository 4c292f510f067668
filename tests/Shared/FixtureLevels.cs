namespace Ricochet.Tests.Shared;

/// <summary>Level files that more than one test project plays.</summary>
public static class FixtureLevels
{
    /// <summary>
    /// Two hostages and two shurikens: one hostage in line with the throwing point (a throw at 0°
    /// frees it), the other on a shelf above the room's middle, so no single throw wins.
    /// </summary>
    public const string TwoHostages = """
        { "version": 1, "levelObjects": [
          { "prefab": "ground", "position": [0, -8, 0], "scale": [32, 2, 1] },
          { "prefab": "wall", "position": [-15.75, 0, 0], "scale": [0.5, 18, 1] },
          { "prefab": "wall", "position": [15.75, 0, 0], "scale": [0.5, 18, 1] },
          { "prefab": "wall", "position": [0, 7, 0], "scale": [32, 0.5, 1] },
          { "prefab": "playerPosition", "position": [-12, -5.5, 0] },
          { "prefab": "hostage", "position": [10, -7, 0] },
          { "prefab": "wall", "position": [0, 0, 0], "scale": [4, 0.5, 1] },
          { "prefab": "hostage", "position": [0, 0.25, 0] },
          { "prefab": "LE_SingleShuriken", "position": [-14, -7.5, 0] },
          { "prefab": "LE_SingleShuriken", "position": [-13.5, -7.5, 0] } ] }
        """;
}
