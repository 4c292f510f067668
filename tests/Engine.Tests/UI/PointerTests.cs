/*
 * Checks how pointer input reaches UI elements and how it is kept from game code. Tests script
 * presses, drags and releases on the headless host's input, run as many frames as the script
 * takes, then read click counts, UISystem.HoveredObject or what PlayField saw through Input. Other
 * tests skip the frames and ask HitTest directly which object lies at a point in UI units. Both
 * routes look for an enabled click area, ordered by root, then depth, then place in the tree.
 */
using System.Numerics;
using Ricochet.Engine.Core;
using Ricochet.Engine.Inputs;
using Ricochet.Engine.UI;

namespace Ricochet.Engine.Tests.UI;

public class PointerTests
{
    /// <summary>What game code sees of the pointer in its Update, frame by frame.</summary>
    sealed class PlayField : Behaviour
    {
        public readonly List<string> Seen = new();
        protected internal override void Update()
        {
            // The order of the checks matters: a button that went down this frame can also count
            // as held, so "down" is tested before "held" to give one entry per frame.
            string what = Input.GetMouseButtonDown(0) ? "down" : Input.GetMouseButtonUp(0) ? "up" : Input.GetMouseButton(0) ? "held" : null;
            // Frames without a button state leave no entry, so idle frames at the end of a run
            // don't disturb the expected lists.
            if (what != null) Seen.Add(Input.IsPointerOverUI ? what + " on UI" : what);
        }
    }

    [Fact]
    public void A_click_is_a_press_and_release_on_the_same_enabled_button()
    {
        var ui = new UiFixture();
        var (button, clicks) = ui.Button("play", 0f, 0f);
        var (_, otherClicks) = ui.Button("shop", 400f, 0f);

        ui.Tap(0f, 0f);
        Assert.Equal(1, clicks());

        // pressed on one, released on the other: neither clicks
        ui.Host.Input.Press(ui.Pixel(0f, 0f)).Drag(ui.Pixel(0f, 0f), ui.Pixel(400f, 0f), 3).Release(ui.Pixel(400f, 0f));
        // One frame for the press, three for the drag and one for the release.
        ui.Host.Run(5);
        Assert.Equal(1, clicks());
        Assert.Equal(0, otherClicks());

        button.isEnabled = false;
        ui.Tap(0f, 0f);
        // The count stays at 1 from the first tap. The tap after enabling the button again brings
        // it to 2.
        Assert.Equal(1, clicks());
        button.isEnabled = true;
        ui.Tap(0f, 0f);
        Assert.Equal(2, clicks());
    }

    [Fact]
    public void A_press_on_a_button_is_claimed_until_its_release_and_a_press_elsewhere_is_not()
    {
        var ui = new UiFixture();
        ui.Button("pause", 800f, 450f);
        var field = new GameObject("GameController").AddComponent<PlayField>();

        // The press lands on the button but the release happens at the origin, where there is no
        // UI. The claim has to come from where the press began, not from where the pointer is now.
        ui.Host.Input.Press(ui.Pixel(800f, 450f)).Drag(ui.Pixel(800f, 450f), ui.Pixel(0f, 0f), 2).Release(ui.Pixel(0f, 0f));
        ui.Host.Input.Press(ui.Pixel(0f, 0f)).Release(ui.Pixel(0f, 0f));
        ui.Host.Run(6);

        // Four entries from the first gesture (press, two drag frames, release) and two from the
        // second, which starts off the button and so stays unclaimed.
        Assert.Equal(new[] { "down on UI", "held on UI", "held on UI", "up on UI", "down", "up" }, field.Seen);
    }

    [Fact]
    public void A_disabled_button_still_keeps_its_press_from_the_play_field()
    {
        var ui = new UiFixture();
        var (button, clicks) = ui.Button("next", 0f, 0f);
        button.isEnabled = false;
        var field = new GameObject("GameController").AddComponent<PlayField>();

        ui.Tap(0f, 0f);

        Assert.Equal(0, clicks());
        // Being disabled stops the click only. The click area still takes the press, so the game
        // doesn't react to a tap on a greyed button.
        Assert.Equal(new[] { "down on UI", "up on UI" }, field.Seen);
    }

    [Fact]
    public void The_element_under_the_pointer_is_the_deepest_then_the_latest_in_tree_order()
    {
        var ui = new UiFixture();
        var back = ui.Button("dialog background", 0f, 0f, 800f, 600f, depth: 10).button.gameObject;
        var front = ui.Button("add more", 0f, 0f, 100f, 100f, depth: 5).button.gameObject;
        front.tag = "buttons";
        // Covers x 250 to 350, inside the background's -400 to 400 and at the same depth, so only
        // tree order can decide at x 300. It does not reach the origin used by the other two
        // checks.
        var later = ui.Button("same depth, later child", 300f, 0f, 100f, 100f, depth: 10).button.gameObject;

        ui.Host.Input.Hold(ui.Pixel(0f, 0f), 1);
        ui.Host.Run(1);
        Assert.Same(back, UISystem.HoveredObject); // depth beats child order

        ui.Host.Input.Hold(ui.Pixel(300f, 0f), 1);
        ui.Host.Run(1);
        Assert.Same(later, UISystem.HoveredObject);

        // With the background at depth 1, the depth 5 button wins at the origin.
        back.GetComponent<UISprite>().depth = 1;
        ui.Host.Input.Hold(ui.Pixel(0f, 0f), 1);
        ui.Host.Run(1);
        Assert.Same(front, UISystem.HoveredObject);
        Assert.Equal("buttons", UISystem.HoveredObject.tag);
    }

