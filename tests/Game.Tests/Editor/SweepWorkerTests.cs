using System.Numerics;
using Ricochet.Content;
using Ricochet.Editor;
using Ricochet.Content.Plans;
using Ricochet.Content.ScriptedPlay;
using Ricochet.Game.Play;
using Ricochet.Game.Progress;
using Ricochet.Game.Tests.Progress;

namespace Ricochet.Game.Tests.Editor;

/// <summary>The solver's plays of a share of the angles, on this thread: what each throw came to, as "ANGLE STARS HOSTAGES ENEMIES HOW".</summary>
public class SweepWorkerTests : FreshSave
{
    public override void Dispose()
    {
        LevelSource.UseShipped();
        base.Dispose();
    }

    static string[] Sweep(string level, IEnumerable<float> angles, string before = null, int number = 1)
    {
        EditorContent.Load();
        Assert.True(ThrowPlan.TryParse(before, out var plan, out _));
        return SweepWorker.Sweep(LevelDataFile.Parse(level, "level"), number, plan, angles)
            .Select(t => string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{t.Angle} {t.Stars} {t.Hostages} {t.Enemies} {t.How}")).ToArray();
    }

    static string OneEnemyLevel(int weapons = 1)
    {
        EditorContent.Load();
        var level = EditorLevel.EmptyRoom();
        level.Place("enemy", new Vector2(5f, -7f));
        for (int i = 0; i < weapons; i++) level.Place("LE_SingleShuriken", Vector2.Zero);
        return LevelFiles.Check(level, "one.json").Json;
    }

    /// <summary>Without a hostage the enemies are the goal: the throw that fells the last one wins, weapons left or not.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void Each_angle_gets_the_stars_its_first_throw_wins(int weapons)
    {
        var lines = Sweep(OneEnemyLevel(weapons), [355.5f, 270f]);
        // the worker's verdict is the player's: the same level played throw by throw here
        LevelSource.Use(PlayPolicy.LevelFile(LevelDataFile.Parse(OneEnemyLevel(weapons), "one.json")));
        string Played(float angle) => $"{angle} {LevelPlayer.Play(1, new ThrowPlan(new[] { (angle, 0f) }), LevelPlayer.MaxFrames).stars}";
        Assert.Equal(new[] { Played(355.5f), Played(270f) }, lines.Select(l => string.Join(' ', l.Split(' ').Take(2))));
        // then what each left: no hostage in the room, and the enemy down or not (a miss loses,
        // its last weapon gone or not); and how the last target went down: the shuriken
        // straight, or nothing at all
        Assert.Equal(new[] { "355.5 3 0 0 d", "270 0 0 1 -" }, lines);
    }

    [Fact]
    public void A_later_throw_is_swept_from_the_state_the_plan_before_it_leaves()
    {
        // the straight throw frees the hostage in line, the other stays on its shelf; a throw a little
        // higher frees one off a bounce
        Assert.Equal(["0 0 1 0 d", "3.5 0 1 0 b"], Sweep(FixtureLevels.TwoHostages, [0f, 3.5f]));
        // after it, a throw up to the shelf ends the level: two weapons used, two stars
        Assert.Equal(["0 0 1 0 d", "3.5 2 0 0 b"], Sweep(FixtureLevels.TwoHostages, [0f, 3.5f], "0"));
    }

    [Fact]
    public void A_blast_that_fells_the_enemy_is_told_from_a_shuriken()
    {
        EditorContent.Load();
        var level = EditorLevel.EmptyRoom();
        level.Place("bombBox", new Vector2(0f, -6.4f));
        level.Place("enemy", new Vector2(2f, -7f));
        level.Place("LE_SingleShuriken", Vector2.Zero);
        var lines = Sweep(LevelFiles.Check(level, "blast.json").Json, ThrowSweep.Angles(354f, 356f, 0.5f));
        // the shuriken ends on the box; the blast it sets off fells the enemy beside it
        Assert.Equal(5, lines.Length);
        Assert.All(lines, l => Assert.EndsWith(" 3 0 0 o", l));
    }

    [Fact]
    public void A_level_the_loader_refuses_or_a_plan_that_does_not_read_is_the_solves_error()
    {
        var refused = SweepJob.Start("{ \"levelObjects\": 3 }", 1, 2);
        Assert.True(SpinWait.SpinUntil(() => refused.Done, 10000), "the sweep did not end");
        Assert.StartsWith("level: ", refused.Error);
        var badPlan = SweepJob.Start(FixtureLevels.TwoHostages, 1, 2, "0@soon");
        Assert.True(badPlan.Done);
        Assert.StartsWith("\"0@soon\"", badPlan.Error);
    }

    [Fact]
    public void The_sweep_plays_as_the_level_it_is_told_so_its_random_numbers_are_that_levels()
    {
        Sweep(OneEnemyLevel(), [355.5f], number: 12);
        Assert.Equal(12, GameController.currentLevel);
    }

    [Fact]
    public void A_won_level_file_leaves_the_shipped_levels_progress_and_the_gold_alone()
    {
        LevelSource.Use(PlayPolicy.LevelFile(LevelDataFile.Parse(OneEnemyLevel(), "one.json")));
        var r = LevelPlayer.Play(1, new ThrowPlan(new[] { (355.5f, 0f) }), LevelPlayer.MaxFrames);
        Assert.Equal(PlayResult.Win, r.result);
        Assert.Equal(0, GameConstant.getLevelHighScore(1));
        Assert.Equal(500, GameConstant.getGold());
        Assert.Equal(-1, GameConstant.getLevelStatus(2));
    }

    [Fact]
    public void The_shipped_levels_come_back_when_play_is_left_or_goes_on_to_the_next_level()
    {
        LevelSource.Use(PlayPolicy.LevelFile(LevelDataFile.Parse(OneEnemyLevel(), "one.json")));
        var session = LevelPlayer.Open(1);
        Assert.Equal(1, session.Controller.totalEnemyCount);
        session.Controller.nextLevel();
        Assert.Null(LevelSource.HandedOver);

        LevelSource.Use(PlayPolicy.LevelFile(LevelDataFile.Parse(OneEnemyLevel(), "one.json")));
        session.Controller.toLevelSelect();
        session.Run(1);
        Assert.Null(LevelSource.HandedOver);
    }
}
