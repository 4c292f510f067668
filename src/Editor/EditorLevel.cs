using System.Numerics;
using Ricochet.Engine.Core;
using Ricochet.Game.Play;

namespace Ricochet.Editor;

/// <summary>
/// A level as the editor holds it: the room's objects and the weapon row, with a history so
/// that every change can be undone and redone. A drag is one change however many frames it takes.
/// </summary>
public sealed class EditorLevel
{
    sealed record Layout(IReadOnlyList<EditorObject> Objects, IReadOnlyList<string> Weapons);

    /// <summary>Where weapon markers stand in shipped files, half a unit apart; the game reads only their order.</summary>
    static readonly Vector2 WeaponRowStart = new(-14f, -7.5f);
    const float WeaponRowStep = 0.5f;

    readonly List<EditorObject> objects = new();
    readonly List<string> weapons = new();
    readonly Stack<Layout> undo = new();
    readonly Stack<Layout> redo = new();
    bool inDrag;
    /// <summary>The layout before the drag's moves since it began or since a change in its middle.</summary>
    Layout dragStart;
    /// <summary>The layout last saved, or as it was opened; null until the first change.</summary>
    Layout saved;

    public IReadOnlyList<EditorObject> Objects => objects;
    public IReadOnlyList<string> Weapons => weapons;
    /// <summary>Bumped by every change, so a view knows when to rebuild.</summary>
    public int Version { get; private set; }
    public bool CanUndo => undo.Count > 0;
    public bool CanRedo => redo.Count > 0;
    /// <summary>True after a change that is not saved yet.</summary>
    public bool Dirty { get; private set; }

    /// <summary>An empty room: ground, two side walls, a ceiling and a throwing point, as the shipped rooms start.</summary>
    public static EditorLevel EmptyRoom()
    {
        var level = new EditorLevel();
        level.objects.Add(new EditorObject("ground", new Vector2(0f, -8f), 0f, new Vector2(32f, 2f)));
        level.objects.Add(new EditorObject("wall", new Vector2(-15.75f, 0f), 0f, new Vector2(0.5f, 18f)));
        level.objects.Add(new EditorObject("wall", new Vector2(15.75f, 0f), 0f, new Vector2(0.5f, 18f)));
        level.objects.Add(new EditorObject("wall", new Vector2(0f, 7f), 0f, new Vector2(32f, 0.5f)));
        level.objects.Add(new EditorObject(PaletteEntry.ThrowingPoint, new Vector2(-12f, -5.5f), 0f, Vector2.One));
        return level;
    }

    public static EditorLevel FromData(AssetLevelData data)
    {
        var level = new EditorLevel();
        foreach (var o in data.levelObjects)
        {
            string name = o.prefab.Name;
            if (PaletteEntry.IsWeapon(name)) level.weapons.Add(name);
            else level.objects.Add(new EditorObject(name, new Vector2(o.position.X, o.position.Y), o.rotation.Z, new Vector2(o.scale.X, o.scale.Y), MathF.Abs(o.rotation.Y) > 90f));
        }
        return level;
    }

    /// <summary>The level as the loader gives it to the game: objects first, then the weapon row in order.</summary>
    public AssetLevelData ToData()
    {
        var data = new AssetLevelData { levelObjects = new List<LevelObject>() };
        foreach (var o in objects)
            data.Add(new LevelObject
            {
                prefab = TemplateLibrary.Get(o.Template),
                position = new Vector3(o.Position, 0f),
                rotation = o.Euler,
                scale = new Vector3(o.Scale, 1f),
            });
        for (int i = 0; i < weapons.Count; i++)
            data.Add(new LevelObject { prefab = TemplateLibrary.Get(weapons[i]), position = new Vector3(WeaponRowStart + new Vector2(i * WeaponRowStep, 0f), 0f), rotation = Vector3.Zero, scale = Vector3.One });
        return data;
    }

    public int Place(string template, Vector2 at)
    {
        Change();
        if (PaletteEntry.IsWeapon(template))
        {
            weapons.Add(template);
            return -1;
        }
        objects.Add(EditorObject.Place(template, at));
        return objects.Count - 1;
    }

    public void Delete(int index) => DeleteMany(new[] { index });

    /// <summary>Removes the objects at <paramref name="indices"/>, as one change.</summary>
    public void DeleteMany(IEnumerable<int> indices)
    {
        var gone = indices.Where(Valid).Distinct().OrderDescending().ToList();
        if (gone.Count == 0) return;
        Change();
        foreach (int i in gone) objects.RemoveAt(i);
    }

    /// <summary>Adds copies of <paramref name="added"/>, as one change; returns where they went in the list.</summary>
    public IReadOnlyList<int> AddMany(IReadOnlyList<EditorObject> added)
    {
        if (added.Count == 0) return Array.Empty<int>();
        Change();
        int first = objects.Count;
        objects.AddRange(added);
        return Enumerable.Range(first, added.Count).ToArray();
    }

