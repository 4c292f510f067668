/*
 * Builds the page of the player's own levels and registers it under its scene name, so that
 * loading that name runs the build. The build makes one controller, hands its methods to the
 * buttons, and stores in it the labels, arrows and rows it later changes. Level names, stars and
 * visibility are not set here: the controller's Refresh fills them in, and it needs every one of
 * those fields set before it first runs.
 */
using System.Numerics;
using Ricochet.Content.Art;
using Ricochet.Content.Scenes;
using Ricochet.Engine.Core;
using Ricochet.Engine.UI;
using Ricochet.Game.Platform;
using Ricochet.Game.Progress;

namespace Ricochet.Editor;

/// <summary>
/// "My levels": the player's own levels a row each, with the best stars and the buttons to play,
/// edit, export and delete one; New and Import at the top, Back to the level select.
/// </summary>
public static class MyLevelsScene
{
    public const string Name = SceneNames.MyLevels;
    /// <summary>
    /// The controller pages by this number too: row i of page p shows level p * 6 + i, so 13 levels
    /// take 3 pages.
    /// </summary>
    public const int RowsPerPage = 6;
    /// <summary>
    /// Row centres run from 270 down to -330; with bands 104 high, a pitch of 120 leaves 16 between
    /// rows.
    /// </summary>
    const float TopRow = 270f, RowPitch = 120f;

    public static void Register() => SceneManager.Register(Name, Build);

    static void Build()
    {
        // Play sets selectedWorld to 1, so the backdrop follows the last world chosen or played.
        MenuScenes.Backdrop(StageSelectController.selectedWorld);
        var root = UiKit.Root("MyLevels").transform;
        var c = new GameObject("MyLevelsController").AddComponent<MyLevelsController>();
        SelectButtons.Back(root, c.Back);
        UiKit.LocalizedLabel(root, "title", "MyLevels", new Vector2(0f, 430f), 90f, Palette.Gold);
        Caption(UiKit.Button(root, "new", GameSprites.ButtonGreen, new Vector2(470f, 440f), new Vector2(220f, 100f), c.New), "MyLevelsNew");
        Caption(UiKit.Button(root, "import", GameSprites.ButtonBlue, new Vector2(730f, 440f), new Vector2(220f, 100f), c.Import), "MyLevelsImport");
        // Both labels start blank; Say writes the status, Refresh the empty-list text.
        c.status = UiKit.FittedLabel(root, "status", "", new Vector2(0f, -460f), 1700f, 38f, Palette.Cream);
        c.empty = UiKit.FittedLabel(root, "empty", "", new Vector2(0f, 100f), 1500f, 44f, Palette.Cream);
        c.rows = new MyLevelsController.Row[RowsPerPage];
        for (int i = 0; i < RowsPerPage; i++) c.rows[i] = Row(root, i, c);
        (c.previous, c.next) = SelectButtons.PageArrows(root, TopRow - RowPitch * (RowsPerPage - 1) / 2f, c.PreviousPage, c.NextPage);
    }

    /// <summary>
    /// The index is the row's place on the page, not in the list of levels; the controller adds the
    /// page's offset at each press, so the buttons stay valid as pages turn.
    /// </summary>
    static MyLevelsController.Row Row(Transform root, int index, MyLevelsController c)
    {
        var row = UiKit.Node(root, "row" + index, new Vector2(0f, TopRow - RowPitch * index));
        var t = row.transform;
        UiKit.Sprite(t, "band", GameSprites.Panel, Vector2.Zero, new Vector2(1560f, 104f), 5);
        // The three star sprites, "1star" to "3star", share one spot; Refresh shows the one
        // matching the best result, or none at zero.
        var r = new MyLevelsController.Row
        {
            root = row,
            nameBox = UiKit.Sprite(t, "nameBox", GameSprites.Panel, new Vector2(-515f, 0f), new Vector2(510f, 84f), 8),
            name = UiKit.FittedLabel(t, "name", "", new Vector2(-515f, 0f), 480f, 48f, Palette.Cream),
            stars = new[] { 1, 2, 3 }.Select(n => UiKit.Sprite(t, "star" + n, n + "star", new Vector2(-165f, -4f), new Vector2(180f, 60f), 12)).ToArray(),
        };
        // Hidden until Refresh finds this row's level being renamed.
        r.nameBox.gameObject.SetActive(false);
        // The caption is kept because Refresh swaps its text between rename and set.
        r.rename = Caption(UiKit.Button(t, "rename", GameSprites.ButtonBlue, new Vector2(-6f, 0f), new Vector2(166f, 84f), () => c.Rename(index)), "MyLevelsRename");
        r.playButton = UiKit.Button(t, "play", GameSprites.ButtonGreen, new Vector2(170f, 0f), new Vector2(170f, 84f), () => c.Play(index));
        r.play = Caption(r.playButton, "MyLevelsPlay");
        r.editButton = UiKit.Button(t, "edit", GameSprites.ButtonBlue, new Vector2(360f, 0f), new Vector2(170f, 84f), () => c.Edit(index));
        r.edit = Caption(r.editButton, "MyLevelsEdit");
        r.export = Caption(UiKit.Button(t, "export", GameSprites.ButtonBlue, new Vector2(550f, 0f), new Vector2(170f, 84f), () => c.Export(index)), "MyLevelsExport");
        r.delete = Caption(UiKit.Button(t, "delete", GameSprites.ButtonOrange, new Vector2(710f, 0f), new Vector2(130f, 84f), () => c.Delete(index)), "MyLevelsDelete");
        return r;
    }

    /// <summary>A button's caption, the localized text of <paramref name="key"/>.</summary>
    static UILabel Caption(UIButton button, string key)
        => UiKit.LocalizedLabel(button.transform, "caption", key, new Vector2(0f, 3f), 38f, Palette.Cream, 30);
}
