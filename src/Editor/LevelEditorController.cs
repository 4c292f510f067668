using System.Numerics;
using Ricochet.Content.Scenes;
using Ricochet.Content.Art;
using Ricochet.Engine.Core;
using Ricochet.Engine.Inputs;
using Ricochet.Engine.Physics;
using Ricochet.Engine.Rendering;
using Ricochet.Engine.Timing;

namespace Ricochet.Editor;

/// <summary>
/// Turns the pointer and the editor's keys into changes of the session's level and keeps the
/// room's statues in step with it. Drag from the palette to place; press an object to select and
/// drag it; the weapon row's slots remove their weapon when pressed.
/// </summary>
public sealed partial class LevelEditorController : Behaviour
{
    public const float RotateStep = 15f;
    /// <summary>A block's (or a patrol turn's) scale is its size in world units; a hazard's is a factor on its own size.</summary>
    public const float BlockSizeStep = 0.5f, HazardSizeStep = 0.1f;
    static readonly RuntimeLocal<string> LeaveToSlot = new(() => MenuScenes.MainMenu);
    /// <summary>Where the game goes when the editor is left.</summary>
    public static string LeaveTo { get => LeaveToSlot.Value; set => LeaveToSlot.Value = value; }

    readonly List<GameObject> statues = new();
    readonly List<string> shownTemplates = new();
    readonly Dictionary<string, Bounds2D> boxes = new();
    /// <summary>The palette's picture of each template, which also tells how play turns it.</summary>
    readonly Dictionary<string, GameObject> pictures = new();
    readonly (Vector2 Origin, float Fit)[] paletteMarks = new (Vector2, float)[PaletteEntry.All.Count];
    Transform room;
    /// <summary>The palette's pictures, hidden while the object list stands in their place.</summary>
    GameObject palette;
    int shownVersion = -1;
    int dragging = -1;
    Vector2 dragOffset, pressedAt;
    /// <summary>Whether the pointer has left the spot it pressed: a press alone selects and moves nothing, even off the grid.</summary>
    bool dragMoved;
    /// <summary>How far the pointer goes, in world units, before a press becomes a drag.</summary>
    const float DragStart = 0.15f;
    public string Placing { get; private set; }
    public Vector2 Pointer { get; private set; }
    bool leaveAsked;

    Camera roomCamera;
    Vector2 lastWindowPointer;

    protected override void Start()
    {
        Time.timeScale = 0f;
        roomCamera = GameObject.Find(RoomView.Name)?.GetComponent<Camera>();
        EditorReturn.Place();
        room = GameObject.Find("EditorRoom").transform;
        var palette = GameObject.Find("EditorPalette").transform;
        // built shown, so each picture is measured; hidden after when the list stands in its place
        for (int i = 0; i < PaletteEntry.All.Count; i++)
        {
            var entry = PaletteEntry.All[i];
            if (PaletteEntry.IsWeapon(entry.Template)) continue;
            var scale = PaletteEntry.DefaultScale(entry.Template);
            var go = EditorStatues.Make(new EditorObject(entry.Template, Vector2.Zero, 0f, scale), palette);
            pictures[entry.Template] = go;
            // a cannon in a room keeps its carriage's size whatever its scale; its picture must shrink to its cell
            foreach (var cannon in go.GetComponentsInChildren<CannonRenderer>(true)) cannon.scalesWhole = true;
            // the throwing point's stand lies far below the point and would shrink its arrow to a speck
            if (PaletteEntry.IsThrowingPoint(entry.Template)) go.SetActive(false);
            var (centre, fit) = FitIntoCell(go, entry.Template, scale, i);
            paletteMarks[i] = (centre, fit);
        }
        this.palette = palette.gameObject;
        this.palette.SetActive(!EditorSession.ShowList);
    }

