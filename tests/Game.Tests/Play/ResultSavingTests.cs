using Ricochet.Engine.Core;
using Ricochet.Engine.Storage;
using Ricochet.Game.Progress;

namespace Ricochet.Game.Tests.Play;

/// <summary>What a level's end writes: nothing when lost; on a win, best score and stars that only ever go up.</summary>
public class ResultSavingTests : PlayFixture
{
    const int Level = 5;

    /// <summary>One hostage in line with the throwing point, a second one floating out of every throw's way.</summary>
    static LevelFile OneOfTwo => LevelFile.StraightShot("SS").Hostage(5f, 3f);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_lost_level_saves_no_gold_no_best_score_and_no_status(bool playedBefore)
    {
        if (playedBefore)
        {
            GameConstant.setLevelStatus(Level, 1);
            GameConstant.setLevelHighScore(Level, 100);
        }
        var gc = Play(Level, OneOfTwo);
        gc.addGold(30); // what an enemy kill would have paid
        Session.Throw(0f);
        Run(60);
        Assert.Equal(2000, gc.totalScore);
        Session.Throw(90f);
        RunToResult(60 * 15);

        Assert.True(gc.isGameOver);
        Assert.False(gc.isWin);
        Assert.False(gc.dialogWinLoseNextButton.activeSelf);
        Assert.NotNull(GameObject.FindWithTag("hostage"));
        Run(3 * 60);

        Assert.Equal(500, GameConstant.getGold());
        Assert.Equal(playedBefore ? 1 : -1, GameConstant.getLevelStatus(Level));
        Assert.Equal(playedBefore ? 100 : 0, GameConstant.getLevelHighScore(Level));
        Assert.Equal(-1, GameConstant.getLevelStatus(Level + 1));
        Assert.False(Prefs.HasKey(GameConstant.GOLD));
        Assert.False(Prefs.HasKey(GameConstant.LEVEL_STATUS + (Level + 1)));
        Assert.Equal(playedBefore, Prefs.HasKey(GameConstant.LEVEL_HIGHSCORE + Level));
    }

    [Theory]
    // saved status, saved best, weapons spent before the winning shot, status, best and gold after
    // (the level's 30 gold, and 40 for each star above the best so far)
    [InlineData(3, 99999, 2, 3, 99999, 530)] // weaker on both: 1 star, 2000
    [InlineData(3, 100, 2, 3, 2000, 530)]    // fewer stars, better score
    [InlineData(1, 99999, 0, 3, 99999, 610)] // more stars, worse score
    [InlineData(1, 100, 0, 3, 4000, 610)]    // better on both: 3 stars, 4000
    [InlineData(-1, 0, 2, 1, 2000, 570)]     // first win
    [InlineData(0, 0, 0, 3, 4000, 650)]      // first win of an open level, 3 stars
    public void Best_score_and_stars_never_go_down_on_a_replay_and_only_stars_above_the_best_pay_a_bonus(int status, int best, int spent, int statusAfter, int bestAfter, int goldAfter)
    {
        if (status >= 0) GameConstant.setLevelStatus(Level, status);
        GameConstant.setLevelHighScore(Level, best);
        var gc = Play(Level, LevelFile.StraightShot("SSS"));
        gc.addGold(30);
        for (int i = 0; i < spent; i++)
        {
            Session.Throw(90f);
            WaitOutShootDelay();
        }
        Session.Throw(0f);
        RunToResult();

        Assert.True(gc.isWin);
        Assert.Equal(statusAfter, GameConstant.getLevelStatus(Level));
        Assert.Equal(bestAfter, GameConstant.getLevelHighScore(Level));
        Assert.Equal(0, GameConstant.getLevelStatus(Level + 1));
        Assert.Equal(goldAfter, GameConstant.getGold()); // a win always pays the level's gold
    }
}
