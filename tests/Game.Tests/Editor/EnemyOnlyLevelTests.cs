/*
 * Builds a room in the level editor, test plays it and checks how a level without a hostage is
 * judged once its enemies are down or its weapons are spent. TestPlayed does the shared part: it
 * places one or two enemies and two shurikens, starts the game and throws once at 355.5. The tests
 * then read the returned controller, and one throws the second shuriken as well.
 */
using System.Numerics;
using Ricochet.Editor;
using Ricochet.Content.ScriptedPlay;
using Ricochet.Engine.Core;
using Ricochet.Game.Play;

namespace Ricochet.Game.Tests.Editor;

/// <summary>A room made in the editor with enemies and no hostage, test played: the enemies are its goal.</summary>
public class EnemyOnlyLevelTests : EditorScriptFixture
{
    GameController TestPlayed(int enemies)
    {
        OpenEditor("enemies.json");
        var level = EditorSession.Level;
        level.Place("enemy", new Vector2(5f, -7f));
        // Stands off the path of the throw at 355.5, so with two enemies that throw fells only the
        // one at (5, -7).
        if (enemies > 1) level.Place("enemy", new Vector2(-3f, 4f));
        level.Place("LE_SingleShuriken", Vector2.Zero);
        level.Place("LE_SingleShuriken", Vector2.Zero);
        Keys(EditorKey.TestPlay);
        host.Frame();
        var gc = GameController.Find();
        gc.startGame();
        host.Run(60);
        var at = AimFinger.ScreenPoint(gc, 355.5f);
        host.Input.Press(at).Hold(at, 1).Release(at);
        host.Run(3 * 60);
        return gc;
    }

    [Fact]
    public void The_throw_that_fells_the_last_enemy_wins_at_once_and_pays_for_the_weapon_left()
    {
        var gc = TestPlayed(1);
        Assert.True(gc.isWin, "the level went on with its only enemy down");
        // Two shurikens less the one thrown leaves 1.
        Assert.Equal(1, gc.countCurrentWeapon());
        Assert.Equal(3, gc.starCount);
        Assert.True(gc.totalScore >= 1000, $"score {gc.totalScore}");
    }

    [Fact]
    public void With_an_enemy_still_standing_the_level_goes_on()
    {
        var gc = TestPlayed(2);
        Assert.False(gc.IsJudged);
        // The total still counts the felled enemy, which must stay findable by its tag: 2 - 1 = 1.
        Assert.Equal(1, gc.totalEnemyCount - CountDead());

        static int CountDead() => GameObject.FindGameObjectsWithTag("enemy").Count(e => e.GetComponent<Ricochet.Game.Enemies.Enemy>() is { IsDead: true });
    }
    [Fact]
    public void Weapons_spent_with_an_enemy_still_standing_lose_the_level()
    {
        var gc = TestPlayed(2);
        var at = AimFinger.ScreenPoint(gc, 90f); // the last shuriken straight up, missing both
        host.Input.Press(at).Hold(at, 1).Release(at);
        // Stops on the frame the level is judged, or after 1800 frames, when the assert below
        // fails.
        for (int i = 0; i < 60 * 30 && !gc.IsJudged; i++) host.Frame();

        Assert.True(gc.isGameOver, "a level whose goal is its enemies was won with one standing");
        Assert.False(gc.isWin);
    }
}
