using System.Numerics;
using Ricochet.Engine.Core;
using Ricochet.Engine.UI;

namespace Ricochet.Content.Scenes.GamePlay;

/// <summary>Keeps a coin, a child of a centred label, just left of the label's text however wide the amount grows.</summary>
public sealed class CoinBeforeText : Behaviour
{
    public UILabel label;
    public float gap = 14f;

    protected override void LateUpdate()
    {
        var coin = GetComponent<UISprite>();
        if (label == null || coin == null) return;
        transform.localPosition = new Vector3(-(label.printedWidth / 2f + gap + coin.size.X / 2f), 0f, 0f);
    }
}
