using Ricochet.Game.play;
using Ricochet.Game.progress;

namespace Ricochet.Game.Tests.play;

/// <summary>Winning the last level of stage 1 opens stage 2 only when the stage holds more than 140 stars.</summary>
public class StageRuleTests : PlayFixture
{
    [Theory]
    [InlineData(140, false)]
    [InlineData(141, true)]
    public void Level_60_opens_stage_2_and_moves_on_only_above_140_stars(int starsWithLevel60, bool opens)
    {
        // Levels 1 to 59 hold all but the 3 stars level 60 is about to earn.
        int before = starsWithLevel60 - 3;
        for (int level = 1; level <= 59; level++)
        {
            int stars = Math.Min(3, before);
            GameConstant.setLevelStatus(level, stars);
            before -= stars;
        }
        WriteLevel(61, LevelFile.StraightShot());
        var gc = Play(60, LevelFile.StraightShot());
        Session.Throw(0f);
        RunToResult();

        Assert.Equal(3, gc.starCount);
        Assert.Equal(starsWithLevel60, GameConstant.countStarStage1());
        Assert.Equal(opens ? 0 : -1, GameConstant.getStageStatus(2));
        Assert.Equal(0, GameConstant.getLevelStatus(61)); // the next level opens either way

        gc.nextLevel();
        Run(2);
        if (opens)
        {
            Assert.NotSame(gc, Gc);
            Assert.Equal(61, LevelSelectController.selectedLevel);
            Assert.Equal(2, StageSelectController.selectedWorld);
            Assert.Equal(61, GameController.currentLevel);
            Assert.Equal("Level 2-1", Gc.lblCurrentLevel.text);
        }
        else
        {
            Assert.Same(gc, Gc);
            Assert.False(gc.dialogWinLose.activeSelf);
            Assert.True(gc.dialogNextLevel.activeSelf);
            Assert.Equal(60, LevelSelectController.selectedLevel);
            Assert.Equal(1, StageSelectController.selectedWorld);
        }
    }
}
