using Ricochet.Engine.Core;
using Ricochet.Engine.UI;

namespace Ricochet.Game.Progress;

/// <summary>
/// A scroll view whose direct children are pages, with one dot per page and next/previous
/// buttons; the centre-on-child component on the same object reports the page in the middle.
/// </summary>
public sealed class MyScrollPage : Behaviour
{
    public Template indicator;
    public string activeName;
    public string inactiveName;
    public UIGrid indicatorGrid;
    public GameObject nextButton;
    public GameObject previousButton;

    public int numberOfPages;
    public readonly List<GameObject> indicatorList = new();
    /// <summary>The centred page, 0-based; -1 until a page has been centred.</summary>
    public int currentPage = -1;

    UIScrollView scrollView;

    protected override void Start()
    {
        scrollView = GetComponent<UIScrollView>();
        numberOfPages = transform.childCount;
        if (indicator != null && indicatorGrid != null)
        {
            for (int i = 0; i < numberOfPages; i++) indicatorList.Add(EngineObject.Instantiate(indicator, indicatorGrid.transform));
            indicatorGrid.Reposition();
        }
        currentPage = -1;
    }

    protected override void OnEnable()
    {
        var centre = GetComponent<UICenterOnChild>();
        if (centre == null) return;
        // once per enable, however often the object is switched on and off
        centre.onCenter -= onCenter;
        centre.onCenter += onCenter;
    }

    public void onCenter(GameObject centeredObject)
    {
        int page = getPagePos(centeredObject);
        if (page == currentPage) return;
        setCurrentPage(page);
        currentPage = page;
        if (page < numberOfPages - 1) MyUtil.enableButton(nextButton);
        else MyUtil.disableButton(nextButton);
        if (currentPage <= 0) MyUtil.disableButton(previousButton);
        else MyUtil.enableButton(previousButton);
    }

    public void setCurrentPage(int num)
    {
        deactiveAllIndicators();
        if (num >= 0 && num < indicatorList.Count) showDot(indicatorList[num], activeName);
    }

    public void deactiveAllIndicators()
    {
        foreach (var dot in indicatorList) showDot(dot, inactiveName);
    }

    /// <summary>The index of the first page named like <paramref name="obj"/>, or 0 when none is.</summary>
    public int getPagePos(GameObject obj)
    {
        if (obj == null) return 0;
        for (int i = 0; i < transform.childCount; i++)
            if (transform.GetChild(i).gameObject.name == obj.name) return i;
        return 0;
    }

    public void nextPage(GameObject nextButton)
    {
        if (currentPage < numberOfPages - 1) centreOn(currentPage + 1);
    }

    public void previousPage(GameObject previousButton)
    {
        if (currentPage > 0) centreOn(currentPage - 1);
    }

    void centreOn(int page)
    {
        if (scrollView == null) return;
        GetComponent<UICenterOnChild>()?.CenterOn(transform.GetChild(page));
    }

    static void showDot(GameObject dot, string sprite)
    {
        var s = dot?.GetComponent<UISprite>();
        if (s == null) return;
        s.spriteName = sprite;
        s.MakePixelPerfect();
    }
}