    [Fact]
    public void Only_active_objects_with_an_enabled_click_area_are_under_the_pointer()
    {
        var ui = new UiFixture();
        var (button, _) = ui.Button("level 12", 0f, 0f);
        var label = ui.Node("title").AddComponent<UILabel>(); // drawn, but no click area
        label.text = "Level 1-12";
        label.depth = 50;

        // The label has the greater depth at the same place, yet the button is hit, because
        // drawing something does not make it touchable.
        Assert.Same(button.gameObject, ui.Ui.HitTest(Vector2.Zero));
        button.GetComponent<UIBoxCollider>().enabled = false;
        Assert.Null(ui.Ui.HitTest(Vector2.Zero));
        button.GetComponent<UIBoxCollider>().enabled = true;
        // Deactivates the parent, not the button itself: the button's own flag stays set, but it
        // is no longer active in the tree.
        button.transform.parent.gameObject.SetActive(false);
        Assert.Null(ui.Ui.HitTest(Vector2.Zero));
        button.transform.parent.gameObject.SetActive(true);
        button.transform.localScale = Vector3.Zero; // a dialog still popping open takes nothing
        Assert.Null(ui.Ui.HitTest(Vector2.Zero));
    }

    [Fact]
    public void Click_areas_follow_rotation_scale_pivot_and_their_own_size()
    {
        var ui = new UiFixture();
        var (button, _) = ui.Button("wide", 0f, 0f, 400f, 50f);
        button.transform.localEulerAngles = new Vector3(0f, 0f, 90f);
        // Turned by 90 degrees, the 400 by 50 area reaches 200 up and down but only 25 to each
        // side.
        Assert.NotNull(ui.Ui.HitTest(new Vector2(0f, 180f)));
        Assert.Null(ui.Ui.HitTest(new Vector2(180f, 0f)));

        button.transform.localEulerAngles = Vector3.Zero;
        button.transform.localScale = new Vector3(2f, 2f, 1f);
        button.GetComponent<UISprite>().pivot = new Vector2(0f, 0f); // grows right and up from the origin
        // Doubled and held at its lower left corner, the area runs from (0, 0) to (800, 100).
        Assert.NotNull(ui.Ui.HitTest(new Vector2(790f, 90f)));
        Assert.Null(ui.Ui.HitTest(new Vector2(-10f, 10f)));

        var area = button.GetComponent<UIBoxCollider>();
        area.size = new Vector2(10f, 10f);
        area.center = new Vector2(-100f, 0f);
        // An explicit size and centre replace the sprite's area and are scaled with the object:
        // -100 becomes -200 and the 10 unit box becomes 20 wide.
        Assert.NotNull(ui.Ui.HitTest(new Vector2(-200f, 0f)));
        Assert.Null(ui.Ui.HitTest(new Vector2(790f, 90f)));
    }

    [Fact]
    public void A_later_root_lies_above_an_earlier_one_unless_sorted_lower()
    {
        var ui = new UiFixture();
        ui.Button("menu button", 0f, 0f, depth: 100);
        var overlay = new GameObject("Overlay Root");
        var overlayRoot = overlay.AddComponent<UIRoot>();
        var toast = ui.Button("toast", 0f, 0f, depth: 0, parent: overlay.transform).button.gameObject;

        // Depth 0 beats depth 100 here because roots are compared before depths, so depth only
        // ranks elements within one root.
        Assert.Same(toast, ui.Ui.HitTest(Vector2.Zero));
        overlayRoot.sortingOrder = -1;
        Assert.Equal("menu button", ui.Ui.HitTest(Vector2.Zero).name);
    }

    [Fact]
    public void Handlers_may_change_the_UI_and_the_clicked_button_is_current()
    {
        var ui = new UiFixture();
        var (button, _) = ui.Button("close", 0f, 0f);
        UIButton seen = null;
        button.onClick.Add(() => { seen = UIButton.current; button.gameObject.SetActive(false); });
        // Empties the handler list while it is being run. The tap must get through this, and
        // through the button being switched off by the handler before.
        button.onClick.Add(() => button.onClick.Clear());

        ui.Tap(0f, 0f);

        Assert.Same(button, seen);
        Assert.False(button.gameObject.activeSelf);
        // The current button is set only for the duration of the handlers.
        Assert.Null(UIButton.current);
    }
}
