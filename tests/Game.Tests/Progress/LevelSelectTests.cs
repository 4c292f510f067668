/*
 * Drives the level select scene through its buttons and checks what it shows and what it saves.
 * OpenStage sets the chosen stage and loads the scene, and the tests then use Tap and Settle from
 * the fixture before reading the board. AssertOnPage gathers what must agree when a page is shown:
 * the page number, the places of the grids and the state of the arrows. Statuses and pages are
 * saved through GameConstant before the scene opens.
 */
using Ricochet.Engine.Core;
using Ricochet.Engine.Storage;
using Ricochet.Engine.Timing;
using Ricochet.Game.Progress;

namespace Ricochet.Game.Tests.Progress;

public class LevelSelectTests : SelectFixture
{
    LevelSelectController Board => Controller<LevelSelectController>();

    /// <summary>
    /// Finds a button by its level number across the whole game, 61 for the first of stage 2, not
    /// by the number painted on it. Single also fails if two buttons share a level.
    /// </summary>
    LevelObjectScript Button(int level) =>
        Board.levelList.Select(b => b.GetComponent<LevelObjectScript>()).Single(b => b.getID() == level);

    /// <summary>
    /// The stage is set first, because the scene builds its buttons and picks its saved page from
    /// it while opening.
    /// </summary>
    void OpenStage(int stage)
    {
        StageSelectController.selectedWorld = stage;
        Open("LevelSelect");
    }

    /// <summary>
    /// Pages count from 1 and grids from 0. On page 3, grids 0 and 1 wait at the left, grid 2 is in
    /// the middle and grid 3 at the right. Call Settle after a tap first, or the grids may still be
    /// on their way.
    /// </summary>
    void AssertOnPage(int page)
    {
        var b = Board;
        Assert.Equal(page, LevelSelectController.currentPage);
        for (int j = 0; j < b.gridPages.Length; j++)
        {
            var anchor = j < page - 1 ? b.leftPos : j == page - 1 ? b.middlePos : b.rightPos;
            Assert.Equal(anchor.localPosition, b.gridPages[j].transform.localPosition);
        }
        // The arrows stop working at the ends: no previous on page 1, no next on the last page.
        Assert.Equal(page > 1, Clickable(b.btPrevious));
        Assert.Equal(page < b.gridPages.Length, Clickable(b.btNext));
    }

    [Fact]
    public void Stage_2_numbers_its_levels_01_to_60_fifteen_to_a_page()
    {
        OpenStage(2);
        var b = Board;
        // Stage 2 starts after the 60 levels of stage 1, so level 61 is painted "01" and level 120
        // "60".
        Assert.Equal(Enumerable.Range(61, 60), b.levelList.Select(x => x.GetComponent<LevelObjectScript>().getID()));
        Assert.Equal("01", Button(61).idText.text);
        Assert.Equal("05", Button(65).idText.text);
        Assert.Equal("60", Button(120).idText.text);
        // With fifteen to a page, level 75 is the last on the first page and 76 the first on the
        // second.
        Assert.Same(b.gridPages[0].transform, Button(75).transform.parent);
        Assert.Same(b.gridPages[1].transform, Button(76).transform.parent);
        Assert.Same(b.gridPages[3].transform, Button(120).transform.parent);
    }

    [Fact]
    public void Paging_runs_from_page_1_to_the_last_page_and_stops_there()
    {
        OpenStage(3);
        AssertOnPage(1);
        for (int page = 2; page <= 4; page++)
        {
            Tap(Board.btNext);
            Settle();
            AssertOnPage(page);
        }
        Tap(Board.btNext); // greyed out
        Board.nextPage(); // and refuses when called
        Settle();
        AssertOnPage(4);

        Tap(Board.btPrevious);
        Settle();
        AssertOnPage(3);
    }

    /// <summary>
    /// A stage has four pages, so a saved 3 or 4 is used as it is, while 9 and 0 fall back to page
    /// 1 and not to the nearest valid page.
    /// </summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(4, 4)]
    [InlineData(9, 1)] // a page the game never writes
    [InlineData(0, 1)]
    public void Each_stage_opens_on_its_saved_page(int saved, int shown)
    {
        GameConstant.setLastPageStage4(saved);
        GameConstant.setLastPageStage1(2); // another stage's page plays no part
        OpenStage(4);
        AssertOnPage(shown);
    }

    /// <summary>
    /// Just one star picture shows at a time, and an unknown status such as 7 leaves the level open
    /// with no stars.
    /// </summary>
    [Theory]
    // status, lock, 1 star, 2 stars, 3 stars, can be chosen
    [InlineData(-1, true, false, false, false, false)]
    [InlineData(0, false, false, false, false, true)]
    [InlineData(1, false, true, false, false, true)]
    [InlineData(2, false, false, true, false, true)]
    [InlineData(3, false, false, false, true, true)]
    [InlineData(7, false, false, false, false, true)]
    public void A_level_button_shows_its_status(int status, bool locked, bool one, bool two, bool three, bool choosable)
    {
        // For -1 nothing is written, so this case also covers a level missing from the store.
        if (status != -1) GameConstant.setLevelStatus(5, status);
        OpenStage(1);
        var b = Button(5);
        Assert.Equal(status, b.currentStatus);
        Assert.Equal(locked, b.imgLock.activeSelf);
        Assert.Equal(one, b.img1Star.activeSelf);
        Assert.Equal(two, b.img2Star.activeSelf);
        Assert.Equal(three, b.img3Star.activeSelf);
        Assert.Equal(choosable, Clickable(b.gameObject));

        Tap(b.gameObject);
        // Tapping a locked level must leave the player in the same scene.
        Assert.Equal(choosable ? "GamePlay" : "LevelSelect", SceneManager.ActiveSceneName);
    }

    [Fact]
    public void Choosing_a_level_starts_it_and_remembers_level_and_page()
    {
        // Unset levels are locked, so the stage is opened first or the tap on level 95 would do
        // nothing.
        for (int level = 61; level <= 120; level++) GameConstant.setLevelStatus(level, 0);
        OpenStage(2);
        // Two taps with no Settle between them must still count as two pages.
        Tap(Board.btNext);
        Tap(Board.btNext);
        Settle();
        var chosen = Button(95); // "35", on page 3; stage 2 has no level files yet
        Assert.Equal("35", chosen.idText.text);
        Assert.False(chosen.imgLastPlayed.activeSelf);

        Tap(chosen.gameObject);
        Assert.Equal("GamePlay", SceneManager.ActiveSceneName);
        Assert.Equal(95, LevelSelectController.selectedLevel);
        // Both keys are checked because they are written separately, one by GameConstant and one
        // by DirectKeys.
        Assert.Equal(95, Prefs.GetInt("selectedLevel", 0));
        Assert.Equal(95, Prefs.GetInt("SelectLevel", 0));
        Assert.Equal(3, GameConstant.getLastPageStage2());
        Assert.Equal(1, GameConstant.getLastPageStage1());

        Time.timeScale = 0f; // as a paused level leaves it
        Open("LevelSelect");
        Assert.Equal(1f, Time.timeScale);
        AssertOnPage(3);
        Assert.True(Button(95).imgLastPlayed.activeSelf);
        // The last-played mark belongs to one button only, so it must not show on any other level.
        Assert.Single(Board.levelList, x => x.GetComponent<LevelObjectScript>().imgLastPlayed.activeSelf);
    }

    [Fact]
    public void Back_leads_to_stage_select()
    {
        OpenStage(1);
        Tap(GameObject.Find("back"));
        Assert.Equal("StageSelect", SceneManager.ActiveSceneName);
    }
}
