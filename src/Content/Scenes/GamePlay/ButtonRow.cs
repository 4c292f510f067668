using System.Numerics;
using Ricochet.Engine.Core;
using Ricochet.Engine.UI;

namespace Ricochet.Content.Scenes.GamePlay;

/// <summary>Lays the showing buttons under it side by side, centred on its own position, so a hidden one leaves no gap.</summary>
public sealed class ButtonRow : Behaviour
{
    public float spacing = 30f;

    protected override void LateUpdate()
    {
        float total = -spacing;
        for (int i = 0; i < transform.childCount; i++)
        {
            var child = transform.GetChild(i).gameObject;
            if (child.activeSelf) total += Width(child) + spacing;
        }
        float x = -total / 2f;
        for (int i = 0; i < transform.childCount; i++)
        {
            var child = transform.GetChild(i).gameObject;
            if (!child.activeSelf) continue;
            float w = Width(child);
            child.transform.localPosition = new Vector3(x + w / 2f, 0f, 0f);
            x += w + spacing;
        }
    }

    static float Width(GameObject button) => button.GetComponent<UISprite>()?.size.X ?? 0f;
}
