using System.Numerics;
using Ricochet.Engine.Core;
using Ricochet.Engine.UI;

namespace Ricochet.Content.Scenes;

/// <summary>
/// Keeps an icon (a coin, a star) just left of a centred label's text however wide the text
/// grows: the icon a child of the label, or standing beside it under the same parent.
/// </summary>
public sealed class IconBeforeText : Behaviour
{
    public UILabel label;
    public float gap = 14f;

    protected override void LateUpdate()
    {
        var icon = GetComponent<UISprite>();
        if (label == null || icon == null) return;
        float offset = -(label.printedWidth / 2f + gap + icon.size.X / 2f);
        var beside = label.transform.localPosition;
        transform.localPosition = transform.parent == label.transform ? new Vector3(offset, 0f, 0f) : new Vector3(beside.X + offset, beside.Y, 0f);
    }
}
