using Ricochet.Engine.Core;
using Ricochet.Engine.Inputs;
using Ricochet.Game.Platform;

namespace Ricochet.Content.Editor;

/// <summary>During test play the back key returns to the editor instead of pausing, and the throws are recorded.</summary>
public sealed class EditorReturn : Behaviour
{
    static EditorReturn live;
    static Runtime owner;

    public static void Place()
    {
        // one that belongs to an engine runtime that no longer runs (tests start fresh ones) does not count
        if (live.IsAlive() && owner == Runtime.Current) return;
        var go = new GameObject("EditorReturn");
        DontDestroyOnLoad(go);
        live = go.AddComponent<EditorReturn>();
        owner = Runtime.Current;
    }

    protected override void Update()
    {
        if (QuitGame.Instance.IsAlive()) QuitGame.Instance.enabled = !EditorSession.TestPlaying && SceneManager.ActiveSceneName != LevelEditorScene.Name;
        if (EditorSession.TestPlaying) TestPlayRecord.Watch();
        if (!EditorSession.TestPlaying || !Input.GetKeyDown(KeyCode.Escape)) return;
        // the key is the editor's here, not the play screen's pause (this watcher updates first, from before the level)
        Runtime.Current.Input.UseKey(KeyCode.Escape);
        EditorSession.EndTestPlay();
    }
}
