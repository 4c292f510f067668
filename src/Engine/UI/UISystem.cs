using System.Numerics;
using Ricochet.Engine.Core;
using Ricochet.Engine.Inputs;
using Ricochet.Engine.Rendering;

namespace Ricochet.Engine.UI;

/// <summary>
/// The UI toolkit's service: keeps the roots, routes the pointer before game code runs
/// (hover, press, click, scroll drags; a press that lands on UI is claimed so the play field
/// does not see it), bakes newly registered sprites at the end of the frame's update, and
/// draws the UI over the world, by depth.
/// </summary>
public sealed class UISystem : EngineSystem
{
    public const int DrawOrder = WorldRenderSystem.DrawOrder + 100;

    readonly List<UIRoot> roots = new();
    readonly UITree tree = new();
    readonly List<int> drawOrder = new(256);
    readonly Comparison<int> byDepth;
    UIPointerRouter pointer;
    UIKeyFocus focus;
    long sequence;
    bool rootsUnsorted;

    public UISystem() => byDepth = CompareDrawOrder;

    protected override void OnAttach(Runtime runtime)
    {
        pointer = new UIPointerRouter(this, runtime);
        focus = new UIKeyFocus(this, runtime);
        runtime.AddToPhase(FramePhase.EarlyUpdate, this);
        runtime.AddToPhase(FramePhase.UI, this);
        runtime.AddDrawer(DrawOrder, this);
    }

    /// <summary>The current runtime's element under the pointer, or null (also when there is no UI).</summary>
    public static GameObject HoveredObject => Runtime.Current?.FindSystem<UISystem>()?.ElementUnderPointer;

    /// <summary>
    /// True when a press at <paramref name="windowPoint"/> now would be the second of a double click
    /// on a control of the current runtime; false without a UI.
    /// </summary>
    public static bool SoonAfterClick(Vector2 windowPoint) => Runtime.Current?.FindSystem<UISystem>()?.pointer.SoonAfterClick(windowPoint) ?? false;

    /// <summary>The top-most object with an enabled click area under the pointer, as of this frame's input.</summary>
    public GameObject ElementUnderPointer => pointer.Hovered.IsAlive() ? pointer.Hovered : null;

    /// <summary>The object that took the current press, until its release.</summary>
    public GameObject PressedObject => pointer.Pressed.IsAlive() ? pointer.Pressed : null;

    /// <summary>True once the current press has moved far enough to drag a scroll view (it will not click).</summary>
    public bool IsDragging => pointer.Dragging;

    /// <summary>The button the keys and the pad would press, or null.</summary>
    public GameObject FocusedObject => focus.Focused.IsAlive() ? focus.Focused : null;

    /// <summary>True while the focus is drawn (a key or the pad moved it since the mouse was last used).</summary>
    public bool FocusVisible => focus.Visible && FocusedObject != null;

    /// <summary>
    /// True when a dialog offers buttons to the keys: then the arrows, Enter and Space are the
    /// dialog's, not the game's. False when the keys have not asked since the last dialog went.
    /// </summary>
    public bool DialogInFront => focus.DialogInFront;

    /// <summary>The pointer on the canvas, in canvas units.</summary>
    public Vector2 PointerPosition => pointer.Position;

    public UICanvas Canvas => new(Runtime.ScreenWidth, Runtime.ScreenHeight);

    internal void AddRoot(UIRoot root)
    {
        root.Sequence = sequence++;
        roots.Add(root);
        rootsUnsorted = true;
    }

    internal void RemoveRoot(UIRoot root) => roots.Remove(root);

    /// <summary>The root at a position of the sorted list the tree was built from.</summary>
    internal UIRoot RootAt(int index) => roots[index];

    internal UITree BuildTree()
    {
        if (rootsUnsorted || !RootsSorted())
        {
            roots.Sort((a, b) => a.sortingOrder != b.sortingOrder ? a.sortingOrder.CompareTo(b.sortingOrder) : a.Sequence.CompareTo(b.Sequence));
            rootsUnsorted = false;
        }
        tree.Build(roots);
        return tree;
    }

    bool RootsSorted()
    {
        for (int i = 1; i < roots.Count; i++)
            if (roots[i - 1].sortingOrder > roots[i].sortingOrder) return false;
        return true;
    }

    /// <summary>The top-most object with an enabled click area at a canvas point: higher root, then higher depth, then later in tree order.</summary>
    public GameObject HitTest(Vector2 canvasPoint) => HitTest(BuildTree(), canvasPoint);

    internal static GameObject HitTest(UITree t, Vector2 canvasPoint)
    {
        int best = -1, bestDepth = 0;
        var nodes = t.Nodes;
        for (int i = 0; i < nodes.Count; i++)
        {
            var n = nodes[i];
            if (n.Collider == null || !t.InsideClip(n.Clip, canvasPoint)) continue;
            var area = n.Collider.LocalArea(n.Widget);
            if (area == null || !Matrix3x2.Invert(n.ToCanvas, out var toLocal)) continue;
            var p = Vector2.Transform(canvasPoint, toLocal);
            var a = area.Value;
            if (p.X < a.X || p.X > a.X + a.Z || p.Y < a.Y || p.Y > a.Y + a.W) continue;
            int depth = t.HitDepth(i);
            if (best < 0 || n.Root > nodes[best].Root || (n.Root == nodes[best].Root && depth >= bestDepth))
            {
                best = i;
                bestDepth = depth;
            }
        }
        return best < 0 ? null : nodes[best].Object;
    }

