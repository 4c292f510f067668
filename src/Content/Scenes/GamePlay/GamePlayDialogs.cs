/*
 * Builds the play screen's dialogs and tutorial hints from UiKit parts and hands them to the
 * GameController by filling its fields. Build makes the dialogs: their builders start from Dialog,
 * which lays the dim and the panel, then add labels and buttons whose clicks call the controller's
 * methods. Tutorials is a separate entry that Build does not call; it makes the hints through
 * Hint, plus the skip button. No state is kept here: once built, the controller's fields are the
 * way to the objects, and components attached along the way do the rest.
 */
using System.Numerics;
using Ricochet.Content.Art;
using Ricochet.Content.Templates;
using Ricochet.Engine.Animation;
using Ricochet.Engine.Core;
using Ricochet.Engine.Timing;
using Ricochet.Engine.UI;
using Ricochet.Game.Localization;
using Ricochet.Game.Play;

namespace Ricochet.Content.Scenes.GamePlay;

/// <summary>The dialogs of the play screen, all hidden until the controller shows them.</summary>
public static class GamePlayDialogs
{
    /// <summary>Pops open past full size and settles (1.2 at 70 %, 1 at the end).</summary>
    public static AnimationCurve PopCurve => new(new Keyframe(0f, 0f, 0f, 2.2f), new Keyframe(0.7f, 1.2f, 0f, 0f), new Keyframe(1f, 1f, 0f, 0f));

    /// <summary>
    /// The builders return the dialog's root object; the inner parts that change later (titles,
    /// scores, stars) are put into the controller's fields by the builders themselves.
    /// </summary>
    public static void Build(Transform root, GameController gc)
    {
        gc.dialogLevelInfo = LevelInfo(root, gc);
        gc.dialogPause = Pause(root, gc);
        gc.dialogWinLose = Result(root, gc);
        gc.dialogRateGame = Rate(root, gc);
        gc.dialogNextLevel = NotEnoughStars(root, gc);
    }

    // parts looked up by name once built
    const string Shade = "shade", Panel = "panel";
    /// <summary>
    /// Internal, so that other classes can find a hint's label by the very name Hint gives it.
    /// </summary>
    internal const string HintText = "text";

    /// <summary>
    /// The base the dialog builders share: the dim at depth 0 and the panel at depth 1, so content
    /// needs a greater depth to be seen. Pass pop as false when the dialog brings its own way of
    /// appearing, as the pause dialog does.
    /// </summary>
    static GameObject Dialog(Transform root, string name, Vector2 size, bool pop = true)
    {
        var go = UiKit.Node(root, name, Vector2.Zero).gameObject;
        // Five screens wide and high: the dim covers the whole screen from the first frame of the
        // pop (which starts at a fifth of the size) and of the pause dialog's slide.
        var shade = UiKit.Sprite(go.transform, Shade, SpriteLibrary.White, Vector2.Zero, new Vector2(1920f * 5f, 1080f * 5f), 0, Palette.Ink.Fade(0.6f));
        // The collider makes the dim a pointer target of its own; DialogShade uses the same pair
        // of tag and collider to keep clicks from what lies behind.
        shade.gameObject.tag = GameController.BUTTONS_TAG;
        shade.gameObject.AddComponent<UIBoxCollider>();
        UiKit.Sprite(go.transform, Panel, GameSprites.Panel, Vector2.Zero, size, 1);
        if (pop)
        {
            // The start scale and the dim's size belong together: 0.2 × 9600 = 1920 and 0.2 × 5400
            // = 1080, exactly one screen. A smaller start would need a larger dim, or the edges
            // would show in the first frames. The curve's peak comes at 0.7 × 0.35 = 0.245 s.
            var t = go.AddComponent<TweenScale>();
            t.from = new Vector3(0.2f, 0.2f, 1f);
            t.to = Vector3.One;
            t.duration = 0.35f;
            t.animationCurve = PopCurve;
        }
        // Hidden before the callers add their parts, so what they attach to the dialog itself is
        // enabled only when the dialog is shown, with its fields already set.
        go.SetActive(false);
        return go;
    }

