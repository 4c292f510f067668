using System.Numerics;
using Ricochet.Content.Art;
using Ricochet.Content.Art.Stages;
using Ricochet.Engine.Core;
using Ricochet.Engine.UI;
using Ricochet.Game.Progress;

namespace Ricochet.Content.Scenes;

/// <summary>Stage select: two pages of two stage cards, with locks, star counts and the unlock notices.</summary>
public static class StageSelectScene
{
    static readonly Vector2 CardSize = new(640f, 520f);
    // a page waiting off the screen stays out of sight in windows up to 32:9 wide
    const float CardX = 420f, PagesY = -30f, OffScreen = 2880f;
    // card-local heights: the stage's picture fills the top, the stars or the lock's caption sit below
    const float PictureY = 60f, BottomY = -180f;

    public static void Register() => SceneManager.Register(MenuScenes.StageSelect, Build);

    static void Build()
    {
        MenuScenes.Backdrop(StageSelectController.selectedWorld);
        var root = UiKit.Root("StageSelect").transform;
        var c = new GameObject("StageSelectController").AddComponent<StageSelectController>();

        UiKit.LocalizedLabel(root, "title", "SelectStage", new Vector2(0f, 440f), 80f, Palette.Gold);
        SelectButtons.Back(root, c.back);
        c.leftPos = UiKit.Node(root, "leftPos", new Vector2(-OffScreen, PagesY)).transform;
        c.middlePos = UiKit.Node(root, "middlePos", new Vector2(0f, PagesY)).transform;
        c.rightPos = UiKit.Node(root, "rightPos", new Vector2(OffScreen, PagesY)).transform;
        c.page1 = Page(root, "page1", new Vector2(0f, PagesY));
        c.page2 = Page(root, "page2", new Vector2(OffScreen, PagesY));

        Action[] choose = [c.selectStage1, c.selectStage2, c.selectStage3, c.selectStage4];
        c.stageList = new GameObject[4];
        c.countStarObject = new GameObject[4];
        for (int i = 0; i < 4; i++)
        {
            var page = (i < 2 ? c.page1 : c.page2).transform;
            var at = new Vector2(i % 2 == 0 ? -CardX : CardX, 0f);
            (c.stageList[i], c.countStarObject[i]) = Card(page, i + 1, at, choose[i]);
        }
        // a notice says the card's rule in full: it takes the card's own caption's place, under the picture
        c.stageList[2].GetComponent<StageCardLook>().notice =
            Notice(c.page2.transform, 3, NotifyUnlock.STAGE.STAGE3, new Vector2(-CardX, BottomY));
        c.stageList[3].GetComponent<StageCardLook>().notice =
            Notice(c.page2.transform, 4, NotifyUnlock.STAGE.STAGE4, new Vector2(CardX, BottomY));

        (c.btPrevious, c.btNext) = SelectButtons.PageArrows(root, PagesY, c.previousPage, c.nextPage);
    }

    static GameObject Page(Transform root, string name, Vector2 at)
    {
        var page = UiKit.Node(root, name, at);
        page.AddComponent<PageLevelObject>();
        return page;
    }

    static (GameObject card, GameObject stars) Card(Transform page, int stage, Vector2 at, Action choose)
    {
        var card = UiKit.Button(page, "stage" + stage, GameSprites.Panel, at, CardSize, choose).gameObject;
        var look = card.AddComponent<StageCardLook>();
        look.picture = UiKit.Sprite(card.transform, "picture", StageSprites.Picture(stage), new Vector2(0f, PictureY), StageSprites.PictureSize, 25);
        UiKit.LocalizedLabel(card.transform, "name", "Stage" + stage, new Vector2(0f, PictureY + 100f), 88f, Palette.Gold, 30);
        var lockMark = UiKit.Sprite(card.transform, StageSelectController.LOCK, GameSprites.Lock, new Vector2(0f, PictureY - 30f), new Vector2(120f, 140f), 30).gameObject;
        lockMark.SetActive(false);
        look.lockMark = lockMark;
        if (stage > 1)
        {
            var caption = RuleLabel(card.transform, "lockedCaption", stage, new Vector2(0f, BottomY));
            caption.gameObject.SetActive(false);
            look.lockedCaption = caption.gameObject;
        }

        // shown only for an open stage
        var stars = UiKit.Label(card.transform, "stars", "0/" + Stages.StarsPerStage, new Vector2(40f, BottomY), 64f, Palette.Cream, 30);
        var star = UiKit.Sprite(stars.transform, "star", GameSprites.StarOn, Vector2.Zero, new Vector2(80f, 80f), 30);
        star.gameObject.AddComponent<IconBeforeText>().label = stars;
        stars.gameObject.SetActive(false);
        return (card, stars.gameObject);
    }

    static GameObject Notice(Transform page, int stage, NotifyUnlock.STAGE notice, Vector2 at)
    {
        // over the card's panel, as its caption is
        var label = RuleLabel(page, "notifyUnlockStage" + stage, stage, at);
        label.gameObject.AddComponent<NotifyUnlock>().stage = notice;
        return label.gameObject;
    }

    /// <summary>The rule that opens the stage and the player's progress towards it, kept inside the card's width and under its picture.</summary>
    static UILabel RuleLabel(Transform parent, string name, int stage, Vector2 at)
    {
        var label = UiKit.Label(parent, name, "", at, 32f, Palette.Cream, 30);
        label.overflowMethod = UILabel.Overflow.ShrinkContent;
        label.width = CardSize.X - 60f;
        label.gameObject.AddComponent<UnlockRule>().stage = stage;
        return label;
    }
}
