using Ricochet.Engine.Core;
using Ricochet.Engine.UI;
using Ricochet.Game.progress;

namespace Ricochet.Content.Editor;

/// <summary>On the level select, the edit key over an open level's tile opens that level in the editor.</summary>
public sealed class LevelTileEditKey : Behaviour
{
    /// <summary>The folder for a shipped level; set by the host, which knows the player's folders and the source tree.</summary>
    public static Func<int, LevelFolder> ShippedFolder { get; set; }

    protected override void Update()
    {
        if (ShippedFolder == null || !EditorKeys.Source.ReadPressed().Contains(EditorKey.Edit)) return;
        var tile = UISystem.HoveredObject?.GetComponentInParent<LevelObjectScript>();
        if (tile == null) return;
        if (!EditorSession.Open(ShippedFolder(tile.getID())))
        {
            Ricochet.Engine.Diagnostics.Log.Error(EditorSession.Message);
            return;
        }
        LevelEditorController.LeaveTo = Scenes.MenuScenes.LevelSelect;
        SceneManager.LoadScene(LevelEditorScene.Name);
    }
}
