using Raylib_cs;
using Ricochet.Editor;

namespace Ricochet.Desktop.Editor;

/// <summary>
/// The window's keys as the editor's commands. The window's input source reads raylib's key
/// queue once per poll and hands each press to one game frame, so a poll that runs two game
/// frames does not undo twice and one that runs none keeps the press for the next.
/// </summary>
public static class RaylibEditorKeys
{
    /// <summary>Ctrl and Shift as they are held at the poll.</summary>
    public static (bool Ctrl, bool Shift) HeldModifiers() => (
        Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl),
        Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift));

    /// <summary>
    /// Hands the commands of one poll's queued presses to <paramref name="each"/>, a press at a time.
    /// <paramref name="carried"/> brings in the modifiers that were down at the last poll and takes
    /// this poll's out: a quick Ctrl+Z can have its Ctrl taken by one poll and its Z, after both
    /// were let go, by the next.
    /// </summary>
    public static void Poll(IReadOnlyList<KeyboardKey> queued, (bool Ctrl, bool Shift) held, ref (bool Ctrl, bool Shift) carried, Action<IReadOnlyList<EditorKey>> each)
    {
        var modifiers = (held.Ctrl || carried.Ctrl, held.Shift || carried.Shift);
        carried = held;
        var commands = new List<EditorKey>();
        foreach (var key in queued)
        {
            modifiers = Commands(key, modifiers, commands);
            carried = With(carried, key);
            each(commands);
        }
    }

    /// <summary>The modifiers with <paramref name="key"/>'s press added: one in the queue counts as held.</summary>
    static (bool Ctrl, bool Shift) With((bool Ctrl, bool Shift) modifiers, KeyboardKey key) => (
        modifiers.Ctrl || key is KeyboardKey.LeftControl or KeyboardKey.RightControl,
        modifiers.Shift || key is KeyboardKey.LeftShift or KeyboardKey.RightShift);

    /// <summary>Puts the commands of one queued press into <paramref name="commands"/>; returns the modifiers for the presses after it.</summary>
    static (bool Ctrl, bool Shift) Commands(KeyboardKey key, (bool Ctrl, bool Shift) held, List<EditorKey> commands)
    {
        commands.Clear();
        // a quick Ctrl+S can be down and up again within one poll
        var (ctrl, shift) = With(held, key);
        EditorKey? k = key switch
        {
            KeyboardKey.Z when ctrl && shift => EditorKey.Redo,
            KeyboardKey.Z when ctrl => EditorKey.Undo,
            KeyboardKey.Y when ctrl => EditorKey.Redo,
            KeyboardKey.S when ctrl => EditorKey.Save,
            KeyboardKey.C when ctrl => EditorKey.Copy,
            KeyboardKey.V when ctrl => EditorKey.Paste,
            KeyboardKey.D when ctrl => EditorKey.Duplicate,
            KeyboardKey.Delete or KeyboardKey.Backspace => EditorKey.Delete,
            KeyboardKey.Q => EditorKey.RotateLeft,
            KeyboardKey.E => EditorKey.RotateRight,
            KeyboardKey.M => EditorKey.Mirror,
            KeyboardKey.G when shift => EditorKey.GridSize,
            KeyboardKey.L => EditorKey.ObjectList,
            KeyboardKey.G => EditorKey.Grid,
            KeyboardKey.Right when ctrl => EditorKey.NudgeRight,
            KeyboardKey.Left when ctrl => EditorKey.NudgeLeft,
            KeyboardKey.Up when ctrl => EditorKey.NudgeUp,
            KeyboardKey.Down when ctrl => EditorKey.NudgeDown,
            KeyboardKey.Right => EditorKey.Wider,
            KeyboardKey.Left => EditorKey.Narrower,
            KeyboardKey.Up => EditorKey.Taller,
            KeyboardKey.Down => EditorKey.Shorter,
            KeyboardKey.Enter or KeyboardKey.KpEnter => EditorKey.Type,
            KeyboardKey.Tab when shift => EditorKey.PreviousField,
            KeyboardKey.Tab => EditorKey.NextField,
            KeyboardKey.Insert when ctrl => EditorKey.NextWeaponKind,
            KeyboardKey.Insert when shift => EditorKey.RemoveWeapon,
            KeyboardKey.Insert => EditorKey.AddWeapon,
            KeyboardKey.PageDown => EditorKey.NextObject,
            KeyboardKey.PageUp => EditorKey.PreviousObject,
            KeyboardKey.F5 => EditorKey.TestPlay,
            KeyboardKey.F6 => EditorKey.Solve,
            KeyboardKey.P => EditorKey.KeepPlan,
            _ => null,
        };
        if (k.HasValue) commands.Add(k.Value);
        // on the level select, E on a level's tile opens it in the editor
        if (key == KeyboardKey.E) commands.Add(EditorKey.Edit);
        return (ctrl, shift);
    }
}
