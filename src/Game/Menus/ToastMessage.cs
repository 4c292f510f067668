using Ricochet.Engine.Core;
using Ricochet.Engine.UI;

namespace Ricochet.Game.Menus;

/// <summary>A short text that pops up and closes by itself 3 seconds (game time) after the last show.</summary>
public sealed class ToastMessage : Behaviour
{
    public const float SHOW_SECONDS = 3f;

    public GameObject msg;

    public void show(string text)
    {
        var label = msg != null ? msg.GetComponent<UILabel>() : null;
        if (label != null) label.text = text;
        GetComponent<UIScaleAnimation>()?.open();
        CancelInvoke(nameof(closeToast));
        Invoke(nameof(closeToast), SHOW_SECONDS);
    }

    public void closeToast() => GetComponent<UIScaleAnimation>()?.close();
}
