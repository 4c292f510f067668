using Raylib_cs;
using Ricochet.Content.Editor;

namespace Ricochet.Desktop.Editor;

/// <summary>
/// The editor's keys from the window. Presses come from raylib's key queue, which hands each
/// press out once, so a loop that runs two game frames does not undo twice.
/// </summary>
public sealed class RaylibEditorKeys : IEditorKeySource
{
    readonly List<EditorKey> pressed = new();

    public IReadOnlyList<EditorKey> ReadPressed()
    {
        pressed.Clear();
        bool ctrl = Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl);
        bool shift = Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift);
        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
        {
            // a quick Ctrl+S can be down and up again within one poll: a modifier in the queue counts as held
            if (key is KeyboardKey.LeftControl or KeyboardKey.RightControl) ctrl = true;
            if (key is KeyboardKey.LeftShift or KeyboardKey.RightShift) shift = true;
            EditorKey? k = key switch
            {
                KeyboardKey.Z when ctrl && shift => EditorKey.Redo,
                KeyboardKey.Z when ctrl => EditorKey.Undo,
                KeyboardKey.Y when ctrl => EditorKey.Redo,
                KeyboardKey.S when ctrl => EditorKey.Save,
                KeyboardKey.Delete or KeyboardKey.Backspace => EditorKey.Delete,
                KeyboardKey.Q => EditorKey.RotateLeft,
                KeyboardKey.E => EditorKey.RotateRight,
                KeyboardKey.M => EditorKey.Mirror,
                KeyboardKey.G => EditorKey.Grid,
                KeyboardKey.Right => EditorKey.Wider,
                KeyboardKey.Left => EditorKey.Narrower,
                KeyboardKey.Up => EditorKey.Taller,
                KeyboardKey.Down => EditorKey.Shorter,
                KeyboardKey.F5 => EditorKey.TestPlay,
                KeyboardKey.F6 => EditorKey.Solve,
                KeyboardKey.P => EditorKey.KeepPlan,
                _ => null,
            };
            if (k.HasValue) pressed.Add(k.Value);
            // on the level select, E on a level's tile opens it in the editor
            if (key == KeyboardKey.E) pressed.Add(EditorKey.Edit);
        }
        return pressed;
    }

    public float ReadWheel() => Raylib.GetMouseWheelMove();
}
