/*
 * Plays keys, mouse and pad input into a headless UI and checks which button holds the focus,
 * which clicks land and which keys are left for game code. Each test lays out buttons through the
 * fixture, queues input on the host, runs frames and only then reads the results, since queued
 * input does nothing until frames run. Focus carries over from one batch of keys to the next
 * within a test, so the batches build on each other and can't be reordered. The expected letters
 * come from the button grid most tests start with.
 */
using Ricochet.Engine.Core;
using Ricochet.Engine.Inputs;
using Ricochet.Engine.UI;

namespace Ricochet.Engine.Tests.UI;

public class KeyFocusTests
{
    /// <summary>What game code still sees of the keys after the UI has had them.</summary>
    sealed class Game : Behaviour
    {
        /// <summary>
        /// Filled in frame order, so a test can compare the sequence of keys as well as their
        /// presence.
        /// </summary>
        public readonly List<KeyCode> Seen = new();
        protected internal override void Update()
        {
            // Asks about every key there is, so an empty list proves that no key leaked through,
            // not just the ones a test had in mind.
            foreach (var key in Enum.GetValues<KeyCode>())
                if (Input.GetKeyDown(key)) Seen.Add(key);
        }
    }

    /// <summary>
    /// xUnit makes a new instance of the class for each case, so every test gets its own host and
    /// UI root.
    /// </summary>
    readonly UiFixture ui = new();

    /// <summary>
    /// Null stands for "no focus shown"; the focused object is only read while the focus is
    /// visible.
    /// </summary>
    string Focused => ui.Ui.FocusVisible ? ui.Ui.FocusedObject.name : null;

    void Keys(params KeyCode[] keys)
    {
        // The whole batch is queued before any frame runs; the frames that follow number one more
        // than the keys, so two keys get three frames.
        foreach (var k in keys) ui.Host.Input.Key(k);
        ui.Host.Run(keys.Length + 1);
    }

    /// <summary>A 3 × 2 grid of buttons: a b c over d e f.</summary>
    Dictionary<string, Func<int>> Grid(Transform parent = null)
    {
        // Each value is a function that reads the button's live counter, so it can be called again
        // after more input.
        var clicks = new Dictionary<string, Func<int>>();
        string names = "abcdef";
        // Column is i % 3 and row is i < 3: e has i = 4, which gives x = -400 + 1 × 400 = 0 and y
        // = -200, right below b.
        for (int i = 0; i < 6; i++)
            clicks[names[i].ToString()] = ui.Button(names[i].ToString(), -400f + i % 3 * 400f, i < 3 ? 200f : -200f, parent: parent).clicks;
        return clicks;
    }

