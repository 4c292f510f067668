using System.Numerics;
using Ricochet.Engine.Core;
using Ricochet.Engine.UI;

namespace Ricochet.Content.Scenes;

/// <summary>
/// On a label whose icon stands just before its text (<see cref="IconBeforeText"/>): keeps text
/// and icon centred together on the label's place, and the text alone there while the icon is hidden.
/// </summary>
public sealed class CentredWithIcon : Behaviour
{
    public UISprite icon;
    public float gap = 14f;
    Vector3 anchor;
    bool anchored;

    protected override void LateUpdate()
    {
        if (!anchored) (anchor, anchored) = (transform.localPosition, true);
        float shift = icon != null && icon.gameObject.activeSelf ? (icon.size.X + gap) / 2f : 0f;
        transform.localPosition = anchor + new Vector3(shift, 0f, 0f);
    }
}
