/*
 * Plays the editor through its keys and drags and reads the text it leaves in
 * EditorSession.Message. One test saves a layout with two crates on one spot and then deletes the
 * crate the refusal selected; the other lets a solve finish and then undoes. Both check that a
 * message goes once the layout it described has changed.
 */
using System.Numerics;
using Ricochet.Editor;

namespace Ricochet.Game.Tests.Editor;

/// <summary>The status line speaks of the layout as it stands, in the editor's own terms.</summary>
public class StatusLineTests : EditorScriptFixture
{
    [Fact]
    public void A_refusal_names_and_selects_the_object_and_goes_once_the_object_is_gone()
    {
        OpenEditor("copies.json");
        var level = EditorSession.Level;
        Drag(PaletteCell("LE_SingleShuriken"), new Vector2(0f, -10f));
        Drag(PaletteCell("woodenBox"), new Vector2(2f, 0f));
        Drag(PaletteCell("woodenBox"), new Vector2(2f, 0f));
        Keys(EditorKey.Save);
        Assert.True(EditorSession.Message.Contains("the wooden crate at (2, 0) stands"), EditorSession.Message);
        Assert.Contains("the wooden crate at (2, 0) stands on the very spot of the wooden crate at (2, 0)", EditorSession.Message);
        Assert.DoesNotContain("record", EditorSession.Message);
        // The crate dropped last is the one selected, so the Delete below removes the cause of the
        // refusal. The level stays dirty because nothing was saved.
        Assert.Equal(level.Objects.Count - 1, EditorSession.Selected);
        Assert.True(level.Dirty);

        Keys(EditorKey.Delete);
        Assert.DoesNotContain("very spot", EditorSession.Message ?? "");
    }

    [Fact]
    public void The_solvers_verdict_gives_way_once_an_undo_changes_the_layout()
    {
        // The player is static, so it is put back even when an assertion fails.
        var start = SweepJob.Player;
        try
        {
            Solving("verdict.json", "3");
            Assert.True(SpinWait.SpinUntil(() => { host.Frame(); return EditorSession.Solving == null; }, 10000), "the solve did not end");
            Assert.Contains("P keeps it", EditorSession.Message);
            Keys(EditorKey.Undo);
            Assert.DoesNotContain("P keeps it", EditorSession.Message ?? "");
            Assert.Contains("F6 solves it again", EditorSession.Message);
        }
        finally { SweepJob.Player = start; }
    }
}