    protected override void Update()
    {
        var level = EditorSession.Level;
        if (level == null) return;
        LevelEditorScene.Fit(Camera.main);
        RoomView.Place(roomCamera, Camera.main);
        var window = new Vector2(Input.mousePosition.X, Input.mousePosition.Y);
        // Space or the middle button held, the zoomed room follows the pointer instead of anything being picked
        if (EditorKeys.Source.Panning)
        {
            RoomView.PanBy(roomCamera, window - lastWindowPointer);
            RoomView.Place(roomCamera, Camera.main);
        }
        lastWindowPointer = window;
        Pointer = RoomView.Under(roomCamera, Input.mousePosition) ?? ToWorld(Input.mousePosition);
        string typed = EditorKeys.Source.ReadTyped();
        foreach (var key in EditorKeys.Source.ReadPressed())
            if (PropertyPanel.Open) OnPanelKey(level, key);
            else OnKey(key);
        if (PropertyPanel.Open) PropertyPanel.Type(typed);
        // with no box open, a number picks which throw of the solve the fan draws
        else foreach (char c in typed.Where(char.IsAsciiDigit))
            if (ThrowFan.Choose(c, level) is { } refused) EditorSession.Message = refused;
        // the wheel zooms the room about the pointer, and steps a value of the panel under it; Q and E turn
        float wheel = EditorKeys.Source.ReadWheel();
        if (wheel != 0f && EditorLayout.InField(Pointer))
        {
            RoomView.ZoomAt(Pointer, MathF.Sign(wheel));
            RoomView.Place(roomCamera, Camera.main);
        }
        else if (wheel != 0f && PanelHit(level) is { } box) StepValue(level, box.Field, MathF.Sign(wheel) > 0 ? 1 : -1);
        if (Input.GetKeyDown(KeyCode.Escape))
        {
            if (PropertyPanel.Open) PropertyPanel.Close();
            else Leave();
        }
        OnPointer(level);
        EditorPlans.Poll(level);
        ScrollList(level);
        if (EditorSession.Selection.Any(i => i >= level.Objects.Count)) EditorSession.Select(EditorSession.Selection.Where(i => i < level.Objects.Count));
        Sync(level);
    }

    /// <summary>
    /// Sizes a palette statue to what it draws (which may reach past its bodies) and the mark the
    /// overlay adds, above the name; again after each try, as outlines and sparks keep their size.
    /// </summary>
    (Vector2 Origin, float Fit) FitIntoCell(GameObject go, string template, Vector2 scale, int index)
    {
        var target = EditorLayout.PaletteCentre(index) + new Vector2(0f, 0.18f);
        var room = (EditorLayout.PaletteCell - new Vector2(0.5f, 0.6f)) * 0.95f;
        Vector2 origin = target;
        float fit = 1f;
        for (int pass = 0; pass < 3; pass++)
        {
            go.transform.position = new Vector3(origin, 0f);
            go.transform.localScale = new Vector3(scale * fit, 1f);
            var box = EditorStatues.MeasureDrawing(go);
            if (EditorMarks.Has(template))
            {
                var mark = EditorMarks.Box(template);
                box = EditorStatues.Union(box, new Bounds2D(origin + mark.min * fit, origin + mark.max * fit));
            }
            var shown = box ?? new Bounds2D(origin + BoxOf(template).min * scale * fit, origin + BoxOf(template).max * scale * fit);
            float next = MathF.Min(1f, fit * MathF.Min(room.X / shown.size.X, room.Y / shown.size.Y));
            origin += target - (origin + (shown.center - origin) * (next / fit));
            fit = next;
        }
        go.transform.position = new Vector3(origin, 0f);
        go.transform.localScale = new Vector3(scale * fit, 1f);
        return (origin, fit);
    }

    /// <summary>Where the palette's picture of entry <paramref name="index"/> has its origin, and the size it is shown at.</summary>
    public (Vector2 Origin, float Fit) PalettePicture(int index) => paletteMarks[index];

    static int Selected { get => EditorSession.Selected; set => EditorSession.Selected = value; }

