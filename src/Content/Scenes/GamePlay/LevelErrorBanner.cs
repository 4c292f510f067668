using System.Numerics;
using Ricochet.Content.Art;
using Ricochet.Engine.Core;
using Ricochet.Engine.UI;
using Ricochet.Game.Localization;
using Ricochet.Game.Play;

namespace Ricochet.Content.Scenes.GamePlay;

/// <summary>Shows a level that could not be built as a message on screen, with a way back.</summary>
public sealed class LevelErrorBanner : Behaviour
{
    GameController controller;
    bool shown;

    public static void Attach(GameObject host, GameController controller) => host.AddComponent<LevelErrorBanner>().controller = controller;

    protected override void Update()
    {
        if (shown || controller == null || controller.levelLoadError == null) return;
        shown = true;
        var root = UiKit.Root("LevelError", 50).transform;
        // three canvases wide and high: it covers a window of any shape
        UiKit.Sprite(root, "shade", Engine.UI.SpriteLibrary.White, Vector2.Zero, new Vector2(1920f, 1080f) * 3f, 0, Palette.Ink.Fade(0.85f));
        var label = UiKit.Label(root, "message", Localizations.Get("LevelBroken") + "\n" + controller.levelLoadError, new Vector2(0f, 80f), 40f, Palette.Cream);
        label.width = 1600f;
        label.overflowMethod = UILabel.Overflow.ResizeHeight;
        var back = UiKit.Button(root, "back", Engine.UI.SpriteLibrary.White, new Vector2(0f, -200f), new Vector2(360f, 110f), () => SceneManager.LoadScene(MenuScenes.LevelSelect));
        back.GetComponent<UISprite>().color = Palette.PanelLight;
        UiKit.LocalizedLabel(back.transform, "caption", "Back", Vector2.Zero, 48f, Palette.Cream, 30);
    }
}
