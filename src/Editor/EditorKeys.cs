using Ricochet.Engine.Core;

namespace Ricochet.Editor;

/// <summary>The editor's commands that come from keys and the wheel; the window maps its keys to these.</summary>
public enum EditorKey { Undo, Redo, Save, Delete, RotateLeft, RotateRight, Mirror, Grid, Wider, Narrower, Taller, Shorter, TestPlay, Solve, KeepPlan, Edit, Copy, Paste, Duplicate, NudgeLeft, NudgeRight, NudgeUp, NudgeDown, GridSize, ObjectList, Type, NextField, PreviousField, NextObject, PreviousObject, AddWeapon, RemoveWeapon, NextWeaponKind }

/// <summary>Where the editor reads its keys from: each press once, and the wheel's turn since the last read.</summary>
public interface IEditorKeySource
{
    IReadOnlyList<EditorKey> ReadPressed();
    float ReadWheel();
    /// <summary>Whether Shift is held: a click adds to the selection, a template dropped on it replaces the selection's.</summary>
    bool Shift { get; }
    /// <summary>The characters typed since the last read, for the values typed into the selection.</summary>
    string ReadTyped();
    /// <summary>Whether Space or the middle button is held: the pointer's moves then pan the zoomed room.</summary>
    bool Panning { get; }
}

/// <summary>The keys in use: the window's, or a script in tests and tools.</summary>
public static class EditorKeys
{
    static readonly RuntimeLocal<IEditorKeySource> SourceSlot = new(() => new ScriptedEditorKeys());
    public static IEditorKeySource Source { get => SourceSlot.Value; set => SourceSlot.Value = value; }
}

/// <summary>Keys queued frame by frame; an empty frame when the queue runs out.</summary>
public sealed class ScriptedEditorKeys : IEditorKeySource
{
    readonly Queue<(EditorKey[] Keys, float Wheel)> frames = new();

    public ScriptedEditorKeys Press(params EditorKey[] keys) { frames.Enqueue((keys, 0f)); return this; }

    public ScriptedEditorKeys Wheel(float turn) { frames.Enqueue((Array.Empty<EditorKey>(), turn)); return this; }

    (EditorKey[] Keys, float Wheel) current;

    public bool Shift { get; set; }

    public bool Panning { get; set; }

    string typed = "";

    /// <summary>Text typed before the next frame.</summary>
    public ScriptedEditorKeys Type(string text) { typed += text; return this; }

    public string ReadTyped()
    {
        var taken = typed;
        typed = "";
        return taken;
    }

    public IReadOnlyList<EditorKey> ReadPressed()
    {
        current = frames.Count > 0 ? frames.Dequeue() : (Array.Empty<EditorKey>(), 0f);
        return current.Keys;
    }

    /// <summary>The wheel of the frame <see cref="ReadPressed"/> took.</summary>
    public float ReadWheel() => current.Wheel;
}
