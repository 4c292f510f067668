/*
 * Builds the stage cards from saved progress, then turns taps into page slides or a scene change.
 * Start runs showStage on each card, which reads its status through GameConstant and its stars
 * through Stages. The paging methods only hand targets to PageLevelObject, which moves the pages
 * over later frames. A chosen stage travels to level select in the static selectedWorld, since the
 * scene load carries no argument.
 */
using Ricochet.Engine.Core;
using Ricochet.Engine.Timing;
using Ricochet.Engine.UI;
using Ricochet.Game.Platform;

namespace Ricochet.Game.Progress;

/// <summary>
/// The four stages on two pages: locked ones show their lock and take no taps, open ones show
/// the stars collected in them and lead to level select.
/// </summary>
public partial class StageSelectController : Behaviour
{
    static readonly RuntimeLocal<int> selectedWorldSlot = new(() => 1);
    /// <summary>The chosen stage, 1 to 4. Lives for the whole run and is never saved.</summary>
    public static int selectedWorld { get => selectedWorldSlot.Value; set => selectedWorldSlot.Value = value; }

    /// <summary>The lock picture on a locked stage's card.</summary>
    public const string LOCK = "lock";

    public GameObject page1;
    public GameObject page2;
    public GameObject btNext;
    public GameObject btPrevious;
    public GameObject[] stageList = [];
    /// <summary>
    /// Matched to stageList by index, where index i stands for stage i + 1; it may be shorter or
    /// have empty slots.
    /// </summary>
    public GameObject[] countStarObject = [];
    public Transform leftPos;
    public Transform middlePos;
    public Transform rightPos;

    public int currentPage = 1;

    protected override void Start()
    {
        Time.timeScale = 1f;
        currentPage = 1;
        MyUtil.disableButton(btPrevious);
        for (int i = 0; i < stageList.Length; i++) showStage(i);
    }

    void showStage(int i)
    {
        var button = stageList[i];
        if (button == null) return;
        // Only status 0 counts as open: card 1 reads stage 2, whose status is -1 until something
        // is stored, so it stays locked.
        bool open = GameConstant.getStageStatus(i + 1) == 0;
        button.transform.Find(LOCK)?.gameObject.SetActive(!open);
        var area = button.GetComponent<UIBoxCollider>();
        // This is what keeps a locked stage shut, as selectStage does not check the status itself.
        if (area != null) area.enabled = open;
        if (!open || i >= countStarObject.Length || countStarObject[i] == null) return;
        countStarObject[i].SetActive(true);
        var label = countStarObject[i].GetComponent<UILabel>();
        if (label != null) label.text = Stages.Stars(i + 1) + "/" + Stages.StarsPerStage;
    }


    public void nextPage()
    {
        // No bound is checked here; disabling btNext below is what holds the page at 2.
        currentPage++;
        MyUtil.enableButton(btPrevious);
        MyUtil.disableButton(btNext);
        slide(page1, leftPos);
        slide(page2, middlePos);
        AudioManager.instance?.playClickAtMainMenuSound();
    }

    public void previousPage()
    {
        currentPage--;
        MyUtil.disableButton(btPrevious);
        MyUtil.enableButton(btNext);
        slide(page1, middlePos);
        slide(page2, rightPos);
        AudioManager.instance?.playClickAtMainMenuSound();
    }

    static void slide(GameObject page, Transform to)
    {
        // Without an anchor or a PageLevelObject the page stays where it is.
        if (to != null) page.GetComponent<PageLevelObject>()?.movePage(to.localPosition);
    }

    public void selectStage1() => selectStage(1);
    public void selectStage2() => selectStage(2);
    public void selectStage3() => selectStage(3);
    public void selectStage4() => selectStage(4);

    void selectStage(int stage)
    {
        AudioManager.instance?.playClickAtMainMenuSound();
        // Must come before the load, because LevelSelectController.Start reads it to pick the
        // saved page and number the buttons.
        selectedWorld = stage;
        SceneManager.LoadScene(SceneNames.LevelSelect);
    }

    public void back()
    {
        AudioManager.instance?.playClickAtMainMenuSound();
        SceneManager.LoadScene(SceneNames.MainMenu);
    }

    protected override void OnApplicationPause(bool paused) => AudioManager.ApplyApplicationPause(paused);
}
