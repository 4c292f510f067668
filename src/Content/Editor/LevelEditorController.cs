using System.Numerics;
using Ricochet.Content.Art;
using Ricochet.Engine.Core;
using Ricochet.Engine.Inputs;
using Ricochet.Engine.Physics;
using Ricochet.Engine.Rendering;
using Ricochet.Engine.Timing;

namespace Ricochet.Content.Editor;

/// <summary>
/// Turns the pointer and the editor's keys into changes of the session's level and keeps the
/// room's statues in step with it. Drag from the palette to place; press an object to select and
/// drag it; the weapon row's slots remove their weapon when pressed.
/// </summary>
public sealed class LevelEditorController : Behaviour
{
    public const float RotateStep = 15f;
    /// <summary>A block's (or a patrol turn's) scale is its size in world units; a hazard's is a factor on its own size.</summary>
    public const float BlockSizeStep = 0.5f, HazardSizeStep = 0.1f;
    /// <summary>Where the game goes when the editor is left.</summary>
    public static string LeaveTo { get; set; } = Scenes.MenuScenes.MainMenu;

    readonly List<GameObject> statues = new();
    readonly List<string> shownTemplates = new();
    readonly Dictionary<string, Bounds2D> boxes = new();
    /// <summary>The palette's picture of each template, which also tells how play turns it.</summary>
    readonly Dictionary<string, GameObject> pictures = new();
    readonly (Vector2 Origin, float Fit)[] paletteMarks = new (Vector2, float)[PaletteEntry.All.Count];
    Transform room;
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

    protected override void Start()
    {
        Time.timeScale = 0f;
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
        palette.gameObject.SetActive(!EditorSession.ShowList);
    }

