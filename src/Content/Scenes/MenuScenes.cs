using System.Numerics;
using Ricochet.Content.Art;
using Ricochet.Engine.Core;
using Ricochet.Engine.Rendering;
using Ricochet.Engine.UI;
using Ricochet.Game.play;
using Ricochet.Game.progress;

namespace Ricochet.Content.Scenes;

/// <summary>
/// The menu scenes in their first, plain form: a title screen and a level board for the
/// chosen stage, both leading into play.
/// </summary>
public static class MenuScenes
{
    public const string MainMenu = "MainMenu";
    public const string LevelSelect = "LevelSelect";
    public const string StageSelect = "StageSelect";

    public static void Register()
    {
        SceneManager.Register(MainMenu, BuildMainMenu);
        SceneManager.Register(StageSelect, BuildLevelSelect);
        SceneManager.Register(LevelSelect, BuildLevelSelect);
    }

    static void Backdrop()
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

    static void BuildLevelSelect()
    {
        Backdrop();
        int world = Math.Clamp(StageSelectController.selectedWorld, 1, 4);
        var root = UiKit.Root("LevelSelect").transform;
        UiKit.Label(root, "title", "Stage " + world, new Vector2(0f, 440f), 80f, Palette.Gold);
        var back = UiKit.Button(root, "back", GameSprites.ButtonOrange, new Vector2(-800f, 440f), new Vector2(220f, 100f), () => SceneManager.LoadScene(MainMenu));
        UiKit.LocalizedLabel(back.transform, "caption", "Back", new Vector2(0f, 4f), 44f, Palette.Cream, 30);

        const int columns = 12;
        for (int i = 0; i < 60; i++)
        {
            int level = (world - 1) * 60 + i + 1;
            int status = GameConstant.getLevelStatus(level);
            var at = new Vector2(-825f + (i % columns) * 150f, 300f - (i / columns) * 150f);
            var button = UiKit.Button(root, "level" + level, GameSprites.Slot, at, new Vector2(130f, 130f), () => Play(level));
            button.GetComponent<UISprite>().color = status >= 0 ? Color.White : Palette.StoneDark;
            button.isEnabled = status >= 0;
            UiKit.Label(button.transform, "number", (i + 1).ToString(), new Vector2(0f, 12f), 48f, Palette.Cream, 30);
            if (status >= 0 && status <= 3) UiKit.Sprite(button.transform, "stars", status + "star", new Vector2(0f, -40f), new Vector2(105f, 35f), 30);
        }
    }

    static void Play(int level)
    {
        LevelSelectController.selectedLevel = level;
        GameConstant.setLastPlayedLevel(level);
        DirectKeys.WriteSelectLevel(level);
        GameController.reloadScene();
    }
}
