using System.Numerics;
using Ricochet.Engine.Core;
using Ricochet.Engine.Inputs;

namespace Ricochet.Engine.UI;

/// <summary>
/// Keyboard and pad focus over the buttons a click could reach now: enabled, showing, on screen
/// and on top at their centre (so a dialog's shade takes the buttons behind it out). The arrow
/// keys (and, on a menu, a push of a pad's stick) move the focus to the nearest button that way,
/// Tab and Shift+Tab in reading order; Enter or Space presses the focused button (with no focus
/// shown, the default button of a dialog); Escape presses the cancel button in front. The focus
/// shows once a key moves it and hides when the mouse is used. A root whose arrows are the game's
/// (the play screen's bar and hints) is reached by Tab alone, and an arrow key there hides the
/// focus and goes on to the game. A key the focus acts on is used up for the frame. When the
/// focused button goes (a dialog closed over it or opened in front), the focus comes back to the
/// last one that can be reached again, else to the default button, else to the first in reading
/// order.
/// </summary>
internal sealed class UIKeyFocus
{
    /// <summary>Canvas units within which two buttons count as one row for reading order.</summary>
    const float RowTolerance = 40f;
    const int HistoryLength = 8;

    readonly UISystem system;
    readonly Runtime runtime;
    readonly List<(UIButton button, Vector2 centre, bool arrows)> candidates = new();
    // each with its centre when it was left, for the button that takes its place
    readonly List<(GameObject button, Vector2 centre)> history = new();
    Vector2 focusedCentre;
    // the focus went to the first button in sight, not to the dialog's main one (not on screen yet)
    bool provisional;

    public UIKeyFocus(UISystem system, Runtime runtime)
    {
        this.system = system;
        this.runtime = runtime;
    }

    public GameObject Focused { get; private set; }
    public bool Visible { get; private set; }

    /// <summary>True when a dialog (a root that keeps its arrow keys) offers buttons now.</summary>
    public bool DialogInFront { get; private set; }

    InputState input => runtime.Input;

    static readonly KeyCode[] NavigationKeys = [KeyCode.Left, KeyCode.Right, KeyCode.Up, KeyCode.Down, KeyCode.Tab, KeyCode.Enter, KeyCode.Space, KeyCode.Escape];

    public void Step(UICanvas canvas)
    {
        if (input.DeviceChanged && input.LastDevice == InputDevice.Mouse) Visible = false;
        bool keyCame = input.PadAim != Vector2.Zero;
        foreach (var key in NavigationKeys) keyCame |= input.KeyPressed(key);
        // a mouse player who has not asked for the focus costs no walk over the UI; a keys or pad
        // player's focus follows the dialogs as they come
        if (!keyCame && !Visible && Focused == null && input.LastDevice == InputDevice.Mouse) { DialogInFront = false; return; }

        // a key moves the focus only once it shows; the first one shows where it is
        bool shown = Visible;
        Gather(canvas);
        KeepFocusReachable();
        if (candidates.Count == 0) return;

        if (input.KeyPressed(KeyCode.Escape) && Cancel() is { } cancel)
        {
            input.UseKey(KeyCode.Escape);
            Click(cancel);
            return;
        }
        if (input.KeyPressed(KeyCode.Tab))
        {
            input.UseKey(KeyCode.Tab);
            provisional = false;
            if (shown) MoveInReadingOrder(input.Shift ? -1 : 1);
            Visible = true;
            return;
        }
        var stick = StickPush();
        foreach (var (key, dir) in Directions)
        {
            if (!input.KeyPressed(key) && (stick != dir || !DialogInFront)) continue;
            if (!DialogInFront)
            {
                Visible = false; // the arrows are the game's here
                return;
            }
            input.UseKey(key);
            provisional = false;
            if (shown) MoveToward(dir);
            Visible = true;
            return;
        }
        bool enter = input.KeyPressed(KeyCode.Enter), space = input.KeyPressed(KeyCode.Space);
        if ((enter || space) && shown && Focused.IsAlive())
        {
            input.UseKey(enter ? KeyCode.Enter : KeyCode.Space);
            Click(Focused.GetComponent<UIButton>());
        }
        else if ((enter || space) && Default() is { } main)
        {
            input.UseKey(enter ? KeyCode.Enter : KeyCode.Space);
            Click(main);
        }
    }

