using System.Numerics;
using Ricochet.Content.Art;
using Ricochet.Engine.Core;
using Ricochet.Engine.UI;
using Ricochet.Game.Localization;
using Ricochet.Game.Play;

namespace Ricochet.Content.Scenes.GamePlay;

/// <summary>The play screen's UI: the score line, the level title, the pause button, the weapon row and the dialogs.</summary>
public static class GamePlayUi
{
    /// <summary>The weapon row's first slot's centre, and the room it keeps from the screen's right edge, in canvas units.</summary>
    const float RowX = -880f, RowRightMargin = 12f;

    public static void Build(GameController gc)
    {
        GameSprites.Register(SpriteLibrary.Current);
        WeaponButtonTemplates.Assign(gc);

        var hud = UiKit.Root("HUD", 0).transform;
        // in play the arrows turn the aim: the bar's buttons are reached by Tab
        hud.gameObject.GetComponent<UIRoot>().arrowFocus = false;
        // the bar and what sits on it keep to the window's top edge, whatever its shape
        var bar = UiKit.Sprite(hud, "bar", SpriteLibrary.White, new Vector2(0f, UICanvas.Height / 2f - ScoreBar.CanvasHeight / 2f), new Vector2(1920f, ScoreBar.CanvasHeight), 0, Palette.Ink.Fade(0.55f));
        UIAnchor.Add(bar.gameObject, 0f, 1f, stretchWidth: true);
        gc.lblTotalScore = UiKit.Label(hud, "lblTotalScore", Localizations.Get("Score") + "0", new Vector2(-600f, 495f), 50f, Palette.Cream);
        UIAnchor.Add(gc.lblTotalScore.gameObject, -1f, 1f);
        gc.lblCurrentLevel = UiKit.Label(hud, "lblCurrentLevel", "", new Vector2(0f, 495f), 56f, Palette.Gold);
        UIAnchor.Add(gc.lblCurrentLevel.gameObject, 0f, 1f);
        UIAnchor.Add(UiKit.Button(hud, "btPause", GameSprites.IconPause, new Vector2(880f, 490f), new Vector2(100f, 100f), gc.pause).gameObject, 1f, 1f);
        UIAnchor.Add(UiKit.Button(hud, "btShop", GameSprites.IconShop, new Vector2(760f, 490f), new Vector2(100f, 100f), gc.showShop).gameObject, 1f, 1f);
        FreeHintButton(hud, gc);

        var row = UiKit.Node(hud, "grid_AvailableWeapons", new Vector2(RowX, -478f));
        var grid = row.AddComponent<UIGrid>();
        grid.cellWidth = WeaponButtonTemplates.Size + 14f;
        grid.cellHeight = WeaponButtonTemplates.Size;
        grid.pivot = new Vector2(0f, 0.5f);
        // a level may carry more weapons than fit: the row then shrinks its slots to the screen's right edge
        grid.maxLineLength = UICanvas.Width / 2f - RowRightMargin - (RowX - grid.cellWidth / 2f);
        gc.grid_AvailableWeapons = grid;
        UIAnchor.Add(row, -1f, -1f);
        var fade = row.AddComponent<WeaponRowFade>();
        fade.controller = gc;
        fade.row = row.AddComponent<UIWidget>();

        var dialogs = UiKit.Root("Dialogs", 10).transform;
        GamePlayDialogs.Build(dialogs, gc);
        ShopDialog.Build(UiKit.Root("Shop", 20).transform, gc);
        var tutorials = UiKit.Root("Tutorials", 30);
        tutorials.GetComponent<UIRoot>().arrowFocus = false; // the first hint is shown while aiming
        GamePlayDialogs.Tutorials(tutorials.transform, gc);
    }

    /// <summary>The hint button by the pause button; the hint decides when it shows.</summary>
    static void FreeHintButton(Transform hud, GameController gc)
    {
        var hint = gc.gameObject.AddComponent<FreeHint>();
        hint.firstThrowAngle = HintGhost.FirstThrowAngle;
        hint.showGhost = HintGhost.Show;
        var button = UiKit.Button(hud, "btHint", GameSprites.ButtonGreen, new Vector2(590f, 490f), new Vector2(190f, 90f), hint.ShowHint);
        UiKit.LocalizedLabel(button.transform, "caption", "Hint", new Vector2(0f, 3f), 40f, Palette.Cream, 30);
        UIAnchor.Add(button.gameObject, 1f, 1f);
        button.gameObject.SetActive(false);
        hint.hintButton = button.gameObject;
    }
}
