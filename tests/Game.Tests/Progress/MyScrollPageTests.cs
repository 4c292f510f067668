/*
 * Builds a three-page scroll view in a headless host and checks that the page index, the indicator
 * dots and the two buttons agree after paging. xUnit creates the class anew for each test, so the
 * constructor assembles a fresh tree and runs two frames before the test body. The tests then call
 * the paging methods directly and run a frame before reading the outcome.
 */
using System.Numerics;
using Ricochet.Engine.Core;
using Ricochet.Engine.Hosting;
using Ricochet.Engine.UI;
using Ricochet.Game.Progress;

namespace Ricochet.Game.Tests.Progress;

public class MyScrollPageTests
{
    readonly HeadlessHost host = new();
    readonly MyScrollPage pages;
    readonly UIButton next, previous;

    public MyScrollPageTests()
    {
        var root = new GameObject("root");
        root.AddComponent<UIRoot>();
        next = Button(root, "next");
        previous = Button(root, "previous");
        var dots = new GameObject("dots").AddComponent<UIGrid>();
        dots.transform.SetParent(root.transform, false);

        var view = new GameObject("view");
        view.transform.SetParent(root.transform, false);
        view.AddComponent<UIScrollView>();
        // Gives page0, page1 and page2 at x = 0, 1920 and 3840; the name lookup test relies on
        // these names.
        for (int i = 0; i < 3; i++)
        {
            var page = new GameObject("page" + i);
            page.transform.SetParent(view.transform, false);
            page.transform.localPosition = new Vector3(i * 1920f, 0f, 0f);
        }
        view.AddComponent<UICenterOnChild>();
        pages = view.AddComponent<MyScrollPage>();
        pages.indicator = new Template("dot", () => new GameObject("dot").AddComponent<UISprite>().gameObject);
        pages.indicatorGrid = dots;
        pages.activeName = "on";
        pages.inactiveName = "off";
        pages.nextButton = next.gameObject;
        pages.previousButton = previous.gameObject;
        host.Run(2);
    }

    static UIButton Button(GameObject root, string name)
    {
        var go = new GameObject(name);
        go.transform.SetParent(root.transform, false);
        go.AddComponent<UISprite>();
        return go.AddComponent<UIButton>();
    }

    /// <summary>
    /// One character per dot in list order, '*' for the active sprite name, so the first of three
    /// pages reads "*..".
    /// </summary>
    string Dots() => string.Concat(pages.indicatorList.Select(d => d.GetComponent<UISprite>().spriteName == "on" ? '*' : '.'));

    [Fact]
    public void Dots_and_buttons_follow_the_centred_page_and_stop_at_both_ends()
    {
        Assert.Equal(3, pages.numberOfPages);
        Assert.Equal(0, pages.currentPage);
        Assert.Equal("*..", Dots());
        Assert.False(previous.isEnabled);
        Assert.True(next.isEnabled);

        // No frame runs between the calls, so each must move the index by itself: 0 to 1, 1 to 2,
        // then no move.
        pages.nextPage(null);
        pages.nextPage(null);
        pages.nextPage(null); // already on the last page
        host.Run(1);
        Assert.Equal(2, pages.currentPage);
        Assert.Equal("..*", Dots());
        Assert.False(next.isEnabled);
        Assert.True(previous.isEnabled);

        pages.previousPage(null);
        host.Run(1);
        Assert.Equal(1, pages.currentPage);
        Assert.Equal(".*.", Dots());
        Assert.True(next.isEnabled);
    }

    [Fact]
    public void A_page_is_found_by_name_and_an_unknown_object_counts_as_the_first()
    {
        // These objects are new and stand outside the view, so only the name can match. An unknown
        // name gives 0, which a caller cannot tell from the first page.
        Assert.Equal(2, pages.getPagePos(new GameObject("page2")));
        Assert.Equal(0, pages.getPagePos(new GameObject("elsewhere")));
    }
}