    static Vector2 ToWorld(Vector3 screen)
    {
        var cam = Camera.main;
        var w = cam == null ? Vector3.Zero : cam.ScreenToWorldPoint(screen);
        return new Vector2(w.X, w.Y);
    }

    /// <summary>Where each object of a dragged selection stood when the drag began.</summary>
    readonly Dictionary<int, Vector2> dragFrom = new();

    /// <summary>Where a box selection started, while one is drawn.</summary>
    public Vector2? BoxFrom { get; private set; }

    void OnPointer(EditorLevel level)
    {
        bool shift = EditorKeys.Source.Shift;
        // a press while panning picks nothing; a drag under way still ends where it is let go
        if (Input.GetMouseButtonDown(0) && !EditorKeys.Source.Panning && !PressPanel(level))
        {
            int p = EditorLayout.PaletteAt(Pointer);
            int slot = EditorLayout.WeaponAt(Pointer, level.Weapons.Count);
            int row = EditorSession.ShowList ? EditorLayout.ListRowAt(Pointer) : -1;
            if (p >= 0) Placing = PaletteEntry.All[p].Template;
            else if (row >= 0) PickFromList(level, row, shift);
            else if (slot >= 0) level.RemoveWeapon(slot);
            else Press(level, Pick(level, Pointer), shift);
        }
        if (Input.GetMouseButton(0) && (dragging >= 0 || BoxFrom != null)) dragMoved |= Vector2.Distance(Pointer, pressedAt) > DragStart;
        if (Input.GetMouseButton(0) && dragging >= 0 && dragMoved) DragSelection(level);
        if (Input.GetMouseButtonUp(0))
        {
            StopDrag(level);
            if (BoxFrom is { } from)
            {
                // a click on the empty room, without a box, lets the selection go
                var picked = dragMoved ? InBox(level, from, Pointer) : new List<int>();
                EditorSession.Select(shift ? EditorSession.Selection.Concat(picked) : picked);
                BoxFrom = null;
            }
            // let go over the palette, a template goes back to it: the lowest cells reach below the room
            if (Placing != null && EditorLayout.PaletteAt(Pointer) < 0
                && (EditorLayout.InField(Pointer) || PaletteEntry.IsWeapon(Placing) && Pointer.Y < -LevelEditorScene.Field.Y / 2f))
                Drop(level, Placing, shift);
            Placing = null;
        }
    }

    /// <summary>The first object the list shows: it scrolls to keep the object picked last in view.</summary>
    public int ListFirst { get; private set; }

    void PickFromList(EditorLevel level, int row, bool shift)
    {
        int i = ListFirst + row;
        if (i >= level.Objects.Count) return;
        if (shift) EditorSession.Toggle(i);
        else Selected = i;
    }

    void ScrollList(EditorLevel level)
    {
        int s = Selected;
        if (s >= 0 && s < ListFirst) ListFirst = s;
        if (s >= ListFirst + EditorLayout.ListRows) ListFirst = s - EditorLayout.ListRows + 1;
        ListFirst = Math.Clamp(ListFirst, 0, Math.Max(0, level.Objects.Count - EditorLayout.ListRows));
    }

    /// <summary>
    /// A press in the room: on an object of the selection it drags the selection; on another object
    /// it selects that one and drags it; with Shift it adds the object or takes it out; on nothing it
    /// starts a box.
    /// </summary>
    void Press(EditorLevel level, int picked, bool shift)
    {
        pressedAt = Pointer;
        dragMoved = false;
        if (picked < 0)
        {
            BoxFrom = Pointer;
            return;
        }
        if (shift)
        {
            EditorSession.Toggle(picked);
            return;
        }
        if (!EditorSession.Selection.Contains(picked)) Selected = picked;
        else EditorSession.Select(EditorSession.Selection.Where(i => i != picked).Append(picked));
        dragging = picked;
        // one outside the room comes in to the pointer at the drag's first step
        dragOffset = IsOutside(level.Objects[picked]) ? Vector2.Zero : level.Objects[picked].Position - Pointer;
        dragFrom.Clear();
        foreach (int i in EditorSession.Selection) dragFrom[i] = level.Objects[i].Position;
        level.BeginDrag();
    }

