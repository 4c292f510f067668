using System.Numerics;
using Ricochet.Content.Art;
using Ricochet.Content.Scenes;
using Ricochet.Engine.Core;
using Ricochet.Game.Platform;

namespace Ricochet.Editor;

/// <summary>What the editor adds to the level select: the edit key over a level's tile and, where the player has a folder of levels, the button to them.</summary>
public static class LevelSelectAdditions
{
    public static void Register() => SceneManager.Register(MenuScenes.LevelSelect, () => LevelSelectScene.Build(Add));

    static void Add(Transform root, GameObject controller)
    {
        controller.AddComponent<LevelTileEditKey>();
        // the player's own levels, made in the editor, a page of their own
        if (MyLevels.Folder == null) return;
        var mine = UiKit.Button(root, "myLevels", GameSprites.ButtonBlue, new Vector2(760f, 440f), new Vector2(300f, 100f), () => SceneManager.LoadScene(SceneNames.MyLevels));
        UiKit.LocalizedLabel(mine.transform, "caption", "MyLevels", new Vector2(0f, 4f), 44f, Palette.Cream, 30);
    }
}
