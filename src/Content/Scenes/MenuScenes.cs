using Ricochet.Content.Art;
using Ricochet.Content.Art.Stages;
using Ricochet.Engine.Core;
using Ricochet.Engine.Rendering;
using Ricochet.Engine.UI;
using Ricochet.Game.Play;
using Ricochet.Game.Platform;

namespace Ricochet.Content.Scenes;

/// <summary>The menu scenes' names and the backdrop they share.</summary>
public static class MenuScenes
{
    public const string MainMenu = SceneNames.MainMenu;
    public const string LevelSelect = SceneNames.LevelSelect;
    public const string StageSelect = SceneNames.StageSelect;

    /// <summary>The camera, sky, sprites, audio and SDK objects every menu screen stands on, in the look of <paramref name="stage"/>.</summary>
    public static void Backdrop(int stage = 1)
    {
        StageLook.Current = StageLook.For(stage);
        GameSprites.Register(SpriteLibrary.Current);
        StageSprites.Register(SpriteLibrary.Current);
        EngineObject.Instantiate(Ricochet.Content.Templates.AudioManagerTemplate.Template);
        SplashScene.PlaceSdkObjects();
        var cam = new GameObject("Main Camera") { tag = Tags.MainCamera };
        cam.AddComponent<Camera>().orthographicSize = 9f;
        cam.AddComponent<CameraScript>();
        new GameObject("Backdrop").AddComponent<BackdropRenderer>();
    }
}
