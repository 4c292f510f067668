using Ricochet.Engine.Core;
using Ricochet.Engine.Rendering;

namespace Ricochet.Engine.UI;

/// <summary>
/// A clickable control. A click is a press and a release on the button without a drag in
/// between; it runs the <see cref="onClick"/> handlers in order. A disabled button shows its
/// disabled tint and ignores clicks, but still takes the press, so a tap on a greyed-out
/// control never reaches the play field. Adds a click area if the object has none. The tint
/// multiplies the target's colour as it was when the button left its normal state.
/// </summary>
public sealed class UIButton : Behaviour
{
    enum State { Normal, Hover, Pressed, Disabled }

    public readonly List<Action> onClick = new();
    /// <summary>The object whose widget is tinted and whose sprite is the normal sprite; this object when null.</summary>
    [OptionalReference] // the button itself when unset
    public GameObject tweenTarget;
    public Color hover = new(235, 235, 235);
    public Color pressed = new(190, 190, 190);
    public Color disabledColor = new(140, 140, 140);
    /// <summary>The back key presses this button while it can be reached (a dialog's close or no).</summary>
    public bool cancel;
    /// <summary>The keys' focus starts here, and Enter presses it while no focus shows (a dialog's main action).</summary>
    public bool defaultFocus;

    bool enabledState = true;
    State shown = State.Normal;
    Color defaultColor = Color.White;

    /// <summary>The button being clicked while its handlers run.</summary>
    public static UIButton current { get; private set; }

    public bool isEnabled
    {
        get => enabledState;
        set { enabledState = value; Refresh(); }
    }

    /// <summary>The sprite name shown on the target; setting it changes the target's sprite at once.</summary>
    public string normalSprite
    {
        get => TargetSprite?.spriteName;
        set { var s = TargetSprite; if (s != null) s.spriteName = value; }
    }

    GameObject Target => tweenTarget.IsAlive() ? tweenTarget : gameObject;
    UIWidget TargetWidget => Target.GetComponent<UIWidget>();
    UISprite TargetSprite => Target.GetComponent<UISprite>();

    protected override void Awake()
    {
        if (GetComponent<UIBoxCollider>() == null) gameObject.AddComponent<UIBoxCollider>();
    }

    protected override void OnEnable() => Refresh();

    protected internal override void Update() => Refresh();

    void Refresh()
    {
        var widget = TargetWidget;
        if (widget == null) return;
        var state = CurrentState();
        if (state == shown) return;
        if (shown == State.Normal) defaultColor = widget.color; // keep tints the game set while idle
        shown = state;
        widget.color = state switch
        {
            State.Hover => defaultColor.Tint(hover),
            State.Pressed => defaultColor.Tint(pressed),
            State.Disabled => defaultColor.Tint(disabledColor),
            _ => defaultColor,
        };
    }

    State CurrentState()
    {
        if (!enabledState) return State.Disabled;
        var ui = gameObject.Runtime.FindSystem<UISystem>();
        if (ui != null && ui.FocusVisible && ui.FocusedObject == gameObject) return State.Hover;
        if (ui == null || ui.ElementUnderPointer != gameObject) return State.Normal;
        return ui.PressedObject == gameObject && !ui.IsDragging ? State.Pressed : State.Hover;
    }

    internal void Click()
    {
        if (!enabledState || !isActiveAndEnabled) return;
        var previous = current;
        current = this;
        try
        {
            foreach (var handler in onClick.ToArray()) handler?.Invoke();
        }
        finally { current = previous; }
    }
}
