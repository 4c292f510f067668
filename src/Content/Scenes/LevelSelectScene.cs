using System.Numerics;
using Ricochet.Content.Art;
using Ricochet.Content.Art.Stages;
using Ricochet.Engine.Core;
using Ricochet.Engine.UI;
using Ricochet.Game.Platform;
using Ricochet.Game.Progress;
using Ricochet.Game.Play;

namespace Ricochet.Content.Scenes;

/// <summary>Level select: the stage's title, four sliding pages of 15 level buttons, back and page arrows.</summary>
public static class LevelSelectScene
{
    const int Pages = 4;
    // a page waiting off the screen stays out of sight in windows up to 32:9 wide
    const float PagesY = -60f, OffScreen = 2880f;

    /// <summary>One level button: slot, two-digit number, and the lock, star and last-played marks, all hidden.</summary>
    public static readonly Template LevelButton = new("LevelButton", BuildLevelButton);

    public static void Register() => SceneManager.Register(MenuScenes.LevelSelect, () => Build(null));

    /// <summary>Builds the screen; <paramref name="extend"/> adds to it, given its root and the controller's object (the editor adds its own levels' button and the edit key).</summary>
    public static void Build(Action<Transform, GameObject> extend)
    {
        MenuScenes.Backdrop(StageSelectController.selectedWorld);
        var root = UiKit.Root("LevelSelect").transform;
        var c = new GameObject("LevelSelectController").AddComponent<LevelSelectController>();

        c.stageTitle = UiKit.Sprite(root, "stageTitle", null, new Vector2(0f, 430f), new Vector2(GameSprites.StageTitleWidth, 140f), 10);
        SelectButtons.Back(root, c.toStageSelect);
        c.leftPos = UiKit.Node(root, "leftPos", new Vector2(-OffScreen, PagesY)).transform;
        c.middlePos = UiKit.Node(root, "middlePos", new Vector2(0f, PagesY)).transform;
        c.rightPos = UiKit.Node(root, "rightPos", new Vector2(OffScreen, PagesY)).transform;
        c.gridPages = new GameObject[Pages];
        for (int i = 0; i < Pages; i++) c.gridPages[i] = Page(root, i + 1);
        (c.btPrevious, c.btNext) = SelectButtons.PageArrows(root, PagesY, c.previousPage, c.nextPage);
        c.levelObjectPrefab = LevelButton;
        extend?.Invoke(root, c.gameObject);
    }

    static GameObject Page(Transform root, int number)
    {
        // Pages start stacked on the same spot as rightPos, so none is in view until it is moved
        // to the middle.
        var page = UiKit.Node(root, "page" + number, new Vector2(OffScreen, PagesY));
        var grid = page.AddComponent<UIGrid>();
        grid.cellWidth = 260f;
        grid.cellHeight = 250f;
        // With 200-unit tiles in 260 by 250 cells, five to a line leave gaps of 60 across and 50
        // down; 15 buttons make three lines.
        grid.maxPerLine = 5;
        grid.pivot = new Vector2(0.5f, 0.5f);
        page.AddComponent<PageLevelObject>();
        return page;
    }

    static GameObject BuildLevelButton()
    {
        var go = new GameObject("LevelButton") { tag = GameController.BUTTONS_TAG };
        var slot = go.AddComponent<UISprite>();
        slot.spriteName = StageSprites.LevelTile;
        slot.size = new Vector2(200f, 200f);
        slot.depth = 20;
        go.AddComponent<UIBoxCollider>();
        var script = go.AddComponent<LevelObjectScript>();
        go.AddComponent<UIButton>().onClick.Add(script.clickLevel);

        var t = go.transform;
        // The marks are built hidden and handed over as objects, so the script can show the ones a
        // level needs by activating them.
        script.imgLastPlayed = Hidden(UiKit.Sprite(t, "lastPlayed", GameSprites.LastPlayed, Vector2.Zero, new Vector2(228f, 228f), 25));
        script.idText = UiKit.Label(t, "id", "01", new Vector2(0f, 30f), 84f, Palette.Cream, 30);
        script.imgLock = Hidden(UiKit.Sprite(t, "lock", GameSprites.Lock, new Vector2(0f, -58f), new Vector2(54f, 63f), 31));
        script.img1Star = Hidden(Stars(t, 1));
        script.img2Star = Hidden(Stars(t, 2));
        script.img3Star = Hidden(Stars(t, 3));
        return go;
    }

    /// <summary>
    /// The count goes into both names in opposite order: for 2 the object is "star2" and the sprite
    /// "2star", which must match a registered sprite.
    /// </summary>
    static UISprite Stars(Transform button, int count)
        => UiKit.Sprite(button, "star" + count, count + "star", new Vector2(0f, -55f), new Vector2(165f, 55f), 31);

    static GameObject Hidden(UIWidget widget)
    {
        widget.gameObject.SetActive(false);
        return widget.gameObject;
    }
}
