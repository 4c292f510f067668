using System.Numerics;
using Ricochet.Engine.Core;
using Ricochet.Engine.UI;

namespace Ricochet.Content.Scenes;

/// <summary>Keeps an icon (a coin, a star), a child of a centred label, just left of the label's text however wide the text grows.</summary>
public sealed class IconBeforeText : Behaviour
{
    public UILabel label;
    public float gap = 14f;

    protected override void LateUpdate()
    {
        var icon = GetComponent<UISprite>();
        if (label == null || icon == null) return;
        transform.localPosition = new Vector3(-(label.printedWidth / 2f + gap + icon.size.X / 2f), 0f, 0f);
    }
}