    /// <summary>Moves the selection with the pointer: the object held snaps to the grid, the others keep their places about it.</summary>
    void DragSelection(EditorLevel level)
    {
        var held = level.Objects[dragging];
        var to = KeepInside(held, EditorLayout.Snap(Pointer + dragOffset, EditorSession.Snap));
        if (EditorSession.Snap) to = KeepInside(held, to + EdgeSnap(level, held with { Position = to }));
        var delta = to - dragFrom[dragging];
        foreach (var (i, from) in dragFrom)
            if (i < level.Objects.Count) level.MoveTo(i, i == dragging ? to : KeepInside(level.Objects[i], from + delta));
    }

    /// <summary>A template let go in the room: placed where it is, or with Shift over the selection, the selection's template changed to it.</summary>
    void Drop(EditorLevel level, string template, bool shift)
    {
        if (shift && EditorSession.Selection.Count > 0 && EditorSession.Selection.Contains(Pick(level, Pointer)))
        {
            SelectionEdits.Replace(level, EditorSession.Selection, template);
            return;
        }
        var at = EditorLayout.Snap(Pointer, EditorSession.Snap);
        if (!PaletteEntry.IsWeapon(template)) at = Rest(level, EditorObject.Place(template, at), -1);
        int placed = level.Place(template, at);
        if (placed >= 0) Selected = placed;
    }

    void OnKey(EditorKey key)
    {
        var level = EditorSession.Level;
        leaveAsked = false;
        EditorClose.Withdraw();
        if (key != EditorKey.Save) EditorSession.CancelReplace();
        if (key != EditorKey.KeepPlan) EditorPlans.WithdrawReplace();
        // the object held may go or come back: the drag ends with the step it has made
        if (key is EditorKey.Undo or EditorKey.Redo or EditorKey.Delete) StopDrag(level);
        switch (key)
        {
            case EditorKey.Undo: Step(level, level.Undo, "Nothing to undo"); break;
            case EditorKey.Redo: Step(level, level.Redo, "Nothing to redo"); break;
            case EditorKey.Delete: level.DeleteMany(EditorSession.Selection); Selected = -1; break;
            case EditorKey.RotateLeft: Rotate(level, RotateStep); break;
            case EditorKey.RotateRight: Rotate(level, -RotateStep); break;
            case EditorKey.Mirror:
                if (EditorSession.Selection.Count > 1) SelectionEdits.Mirror(level, EditorSession.Selection);
                else level.Mirror(Selected);
                break;
            case EditorKey.Copy: EditorSession.Message = SelectionEdits.Copy(level, EditorSession.Selection); break;
            case EditorKey.Paste:
                SelectionEdits.Paste(level, EditorLayout.InField(Pointer) ? EditorLayout.Snap(Pointer, EditorSession.Snap) : ClipboardMiddle() + SelectionEdits.DuplicateOffset, KeepInside, group => ComeDown(level, group));
                break;
            case EditorKey.Duplicate: SelectionEdits.Duplicate(level, EditorSession.Selection, KeepInside); break;
            case EditorKey.Wider: Resize(level, Vector2.UnitX); break;
            case EditorKey.Narrower: Resize(level, -Vector2.UnitX); break;
            case EditorKey.Taller: Resize(level, Vector2.UnitY); break;
            case EditorKey.Shorter: Resize(level, -Vector2.UnitY); break;
            case EditorKey.NudgeLeft: Nudge(level, -Vector2.UnitX); break;
            case EditorKey.NudgeRight: Nudge(level, Vector2.UnitX); break;
            case EditorKey.NudgeUp: Nudge(level, Vector2.UnitY); break;
            case EditorKey.NudgeDown: Nudge(level, -Vector2.UnitY); break;
            case EditorKey.Type or EditorKey.NextField or EditorKey.PreviousField: OpenPanel(level, key); break;
            case EditorKey.AddWeapon or EditorKey.RemoveWeapon or EditorKey.NextWeaponKind: WeaponKey(level, key); break;
            case EditorKey.NextObject or EditorKey.PreviousObject: PickNext(level, key == EditorKey.NextObject ? 1 : -1); break;
            case EditorKey.ObjectList:
                EditorSession.ShowList = !EditorSession.ShowList;
                palette.SetActive(!EditorSession.ShowList);
                break;
            case EditorKey.GridSize:
                EditorLayout.Grid = EditorLayout.GridSizes[(Array.IndexOf(EditorLayout.GridSizes, EditorLayout.Grid) + 1) % EditorLayout.GridSizes.Length];
                EditorSession.Snap = true;
                EditorSession.Message = $"Grid {EditorLayout.Grid:0.##}";
                break;
            case EditorKey.Grid:
                EditorSession.Snap = !EditorSession.Snap;
                EditorSession.Message = EditorSession.Snap ? "Grid on" : "Grid off";
                break;
            case EditorKey.Save: EditorSession.Save(); break;
            case EditorKey.TestPlay: EditorSession.TestPlay(); break;
            case EditorKey.Solve: EditorPlans.Solve(level); break;
            case EditorKey.KeepPlan: EditorPlans.KeepPlan(level); break;
        }
    }