    /// <summary>Changes each object at <paramref name="indices"/> by <paramref name="change"/>, as one change (none when nothing differs).</summary>
    public void ChangeMany(IEnumerable<int> indices, Func<EditorObject, EditorObject> change)
    {
        var changed = indices.Where(Valid).Distinct().Select(i => (i, o: change(objects[i]))).Where(c => c.o != objects[c.i]).ToList();
        if (changed.Count == 0) return;
        Change();
        foreach (var (i, o) in changed) objects[i] = o;
    }

    /// <summary>Puts another weapon in a slot of the row, as one change.</summary>
    public void ReplaceWeapon(int slot, string template)
    {
        if (slot < 0 || slot >= weapons.Count || weapons[slot] == template || !PaletteEntry.IsWeapon(template)) return;
        Change();
        weapons[slot] = template;
    }

    public void RemoveWeapon(int slot)
    {
        if (slot < 0 || slot >= weapons.Count) return;
        Change();
        weapons.RemoveAt(slot);
    }

    /// <summary>Turns an object by <paramref name="degrees"/> as it is seen (counter-clockwise), mirrored or not.</summary>
    public void Rotate(int index, float degrees)
    {
        if (degrees != 0f) ChangeMany(new[] { index }, o => Turned(o, degrees));
    }

    /// <summary>The object tilted by <paramref name="degrees"/> more as it is seen, in place.</summary>
    public static EditorObject Turned(EditorObject o, float degrees)
    {
        // turned round, the object's own tilt shows the other way
        float r = (o.Rotation + (o.Mirrored ? -degrees : degrees)) % 360f;
        if (r > 180f) r -= 360f;
        if (r <= -180f) r += 360f;
        return o with { Rotation = r };
    }

    /// <summary>
    /// Mirrors left to right: the throwing point turns to face the other way; anything else turns
    /// round about the upright axis, which mirrors its tilt too.
    /// </summary>
    public void Mirror(int index) => ChangeMany(new[] { index }, Mirrored);

    /// <summary>The object mirrored in place.</summary>
    public static EditorObject Mirrored(EditorObject o) => o.Template switch
    {
        PaletteEntry.ThrowingPoint => o with { Template = PaletteEntry.ThrowingPointFaceLeft },
        PaletteEntry.ThrowingPointFaceLeft => o with { Template = PaletteEntry.ThrowingPoint },
        _ => o with { Mirrored = !o.Mirrored },
    };

    /// <summary>Grows or shrinks a block or a hazard; other objects keep their size.</summary>
    public void Resize(int index, Vector2 scale)
    {
        if (!Valid(index) || !PaletteEntry.IsSizable(objects[index].Template)) return;
        scale = Vector2.Max(scale, new Vector2(0.25f));
        if (scale == objects[index].Scale) return;
        Change();
        objects[index] = objects[index] with { Scale = scale };
    }

    /// <summary>
    /// Starts a drag: the moves until <see cref="EndDrag"/> are undone as one; a change in its
    /// middle (a turn, a mirror) splits it, so each undo goes one step back.
    /// </summary>
    public void BeginDrag()
    {
        saved ??= Snapshot();
        inDrag = true;
        dragStart = Snapshot();
    }

    /// <summary>Puts an object at a place during a drag (or on its own, as one change).</summary>
    public void MoveTo(int index, Vector2 at)
    {
        if (!Valid(index) || objects[index].Position == at) return;
        if (!inDrag) Change();
        else
        {
            dragStart ??= Snapshot();
            Touch();
        }
        objects[index] = objects[index] with { Position = at };
    }

    public void EndDrag()
    {
        CommitDrag();
        inDrag = false;
    }

    /// <summary>Keeps the drag's moves so far as one step.</summary>
    void CommitDrag()
    {
        if (dragStart == null) return;
        var before = dragStart;
        dragStart = null;
        if (Same(before, Snapshot())) return;
        undo.Push(before);
        redo.Clear();
    }

    public bool Undo() => Step(undo, redo);

    public bool Redo() => Step(redo, undo);

    /// <summary>The layout now is the saved one.</summary>
    public void MarkSaved()
    {
        saved = Snapshot();
        Dirty = false;
    }

    bool Step(Stack<Layout> from, Stack<Layout> to)
    {
        EndDrag();
        if (from.Count == 0) return false;
        to.Push(Snapshot());
        Restore(from.Pop());
        Touch();
        Dirty = saved == null || !Same(saved, Snapshot());
        return true;
    }

    bool Valid(int index) => index >= 0 && index < objects.Count;

    void Change()
    {
        saved ??= Snapshot();
        CommitDrag();
        undo.Push(Snapshot());
        redo.Clear();
        Touch();
    }

    void Touch()
    {
        Version++;
        Dirty = true;
    }

    Layout Snapshot() => new(objects.ToArray(), weapons.ToArray());

    void Restore(Layout layout)
    {
        objects.Clear();
        objects.AddRange(layout.Objects);
        weapons.Clear();
        weapons.AddRange(layout.Weapons);
    }

    static bool Same(Layout a, Layout b) => a.Objects.SequenceEqual(b.Objects) && a.Weapons.SequenceEqual(b.Weapons);
}
