/*
 * Checks the static defaults of stage and level selection by running both type initialisers again,
 * so values left by earlier tests in the process cannot decide the result.
 */
using Ricochet.Game.progress;

namespace Ricochet.Game.Tests.progress;

public class LevelChoiceTests
{
    [Fact]
    public void ANewRunStartsAtStageOneLevelOne()
    {
        // run the class initialisation again, as a new process would
        typeof(StageSelectController).TypeInitializer.Invoke(null, null);
        typeof(LevelSelectController).TypeInitializer.Invoke(null, null);
        Assert.Equal(1, StageSelectController.selectedWorld);
        Assert.Equal(1, LevelSelectController.selectedLevel);
        Assert.Equal(0, LevelSelectController.currentPage);
    }
}