    /// <summary>How far the pad's stick must lean to move the focus, and come back to move it again.</summary>
    const float StickPushLean = 0.6f, StickRestLean = 0.35f;
    Vector2 stickHeld;

    /// <summary>A push of the pad's stick toward one of the four directions, once per push.</summary>
    Vector2 StickPush()
    {
        var lean = input.PadAim;
        if (lean.Length() < StickRestLean) { stickHeld = Vector2.Zero; return Vector2.Zero; }
        if (stickHeld != Vector2.Zero || lean.Length() < StickPushLean) return Vector2.Zero;
        stickHeld = MathF.Abs(lean.X) >= MathF.Abs(lean.Y) ? new Vector2(MathF.Sign(lean.X), 0f) : new Vector2(0f, MathF.Sign(lean.Y));
        return stickHeld;
    }

    static readonly (KeyCode key, Vector2 dir)[] Directions =
    [
        (KeyCode.Left, -Vector2.UnitX), (KeyCode.Right, Vector2.UnitX), (KeyCode.Up, Vector2.UnitY), (KeyCode.Down, -Vector2.UnitY),
    ];

    void Gather(UICanvas canvas)
    {
        candidates.Clear();
        DialogInFront = false;
        var tree = system.BuildTree();
        var topLeft = canvas.WindowToCanvas(Vector2.Zero);
        var bottomRight = canvas.WindowToCanvas(new Vector2(runtime.ScreenWidth, runtime.ScreenHeight));
        var nodes = tree.Nodes;
        for (int i = 0; i < nodes.Count; i++)
        {
            var n = nodes[i];
            if (n.Collider == null || n.Alpha <= 0f) continue;
            var button = n.Object.GetComponent<UIButton>();
            if (button == null || !button.isEnabled || !button.isActiveAndEnabled) continue;
            var area = n.Collider.LocalArea(n.Widget);
            if (area == null) continue;
            var a = area.Value;
            var centre = Vector2.Transform(new Vector2(a.X + a.Z / 2f, a.Y + a.W / 2f), n.ToCanvas);
            if (centre.X < topLeft.X || centre.X > bottomRight.X || centre.Y > topLeft.Y || centre.Y < bottomRight.Y) continue;
            if (UISystem.HitTest(tree, centre) != n.Object) continue;
            bool arrows = system.RootAt(n.Root).arrowFocus;
            candidates.Add((button, centre, arrows));
            DialogInFront |= arrows;
        }
        candidates.Sort(byReadingOrder);
    }

    // made once: a keys player's focus gathers every frame
    static readonly Comparer<(UIButton button, Vector2 centre, bool arrows)> byReadingOrder =
        Comparer<(UIButton button, Vector2 centre, bool arrows)>.Create((x, y) => ReadingOrder(x.centre, y.centre));

    static int ReadingOrder(Vector2 a, Vector2 b)
    {
        if (MathF.Abs(a.Y - b.Y) > RowTolerance) return b.Y.CompareTo(a.Y);
        return a.X.CompareTo(b.X);
    }

    int IndexOf(GameObject go)
    {
        for (int i = 0; i < candidates.Count; i++)
            if (candidates[i].button.gameObject == go) return i;
        return -1;
    }

