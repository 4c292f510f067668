/*
 * Sets up saves with an exact number of stars, wins or opens a level and checks which level and
 * stage statuses follow. FillStage writes a whole stage's stars, and single levels are then
 * overwritten to reach the wanted case, so it has to run first. The tests then call nextLevel to
 * see whether play moves on, stays with a dialog or returns to the level select. Stage 2 needs
 * both more than 140 stars in stage 1 and a won level 60.
 */
using Ricochet.Engine.Core;
using Ricochet.Engine.Storage;
using Ricochet.Game.Platform;
using Ricochet.Game.Play;
using Ricochet.Game.Progress;

namespace Ricochet.Game.Tests.Play;

/// <summary>Winning the last level of stage 1 opens stage 2, on the stage select too, only when the stage holds more than 140 stars.</summary>
public class StageRuleTests : PlayFixture
{
    [Theory]
    [InlineData(140, false)]
    [InlineData(141, true)]
    public void Level_60_opens_stage_2_and_moves_on_only_above_140_stars(int starsWithLevel60, bool opens)
    {
        // Levels 1 to 59 hold all but the 3 stars level 60 is about to earn.
        FillStage(1, starsWithLevel60 - 3);
        // The 137 or 138 stars run out at level 46, so FillStage left level 60 at 0; -1 makes it a
        // level not yet opened.
        GameConstant.setLevelStatus(60, -1);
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
            // Moving on creates a new controller, while a refusal keeps this one and swaps the
            // result dialog for the next-level dialog.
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

        SceneManager.LoadSceneNow(SceneNames.StageSelect);
        Run(2);
        var stages = EngineObject.FindObjectOfType<StageSelectController>();
        // The list counts from 0, so this is stage 2's card, while countStarObject[0] below
        // belongs to stage 1. Its total of 180 is 60 levels with 3 stars each.
        var card = stages.stageList[1];
        Assert.Equal(!opens, card.transform.Find("lock").gameObject.activeSelf);
        Assert.Equal(opens, card.GetComponent<Engine.UI.UIBoxCollider>().enabled);
        Assert.Equal(starsWithLevel60 + "/180", stages.countStarObject[0].GetComponent<Engine.UI.UILabel>().text);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Stars_won_back_on_an_earlier_level_open_stage_2_once_level_60_is_won(bool level60Won, bool opens)
    {
        // 139 stars with level 5 at 1 star: its 3 stars now make 141.
        FillStage(1, 141);
        // FillStage gave 3 stars to levels 1 to 47. Moving level 47's to level 60 wins that level
        // and keeps the sum at 141.
        if (level60Won) { GameConstant.setLevelStatus(47, 0); GameConstant.setLevelStatus(60, 3); }
        GameConstant.setLevelStatus(5, 1);
        Assert.Equal(139, GameConstant.countStarStage1());
        Assert.Equal(-1, GameConstant.getStageStatus(2));

        var gc = Play(5, LevelFile.StraightShot());
        Session.Throw(0f);
        RunToResult();

        Assert.Equal(3, gc.starCount);
        // Both cases end with 141 stars, 139 and the 2 gained on level 5, so only the win on level
        // 60 makes the difference.
        Assert.Equal(opens ? 0 : -1, GameConstant.getStageStatus(2));
    }

    /// <summary>
    /// Covers levels 1 to 60 for stage 1 and 61 to 120 for stage 2, handing out 3 stars each from
    /// the first level until none remain. With 137, levels 1 to 45 get 3, level 46 gets 2 and the
    /// rest 0. Stars beyond 180 are dropped.
    /// </summary>
    static void FillStage(int stage, int stars)
    {
        for (int level = 60 * stage - 59; level <= 60 * stage; level++)
        {
            int s = Math.Min(3, stars);
            GameConstant.setLevelStatus(level, s);
            stars -= s;
        }
    }

    [Fact]
    public void Next_on_level_60_opens_stage_2_itself_when_the_stars_are_there()
    {
        // A save whose stage 2 never opened although stage 1 holds its stars.
        FillStage(1, 150);
        WriteLevel(61, LevelFile.StraightShot());
        var gc = Play(60, LevelFile.StraightShot());
        Assert.Equal(-1, GameConstant.getStageStatus(2));

        // No throw was made, so the opening below can only come from nextLevel itself.
        gc.nextLevel();
        Run(2);

        Assert.Equal(0, GameConstant.getStageStatus(2));
        Assert.Equal(61, GameController.currentLevel);
    }

    [Theory]
    [InlineData(180, true)]
    [InlineData(240, false)]
    public void Winning_the_last_level_of_a_stage_opens_what_follows_and_level_240_opens_nothing(int level, bool followed)
    {
        int stage = Stages.StageOf(level);
        // 177 is 59 levels with 3 stars, which leaves the last level at 0; winning it fills the
        // stage to 180.
        FillStage(stage, 177);
        GameConstant.setLevelStatus(level, 0);
        if (followed) WriteLevel(level + 1, LevelFile.StraightShot());
        var gc = Play(level, LevelFile.StraightShot());
        Session.Throw(0f);
        RunToResult();

        Assert.Equal(3, gc.starCount);
        // HasKey tells whether anything was written at all, so level 240 must leave no entry for a
        // level 241 or a stage 5.
        Assert.Equal(followed, Prefs.HasKey(GameConstant.LEVEL_STATUS + (level + 1)));
        Assert.Equal(followed, Prefs.HasKey(GameConstant.STAGE_STATUS + (stage + 1)));

        gc.nextLevel();
        Run(2);
        if (followed)
        {
            Assert.Equal(level + 1, GameController.currentLevel);
            Assert.Equal(stage + 1, StageSelectController.selectedWorld);
        }
        else
        {
            // Past the last level, next leads back to the level select.
            Assert.Equal("LevelSelect", SceneManager.ActiveSceneName);
            Assert.Equal(240, LevelSelectController.selectedLevel);
        }
    }
}
