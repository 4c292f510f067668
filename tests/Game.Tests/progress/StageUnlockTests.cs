/*
 * Wins level 60 in play and then checks stage 2's card on stage select, with levels 1 to 59 seeded
 * so that the win brings stage 1 to exactly 140 or 141 stars.
 */
using Ricochet.Engine.Core;
using Ricochet.Game.progress;
using Ricochet.Game.Tests.play;

namespace Ricochet.Game.Tests.progress;

/// <summary>Stage 2's card opens on stage select only after level 60 is won with more than 140 stars in stage 1.</summary>
public class StageUnlockTests : PlayFixture
{
    [Theory]
    [InlineData(140, false)]
    [InlineData(141, true)]
    public void Winning_level_60_opens_stage_2_on_stage_select_only_above_140_stars(int starsWithLevel60, bool opens)
    {
        int before = starsWithLevel60 - 3; // level 60 is about to earn 3
        for (int level = 1; level <= 59; level++)
        {
            // Fills levels from the first with up to 3 stars until the sum is used up: 137 gives
            // 45 levels 3 stars, one level 2 and the last 13 none.
            int stars = Math.Min(3, before);
            GameConstant.setLevelStatus(level, stars);
            before -= stars;
        }
        Play(60, LevelFile.StraightShot());
        Session.Throw(0f);
        RunToResult();

        SceneManager.LoadSceneNow("StageSelect");
        Run(2);
        var stages = EngineObject.FindObjectOfType<StageSelectController>();
        var card = stages.stageList[1];
        Assert.Equal(!opens, card.transform.Find("lock").gameObject.activeSelf);
        Assert.Equal(opens, card.GetComponent<Engine.UI.UIBoxCollider>().enabled);
        Assert.Equal(starsWithLevel60 + "/180", stages.countStarObject[0].GetComponent<Engine.UI.UILabel>().text);
    }
}
