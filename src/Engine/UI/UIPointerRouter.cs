using System.Numerics;
using Ricochet.Engine.Core;
using Ricochet.Engine.Inputs;

namespace Ricochet.Engine.UI;

/// <summary>
/// Turns the frame's pointer into UI events: the element under the pointer, presses (claimed
/// from the play field when they land on a click area), drags of the scroll view that holds
/// the pressed object, and clicks (press and release on the same object without a drag).
/// </summary>
internal sealed class UIPointerRouter
{
    /// <summary>Canvas units a press may travel before it becomes a drag and no longer clicks.</summary>
    public const float DragThreshold = 12f;

    readonly UISystem system;
    readonly InputState input;
    Vector2 pressStart, last;
    UIScrollView scroll;

    public UIPointerRouter(UISystem system, InputState input)
    {
        this.system = system;
        this.input = input;
    }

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
        Pressed = Hovered;
        Dragging = false;
        scroll = null;
        pressStart = last = Position;
        if (Pressed == null) return;
        input.ClaimPointer();
        input.PointerOverUI = true;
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
        if (clicked) pressed.GetComponent<UIButton>()?.Click();
    }
}