    /// <summary>
    /// The weapon row by keys: Insert adds a weapon like the last (a single shuriken in an empty
    /// row), Shift+Insert takes the last out, Ctrl+Insert turns the last into the next kind.
    /// </summary>
    static void WeaponKey(EditorLevel level, EditorKey key)
    {
        var kinds = Game.Play.WeaponKinds.All;
        string last = level.Weapons.Count > 0 ? level.Weapons[^1] : null;
        switch (key)
        {
            case EditorKey.AddWeapon: level.Place(last ?? kinds[0].LevelTemplate, Vector2.Zero); break;
            case EditorKey.RemoveWeapon: level.RemoveWeapon(level.Weapons.Count - 1); break;
            case EditorKey.NextWeaponKind when last != null:
                int at = Game.Play.WeaponKinds.IndexOf(Game.Play.WeaponKinds.ByLevelTemplate(last));
                level.ReplaceWeapon(level.Weapons.Count - 1, kinds[(at + 1) % kinds.Count].LevelTemplate);
                break;
        }
        EditorSession.Message = level.Weapons.Count == 0 ? "No weapons: Insert adds one"
            : $"Weapons: {string.Join(" ", level.Weapons.Select(w => PaletteEntry.DisplayName(w)))} (Insert adds, Shift+Insert takes the last out, Ctrl+Insert changes its kind)";
    }

    /// <summary>Picks the object after (or before) the one picked last, in the list's order, round the end: the keys alone reach every object.</summary>
    static void PickNext(EditorLevel level, int by)
    {
        int n = level.Objects.Count;
        if (n == 0) return;
        int from = Selected >= 0 ? Selected : by > 0 ? -1 : 0;
        Selected = ((from + by) % n + n) % n;
    }

    static Vector2 ClipboardMiddle()
        => EditorSession.Clipboard.Aggregate(Vector2.Zero, (sum, o) => sum + o.Position) / Math.Max(1, EditorSession.Clipboard.Count);

    void Rotate(EditorLevel level, float degrees)
    {
        if (EditorSession.Selection.Count > 1)
        {
            SelectionEdits.Rotate(level, EditorSession.Selection, degrees, KeepsUpright);
            return;
        }
        if (Selected < 0) return;
        var o = level.Objects[Selected];
        if (pictures.TryGetValue(o.Template, out var picture) && EditorStatues.StandsUpright(picture))
            EditorSession.Message = $"{o.Template} stands upright in play: it does not turn";
        // turned, its stand would carry the ninja off to one side of the point
        else if (PaletteEntry.IsThrowingPoint(o.Template))
            EditorSession.Message = "The throwing point does not turn: M faces it the other way";
        else level.Rotate(Selected, degrees);
    }

