/*
 * Checks the stage selection scene: locks, star counts, page sliding and the texts that say how a
 * stage is opened. Each test first writes progress through GameConstant, then loads the scene with
 * Open and reads the controller's cards, labels and notices. Some tests also tap elements and look
 * at the scene or page that results. Stages are numbered from 1 and hold 60 levels each, so stage
 * 2 owns levels 61 to 120.
 */
using Ricochet.Engine.Core;
using Ricochet.Game.Progress;

namespace Ricochet.Game.Tests.Progress;

public class StageSelectTests : SelectFixture
{
    /// <summary>
    /// Searched for at each use instead of kept, because Open and a tap on an open card load a new
    /// scene.
    /// </summary>
    StageSelectController Stages => Controller<StageSelectController>();

    /// <summary>
    /// Stages count from 1 and the list from 0, so stage 2 is stageList[1].
    /// </summary>
    GameObject Card(int stage) => Stages.stageList[stage - 1];
    bool LockShown(int stage) => Card(stage).transform.Find("lock").gameObject.activeSelf;

    [Fact]
    public void A_fresh_install_opens_only_stage_1_and_locked_cards_ignore_taps()
    {
        Open("StageSelect");

        Assert.False(LockShown(1));
        Assert.True(Stages.countStarObject[0].activeSelf);
        // The total is 60 levels of 3 stars each.
        Assert.Equal("0/180", Label(Stages.countStarObject[0]));
        for (int stage = 2; stage <= 4; stage++)
        {
            Assert.True(LockShown(stage));
            Assert.False(Stages.countStarObject[stage - 1].activeSelf);
            Assert.False(Clickable(Card(stage)));
        }

        // The locked card goes first, since a tap on card 1 leaves the scene.
        Tap(Card(2));
        Assert.Equal("StageSelect", SceneManager.ActiveSceneName);
        Tap(Card(1));
        Assert.Equal("LevelSelect", SceneManager.ActiveSceneName);
        Assert.Equal(1, StageSelectController.selectedWorld);
    }

    [Fact]
    public void An_open_stage_counts_only_won_levels_and_leads_to_its_level_select()
    {
        GameConstant.unlockStage(2);
        // Level 61 gives 3 stars, level 62 with status 0 gives none and level 120 gives 2, hence
        // 5. Levels 61 and 120 are the two ends of stage 2, so a range that is off by one would
        // change the sum.
        GameConstant.setLevelStatus(61, 3);
        GameConstant.setLevelStatus(62, 0);
        GameConstant.setLevelStatus(120, 2);
        GameConstant.setLevelStatus(121, 3); // stage 3's, and stage 3 stays locked
        Open("StageSelect");

        Assert.False(LockShown(2));
        Assert.Equal("5/180", Label(Stages.countStarObject[1]));
        Assert.True(LockShown(3));

        Tap(Card(2));
        Assert.Equal("LevelSelect", SceneManager.ActiveSceneName);
        Assert.Equal(2, StageSelectController.selectedWorld);
    }

    [Fact]
    public void The_star_icon_stands_as_far_from_a_short_count_as_from_a_long_one()
    {
        GameConstant.setLevelStatus(1, 3);
        // Stage 1 gets 3 + 1 = 4 stars and stage 2 gets 60 × 3 = 180, the short and the long text
        // to compare.
        GameConstant.setLevelStatus(2, 1);
        GameConstant.unlockStage(2);
        for (int level = 61; level <= 120; level++) GameConstant.setLevelStatus(level, 3);
        Open("StageSelect");
        Host.Run(5);

        // Distance from the star's right edge to the left edge of the printed text, both taken as
        // centred on their positions. A label at 100 with text 60 wide and a star at 40 that is 20
        // wide give 70 - 50 = 20.
        float Gap(int stage)
        {
            var label = Stages.countStarObject[stage - 1].GetComponent<Ricochet.Engine.UI.UILabel>();
            var star = label.transform.Find("star").gameObject.GetComponent<Ricochet.Engine.UI.UISprite>();
            return label.transform.position.X - label.printedWidth / 2f - (star.transform.position.X + star.size.X / 2f);
        }
        Assert.Equal("4/180", Label(Stages.countStarObject[0]));
        Assert.Equal("180/180", Label(Stages.countStarObject[1]));
        Assert.InRange(Gap(2), 4f, 40f);
        // The third argument is a tolerance of one unit, not a number of decimals.
        Assert.Equal(Gap(2), Gap(1), 1f);
    }