    void KeepFocusReachable()
    {
        // a dialog that slid in with its main button last: the focus goes there once it can
        if (provisional && Default() is { } main && main.gameObject != Focused)
        {
            provisional = false;
            // the stand-in was never chosen: kept in the history, the next opening of the same
            // dialog would go back to it (the pause's lowest button, Menu) while the main one slides in
            Focused = null;
            SetFocus(main.gameObject);
            Visible = DialogInFront && input.LastDevice != InputDevice.Mouse;
            return;
        }
        // a dialog in front takes the focus from the play screen's bar
        if (Reachable(Focused))
        {
            focusedCentre = candidates[IndexOf(Focused)].centre;
            return;
        }
        GameObject next = null;
        for (int i = history.Count - 1; i >= 0 && next == null; i--)
            next = Reachable(history[i].button) ? history[i].button : Successor(history[i].button, history[i].centre);
        next ??= Default()?.gameObject;
        provisional = next == null;
        if (next == null && candidates.Count > 0) next = candidates.Find(c => c.arrows || !DialogInFront).button.gameObject;
        SetFocus(next);
        // a dialog that opens in front of a keys player shows where the focus went; back on the
        // play screen its bar shows the focus only when Tab asks
        Visible = DialogInFront && next != null && input.LastDevice != InputDevice.Mouse;
    }

    bool Reachable(GameObject go)
    {
        int i = go.IsAlive() ? IndexOf(go) : -1;
        return i >= 0 && (candidates[i].arrows || !DialogInFront);
    }

    /// <summary>
    /// The button shown in place of a hidden one, beside it under the same parent and at its
    /// centre (a shop's price that gave way to Select once bought), or null.
    /// </summary>
    GameObject Successor(GameObject gone, Vector2 centre)
    {
        if (!gone.IsAlive() || gone.activeInHierarchy) return null;
        foreach (var c in candidates)
            if (c.button.transform.parent == gone.transform.parent && Vector2.Distance(c.centre, centre) < RowTolerance && Reachable(c.button.gameObject))
                return c.button.gameObject;
        return null;
    }

    void SetFocus(GameObject go)
    {
        if (Focused.IsAlive() && Focused != go)
        {
            history.RemoveAll(h => h.button == Focused);
            history.Add((Focused, focusedCentre));
            if (history.Count > HistoryLength) history.RemoveAt(0);
        }
        Focused = go;
        int i = go.IsAlive() ? IndexOf(go) : -1;
        if (i >= 0) focusedCentre = candidates[i].centre;
    }

    /// <summary>The default button in front; of several, the last in reading order (a row's forward action comes last).</summary>
    UIButton Default()
    {
        UIButton found = null;
        foreach (var c in candidates)
            if (c.button.defaultFocus && (c.arrows || !DialogInFront)) found = c.button;
        return found;
    }

    UIButton Cancel()
    {
        foreach (var c in candidates)
            if (c.button.cancel) return c.button;
        return null;
    }

    void MoveInReadingOrder(int step)
    {
        int i = IndexOf(Focused);
        int n = candidates.Count;
        SetFocus(candidates[((i < 0 ? 0 : i + step) % n + n) % n].button.gameObject);
    }

    /// <summary>The nearest button whose centre lies that way (within about 60° of it), straight lines weighing most.</summary>
    void MoveToward(Vector2 dir)
    {
        int from = IndexOf(Focused);
        if (from < 0) return;
        var origin = candidates[from].centre;
        float best = float.MaxValue;
        GameObject target = null;
        var side = new Vector2(-dir.Y, dir.X);
        foreach (var c in candidates)
        {
            var d = c.centre - origin;
            float along = Vector2.Dot(d, dir), across = MathF.Abs(Vector2.Dot(d, side));
            // within a wide cone: Down from a lone button at a row's end does not leap to the far side
            if (along <= 1f || across > 2f * along || !c.arrows) continue;
            float score = along + 2.5f * across;
            if (score < best) { best = score; target = c.button.gameObject; }
        }
        if (target != null) SetFocus(target);
    }

    void Click(UIButton button)
    {
        Visible = input.LastDevice != InputDevice.Mouse;
        button?.Click();
    }
}
