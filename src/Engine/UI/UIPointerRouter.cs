using System.Numerics;
using Ricochet.Engine.Core;
using Ricochet.Engine.Inputs;

namespace Ricochet.Engine.UI;

/// <summary>
/// Turns the frame's pointer into UI events: the element under the pointer, presses (claimed
/// from the play field when they land on a click area), drags of the scroll view that holds
/// the pressed object, and clicks (press and release on the same object without a drag).
/// A click that loads another scene is often the first of a double click: a press that soon
/// after and that near it claims the pointer but presses nothing of the new scene.
/// </summary>
internal sealed class UIPointerRouter
{
    /// <summary>Canvas units a press may travel before it becomes a drag and no longer clicks.</summary>
    public const float DragThreshold = 12f;
    /// <summary>How soon (unscaled seconds) and how near (window pixels) a press counts as the second of a double click.</summary>
    public const float DoubleClickSeconds = 0.35f, DoubleClickPixels = 40f;

    readonly UISystem system;
    readonly Runtime runtime;
    Vector2 pressStart, last;
    UIScrollView scroll;
    double clickTime = double.NegativeInfinity;
    Vector2 clickAt;
    int clickScene;

    public UIPointerRouter(UISystem system, Runtime runtime)
    {
        this.system = system;
        this.runtime = runtime;
    }

    InputState input => runtime.Input;

    public GameObject Hovered { get; private set; }
    public GameObject Pressed { get; private set; }
    public bool Dragging { get; private set; }
    public Vector2 Position { get; private set; }

    public void Step(UICanvas canvas)
    {
        Position = canvas.WindowToCanvas(input.PointerPosition);
        Hovered = UISystem.HitTest(system.BuildTree(), Position);

        if (input.PointerDown) Press();
        else if (input.PointerHeld && Pressed != null) Move();
        if (input.PointerUp) Release();
        last = Position;
    }

    void Press()
    {
        Pressed = SecondClickOnNewScene() ? null : Hovered;
        Dragging = false;
        scroll = null;
        pressStart = last = Position;
        if (Hovered == null) return;
        input.ClaimPointer();
        input.PointerOverUI = true;
        if (Pressed == null) return;
        scroll = Pressed.GetComponentInParent<UIScrollView>();
        if (scroll != null && !scroll.isActiveAndEnabled) scroll = null;
        scroll?.BeginDrag();
    }

    void Move()
    {
        if (scroll == null || !scroll.IsAlive()) return;
        if (!Dragging && Vector2.Distance(Position, pressStart) > DragThreshold) Dragging = true;
        if (Dragging) scroll.Drag(Position - last);
    }

    void Release()
    {
        if (Hovered != null || Pressed != null) input.PointerOverUI = true;
        var pressed = Pressed;
        bool clicked = pressed.IsAlive() && !Dragging && Hovered == pressed;
        if (scroll.IsAlive()) scroll.EndDrag();
        Pressed = null;
        Dragging = false;
        scroll = null;
        if (!clicked) return;
        clickTime = runtime.Clock.UnscaledTime;
        clickAt = input.PointerPosition;
        clickScene = runtime.Scenes.LoadCount; // a load the click asks for comes at the end of the frame
        pressed.GetComponent<UIButton>()?.Click();
    }

    /// <summary>True when a press at <paramref name="at"/> (window pixels) now would be the second of a double click.</summary>
    public bool SoonAfterClick(Vector2 at) => runtime.Clock.UnscaledTime - clickTime < DoubleClickSeconds
        && Vector2.Distance(at, clickAt) < DoubleClickPixels;

    bool SecondClickOnNewScene() => runtime.Scenes.LoadCount != clickScene && SoonAfterClick(input.PointerPosition);
}
