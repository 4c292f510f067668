using Ricochet.Content;

namespace Ricochet.Editor;

/// <summary>The game's content with the editor: its two scenes and what it adds to the level select; everything the program ships. Safe to call more than once, from any thread.</summary>
public static class EditorContent
{
    static readonly object gate = new();
    static bool loaded;

    public static void Load()
    {
        GameContent.Load();
        lock (gate)
        {
            if (loaded) return;
            LevelSelectAdditions.Register();
            MyLevelsScene.Register();
            LevelEditorScene.Register();
            loaded = true;
        }
    }
}
