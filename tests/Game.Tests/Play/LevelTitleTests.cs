/*
 * Checks the title arithmetic directly, then opens the level and checks that the play screen and
 * the info dialog show the same title along with the saved score and stars.
 */
using Ricochet.Game.Play;
using Ricochet.Game.Progress;

namespace Ricochet.Game.Tests.Play;

/// <summary>Levels are titled by stage and number within it, on the play screen and in the level-info dialog.</summary>
public class LevelTitleTests : PlayFixture
{
    [Theory]
    [InlineData(1, "Level 1-1")]
    [InlineData(60, "Level 1-60")]
    [InlineData(61, "Level 2-1")]
    [InlineData(120, "Level 2-60")]
    [InlineData(240, "Level 4-60")]
    public void Title_reads_stage_dash_number_within_it(int level, string title)
    {
        Assert.Equal(title, Stages.Title(Stages.StageOf(level), level));

        // Saved before the level opens, so the dialog has a result to show; 2 stars become the
        // sprite "2star".
        GameConstant.setLevelStatus(level, 2);
        GameConstant.setLevelHighScore(level, 6400);
        var gc = Open(level, LevelFile.StraightShot());

        Assert.Equal(title, gc.lblCurrentLevel.text);
        Assert.True(gc.dialogLevelInfo.activeSelf);
        Assert.Equal(title, gc.dialogLevelInfoLevel.text);
        Assert.Equal("6400", gc.dialogLevelInfoScore.text);
        Assert.Equal("2star", gc.dialogLevelInfoStars.spriteName);
    }
}