    /// <summary>
    /// Each row is keys, then the button that ends up focused. Down, Right, Down shows a, moves to
    /// b and drops to e; Tab, Up shows a and stays, as nothing lies above it.
    /// </summary>
    public static TheoryData<KeyCode[], string> Moves => new()
    {
        // the first key shows the focus where it starts (the first in reading order), later keys move it
        { [KeyCode.Right], "a" },
        { [KeyCode.Right, KeyCode.Right], "b" },
        { [KeyCode.Right, KeyCode.Right, KeyCode.Right, KeyCode.Right], "c" }, // no wrap at the edge
        { [KeyCode.Down, KeyCode.Down], "d" },
        { [KeyCode.Down, KeyCode.Right, KeyCode.Down], "e" },
        { [KeyCode.Tab, KeyCode.Tab, KeyCode.Tab, KeyCode.Tab], "d" }, // reading order runs on to the next row
        { [KeyCode.Tab, KeyCode.Up], "a" },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void Arrows_move_to_the_nearest_button_that_way_and_Tab_in_reading_order(KeyCode[] keys, string focused)
    {
        Grid();
        Keys(keys);
        Assert.Equal(focused, Focused);
    }

    [Fact]
    public void Shift_Tab_goes_back_and_wraps()
    {
        Grid();
        Keys(KeyCode.Tab);
        // Queued directly because Keys has no way to hold Shift. The Tab before it showed a, the
        // first button, so going back wraps to f, the last.
        ui.Host.Input.Key(KeyCode.Tab, shift: true);
        ui.Host.Run(2);
        Assert.Equal("f", Focused);
    }

    [Fact]
    public void Enter_and_Space_press_the_focused_button_and_the_game_does_not_see_the_keys()
    {
        var clicks = Grid();
        var game = new GameObject("game").AddComponent<Game>();
        // The first Right shows a and the second moves to b, so Enter and Space both click b,
        // which makes the 2.
        Keys(KeyCode.Right, KeyCode.Right, KeyCode.Enter, KeyCode.Space);
        Assert.Equal(2, clicks["b"]());
        Assert.Empty(game.Seen);
    }

    [Fact]
    public void A_shade_over_the_screen_keeps_the_focus_on_the_dialog_and_it_comes_back_when_the_dialog_goes()
    {
        var clicks = Grid();
        Keys(KeyCode.Right, KeyCode.Right, KeyCode.Right); // on c
        var dialog = ui.Node("dialog");
        // At 4000 × 4000 the shade covers the whole 1920 × 1080 canvas. Its depth of 10 puts it
        // over the grid at 0 and under the dialog's buttons at 20.
        ui.Sprite("shade", 0f, 0f, 4000f, 4000f, depth: 10, parent: dialog.transform).gameObject.AddComponent<UIBoxCollider>();
        var (yes, yesClicks) = ui.Button("yes", -150f, 0f, depth: 20, parent: dialog.transform);
        var (no, noClicks) = ui.Button("no", 150f, 0f, depth: 20, parent: dialog.transform);
        yes.defaultFocus = true;
        no.cancel = true;
        ui.Host.Run(1);

        // The two dialog buttons sit side by side with yes on the left, so none of these three
        // keys has anywhere to go unless the grid could still be reached.
        Keys(KeyCode.Up, KeyCode.Left, KeyCode.Down); // nothing behind the shade is reached
        Assert.Equal("yes", Focused);
        Keys(KeyCode.Escape);
        Assert.Equal(1, noClicks());
        // Right moves on to no and Enter clicks it. With the click from Escape that makes 2, while
        // yes stays at 0.
        Keys(KeyCode.Right, KeyCode.Enter);
        Assert.Equal((0, 2), (yesClicks(), noClicks()));
        Assert.All("abcdef", n => Assert.Equal(0, clicks[n.ToString()]()));

        dialog.SetActive(false);
        ui.Host.Run(1);
        // Had the focus on c been forgotten, this Tab would show a instead.
        Keys(KeyCode.Tab);
        Assert.Equal("d", Focused); // the focus was given back to c, and Tab goes on from there
    }

    [Fact]
    public void A_dialog_opening_in_front_of_a_keys_player_shows_the_focus_on_its_default_button()
    {
        ui.Root.GetComponent<UIRoot>().arrowFocus = false;
        ui.Button("pause", 800f, 450f);
        Keys(KeyCode.Left); // aiming: the bar shows no focus
        var dialogRoot = new GameObject("dialogs");
        dialogRoot.AddComponent<UIRoot>().sortingOrder = 10;
        // Comes before next in reading order, so the focus landing on next shows that defaultFocus
        // decided it.
        var (_, _) = ui.Button("menu", -150f, 0f, parent: dialogRoot.transform);
        var (next, nextClicks) = ui.Button("next", 150f, 0f, parent: dialogRoot.transform);
        next.defaultFocus = true;
        // No key is sent after the dialog appears: the focus has to show by itself.
        ui.Host.Run(2);
        Assert.Equal("next", Focused);
        Keys(KeyCode.Space);
        Assert.Equal(1, nextClicks());
    }

    [Fact]
    public void With_no_focus_shown_Enter_presses_the_default_button_and_Escape_the_cancel_one()
    {
        var (ok, okClicks) = ui.Button("ok", -150f, 0f);
        var (close, closeClicks) = ui.Button("close", 150f, 0f);
        ok.defaultFocus = true;
        close.cancel = true;
        var game = new GameObject("game").AddComponent<Game>();
        // Enter must come while no focus is shown, as that is the case under test. Escape then
        // clicks close without taking the focus from ok.
        Keys(KeyCode.Enter, KeyCode.Escape);
        Assert.Equal((1, 1), (okClicks(), closeClicks()));
        Assert.Empty(game.Seen);
        Assert.Equal("ok", Focused); // a keys player sees where the focus went
    }

    [Fact]
    public void Disabled_hidden_and_off_screen_buttons_are_passed_over()
    {
        var clicks = Grid();
        GameObject.Find("b").GetComponent<UIButton>().isEnabled = false;
        GameObject.Find("c").SetActive(false);
        // The canvas reaches 960 to either side of its centre, so x = -3000 is far outside it.
        // With all six buttons in play, four Tabs would end on d.
        GameObject.Find("d").transform.localPosition = new System.Numerics.Vector3(-3000f, -200f, 0f);
        Keys(KeyCode.Tab, KeyCode.Tab, KeyCode.Tab, KeyCode.Tab);
        Assert.Equal("a", Focused); // a, e, f, then round to a again
        Keys(KeyCode.Enter);
        Assert.Equal(1, clicks["a"]());
    }

    [Fact]
    public void On_a_root_whose_arrows_are_the_games_Tab_reaches_the_buttons_and_an_arrow_goes_to_the_game()
    {
        ui.Root.GetComponent<UIRoot>().arrowFocus = false;
        var (_, pauseClicks) = ui.Button("pause", 800f, 450f);
        var game = new GameObject("game").AddComponent<Game>();

        // No button here is marked default or cancel, so Enter finds nothing to press and passes
        // to the game along with the arrow.
        Keys(KeyCode.Left, KeyCode.Enter);
        Assert.Null(Focused);
        Assert.Equal([KeyCode.Left, KeyCode.Enter], game.Seen);

        Keys(KeyCode.Tab);
        Assert.Equal("pause", Focused);
        Keys(KeyCode.Right);
        Assert.Null(Focused); // the aim took over
        Assert.Equal(0, pauseClicks());
        Keys(KeyCode.Tab, KeyCode.Space);
        Assert.Equal(1, pauseClicks());
    }

    [Fact]
    public void The_mouse_hides_the_focus_and_the_ring_is_drawn_only_while_it_shows()
    {
        Grid();
        Keys(KeyCode.Right);
        var list = new Ricochet.Engine.Rendering.DrawList();
        ui.Host.Runtime.Draw(list);
        // A rounded rectangle outlined in the focus colour is how the ring is told from everything
        // else drawn.
        int rings = list.Commands.Count(c => c.Kind == Ricochet.Engine.Rendering.DrawKind.RoundedRect && c.OutlineColor == UISystem.FocusColor);
        Assert.Equal(1, rings);

        // A spot inside the window but clear of all six buttons, so the mouse hides the focus
        // without clicking anything.
        ui.Host.Input.Press(ui.Pixel(900f, 500f)).Release(ui.Pixel(900f, 500f));
        ui.Host.Run(3);
        Assert.Null(Focused);
        ui.Host.Runtime.Draw(list);
        Assert.DoesNotContain(list.Commands, c => c.Kind == Ricochet.Engine.Rendering.DrawKind.RoundedRect && c.OutlineColor == UISystem.FocusColor);
    }

    [Fact]
    public void A_pad_moves_and_presses_through_its_mapping()
    {
        var clicks = Grid();
        // Right shows a, Down moves to d and A presses it.
        ui.Host.Input.PadTap(PadButton.DpadRight).PadTap(PadButton.DpadDown).PadTap(PadButton.A);
        ui.Host.Run(8);
        Assert.Equal(1, clicks["d"]());
        Assert.Equal(InputDevice.Pad, ui.Host.Runtime.Input.LastDevice);

        // the stick moves the focus once per push: held over, it moves no further
        var right = new GamepadState { Connected = true, LeftStick = new System.Numerics.Vector2(0.9f, 0.1f) };
        // Starts from d: the first push moves to e, the centred stick ends that push, and the
        // second moves to f.
        ui.Host.Input.Pad(right, 10).Pad(new GamepadState { Connected = true }, 2).Pad(right, 3).Pad(new GamepadState { Connected = true });
        ui.Host.Run(20);
        Assert.Equal("f", Focused);
    }
}
