using Ricochet.Engine.Hosting;
using Ricochet.Game.Play;
using Ricochet.Game.Progress;

namespace Ricochet.Game.Tests.Content;

/// <summary>Levels 20, 40 and 60 of each stage are its showpieces: larger constructions than the levels around them.</summary>
public class ShowpieceTests
{
    static readonly HashSet<string> NotPlaced = new() { "playerPosition", "playerPositionFaceLeft", "enemyMovingRange" };

    // What a level builds in its room: not the room's frame (its first four records), the
    // throwing point, patrol markers or the weapon row.
    static int Placed(int level) => LevelDataFile.Load(level).Data.levelObjects.Skip(4)
        .Count(r => !NotPlaced.Contains(r.prefab.Name) && !r.prefab.Name.StartsWith("LE_", StringComparison.Ordinal));

    [Fact]
    public void Each_showpiece_places_more_than_three_levels_in_four_of_its_stage()
    {
        _ = new HeadlessHost();
        var small = new List<string>();
        for (int stage = 1; stage <= Stages.Count; stage++)
        {
            var sizes = Enumerable.Range(Stages.FirstLevel(stage), Stages.LevelsPerStage).ToDictionary(l => l, Placed);
            int upperQuartile = sizes.Values.Order().ElementAt(Stages.LevelsPerStage * 3 / 4 - 1);
            foreach (int number in new[] { 20, 40, 60 })
            {
                int level = Stages.Level(stage, number);
                if (sizes[level] <= upperQuartile)
                    small.Add($"level {level} places {sizes[level]} things; three levels in four of stage {stage} place up to {upperQuartile}");
            }
        }
        Assert.True(small.Count == 0, string.Join("; ", small));
    }
}
