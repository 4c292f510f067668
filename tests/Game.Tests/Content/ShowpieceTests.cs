using Ricochet.Engine.Hosting;
using Ricochet.Game.Play;
using Ricochet.Game.Progress;

namespace Ricochet.Game.Tests.Content;

/// <summary>Levels 20, 40 and 60 of each stage are its showpieces: larger constructions than the levels around them.</summary>
public class ShowpieceTests
{
    static readonly HashSet<string> NotPlaced = new() { "playerPosition", "playerPositionFaceLeft", "enemyMovingRange" };
    static readonly HashSet<string> Terrain = new() { "wall", "ground" };

    // What a level builds in its room: not the room's frame (its first four records), the
    // throwing point, patrol markers or the weapon row; with inPlay, nor the walls and ground
    // (a room full of buildings as scenery is not a bigger construction for it).
    static int Placed(int level, bool inPlay) => LevelDataFile.Load(level).Data.levelObjects.Skip(4)
        .Count(r => !NotPlaced.Contains(r.prefab.Name) && !r.prefab.Name.StartsWith("LE_", StringComparison.Ordinal) && !(inPlay && Terrain.Contains(r.prefab.Name)));

    [Fact]
    public void Each_showpiece_places_more_than_three_levels_in_four_of_its_stage()
    {
        _ = new HeadlessHost();
        var small = new List<string>();
        for (int stage = 1; stage <= Stages.Count; stage++)
        {
            var levels = Enumerable.Range(Stages.FirstLevel(stage), Stages.LevelsPerStage).ToArray();
            var all = levels.ToDictionary(l => l, l => Placed(l, false));
            var inPlay = levels.ToDictionary(l => l, l => Placed(l, true));
            int Quartile(Dictionary<int, int> sizes) => sizes.Values.Order().ElementAt(Stages.LevelsPerStage * 3 / 4 - 1);
            int allQuartile = Quartile(all), playQuartile = Quartile(inPlay);
            // Bigger by what it builds, or by what it puts in play among rooms full of scenery.
            foreach (int number in new[] { 20, 40, 60 })
            {
                int level = Stages.Level(stage, number);
                if (all[level] <= allQuartile && inPlay[level] <= playQuartile)
                    small.Add($"level {level} places {all[level]} things, {inPlay[level]} in play; three levels in four of stage {stage} place up to {allQuartile}, {playQuartile} in play");
            }
        }
        Assert.True(small.Count == 0, string.Join("; ", small));
    }
}