    [Fact]
    public void The_page_buttons_swap_the_two_pages_and_each_other()
    {
        Open("StageSelect");
        var s = Stages;
        Assert.False(Clickable(s.btPrevious));
        Assert.True(Clickable(s.btNext));

        Tap(s.btNext);
        // The positions below are compared exactly, so the slide must have ended first.
        Settle();
        Assert.Equal(2, s.currentPage);
        Assert.True(Clickable(s.btPrevious));
        Assert.False(Clickable(s.btNext));
        Assert.Equal(s.leftPos.localPosition, s.page1.transform.localPosition);
        Assert.Equal(s.middlePos.localPosition, s.page2.transform.localPosition);

        Tap(s.btPrevious);
        Settle();
        Assert.Equal(1, s.currentPage);
        Assert.False(Clickable(s.btPrevious));
        Assert.Equal(s.middlePos.localPosition, s.page1.transform.localPosition);
        // Page 2 waits on the right while page 1 is in the middle; page 1 waits on the left in the
        // opposite case.
        Assert.Equal(s.rightPos.localPosition, s.page2.transform.localPosition);
    }

    /// <summary>
    /// The second row shows the other limit: once stage 3 itself is open, its notice is gone.
    /// </summary>
    [Theory]
    [InlineData(2, NotifyUnlock.STAGE.STAGE3, true)]
    [InlineData(3, NotifyUnlock.STAGE.STAGE3, false)]
    [InlineData(3, NotifyUnlock.STAGE.STAGE4, true)]
    public void An_unlock_notice_shows_once_the_stage_before_it_is_open(int openStage, NotifyUnlock.STAGE notice, bool shown)
    {
        GameConstant.unlockStage(openStage);
        Open("StageSelect");
        // Passing true finds hidden notices as well, and Single fails if a stage has no notice or
        // two.
        var all = Stages.page2.GetComponentsInChildren<NotifyUnlock>(true);
        Assert.Equal(shown, all.Single(n => n.stage == notice).gameObject.activeSelf);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_locked_stage_says_what_opens_it_exactly_once(int openUpTo)
    {
        // With openUpTo 1 the loop does nothing and only stage 1 is open.
        for (int stage = 2; stage <= openUpTo; stage++) GameConstant.unlockStage(stage);
        Open("StageSelect");
        var notices = Stages.page2.GetComponentsInChildren<NotifyUnlock>(true);
        for (int stage = 3; stage <= 4; stage++)
        {
            bool caption = Card(stage).transform.Find("lockedCaption").gameObject.activeSelf;
            bool notice = notices.Single(n => n.stage == (stage == 3 ? NotifyUnlock.STAGE.STAGE3 : NotifyUnlock.STAGE.STAGE4)).gameObject.activeSelf;
            // The exclusive or fails both when neither text is shown and when both are. For an
            // open stage only the caption is checked.
            if (LockShown(stage)) Assert.True(caption ^ notice, $"stage {stage}: caption {caption}, notice {notice}");
            else Assert.False(caption);
        }
    }

    [Theory]
    [InlineData(2, 3)]
    [InlineData(3, 4)]
    public void A_shown_unlock_notice_stands_on_its_card_where_the_caption_would_be(int openUpTo, int stage)
    {
        for (int s = 2; s <= openUpTo; s++) GameConstant.unlockStage(s);
        Open("StageSelect");
        var notice = Stages.page2.GetComponentsInChildren<NotifyUnlock>(true)
            .Single(n => n.stage == (stage == 3 ? NotifyUnlock.STAGE.STAGE3 : NotifyUnlock.STAGE.STAGE4)).gameObject;
        // Checked first, because the place of a hidden notice would prove nothing.
        Assert.True(notice.activeSelf);

        var caption = Card(stage).transform.Find("lockedCaption");
        Assert.Equal(caption.position.X, notice.transform.position.X, 1f);
        Assert.Equal(caption.position.Y, notice.transform.position.Y, 1f);
        var text = notice.GetComponent<Engine.UI.UILabel>();
        var card = Card(stage).GetComponent<Engine.UI.UISprite>();
        Assert.True(text.depth > card.depth, "the card's panel covers its notice");
        // Leaves at least 40 units of the card free, 20 on each side when the text is centred.
        Assert.True(text.printedWidth < card.size.X - 40f, $"the notice is {text.printedWidth} wide on a card {card.size.X} wide");
    }

    [Fact]
    public void An_open_card_shows_its_stars_with_no_rule_over_them()
    {
        GameConstant.unlockStage(2);
        GameConstant.unlockStage(3);
        // Level 121 is the first of stage 3, so its 2 stars are that card's whole count.
        GameConstant.setLevelStatus(121, 2);
        Open("StageSelect");
        Assert.False(LockShown(3));
        Assert.Equal("2/180", Label(Stages.countStarObject[2]));
        // A notice that Find does not return counts as hidden, the same as an inactive one.
        Assert.False(GameObject.Find("notifyUnlockStage3")?.activeInHierarchy ?? false);
        Assert.False(Card(3).transform.Find("lockedCaption").gameObject.activeSelf);
        Assert.True(GameObject.Find("notifyUnlockStage4").activeInHierarchy);
    }

    static string Label(GameObject go) => go.GetComponent<Engine.UI.UILabel>().text;

    /// <summary>Stage 1's stars and the status of its last level, and what the locked stage 2 card then says, in each language.</summary>
    [Theory]
    [InlineData("DefaultLanguage", 177, 0, new[] { "more than 140 stars in Stage 1", "win Level 1-60", "You have 177 stars", "Level 1-60 is not won yet" })]
    [InlineData("DefaultLanguage", 120, 2, new[] { "more than 140 stars in Stage 1", "You have 120 stars", "Level 1-60 is won" })]
    [InlineData("DefaultLanguage", 0, -1, new[] { "You have 0 stars", "Level 1-60 is not won yet" })]
    [InlineData("ChineseSimplified", 177, 0, new[] { "在第1章收集超过140颗星", "通关第1-60关", "你已有177颗星", "第1-60关尚未通关" })]
    [InlineData("ChineseSimplified", 120, 2, new[] { "你已有120颗星", "第1-60关已通关" })]
    public void A_locked_card_states_the_whole_rule_and_how_far_the_player_is(string language, int stars, int lastStatus, string[] says)
    {
        // the last level's own stars, the rest on levels 1 to 59
        GameConstant.setLevelStatus(60, lastStatus);
        // A status of -1 must not raise the remainder, so it counts as 0. For 120 stars with last
        // status 2, 118 remain: levels 1 to 39 take 3 each and level 40 takes the last one. 177
        // stars with status 0 fill levels 1 to 59 exactly.
        int rest = stars - Math.Max(0, lastStatus);
        for (int level = 1; rest > 0 && level < 60; level++)
        {
            GameConstant.setLevelStatus(level, Math.Min(3, rest));
            rest -= 3;
        }
        Ricochet.Game.Localization.Languages.Switch(language);
        try
        {
            Open("StageSelect");
            Host.Run(2);
            Assert.True(LockShown(2));
            var caption = Card(2).transform.Find("lockedCaption").gameObject;
            Assert.True(caption.activeInHierarchy);
            string text = Label(caption);
            // The label may break a phrase across lines, so a break is read as a space before the
            // search.
            foreach (var part in says) Assert.Contains(part, text.Replace("\n", " "));
        }
        finally
        {
            // The language is static and would otherwise carry over into later tests.
            Ricochet.Game.Localization.Localizations.language = "DefaultLanguage";
        }
    }

    [Fact]
    public void The_notice_of_stage_3_names_stage_2_and_its_last_level()
    {
        GameConstant.unlockStage(2);
        // The only win in stage 2 gives the 3 stars, and level 120, shown as 2-60, stays without a
        // result.
        GameConstant.setLevelStatus(61, 3);
        Open("StageSelect");
        var notice = GameObject.Find("notifyUnlockStage3");
        Assert.True(notice.activeSelf);
        Assert.Contains("Stage 2", Label(notice));
        Assert.Contains("Level 2-60 is not won yet", Label(notice));
        Assert.Contains("You have 3 stars", Label(notice));
    }
}