    /// <summary>
    /// A text box open for typing: while it shows, it holds the keys. The focus leaves Enter, Space,
    /// Tab and the arrows to it, and the back key is taken before any page or the exit watcher sees
    /// it (<see cref="TextEscaped"/> tells the box).
    /// </summary>
    public GameObject KeyHolder { get; set; }

    /// <summary>Whether the back key came this frame while a text box held the keys: the box drops what was typed.</summary>
    public bool TextEscaped { get; private set; }

    static readonly KeyCode[] TypingKeys = [KeyCode.Enter, KeyCode.Space, KeyCode.Tab, KeyCode.Left, KeyCode.Right, KeyCode.Up, KeyCode.Down];

    void HoldKeys()
    {
        var input = Runtime.Input;
        TextEscaped = input.BackPressed;
        input.UseKey(KeyCode.Escape);
        foreach (var key in TypingKeys) input.UseKey(key);
    }

    public override void Step(FramePhase phase)
    {
        if (phase == FramePhase.EarlyUpdate)
        {
            pointer.Step(Canvas);
            TextEscaped = false;
            if (KeyHolder.IsAlive() && KeyHolder.activeInHierarchy) HoldKeys();
            else focus.Step(Canvas);
        }
        // bake new sprites while the frame is stepped, not while the host is drawing it
        else if (Runtime.FindSystem<SpriteLibrary>() is { HasUnbaked: true } sprites) sprites.Bake(SpritesOnScreen());
    }

    readonly HashSet<string> onScreen = new(StringComparer.Ordinal);

    /// <summary>Names of the sprites the UI would draw now.</summary>
    HashSet<string> SpritesOnScreen()
    {
        onScreen.Clear();
        var t = BuildTree();
        foreach (var n in t.Nodes)
            if (n.Draws && n.Widget is UISprite { spriteName: { Length: > 0 } name }) onScreen.Add(name);
        return onScreen;
    }

    public override void Draw(DrawList list)
    {
        // a scene's very first picture may come before its first step
        if (Runtime.FindSystem<SpriteLibrary>() is { HasUnbaked: true } sprites) sprites.Bake(SpritesOnScreen());
        var t = BuildTree();
        var toWindow = Canvas.ToWindow;
        drawOrder.Clear();
        for (int i = 0; i < t.Nodes.Count; i++)
            if (t.Nodes[i].Draws && t.Nodes[i].Alpha > 0f) drawOrder.Add(i);
        drawOrder.Sort(byDepth);

        int clip = -1;
        var backend = Runtime.RenderBackend;
        foreach (int i in drawOrder)
        {
            var n = t.Nodes[i];
            if (n.Clip != clip)
            {
                if (clip >= 0) list.PopClip();
                clip = n.Clip;
                if (clip >= 0) PushClip(list, t.Clips[clip], toWindow);
            }
            n.Widget.OnDraw(new UIDrawContext(list, n.ToCanvas * toWindow, n.Alpha, backend));
        }
        if (clip >= 0) list.PopClip();
        DrawFocus(list, t, toWindow);
    }

    /// <summary>A ring around the focused button, over everything, as long as the keys or the pad lead.</summary>
    void DrawFocus(DrawList list, UITree t, in Matrix3x2 toWindow)
    {
        if (!FocusVisible) return;
        foreach (var n in t.Nodes)
        {
            if (n.Object != focus.Focused || n.Collider?.LocalArea(n.Widget) is not { } a) continue;
            var m = n.ToCanvas * toWindow;
            var p = Vector2.Transform(new Vector2(a.X, a.Y), m);
            var q = Vector2.Transform(new Vector2(a.X + a.Z, a.Y + a.W), m);
            float pad = 6f * Canvas.Scale + 2f, x = MathF.Min(p.X, q.X) - pad, y = MathF.Min(p.Y, q.Y) - pad;
            float w = MathF.Abs(q.X - p.X) + 2f * pad, h = MathF.Abs(q.Y - p.Y) + 2f * pad;
            float ring = MathF.Max(2f, 7f * Canvas.Scale);
            list.RoundedRect(x, y, w, h, MathF.Min(w, h) * 0.25f, FocusColor.Fade(0f), ring, FocusColor);
            return;
        }
    }

    /// <summary>The focus ring's colour: bright against the game's dark outlines and warm panels.</summary>
    public static readonly Color FocusColor = new(255, 255, 255);

    static void PushClip(DrawList list, Vector4 canvasBox, in Matrix3x2 toWindow)
    {
        var a = Vector2.Transform(new Vector2(canvasBox.X, canvasBox.W), toWindow);
        var b = Vector2.Transform(new Vector2(canvasBox.Z, canvasBox.Y), toWindow);
        list.PushClip(a.X, a.Y, MathF.Max(0f, b.X - a.X), MathF.Max(0f, b.Y - a.Y));
    }

    int CompareDrawOrder(int x, int y)
    {
        var a = tree.Nodes[x];
        var b = tree.Nodes[y];
        if (a.Root != b.Root) return a.Root.CompareTo(b.Root);
        if (a.Widget.depth != b.Widget.depth) return a.Widget.depth.CompareTo(b.Widget.depth);
        return a.Order.CompareTo(b.Order);
    }
}
