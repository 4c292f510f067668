using System.Numerics;
using Ricochet.Content.Art;
using Ricochet.Engine.Core;
using Ricochet.Engine.Rendering;
using Ricochet.Engine.UI;
using Ricochet.Game.play;
using Ricochet.Game.progress;

namespace Ricochet.Content.Scenes;

/// <summary>The title screen in its first, plain form, and the backdrop the menu screens share.</summary>
public static class MenuScenes
{
    public const string MainMenu = "MainMenu";
    public const string LevelSelect = "LevelSelect";
    public const string StageSelect = "StageSelect";

    public static void Register()
    {
        SceneManager.Register(MainMenu, BuildMainMenu);
    }

    /// <summary>The camera, sky, sprites and audio every menu screen stands on.</summary>
    internal static void Backdrop()
    {
        GameSprites.Register(SpriteLibrary.Current);
        EngineObject.Instantiate(Ricochet.Content.Templates.AudioManagerTemplate.Template);
        var cam = new GameObject("Main Camera") { tag = Tags.MainCamera };
        cam.AddComponent<Camera>().orthographicSize = 9f;
        cam.AddComponent<CameraScript>();
        new GameObject("Backdrop").AddComponent<BackdropRenderer>();
    }

    static void BuildMainMenu()
    {
        Backdrop();
        if (GameConstant.getLevelStatus(1) == -1) GameConstant.setLevelStatus(1, 0);
        Ricochet.Game.platform.AudioManager.instance?.playMainMenuMusic();
        var root = UiKit.Root("MainMenu").transform;
        UiKit.LocalizedLabel(root, "title", "GameTitle", new Vector2(0f, 220f), 120f, Palette.Gold);
        var play = UiKit.Button(root, "play", GameSprites.ButtonGreen, new Vector2(0f, -120f), new Vector2(420f, 140f), () => SceneManager.LoadScene(LevelSelect));
        UiKit.LocalizedLabel(play.transform, "caption", "Play", new Vector2(0f, 6f), 64f, Palette.Cream, 30);
    }
}
