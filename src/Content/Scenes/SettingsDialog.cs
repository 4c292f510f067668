using System.Numerics;
using Ricochet.Content.Art;
using Ricochet.Engine.Core;
using Ricochet.Engine.UI;
using Ricochet.Game.Menus;

namespace Ricochet.Content.Scenes;

/// <summary>
/// The settings dialog, the same on the main menu and over the pause dialog: a row per setting,
/// its name on the left and plain buttons on the right, and a close button.
/// </summary>
public static class SettingsDialog
{
    public const string Name = "dialogSettings";
    const float RowGap = 100f, FirstRow = 260f, NameX = -470f, ValueX = 250f;
    static readonly Vector2 PanelSize = new(1120f, 900f);

    /// <summary>Builds the dialog, hidden, on a root of its own above every other dialog.</summary>
    public static SettingsController Build(int sortingOrder = 40)
    {
        var root = UiKit.Root("Settings", sortingOrder).transform;
        var d = UiKit.Node(root, Name, Vector2.Zero).gameObject;
        UiKit.Sprite(d.transform, "panel", GameSprites.Panel, Vector2.Zero, PanelSize, 1);
        DialogShade.Add(root, d, 0, 0.6f);
        var c = d.AddComponent<SettingsController>();
        var t = d.transform;
        UiKit.LocalizedLabel(t, "title", "Settings", new Vector2(0f, 370f), 68f, Palette.Gold);

        c.lblMusicVolume = Stepper(t, 0, "MusicVolume", c.MusicDown, c.MusicUp);
        c.lblEffectsVolume = Stepper(t, 1, "EffectsVolume", c.EffectsDown, c.EffectsUp);
        c.lblLanguage = Switch(t, 2, "SettingsLanguage", c.NextLanguage);
        c.lblDisplay = Switch(t, 3, "SettingsDisplay", c.ToggleFullscreen);
        c.lblScreenShake = Switch(t, 4, "ScreenShake", c.ToggleScreenShake);
        c.lblFrameTime = Switch(t, 5, "FrameTime", c.ToggleFrameTime);

        var close = UiKit.Button(t, "btClose", GameSprites.ButtonOrange, new Vector2(0f, -360f), new Vector2(320f, 100f), c.close, depth: 60);
        close.cancel = true; // the back key closes the settings
        UiKit.LocalizedLabel(close.transform, "caption", "Close", new Vector2(0f, 4f), 42f, Palette.Cream, 70);
        d.SetActive(false);
        return c;
    }

    static float RowY(int row) => FirstRow - row * RowGap;

    static void RowName(Transform t, int row, string key)
    {
        var label = UiKit.LocalizedLabel(t, "name" + row, key, new Vector2(NameX, RowY(row)), 44f, Palette.Cream);
        label.alignment = UILabel.Alignment.Left;
        label.pivot = new Vector2(0f, 0.5f);
        label.overflowMethod = UILabel.Overflow.ShrinkContent;
        label.width = ValueX - NameX - 200f;
    }

    // a value between a minus and a plus button
    static UILabel Stepper(Transform t, int row, string key, Action down, Action up)
    {
        RowName(t, row, key);
        float y = RowY(row);
        Small(t, "down" + row, "-", new Vector2(ValueX - 150f, y), down);
        Small(t, "up" + row, "+", new Vector2(ValueX + 150f, y), up);
        return UiKit.Label(t, "value" + row, "", new Vector2(ValueX, y), 46f, Palette.Gold);
    }

    // one wide button that shows the value and changes it
    static UILabel Switch(Transform t, int row, string key, Action change)
    {
        RowName(t, row, key);
        var b = UiKit.Button(t, "switch" + row, GameSprites.ButtonBlue, new Vector2(ValueX, RowY(row)), new Vector2(380f, 90f), change, depth: 60);
        var value = UiKit.FittedLabel(b.transform, "value", "", new Vector2(0f, 4f), 340f, 40f, Palette.Cream);
        value.depth = 70;
        return value;
    }

    static void Small(Transform t, string name, string text, Vector2 at, Action onClick)
    {
        var b = UiKit.Button(t, name, GameSprites.ButtonGreen, at, new Vector2(100f, 90f), onClick, depth: 60);
        UiKit.Label(b.transform, "caption", text, new Vector2(0f, 4f), 56f, Palette.Cream, 70);
    }
}
