using Ricochet.Engine.Core;
using Ricochet.Game.Platform;
using Ricochet.Game.Play;
using Ricochet.Game.Progress;

namespace Ricochet.Game.Tests.Play;

/// <summary>A level reached with the next button is the one level select marks as played last, on the page that holds it.</summary>
public class NextLevelMarkTests : PlayFixture
{
    [Theory]
    [InlineData(5, 6, 1)]
    [InlineData(15, 16, 2)]
    [InlineData(45, 46, 4)]
    public void The_level_select_marks_the_level_next_led_to_and_opens_on_its_page(int won, int next, int page)
    {
        WriteLevel(next, LevelFile.StraightShot());
        var gc = Play(won, LevelFile.StraightShot());
        Session.Throw(0f);
        RunToResult();
        gc.nextLevel();
        Run(2);
        Assert.Equal(next, GameController.currentLevel);

        SceneManager.LoadSceneNow(SceneNames.LevelSelect);
        Run(2);
        var marked = EngineObject.FindObjectOfType<LevelSelectController>().levelList
            .Select(b => b.GetComponent<LevelObjectScript>())
            .Where(b => b.imgLastPlayed.activeSelf).Select(b => b.getID()).ToList();
        Assert.Equal([next], marked);
        Assert.Equal(page, LevelSelectController.currentPage);
    }
}
