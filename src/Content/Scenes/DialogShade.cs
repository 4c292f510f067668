using System.Numerics;
using Ricochet.Content.Art;
using Ricochet.Engine.Core;
using Ricochet.Engine.UI;
using Ricochet.Game.Play;

namespace Ricochet.Content.Scenes;

/// <summary>
/// The dim behind a dialog that pops open. It stands beside the dialog, not under it, so the pop
/// does not shrink it: it covers the whole window (letterbox bars too) from the dialog's first
/// frame, shows exactly while the dialog does and keeps clicks from what lies behind.
/// </summary>
public sealed class DialogShade : Behaviour
{
    public GameObject shade;

    /// <summary>Gives <paramref name="dialog"/> a dim under <paramref name="parent"/>, drawn at <paramref name="depth"/>.</summary>
    public static void Add(Transform parent, GameObject dialog, int depth, float opacity)
    {
        var size = new Vector2(UICanvas.Width, UICanvas.Height) * 3f;
        var s = UiKit.Sprite(parent, dialog.name + "Shade", SpriteLibrary.White, Vector2.Zero, size, depth, Palette.Ink.Fade(opacity)).gameObject;
        s.tag = GameController.BUTTONS_TAG;
        s.AddComponent<UIBoxCollider>();
        // the dialog shows it when it shows itself (at once, if it wakes up showing)
        s.SetActive(false);
        dialog.AddComponent<DialogShade>().shade = s;
    }

    protected override void OnEnable() => Show(true);

    protected override void OnDisable() => Show(false);

    void Show(bool on)
    {
        if (shade.IsAlive()) shade.SetActive(on);
    }
}
