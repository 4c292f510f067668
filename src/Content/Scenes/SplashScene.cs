using System.Numerics;
using Ricochet.Content.Art;
using Ricochet.Engine.Core;
using Ricochet.Engine.Rendering;
using Ricochet.Game.Platform;

namespace Ricochet.Content.Scenes;

/// <summary>
/// The first scene: the title on the backdrop for a second, then the main menu. It also places
/// the back-key watcher, which then lives through every later scene, and the SDK objects.
/// </summary>
public static class SplashScene
{
    public const string Name = SceneNames.Splash;

    public static void Register() => SceneManager.Register(Name, Build);

    static void Build()
    {
        GameSprites.Register(Engine.UI.SpriteLibrary.Current);
        Art.Stages.StageLook.Current = Art.Stages.StageLook.For(1);
        var cam = new GameObject("Main Camera") { tag = Tags.MainCamera };
        cam.AddComponent<Camera>().orthographicSize = 9f;
        new GameObject("Backdrop").AddComponent<BackdropRenderer>();
        PlaceBackKeyWatcher();
        PlaceSdkObjects();

        var root = UiKit.Root("Splash").transform;
        // the title block draws in a little on wide screens
        var panel = UiKit.Node(root, "titlePanel", Vector2.Zero);
        panel.AddComponent<SetPanel>();
        UiKit.Sprite(panel.transform, "emblem", GameSprites.IconShuriken, new Vector2(0f, 170f), new Vector2(220f, 220f));
        UiKit.LocalizedLabel(panel.transform, "title", "GameTitle", new Vector2(0f, -40f), 120f, Palette.Gold);
        root.gameObject.AddComponent<SplashScript>();
    }

    /// <summary>The back-key watcher; a copy placed where one already lives removes itself.</summary>
    public static void PlaceBackKeyWatcher() => new GameObject("QuitGame").AddComponent<QuitGame>();

    /// <summary>
    /// The ad manager, which wakes the host SDK as soon as its scene is made, and the layout
    /// adapter, which makes sure the bridge exists. Every scene a run can start in carries them.
    /// </summary>
    public static void PlaceSdkObjects()
    {
        var go = new GameObject("ADManager");
        go.AddComponent<ADManager>();
        go.AddComponent<Adapter>();
    }
}
