/*
 * Checks the level files in the content folder's Maps directory, first by their names and then by
 * loading them one after another. The solutions are compared by level number alone; whether a plan
 * wins is not decided here.
 */
using Ricochet.Content;
using Ricochet.Content.Plans;
using Ricochet.Engine.Core;
using Ricochet.Engine.Hosting;
using Ricochet.Engine.Resources;
using Ricochet.Game.Play;

namespace Ricochet.Game.Tests.Content;

/// <summary>The level files that ship: numbered from 1 without gaps, well formed, playable and solved.</summary>
public class ShippedLevelsTests
{
    static int[] ShippedLevels()
    {
        var folder = Path.Combine(ContentFiles.Root, "Maps");
        // A name that is not a number becomes -1, which sorts to the front and breaks the
        // comparison with 1..n, so a stray file fails the test instead of being skipped.
        return Directory.GetFiles(folder, "*.json")
            .Select(f => int.TryParse(Path.GetFileNameWithoutExtension(f), out int n) ? n : -1)
            .OrderBy(n => n).ToArray();
    }

    [Fact]
    public void Level_files_are_numbered_one_to_n_without_gaps_or_stray_names()
    {
        var levels = ShippedLevels();
        Assert.NotEmpty(levels);
        Assert.Equal(Enumerable.Range(1, levels.Length), levels);
    }

    [Fact]
    public void Every_level_loads_has_one_throwing_point_a_weapon_and_a_recorded_solution()
    {
        _ = new HeadlessHost();
        GameContent.Load();
        var solved = LevelSolutions.All.Select(s => s.Level).ToHashSet();
        foreach (int level in ShippedLevels())
        {
            var result = LevelDataFile.Load(level);
            Assert.True(result.Error == null, result.Error);
            var records = result.Data.levelObjects;
            // The two prefabs are the same throwing point facing either way, so they are counted
            // together and exactly one may appear.
            int spawns = records.Count(r => r.prefab.Name is "playerPosition" or "playerPositionFaceLeft");
            Assert.True(spawns == 1, $"level {level} has {spawns} throwing points");
            Assert.True(records.Any(r => r.prefab.Name.StartsWith("LE_", StringComparison.Ordinal)), $"level {level} grants no weapon");
            Assert.True(solved.Contains(level), $"level {level} has no recorded solution");
        }
    }
}