    /// <summary>
    /// The caption is a localization key, not the text itself. The button is returned so that the
    /// caller can mark it as the cancel or the default choice.
    /// </summary>
    static UIButton TextButton(Transform parent, string name, string sprite, Vector2 at, string captionKey, Action onClick, float width = 300f)
    {
        var b = UiKit.Button(parent, name, sprite, at, new Vector2(width, 110f), onClick);
        UiKit.LocalizedLabel(b.transform, "caption", captionKey, new Vector2(0f, 4f), 44f, Palette.Cream, 30);
        return b;
    }

    static GameObject LevelInfo(Transform root, GameController gc)
    {
        var d = Dialog(root, "dialogLevelInfo", new Vector2(1100f, 740f));
        var t = d.transform;
        gc.dialogLevelInfoLevel = UiKit.Label(t, "title", "", new Vector2(0f, 290f), 72f, Palette.Gold);
        gc.dialogLevelInfoStars = UiKit.Sprite(t, "stars", "0star", new Vector2(0f, 178f), new Vector2(384f, 128f), 5);
        UiKit.LocalizedLabel(t, "bestLabel", "BestScore", new Vector2(0f, 85f), 40f, Palette.Cream);
        gc.dialogLevelInfoScore = UiKit.Label(t, "best", "0", new Vector2(0f, 35f), 52f, Palette.Cream);
        // what the stars ask, a line a goal
        var goals = UiKit.FittedLabel(t, "goals", "", new Vector2(0f, -85f), 1000f, 34f, Palette.Cream.Fade(0.9f));
        // One label holds several goals, so its lines need air between them. Its width of 1000
        // leaves 50 free on either side of the 1100 panel.
        goals.spacingY = 8f;
        gc.dialogLevelInfoGoals = goals;
        // a player who opened the wrong level goes back from here, by the button or the back key
        TextButton(t, "btBack", GameSprites.ButtonOrange, new Vector2(-200f, -235f), "Back", gc.toLevelSelect, 340f).cancel = true;
        TextButton(t, "btStart", GameSprites.ButtonGreen, new Vector2(200f, -235f), "Start", gc.startGame, 340f).defaultFocus = true;
        return d;
    }

    static GameObject Pause(Transform root, GameController gc)
    {
        var d = Dialog(root, "dialogPause", new Vector2(880f, 820f), pop: false);
        var slide = d.AddComponent<TweenPosition>();
        // The dim is a child and slides along. At the start it reaches from 1100 - 2700 = -1600 to
        // 1100 + 2700 = 3800, which still covers the screen's -540 to 540.
        slide.from = new Vector3(0f, 1100f, 0f);
        slide.to = Vector3.Zero;
        slide.duration = 0.3f;
        slide.animationCurve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
        // Left off, so showing the dialog does not start the slide by itself; whoever shows it has
        // to switch the tween on.
        slide.enabled = false;
        var t = d.transform;
        UiKit.LocalizedLabel(t, "title", "Paused", new Vector2(0f, 300f), 72f, Palette.Gold);
        var resume = TextButton(t, "btResume", GameSprites.ButtonGreen, new Vector2(0f, 170f), "Resume", gc.resume, 380f);
        // Resume is the answer to both keys: the back key and Enter each return to the game.
        resume.cancel = resume.defaultFocus = true;
        TextButton(t, "btReplay", GameSprites.ButtonBlue, new Vector2(0f, 50f), "Replay", gc.replay, 380f);
        // Built once along with the pause dialog; the button below only opens it.
        var settings = SettingsDialog.Build();
        TextButton(t, "btSettings", GameSprites.ButtonBlue, new Vector2(0f, -70f), "Settings", settings.open, 380f);
        TextButton(t, "btMenu", GameSprites.ButtonOrange, new Vector2(0f, -190f), "Menu", gc.toLevelSelect, 380f);
        var keys = UiKit.LocalizedLabel(t, "keys", "KeysHelp", new Vector2(0f, -310f), 30f, Palette.Cream.Fade(0.85f));
        DeviceWords.Add(keys.gameObject, "KeysHelp");
        return d;
    }

