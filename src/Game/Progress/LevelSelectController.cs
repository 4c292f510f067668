using Ricochet.Engine.Core;
using Ricochet.Engine.Diagnostics;
using Ricochet.Engine.Timing;
using Ricochet.Engine.UI;
using Ricochet.Game.Localization;
using Ricochet.Game.Platform;

namespace Ricochet.Game.Progress;

/// <summary>
/// The level board of the chosen stage: 60 buttons on pages of 15 that slide in and out, and
/// the page the player last chose from, per stage.
/// </summary>
public partial class LevelSelectController : Behaviour
{
    static readonly RuntimeLocal<int> selectedLevelSlot = new(() => 1);
    /// <summary>The chosen level as a global number, 1 to 240. Lives for the whole run and is never saved.</summary>
    public static int selectedLevel { get => selectedLevelSlot.Value; set => selectedLevelSlot.Value = value; }

    static readonly RuntimeLocal<int> currentPageSlot = new(() => 0);
    /// <summary>The page (1-based) shown on level select; 0 until level select first starts.</summary>
    public static int currentPage { get => currentPageSlot.Value; set => currentPageSlot.Value = value; }

    const int LevelsPerPage = 15;

    public Template levelObjectPrefab;
    public Transform leftPos;
    public Transform middlePos;
    public Transform rightPos;
    public GameObject btNext;
    public GameObject btPrevious;
    public GameObject[] gridPages = [];
    public UISprite stageTitle;
    public readonly List<GameObject> levelList = new();

    int pageCount => gridPages.Length;

    protected override void Start()
    {
        Time.timeScale = 1f; // the play scene may have left the game paused
        int stage = StageSelectController.selectedWorld;
        if (stage is >= 1 and <= 4)
        {
            currentPage = savedPage(stage);
            stageTitle.spriteName = Localizations.Get("text_stage" + stage);
        }
        keepPageOnBoard();

        for (int j = 0; j < pageCount; j++)
        {
            var anchor = j < currentPage - 1 ? leftPos : j == currentPage - 1 ? middlePos : rightPos;
            if (anchor != null && gridPages[j] != null) gridPages[j].transform.localPosition = anchor.localPosition;
        }
        if (currentPage == 1) MyUtil.disableButton(btPrevious);
        if (currentPage == pageCount) MyUtil.disableButton(btNext);

        if (levelObjectPrefab != null && pageCount > 0)
        {
            for (int i = 0; i < Stages.LevelsPerStage; i++)
            {
                var page = gridPages[Math.Min(i / LevelsPerPage, pageCount - 1)];
                var button = EngineObject.Instantiate(levelObjectPrefab, page.transform);
                button.GetComponent<LevelObjectScript>()?.setID(Stages.Level(stage, i + 1));
                levelList.Add(button);
            }
        }
        else Log.Warning("LevelSelect: no level button template or no pages; the board stays empty.");
        relayout(currentPage);
    }

    public void nextPage()
    {
        if (currentPage < pageCount)
        {
            slide(currentPage, leftPos);
            currentPage++;
            if (currentPage == pageCount) MyUtil.disableButton(btNext);
            if (currentPage > 1) MyUtil.enableButton(btPrevious);
            slide(currentPage, middlePos);
            relayout(currentPage);
        }
        AudioManager.instance?.playClickAtMainMenuSound();
    }

    public void previousPage()
    {
        if (currentPage > 1)
        {
            slide(currentPage, rightPos);
            currentPage--;
            MyUtil.enableButton(btNext);
            if (currentPage == 1) MyUtil.disableButton(btPrevious);
            slide(currentPage, middlePos);
            relayout(currentPage);
        }
        AudioManager.instance?.playClickAtMainMenuSound();
    }

    public void toStageSelect()
    {
        AudioManager.instance?.playClickAtMainMenuSound();
        SceneManager.LoadScene(SceneNames.StageSelect);
    }

    protected override void OnApplicationPause(bool paused) => AudioManager.ApplyApplicationPause(paused);

    /// <summary>Stores the page on screen as the chosen stage's page, so the stage opens there next time.</summary>
    public static void RememberPage() => storePage(StageSelectController.selectedWorld, currentPage);

    /// <summary>
    /// Marks <paramref name="level"/>, reached without the level select (the next button), as the
    /// level played last, and stores the page that holds it as its stage's page, as a choice on
    /// the level select would.
    /// </summary>
    public static void RememberPlayed(int level)
    {
        GameConstant.setLastPlayedLevel(level);
        DirectKeys.WriteSelectLevel(level);
        storePage(Stages.StageOf(level), (Stages.NumberInStage(level) - 1) / LevelsPerPage + 1);
    }

    static void storePage(int stage, int page)
    {
        switch (stage)
        {
            case 1: GameConstant.setLastPageStage1(page); break;
            case 2: GameConstant.setLastPageStage2(page); break;
            case 3: GameConstant.setLastPageStage3(page); break;
            case 4: GameConstant.setLastPageStage4(page); break;
        }
    }

    static int savedPage(int stage) => stage switch
    {
        1 => GameConstant.getLastPageStage1(),
        2 => GameConstant.getLastPageStage2(),
        3 => GameConstant.getLastPageStage3(),
        _ => GameConstant.getLastPageStage4(),
    };

    // A page outside the board (an edited save, or no stage chosen yet) would show no page at all.
    void keepPageOnBoard()
    {
        if (pageCount == 0 || (currentPage >= 1 && currentPage <= pageCount)) return;
        Log.Warning($"LevelSelect: saved page {currentPage} of stage {StageSelectController.selectedWorld} is not between 1 and {pageCount}; showing page 1.");
        currentPage = 1;
    }

    void slide(int page, Transform to)
    {
        if (to == null) return;
        gridPages[page - 1].GetComponent<PageLevelObject>()?.movePage(to.localPosition);
    }

    void relayout(int page)
    {
        if (page >= 1 && page <= pageCount) gridPages[page - 1].GetComponent<UIGrid>()?.Reposition();
    }
}
