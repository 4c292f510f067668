using Ricochet.Engine.Core;
using Ricochet.Game.Play;
using Ricochet.Game.Progress;

namespace Ricochet.Game.Tests.Play;

/// <summary>Stars by the enemies left alive, or by the weapons used when the level has no enemy.</summary>
public class StarRatingTests : PlayFixture
{
    const int Level = 5;

    public StarRatingTests() => LevelTemplates.Register("test-enemy", () => new GameObject("test-enemy") { tag = "enemy" });

    public static TheoryData<int, int, int, int, int> Ratings => new()
    {
        // enemies placed, enemies killed, weapons given, weapons used, stars
        { 2, 2, 3, 1, 3 },
        { 2, 1, 3, 1, 2 },
        { 3, 1, 3, 1, 1 },
        { 3, 0, 3, 2, 1 },
        { 1, 0, 3, 3, 2 }, // with enemies, the weapons used do not count
        { 0, 0, 4, 1, 3 },
        { 0, 0, 4, 2, 2 },
        { 0, 0, 4, 3, 1 },
        { 0, 0, 4, 4, 0 },
        { 0, 0, 1, 1, 3 },
    };

    [Theory]
    [MemberData(nameof(Ratings))]
    public void Stars_follow_the_enemies_left_or_the_weapons_used(int placed, int killed, int given, int used, int stars)
    {
        Assert.Equal(stars, GameController.StarsFor(placed, placed - killed, given - used, given));

        var file = LevelFile.StraightShot(new string('S', given));
        for (int i = 0; i < placed; i++) file.Put("test-enemy", -4f + 2f * i, 3f);
        var gc = Play(Level, file);
        Assert.Equal(placed, gc.totalEnemyCount);
        var enemies = GameObject.FindGameObjectsWithTag("enemy");
        for (int i = 0; i < killed; i++) EngineObject.Destroy(enemies[i]);

        // Weapons spent straight up, then the shot that frees the hostage.
        for (int i = 1; i < used; i++)
        {
            Session.Throw(90f);
            WaitOutShootDelay();
        }
        Session.Throw(0f);
        RunToResult();

        Assert.True(gc.isWin);
        Assert.Equal(placed - killed, gc.winGameEnemyCount);
        Assert.Equal(stars, gc.starCount);
        // The stars stamp in one after another while the game stands still.
        Run(120);
        Assert.Equal(new[] { stars > 0, stars > 1, stars > 2 },
            new[] { gc.dialogWinStar1.activeSelf, gc.dialogWinStar2.activeSelf, gc.dialogWinStar3.activeSelf });
        // A win without stars still leaves the level open, never locked.
        Assert.Equal(stars, GameConstant.getLevelStatus(Level));
    }
}