    // the gold line's row, taken out of the result dialog when a level paid no gold
    const float GoldBand = 120f;

    /// <summary>
    /// The ninja stands on the left, so the stars, score and missed goal are centred on x = 140
    /// instead of 0.
    /// </summary>
    static GameObject Result(Transform root, GameController gc)
    {
        var d = Dialog(root, "dialogWinLose", new Vector2(1100f, 800f));
        // The dialog's rest position, so that the stamp shake centres on it.
        d.AddComponent<CallOnEnable>().action = gc.gameoverShowAdMob;
        var t = d.transform;
        // above the stars: a star's stamp starts large and would cover it
        gc.endGameTitle = UiKit.Sprite(t, "title", "title_win_en", new Vector2(0f, 330f), new Vector2(720f, 140f), 8);
        gc.lblEndGameScore = UiKit.Label(t, "score", "", new Vector2(140f, 30f), 56f, Palette.Cream);
        // which goal was missed, under the score
        gc.lblGoalMissed = UiKit.FittedLabel(t, "missed", "", new Vector2(140f, -28f), 600f, 36f, Palette.Gold);
        gc.dialogWinGoldAmount = UiKit.Label(t, "gold", "+ 0", new Vector2(40f, -90f), 52f, Palette.Gold);
        // the amount says gold only with a coin beside it
        var coin = UiKit.Sprite(gc.dialogWinGoldAmount.transform, "coin", GameSprites.IconShop, Vector2.Zero, new Vector2(60f, 60f), 10);
        coin.gameObject.AddComponent<IconBeforeText>().label = gc.dialogWinGoldAmount;
        var stars = new GameObject[3];
        var sparks = new GameObject[3];
        for (int i = 0; i < 3; i++)
        {
            // Centres come out at x = -30, 140 and 310, the middle star 30 higher. At each place
            // the empty slot lies at depth 4, the spark at 5 and the star at 6, so a star covers
            // its slot once it shows.
            var at = new Vector2(-170f + i * 170f + 140f, 180f + (i == 1 ? 30f : 0f));
            UiKit.Sprite(t, "starSlot" + (i + 1), GameSprites.StarOff, at, new Vector2(150f, 150f), 4);
            var star = UiKit.Sprite(t, "dialogWinStar" + (i + 1), GameSprites.StarOn, at, new Vector2(150f, 150f), 6).gameObject;
            var stamp = star.AddComponent<TweenScale>();
            stamp.from = new Vector3(2.2f, 2.2f, 1f);
            stamp.to = Vector3.One;
            stamp.duration = 0.35f;
            stamp.animationCurve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
            // A copy for the callback: the loop has one i for all its rounds, and it stands at 3
            // when the stamps finish, so every star would report as the third.
            int n = i;
            // Runs when the star has shrunk to full size: the dialog shakes from the blow, then
            // the controller hears which star landed.
            stamp.onFinished.Add(() =>
            {
                gc.shakeDialog();
                if (n == 0) gc.winStar1Done(); else if (n == 1) gc.winStar2Done(); else gc.winStar3Done();
            });
            star.SetActive(false);
            stars[i] = star;
            var spark = UiKit.Sprite(t, "eSpark" + (i + 1), GameSprites.Spark, at, new Vector2(230f, 230f), 5, Palette.Cream.Fade(0.8f)).gameObject;
            var glow = spark.AddComponent<TweenAlpha>();
            glow.from = 1f;
            glow.to = 0f;
            glow.duration = 0.6f;
            spark.SetActive(false);
            sparks[i] = spark;
        }
        (gc.dialogWinStar1, gc.dialogWinStar2, gc.dialogWinStar3) = (stars[0], stars[1], stars[2]);
        (gc.eSpark1, gc.eSpark2, gc.eSpark3) = (sparks[0], sparks[1], sparks[2]);

        var figure = UiKit.Node(t, "playerDialogAnim", new Vector2(-330f, -170f)).gameObject;
        var anim = figure.AddComponent<SkeletonAnimation>();
        anim.skeletonDataPath = CharacterTemplates.DialogNinjaSkeleton;
        anim.initialSkinName = "Skin1";
        // Unscaled time keeps the ninja moving even while the game's time scale is zero.
        anim.useUnscaledTime = true;
        // Drawing in the world is off because UiSkeletonFigure shows the figure among the widgets,
        // at depth 7: over the stars, under the title at 8.
        anim.drawInWorld = false;
        var widget = figure.AddComponent<UiSkeletonFigure>();
        widget.depth = 7;
        gc.playerDialogAnim = figure;

        // one row of buttons, closed up around those that show
        var buttons = UiKit.Node(t, "buttons", new Vector2(60f, -280f));
        // ButtonRow sets the positions in LateUpdate, hence the zero vectors below. Three sprites
        // 240 wide make 3 × 240 + 2 × 30 = 780, with centres at -270, 0 and 270; with Next hidden
        // the other two stand at -135 and 135.
        buttons.AddComponent<ButtonRow>().spacing = 30f;
        TextButton(buttons.transform, "btMenu", GameSprites.ButtonOrange, Vector2.Zero, "Menu", gc.toLevelSelect, 240f);
        // Enter replays a lost level and goes on from a won one (the last default of the row wins)
        TextButton(buttons.transform, "btReplay", GameSprites.ButtonBlue, Vector2.Zero, "Replay", gc.replay, 240f).defaultFocus = true;
        var next = TextButton(buttons.transform, "btNext", GameSprites.ButtonGreen, Vector2.Zero, "Next", gc.nextLevel, 240f);
        next.defaultFocus = true;
        gc.dialogWinLoseNextButton = next.gameObject;
        var video = UiKit.Button(t, "dialogWinVideoAd", GameSprites.ButtonOrange, new Vector2(330f, -90f), new Vector2(200f, 100f), gc.playVideoAds);
        UiKit.Label(video.transform, "caption", "x2", new Vector2(0f, 4f), 52f, Palette.Gold, 30);
        gc.dialogWinVideoAd = video.gameObject;
        // Dialog returns only the root, so the panel and the dim are fetched by the names it gave
        // them.
        var panel = t.Find(Panel).gameObject.GetComponent<UISprite>();
        // Bound last, as it takes the figure and the button row made above.
        d.AddComponent<GoldLineWhenPaid>().Bind(gc, panel, t.Find(Shade), GoldBand, figure.transform, buttons.transform);
        return d;
    }

