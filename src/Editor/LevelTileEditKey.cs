using System.Numerics;
using Ricochet.Content.Scenes;
using Ricochet.Engine.Core;
using Ricochet.Engine.Inputs;
using Ricochet.Engine.UI;
using Ricochet.Game.Progress;

namespace Ricochet.Editor;

/// <summary>On the level select, the edit key over an open level's tile opens that level in the editor.</summary>
public sealed class LevelTileEditKey : Behaviour
{
    static readonly RuntimeLocal<Func<int, LevelFolder>> ShippedFolderSlot = new();
    /// <summary>The folder for a shipped level; set by the host, which knows the player's folders and the source tree.</summary>
    public static Func<int, LevelFolder> ShippedFolder { get => ShippedFolderSlot.Value; set => ShippedFolderSlot.Value = value; }

    protected override void Update()
    {
        if (ShippedFolder == null || !EditorKeys.Source.ReadPressed().Contains(EditorKey.Edit)) return;
        var tile = TileUnderPointer();
        if (tile == null) return;
        // a copy that does not load opens as an empty room with the loader's message, and is kept
        if (!EditorSession.OpenOrEmpty(ShippedFolder(tile.getID()))) Ricochet.Engine.Diagnostics.Log.Error(EditorSession.Message);
        LevelEditorController.LeaveTo = MenuScenes.LevelSelect;
        SceneManager.LoadScene(LevelEditorScene.Name);
    }

    /// <summary>The tile under the pointer, locked ones too (their click area is off, but a designer edits any level).</summary>
    static LevelObjectScript TileUnderPointer()
    {
        var rt = Runtime.Current;
        var at = new UICanvas(rt.ScreenWidth, rt.ScreenHeight).WindowToCanvas(new Vector2(Input.mousePosition.X, Input.mousePosition.Y));
        foreach (var go in GameObject.FindGameObjectsWithTag(Ricochet.Game.Play.GameController.BUTTONS_TAG))
        {
            if (!go.activeInHierarchy || !go.TryGetComponent<LevelObjectScript>(out var tile) || !go.TryGetComponent<UIWidget>(out var widget)) continue;
            var d = Vector2.Abs(at - new Vector2(go.transform.position.X, go.transform.position.Y));
            if (d.X <= widget.width / 2f && d.Y <= widget.height / 2f) return tile;
        }
        return null;
    }
}
