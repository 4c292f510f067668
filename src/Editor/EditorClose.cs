using Ricochet.Engine.Core;

namespace Ricochet.Editor;

/// <summary>
/// The window's close button in the editor (or its test play) asks first when the layout has
/// unsaved changes, as the back key does; pressed again with nothing done between, it closes.
/// </summary>
public static class EditorClose
{
    public const string Prompt = "Unsaved changes: close the window again to quit without saving";

    static readonly RuntimeLocal<EditorLevel> askedOfSlot = new();
    static EditorLevel askedOf { get => askedOfSlot.Value; set => askedOfSlot.Value = value; }
    static readonly RuntimeLocal<int> askedAtSlot = new();
    static int askedAt { get => askedAtSlot.Value; set => askedAtSlot.Value = value; }

    /// <summary>Whether the window may close now; when not, the editor is on screen with the prompt.</summary>
    public static bool MayClose()
    {
        var level = EditorSession.Level;
        bool editing = EditorSession.TestPlaying || SceneManager.ActiveSceneName == LevelEditorScene.Name;
        if (!editing || level == null || !level.Dirty) return true;
        if (ReferenceEquals(askedOf, level) && askedAt == level.Version) return true;
        askedOf = level;
        askedAt = level.Version;
        // the prompt is read in the editor, where the layout can still be saved
        if (EditorSession.TestPlaying) EditorSession.EndTestPlay();
        EditorSession.Message = Prompt;
        return false;
    }

    /// <summary>Any key in between makes the next press of the close button ask again.</summary>
    public static void Withdraw() => askedOf = null;
}