    /// <summary>
    /// Enter takes OK and the back key takes Later.
    /// </summary>
    static GameObject Rate(Transform root, GameController gc)
    {
        var d = Dialog(root, "dialogRateGame", new Vector2(900f, 520f));
        var t = d.transform;
        UiKit.LocalizedLabel(t, "title", "RateTitle", new Vector2(0f, 160f), 60f, Palette.Gold);
        UiKit.LocalizedLabel(t, "text", "RateText", new Vector2(0f, 50f), 40f, Palette.Cream);
        TextButton(t, "btOk", GameSprites.ButtonGreen, new Vector2(-180f, -140f), "RateOk", gc.rateGameOk).defaultFocus = true;
        TextButton(t, "btLater", GameSprites.ButtonBlue, new Vector2(180f, -140f), "RateLater", gc.rateGameCancel).cancel = true;
        return d;
    }

    /// <summary>
    /// Shown through dialogNextLevel, yet it offers no way onward: the text says stars are lacking
    /// and its button leads to the level select.
    /// </summary>
    static GameObject NotEnoughStars(Transform root, GameController gc)
    {
        var d = Dialog(root, "dialogNextLevel", new Vector2(1000f, 480f));
        var t = d.transform;
        var text = UiKit.LocalizedLabel(t, "text", "NotEnoughStars", new Vector2(0f, 70f), 42f, Palette.Cream);
        TextButton(t, "btMenu", GameSprites.ButtonOrange, new Vector2(0f, -140f), "Menu", gc.toLevelSelect).defaultFocus = true;
        _ = text;
        return d;
    }

