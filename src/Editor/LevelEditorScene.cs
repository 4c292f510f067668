using System.Numerics;
using Ricochet.Content.Art;
using Ricochet.Content.Art.Stages;
using Ricochet.Content.Scenes;
using Ricochet.Engine.Core;
using Ricochet.Engine.Rendering;
using Ricochet.Engine.UI;
using Ricochet.Game.Platform;

namespace Ricochet.Editor;

/// <summary>
/// The editor's screen: the room where play shows it, a little zoomed out, the palette to its
/// right, the weapon row below it and a status line above. Time stands still: nothing moves
/// until test play.
/// </summary>
public static class LevelEditorScene
{
    public const string Name = SceneNames.LevelEditor;
    /// <summary>The world box play shows (16:9 around the origin).</summary>
    public static readonly Vector2 Field = new(32f, 18f);
    public const float ViewHalfHeight = 11f;
    public static readonly Vector2 ViewCentre = new(3f, 0f);

    /// <summary>Half the width the editor's screen needs: the room, the palette and the panel at 16:9.</summary>
    const float ViewHalfWidth = ViewHalfHeight * 16f / 9f;

    /// <summary>
    /// Sizes the view to the window: a narrower one than 16:9 (4:3, 5:4, a window made tall) shows
    /// more above and below instead of cutting off the room's left and the palette.
    /// </summary>
    public static void Fit(Camera main)
    {
        if (main != null) main.orthographicSize = MathF.Max(ViewHalfHeight, ViewHalfWidth / main.aspect);
    }

    public static void Register() => SceneManager.Register(Name, Build);

    static void Build()
    {
        // the room, its blocks and its sky in the look test play gives them
        StageLook.Current = StageLook.ForLevel(EditorSession.Folder?.Number ?? 1);
        GameSprites.Register(SpriteLibrary.Current);
        var cam = new GameObject("Main Camera") { tag = Tags.MainCamera };
        cam.transform.position = new Vector3(ViewCentre, -10f);
        var camera = cam.AddComponent<Camera>();
        camera.orthographicSize = ViewHalfHeight;
        camera.backgroundColor = Palette.Ink;
        new GameObject("Backdrop").AddComponent<BackdropRenderer>().sortingOrder = -100;
        new GameObject("Surround").AddComponent<FieldSurround>().sortingOrder = -99;
        RoomView.Build();
        new GameObject("EditorRoom");
        new GameObject("EditorPalette");
        var controller = new GameObject("LevelEditor");
        controller.AddComponent<LevelEditorController>();
        controller.AddComponent<EditorOverlay>().sortingOrder = 200;
    }
}