    /// <summary>Whether play stands the object upright, or keeps it as it is (the throwing point): a turn of a selection moves it without tilting it.</summary>
    bool KeepsUpright(EditorObject o)
        => PaletteEntry.IsThrowingPoint(o.Template) || pictures.TryGetValue(o.Template, out var picture) && EditorStatues.StandsUpright(picture);

    /// <summary>Undoes or redoes; the selection follows its objects, which others coming back or going may have moved in the list.</summary>
    static void Step(EditorLevel level, Func<bool> step, string nothing)
    {
        var held = EditorSession.Selection.Where(i => i < level.Objects.Count).Select(i => (At: i, Object: level.Objects[i])).ToList();
        if (!step()) { EditorSession.Message = nothing; return; }
        var found = new List<int>();
        foreach (var (at, o) in held)
        {
            int i = level.Objects.ToList().FindIndex(x => ReferenceEquals(x, o));
            // the step changed the selected object itself: it is still the one at its place
            if (i < 0 && at < level.Objects.Count && level.Objects[at].Template == o.Template) i = at;
            if (i >= 0) found.Add(i);
        }
        EditorSession.Select(found);
    }

    void StopDrag(EditorLevel level)
    {
        if (dragging < 0) return;
        // let go alone over a surface, the object comes down onto it in the same step
        if (dragMoved && dragFrom.Count == 1 && dragging < level.Objects.Count)
            level.MoveTo(dragging, Rest(level, level.Objects[dragging], dragging));
        level.EndDrag();
        dragging = -1;
        dragFrom.Clear();
    }

    /// <summary>
    /// Sizes the selected object along the room's axes: a block turned upright grows taller at the key
    /// that widens, as it is seen; with Shift along its own axes.
    /// </summary>
    void Resize(EditorLevel level, Vector2 direction)
    {
        if (Selected < 0) return;
        var o = level.Objects[Selected];
        float r = ShownTurn(o).Rotation * MathF.PI / 180f;
        if (!EditorKeys.Source.Shift && MathF.Abs(MathF.Sin(r)) > MathF.Abs(MathF.Cos(r))) direction = new Vector2(direction.Y, direction.X);
        level.Resize(Selected, o.Scale + direction * (PaletteEntry.SizedInUnits(o.Template) ? BlockSizeStep : HazardSizeStep));
    }

    /// <summary>How far Ctrl and an arrow move the selection: a tenth of a unit, off the grid on purpose.</summary>
    public const float NudgeStep = 0.1f;

    static void Nudge(EditorLevel level, Vector2 direction)
        => level.ChangeMany(EditorSession.Selection, o => o with { Position = o.Position + direction * NudgeStep });

    void Leave()
    {
        EditorClose.Withdraw();
        // the back key stops a solve before it leaves anything
        if (EditorSession.Solving != null)
        {
            EditorPlans.StopSolving("Solver stopped");
            return;
        }
        if (EditorSession.Level.Dirty && !leaveAsked)
        {
            leaveAsked = true;
            EditorSession.Message = "Unsaved changes: press Escape again to leave without saving";
            return;
        }
        SceneManager.LoadScene(LeaveTo);
    }

    void Sync(EditorLevel level)
    {
        if (level.Version == shownVersion && statues.Count == level.Objects.Count) return;
        shownVersion = level.Version;
        bool same = statues.Count == level.Objects.Count;
        for (int i = 0; same && i < statues.Count; i++) same = shownTemplates[i] == level.Objects[i].Template && statues[i].IsAlive();
        if (same)
        {
            for (int i = 0; i < statues.Count; i++) EditorStatues.Pose(statues[i], level.Objects[i]);
            return;
        }
        foreach (var s in statues) Destroy(s);
        statues.Clear();
        shownTemplates.Clear();
        foreach (var o in level.Objects)
        {
            statues.Add(EditorStatues.Make(o, room));
            shownTemplates.Add(o.Template);
        }
    }
}
