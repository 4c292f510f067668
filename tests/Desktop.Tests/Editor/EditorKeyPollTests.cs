using Raylib_cs;
using Ricochet.Editor;
using Ricochet.Desktop.Editor;

namespace Ricochet.Desktop.Tests.Editor;

/// <summary>The editor's commands from the window's key queue, poll by poll, as a quick hand or a script types them.</summary>
public class EditorKeyPollTests
{
    /// <summary>Runs polls of (keys queued, Ctrl and Shift held at the poll) and gives every command in order.</summary>
    static List<EditorKey> Polls(params (KeyboardKey[] Queued, bool Ctrl, bool Shift)[] polls)
    {
        var commands = new List<EditorKey>();
        var carried = (false, false);
        foreach (var (queued, ctrl, shift) in polls)
            RaylibEditorKeys.Poll(queued, (ctrl, shift), ref carried, each => commands.AddRange(each));
        return commands;
    }

    [Fact]
    public void A_quick_ctrl_z_split_between_two_polls_still_undoes()
    {
        // Ctrl went down before the first poll; Z came and both were let go before the next
        Assert.Equal([EditorKey.Undo], Polls(([KeyboardKey.LeftControl], true, false), ([KeyboardKey.Z], false, false)));
        Assert.Equal([EditorKey.Redo], Polls(([KeyboardKey.LeftControl, KeyboardKey.LeftShift], true, true), ([KeyboardKey.Z], false, false)));
    }

    [Fact]
    public void Keys_within_one_poll_and_keys_held_across_polls_keep_their_modifiers()
    {
        Assert.Equal([EditorKey.Save], Polls(([KeyboardKey.LeftControl, KeyboardKey.S], false, false)));
        Assert.Equal([EditorKey.Undo, EditorKey.Undo], Polls(([KeyboardKey.Z], true, false), ([], true, false), ([KeyboardKey.Z], true, false)));
        // a modifier let go a poll ago no longer counts
        Assert.Empty(Polls(([KeyboardKey.LeftControl], true, false), ([], false, false), ([KeyboardKey.Z], false, false)));
        Assert.Equal([EditorKey.RotateRight, EditorKey.Edit], Polls(([KeyboardKey.E], false, false)));
        Assert.Equal([EditorKey.Copy, EditorKey.Paste, EditorKey.Duplicate], Polls(([KeyboardKey.C, KeyboardKey.V, KeyboardKey.D], true, false)));
        Assert.Equal([EditorKey.Type, EditorKey.GridSize, EditorKey.ObjectList], Polls(([KeyboardKey.Enter], false, false), ([KeyboardKey.G], false, true), ([KeyboardKey.L], false, false)));
        Assert.Equal([EditorKey.NextField, EditorKey.PreviousField], Polls(([KeyboardKey.Tab], false, false), ([KeyboardKey.Tab], false, true)));
        Assert.Equal([EditorKey.AddWeapon, EditorKey.RemoveWeapon, EditorKey.NextWeaponKind, EditorKey.NextObject, EditorKey.PreviousObject],
            Polls(([KeyboardKey.Insert], false, false), ([KeyboardKey.Insert], false, true), ([KeyboardKey.Insert], true, false), ([KeyboardKey.PageDown, KeyboardKey.PageUp], false, false)));
        // without Ctrl the letters are no commands
        Assert.Empty(Polls(([KeyboardKey.C, KeyboardKey.V, KeyboardKey.D], false, false)));
    }
}
