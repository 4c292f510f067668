using System.Numerics;
using Ricochet.Content;
using Ricochet.Content.Editor;
using Ricochet.Content.Hosting;
using Ricochet.Game.Play;
using Ricochet.Game.Progress;
using Ricochet.Game.Tests.Progress;

namespace Ricochet.Game.Tests.Editor;

/// <summary>The solver's worker, run in this process: the level on its input, a line per angle out.</summary>
public class SweepWorkerTests : FreshSave
{
    public override void Dispose()
    {
        // The level source is static, so a custom level left in place would be what the next test
        // plays.
        LevelSource.UseShipped();
        base.Dispose();
    }

    static string OneEnemyLevel(int weapons = 1)
    {
        GameContent.Load();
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
        var output = new StringWriter();
        Assert.Equal(0, SweepWorker.Run("355.5,270", "1", new StringReader(OneEnemyLevel(weapons)), output));
        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        // the worker's verdict is the player's: the same level played throw by throw here
        LevelSource.Use(LevelDataFile.Parse(OneEnemyLevel(weapons), "one.json"));
        string Played(float angle) => $"{angle} {LevelPlayer.Play(1, new ThrowPlan(new[] { (angle, 0f) }), ThrowSweep.MaxFrames).stars}";
        Assert.Equal(new[] { Played(355.5f), Played(270f) }, lines.Select(l => string.Join(' ', l.Split(' ').Take(2))));
        // then what each left: no hostage in the room, and the enemy down or not (a miss loses,
        // its last weapon gone or not); and how the last target went down: the shuriken
        // straight, or nothing at all
        Assert.Equal(new[] { "355.5 3 0 0 d", "270 0 0 1 -" }, lines);
    }

    [Fact]
    public void A_later_throw_is_swept_from_the_state_the_plan_before_it_leaves()
    {
        string Sweep(string before)
        {
            var output = new StringWriter();
            Assert.Equal(0, SweepWorker.Run("0,3.5", "1", new StringReader(FixtureLevels.TwoHostages), output, before));
            return output.ToString().ReplaceLineEndings("\n");
        }
        // the straight throw frees the hostage in line, the other stays on its shelf; a throw a little
        // higher frees one off a bounce
        Assert.Equal("0 0 1 0 d\n3.5 0 1 0 b\n", Sweep(null));
        // after it, a throw up to the shelf ends the level: two weapons used, two stars
        Assert.Equal("0 0 1 0 d\n3.5 2 0 0 b\n", Sweep("0"));
        var output = new StringWriter();
        Assert.Equal(2, SweepWorker.Run("0", "1", new StringReader(FixtureLevels.TwoHostages), output, "0@soon"));
        Assert.StartsWith("error \"0@soon\"", output.ToString());
    }

    [Fact]
    public void A_blast_that_fells_the_enemy_is_told_from_a_shuriken()
    {
        GameContent.Load();
        var level = EditorLevel.EmptyRoom();
        level.Place("bombBox", new Vector2(0f, -6.4f));
        level.Place("enemy", new Vector2(2f, -7f));
        level.Place("LE_SingleShuriken", Vector2.Zero);
        var output = new StringWriter();
        Assert.Equal(0, SweepWorker.Run(string.Join(',', ThrowSweep.Angles(354f, 356f, 0.5f).Select(a => a.ToString(System.Globalization.CultureInfo.InvariantCulture))), "1",
            new StringReader(LevelFiles.Check(level, "blast.json").Json), output));
        // the shuriken ends on the box; the blast it sets off fells the enemy beside it
        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        Assert.Equal(5, lines.Length);
        Assert.All(lines, l => Assert.EndsWith(" 3 0 0 o", l));
    }

    [Fact]
    public void A_level_the_loader_refuses_is_one_error_line()
    {
        var output = new StringWriter();
        Assert.Equal(2, SweepWorker.Run("0", "1", new StringReader("{ \"levelObjects\": 3 }"), output));
        Assert.StartsWith("error level: ", output.ToString());
        output = new StringWriter();
        // The JSON is valid here, so only the level argument can cause the exit code 2.
        Assert.Equal(2, SweepWorker.Run("0", "twelve", new StringReader(OneEnemyLevel()), output));
        Assert.StartsWith("error \"twelve\" is not a level", output.ToString());
    }

    [Fact]
    public void The_sweep_plays_as_the_level_it_is_told_so_its_random_numbers_are_that_levels()
    {
        // The output is thrown away; the test reads the static level number the run leaves behind.
        Assert.Equal(0, SweepWorker.Run("355.5", "12", new StringReader(OneEnemyLevel()), new StringWriter()));
        Assert.Equal(12, GameController.currentLevel);
    }

    [Fact]
    public void A_won_level_file_leaves_the_shipped_levels_progress_and_the_gold_alone()
    {
        LevelSource.Use(LevelDataFile.Parse(OneEnemyLevel(), "one.json"));
        var r = LevelPlayer.Play(1, new ThrowPlan(new[] { (355.5f, 0f) }), ThrowSweep.MaxFrames);
        Assert.Equal(PlayResult.Win, r.result);
        Assert.Equal(0, GameConstant.getLevelHighScore(1));
        Assert.Equal(500, GameConstant.getGold());
        Assert.Equal(-1, GameConstant.getLevelStatus(2));
    }

    [Fact]
    public void The_shipped_levels_come_back_when_play_is_left_or_goes_on_to_the_next_level()
    {
        LevelSource.Use(LevelDataFile.Parse(OneEnemyLevel(), "one.json"));
        var session = LevelPlayer.Open(1);
        Assert.Equal(1, session.Controller.totalEnemyCount);
        session.Controller.nextLevel();
        Assert.False(LevelSource.IsCustom);

        // nextLevel has already dropped the custom level, so it is installed again. Leaving for
        // level select is checked only after a frame has run.
        LevelSource.Use(LevelDataFile.Parse(OneEnemyLevel(), "one.json"));
        session.Controller.toLevelSelect();
        session.Run(1);
        Assert.False(LevelSource.IsCustom);
    }
}