    /// <summary>The tutorial hints and their skip button, above every dialog and the shop.</summary>
    public static void Tutorials(Transform root, GameController gc)
    {
        // With no action and no controller this hint is a plain bubble, without spotlight or
        // button, so a tap on it does not dismiss it.
        gc.tutorialLv1 = Hint(root, "tutorialLv1", "Tutorial1", null, null);
        gc.tutorialLv2a = Hint(root, "tutorialLv2a", "Tutorial2a", "TapToContinue", gc.hideTutorialShop1, gc);
        gc.tutorialLv2b = Hint(root, "tutorialLv2b", "Tutorial2b", "TapToContinue", gc.hideTutorialShop2, gc);
        gc.tutorial2c = Hint(root, "tutorial2c", "Tutorial2c", "TapToContinue", gc.hideTutorialShop2c, gc);
        gc.tutorial2d = Hint(root, "tutorial2d", "Tutorial2d", "TapToContinue", gc.hideTutorialShop2d, gc);
        // Met with the shop closed (tapped on, closed again, or shurikens already owned), a shop hint points at + first.
        TutorialHintText.Add(gc.tutorialLv2b, gc, "Tutorial2b", "Tutorial2bShopClosed");
        TutorialHintText.Add(gc.tutorial2c, gc, "Tutorial2c", "Tutorial2cShopClosed");
        TutorialHintText.Add(gc.tutorial2d, gc, "Tutorial2d", "Tutorial2dShopClosed");
        // A sibling of the hints under the root, not a child, so hiding one hint does not take the
        // skip button away.
        var skip = TextButton(root, "btSkip", GameSprites.ButtonOrange, new Vector2(820f, 360f), "Skip", gc.skipTutorial, 220f);
        gc.btSkip = skip.gameObject;
        gc.btSkip.SetActive(false);
    }

    /// <summary>A hint bubble; with a continue action it is a button that must be tapped.</summary>
    static GameObject Hint(Transform root, string name, string textKey, string contKey, Action onContinue, GameController spotlightFor = null)
    {
        // Give contKey and onContinue together or leave both null: the key alone moves the text up
        // for a line that is never made, and the action alone would ask for a label without a key.
        var go = UiKit.Node(root, name, new Vector2(0f, 300f)).gameObject;
        if (spotlightFor != null) TutorialSpotlight.Add(go, spotlightFor, Palette.Ink.Fade(0.45f));
        var bubble = UiKit.Sprite(go.transform, "bubble", GameSprites.Panel, Vector2.Zero, new Vector2(1000f, 220f), 2);
        // Raised by 25 when a continue line follows at -65, centred in the bubble otherwise.
        var text = UiKit.LocalizedLabel(go.transform, HintText, textKey, new Vector2(0f, contKey == null ? 0f : 25f), 44f, Palette.Cream, 12);
        // the hints name the buttons of the player's device (the shop's hints change their words themselves)
        if (textKey is "Tutorial1" or "Tutorial2a") DeviceWords.Add(text.gameObject, textKey);
        if (onContinue != null)
        {
            bubble.gameObject.tag = GameController.BUTTONS_TAG;
            var button = bubble.gameObject.AddComponent<UIButton>();
            button.onClick.Add(onContinue);
            button.defaultFocus = true; // Enter continues
            var cont = UiKit.LocalizedLabel(go.transform, "continue", contKey, new Vector2(0f, -65f), 32f, Palette.Gold, 12);
            DeviceWords.Add(cont.gameObject, contKey);
        }
        go.SetActive(false);
        return go;
    }
}
