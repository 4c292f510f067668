/*
 * Checks dragging, springing, page centring and clipping of UIScrollView, with and without
 * UICenterOnChild. Pages builds a view with four pages, each with a button that raises one shared
 * click count. Drag plays a complete horizontal gesture, and the frames run after it give the
 * springs time to settle before positions are read. Positions are local to the view, so a centred
 * page stands at x 0.
 */
using System.Numerics;
using Ricochet.Engine.Core;
using Ricochet.Engine.Rendering;
using Ricochet.Engine.UI;

namespace Ricochet.Engine.Tests.UI;

public class ScrollViewTests
{
    /// <summary>A horizontal paged view: four pages of 600 units side by side, each with a button.</summary>
    static (UiFixture ui, UIScrollView view, Transform[] pages, Func<int> clicks) Pages(bool centre = true)
    {
        var ui = new UiFixture();
        var viewObject = ui.Node("scroll view");
        var view = viewObject.AddComponent<UIScrollView>();
        view.viewSize = new Vector2(600f, 400f);
        // The view needs its own click area: the page sprites have none, so this is what takes a
        // touch beside the buttons.
        viewObject.AddComponent<UIBoxCollider>().size = view.viewSize;
        int clicks = 0;
        var pages = new Transform[4];
        for (int i = 0; i < 4; i++)
        {
            var page = ui.Sprite($"page {i + 1}", i * 600f, 0f, 600f, 400f, parent: viewObject.transform);
            pages[i] = page.transform;
            var button = ui.Button($"level {i + 1}", 0f, 0f, 100f, 100f, depth: 1, parent: page.transform).button;
            button.onClick.Add(() => clicks++);
        }
        if (centre) viewObject.AddComponent<UICenterOnChild>();
        // The count is handed out as a function because a plain int would be copied at 0, before
        // any click.
        return (ui, view, pages, () => clicks);
    }

    static void Drag(UiFixture ui, float fromX, float toX, int frames)
    {
        var a = ui.Pixel(fromX, 0f);
        var b = ui.Pixel(toX, 0f);
        ui.Host.Input.Press(a).Drag(a, b, frames).Release(b);
        // The two extra frames are for the press and the release.
        ui.Host.Run(frames + 2);
    }

    [Fact]
    public void A_drag_slides_the_pages_along_the_view_only_and_does_not_click()
    {
        var (ui, view, pages, clicks) = Pages(centre: false);
        // With momentum and the pull back into bounds switched off, the content moves by exactly
        // the drag's distance.
        view.dragMomentum = false;
        view.restrictWithinBounds = false;
        ui.Host.Run(1);
        var a = ui.Pixel(0f, 0f);
        var b = ui.Pixel(-250f, -80f);
        ui.Host.Input.Press(a).Drag(a, b, 5).Release(b);
        ui.Host.Run(7);

        // The drag also went 80 down, but y stays 0 because the view moves horizontally only.
        Assert.Equal(new Vector3(-250f, 0f, 0f), pages[0].localPosition);
        Assert.Equal(new Vector3(350f, 0f, 0f), pages[1].localPosition);
        // The gesture began on the first page's button, so it is the drag that cancels the click.
        Assert.Equal(0, clicks());
        ui.Tap(0f, 0f);
        Assert.Equal(0, clicks()); // the first page's button now lies at -250
        ui.Tap(-250f, 0f);
        Assert.Equal(1, clicks());
    }

    [Fact]
    public void After_a_drag_the_nearest_page_springs_to_the_middle_and_is_reported()
    {
        var (ui, view, pages, _) = Pages();
        var centred = new List<string>();
        view.GetComponent<UICenterOnChild>().onCenter += go => centred.Add(go.name);
        ui.Host.Run(2);
        Assert.Equal(new[] { "page 1" }, centred); // the first centring, once the frame's updates are done

        // The drag leaves page 1 at -350 and page 2 at 250. At 17.5 units a frame, distance alone
        // picks the page.
        Drag(ui, 200f, -150f, 20); // slowly: 350 units left, page 2 is nearer the middle
        ui.Host.Run(120);

        Assert.Equal(new[] { "page 1", "page 2" }, centred);
        Assert.Equal(0f, pages[1].localPosition.X, 2);
        Assert.Equal(-600f, pages[0].localPosition.X, 2);
    }

    [Fact]
    public void A_quick_flick_carries_on_to_the_next_page()
    {
        var (ui, view, pages, _) = Pages();
        var centre = view.GetComponent<UICenterOnChild>();
        ui.Host.Run(2);

        // Page 1 would stand at -250 and page 2 at 350, so by distance page 1 would win. The speed
        // of about 83 units a frame has to carry it over.
        Drag(ui, 100f, -150f, 3); // only 250 units, but fast
        ui.Host.Run(120);

        Assert.Same(pages[1].gameObject, centre.centeredObject);
        Assert.Equal(0f, pages[1].localPosition.X, 2);
    }

    [Fact]
    public void CenterOn_brings_a_page_to_the_middle_in_unscaled_time()
    {
        var (ui, view, pages, _) = Pages();
        var centre = view.GetComponent<UICenterOnChild>();
        GameObject reported = null;
        centre.onCenter += go => reported = go;
        ui.Host.Run(2);
        Ricochet.Engine.Timing.Time.timeScale = 0f;

        centre.CenterOn(pages[3]);
        // Reported at once, before a frame has run: onCenter tells which page was chosen, not that
        // it has arrived.
        Assert.Same(pages[3].gameObject, reported);
        ui.Host.Run(120);

        Assert.Equal(0f, pages[3].localPosition.X, 2);
        Assert.False(view.isSpringing);
    }

    [Fact]
    public void Without_centring_the_content_springs_back_inside_the_view()
    {
        var (ui, view, pages, _) = Pages(centre: false);
        ui.Host.Run(1);
        Drag(ui, 0f, 250f, 10); // pulls the first page away from the left edge
        ui.Host.Run(180);
        // The page's left edge was pulled inwards from -300, the edge of the view. Resting at 0
        // means the edge is back there.
        Assert.Equal(0f, pages[0].localPosition.X, 1);
    }

    [Fact]
    public void What_lies_outside_the_view_is_clipped_and_cannot_be_touched()
    {
        var (ui, view, pages, clicks) = Pages(centre: false);
        ui.Host.Run(1);
        // the second page's button stands at x 600, outside the 600-unit-wide view
        Assert.Equal("scroll view", ui.Ui.HitTest(new Vector2(0f, 0f) + new Vector2(290f, 0f)).name);
        // Page 2 and its button do cover this point, but the view ends at x 300.
        Assert.Null(ui.Ui.HitTest(new Vector2(600f, 0f)));

        var frame = new DrawList();
        ui.Host.Runtime.Draw(frame);
        var clip = Assert.Single(frame.Commands, c => c.Kind == DrawKind.PushClip);
        // The rectangle is left, top, width and height in pixels. Its middle is (960, 540), the
        // centre of the screen, from which half of 600 by 400 is taken off.
        Assert.Equal(new System.Numerics.Vector4(660f, 340f, 600f, 400f), clip.Rect);
        // A clip left open would also cut whatever is drawn after the view.
        Assert.Equal(1, frame.Commands.Count(c => c.Kind == DrawKind.PopClip));
    }
}