    protected override void Update()
    {
        var level = EditorSession.Level;
        if (level == null) return;
        Pointer = ToWorld(Input.mousePosition);
        foreach (var key in EditorKeys.Source.ReadPressed()) OnKey(key);
        float wheel = EditorKeys.Source.ReadWheel();
        if (wheel != 0f) Rotate(level, MathF.Sign(wheel) * RotateStep);
        if (Input.GetKeyDown(KeyCode.Escape)) Leave();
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
        if (Input.GetMouseButtonDown(0))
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

    /// <summary>Where an object put at its place comes to be: inside the room, and down on a surface just under it when it stands in play.</summary>
    public Vector2 Rest(EditorLevel level, EditorObject o, int index)
    {
        var at = KeepInside(o, o.Position);
        if (!SurfaceSnap.Stands(o.Template)) return at;
        var others = Enumerable.Range(0, level.Objects.Count).Where(i => i != index)
            .Select(i => level.Objects[i]).Where(x => !PaletteEntry.IsWeapon(x.Template) && x.Template != PaletteEntry.PatrolTurn && !PaletteEntry.IsThrowingPoint(x.Template))
            .Select(WorldBox);
        var box = WorldBox(o with { Position = at });
        if (SurfaceSnap.Surface(box, others) is not { } top) return at;
        // a body whose bottom is a hair off its origin (an enemy's feet) stands with its origin on the top, as the shipped rooms place them
        float below = at.Y - box.min.Y;
        return new Vector2(at.X, MathF.Abs(below) < 0.05f ? top : top + below);
    }

    /// <summary>How near, in world units, an edge comes to another object's before it takes that edge's line.</summary>
    public const float EdgeReach = 0.2f;

    /// <summary>
    /// The shift that puts an edge of the object on the nearest edge of an object it does not carry
    /// along, on each axis, when one lies within <see cref="EdgeReach"/>: side by side, on top, or lined up.
    /// </summary>
    Vector2 EdgeSnap(EditorLevel level, EditorObject o)
    {
        var box = WorldBox(o);
        Vector2 best = new(EdgeReach + 1f);
        for (int i = 0; i < level.Objects.Count; i++)
        {
            if (dragFrom.ContainsKey(i) || PaletteEntry.IsWeapon(level.Objects[i].Template)) continue;
            var other = WorldBox(level.Objects[i]);
            // only an object beside it on the other axis lends its edges
            bool besideX = other.max.Y >= box.min.Y - EdgeReach && other.min.Y <= box.max.Y + EdgeReach;
            bool besideY = other.max.X >= box.min.X - EdgeReach && other.min.X <= box.max.X + EdgeReach;
            foreach (float mine in new[] { box.min.X, box.max.X })
                foreach (float theirs in new[] { other.min.X, other.max.X })
                    if (besideX && MathF.Abs(theirs - mine) < MathF.Abs(best.X)) best.X = theirs - mine;
            foreach (float mine in new[] { box.min.Y, box.max.Y })
                foreach (float theirs in new[] { other.min.Y, other.max.Y })
                    if (besideY && MathF.Abs(theirs - mine) < MathF.Abs(best.Y)) best.Y = theirs - mine;
        }
        return new Vector2(MathF.Abs(best.X) <= EdgeReach ? best.X : 0f, MathF.Abs(best.Y) <= EdgeReach ? best.Y : 0f);
    }

    /// <summary>The objects whose boxes meet the box between two corners.</summary>
    List<int> InBox(EditorLevel level, Vector2 a, Vector2 b)
    {
        var min = Vector2.Min(a, b);
        var max = Vector2.Max(a, b);
        var found = new List<int>();
        for (int i = 0; i < level.Objects.Count; i++)
        {
            var box = WorldBox(level.Objects[i]);
            if (box.min.X <= max.X && box.max.X >= min.X && box.min.Y <= max.Y && box.max.Y >= min.Y) found.Add(i);
        }
        return found;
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
                SelectionEdits.Paste(level, EditorLayout.InField(Pointer) ? EditorLayout.Snap(Pointer, EditorSession.Snap) : ClipboardMiddle() + SelectionEdits.DuplicateOffset, KeepInside);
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
            case EditorKey.ObjectList:
                EditorSession.ShowList = !EditorSession.ShowList;
                GameObject.Find("EditorPalette")?.SetActive(!EditorSession.ShowList);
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

    /// <summary>The topmost object under a point (the last placed wins), or -1; the mark of one outside the room picks it.</summary>
    int Pick(EditorLevel level, Vector2 at)
    {
        for (int i = level.Objects.Count - 1; i >= 0; i--)
            if (IsOutside(level.Objects[i]) && Vector2.Distance(OutsideMark(level.Objects[i]), at) <= OutsideMarkRadius) return i;
        for (int i = level.Objects.Count - 1; i >= 0; i--)
            if (Covers(level.Objects[i], at)) return i;
        return -1;
    }

    /// <summary>Whether the object's box (turned and sized with it) covers the point.</summary>
    bool Covers(EditorObject o, Vector2 at)
    {
        var box = BoxOf(o.Template);
        var scale = ShownScale(o);
        var (rotation, mirrored) = ShownTurn(o);
        float r = -rotation * MathF.PI / 180f;
        var d = at - o.Position;
        if (mirrored) d.X = -d.X;
        var local = new Vector2(d.X * MathF.Cos(r) - d.Y * MathF.Sin(r), d.X * MathF.Sin(r) + d.Y * MathF.Cos(r)) / scale;
        return box.Contains(local);
    }

    /// <summary>Whether the object stands outside the room, where the view may not show it.</summary>
    public static bool IsOutside(EditorObject o) => !EditorLayout.InField(o.Position);

    public const float OutsideMarkRadius = 0.45f;

    /// <summary>Where the mark of an object outside the room stands: on the room's edge nearest to it.</summary>
    public static Vector2 OutsideMark(EditorObject o)
        => Vector2.Clamp(o.Position, -LevelEditorScene.Field / 2f + new Vector2(OutsideMarkRadius), LevelEditorScene.Field / 2f - new Vector2(OutsideMarkRadius));

    /// <summary>The world box the object covers, turned and sized as it is shown.</summary>
    public Bounds2D WorldBox(EditorObject o)
    {
        var box = BoxOf(o.Template);
        var scale = ShownScale(o);
        var (rotation, mirrored) = ShownTurn(o);
        float r = rotation * MathF.PI / 180f, cos = MathF.Cos(r), sin = MathF.Sin(r);
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (var corner in new[] { box.min, box.max, new Vector2(box.min.X, box.max.Y), new Vector2(box.max.X, box.min.Y) })
        {
            var c = corner * scale;
            var d = new Vector2(c.X * cos - c.Y * sin, c.X * sin + c.Y * cos);
            if (mirrored) d.X = -d.X;
            min = Vector2.Min(min, o.Position + d);
            max = Vector2.Max(max, o.Position + d);
        }
        return new Bounds2D(min, max);
    }

    /// <summary>The place nearest to <paramref name="at"/> where the whole object stays inside the room.</summary>
    public Vector2 KeepInside(EditorObject o, Vector2 at)
    {
        var box = WorldBox(o with { Position = at });
        var half = LevelEditorScene.Field / 2f;
        for (int k = 0; k < 2; k++)
        {
            float lo = k == 0 ? box.min.X : box.min.Y, hi = k == 0 ? box.max.X : box.max.Y, h = k == 0 ? half.X : half.Y;
            // one bigger than the room keeps its middle in it
            float shift = hi - lo > 2f * h ? -(lo + hi) / 2f : lo < -h ? -h - lo : hi > h ? h - hi : 0f;
            if (k == 0) at.X += shift; else at.Y += shift;
        }
        return at;
    }

    /// <summary>The tilt the object is shown at and whether it is shown turned round, as play starts it.</summary>
    public (float Rotation, bool Mirrored) ShownTurn(EditorObject o)
    {
        var angles = pictures.TryGetValue(o.Template, out var picture) ? EditorStatues.ShownAngles(picture, o) : o.Euler;
        return (angles.Z, MathF.Abs(angles.Y) > 90f);
    }

    /// <summary>The size the object is shown at: its record's scale, except for enemies, which the loader keeps as they are.</summary>
    public static Vector2 ShownScale(EditorObject o) => PaletteEntry.TakesScale(o.Template) ? o.Scale : Vector2.One;

    public Bounds2D BoxOf(string template)
    {
        if (!boxes.TryGetValue(template, out var box)) boxes[template] = box = EditorStatues.Measure(template);
        return box;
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
