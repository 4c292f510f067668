using Ricochet.Engine.Core;
using Ricochet.Engine.Inputs;
using Ricochet.Game.Platform;

namespace Ricochet.Editor;

/// <summary>During test play the back key returns to the editor instead of pausing, and the throws are recorded.</summary>
public sealed class EditorReturn : Behaviour
{
    public static void Place()
    {
        if (RuntimeSingle<EditorReturn>.Live != null) return;
        var go = new GameObject("EditorReturn");
        DontDestroyOnLoad(go);
        RuntimeSingle<EditorReturn>.Claim(go.AddComponent<EditorReturn>());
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
