/*
 * Measures how widely the shipped levels use the game's objects and weapons. Shipped reads the
 * level files into lists of prefab names, and both tests count levels in those lists. The names in
 * Placed and Weapons must match the prefab names exactly.
 */
using Ricochet.Content;
using Ricochet.Engine.Hosting;
using Ricochet.Engine.Resources;
using Ricochet.Game.Play;

namespace Ricochet.Game.Tests.Content;

/// <summary>The shipped set uses the whole game: every enemy and level object often, every weapon kind often, and mixed rows.</summary>
public class LevelCoverageTests
{
    static readonly string[] Placed =
    {
        "enemy", "enemyWalking", "enemyShield", "enemyProtected", "flyEnemy", "flyEnemyHover", "flyEnemyVertical",
        "bombBox", "woodenBox", "iceCube", "metalBox", "metalBall", "woodenBar", "woodenBarWithSteel", "spinWoodenBar", "spikeWheel", "canon",
    };

    static readonly string[] Weapons = { "LE_SingleShuriken", "LE_TripleShuriken", "LE_SuperShuriken", "LE_Dynamite" };

    /// <summary>
    /// Counts up from level 1 and stops at the first number without a file, so levels after a gap
    /// would not be seen.
    /// </summary>
    static List<(int Level, string[] Prefabs)> Shipped()
    {
        _ = new HeadlessHost();
        GameContent.Load();
        var levels = new List<(int, string[])>();
        for (int level = 1; File.Exists(Path.Combine(ContentFiles.Root, LevelDataFile.ResourcePath(level) + ".json")); level++)
            levels.Add((level, LevelDataFile.Load(level).Data.levelObjects.Select(r => r.prefab.Name).ToArray()));
        return levels;
    }

    [Fact]
    public void Every_enemy_and_level_object_is_placed_in_ten_levels_and_every_weapon_granted_in_twenty()
    {
        var levels = Shipped();
        // A level counts once however many copies it holds. Every name that falls short is
        // gathered, so one failure reports them all.
        var thin = Placed.Select(k => (k, n: levels.Count(l => l.Prefabs.Contains(k)), need: 10))
            .Concat(Weapons.Select(k => (k, n: levels.Count(l => l.Prefabs.Contains(k)), need: 20)))
            .Where(c => c.n < c.need).Select(c => $"{c.k} in {c.n} levels (at least {c.need})").ToList();
        Assert.True(thin.Count == 0, string.Join("; ", thin));
    }

    [Fact]
    public void At_least_a_quarter_of_the_levels_after_the_first_stage_grant_more_than_one_weapon_kind()
    {
        var later = Shipped().Where(l => l.Level > 60).ToList();
        Assert.NotEmpty(later);
        // Distinct makes three grants of the same weapon one kind, which is not a mixed row.
        int mixed = later.Count(l => l.Prefabs.Where(Weapons.Contains).Distinct().Count() > 1);
        // Multiplying avoids the rounding of integer division: of 62 levels, 15 mixed ones fail
        // (60 < 62), while 62 / 4 would round down to 15 and let them pass.
        Assert.True(mixed * 4 >= later.Count, $"{mixed} of {later.Count} levels after stage 1 have mixed rows");
    }
}
